namespace Sugarplum.Game.Tests.Board.Hints;

public class HintTests
{
    private static string[] Pulsing(Sugarplum.Headless.HeadlessGame game) =>
        [.. game.Board.suggestedMatch.Select(game.Board.CellOf).Order()];

    [Fact]
    public void Five_idle_seconds_after_the_board_settles_one_possible_line_pulses_and_a_move_clears_it()
    {
        // The only move: the red at (2,1) up into the top row.
        using var game = BoardFixture.Start(["RRGB", "GBRY", "BYGB"]);
        var board = game.Board;
        board.ApplyGravity();
        game.Seconds(1.05f);
        game.Seconds(4.9f);
        Assert.Empty(board.suggestedMatch);

        game.Seconds(0.2f);

        Assert.Equal(["0,0", "1,0", "2,1"], Pulsing(game));
        Assert.Contains(game.Triggers, trigger => trigger.Trigger == "SuggestedMatch");
        board.PerformMove();
        Assert.Empty(board.suggestedMatch);
        Assert.Contains(game.Triggers, trigger => trigger.Trigger == "Reset");
    }

    /// <summary>Boards with one possible swap, and the cells that pulse: the piece that would move, then its line.</summary>
    public static TheoryData<string[], string[]> LineHints => new()
    {
        // The top red moving down lines up the middle row.
        { ["RGBY", "GRRY", "BYGB"], ["0,0", "1,1", "2,1"] },
        // The red at (1, 2) moving left lines up the first column.
        { ["RGY", "RYB", "GRB"], ["0,0", "0,1", "1,2"] },
        // The red at (1, 1) moving left completes the first column above and below it.
        { ["RGB", "GRY", "RBG"], ["0,0", "0,2", "1,1"] },
    };

    [Theory]
    [MemberData(nameof(LineHints))]
    public void A_line_hint_pulses_the_piece_that_would_move_with_the_candies_it_lines_up_with(string[] rows, string[] pulsing)
    {
        using var game = BoardFixture.Start(rows);
        var board = game.Board;
        Assert.Single(board.possibleSwaps);

        board.HighlightRandomMatch();

        Assert.Equal(pulsing, Pulsing(game));
        Assert.Equal(rows, board.Picture());
    }

    /// <summary>
    /// The first colour bomb on a bare cell, by columns from the left and rows from the top, pulses with its first
    /// candy neighbour: left, right, above, below.
    /// </summary>
    public static TheoryData<string[], string> ColourBombHints => new()
    {
        { ["RGB", "Y*B", "GRY"], "0,1 1,1" },
        { ["RGB", "M*B", "GRY"], "1,1 2,1" },
        { ["RGB", "M*U", "GRY"], "1,0 1,1" },
        { ["R#B", "M*U", "GRY"], "1,1 1,2" },
        { ["R*B", "M*U", "GRY"], "0,0 1,0" },
        { ["RGB", "M*B", "*RY"], "0,2 1,2" },
    };

    [Theory]
    [MemberData(nameof(ColourBombHints))]
    public void With_no_line_left_the_first_colour_bomb_pulses_with_its_first_candy_neighbour(string[] rows, string expected)
    {
        using var game = BoardFixture.Start(rows);
        var board = game.Board;
        board.possibleSwaps.Clear();

        board.HighlightRandomMatch();

        Assert.Equal(expected, string.Join(" ", Pulsing(game)));
        game.Frames(1); // the notice's template would load in the background
        Assert.Null(game.Find("RegenLevelPopup"));
    }

