using Sugarplum.Game.Services.Advertising;

namespace Sugarplum.Game.Services.Promotions;

/// <summary>Where the house promotions come from, and what each rewarded placement pays.</summary>
public interface IPromotionCatalogue
{
    /// <summary>A promotion for the slot, or why there is none.</summary>
    PromotionFill Fill(PromotionSlot slot);

    /// <summary>The reward of the named placement, or of the default one for null.</summary>
    AdPlacement Placement(string? placementName);

    /// <summary>How long a rewarded video plays before it pays, seconds.</summary>
    float VideoSeconds { get; }
}
