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
