using Brackwell.Game.Common;
using Sugarplum.Rules.Cells;
using Sugarplum.Rules.Moves;
using Sugarplum.Rules.Play;

namespace Sugarplum.Rules;

public sealed partial class LevelModel
{
    /// <summary>How long the specials a colour bomb combo made stand before they go off.</summary>
    private const float GeneratedPiecesPauseSeconds = 1.5f;

    private readonly List<int> _area = [];
    private int[] _areaMark = [];
    private int _areaStamp;
    private readonly List<(int Cell, int Id)> _made = [];

    /// <summary>
    /// Two special pieces swapped together go off: <paramref name="target"/> is the cell of the neighbour the piece
    /// was dragged onto, <paramref name="moved"/> the cell the dragged piece now stands in. Every cell the combo
    /// clears is destroyed alone; a colour bomb with a striped or wrapped candy leaves a special of the partner's kind
    /// in every cell of the partner's colour and sets them off after a pause.
    /// </summary>
    private void FireCombo(ComboKind combo, int target, int moved)
    {
        _result.Add(MoveStepKind.ComboFired, moved, target, value: (int)combo);
        var (a, b) = (_cells[target], _cells[moved]);
        var partner = a.IsCandy ? a : b;
        FindArea(combo, a, b, target, moved, partner.Color);
        if (combo is ComboKind.ColorBombWithStriped or ComboKind.ColorBombWithWrapped)
        {
            TurnAreaIntoSpecials(combo, partner.Color);
            return;
        }
        foreach (var cell in _area)
            ExplodeAlone(cell);
        StartGravity(0);
    }

    private void TurnAreaIntoSpecials(ComboKind combo, CandyColor color)
    {
        _made.Clear();
        foreach (var cell in _area)
        {
            var piece = _cells[cell];
            var turns = piece.IsCandy && piece.Color == color;
            ExplodeAlone(cell);
            if (!turns)
                continue;
            var special = combo == ComboKind.ColorBombWithWrapped ? Piece.Wrapped(color)
                : _random.Range(0, 2) == 0 ? Piece.Striped(color, StripeDirection.Horizontal) : Piece.Striped(color, StripeDirection.Vertical);
            Create(cell, special);
            _made.Add((cell, _ids[cell]));
        }
        // The combo has left empty cells that only the fall will fill.
        _inputLocked = true;
        _timeline.After(GeneratedPiecesPauseSeconds, TimedWork.GeneratedExplode, _timeline.Begin());
    }

    private void ExplodeGenerated()
    {
        foreach (var (cell, id) in _made)
            Explode(cell, id, countTowardGoals: true, damageBlockersAround: true, recheckChocolate: false);
        _made.Clear();
        StartGravity(SpecialCandySettleSeconds);
    }

    private void FindArea(ComboKind combo, Piece a, Piece b, int target, int moved, CandyColor partnerColor)
    {
        _area.Clear();
        _areaStamp++;
        var (x, y) = (moved % Width, moved / Width);
        switch (combo)
        {
            case ComboKind.TwoColorBombs:
                AddInReverse(static (piece, _) => piece.IsCandy || piece.Kind == PieceKind.ColorBomb, default);
                break;
            case ComboKind.ColorBombWithCandy or ComboKind.ColorBombWithStriped or ComboKind.ColorBombWithWrapped:
                AddCell(a.Kind == PieceKind.ColorBomb ? target : moved);
                AddInReverse(static (piece, color) => piece.IsCandy && piece.Color == color, partnerColor);
                break;
            case ComboKind.TwoWrapped:
                for (var row = y - 2; row <= y + 2; row++)
                {
                    for (var column = x - 2; column <= x + 2; column++)
                    {
                        if (Inside(column, row))
                            AddCell(column + row * Width);
                    }
                }
                break;
            case ComboKind.WrappedWithStriped:
                for (var row = y - 1; row <= y + 1; row++)
                    TakeRow(row);
                for (var column = x - 1; column <= x + 1; column++)
                    TakeColumn(column);
                break;
            case ComboKind.TwoStriped when a.Direction == StripeDirection.Horizontal && b.Direction == StripeDirection.Horizontal:
                for (var row = y - 1; row <= y + 1; row++)
                    TakeRow(row);
                break;
            case ComboKind.TwoStriped when a.Direction == StripeDirection.Vertical && b.Direction == StripeDirection.Vertical:
                for (var column = x - 1; column <= x + 1; column++)
                    TakeColumn(column);
                break;
            case ComboKind.TwoStriped:
                TakeRow(y);
                TakeColumn(x);
                break;
        }
    }

    /// <summary>Adds, from the last cell to the first, every piece the test picks that a combo can clear.</summary>
    private void AddInReverse(Func<Piece, CandyColor, bool> picks, CandyColor color)
    {
        for (var cell = _cells.Length - 1; cell >= 0; cell--)
        {
            if (!_cells[cell].IsEmpty && picks(_cells[cell], color))
                AddCell(cell);
        }
    }

    private void TakeRow(int y)
    {
        if ((uint)y >= (uint)Height)
            return;
        for (var column = 0; column < Width; column++)
            AddCell(column + y * Width);
    }

    private void TakeColumn(int x)
    {
        if ((uint)x >= (uint)Width)
            return;
        for (var row = 0; row < Height; row++)
            AddCell(x + row * Width);
    }

    /// <summary>Adds the cell unless a combo spares what stands there, or it is listed already.</summary>
    private void AddCell(int cell)
    {
        if (!IsClearedByCombos(_cells[cell]) || _areaMark[cell] == _areaStamp)
            return;
        _areaMark[cell] = _areaStamp;
        _area.Add(cell);
    }
}
