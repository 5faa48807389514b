using Sugarplum.Game.Services.Advertising;
using Sugarplum.Game.Services.Notifications;
using Sugarplum.Game.Services.Promotions;
using Sugarplum.Game.Services.Review;
using Sugarplum.Game.Services.Social;

namespace Sugarplum.Game.Services;

/// <summary>
/// What the host gives the online services: the player's settings and the ends that reach outside the game. A host
/// registers one among the runtime's instances before the first screen; what it leaves out the game makes itself,
/// working offline.
/// </summary>
public sealed class ServicePlatform
{
    /// <summary>The advertising service's application key, from the player's settings; none shows no promotions.</summary>
    public string? AdAppKey { get; init; }

    /// <summary>How often the house promotions fill a slot, 0 to 1.</summary>
    public double PromotionFillRate { get; init; } = 1;

    /// <summary>How long a rewarded video plays, seconds.</summary>
    public float VideoSeconds { get; init; } = LocalPromotionCatalogue.DefaultVideoSeconds;

    public IDesktopNotifier? Desktop { get; init; }

    public IAdMediation? Ads { get; init; }

    public IPromotionCatalogue? Promotions { get; init; }

    public IReviewFlow? Review { get; init; }

    public IEventSink? Events { get; init; }

    public string GameVersion { get; init; } = typeof(ServicePlatform).Assembly.GetName().Version?.ToString() ?? "0";
}
