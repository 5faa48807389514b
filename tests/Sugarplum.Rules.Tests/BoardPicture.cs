using Brackwell.Game.Common;
using Sugarplum.Rules.Cells;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Rules.Tests;

/// <summary>
/// Levels drawn as rows of letters, one per cell: <c>B G O P R Y</c> candies, <c>_</c> an empty cell, <c>#</c> a hole,
/// <c>M C U</c> marshmallow, chocolate, unbreakable, <c>c w g</c> cherry, watermelon, gingerbread, <c>*</c> colour
/// bomb, <c>-</c> and <c>|</c> horizontal and vertical striped candies and <c>%</c> a wrapped candy (all three in
/// the colour of <c>specials</c>), and <c>.</c> a random candy.
/// </summary>
internal static class BoardPicture
{
    /// <summary>Scores that tell the kinds apart: a plain candy 10, a special candy 20, a blocker 30, a collectable 40, an element 5.</summary>
    public static ScoreTable Scores { get; } = new(10, 20, 30, 40, Enum.GetValues<ElementType>().ToDictionary(element => element, _ => 5), 1);

    public static Level Level(string[] rows, CandyColor specials = CandyColor.Orange, int limit = 20, Goal? goal = null)
    {
        var level = new Level
        {
            id = 1,
            width = rows[0].Length,
            height = rows.Length,
            limit = limit,
            availableColors = [CandyColor.Blue, CandyColor.Green, CandyColor.Orange, CandyColor.Red, CandyColor.Yellow],
            score1 = 100,
            score2 = 200,
            score3 = 300,
            goals = [goal ?? new ReachScoreGoal { score = 1_000_000 }],
        };
        foreach (var row in rows)
        {
            foreach (var letter in row)
                level.tiles.Add(Cell(letter, specials));
        }
        return level;
    }

    public static LevelModel Model(string[] rows, IRandomSource? random = null, CandyColor specials = CandyColor.Orange) =>
        new(Level(rows, specials), Scores, random ?? new LowestDraws());

    public static LevelModel Model(Level level) => new(level, Scores, new LowestDraws());

    private static LevelTile? Cell(char letter, CandyColor specials) => letter switch
    {
        '.' => new CandyTile { type = CandyType.RandomCandy },
        '_' => null,
        '#' => new HoleTile(),
        'M' => new SpecialBlockTile { type = SpecialBlockType.Marshmallow },
        'C' => new SpecialBlockTile { type = SpecialBlockType.Chocolate },
        'U' => new SpecialBlockTile { type = SpecialBlockType.Unbreakable },
        'c' => new CollectableTile { type = CollectableType.Cherry },
        'w' => new CollectableTile { type = CollectableType.Watermelon },
        'g' => new CollectableTile { type = CollectableType.Gingerbread },
        '*' => new SpecialCandyTile { type = SpecialCandyType.ColorBomb },
        '-' => new SpecialCandyTile { type = (SpecialCandyType)(int)specials },
        '|' => new SpecialCandyTile { type = (SpecialCandyType)(6 + (int)specials) },
        '%' => new SpecialCandyTile { type = (SpecialCandyType)(12 + (int)specials) },
        _ => new CandyTile { type = (CandyType)ColorOf(letter) },
    };

    private static CandyColor ColorOf(char letter) => letter switch
    {
        'B' => CandyColor.Blue,
        'G' => CandyColor.Green,
        'O' => CandyColor.Orange,
        'P' => CandyColor.Purple,
        'R' => CandyColor.Red,
        'Y' => CandyColor.Yellow,
        _ => throw new ArgumentException($"No cell is drawn as '{letter}'."),
    };

    /// <summary>The cells drawn back as letters; striped and wrapped candies by their shape alone.</summary>
    public static string[] Draw(ReadOnlySpan<Piece> cells, int width)
    {
        var rows = new string[cells.Length / width];
        for (var y = 0; y < rows.Length; y++)
        {
            var row = new char[width];
            for (var x = 0; x < width; x++)
                row[x] = Letter(cells[x + y * width]);
            rows[y] = new string(row);
        }
        return rows;
    }

    public static char Letter(Piece piece) => piece.Kind switch
    {
        PieceKind.None => '_',
        PieceKind.StripedCandy => piece.Direction == StripeDirection.Horizontal ? '-' : '|',
        PieceKind.WrappedCandy => '%',
        PieceKind.Candy => piece.Color.ToString()[0],
        PieceKind.ColorBomb => '*',
        PieceKind.Marshmallow => 'M',
        PieceKind.Chocolate => 'C',
        PieceKind.Unbreakable => 'U',
        _ => piece.Collectable.ToString().ToLowerInvariant()[0],
    };
}
