namespace Sugarplum.Game.Tests.Board.Matching;

public class MatchDetectionTests
{
    public static TheoryData<string[], string[]> Boards => new()
    {
        // A run of five is one match, whole, from the left.
        { ["RRRRR", "GBGBG"], ["Horizontal 0,0 1,0 2,0 3,0 4,0"] },
        // A A A B A A A is two matches of three.
        { ["RRRBRRR", "GBGYGBG"], ["Horizontal 0,0 1,0 2,0", "Horizontal 4,0 5,0 6,0"] },
        // Striped candies count by their colour; a colour bomb breaks a run.
        { ["|||", "R*R", "GBG"], ["Horizontal 0,0 1,0 2,0"] },
        // Vertical lines run downwards, columns from the left.
        { ["RG", "RG", "RB", "BG"], ["Vertical 0,0 0,1 0,2"] },
        // The cross with its stem upwards is T3 at the bar's middle, and only that: its lines share its pieces.
        { ["GRG", "YRY", "RRR"], ["TShaped 1,2 0,2 2,2 1,1 1,0"] },
        // A corner is L1; its row and column are dropped because they share the corner's pieces.
        { ["RRR", "RGB", "RBG"], ["LShaped 0,0 1,0 2,0 0,1 0,2"] },
        // A plus is neither a T nor an L: the row wins and the column, sharing its middle, is dropped.
        { ["GRG", "RRR", "GRG"], ["Horizontal 0,1 1,1 2,1"] },
        // A T elsewhere leads, the L group's lines join as lines since they touch no T piece, and the L is unused.
        {
            ["GRGBYYY", "YRYBYGB", "RRRGYBG"],
            ["TShaped 1,2 0,2 2,2 1,1 1,0", "Horizontal 4,0 5,0 6,0", "Vertical 4,0 4,1 4,2"]
        },
        // A T arm keeps growing while it meets the colour.
        { ["RGBG", "RRRR", "RGBG"], ["TShaped 0,1 1,1 2,1 0,0 0,2 3,1"] },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_combined_matches_are_exactly_these(string[] rows, string[] expected)
    {
        using var game = BoardFixture.Start(rows);
        var board = game.Board;

        var found = board.FindMatches().Select(match =>
            match.type + " " + string.Join(" ", match.tiles.Select(board.CellOf))).ToArray();

        Assert.Equal(expected, found);
    }

    /// <summary>
    /// Each T and L pattern alone, on a board of two colours that never line up, with every arm one cell longer
    /// than the pattern's core: an arm that starts a cell early lists a piece twice, one that starts late misses one.
    /// </summary>
    public static TheoryData<string[], char, string[]> Shapes => new()
    {
        // T1: bar to the right of a vertical crossbar.
        { ["GBGBGBG", "BRBGBGB", "GRGBGBG", "BRRRRGB", "GRGBGBG", "BRBGBGB", "GBGBGBG"], 'T', ["TShaped 1,3 2,3 3,3 1,2 1,4 4,3 1,1 1,5"] },
        // T2: bar to the left of a vertical crossbar.
        { ["GBGBGBG", "BGBGRGB", "GBGBRBG", "BRRRRGB", "GBGBRBG", "BGBGRGB", "GBGBGBG"], 'T', ["TShaped 2,3 3,3 4,3 4,2 4,4 1,3 4,1 4,5"] },
        // T3: stem upwards.
        { ["GBGBGBG", "BGBRBGB", "GBGRGBG", "BGBRBGB", "GRRRRRG", "BGBGBGB", "GBGBGBG"], 'T', ["TShaped 3,4 2,4 4,4 3,3 3,2 1,4 5,4 3,1"] },
        // T4: stem downwards.
        { ["GBGBGBG", "BGBGBGB", "GRRRRRG", "BGBRBGB", "GBGRGBG", "BGBRBGB", "GBGBGBG"], 'T', ["TShaped 3,2 2,2 4,2 3,3 3,4 1,2 5,2 3,5"] },
        // L1: arms right and down.
        { ["GBGBGBG", "BRRRRGB", "GRGBGBG", "BRBGBGB", "GRGBGBG", "BGBGBGB", "GBGBGBG"], 'L', ["LShaped 1,1 2,1 3,1 1,2 1,3 4,1 1,4"] },
        // L2: arms right and up.
        { ["GBGBGBG", "BGBGBGB", "GRGBGBG", "BRBGBGB", "GRGBGBG", "BRRRRGB", "GBGBGBG"], 'L', ["LShaped 1,5 2,5 3,5 1,4 1,3 4,5 1,2"] },
        // L3: arms left and down.
        { ["GBGBGBG", "BGRRRRB", "GBGBGRG", "BGBGBRB", "GBGBGRG", "BGBGBGB", "GBGBGBG"], 'L', ["LShaped 5,1 4,1 3,1 5,2 5,3 2,1 5,4"] },
        // L4: arms left and up.
        { ["GBGBGBG", "BGBGBGB", "GBGBGRG", "BGBGBRB", "GBGBGRG", "BGRRRRB", "GBGBGBG"], 'L', ["LShaped 5,5 4,5 3,5 5,4 5,3 2,5 5,2"] },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_pattern_finds_its_core_and_every_arm_to_its_end(string[] rows, char detector, string[] expected)
    {
        using var game = BoardFixture.Start(rows);
        var board = game.Board;
        var shapes = detector == 'T' ? board.tShapedMatchDetector : board.lShapedMatchDetector;

        var found = shapes.DetectMatches(board).Select(match =>
            match.type + " " + string.Join(" ", match.tiles.Select(board.CellOf))).ToArray();

        Assert.Equal(expected, found);
    }

    [Fact]
    public void Every_detector_reports_only_its_own_kind()
    {
        using var game = BoardFixture.Start(["RRR", "RGB", "RBG"]);
        var board = game.Board;

        Assert.Single(board.horizontalMatchDetector.DetectMatches(board));
        Assert.Single(board.verticalMatchDetector.DetectMatches(board));
        Assert.Empty(board.tShapedMatchDetector.DetectMatches(board));
        Assert.Equal(Sugarplum.Game.Board.Matching.MatchType.LShaped, Assert.Single(board.lShapedMatchDetector.DetectMatches(board)).type);
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(3, 1, true)]
    [InlineData(0, 1, false)]
    [InlineData(2, 2, false)]
    public void The_single_cell_test_finds_a_line_of_three_through_the_cell(int x, int y, bool expected)
    {
        using var game = BoardFixture.Start(["RRRB", "*YGB", "GB*B"]);

        Assert.Equal(expected, game.Board.HasMatch(x, y));
    }
}
