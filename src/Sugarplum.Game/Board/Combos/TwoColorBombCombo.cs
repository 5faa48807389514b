using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board.Combos;

/// <summary>Two colour bombs clear every candy and colour bomb on the board; blockers and collectables stay.</summary>
public sealed class TwoColorBombCombo(Tile tileA, Tile tileB) : Combo(tileA, tileB)
{
    protected override string Sound => "ColorBomb";

    protected override void AddArea(GameBoard board, ComboArea area) =>
        AddInReverse(board, area, static piece => piece.Has<Candy>() || piece.Has<ColorBomb>());
}
