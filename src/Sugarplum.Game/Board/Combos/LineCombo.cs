using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board.Combos;

/// <summary>A combo that sweeps whole rows and columns around the dragged piece's new cell.</summary>
public abstract class LineCombo(Tile tileA, Tile tileB) : Combo(tileA, tileB)
{
    protected override string Sound => "LineVerticalHorizontal";

    protected override void AddArea(GameBoard board, ComboArea area) => Sweep(board, area, tileB.x, tileB.y);

    /// <summary>Adds the rows and columns this combo sweeps, through <see cref="TakeRow"/> and <see cref="TakeColumn"/>.</summary>
    protected abstract void Sweep(GameBoard board, ComboArea area, int x, int y);

    /// <summary>Every piece of a row, each with a row blast; a row off the board gives nothing.</summary>
    protected static void TakeRow(GameBoard board, ComboArea area, int y)
    {
        var width = board.level.width;
        for (var column = 0; column < width; column++)
        {
            if (board.GetTile(column, y) is not { } piece)
                continue;
            AddCell(area, piece, column + y * width);
            area.effects.Add(new ComboEffect(board.fxPool.horizontalStripedCandyExplosion, column + y * width));
        }
    }

    /// <summary>Every piece of a column, each with a column blast (also where rows crossed it).</summary>
    protected static void TakeColumn(GameBoard board, ComboArea area, int x)
    {
        var width = board.level.width;
        for (var row = 0; row < board.level.height; row++)
        {
            if (board.GetTile(x, row) is not { } piece)
                continue;
            AddCell(area, piece, x + row * width);
            area.effects.Add(new ComboEffect(board.fxPool.verticalStripedCandyExplosion, x + row * width));
        }
    }
}
