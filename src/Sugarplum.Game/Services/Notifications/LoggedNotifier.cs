using Microsoft.Extensions.Logging;

namespace Sugarplum.Game.Services.Notifications;

/// <summary>Where notifications go when the desktop has no service to show them: the log.</summary>
public sealed class LoggedNotifier(ILogger log) : IDesktopNotifier
{
    public void Show(DesktopNotification notification) =>
        log.LogInformation("Notification ({Channel}): {Title}: {Body}", notification.Channel.Id, notification.Title, notification.Body);
}
