/*
 * Tests the popup that sells a refill of lives: what it shows, what a purchase changes, and when
 * the offer ends. Tests open it on an economy screen, press its buttons, let game time run and
 * then compare stored lives and coins with the hearts, text and button. The row has five hearts
 * whatever the configured maximum, so some tests use a maximum of seven to keep "all hearts lit"
 * apart from "lives full". A paid refill leaves the popup open, whereas a press without enough
 * coins closes it.
 */
using Brackwell.Core;
using Sugarplum.Game.Economy;
using Sugarplum.Game.Economy.Popups;

namespace Sugarplum.Game.Tests.Economy;

public class BuyLivesPopupTests
{
    [Theory]
    [InlineData(2, 100, "01:40", 2, true)]
    [InlineData(0, 1800, "30:00", 0, true)]
    [InlineData(5, null, "Full", 5, false)]
    [InlineData(7, null, "Full", 5, false)]
    public void The_popup_lights_a_heart_per_life_and_offers_the_refill_while_lives_are_missing(
        int lives, int? countdown, string time, int lit, bool offered)
    {
        using var screen = new EconomyScreen(lives);
        if (countdown is { } seconds)
            screen.Lives.StartCountdown(seconds);

        var popup = screen.OpenLivesPopup();

        Assert.Equal(time, popup.timeToNextLifeText.Text);
        Assert.Equal("250", popup.refillCostText.Text);
        // Hearts fill from the left: with 2 lives, images 0 and 1 are lit and the rest empty. With
        // 7 lives the expected number stays at 5, the length of the row.
        for (var i = 0; i < popup.lifeImages.Count; i++)
            Assert.Equal(i < lit ? EconomySprites.Heart : EconomySprites.EmptyHeart, popup.lifeImages[i].Sprite!.Name);
        Assert.Equal(offered, popup.refillButton.interactable);
        Assert.Equal(offered ? "Ui/Button" : "Ui/ButtonDisabled", popup.refillButtonImage.Sprite!.Name);
    }

    [Theory]
    [InlineData(300)]
    [InlineData(250)]
    public void A_paid_refill_takes_the_price_fills_every_life_and_closes_the_offer_to_more(int coins)
    {
        // 250 is the exact price and must be accepted, leaving 0 coins; 300 leaves 50.
        using var screen = new EconomyScreen(2, coins: coins);
        screen.Lives.StartCountdown(100);
        var popup = screen.OpenLivesPopup();

        popup.refillButton.Press();
        screen.Game.Seconds(0.2f);

        Assert.Equal(coins - 250, screen.StoredCoins);
        Assert.Equal(5, screen.StoredLives);
        // The countdown of 100 seconds started above must end with the refill, as no life is left
        // to wait for.
        Assert.False(screen.Lives.runningCountdown);
        Assert.Equal(1, screen.Game.Sounds.Count(BuyLivesPopup.RefillSound));
        Assert.False(popup.refillButton.interactable);
        Assert.All(popup.lifeImages, heart => Assert.Equal(EconomySprites.Heart, heart.Sprite!.Name));
        Assert.Equal("Full", popup.timeToNextLifeText.Text);
        Assert.True(popup.lifeParticles.IsPlaying);
        // The popup is still the only one open, now showing full lives and a dead button.
        Assert.Equal([popup.Entity], screen.Scene.currentPopups);
    }

    /// <summary>
    /// The maximum exceeds the five hearts, and the price of 120 differs from the usual 250, so a
    /// popup using fixed numbers instead of the configuration would be caught.
    /// </summary>
    private const string SevenLives = """{ "maxLives": 7, "timeToNextLife": 600, "livesRefillCost": 120, "initialCoins": 0 }""";

    /// <summary>With seven lives at most, the row of five hearts is full before the lives are.</summary>
    [Theory]
    [InlineData(4, null)]
    [InlineData(6, SevenLives)]
    public void The_last_life_coming_back_while_the_popup_is_open_ends_the_offer(int lives, string? configuration)
    {
        using var screen = new EconomyScreen(lives, configuration: configuration);
        // One second is left, so the wait of 1.05 seconds below brings exactly one life: 4 becomes
        // 5 of 5, or 6 becomes 7 of 7.
        screen.Lives.StartCountdown(1);
        var popup = screen.OpenLivesPopup();
        // For 6 of 7 lives the hearts are all lit already, yet the offer must stand, so it cannot
        // be judged by the hearts.
        Assert.True(popup.refillButton.interactable);

        screen.Game.Seconds(1.05f);

        Assert.Equal(lives + 1, screen.StoredLives);
        Assert.Equal("Full", popup.timeToNextLifeText.Text);
        Assert.All(popup.lifeImages, heart => Assert.Equal(EconomySprites.Heart, heart.Sprite!.Name));
        Assert.False(popup.refillButton.interactable);
    }

    [Fact]
    public void With_more_lives_than_hearts_the_row_lights_five_and_a_refill_still_ends_the_offer()
    {
        using var screen = new EconomyScreen(6, coins: 300, configuration: SevenLives);
        var popup = screen.OpenLivesPopup();
        Assert.All(popup.lifeImages, heart => Assert.Equal(EconomySprites.Heart, heart.Sprite!.Name));
        Assert.True(popup.refillButton.interactable);

        popup.refillButton.Press();
        screen.Game.Seconds(0.2f);

        // The refill goes to the configured 7, and 300 less 120 leaves 180 coins.
        Assert.Equal((7, 180), (screen.StoredLives, screen.StoredCoins));
        Assert.False(popup.refillButton.interactable);
    }

    [Fact]
    public void Too_few_coins_closes_the_offer_and_grants_nothing()
    {
        // One coin short of the price of 250, the closest case that must be refused.
        using var screen = new EconomyScreen(2, coins: 249);
        var popup = screen.OpenLivesPopup();

        popup.refillButton.Press();
        screen.Game.Seconds(0.2f);

        Assert.Equal(249, screen.StoredCoins);
        Assert.Equal(2, screen.StoredLives);
        Assert.Equal(1, screen.Game.Sounds.Count(BuyLivesPopup.ButtonSound));
        // The refill sound belongs to a completed purchase; a refused press plays only the button
        // sound.
        Assert.Equal(0, screen.Game.Sounds.Count(BuyLivesPopup.RefillSound));
        Assert.Empty(screen.Scene.currentPopups);
    }

    [Fact]
    public void The_close_button_closes_the_popup_which_then_stops_listening()
    {
        using var screen = new EconomyScreen(3);
        var popup = screen.OpenLivesPopup();
        var buttons = new List<AnimatedButton>();
        // The close button is looked up by entity name among the children. Single throws if there
        // is none or more than one.
        popup.Entity.GetAllInChildren(buttons);

        buttons.Single(button => button.Entity.Name == "CloseButton").Press();
        // Long enough for the closing to finish and the entity to be destroyed; only then are the
        // listener lists expected to be empty.
        screen.Game.Seconds(1);

        Assert.True(popup.Entity.IsDestroyed);
        Assert.Empty(screen.Scene.currentPopups);
        Assert.Empty(screen.Lives.onCountdownUpdated);
        Assert.Empty(screen.Lives.onCountdownFinished);
    }
}
