using Sugarplum.Engine.Core;
using Sugarplum.Game.Services.Advertising;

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
    /// Fades to <see cref="scene"/>, with the advertising on the way: to the level map an interstitial from
    /// level 5 on (never on the first visit) and the bottom banner, the banner on the way home, and no banner in a
    /// level.
    /// </summary>
    public void PerformTransition()
    {
        var firstVisit = scene == "LevelScene" && IsFirstTime(Runtime);
        if (firstVisit)
            Runtime.Instances.Register(new FirstVisit());
        AdController.BeforeScreenChange(Runtime, scene, firstVisit);
        Transition.LoadLevel(Runtime, scene, duration, color);
    }

    public void SceneTransitionWithDelay(int seconds) => Invoke(_performTransition, seconds);

    /// <summary>Registered once the run has been to the level map.</summary>
    private sealed class FirstVisit;
}
