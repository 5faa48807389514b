/*
 * Checks the pinata bank through its own operations and through the card that opens from the map.
 * AddCoins fills the stored pot up to the capacity of the current level, and BreakPinata pays the
 * pot into the player's coins, empties it and moves the level on. Level, pot and coins live in the
 * preferences, which the tests seed before acting and read afterwards. The bank itself breaks a
 * pot that is not full, so the card has to hold the player back until it is.
 */
using Brackwell.Game.Common;
using Sugarplum.Game.Economy.Pinata;
using Sugarplum.Game.Tests.Screens;

namespace Sugarplum.Game.Tests.Economy.Pinata;

/// <summary>The bank with the shipped pinatas: 100 coins the first, 750 the last of seven.</summary>
public sealed class PinataSystemTests
{
    /// <summary>
    /// Levels count from zero, so the seventh pinata is level 6.
    /// </summary>
    private const int LastLevel = 6;

    [Theory]
    [InlineData(95, 3, 100)] // full at 100, not 125
    [InlineData(0, 1, 10)]
    [InlineData(40, 2, 60)]
    [InlineData(40, 0, 40)] // a win without a star adds nothing
    [InlineData(100, 3, 100)] // a full pot ignores more
    public void A_win_drops_ten_coins_a_star_up_to_the_capacity(int pot, int stars, int expected)
    {
        using var game = Bank(level: 0, pot);
        var heard = new List<int>();
        game.Root.pinataSystem.Subscribe(heard.Add);

        // Three stars are worth 30 coins, so a pot of 95 would reach 125 and stops at the capacity
        // of 100.
        game.Root.pinataSystem.AddCoins(PinataSystem.CoinsForStars(stars));

        Assert.Equal(expected, game.Store.GetInt(PreferenceKeys.PinataCoins));
        // The pinata on the map hears of every drop, so it shows the pot as it is.
        Assert.Equal([expected], heard);
    }

    [Theory]
    [InlineData(0, 0, 1)] // an empty pot still breaks and moves on
    [InlineData(2, 200, 3)]
    [InlineData(LastLevel, 750, LastLevel)] // the last pinata is used again
    public void Breaking_pays_the_pot_and_moves_on_to_the_next_pinata(int level, int pot, int nextLevel)
    {
        using var game = Bank(level, pot);
        var coins = game.Store.GetInt(PreferenceKeys.NumCoins);
        var heard = new List<int>();
        game.Root.pinataSystem.Subscribe(heard.Add);

        game.Root.pinataSystem.BreakPinata();

        Assert.Equal(coins + pot, game.Store.GetInt(PreferenceKeys.NumCoins));
        Assert.Equal((nextLevel, 0), (game.Store.GetInt(PreferenceKeys.PinataLevel), game.Store.GetInt(PreferenceKeys.PinataCoins)));
        // After a break the subscriber is handed the new level, while after AddCoins it is handed
        // the pot.
        Assert.Equal([nextLevel], heard);
    }

    [Fact]
    public void With_no_pinata_configured_the_bank_holds_nothing_and_its_operations_do_nothing()
    {
        // This configuration has no pinata entries, yet the store still holds a level and a pot
        // from earlier play. Both must survive untouched.
        using var game = new MetaGame("LevelScene", store =>
        {
            store.SetInt(PreferenceKeys.PinataLevel, 2);
            store.SetInt(PreferenceKeys.PinataCoins, 30);
        }, fixtures: new Dictionary<string, string> { ["game_configuration"] = """{ "maxLives": 5, "timeToNextLife": 1800, "initialCoins": 500 }""" });
        var bank = game.Root.pinataSystem;

        bank.AddCoins(30);
        bank.BreakPinata();

        // A capacity of zero does not count as full, although the stored pot of 30 is above it.
        Assert.Equal((0, false), (bank.Capacity, bank.IsFull));
        Assert.Equal(500, game.Store.GetInt(PreferenceKeys.NumCoins));
        Assert.Equal((2, 30), (game.Store.GetInt(PreferenceKeys.PinataLevel), game.Store.GetInt(PreferenceKeys.PinataCoins)));
    }

    [Fact]
    public void The_bank_card_breaks_a_full_pinata_with_the_new_balance_the_coins_flying_and_one_jingle()
    {
        using var game = Bank(level: 0, pot: 100);
        game.Map.OnPinataButtonPressed();
        game.Game.Frames(3);
        var card = game.TopPopup<BuyPinataPopup>()!;
        Assert.Equal(("100", "/ 100", BuyPinataPopup.FullText), (card.pinataPotText.Text, card.pinataCapacityText.Text, card.priceText.Text));
        Assert.True(card.buyButton.interactable);
        // Drops the sounds made while opening the card, so the count below covers the purchase
        // alone.
        game.Game.Sounds.Clear();

        card.OnBuyButtonPressed();
        game.Game.Frames(1);

        // The 500 coins seeded by Bank plus the pot of 100.
        Assert.Equal("600", card.numCoinsText.Text);
        Assert.True(card.coinsParticles.IsPlaying);
        Assert.Equal(1, game.Game.Sounds.Count("CoinsPopButton"));
        Assert.Equal(("0", "/ 150"), (card.pinataPotText.Text, card.pinataCapacityText.Text));
        Assert.Same(card.pinataIcons[1], card.pinataImage.Sprite);
        // The card now shows the next pinata with an empty pot, so the button locks again.
        Assert.False(card.buyButton.interactable);
    }

    [Fact]
    public void A_pot_still_filling_does_not_break()
    {
        using var game = Bank(level: 1, pot: 90);
        game.Map.OnPinataButtonPressed();
        game.Game.Frames(3);
        var card = game.TopPopup<BuyPinataPopup>()!;

        // Calling the handler directly passes by the button's interactable flag, so the handler
        // itself must refuse 90 coins of 150.
        card.OnBuyButtonPressed();

        Assert.Equal(BuyPinataPopup.FillingText, card.priceText.Text);
        Assert.Equal((1, 90), (game.Store.GetInt(PreferenceKeys.PinataLevel), game.Store.GetInt(PreferenceKeys.PinataCoins)));
    }

    /// <summary>
    /// Seeds the store with 500 coins next to the given level and pot, a known balance for the
    /// payout checks.
    /// </summary>
    private static MetaGame Bank(int level, int pot) => new("LevelScene", store =>
    {
        store.SetInt(PreferenceKeys.PinataLevel, level);
        store.SetInt(PreferenceKeys.PinataCoins, pot);
        store.SetInt(PreferenceKeys.NumCoins, 500);
    });
}
