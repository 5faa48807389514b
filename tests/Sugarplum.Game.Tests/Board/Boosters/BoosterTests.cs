/*
 * Plays the boosters through the interface on small fixed boards and checks the board, the stock
 * and the booster mode afterwards. Each test starts its own headless game, usually through
 * BoosterScreen.Start, which writes the stock into the preferences before play begins. A booster
 * has to be armed first, with a click on its button and a wait for the overlay, and then a press
 * or drag on the board uses it. Pictures list the rows from the top, and cells are (x, y) counted
 * from the upper left. The waits are part of the checks: some pictures are read while the cleared
 * cells still stand empty, shown as '_'.
 */
using System.Numerics;
using Brackwell.Game.Common;
using Sugarplum.Game.Economy.Shop;

namespace Sugarplum.Game.Tests.Board.Boosters;

public class BoosterTests
{
    // One move only: the red at (2,1) up into the top row.
    private static readonly string[] Board = ["RRGB", "GBRY", "BYGB"];

    /// <summary>
    /// Two rather than one, so that the count afterwards tells the outcomes apart: 2 is unspent, 1
    /// is spent once, 0 is spent twice.
    /// </summary>
    private static Dictionary<BoosterType, int> Two(BoosterType booster) => new() { [booster] = 2 };

    /// <summary>
    /// Reads the saved count under the same key that BoosterScreen.Start writes, so it shows what
    /// was really stored and not what the button displays.
    /// </summary>
    private static int Stock(Sugarplum.Headless.HeadlessGame game, BoosterType booster) =>
        game.Preferences.GetInt(PreferenceKeys.NumBoosters(booster));

    [Fact]
    public void A_booster_the_level_does_not_offer_has_no_button_and_the_others_show_their_stock_or_a_plus()
    {
        // Replace returns the text unchanged when it finds no match, so this pattern must follow
        // the fixture's exact spelling and spacing. The finished level is passed to Start, which
        // then uses it in place of the rows.
        var level = LevelFixture.Json(Board).Replace("\"Bomb\": true", "\"Bomb\": false");
        using var game = BoosterScreen.Start(Board, new() { [BoosterType.Lollipop] = 3 }, level: level);

        Assert.False(game.Button(BoosterType.Bomb).Entity.ActiveSelf);
        var lollipop = game.Button(BoosterType.Lollipop);
        Assert.True(lollipop.amountGroup.ActiveSelf);
        Assert.False(lollipop.moreGroup.ActiveSelf);
        Assert.Equal("3", lollipop.amountText.Text);
        // The colour bomb was given no stock at all, so its button has to show the plus group
        // instead of an amount.
        var colorBomb = game.Button(BoosterType.ColorBomb);
        Assert.False(colorBomb.amountGroup.ActiveSelf);
        Assert.True(colorBomb.moreGroup.ActiveSelf);
    }

