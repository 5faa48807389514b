/*
 * Checks that notifications asked for by the game are scheduled as given and shown at their time.
 * Requests go through the NotificationController found for the running game, and the tests read
 * them back from the service's Scheduled list or from a recording desktop that stands in for the
 * real one. The lives test moves the clock without running frames, so delivery cannot depend on
 * the game loop. The last test checks that a change of screen leaves one controller alive.
 */
using Brackwell.Game.Common;
using Sugarplum.Game.Economy;
using Sugarplum.Game.Services;
using Sugarplum.Game.Services.Notifications;

namespace Sugarplum.Game.Tests.Services;

public class NotificationTests
{
    /// <summary>Every request is scheduled, also two at the same moment; an empty channel is the game's own.</summary>
    [Fact]
    public void Each_request_is_scheduled_and_an_empty_channel_is_the_games_own()
    {
        using var game = new ServicesGame();
        // Both requests share this moment, so a schedule keyed by time alone would lose one of
        // them.
        var due = game.Game.Time.GetLocalNow().DateTime.AddMinutes(5);
        var controller = NotificationController.Instance(game.Game.Runtime)!;

        controller.SendNotification("A", "one", due, null, false, "", "", "");
        controller.SendNotification("B", "two", due, 3, true, "other_channel", "small", "large");

        var scheduled = game.Services.Notifications.Scheduled;
        Assert.Equal(2, scheduled.Count);
        // The empty channel became game_channel0, and the missing badge number stays null instead
        // of turning into 0.
        Assert.Equal(("game_channel0", due, null, false), (scheduled[0].Notification.Group, scheduled[0].Notification.DeliveryTime,
            scheduled[0].Notification.BadgeNumber, scheduled[0].Reschedule));
        Assert.Equal(("other_channel", 3, true, "large"), (scheduled[1].Notification.Group, scheduled[1].Notification.BadgeNumber,
            scheduled[1].Reschedule, scheduled[1].Notification.LargeIcon));
    }

    /// <summary>
    /// A player out of lives hears of the next one when it is due, and of each life once, however often the countdown
    /// refreshes its due time; the wall clock alone brings it, with no frame run.
    /// </summary>
    [Fact]
    public void A_player_out_of_lives_is_told_of_each_new_life_at_its_time()
    {
        var desktop = new RecordingDesktop();
        using var game = new ServicesGame(prepare: store => store.SetInt(PreferenceKeys.NumLives, 1),
            platform: new ServicePlatform { Desktop = desktop });
        var lives = game.Root.livesSystem;
        var interval = game.Root.gameConfig.timeToNextLife;

        // Taking the only life starts the countdown to the next one.
        lives.RemoveLife();
        game.Game.Seconds(3);
        // A pause and resume in the middle of the countdown must not leave a second notification
        // for the same life.
        game.Game.Runtime.ApplicationPause(true);
        game.Game.Runtime.ApplicationPause(false);
        // With the 3 s already run this reaches one second before the life is due, so nothing may
        // show yet; the 2 s that follow pass it by one second.
        game.Game.Time.Advance(TimeSpan.FromSeconds(interval - 4));
        Assert.Empty(desktop.Shown);
        game.Game.Time.Advance(TimeSpan.FromSeconds(2));

        var shown = Assert.Single(desktop.Shown);
        Assert.Equal((LivesSystem.NotificationTitle, LivesSystem.NotificationBody, NotificationController.Channel), (shown.Title, shown.Body, shown.Channel));
        Assert.Single(game.Services.Notifications.Scheduled);
    }

    [Fact]
    public void A_second_controller_made_with_a_later_screen_removes_itself()
    {
        using var game = new ServicesGame();
        var first = NotificationController.Instance(game.Game.Runtime)!;

        // The later screen brings a controller of its own, which must go, leaving the first as the
        // instance and the only live one.
        game.ChangeScreen("LevelScene");

        var live = new List<NotificationController>();
        game.Game.Runtime.FindAll(live);
        Assert.Same(first, NotificationController.Instance(game.Game.Runtime));
        Assert.Equal([first], live);
    }

    /// <summary>
    /// Keeps the notifications shown instead of displaying them. The lock lets Show be called from
    /// another thread while the test reads.
    /// </summary>
    private sealed class RecordingDesktop : IDesktopNotifier
    {
        private readonly Lock _lock = new();
        private readonly List<DesktopNotification> _shown = [];

        public IReadOnlyList<DesktopNotification> Shown
        {
            get
            {
                // Hands out a copy, so a notification arriving later cannot change a list the test
                // is already going through.
                lock (_lock)
                    return [.. _shown];
            }
        }

        public void Show(DesktopNotification notification)
        {
            lock (_lock)
                _shown.Add(notification);
        }
    }
}
