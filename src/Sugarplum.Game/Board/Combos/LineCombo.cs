using Sugarplum.Engine.Core;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Board.Combos;

/// <summary>A combo that sweeps whole rows and columns around the dragged piece's new cell.</summary>
public abstract class LineCombo(Tile tileA, Tile tileB) : Combo(tileA, tileB)
{
    private readonly List<Entity?> _swept = [];

    /// <summary>Adds the rows and columns this combo sweeps, through <see cref="TakeRow"/> and <see cref="TakeColumn"/>.</summary>
    protected abstract void Sweep(GameBoard board, FxPool fxPool, int x, int y);

    public override void Resolve(GameBoard board, List<Entity?> tiles, FxPool fxPool)
    {
        _swept.Clear();
        Sweep(board, fxPool, tileB.x, tileB.y);
        foreach (var piece in _swept)
            board.ExplodeTileNonRecursive(piece);
        board.PlaySound("LineVerticalHorizontal");
        board.ApplyGravity();
    }

    /// <summary>Every piece of a row, each with a row blast; a row off the board gives nothing.</summary>
    protected void TakeRow(GameBoard board, FxPool fxPool, int y)
    {
        for (var column = 0; column < board.level.width; column++)
        {
            if (board.GetTile(column, y) is not { } piece)
                continue;
            _swept.Add(piece);
            board.SpawnEffect(fxPool.horizontalStripedCandyExplosion, piece.Position);
        }
    }

    /// <summary>Every piece of a column not already swept, each with a column blast (also where rows crossed it).</summary>
    protected void TakeColumn(GameBoard board, FxPool fxPool, int x)
    {
        for (var row = 0; row < board.level.height; row++)
        {
            if (board.GetTile(x, row) is not { } piece)
                continue;
            if (!_swept.Contains(piece))
                _swept.Add(piece);
            board.SpawnEffect(fxPool.verticalStripedCandyExplosion, piece.Position);
        }
    }
}
