namespace Sugarplum.Game.Services.Notifications;

/// <summary>One notification being made: filled in, then handed to the manager to be scheduled.</summary>
public sealed class GameNotification
{
    public string Title { get; set; } = "";

    public string Body { get; set; } = "";

    /// <summary>The channel the notification belongs to.</summary>
    public string Group { get; set; } = "";

    /// <summary>The local date-time at which it is shown.</summary>
    public DateTime DeliveryTime { get; set; }

    public string SmallIcon { get; set; } = "";

    public string LargeIcon { get; set; } = "";

    public int? BadgeNumber { get; set; }
}
