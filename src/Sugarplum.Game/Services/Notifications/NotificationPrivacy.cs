/*
 * Privacy level that a NotificationChannel carries to the notifier inside each
 * DesktopNotification.
 */
namespace Sugarplum.Game.Services.Notifications;

public enum NotificationPrivacy
{
    Private,
    Public,
    Secret,
}
