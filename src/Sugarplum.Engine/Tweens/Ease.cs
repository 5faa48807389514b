namespace Sugarplum.Engine.Tweens;

/// <summary>Easing curves: each maps progress 0..1 to eased progress, with 0 → 0 and 1 → 1.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    OutBack,
    InBack,
    OutElastic,
    OutBounce,
    InOutSine,
}