    [Fact]
    public void Each_hint_starts_afresh_from_the_swaps_possible_now()
    {
        using var game = BoardFixture.Start(["RGBY", "GRRY", "BYGB"]);
        var board = game.Board;
        board.HighlightRandomMatch();
        board.HighlightRandomMatch();
        Assert.Equal(["0,0", "1,1", "2,1"], Pulsing(game));

        board.possibleSwaps.Clear();
        board.HighlightRandomMatch();

        Assert.Empty(board.suggestedMatch);
        game.Frames(1);
        Assert.NotNull(game.Find("RegenLevelPopup"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    public void A_swap_whose_piece_has_left_play_is_not_hinted(int x, int y)
    {
        using var game = BoardFixture.Start(["RGBY", "GRRY", "BYGB"]);
        var board = game.Board;
        board.GetTile(x, y)!.SetActive(false);

        board.HighlightRandomMatch();

        Assert.Empty(board.suggestedMatch);
    }

    [Theory]
    [InlineData(null, "0,1 1,1")]
    [InlineData("Ice", "")]
    [InlineData("Syrup1", "")]
    public void With_no_line_left_a_colour_bomb_on_a_bare_cell_beside_a_candy_is_hinted(string? bombElement, string expected)
    {
        using var game = BoardFixture.Start(["RGB", "*YR", "BRG"], element: (x, y) => (x, y) == (0, 1) ? bombElement : null);
        var board = game.Board;
        board.possibleSwaps.Clear();

        board.HighlightRandomMatch();

        Assert.Equal(expected, string.Join(" ", Pulsing(game)));
    }

    [Fact]
    public void A_swap_that_needs_a_frozen_piece_or_a_blocker_is_never_hinted_and_a_stuck_board_reshuffles_plain_candies_only()
    {
        // The only lines need the iced red at (2,1) or the marshmallow's cell; stripes and blockers must keep their place.
        using var game = BoardFixture.Start(["RRGB-", "GBRYM", "BY%GU"], element: (x, y) => (x, y) == (2, 1) ? "Ice" : null);
        var board = game.Board;
        var keepers = new[] { (4, 0), (4, 1), (2, 2), (4, 2) }.Select(c => board.GetTile(c.Item1, c.Item2)).ToArray();

        var before = board.tiles.ToArray();
        var plain = before.Where(Sugarplum.Game.Board.GameBoard.IsNormalCandy).Select(candy => candy!).ToList();

        board.HighlightRandomMatch();
        Assert.Empty(board.suggestedMatch);
        game.Frames(1); // the notice's template loads in the background
        Assert.NotNull(game.Find("RegenLevelPopup"));
        game.Seconds(1.9f);
        Assert.Equal(before, board.tiles);
        game.Seconds(0.15f);

        Assert.Equal(keepers, new[] { (4, 0), (4, 1), (2, 2), (4, 2) }.Select(c => board.GetTile(c.Item1, c.Item2)));
        for (var cell = 0; cell < board.tiles.Count; cell++)
        {
            if (!Sugarplum.Game.Board.GameBoard.IsNormalCandy(before[cell]))
                continue;
            // A new candy, standing at once where the old one stood.
            Assert.NotSame(before[cell], board.tiles[cell]);
            Assert.Equal(board.tilePositions[cell], board.tiles[cell]!.Position);
        }
        // The old candies went back to their pools, unless a replacement came from there.
        Assert.All(plain, candy => Assert.True(!candy.ActiveInHierarchy || board.tiles.Contains(candy)));
        Assert.All(board.possibleSwaps, swap => Assert.Contains(swap.tileA, board.tiles));
        Assert.NotNull(board.suggestedMatchCoroutine);
        game.Seconds(1.5f); // three seconds up, then its close motion
        Assert.Null(game.Find("RegenLevelPopup"));
    }

    [Fact]
    public void The_reshuffle_arms_the_next_hint_which_comes_five_seconds_later()
    {
        using var game = BoardFixture.Start(["RGB", "GBR", "BRG"]);
        var board = game.Board;
        board.suggestedMatchCoroutine = null;
        board.HighlightRandomMatch();
        game.Frames(1);
        game.Seconds(3.6f); // the reshuffle at two seconds, and its notice closed
        Assert.Null(game.Find("RegenLevelPopup"));
        Assert.Empty(board.suggestedMatch);
        Assert.NotNull(board.suggestedMatchCoroutine);

        game.Seconds(3.6f);

        Assert.True(board.suggestedMatch.Count > 0 || game.Find("RegenLevelPopup") is not null);
    }

    [Fact]
    public void A_reshuffle_makes_only_candies_even_while_collectables_are_owed()
    {
        const string cherries = "{ \"$type\": \"Brackwell.Game.Common.CollectCollectableGoal\", \"collectableType\": \"Cherry\", \"amount\": 3 }";
        using var game = BoardFixture.Start(["RGB", "GBR", "BRG"], goals: cherries, collectableChance: 100);
        var board = game.Board;
        Assert.NotEmpty(board.eligibleCollectables);

        game.Board.StartRoutine(board.RegenerateLevel());
        game.Seconds(2.1f);

        Assert.All(board.tiles, piece => Assert.True(Sugarplum.Game.Board.GameBoard.IsNormalCandy(piece)));
    }

    [Fact]
    public void During_the_end_of_level_award_no_hint_shows_and_nothing_reshuffles()
    {
        // A board with a line to hint and a stuck one.
        foreach (var rows in new[] { new[] { "RRGB", "GBRY", "BYGB" }, ["RGB", "GBR", "BRG"] })
        {
            using var game = BoardFixture.Start(rows);
            var board = game.Board;
            board.currentlyAwarding = true;

            board.HighlightRandomMatch();
            game.Frames(1);

            Assert.Empty(board.suggestedMatch);
            Assert.Null(game.Find("RegenLevelPopup"));
        }
    }
}
