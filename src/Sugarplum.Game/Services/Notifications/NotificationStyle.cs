/*
 * Presentation choice held by a NotificationChannel; the game's own channel uses PopUp.
 */
namespace Sugarplum.Game.Services.Notifications;

public enum NotificationStyle
{
    None,
    PopUp,
}
