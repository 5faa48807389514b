namespace Sugarplum.Game.Services.Notifications;

/// <summary>
/// Keeps each scheduled notification on a timer of the game's clock and hands it to the desktop when its time
/// comes. The timers run beside the game loop, so a notification arrives on time while the window is minimised
/// and the frames stand still. Notifications live as long as the game runs: the desktop's notification service
/// shows, it does not schedule.
/// </summary>
public sealed class ScheduledNotifications(TimeProvider time, IDesktopNotifier desktop) : INotificationManager, IDisposable
{
    private readonly Lock _lock = new();
    private readonly List<PendingNotification> _scheduled = [];
    private readonly Dictionary<PendingNotification, ITimer> _timers = [];
    private readonly Dictionary<string, NotificationChannel> _channels = [];
    private NotificationChannel? _defaultChannel;

    public bool IsInitialized => _defaultChannel is not null;

    /// <summary>Every notification scheduled so far, delivered or not, in the order they were scheduled.</summary>
    public IReadOnlyList<PendingNotification> Scheduled
    {
        get
        {
            lock (_lock)
                return [.. _scheduled];
        }
    }

    /// <summary>The first channel is the one a notification of an unknown channel falls back on.</summary>
    public void Initialize(IReadOnlyList<NotificationChannel> channels)
    {
        if (channels.Count == 0)
            throw new ArgumentException("The notifications need at least one channel.", nameof(channels));
        lock (_lock)
        {
            foreach (var channel in channels)
                _channels[channel.Id] = channel;
            _defaultChannel = channels[0];
        }
    }

    public GameNotification CreateNotification() => new();

    /// <summary>Every request is scheduled: none replaces an earlier one, also at the same time.</summary>
    public PendingNotification Schedule(GameNotification notification)
    {
        if (!IsInitialized)
            throw new InvalidOperationException("The notifications have no channels yet.");
        var pending = new PendingNotification(notification);
        var delay = notification.DeliveryTime - time.GetLocalNow().DateTime;
        lock (_lock)
        {
            _scheduled.Add(pending);
            // A time already past is shown at once.
            _timers[pending] = time.CreateTimer(Deliver, pending, delay > TimeSpan.Zero ? delay : TimeSpan.Zero, Timeout.InfiniteTimeSpan);
        }
        return pending;
    }

    private void Deliver(object? state)
    {
        var pending = (PendingNotification)state!;
        NotificationChannel channel;
        lock (_lock)
        {
            if (!_timers.Remove(pending, out var timer))
                return;
            timer.Dispose();
            pending.Delivered = true;
            channel = _channels.GetValueOrDefault(pending.Notification.Group) ?? _defaultChannel!;
        }
        var notification = pending.Notification;
        var icon = notification.LargeIcon.Length > 0 ? notification.LargeIcon : notification.SmallIcon;
        desktop.Show(new DesktopNotification(notification.Title, notification.Body, channel, notification.BadgeNumber, icon));
    }

    /// <summary>A game that closes takes its waiting notifications with it.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            foreach (var timer in _timers.Values)
                timer.Dispose();
            _timers.Clear();
        }
    }
}
