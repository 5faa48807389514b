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

    private readonly List<Entity> _made = [];
    private Func<Entity, bool>? _ofPartnersColor;

    protected override void AddArea(GameBoard board, ComboArea area)
    {
        base.AddArea(board, area);
        AddInReverse(board, area, _ofPartnersColor ??= piece => IsCandyOf(piece, Partner.color));
    }

    /// <summary>Each cleared candy of the colour leaves a special in its cell; the bomb's cell stays empty.</summary>
    public override void Resolve(GameBoard board, List<Entity?> tiles, FxPool fxPool)
    {
        var color = Partner.color;
        var area = GetArea(board);
        foreach (var effect in area.effects)
            board.SpawnEffect(effect.Pool, board.tilePositions[effect.Cell]);
        // The board sets the made specials off after a pause in which no other swap can resolve.
        var made = _made;
        made.Clear();
        var width = board.level.width;
        foreach (var cell in area.cells)
        {
            var piece = tiles[cell];
            var turns = piece is not null && IsCandyOf(piece, color);
            board.ExplodeTileNonRecursive(piece);
            if (turns)
                made.Add(CreateSpecial(board, cell % width, cell / width, color));
        }
        board.PlaySound(Sound);
        board.ExplodeGeneratedTiles(made);
    }
}
