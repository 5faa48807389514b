/*
 * Exercises the lives bar and the coin bar on an economy screen with chosen lives and coins. Each
 * test sets up the state, builds a bar through a helper that also runs one frame, then reads the
 * bar's texts and sprites or presses its button. Game time moves only when a test asks for seconds
 * or frames, so countdown steps can be checked exactly. The last test makes sure destroyed bars
 * leave no listeners behind.
 */
using Brackwell.Core;
using Sugarplum.Game.Economy.Popups;
using Sugarplum.Game.Economy.Widgets;

namespace Sugarplum.Game.Tests.Economy;

public class BalanceWidgetTests
{
    /// <summary>The bar as it starts, with a countdown of that many seconds running, or none.</summary>
    [Theory]
    [InlineData(5, null, "5", "Full", true, false)]
    [InlineData(3, 65, "3", "01:05", true, true)]
    [InlineData(0, 1800, "0", "30:00", false, true)]
    [InlineData(1, 100, "1", "01:40", true, true)]
    [InlineData(3, 3905, "3", "05:05", true, true)]
    [InlineData(6, null, "6", "Full", true, false)]
    [InlineData(99, null, "99", "Full", true, false)]
    [InlineData(1_000_000_000, null, "99+", "Full", true, false)] // rewards can pile lives up past what the heart holds
    public void The_lives_bar_shows_the_count_the_time_left_and_whether_a_refill_is_offered(
        int lives, int? countdown, string count, string time, bool heartLit, bool buttonOn)
    {
        using var screen = new EconomyScreen(lives);
        // Started before the bar is built, so the bar has to pick up a countdown already running.
        if (countdown is { } seconds)
            screen.Lives.StartCountdown(seconds);

        var bar = BuildLivesBar(screen);

        Assert.Equal(count, bar.numLivesText.Text);
        // Only minutes and seconds are shown: 3905 seconds is 1 hour, 5 minutes and 5 seconds, and
        // reads "05:05".
        Assert.Equal(time, bar.timeToNextLifeText.Text);
        // The heart goes dark only at zero lives, while the button is lit below five; one life of
        // five therefore lights both.
        Assert.Same(heartLit ? bar.enabledLifeSprite : bar.disabledLifeSprite, bar.lifeImage.Sprite);
        Assert.Same(buttonOn ? bar.enabledButtonSprite : bar.disabledButtonSprite, bar.buttonImage.Sprite);
    }

    [Fact]
    public void The_lives_bar_follows_the_countdown_to_the_last_life()
    {
        using var screen = new EconomyScreen(4);
        screen.Lives.StartCountdown(2);
        var bar = BuildLivesBar(screen);

        // A little over a second, so the one-second step has surely passed. Two such waits make
        // 2.1 seconds, enough to end the countdown of 2 and bring the fifth life.
        screen.Game.Seconds(1.05f);
        Assert.Equal("00:01", bar.timeToNextLifeText.Text);
        screen.Game.Seconds(1.05f);

        Assert.Equal("5", bar.numLivesText.Text);
        Assert.Equal("Full", bar.timeToNextLifeText.Text);
        Assert.Same(bar.disabledButtonSprite, bar.buttonImage.Sprite);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(0, true)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    public void The_lives_bar_button_opens_the_lives_popup_only_while_lives_are_missing(int lives, bool opens)
    {
        using var screen = new EconomyScreen(lives);
        var bar = BuildLivesBar(screen);

        bar.buttonImage.Entity.Get<AnimatedButton>()!.Press();
        // Gives the press time to open the popup before the list is read.
        screen.Game.Seconds(0.3f);

        var popups = screen.Scene.currentPopups;
        Assert.Equal(opens ? 1 : 0, popups.Count);
        // Passes on an empty list, so the count above is what proves that no popup opened.
        Assert.All(popups, popup => Assert.True(popup.Has<BuyLivesPopup>()));
    }

    [Fact]
    public void The_coin_bar_shows_the_balance_with_separators_and_every_change()
    {
        using var screen = new EconomyScreen(5, coins: 1234567);
        var bar = BuildCoinsBar(screen);
        Assert.Equal("1,234,567", bar.numCoinsText.Text);

        // 1,234,567 less 1,234,000 leaves 567, which also shows the separators going away.
        screen.Root.coinsSystem.SpendCoins(1234000);

        Assert.Equal("567", bar.numCoinsText.Text);
    }

    [Fact]
    public void Destroyed_bars_stop_listening()
    {
        using var screen = new EconomyScreen(3);
        var livesBar = BuildLivesBar(screen);
        var coinsBar = BuildCoinsBar(screen);
        var coins = screen.Root.coinsSystem;

        livesBar.Entity.Destroy();
        coinsBar.Entity.Destroy();
        // The lists are read only after a frame has run, so the destruction has had its turn.
        screen.Game.Frames(1);

        // A listener left here would keep calling into a bar that no longer exists.
        Assert.Empty(screen.Lives.onCountdownUpdated);
        Assert.Empty(screen.Lives.onCountdownFinished);
        Assert.Empty(coins.onCoinsUpdated);
    }

    /// <summary>
    /// The frame after building lets the bar run once before a test reads it.
    /// </summary>
    private static BuyLivesBar BuildLivesBar(EconomyScreen screen)
    {
        var bar = BuyLivesBarLayout.Build(screen.Game.Runtime, screen.Scene.canvas.Entity, screen.Scene);
        screen.Game.Frames(1);
        return bar;
    }

    private static BuyCoinsBar BuildCoinsBar(EconomyScreen screen)
    {
        var bar = BuyCoinsBarLayout.Build(screen.Game.Runtime, screen.Scene.canvas.Entity, screen.Scene);
        screen.Game.Frames(1);
        return bar;
    }
}
