namespace Sugarplum.Game.Services.Notifications;

/// <summary>
/// Shows a notification on the desktop now. It may be called from any thread, also while the game is minimised,
/// and never throws: a desktop without a notification service is told in the log.
/// </summary>
public interface IDesktopNotifier
{
    void Show(DesktopNotification notification);
}
