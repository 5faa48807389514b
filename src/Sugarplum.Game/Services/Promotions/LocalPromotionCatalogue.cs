using Sugarplum.Game.Economy;
using Sugarplum.Game.Framework;
using Sugarplum.Game.Screens.Map;
using Sugarplum.Game.Services.Advertising;

namespace Sugarplum.Game.Services.Promotions;

/// <summary>
/// The promotions the game carries itself, for when no service is reached: its own features, drawn with its own
/// pictures. A fill rate below 1 leaves some slots empty, as a network's would be.
/// </summary>
public sealed class LocalPromotionCatalogue(double fillRate, int seed, float videoSeconds = LocalPromotionCatalogue.DefaultVideoSeconds)
    : IPromotionCatalogue
{
    public const float DefaultVideoSeconds = 6f;
    public const string DefaultPlacement = "DefaultRewardedVideo";
    public const int VideoCoins = 25;

    public static readonly IReadOnlyList<Promotion> Promotions =
    [
        new("wheel", "Spin the wheel!", "One free spin every day, right on the map.", MapSprites.WheelButton),
        new("pinata", "Fill the pinata", "Every star you win drops coins into it.", MapSprites.PinataButton),
        new("colour-bomb", "Line up five", "Five in a row make a colour bomb that clears a whole colour.", GameSprites.ColorBomb),
        new("daily", "A gift every day", "Come back tomorrow: each day in a row brings a bigger gift.", RewardSprites.DayActive),
    ];

    private readonly Random _random = new(seed);
    private int _next;

    public float VideoSeconds => videoSeconds;

    /// <summary>Promotions take turns, so the player sees each of them.</summary>
    public PromotionFill Fill(PromotionSlot slot)
    {
        if (_random.NextDouble() >= fillRate)
            return PromotionFill.NoFill;
        var promotion = Promotions[_next];
        _next = (_next + 1) % Promotions.Count;
        return PromotionFill.Of(promotion);
    }

    public AdPlacement Placement(string? placementName) => placementName == AdController.LifeReward
        ? new AdPlacement(AdController.LifeReward, AdController.LifeReward, 1)
        : new AdPlacement(placementName ?? DefaultPlacement, "Coins", VideoCoins);
}
