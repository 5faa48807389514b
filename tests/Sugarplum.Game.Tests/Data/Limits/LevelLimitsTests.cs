/*
 * Checks the limits LoadLevel sets on a level: the ranges of its numbers, the fit between tiles
 * and board, and the length of the text. The tests start from a playable 3 × 3 level built as a
 * JSON tree, change part of it, and pass it to Load, which turns it into text and reads it back
 * from a MemoryContentSource. Failures must name the resource, the member and the reason, with no
 * member when the whole text is refused. The last theory goes the other way and shows that values
 * at the ends of the ranges do load.
 */
using System.Text.Json.Nodes;
using Brackwell.Game.Common;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Data.Json;
using Sugarplum.Game.Tests.Board;

namespace Sugarplum.Game.Tests.Data.Limits;

public class LevelLimitsTests
{
    private const string Resource = "Levels/4";

    /// <summary>
    /// The amount is the largest int, far above the 9999 allowed. The test of range ends swaps this
    /// number for 9999 by searching for its digits, so changing it here means changing it there
    /// too.
    /// </summary>
    private const string Cherries = """{ "$type": "Brackwell.Game.Common.CollectCollectableGoal", "collectableType": "Cherry", "amount": 2147483647 }""";

    /// <summary>
    /// Parses a new tree on each call, so tests can change it freely.
    /// </summary>
    private static JsonObject PlayableLevel() => JsonNode.Parse(LevelFixture.Json(["R.G", "...", "B.Y"]))!.AsObject();

    /// <summary>
    /// The tree is written out as text and read through LoadLevel, so a test covers parsing and the
    /// limits together, as they apply to a real file.
    /// </summary>
    private static Level Load(JsonObject level)
    {
        var content = new MemoryContentSource();
        content.Set(Resource, level.ToJsonString());
        return FileUtils.LoadLevel(content, Resource);
    }

    /// <summary>
    /// Takes a function instead of a node because a JsonNode can have just one parent: adding the
    /// same node to the array twice would throw. A function that returns null gives empty cells.
    /// </summary>
    private static JsonArray Cells(int count, Func<JsonNode?> cell) => [.. Enumerable.Range(0, count).Select(_ => cell())];

    private static JsonNode Candy() => JsonNode.Parse("""{ "$type": "Brackwell.Game.Common.CandyTile", "type": "RandomCandy" }""")!;

    // What is changed in a playable 3 × 3 level, the member the message names, and the reason it gives.
    public static TheoryData<string, string, string, string> OutOfRange => new()
    {
        { "width", "10000", "width", "the board's columns must be from 2 to 12, found 10000" },
        { "width", "1", "width", "the board's columns must be from 2 to 12, found 1" },
        { "height", "0", "height", "the board's rows must be from 2 to 12, found 0" },
        { "height", "13", "height", "the board's rows must be from 2 to 12, found 13" },
        { "limit", "-5", "limit", "the moves allowed must be from 1 to 300, found -5" },
        { "limit", "0", "limit", "the moves allowed must be from 1 to 300, found 0" },
        { "limit", "301", "limit", "the moves allowed must be from 1 to 300, found 301" },
        { "score1", "-1", "score1", "the score for one star must be from 0 to 10000000, found -1" },
        { "score3", "2147483647", "score3", "the score for three stars must be from 0 to 10000000, found 2147483647" },
        { "collectableChance", "101", "collectableChance", "the chance of a collectable, in percent, must be from 0 to 100, found 101" },
        { "collectableChance", "-1", "collectableChance", "the chance of a collectable, in percent, must be from 0 to 100, found -1" },
        { "goals", $"[ {Cherries} ]", "goals[0].amount", "the collectables to bring down must be from 1 to 9999, found 2147483647" },
        {
            "goals",
            """[ { "$type": "Brackwell.Game.Common.ReachScoreGoal", "score": 10 }, { "$type": "Brackwell.Game.Common.CollectCandyGoal", "candyType": "Red", "amount": 0 } ]""",
            "goals[1].amount",
            "the candies to collect must be from 1 to 9999, found 0"
        },
        {
            "goals",
            """[ { "$type": "Brackwell.Game.Common.CollectElementGoal", "elementType": "Ice", "amount": -3 } ]""",
            "goals[0].amount",
            "the elements to clear must be from 1 to 9999, found -3"
        },
        {
            "goals",
            """[ { "$type": "Brackwell.Game.Common.CollectSpecialBlockGoal", "specialBlockType": "Chocolate", "amount": 10000 } ]""",
            "goals[0].amount",
            "the blockers to destroy must be from 1 to 9999, found 10000"
        },
        {
            "goals",
            """[ { "$type": "Brackwell.Game.Common.ReachScoreGoal", "score": -100 } ]""",
            "goals[0].score",
            "the score to reach must be from 0 to 10000000, found -100"
        },
    };