    [Fact]
    public void With_none_in_stock_the_button_opens_the_shop_for_that_booster_instead_of_arming_it()
    {
        // The empty stock sets no booster count, which sends the click down the buying path.
        using var game = BoosterScreen.Start(Board, []);

        game.Click(game.Button(BoosterType.Lollipop).Entity);
        game.Frames(2);

        Assert.False(game.Board.gameScene.boosterMode);
        var shop = game.Find("BuyBoostersPopup")!.Get<BuyBoostersPopup>()!;
        // The name proves that the popup was opened for the clicked booster and not merely opened.
        Assert.Equal("Lollipop", shop.boosterNameText.Text);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(1080, 2340)]
    [InlineData(768, 1024)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Neither_the_bar_nor_the_booster_mode_banner_stands_over_a_board_cell_or_the_pause_button(int width, int height)
    {
        // Started directly because BoosterScreen.Start has no way to set the screen size.
        using var game = Sugarplum.Headless.HeadlessGame.StartPlaying(new Sugarplum.Headless.HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        var board = game.Board;
        var camera = game.Runtime.World.MainCamera!;
        var halfCell = new Vector3(board.tileW / 2, board.tileH / 2, 0);
        // The tile positions are cell centres, so half a cell is added outwards to reach the
        // board's outer corners. World Y grows upwards while screen Y grows downwards, hence the
        // plus for the upper corner and the minus for the lower one.
        var topLeft = camera.WorldToScreen(board.tilePositions[0] + new Vector3(-halfCell.X, halfCell.Y, 0));
        var bottomRight = camera.WorldToScreen(board.tilePositions[^1] + new Vector3(halfCell.X, -halfCell.Y, 0));
        var buttons = Enum.GetValues<BoosterType>().Select(booster => game.Button(booster).Entity).ToList();
        var pause = BoosterScreen.ScreenRectOf(board.gameUi!.settingsButton.Entity);
        // The comparisons are strict, so rectangles that only share an edge do not overlap: one
        // ending at X = 10 and another starting at X = 10 pass.
        static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
            a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y;

        foreach (var element in buttons.Append(board.gameScene.ingameBoosterPanel.Entity))
        {
            var rect = BoosterScreen.ScreenRectOf(element);
            Assert.False(Overlap(rect, (topLeft, bottomRight)), $"{element.Name} covers the board");
            Assert.InRange(rect.Min.X, 0, width);
            Assert.InRange(rect.Max.Y, 0, height);
        }
        Assert.All(buttons, button => Assert.False(Overlap(BoosterScreen.ScreenRectOf(button), pause), $"{button.Name} covers the pause button"));
    }

    /// <summary>
    /// Only a press is sent, with no release, so the booster must be put away on the way down. The
    /// unchanged picture shows that the same press did not act on the board either.
    /// </summary>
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
        // The piece under test stands in the upper right corner, cell (3,0), which is the cell
        // tapped below.
        string[] rows = [$"RRG{piece}", "GBRY", "BYGB"];
        using var game = BoosterScreen.Start(rows, Two(BoosterType.Lollipop));
        game.Arm(BoosterType.Lollipop);

        game.Tap(3, 0);

        Assert.True(game.Board.gameScene.boosterMode);
        Assert.Equal(rows, game.Board.Picture());
        Assert.Equal(2, Stock(game, BoosterType.Lollipop));
    }

    /// <summary>
    /// A lollipop on a striped candy fires the whole row, and the candies count; the bomb in a corner takes only the
    /// cells on the board, which score without counting toward goals; the colour-bomb booster counts the red candy
    /// it takes and leaves a colour bomb in its cell.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.Lollipop, new[] { "RRGB", "G-RY", "BYGB" }, 1, 1, new[] { "RRGB", "____", "BYGB" }, CandyColor.Green, 1)]
    [InlineData(BoosterType.Bomb, new[] { "RRGB", "GBRY", "BYGB" }, 0, 0, new[] { "__GB", "__RY", "BYGB" }, CandyColor.Red, 0)]
    // The unbreakable blocks in its blast are spared.
    [InlineData(BoosterType.Bomb, new[] { "RUGB", "GBUY", "BYGB" }, 1, 1, new[] { "_U_B", "__UY", "___B" }, CandyColor.Red, 0)]
    [InlineData(BoosterType.ColorBomb, new[] { "RRGB", "GBRY", "BYGB" }, 2, 1, new[] { "RRGB", "GB*Y", "BYGB" }, CandyColor.Red, 1)]
    public void An_armed_booster_goes_off_on_the_piece_pressed_and_is_spent(BoosterType booster, string[] rows, int x, int y,
        string[] expected, CandyColor counted, int count)
    {
        // The press is followed by a single frame, so the picture is taken before anything falls
        // into the gaps. In the second case the bomb at (0,0) would cover a block of three by
        // three, but only four of those cells lie on the board, giving "__GB" and "__RY".
        using var game = BoosterScreen.Start(rows, Two(booster));
        game.Arm(booster);

        game.PointerDownAtCell(x, y);
        game.Frames(1);

        Assert.Equal(expected, game.Board.Picture());
        Assert.Equal(count, game.Board.gameState.Count(counted));
        Assert.True(game.Board.gameState.score > 0);
        Assert.Equal(1, Stock(game, booster));
        Assert.False(game.Board.gameScene.boosterMode);
    }

    /// <summary>
    /// In the first case G and B trade places in the middle row and no line results, yet the trade
    /// stands. In the second the red rises from (2,1) to (2,0), the top row becomes RRRB and its
    /// three reds clear, leaving "___B".
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1, new[] { "RRGB", "BGRY", "BYGB" })]
    [InlineData(2, 1, 2, 0, new[] { "___B", "GBGY", "BYGB" })]
    public void The_switch_trades_two_neighbours_with_or_without_a_line_and_is_spent(int fromX, int fromY, int toX, int toY, string[] expected)
    {
        using var game = BoosterScreen.Start(Board, new() { [BoosterType.Switch] = 1 });
        var board = game.Board;
        game.Arm(BoosterType.Switch);

        game.Drag(fromX, fromY, toX, toY);
        // Long enough for the pieces to land and a line to clear, but short enough that the gaps
        // are still open when the picture is read.
        game.Frames(14);

        Assert.Equal(expected, board.Picture());
        Assert.Equal(0, Stock(game, BoosterType.Switch));
        Assert.True(game.Button(BoosterType.Switch).moreGroup.ActiveSelf);
        Assert.False(board.gameScene.boosterMode);
        // The fixture's limit is 20 moves, so an unchanged 20 means the switch was not charged as
        // a move.
        Assert.Equal(20, board.currentLimit);
    }

    [Fact]
    public void A_line_of_four_made_by_the_switch_leaves_its_striped_candy_where_the_switched_candy_landed()
    {
        using var game = BoosterScreen.Start(["RRGR", "GBRY", "BYGB"], new() { [BoosterType.Switch] = 1 });
        game.Arm(BoosterType.Switch);

        // The red going up turns RRGR into RRRR. Three cells empty and the striped candy, '|',
        // stays at (2,0), where the drag ended.
        game.Drag(2, 1, 2, 0);
        game.Frames(14);

        Assert.Equal(["__|_", "GBGY", "BYGB"], game.Board.Picture());
    }

    [Fact]
    public void A_second_drag_while_the_switched_pieces_travel_spends_nothing_more()
    {
        using var game = BoosterScreen.Start(Board, new() { [BoosterType.Switch] = 1 });
        game.Arm(BoosterType.Switch);

        // The second drag follows at once, while the first trade is still under way. Had it
        // counted, the Y at (3,1) and the B at (3,2) would have changed places in the final
        // picture.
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

        // One gesture serves all four kinds: the press on (1,1) sets off the three that take a
        // single piece, and the movement to (1,2) completes the switch. The four seconds that
        // follow give the falls and refills time to run, so a move charged late would show too.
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
        // Caught about half-way through the fade, when the overlay must not yet block touches; it
        // does so only once it is fully opaque.
        Assert.InRange(panel.Alpha, 0.4f, 0.6f);
        Assert.False(panel.BlocksRaycasts);
        game.Seconds(0.25f);
        Assert.Equal(1, panel.Alpha);
        Assert.True(panel.BlocksRaycasts);
        Assert.Equal(words, scene.ingameBoosterText.Text);
        // The moves and the goals stay in view beside the words.
        var cover = scene.ingameBoosterPanel.Entity.Get<Sugarplum.Engine.UI.RectTransform>()!.CanvasRect;
        var limit = game.Board.gameUi!.limitText.Entity.Get<Sugarplum.Engine.UI.RectTransform>()!.CanvasRect;
        // Tests the middle of the moves text, not its whole rectangle.
        Assert.False(cover.Contains((limit.Min + limit.Max) / 2), $"{cover} covers the moves at {limit}");

        scene.DisableBoosterMode();
        game.Seconds(0.2f);
        Assert.Equal(0, panel.Alpha);
        Assert.False(panel.BlocksRaycasts);
    }

    [Fact]
    public void Arming_a_booster_puts_the_hint_away_and_it_stays_away_while_armed()
    {
        using var game = BoosterScreen.Start(Board, Two(BoosterType.Lollipop));
        var board = game.Board;
        // Waits until a hint is showing, since there must be one to put away. The list is copied
        // because arming empties the board's own.
        game.Seconds(GameplayConstants.TimeBetweenRandomMatchSuggestions + 0.5f);
        var hinted = board.suggestedMatch.ToList();
        Assert.NotEmpty(hinted);

        game.Arm(BoosterType.Lollipop);
        // Two full hint intervals pass, so a hint timer left running would have filled the list
        // again.
        game.Seconds(2 * GameplayConstants.TimeBetweenRandomMatchSuggestions);

        Assert.Empty(board.suggestedMatch);
        Assert.All(hinted, piece => Assert.True(piece.Get<Sugarplum.Engine.Animation.Animator>()!.HasFired("Reset")));
        Assert.True(board.gameScene.boosterMode);
    }

    [Fact]
    public void The_bomb_goes_off_with_a_wrapped_candy_s_burst_and_boom_over_its_block()
    {
        using var game = BoosterScreen.Start(["RGB", "GBR", "BRG"], Two(BoosterType.Bomb));
        var bursts = game.Board.fxPool.wrappedCandyExplosion;
        // The pool may hold inactive bursts as children, so only active ones are counted, and the
        // count is compared with the one taken before the blast.
        var before = bursts.Entity.Children.Count(child => child.ActiveSelf);
        game.Sounds.Clear();

        game.Arm(BoosterType.Bomb);
        // The centre of a board of three by three puts all nine pieces in the blast, yet one burst
        // and one sound are expected for the whole block, not one per piece.
        game.Tap(1, 1);
        game.Frames(2);

        Assert.Equal(before + 1, bursts.Entity.Children.Count(child => child.ActiveSelf));
        Assert.Equal(1, game.Sounds.Count(Sugarplum.Game.Board.Boosters.BombBooster.BlastSound));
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

        // The idle wait must run out first and the reshuffle follows two seconds after it, which
        // leaves half a second to spare.
        game.Seconds(GameplayConstants.TimeBetweenRandomMatchSuggestions + 2.5f);

        Assert.NotEqual(dealt, game.Board.Picture());
    }

    [Fact]
    public void A_booster_waits_for_a_swap_in_flight_to_land_before_it_takes_a_piece()
    {
        using var game = BoosterScreen.Start(Board, Two(BoosterType.Lollipop));
        var (board, scene) = (game.Board, game.Board.gameScene);
        game.PointerDownAtCell(2, 1);
        game.Frames(1);
        game.PointerMoveToCell(2, 0);
        game.Frames(1);
        game.PointerUpAtCell(2, 0);
        // Booster mode is switched on directly, because Arm waits for the click and the fade, and
        // the swap would have landed by then.
        scene.EnableBoosterMode(game.Button(BoosterType.Lollipop));

        // This tap comes while the swap is still moving, so it must neither use the booster nor
        // disarm it. The tap on (3,2), a quarter of a second later, is the one that spends it.
        game.Tap(2, 0);
        Assert.True(scene.boosterMode);
        game.Seconds(0.25f);
        game.Tap(3, 2);

        Assert.False(board.currentlySwapping);
        Assert.False(scene.boosterMode);
        Assert.Equal(1, Stock(game, BoosterType.Lollipop));
    }

    [Fact]
    public void A_booster_armed_when_the_clock_runs_out_is_put_away_unspent()
    {
        // Turns the limit of 20 moves into two seconds of play. As the arming already uses up part
        // of that time, the two seconds waited below are sure to pass the end.
        var level = LevelFixture.Json(Board).Replace("\"limitType\": \"Moves\", \"limit\": 20", "\"limitType\": \"Time\", \"limit\": 2");
        using var game = BoosterScreen.Start(Board, Two(BoosterType.Bomb), level: level);
        game.Arm(BoosterType.Bomb);

        game.Seconds(2);

        Assert.True(game.Board.gameScene.gameFinished);
        Assert.False(game.Board.gameScene.boosterMode);
        Assert.Equal(2, Stock(game, BoosterType.Bomb));
    }

    [Fact]
    public void During_the_award_the_booster_buttons_do_nothing()
    {
        using var game = BoosterScreen.Start(Board, Two(BoosterType.Bomb));
        game.Board.currentlyAwarding = true;

        // Covers both things a button can do: the bomb is in stock and would arm, while the
        // lollipop is not and would open the shop.
        game.Click(game.Button(BoosterType.Bomb).Entity);
        game.Click(game.Button(BoosterType.Lollipop).Entity);
        game.Frames(2);

        Assert.False(game.Board.gameScene.boosterMode);
        Assert.Null(game.Find("BuyBoostersPopup"));
    }
}
