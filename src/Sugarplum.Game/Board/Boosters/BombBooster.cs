using Sugarplum.Engine.Core;
using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board.Boosters;

/// <summary>Blasts the 3 × 3 block around the piece, row by row from the top-left; cells off the board are skipped.</summary>
public sealed class BombBooster : Booster
{
    public override void Resolve(GameBoard board, Entity tile)
    {
        var cell = board.tiles.IndexOf(tile);
        var (x, y) = (cell % board.level.width, cell / board.level.width);
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                // Each cell is read when its turn comes: a striped candy blasted earlier may already have cleared it.
                if (board.GetTile(x + dx, y + dy) is { } entry && entry.Get<Tile>() is { destructable: true })
                    board.ExplodeTileViaBooster(entry);
            }
        }
    }
}
