using Sugarplum.Game.Services.Advertising;

namespace Sugarplum.Game.Services.Promotions;

/// <summary>The catalogue's answer for a slot: a promotion, or the error that left it empty ("no fill" among them).</summary>
public sealed record PromotionFill(Promotion? Promotion, AdError? Error)
{
    public static PromotionFill Of(Promotion promotion) => new(promotion, null);

    public static readonly PromotionFill NoFill = new(null, new AdError(AdError.NoFill, "No fill"));
}
