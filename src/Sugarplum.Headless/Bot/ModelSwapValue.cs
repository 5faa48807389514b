using Brackwell.Game.Common;
using Sugarplum.Rules;
using Sugarplum.Rules.Cells;
using Sugarplum.Rules.Matching;
using Sugarplum.Rules.Moves;

namespace Sugarplum.Headless.Bot;

/// <summary>
/// How much the greedy player likes a swap on the model, by the same measure as <see cref="SwapValue"/> on the
/// board: combos above special candies above plain lines, then what the cleared cells do for the goals still open.
/// </summary>
public sealed class ModelSwapValue(LevelModel model)
{
    private readonly Level _level = model.Level;
    private Piece[] _cells = [];

    /// <summary>The swaps a player could usefully drag: the listed swaps of movable pieces, then neighbours that make a combo.</summary>
    public static List<(int From, int To, bool IsCombo)> PlayableSwaps(LevelModel model)
    {
        var pairs = new List<(int, int, bool)>();
        foreach (var swap in model.PossibleSwaps)
        {
            if (model.CanPick(swap.First) && model.CanPick(swap.Second))
                pairs.Add((swap.Second, swap.First, false));
        }
        for (var cell = 0; cell < model.Cells.Length; cell++)
        {
            if (!model.CanPick(cell))
                continue;
            foreach (var there in new[] { cell % model.Width < model.Width - 1 ? cell + 1 : -1, cell + model.Width < model.Cells.Length ? cell + model.Width : -1 })
            {
                if (there >= 0 && model.CanPick(there) && LevelModel.ComboOf(model.Cells[there], model.Cells[cell]) != ComboKind.None)
                    pairs.Add((cell, there, true));
            }
        }
        return pairs;
    }

    public int Of(int from, int to, bool isCombo)
    {
        _cells = model.Cells.ToArray();
        if (isCombo)
            return ComboValue(_cells[from], _cells[to]) + CellValue(from) + CellValue(to);
        (_cells[from], _cells[to]) = (_cells[to], _cells[from]);
        var value = 0;
        foreach (var match in model.MatchesAfterSwap(from, to))
        {
            if (!Lists(match, from) && !Lists(match, to))
                continue;
            value += ShapeValue(match);
            for (var i = 0; i < match.Count; i++)
            {
                var piece = match.PieceAt(i);
                if (piece.IsSpecialCandy)
                    value += 250;
                if (piece.IsCandy && WantsColor(piece.Color))
                    value += 40;
                value += CellValue(match.CellAt(i));
            }
        }
        return value;
    }

    private static bool Lists(CellMatch match, int cell)
    {
        for (var i = 0; i < match.Count; i++)
        {
            if (match.CellAt(i) == cell)
                return true;
        }
        return false;
    }

    private static int ComboValue(Piece a, Piece b) => (a.Kind, b.Kind) switch
    {
        (PieceKind.ColorBomb, PieceKind.ColorBomb) => 3000,
        (PieceKind.ColorBomb, _) or (_, PieceKind.ColorBomb) when a.IsStripedOrWrapped || b.IsStripedOrWrapped => 2200,
        (PieceKind.ColorBomb, _) or (_, PieceKind.ColorBomb) => 900,
        _ => 1200,
    };

    /// <summary>A line of five makes a colour bomb, a T or L a wrapped candy and a line of four a striped one.</summary>
    private static int ShapeValue(CellMatch match)
    {
        var distinct = Enumerable.Range(0, match.Count).Select(match.CellAt).Distinct().Count();
        return match.Shape switch
        {
            MatchShape.TShaped or MatchShape.LShaped => 500,
            _ when distinct >= 5 => 800,
            _ when distinct == 4 => 300,
            _ => 100,
        };
    }

    /// <summary>What clearing the piece in a cell does for the open goals.</summary>
    private int CellValue(int cell)
    {
        var (x, y) = (cell % model.Width, cell / model.Width);
        var value = 2 * y;
        var element = model.ElementAt(cell);
        if (element != ElementType.None)
            value += WantsElement(element) ? 70 : 10;
        foreach (var (nx, ny) in new[] { (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1) })
        {
            // Chocolate that no move touches spreads, so a player after it hits it at every chance.
            var piece = At(nx, ny);
            if (piece.IsBreakableBlocker)
                value += !WantsBlock(piece.BlockType) ? 20 : piece.Kind == PieceKind.Chocolate ? 250 : 80;
        }
        for (var above = y - 1; above >= 0; above--)
        {
            if (At(x, above) is { Kind: PieceKind.Collectable } collectable && WantsCollectable(collectable.Collectable))
                value += 150;
        }
        return value;
    }

    private Piece At(int x, int y) => (uint)x < (uint)model.Width && (uint)y < (uint)model.Height ? _cells[x + y * model.Width] : Piece.Empty;

    private bool IsOpen(int index) => !model.Progress.IsGoalMet(index);

    private bool WantsColor(CandyColor color) =>
        _level.goals.Where((goal, index) => goal is CollectCandyGoal candy && candy.candyType == color && IsOpen(index)).Any();

    private bool WantsElement(ElementType element) => _level.goals.Where((goal, index) => goal is CollectElementGoal wanted &&
        (wanted.elementType == element || (wanted.elementType == ElementType.Syrup1 && element == ElementType.Syrup2)) && IsOpen(index)).Any();

    private bool WantsBlock(SpecialBlockType type) => _level.goals.Where((goal, index) => IsOpen(index) &&
        (goal is CollectSpecialBlockGoal wanted && wanted.specialBlockType == type ||
         goal is DestroyAllChocolateGoal && type == SpecialBlockType.Chocolate)).Any();

    private bool WantsCollectable(CollectableType type) =>
        _level.goals.Where((goal, index) => goal is CollectCollectableGoal wanted && wanted.collectableType == type && IsOpen(index)).Any();
}
