using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Tweens;
using Sugarplum.Engine.UI;
using Sugarplum.Engine.World;

namespace Sugarplum.Game.Framework.Animation;

/// <summary>The little motions that make pieces, stars and praise feel alive, registered under their trigger names.</summary>
public static class GameClips
{
    private const float PressedScale = 1.15f;

    /// <summary>
    /// A button's own "Pressed": it dips and springs back, held down for the moment before it answers. A candy's
    /// "Pressed" lifts it instead and holds it up until it is let go, so buttons carry this one on their animator.
    /// </summary>
    public static readonly ProceduralClip ButtonPress = new(0.22f, loops: false, (entity, time) =>
    {
        var t = Math.Clamp(time / 0.22f, 0, 1);
        var dip = t < 0.4f ? Easing.Evaluate(Ease.OutQuad, t / 0.4f) : 1 - Easing.Evaluate(Ease.OutBack, (t - 0.4f) / 0.6f);
        Scale(entity, 1 - 0.1f * dip);
    });

    /// <summary>Registers the clips, and registers them again whenever reduced motion is switched.</summary>
    public static void Register(GameRuntime runtime)
    {
        var settings = PlaySettings.Of(runtime);
        RegisterFor(runtime, settings.ReducedMotion);
        settings.Changed += () => RegisterFor(runtime, settings.ReducedMotion);
    }

    /// <summary>With reduced motion nothing zooms far or spins: dialogs fade, praise fades in, stars barely swell.</summary>
    private static void RegisterFor(GameRuntime runtime, bool reducedMotion)
    {
        var clips = runtime.Animations;
        // How far the pops and the avatar's hop reach, and whether dialogs and praise spring in or only fade.
        var swell = reducedMotion ? 0.2f : 1f;
        var zoom = reducedMotion ? 0f : 1f;
        clips.Register("Pressed", OneShot(0.1f, (entity, t) => Scale(entity, 1 + (PressedScale - 1) * Easing.Evaluate(Ease.OutQuad, t))));
        clips.Register("Unpressed", OneShot(0.1f, (entity, t) => Scale(entity, PressedScale - (PressedScale - 1) * Easing.Evaluate(Ease.OutQuad, t))));
        clips.Register("Reset", OneShot(0.08f, (entity, _) =>
        {
            Scale(entity, 1);
            entity.LocalRotation = 0;
        }));
        // A hinted piece breathes until something resets it.
        clips.Register("SuggestedMatch", new ProceduralClip(0.9f, loops: true, (entity, time) =>
            Scale(entity, 1 + 0.09f * MathF.Sin(time / 0.9f * MathF.Tau))));
        // A landing piece squashes and springs back.
        clips.Register("Falling", OneShot(0.28f, (entity, t) =>
        {
            var squash = 0.14f * MathF.Sin(t * MathF.PI) * (1 - t);
            entity.LocalScale = new Vector3(1 + squash, 1 - squash, 1);
        }));
        clips.Register("Kill", OneShot(0.15f, (entity, t) => Scale(entity, 1 - t)));
        // Praise pops in, holds, then fades away.
        clips.Register("ComplimentText", new ProceduralClip(1.6f, loops: false, (entity, time) =>
        {
            var popIn = time < 0.3f ? Easing.Evaluate(Ease.OutBack, time / 0.3f) : 1 + 0.03f * (time - 0.3f);
            Scale(entity, 1 + (popIn - 1) * zoom);
            // Praise that does not pop in fades in over the same moment instead.
            var shown = zoom > 0 ? 1 : MathF.Min(1, time / 0.3f);
            if (entity.Get<SpriteRenderer>() is { } sprite)
                sprite.Alpha = time < 1.2f ? shown : MathF.Max(0, 1 - (time - 1.2f) / 0.4f);
        }));
        // A dialog springs up when it opens and shrinks away, fading, when it closes.
        clips.Register("Open", OneShot(0.3f, (entity, t) =>
        {
            Scale(entity, 1 - 0.4f * zoom * (1 - Easing.Evaluate(Ease.OutBack, t)));
            Fade(entity, MathF.Min(1, t * 3));
        }));
        clips.Register("Close", OneShot(0.25f, (entity, t) =>
        {
            Scale(entity, 1 - 0.4f * zoom * Easing.Evaluate(Ease.InBack, t));
            Fade(entity, 1 - t);
        }));
        clips.Register("Pop", OneShot(0.35f, (entity, t) => Scale(entity, 1 + 0.5f * swell * MathF.Sin(t * MathF.PI))));
        clips.Register("GoalAchieved", OneShot(0.3f, (entity, t) => Scale(entity, 1 + 0.3f * swell * MathF.Sin(t * MathF.PI))));
        // The avatar hops and wiggles when a star is won.
        clips.Register("Happy", OneShot(0.6f, (entity, t) =>
        {
            Scale(entity, 1 + 0.12f * swell * MathF.Sin(t * MathF.PI));
            entity.LocalRotation = 8 * zoom * MathF.Sin(t * MathF.Tau * 2) * (1 - t);
        }));
    }

    /// <summary>A one-shot clip posed by its progress from 0 to 1.</summary>
    private static ProceduralClip OneShot(float duration, Action<Entity, float> pose) =>
        new(duration, loops: false, (entity, time) => pose(entity, Math.Clamp(time / duration, 0, 1)));

    private static void Fade(Entity entity, float alpha)
    {
        if (entity.Get<CanvasGroup>() is { } group)
            group.Alpha = alpha;
    }

    private static void Scale(Entity entity, float scale) => entity.LocalScale = new Vector3(scale, scale, 1);
}
