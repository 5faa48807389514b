using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board.Combos;

/// <summary>What every colour bomb combo with a candy starts with: the bomb goes off where the dragged piece now stands.</summary>
public abstract class ColorBombCombo(Tile tileA, Tile tileB) : Combo(tileA, tileB)
{
    /// <summary>The piece of the pair that is not the colour bomb.</summary>
    protected Candy Partner => (tileA as Candy ?? tileB as Candy)!;

    protected override string Sound => "ColorBomb";

    /// <summary>The bomb's own cell first, with the bomb's blast over the dragged piece's cell.</summary>
    protected override void AddArea(GameBoard board, ComboArea area)
    {
        var width = board.level.width;
        var bomb = tileA is ColorBomb ? tileA : tileB;
        AddCell(area, bomb.Entity, bomb.x + bomb.y * width);
        area.effects.Add(new ComboEffect(board.fxPool.colorBombExplosion, tileB.x + tileB.y * width));
    }
}
