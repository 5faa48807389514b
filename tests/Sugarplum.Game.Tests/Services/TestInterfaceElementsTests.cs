/*
 * Starts the map with and without the developer console and checks that the sample reward toast is
 * the top popup only in the first case, leaving the saved coins as they were.
 */
using Brackwell.Game.Popups;

namespace Sugarplum.Game.Tests.Services;

public class TestInterfaceElementsTests
{
    /// <summary>Only a development run shows the check's toast on the map, and it grants nothing.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_development_run_shows_a_reward_toast_on_the_map(bool development)
    {
        using var game = new ServicesGame("LevelScene", developer: development);
        var coins = game.Store.GetInt(Brackwell.Game.Common.PreferenceKeys.NumCoins);
        game.Game.Frames(3);

        var toast = game.TopPopup<ToastPopup>();
        Assert.Equal(development, toast is not null);
        // Without the console TopPopup gives null and there are no texts to compare; the coin
        // check below applies to both cases.
        if (toast is not null)
            Assert.Equal(("Reward", "You earned 100 coins!", 20f), (toast.titleText.Text, toast.bodyText.Text, toast.toastTime));
        Assert.Equal(coins, game.Store.GetInt(Brackwell.Game.Common.PreferenceKeys.NumCoins));
    }
}
