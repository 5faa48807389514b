namespace Sugarplum.Game.Services.Notifications;

/// <summary>What the desktop is asked to show: a notification whose time has come, with its channel's presentation.</summary>
public sealed record DesktopNotification(string Title, string Body, NotificationChannel Channel, int? BadgeNumber, string Icon);
