namespace Sugarplum.Game.Services.Notifications;

/// <summary>A group of notifications the player can tell apart, and how the desktop is to present them.</summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    bool ShowsBadge,
    bool ShowsLights,
    bool Vibrates,
    bool HighPriority,
    NotificationStyle Style,
    NotificationPrivacy Privacy);
