using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Board;
using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Headless;

/// <summary>The swaps a player could usefully drag on a settled board: a listed swap or two neighbours that make a combo.</summary>
public static class PlayableSwaps
{
    public static List<(Entity A, Entity B, bool IsCombo)> Find(GameBoard board)
    {
        var pairs = new List<(Entity, Entity, bool)>();
        foreach (var swap in board.possibleSwaps)
        {
            if (IsMovable(board, swap.tileA) && IsMovable(board, swap.tileB))
                pairs.Add((swap.tileB, swap.tileA, false));
        }
        var level = board.level;
        for (var y = 0; y < level.height; y++)
        {
            for (var x = 0; x < level.width; x++)
            {
                if (board.GetTile(x, y) is not { } here || !IsMovable(board, here))
                    continue;
                foreach (var (nx, ny) in new[] { (x + 1, y), (x, y + 1) })
                {
                    if (board.GetTile(nx, ny) is { } there && IsMovable(board, there) &&
                        board.comboDetector.GetCombo(there.Get<Tile>()!, here.Get<Tile>()!) is not null)
                        pairs.Add((here, there, true));
                }
            }
        }
        return pairs;
    }

    /// <summary>Neither a blocker nor a piece frozen in ice.</summary>
    public static bool IsMovable(GameBoard board, Entity piece)
    {
        var tile = piece.Get<Tile>()!;
        return !piece.Has<SpecialBlock>() && board.level.tiles[tile.x + tile.y * board.level.width]?.elementType != ElementType.Ice;
    }

    /// <summary>Drags the first piece onto the second through the real input, as a player would.</summary>
    public static void Drag(HeadlessGame game, Entity from, Entity to)
    {
        var board = game.Board;
        var (a, b) = (board.tiles.IndexOf(from), board.tiles.IndexOf(to));
        var width = board.level.width;
        game.Drag(a % width, a / width, b % width, b / width);
    }
}