    /// <summary>
    /// The rows sit mostly next to the ends of a range: 1 and 13 against 2 to 12, 301 against 300,
    /// 101 against 100. In the row with two goals the first is valid, so the path goals[1].amount
    /// shows that the index is that of the failing goal.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_number_out_of_its_range_fails_the_load_naming_the_file_the_member_and_the_range(
        string member, string value, string failingMember, string reason)
    {
        var level = PlayableLevel();
        // The value is JSON text, so the same line can set a number or put in a whole list of
        // goals.
        level[member] = JsonNode.Parse(value);

        var error = Assert.Throws<ContentLoadException>(() => Load(level));

        Assert.Equal((Resource, failingMember, reason), (error.ResourcePath, error.MemberPath, error.Reason));
        // When a member is named, the message places it after "at", between the quoted resource
        // and the colon, as in: Cannot load "Levels/4" at width: the board's columns must be from
        // 2 to 12, found 1.
        Assert.Equal($"Cannot load \"{Resource}\" at {failingMember}: {reason}", error.Message);
    }

    /// <summary>
    /// The limit type decides both the wording and the upper end: a limit of 301 is refused when it
    /// counts moves, but seconds may go up to 3600. The lower end is 1 for both.
    /// </summary>
    [Theory]
    [InlineData(0, "Time", "the seconds allowed must be from 1 to 3600, found 0")]
    [InlineData(3601, "Time", "the seconds allowed must be from 1 to 3600, found 3601")]
    public void A_timed_level_counts_its_limit_in_seconds(int limit, string limitType, string reason)
    {
        var level = PlayableLevel();
        (level["limit"], level["limitType"]) = (limit, limitType);

        Assert.Equal(reason, Assert.Throws<ContentLoadException>(() => Load(level)).Reason);
    }

    // The cells a 3 × 3 board is given, and the reason the load fails with.
    public static TheoryData<string, string> BrokenBoards => new()
    {
        { "ten cells", "a 3 × 3 board takes exactly 9 entries, found 10" },
        { "eight cells", "a 3 × 3 board takes exactly 9 entries, found 8" },
        { "a hundred thousand cells", "a 3 × 3 board takes exactly 9 entries, found 100000" },
        { "only empty cells", "the board needs at least one cell that holds a piece, found none" },
        { "only holes", "the board needs at least one cell that holds a piece, found none" },
    };

    /// <summary>
    /// The cases are named in words because the boards are built in the body; a name the switch
    /// does not list falls through to the board of holes. Eight and ten cells are one off from 3 ×
    /// 3 = 9, while the last two boards have the right count but no cell that holds a piece.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenBoards))]
    public void A_board_whose_cells_do_not_fit_it_fails_on_its_tiles(string cells, string reason)
    {
        var level = PlayableLevel();
        // The hundred thousand cells are null on purpose: at about five characters each they make
        // roughly 500,000 characters, below the limit of 1,048,576 on the text. Written as candies
        // they would pass that limit, and the load would fail for its length instead of its tiles.
        level["tiles"] = cells switch
        {
            "ten cells" => Cells(10, Candy),
            "eight cells" => Cells(8, Candy),
            "a hundred thousand cells" => Cells(100_000, () => null),
            "only empty cells" => Cells(9, () => null),
            _ => Cells(9, () => JsonNode.Parse("""{ "$type": "Brackwell.Game.Common.HoleTile" }""")),
        };

        var error = Assert.Throws<ContentLoadException>(() => Load(level));

        Assert.Equal((Resource, "tiles", reason), (error.ResourcePath, error.MemberPath, error.Reason));
    }

    /// <summary>
    /// The padding alone is 1 &lt;&lt; 20 = 1,048,576 characters, exactly the limit, so the rest of
    /// the level pushes the text over it. It sits in a member the record does not know, which would
    /// otherwise be ignored, so nothing but the length can be at fault.
    /// </summary>
    [Fact]
    public void A_file_longer_than_any_level_needs_is_refused_before_it_is_parsed()
    {
        var level = PlayableLevel();
        level["notes"] = new string(' ', 1 << 20);
        // Load writes the same tree out again, so this length is the one the error must report.
        var length = level.ToJsonString().Length;

        var error = Assert.Throws<ContentLoadException>(() => Load(level));

        // No member can be named, because the text is refused before it has been parsed.
        Assert.Null(error.MemberPath);
        Assert.Equal($"the text is {length} characters long, more than the 1048576 a resource may be", error.Reason);
    }

    /// <summary>
    /// The sizes pair the ends 2 and 12 in all four ways, and the limits are 1 and 300 for moves
    /// and 1 and 3600 for seconds, so a range check that left out its own ends would fail here.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "Moves", 1)]
    [InlineData(12, 12, "Moves", 300)]
    [InlineData(12, 2, "Time", 3600)]
    [InlineData(2, 12, "Time", 1)]
    public void Boards_and_limits_at_the_ends_of_their_ranges_load(int width, int height, string limitType, int limit)
    {
        var level = PlayableLevel();
        (level["width"], level["height"], level["limitType"], level["limit"]) = (width, height, limitType, limit);
        // The tiles are rebuilt for the new size, since a board takes exactly width × height
        // entries: 4 for the smallest and 144 for the largest. The nine tiles of the playable
        // level would fit none of these boards.
        level["tiles"] = Cells(width * height, Candy);
        // The goal amount is set to 9999, the top of its range, and the line below does the same
        // for the three-star score and the collectable chance, with the one-star score at its
        // lowest.
        level["goals"] = JsonNode.Parse($"[ {Cherries.Replace("2147483647", "9999", StringComparison.Ordinal)} ]");
        (level["score1"], level["score3"], level["collectableChance"]) = (0, 10_000_000, 100);

        var loaded = Load(level);

        Assert.Equal((width, height, limit), (loaded.width, loaded.height, loaded.limit));
    }
}
