using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Board.Combos;

/// <summary>
/// A colour bomb with a striped or wrapped candy turns every candy of the partner's colour into a special of the
/// partner's kind, then sets them all off after a pause.
/// </summary>
public abstract class ColorBombWithSpecialCandyCombo(Tile tileA, Tile tileB) : ColorBombCombo(tileA, tileB)
{
    protected abstract Entity CreateSpecial(GameBoard board, int x, int y, CandyColor color);

    public override void Resolve(GameBoard board, List<Entity?> tiles, FxPool fxPool)
    {
        var color = Partner.color;
        base.Resolve(board, tiles, fxPool);
        var made = new List<Entity>();
        var width = board.level.width;
        for (var i = tiles.Count - 1; i >= 0; i--)
        {
            if (tiles[i] is not { } piece || !IsCandyOf(piece, color))
                continue;
            board.ExplodeTileNonRecursive(piece);
            made.Add(CreateSpecial(board, i % width, i / width, color));
        }
        board.PlaySound("ColorBomb");
        board.ExplodeGeneratedTiles(made);
    }
}
