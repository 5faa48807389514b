namespace Sugarplum.Game.Services.Notifications;

/// <summary>The local-notification scheduler: it knows the channels and shows each notification at its time.</summary>
public interface INotificationManager
{
    bool IsInitialized { get; }

    void Initialize(IReadOnlyList<NotificationChannel> channels);

    GameNotification CreateNotification();

    PendingNotification Schedule(GameNotification notification);
}
