using System.Numerics;
using Brackwell.Game.Common;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Game.Economy.Shop;

namespace Sugarplum.Game.Tests.Board.Boosters;

public class BoosterTests
{
    // One move only: the red at (2,1) up into the top row.
    private static readonly string[] Board = ["RRGB", "GBRY", "BYGB"];

    private static Dictionary<BoosterType, int> Two(BoosterType booster) => new() { [booster] = 2 };

    private static int Stock(Sugarplum.Headless.HeadlessGame game, BoosterType booster) =>
        game.Preferences.GetInt(PreferenceKeys.NumBoosters(booster));

    [Fact]
    public void A_booster_the_level_does_not_offer_has_no_button_and_the_others_show_their_stock_or_a_plus()
    {
        var level = LevelFixture.Json(Board).Replace("\"Bomb\": true", "\"Bomb\": false");
        using var game = BoosterScreen.Start(Board, new() { [BoosterType.Lollipop] = 3 }, level: level);

        Assert.False(game.Button(BoosterType.Bomb).Entity.ActiveSelf);
        var lollipop = game.Button(BoosterType.Lollipop);
        Assert.True(lollipop.amountGroup.ActiveSelf);
        Assert.False(lollipop.moreGroup.ActiveSelf);
        Assert.Equal("3", lollipop.amountText.Text);
        var colorBomb = game.Button(BoosterType.ColorBomb);
        Assert.False(colorBomb.amountGroup.ActiveSelf);
        Assert.True(colorBomb.moreGroup.ActiveSelf);
    }

