using Sugarplum.Engine.Core;
using Sugarplum.Game.Services.Advertising;
using Sugarplum.Game.Services.Notifications;
using Sugarplum.Game.Services.Promotions;
using Sugarplum.Game.Services.Review;
using Sugarplum.Game.Services.Social;

namespace Sugarplum.Game.Services;

/// <summary>The online services of one runtime, made from the host's platform, with our own in place of what it left out.</summary>
public sealed class PlatformServices
{
    /// <summary>The promotions draw from a random source of their own, so a fill never moves a seeded game's pieces.</summary>
    private const int PromotionSeed = 0x5EED;

    public PlatformServices(GameRuntime runtime, ServicePlatform platform, int levelCount)
    {
        Platform = platform;
        Outbox = new EventOutbox(runtime.Preferences, runtime.Log);
        Social = new EventLogSocial(runtime, Outbox);
        Analytics = new PlayAnalytics(runtime, Social);
        Feedback = new OutboxFeedbackStore(runtime, Outbox);
        Notifications = new ScheduledNotifications(runtime.Time, platform.Desktop ?? new LoggedNotifier(runtime.Log));
        Tasks = new LocalOfferwallTasks(runtime.Preferences, runtime.Time, levelCount);
        var catalogue = platform.Promotions ?? new LocalPromotionCatalogue(platform.PromotionFillRate, PromotionSeed, platform.VideoSeconds);
        Ads = platform.Ads ?? new HouseAdNetwork(runtime, catalogue, Tasks);
        Review = platform.Review ?? new HouseReviewFlow(runtime, Feedback, platform.GameVersion);
    }

    public ServicePlatform Platform { get; }

    public EventOutbox Outbox { get; }

    public ISocialService Social { get; }

    public PlayAnalytics Analytics { get; }

    public IFeedbackStore Feedback { get; }

    public ScheduledNotifications Notifications { get; }

    public IOfferwallTasks Tasks { get; }

    public IAdMediation Ads { get; }

    public IReviewFlow Review { get; }
}
