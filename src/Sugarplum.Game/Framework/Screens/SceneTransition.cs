using Sugarplum.Engine.Core;

namespace Brackwell.Core;

/// <summary>
/// Changes to another screen when asked, through the fade of <see cref="Transition"/>. On the way it runs the
/// advertising steps that belong to the screen it goes to, once an advertising controller exists.
/// </summary>
public sealed class SceneTransition : Component
{
    public string scene = "<Insert scene name>";

    /// <summary>The whole fade, seconds: half out, half in.</summary>
    public float duration = 1.0f;

    public Color color = Color.Black;

    private readonly Action _performTransition;

    public SceneTransition() => _performTransition = PerformTransition;

    /// <summary>The class-wide <c>firstTime</c>: true until the first change to the level map in this run, which shows no interstitial.</summary>
    public static bool IsFirstTime(GameRuntime runtime) => runtime.Instances.Find<FirstVisit>() is null;

    /// <summary>
    /// Fades to <see cref="scene"/>. The advertising controller's steps belong here once it exists: on the way
    /// to the level map an interstitial from level 5 on (never on the first visit) and the bottom banner, the
    /// banner on the way home, and no banner in a level. Until then a change of screen shows no advertisement.
    /// </summary>
    public void PerformTransition()
    {
        if (scene == "LevelScene" && IsFirstTime(Runtime))
            Runtime.Instances.Register(new FirstVisit());
        Transition.LoadLevel(Runtime, scene, duration, color);
    }

    public void SceneTransitionWithDelay(int seconds) => Invoke(_performTransition, seconds);

    /// <summary>Registered once the run has been to the level map.</summary>
    private sealed class FirstVisit;
}
