using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Economy;

namespace Sugarplum.Game.Services.Notifications;

/// <summary>
/// Owns the game's notification channel and schedules local notifications; the lives service announces a new
/// life through it. One lives for the whole run: a second one, made when a screen is built again, removes itself.
/// </summary>
public sealed class NotificationController : Component, ILocalNotifications
{
    public const string ChannelId = "game_channel0";

    public static readonly NotificationChannel Channel = new(
        ChannelId,
        "Default Game Channel",
        "Generic notifications",
        ShowsBadge: true,
        ShowsLights: false,
        Vibrates: true,
        HighPriority: false,
        NotificationStyle.PopUp,
        NotificationPrivacy.Public);

    /// <summary>The scheduler, set with the layout; without one nothing is sent.</summary>
    public INotificationManager? manager;

    /// <summary>The running controller of this runtime, or null.</summary>
    public static NotificationController? Instance(GameRuntime runtime) => runtime.Instances.Find<NotificationController>();

    /// <summary>
    /// Claims its place and registers the channel as soon as it exists, so the lives service, which may ask in the
    /// first frame, finds it ready.
    /// </summary>
    protected override void Awake()
    {
        if (Instance(Runtime) is { } existing && existing != this)
        {
            Entity.Destroy();
            return;
        }
        Runtime.Instances.Register(this);
        Runtime.Instances.Register<ILocalNotifications>(this);
        Entity.SurviveScreenChanges();
        if (manager is { IsInitialized: false })
            manager.Initialize([Channel]);
    }

    protected override void OnDestroy()
    {
        Runtime.Instances.Unregister(this);
        Runtime.Instances.Unregister<ILocalNotifications>(this);
    }

    /// <summary>Schedules one notification; no earlier one is cancelled or replaced.</summary>
    public void SendNotification(string title, string body, DateTime deliveryTime, int? badgeNumber, bool reschedule,
        string channelId, string smallIcon, string largeIcon)
    {
        if (manager is not { IsInitialized: true })
        {
            Log.LogWarning("The notification '{Title}' is not sent: the notifications are not set up", title);
            return;
        }
        var notification = manager.CreateNotification();
        notification.Title = title;
        notification.Body = body;
        notification.Group = channelId.Length > 0 ? channelId : ChannelId;
        notification.DeliveryTime = deliveryTime;
        notification.SmallIcon = smallIcon;
        notification.LargeIcon = largeIcon;
        if (badgeNumber is { } badge)
            notification.BadgeNumber = badge;
        manager.Schedule(notification).Reschedule = reschedule;
    }
}
