using Sugarplum.Engine.Core;
using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board.Boosters;

/// <summary>
/// Blasts the 3 × 3 block around the piece, row by row from the top-left; cells off the board are skipped. The blast
/// is a wrapped candy's burst over the whole block, with its boom, so the bomb looks and sounds like one.
/// </summary>
public sealed class BombBooster : Booster
{
    public const string BlastSound = "CandyWrap";

    public override void Resolve(GameBoard board, Entity tile)
    {
        board.SpawnEffect(board.fxPool.wrappedCandyExplosion, tile.Position);
        board.PlaySound(BlastSound);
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
