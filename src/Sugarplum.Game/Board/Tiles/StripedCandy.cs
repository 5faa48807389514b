using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Data.Limits;
using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Board.Tiles;

/// <summary>A candy that clears its whole row or column when it explodes.</summary>
public sealed class StripedCandy : Candy
{
    /// <summary>Room for a whole row or column of the widest or highest board a level may have.</summary>
    public StripedCandy()
        : base((int)ContentLimits.BoardSide.Max)
    {
    }

    public StripeDirection direction;

    /// <summary>The pieces the last explosion reached, for its effects along the line.</summary>
    public readonly List<Entity> cachedTiles = [];

    public override List<Entity?> Explode()
    {
        explosionReach.Clear();
        var level = board.level;
        if (direction == StripeDirection.Horizontal)
        {
            for (var column = 0; column < level.width; column++)
                explosionReach.Add(board.GetTile(column, y));
        }
        else
        {
            for (var row = 0; row < level.height; row++)
                explosionReach.Add(board.GetTile(x, row));
        }
        cachedTiles.Clear();
        foreach (var piece in explosionReach)
        {
            if (piece is not null)
                cachedTiles.Add(piece);
        }
        return explosionReach;
    }

    public override void ShowExplosionFx(FxPool pool)
    {
        base.ShowExplosionFx(pool);
        var line = pool.GetStripedCandyExplosionPool(direction);
        foreach (var piece in cachedTiles)
            board.SpawnEffect(line, piece.Position);
        board.PlaySound("LineVerticalHorizontal");
    }
}
