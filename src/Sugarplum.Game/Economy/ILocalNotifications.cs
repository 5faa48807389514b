namespace Sugarplum.Game.Economy;

/// <summary>
/// Schedules local notifications on the player's device. The lives service looks it up among the runtime's
/// instances; with none registered, no notification is asked for.
/// </summary>
public interface ILocalNotifications
{
    void SendNotification(string title, string body, DateTime deliveryTime, int? badgeNumber, bool reschedule,
        string channelId, string smallIcon, string largeIcon);
}
