using System.Numerics;
using Sugarplum.Engine.Tweens;
using Sugarplum.Game.Framework.Animation;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>The motions of the game screen's dialogs beyond opening and closing.</summary>
public static class PopupClips
{
    public const string StarPop = "StarPop";

    /// <summary>A star drops onto its place from nothing, swinging upright as it springs past its size and settles.</summary>
    public static readonly ProceduralClip StarPopClip = new(0.6f, loops: false, static (entity, time) =>
    {
        var t = Math.Clamp(time / 0.6f, 0, 1);
        var scale = Easing.Evaluate(Ease.OutElastic, t);
        entity.LocalScale = new Vector3(scale, scale, 1);
        entity.LocalRotation = -30 * (1 - Easing.Evaluate(Ease.OutCubic, t));
    });
}
