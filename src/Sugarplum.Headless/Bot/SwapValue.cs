using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Board;
using Sugarplum.Game.Board.Matching;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Headless.Bot;

/// <summary>
/// How much a greedy player would like a swap, judged from what it lines up at once: combos above special candies
/// above plain lines, then what the cleared cells do for the goals still open (the elements under them, the blockers
/// beside them, the colours wanted, the collectables above them), and a little for clearing low, where cascades start.
/// </summary>
public sealed class SwapValue(GameBoard board)
{
    private readonly Level _level = board.level;
    private readonly GameState _state = board.gameState;

    public int Of(Entity a, Entity b, bool isCombo)
    {
        var (tileA, tileB) = (a.Get<Tile>()!, b.Get<Tile>()!);
        if (isCombo)
            return ComboValue(tileA, tileB) + CellValue(tileA.x, tileA.y) + CellValue(tileB.x, tileB.y);
        var (xA, yA, xB, yB) = (tileA.x, tileA.y, tileB.x, tileB.y);
        board.SetTile(b, xA, yA);
        board.SetTile(a, xB, yB);
        var value = 0;
        try
        {
            foreach (var match in board.FindMatches())
            {
                if (!match.tiles.Contains(a) && !match.tiles.Contains(b))
                    continue;
                value += ShapeValue(match);
                foreach (var piece in match.tiles)
                {
                    var cell = board.tiles.IndexOf(piece);
                    if (cell < 0)
                        continue;
                    if (GameBoard.IsSpecialCandy(piece))
                        value += 250;
                    if (piece.Get<Candy>() is { } candy && WantsColor(candy.color))
                        value += 40;
                    value += CellValue(cell % _level.width, cell / _level.width);
                }
            }
        }
        finally
        {
            board.SetTile(a, xA, yA);
            board.SetTile(b, xB, yB);
        }
        return value;
    }

    private static int ComboValue(Tile a, Tile b) => (a, b) switch
    {
        (ColorBomb, ColorBomb) => 3000,
        (ColorBomb, _) or (_, ColorBomb) when a is StripedCandy or WrappedCandy || b is StripedCandy or WrappedCandy => 2200,
        (ColorBomb, _) or (_, ColorBomb) => 900,
        _ => 1200,
    };

    /// <summary>A line of five makes a colour bomb, a T or L a wrapped candy and a line of four a striped one.</summary>
    private static int ShapeValue(Match match)
    {
        var distinct = match.tiles.Distinct().Count();
        return match.type switch
        {
            Game.Board.Matching.MatchType.TShaped or Game.Board.Matching.MatchType.LShaped => 500,
            _ when distinct >= 5 => 800,
            _ when distinct == 4 => 300,
            _ => 100,
        };
    }

    /// <summary>What clearing the piece in a cell does for the open goals.</summary>
    private int CellValue(int x, int y)
    {
        var value = 2 * y;
        var element = _level.tiles[x + y * _level.width]?.elementType ?? ElementType.None;
        if (element != ElementType.None)
            value += WantsElement(element) ? 70 : 10;
        foreach (var (nx, ny) in Neighbours(x, y))
        {
            // Chocolate that no move touches spreads, so a player after it hits it at every chance.
            if (board.GetTile(nx, ny)?.Get<SpecialBlock>() is { } block && block is not Unbreakable)
                value += !WantsBlock(block.type) ? 20 : block is Chocolate ? 250 : 80;
        }
        for (var above = y - 1; above >= 0; above--)
        {
            if (board.GetTile(x, above)?.Get<Collectable>() is { } collectable && WantsCollectable(collectable.type))
                value += 150;
        }
        return value;
    }

    private static (int, int)[] Neighbours(int x, int y) => [(x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1)];

    private bool WantsColor(CandyColor color) =>
        _level.goals.Any(goal => goal is CollectCandyGoal candy && candy.candyType == color && !goal.IsComplete(_state));

    private bool WantsElement(ElementType element) => _level.goals.Any(goal => goal is CollectElementGoal wanted &&
        (wanted.elementType == element || (wanted.elementType == ElementType.Syrup1 && element == ElementType.Syrup2)) &&
        !goal.IsComplete(_state));

    private bool WantsBlock(SpecialBlockType type) => _level.goals.Any(goal => !goal.IsComplete(_state) &&
        (goal is CollectSpecialBlockGoal wanted && wanted.specialBlockType == type ||
         goal is DestroyAllChocolateGoal && type == SpecialBlockType.Chocolate));

    private bool WantsCollectable(CollectableType type) =>
        _level.goals.Any(goal => goal is CollectCollectableGoal wanted && wanted.collectableType == type && !goal.IsComplete(_state));
}