    [Fact]
    public void With_none_in_stock_the_button_opens_the_shop_for_that_booster_instead_of_arming_it()
    {
        using var game = BoosterScreen.Start(Board, []);

        game.Click(game.Button(BoosterType.Lollipop).Entity);
        game.Frames(2);

        Assert.False(game.Board.gameScene.boosterMode);
        var shop = game.Find("BuyBoostersPopup")!.Get<BuyBoostersPopup>()!;
        Assert.Equal("Lollipop", shop.boosterNameText.Text);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(1080, 2340)]
    [InlineData(768, 1024)]
    public void No_bar_button_stands_over_a_board_cell(int width, int height)
    {
        using var game = Sugarplum.Headless.HeadlessGame.StartPlaying(new Sugarplum.Headless.HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        var board = game.Board;
        var camera = game.Runtime.World.MainCamera!;
        var halfCell = new Vector3(board.tileW / 2, board.tileH / 2, 0);
        var topLeft = camera.WorldToScreen(board.tilePositions[0] + new Vector3(-halfCell.X, halfCell.Y, 0));
        var bottomRight = camera.WorldToScreen(board.tilePositions[^1] + new Vector3(halfCell.X, -halfCell.Y, 0));
        var canvas = game.Runtime.World.Canvases.First(c => c.Entity.Name == "BoosterBarCanvas");

        foreach (var booster in Enum.GetValues<BoosterType>())
        {
            var rect = game.Button(booster).Entity.Get<Sugarplum.Engine.UI.RectTransform>()!.CanvasRect;
            var (min, max) = (canvas.ToScreen(new Vector2(rect.X, rect.Y + rect.Height)), canvas.ToScreen(new Vector2(rect.X + rect.Width, rect.Y)));
            var overlaps = min.X < bottomRight.X && max.X > topLeft.X && min.Y < bottomRight.Y && max.Y > topLeft.Y;
            Assert.False(overlaps, $"{booster} covers the board");
            Assert.InRange(min.X, 0, width);
            Assert.InRange(max.Y, 0, height);
        }
    }

    [Theory]
    [InlineData(270f, 60f)]
    [InlineData(4f, 956f)]
    public void A_press_off_the_pieces_disarms_the_booster_and_keeps_it(float x, float y)
    {
        using var game = BoosterScreen.Start(Board, Two(BoosterType.Lollipop));
        var before = game.Board.Picture();
        game.Arm(BoosterType.Lollipop);
        Assert.True(game.Board.gameScene.boosterMode);

        game.PointerDown(new Vector2(x, y));
        game.Frames(1);

        Assert.False(game.Board.gameScene.boosterMode);
        Assert.Equal(2, Stock(game, BoosterType.Lollipop));
        Assert.Equal(before, game.Board.Picture());
    }

    [Theory]
    [InlineData('U')]
    [InlineData('c')]
    public void An_unbreakable_block_or_a_collectable_is_no_target_and_the_booster_stays_armed(char piece)
    {
        string[] rows = [$"RRG{piece}", "GBRY", "BYGB"];
        using var game = BoosterScreen.Start(rows, Two(BoosterType.Lollipop));
        game.Arm(BoosterType.Lollipop);

        game.Tap(3, 0);

        Assert.True(game.Board.gameScene.boosterMode);
        Assert.Equal(rows, game.Board.Picture());
        Assert.Equal(2, Stock(game, BoosterType.Lollipop));
    }

    [Fact]
    public void A_lollipop_on_a_striped_candy_clears_its_whole_row_and_counts_the_candies()
    {
        using var game = BoosterScreen.Start(["RRGB", "G-RY", "BYGB"], Two(BoosterType.Lollipop));
        game.Arm(BoosterType.Lollipop);

        game.PointerDownAtCell(1, 1);
        game.Frames(1);

        Assert.Equal(["RRGB", "____", "BYGB"], game.Board.Picture());
        Assert.Equal(1, game.Board.gameState.Count(CandyColor.Green));
        Assert.Equal(1, Stock(game, BoosterType.Lollipop));
        Assert.False(game.Board.gameScene.boosterMode);
    }

    [Fact]
    public void The_bomb_in_a_corner_takes_only_the_cells_on_the_board_and_they_score_without_counting_toward_goals()
    {
        using var game = BoosterScreen.Start(Board, Two(BoosterType.Bomb));
        game.Arm(BoosterType.Bomb);

        game.PointerDownAtCell(0, 0);
        game.Frames(1);

        Assert.Equal(["__GB", "__RY", "BYGB"], game.Board.Picture());
        Assert.Equal(0, game.Board.gameState.Count(CandyColor.Red));
        Assert.True(game.Board.gameState.score > 0);
    }

    [Fact]
    public void The_colour_bomb_booster_leaves_a_colour_bomb_where_the_candy_was_and_counts_the_candy()
    {
        using var game = BoosterScreen.Start(Board, Two(BoosterType.ColorBomb));
        game.Arm(BoosterType.ColorBomb);

        game.PointerDownAtCell(2, 1);
        game.Frames(1);

        Assert.True(game.Board.GetTile(2, 1)!.Has<ColorBomb>());
        Assert.Equal(game.Board.tilePositions[6], game.Board.GetTile(2, 1)!.Position);
        Assert.Equal(1, game.Board.gameState.Count(CandyColor.Red));
    }

    [Theory]
    [InlineData(0, 1, 1, 1, new[] { "RRGB", "BGRY", "BYGB" })]
    [InlineData(2, 1, 2, 0, new[] { "___B", "GBGY", "BYGB" })]
    public void The_switch_trades_two_neighbours_with_or_without_a_line_and_is_spent(int fromX, int fromY, int toX, int toY, string[] expected)
    {
        using var game = BoosterScreen.Start(Board, new() { [BoosterType.Switch] = 1 });
        var board = game.Board;
        game.Arm(BoosterType.Switch);

        game.Drag(fromX, fromY, toX, toY);
        game.Frames(14);

        Assert.Equal(expected, board.Picture());
        Assert.Equal(0, Stock(game, BoosterType.Switch));
        Assert.True(game.Button(BoosterType.Switch).moreGroup.ActiveSelf);
        Assert.False(board.gameScene.boosterMode);
        Assert.Equal(20, board.currentLimit);
    }

    [Fact]
    public void A_second_drag_while_the_switched_pieces_travel_spends_nothing_more()
    {
        using var game = BoosterScreen.Start(Board, new() { [BoosterType.Switch] = 1 });
        game.Arm(BoosterType.Switch);

        game.Drag(0, 1, 1, 1);
        game.Drag(3, 1, 3, 2);
        game.Seconds(1);

        Assert.Equal(0, Stock(game, BoosterType.Switch));
        Assert.Equal(["RRGB", "BGRY", "BYGB"], game.Board.Picture());
    }

    [Theory]
    [InlineData(BoosterType.Lollipop)]
    [InlineData(BoosterType.Bomb)]
    [InlineData(BoosterType.Switch)]
    [InlineData(BoosterType.ColorBomb)]
    public void Using_a_booster_leaves_the_moves_alone(BoosterType booster)
    {
        using var game = BoosterScreen.Start(Board, Two(booster));
        game.Arm(booster);

        game.Drag(1, 1, 1, 2);
        game.Seconds(4);

        Assert.Equal(1, Stock(game, booster));
        Assert.Equal(20, game.Board.currentLimit);
        Assert.Equal("20", game.Board.gameUi!.limitText.Text);
    }

    [Theory]
    [InlineData(BoosterType.Lollipop, "Select a tile for the lollipop:")]
    [InlineData(BoosterType.Bomb, "Select a tile for the bomb:")]
    [InlineData(BoosterType.Switch, "Swap two tiles:")]
    [InlineData(BoosterType.ColorBomb, "Select a tile for the color bomb:")]
    public void Arming_fades_in_the_overlay_with_what_to_touch_and_disarming_fades_it_out(BoosterType booster, string words)
    {
        using var game = BoosterScreen.Start(Board, Two(booster));
        var scene = game.Board.gameScene;
        var panel = scene.ingameBoosterPanel.Entity.Get<Sugarplum.Engine.UI.CanvasGroup>()!;

        game.Click(game.Button(booster).Entity);
        game.Seconds(0.2f);
        Assert.InRange(panel.Alpha, 0.4f, 0.6f);
        Assert.False(panel.BlocksRaycasts);
        game.Seconds(0.25f);
        Assert.Equal(1, panel.Alpha);
        Assert.True(panel.BlocksRaycasts);
        Assert.Equal(words, scene.ingameBoosterText.Text);

        scene.DisableBoosterMode();
        game.Seconds(0.2f);
        Assert.Equal(0, panel.Alpha);
        Assert.False(panel.BlocksRaycasts);
    }

    [Fact]
    public void Disarming_on_a_board_with_no_move_still_lets_it_reshuffle_after_the_idle_wait()
    {
        // No two neighbours make a line here; arming stopped the idle hint that would reshuffle it.
        using var game = BoosterScreen.Start(["RGB", "GBR", "BRG"], Two(BoosterType.Bomb));
        var dealt = game.Board.Picture();
        game.Arm(BoosterType.Bomb);
        game.PointerDown(new Vector2(270, 60));
        game.Frames(1);

        game.Seconds(GameplayConstants.TimeBetweenRandomMatchSuggestions + 2.5f);

        Assert.NotEqual(dealt, game.Board.Picture());
    }
}
