/*
 * Plays through the booster shop in a headless game: a click on a booster button with none in
 * stock opens it, and a click on its buy button buys one pack. Coins, stock, the booster button
 * and the sounds are then checked. Two helpers replace the packs and prices in the shipped
 * configuration, so the sums in the purchase tests do not depend on the shipped values. The last
 * test opens the shop over a scene that is not the game screen, where nothing is sold.
 */
using System.Text.Json.Nodes;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Game.Economy.Shop;
using Sugarplum.Game.Framework.Screens;
using Sugarplum.Game.Tests.Board.Boosters;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Economy.Shop;

public class BuyBoostersPopupTests
{
    /// <summary>
    /// Three short rows are enough, as these tests use the booster buttons and play no move on the
    /// board.
    /// </summary>
    private static readonly string[] Board = ["RRGB", "GBRY", "BYGB"];

    /// <summary>The shipped configuration with every booster sold one at a time for 100 coins.</summary>
    private static Dictionary<string, string> PlainPrices()
    {
        // Starts from the shipped file and replaces just the two booster tables, so the rest of
        // the configuration stays complete.
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "game_configuration.json")))!;
        config["ingameBoosterAmount"] = new JsonObject { ["Lollipop"] = 1, ["Bomb"] = 1, ["Switch"] = 1, ["ColorBomb"] = 1 };
        config["ingameBoosterCost"] = new JsonObject { ["Lollipop"] = 100, ["Bomb"] = 100, ["Switch"] = 100, ["ColorBomb"] = 100 };
        return new() { ["game_configuration"] = config.ToJsonString() };
    }

    /// <summary>The shipped configuration with a pack and a price of its own for every booster.</summary>
    private static Dictionary<string, string> PricesOfTheirOwn()
    {
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "game_configuration.json")))!;
        // No two packs and no two prices are alike, so a value looked up for the wrong booster
        // shows up as a wrong number.
        config["ingameBoosterAmount"] = new JsonObject { ["Lollipop"] = 2, ["Bomb"] = 3, ["Switch"] = 4, ["ColorBomb"] = 5 };
        config["ingameBoosterCost"] = new JsonObject { ["Lollipop"] = 110, ["Bomb"] = 120, ["Switch"] = 130, ["ColorBomb"] = 140 };
        return new() { ["game_configuration"] = config.ToJsonString() };
    }

    /// <summary>
    /// The booster must be out of stock for the click to lead to the shop. The two frames give the
    /// popup time to appear before it is looked up by name.
    /// </summary>
    private static BuyBoostersPopup OpenShop(HeadlessGame game, BoosterType booster)
    {
        game.Click(game.Button(booster).Entity);
        game.Frames(2);
        return game.Find("BuyBoostersPopup")!.Get<BuyBoostersPopup>()!;
    }

    /// <summary>
    /// Clicks the button as a player would, then waits a second so that a shop that closes is gone
    /// before the checks.
    /// </summary>
    private static void Buy(HeadlessGame game, BuyBoostersPopup shop)
    {
        game.Click(shop.Entity.Children.First(child => child.Name == "BuyButton"));
        game.Seconds(1);
    }

    [Theory]
    [InlineData(BoosterType.Lollipop, "Lollipop", "Destroy one candy of your choice on the board.")]
    [InlineData(BoosterType.Bomb, "Bomb", "Destroy all the adjacent candies.")]
    [InlineData(BoosterType.Switch, "Switch", "Switch two candies.")]
    [InlineData(BoosterType.ColorBomb, "Color bomb", "Destroy all the candies of the same random color.")]
    public void The_shop_shows_the_booster_its_pack_its_price_and_the_coins_held(BoosterType booster, string name, string description)
    {
        using var game = BoosterScreen.Start(Board, [], coins: 321);
        // The expected pack and price come from the loaded configuration, so new shipped prices do
        // not break this test.
        var config = game.Board.gameConfig;

        var shop = OpenShop(game, booster);

        Assert.Equal(name, shop.boosterNameText.Text);
        Assert.Equal(description, shop.boosterDescriptionText.Text);
        Assert.Equal(game.Runtime.Resources.GetSprite(Sugarplum.Game.Screens.Game.Boosters.BoosterSprites.Icon(booster)), shop.boosterImage.Sprite);
        Assert.Equal(config.ingameBoosterAmount[booster].ToString(System.Globalization.CultureInfo.InvariantCulture), shop.boosterAmountText.Text);
        Assert.Equal(config.ingameBoosterCost[booster].ToString(System.Globalization.CultureInfo.InvariantCulture), shop.boosterCostText.Text);
        Assert.Equal("321", shop.numCoinsText.Text);
    }

    [Fact]
    public void Buying_a_bomb_for_100_with_250_coins_leaves_150_and_one_bomb_on_the_button()
    {
        using var game = BoosterScreen.Start(Board, [], fixtures: PlainPrices(), coins: 250);
        var button = game.Button(BoosterType.Bomb);
        var shop = OpenShop(game, BoosterType.Bomb);

        Buy(game, shop);

        Assert.Equal(150, game.Preferences.GetInt(PreferenceKeys.NumCoins));
        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.NumBoosters(BoosterType.Bomb)));
        // The button shows either its stock or the offer to buy more, and the first bomb switches
        // it from one to the other.
        Assert.True(button.amountGroup.ActiveSelf);
        Assert.False(button.moreGroup.ActiveSelf);
        Assert.Equal("1", button.amountText.Text);
        Assert.Equal(1, game.Sounds.Count("CoinsPopButton"));
        // A completed purchase also closes the shop.
        Assert.Null(game.Find("BuyBoostersPopup"));
    }

    [Theory]
    [InlineData(BoosterType.Lollipop, 2, 110)]
    [InlineData(BoosterType.Bomb, 3, 120)]
    [InlineData(BoosterType.Switch, 4, 130)]
    [InlineData(BoosterType.ColorBomb, 5, 140)]
    public void Each_pack_is_sold_at_its_own_price_and_coins_of_exactly_that_price_buy_it(BoosterType booster, int pack, int price)
    {
        // The player holds exactly the price, so the purchase must accept equality and leave 0
        // coins.
        using var game = BoosterScreen.Start(Board, [], fixtures: PricesOfTheirOwn(), coins: price);
        var shop = OpenShop(game, booster);
        Assert.Equal((pack.ToString(), price.ToString()), (shop.boosterAmountText.Text, shop.boosterCostText.Text));

        Buy(game, shop);

        Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.NumCoins));
        Assert.Equal(pack, game.Preferences.GetInt(PreferenceKeys.NumBoosters(booster)));
        Assert.Equal(pack.ToString(), game.Button(booster).amountText.Text);
        // The other three boosters must stay at 0, which catches a pack credited to the wrong one.
        Assert.All(Enum.GetValues<BoosterType>().Where(other => other != booster),
            other => Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.NumBoosters(other))));
    }

    [Fact]
    public void A_pack_the_player_cannot_afford_only_plays_the_button_sound()
    {
        // 99 coins are one short of the price of 100, the nearest case that must be refused.
        using var game = BoosterScreen.Start(Board, [], fixtures: PlainPrices(), coins: 99);
        var shop = OpenShop(game, BoosterType.Bomb);
        // Counted after the shop has opened, because the click that opens it may play the same
        // sound.
        var buttonSounds = game.Sounds.Count("Button");

        Buy(game, shop);

        Assert.Equal(99, game.Preferences.GetInt(PreferenceKeys.NumCoins));
        Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.NumBoosters(BoosterType.Bomb)));
        Assert.Equal(buttonSounds + 1, game.Sounds.Count("Button"));
        Assert.Equal(0, game.Sounds.Count("CoinsPopButton"));
        Assert.True(game.Button(BoosterType.Bomb).moreGroup.ActiveSelf);
    }

    [Fact]
    public void Opened_over_another_screen_the_buy_button_only_closes_the_shop()
    {
        using var game = BoosterScreen.Start(Board, [], fixtures: PlainPrices(), coins: 250);
        var other = game.Runtime.CreateEntity("OtherScreen").Add(new OtherScene { canvas = ScreenCanvas.Create(game.Runtime) });
        game.Frames(1);
        BuyBoostersPopup? shop = null;
        // The callback keeps the popup as it is set up, since the game screen did not open it and
        // OpenShop cannot be used here.
        other.OpenPopup<BuyBoostersPopup>(BuyBoostersPopup.Path, popup => (shop = popup).SetBooster(game.Button(BoosterType.Bomb)));
        game.Frames(2);

        Buy(game, shop!);

        // 250 coins would cover the price of 100, so it is the foreign scene and not a lack of
        // money that stops the sale.
        Assert.Equal(250, game.Preferences.GetInt(PreferenceKeys.NumCoins));
        Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.NumBoosters(BoosterType.Bomb)));
        Assert.Empty(other.currentPopups);
        Assert.Equal(0, game.Sounds.Count("CoinsPopButton"));
    }

    /// <summary>
    /// Adds nothing to BaseScene: it can hold popups but is not the game's own scene.
    /// </summary>
    private sealed class OtherScene : BaseScene;
}
