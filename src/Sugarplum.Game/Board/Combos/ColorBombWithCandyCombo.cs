using Sugarplum.Engine.Core;
using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board.Combos;

/// <summary>A colour bomb with a candy clears every candy of that candy's colour, striped and wrapped ones too.</summary>
public sealed class ColorBombWithCandyCombo(Tile tileA, Tile tileB) : ColorBombCombo(tileA, tileB)
{
    private Func<Entity, bool>? _ofPartnersColor;

    protected override void AddArea(GameBoard board, ComboArea area)
    {
        base.AddArea(board, area);
        AddInReverse(board, area, _ofPartnersColor ??= piece => IsCandyOf(piece, Partner.color));
    }
}
