using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Services.Advertising;
using Sugarplum.Game.Services.Notifications;
using Sugarplum.Game.Services.Review;
using Sugarplum.Game.Services.Social;

namespace Sugarplum.Game.Services;

/// <summary>
/// Puts the online services on a screen: the advertising controller, the notifications, the social activation and
/// the sender of the event log, which live for the whole run (the copies a later screen makes remove themselves),
/// and the screen's own review request and marks.
/// </summary>
public static class PlatformLayout
{
    /// <summary>Shows promotions unless the player switched them off.</summary>
    public const bool ShowAds = true;

    /// <summary>The services every screen carries.</summary>
    public static void Add(GameRuntime runtime)
    {
        var services = Services(runtime);
        runtime.CreateEntity("AdController").Add(new AdController { showAds = ShowAds, mediation = services.Ads, appKey = services.Platform.AdAppKey });
        runtime.CreateEntity("NotificationController").Add(new NotificationController { manager = services.Notifications });
        runtime.CreateEntity("SocialIntegration").Add(new SocialIntegration { social = services.Social });
        runtime.CreateEntity("EventSender").Add(new EventSender { outbox = services.Outbox, sink = services.Platform.Events });
        runtime.CreateEntity("LevelPlayMark").Add<LevelPlayMark>();
    }

    /// <summary>What the map adds: the rating prompt's request, and in a development run the toast's check.</summary>
    public static void AddToMap(GameRuntime runtime, bool development)
    {
        var services = Services(runtime);
        runtime.CreateEntity("ReviewIntegration").Add(new ReviewIntegration { reviewManager = services.Review });
        if (development)
            runtime.CreateEntity("TestInterfaceElements").Add<TestInterfaceElements>();
    }

    /// <summary>The services of this runtime, made once from what the host gave.</summary>
    public static PlatformServices Services(GameRuntime runtime)
    {
        if (runtime.Instances.Find<PlatformServices>() is { } existing)
            return existing;
        var platform = runtime.Instances.Find<ServicePlatform>() ?? new ServicePlatform();
        var services = new PlatformServices(runtime, platform, PuzzleMatchManager.CountLevels(runtime.Resources.Content));
        runtime.Instances.Register(services);
        runtime.Instances.Register<Economy.ICoinAnalytics>(services.Analytics);
        return services;
    }
}
