using System.Collections;
using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Brackwell.Core;

/// <summary>
/// The fade between screens: an overlay of one colour over everything grows opaque in half the time, the next
/// screen is loaded under it, and it clears again in the other half. The overlay's canvas, "TransitionCanvas",
/// outlives the screen change and goes when the fade is over.
/// </summary>
public sealed class Transition : Component
{
    /// <summary>Above every screen's canvases and notices.</summary>
    public const int SortingOrder = 1000;

    public const string CanvasName = "TransitionCanvas";

    /// <summary>Sums of frame times land a hair short of a round figure; this much counts as arrived.</summary>
    private const float TimeTolerance = 1e-5f;

    /// <summary>The overlay canvas this fade draws on.</summary>
    public Entity canvasObject = null!;

    /// <summary>The full-screen overlay the fade shows, made when the fade starts.</summary>
    public Entity? m_overlay;

    /// <summary>Whether a fade is under way, which a second change of screen waits out rather than doubles.</summary>
    public static bool IsRunning(GameRuntime runtime) => runtime.Find(CanvasName) is not null;

    /// <summary>
    /// Fades to <paramref name="color"/> over half of <paramref name="duration"/> seconds, loads the screen, and
    /// fades back. Asked while another fade runs, it is refused with a note in the log: the screen is already changing.
    /// </summary>
    public static Transition? LoadLevel(GameRuntime runtime, string scene, float duration, Color color)
    {
        if (IsRunning(runtime))
        {
            runtime.Log.LogDebug("The screen is already changing; '{Scene}' is not loaded", scene);
            return null;
        }
        var transition = runtime.CreateEntity("Transition").Add<Transition>();
        transition.StartFade(scene, duration, color);
        return transition;
    }

    protected override void Awake()
    {
        canvasObject = Runtime.CreateEntity(CanvasName);
        canvasObject.Add(new Canvas { SortingOrder = SortingOrder });
        canvasObject.SurviveScreenChanges();
        Entity.SetParent(canvasObject);
    }

    public void StartFade(string scene, float duration, Color color) => StartRoutine(Fade(scene, duration, color));

    private IEnumerator Fade(string scene, float duration, Color color)
    {
        m_overlay = Runtime.CreateEntity("Overlay", canvasObject);
        m_overlay.Add<RectTransform>().Stretch();
        var overlay = m_overlay.Add(new Image { Color = color.WithAlpha(0) });

        var half = duration * 0.5f;
        var t = 0f;
        while (t + TimeTolerance < half)
        {
            yield return null;
            t += Runtime.Clock.RealDeltaTime;
            overlay.Alpha = MathF.Min(t / half, 1);
        }
        overlay.Alpha = 1;
        Runtime.Screens.Load(scene);

        t = 0;
        while (t + TimeTolerance < half)
        {
            yield return null;
            t += Runtime.Clock.RealDeltaTime;
            overlay.Alpha = MathF.Max(1 - t / half, 0);
        }
        overlay.Alpha = 0;
        canvasObject.Destroy();
    }
}
