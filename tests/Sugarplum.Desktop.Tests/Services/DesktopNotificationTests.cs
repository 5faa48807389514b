/*
 * Checks DbusNotifier at both ends: given a bus address, its notification must reach a service on
 * that bus; given a null address, it must become a log entry. The first test gives a private bus,
 * a service double and the headless game's notifier one shared address. The game's clock is moved
 * by hand, while delivery over D-Bus takes real time and is awaited.
 */
using Brackwell.Game.Common;
using Sugarplum.Desktop.Services;
using Sugarplum.Desktop.Tests.Persistence;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Economy;
using Sugarplum.Game.Services;
using Sugarplum.Headless;

namespace Sugarplum.Desktop.Tests.Services;

public class DesktopNotificationTests
{
    /// <summary>
    /// Real time, not the game's clock: if the D-Bus call has not arrived by then, WaitAsync throws
    /// a TimeoutException.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The real game, out of lives, on a session bus of the test's own: when the next life comes due, the desktop's
    /// notification service is asked to show "New life" with its body, in the game's own category.
    /// </summary>
    [SessionBusFact]
    public async Task A_player_out_of_lives_gets_a_desktop_notification_when_a_life_comes_due()
    {
        // The usings are disposed in reverse order, so the bus must be declared first to outlive
        // the service and the notifier that connect to it.
        using var bus = await PrivateSessionBus.StartAsync();
        using var service = await NotificationServiceDouble.StartAsync(bus.Address);
        var store = new InMemoryPreferences();
        var start = new DateTimeOffset(2026, 12, 24, 9, 0, 0, TimeSpan.Zero);
        store.SetInt(PreferenceKeys.NumLives, 0);
        // The life is due at 09:00:30, so nothing may be shown during the first two seconds, and
        // the 30-second jump is enough by itself to reach it.
        store.SetString(PreferenceKeys.NextLifeTime, DateCode.Format(start.AddSeconds(30)));
        using var notifier = new DbusNotifier(bus.Address, new CapturingLogger());
        using var game = HeadlessGame.Start(new HeadlessOptions
        {
            Screen = "LevelScene",
            Preferences = store,
            Now = start,
            Services = new ServicePlatform { Desktop = notifier },
        });

        game.Seconds(2);
        Assert.False(service.First.IsCompleted);
        game.Time.Advance(TimeSpan.FromSeconds(30));
        var shown = await service.First.WaitAsync(Patience);

        Assert.Equal(new ReceivedNotification("Sugarplum", LivesSystem.NotificationTitle, LivesSystem.NotificationBody, "x-sugarplum.game_channel0"), shown);
    }

    [Fact]
    public async Task With_no_session_bus_a_notification_goes_to_the_log()
    {
        var log = new CapturingLogger();
        using var notifier = new DbusNotifier(null, log);

        await notifier.ShowAsync(new Game.Services.Notifications.DesktopNotification("New life", "Your new life has arrived",
            Game.Services.Notifications.NotificationController.Channel, null, ""));

        Assert.Contains(log.Entries, entry => entry.Message == "Notification (game_channel0): New life: Your new life has arrived");
    }
}
