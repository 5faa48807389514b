/*
 * Maps a tween's linear progress to eased progress, by one formula per curve and a piecewise one
 * for the bounce.
 */
namespace Sugarplum.Engine.Tweens;

public static class Easing
{
    /// <summary>Applies the curve to progress <paramref name="t"/>, which is clamped to 0..1 first.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Only the input is bounded: the back and elastic curves still leave 0..1 on the way.
        t = Math.Clamp(t, 0f, 1f);
        const float Back = 1.70158f;
        // OutElastic passes its ends through, as its formula gives about 1.0005 at t = 1.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
            Ease.OutBack => 1 + (Back + 1) * MathF.Pow(t - 1, 3) + Back * MathF.Pow(t - 1, 2),
            Ease.InBack => (Back + 1) * t * t * t - Back * t * t,
            Ease.OutElastic => t is 0 or 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1,
            Ease.OutBounce => Bounce(t),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            _ => t,
        };
    }

    /// <summary>
    /// Four parabolas that meet at 1, because N is D squared: at t = 2/D the second gives 0.25 +
    /// 0.75. Each assignment shifts t before the last factor reads it, so the shifted value is
    /// squared.
    /// </summary>
    private static float Bounce(float t)
    {
        const float N = 7.5625f;
        const float D = 2.75f;
        if (t < 1 / D)
            return N * t * t;
        if (t < 2 / D)
            return N * (t -= 1.5f / D) * t + 0.75f;
        if (t < 2.5f / D)
            return N * (t -= 2.25f / D) * t + 0.9375f;
        return N * (t -= 2.625f / D) * t + 0.984375f;
    }
}
