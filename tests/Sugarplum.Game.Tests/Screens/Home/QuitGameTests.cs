/*
 * Checks the leave question on the home screen: Escape raises it, Enter lands on the focused stay
 * button and dismisses it with no quit requested, and after a second Escape the popup's quit
 * handler sets the runtime's QuitRequested flag.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Input;
using Sugarplum.Game.Screens.Home;

namespace Sugarplum.Game.Tests.Screens.Home;

public sealed class QuitGameTests
{
    [Fact]
    public void Esc_at_home_asks_to_leave_Enter_stays_and_Quit_asks_the_host_to_close()
    {
        // The stored day is the one the test clock starts on, so the daily bonus counts as already
        // taken.
        using var game = new MetaGame("HomeScene", store => store.SetString(PreferenceKeys.DateLastPlayed, "12/01/2026 00:00:00"));
        game.Game.Frames(3);

        game.Game.Keys(Key.Escape);
        game.Game.Frames(3);
        Assert.NotNull(game.TopPopup<QuitGamePopup>());
        Assert.Equal("StayButton", game.Home.FocusedButton?.Entity.Name);
        game.Game.Keys(Key.Enter);
        game.Game.Seconds(1);
        Assert.Null(game.TopPopup<QuitGamePopup>());
        Assert.False(game.Game.Runtime.QuitRequested);
        Assert.Equal("HomeScene", game.Screen);

        game.Game.Keys(Key.Escape);
        game.Game.Frames(3);
        game.TopPopup<QuitGamePopup>()!.OnQuitPressed();

        Assert.True(game.Game.Runtime.QuitRequested);
    }
}
