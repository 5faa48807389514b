namespace Sugarplum.Game.Services.Notifications;

/// <summary>A scheduled notification waiting for its time.</summary>
public sealed class PendingNotification(GameNotification notification)
{
    public GameNotification Notification { get; } = notification;

    /// <summary>Whether it should be scheduled again after the device restarts.</summary>
    public bool Reschedule { get; set; }

    /// <summary>True once it has been handed to the desktop.</summary>
    public bool Delivered { get; internal set; }
}
