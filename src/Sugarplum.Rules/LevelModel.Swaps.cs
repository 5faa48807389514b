using Brackwell.Game.Common;
using Sugarplum.Rules.Cells;
using Sugarplum.Rules.Moves;
using Sugarplum.Rules.Play;

namespace Sugarplum.Rules;

public sealed partial class LevelModel
{
    /// <summary>A swapped pair takes this long to trade places.</summary>
    private const float SwapSeconds = 0.25f;

    /// <summary>The pieces of the last swap: the moved one and the other, by number, where each stood after it, and their colours.</summary>
    private (int Id, int Cell, CandyColor Color) _moved;
    private (int Id, int Cell, CandyColor Color) _other;

    /// <summary>Along which axis the last player's swap went; a line of four leaves its stripes that way, cascades too.</summary>
    private bool _lastSwapVertical;

    private ComboKind _landingCombo;
    private bool _landingSwitch;

    /// <summary>
    /// The player drags the piece in <paramref name="from"/> onto its neighbour <paramref name="to"/>. A pair that
    /// forms a combo or a listed swap trades places and counts a move, and the board resolves until it is still
    /// again; any other pair is no move. Returns what happened.
    /// </summary>
    public MoveResult Swap(int from, int to)
    {
        _result.Clear();
        if (!CanMove(from, to) || Progress.IsOver)
            return _result;
        var combo = ComboOf(_cells[to], _cells[from]);
        if (combo == ComboKind.None && !IsPossibleSwap(from, to))
            return _result;
        _result.Played = true;
        if (combo == ComboKind.None)
            ExchangeAsPlayerSwap(from, to);
        else
            Exchange(from, to);
        if (_level.limitType == LimitType.Moves && !Relaxed)
            Progress.LimitLeft = Math.Max(0, Progress.LimitLeft - 1);
        (_landingCombo, _landingSwitch) = (combo, false);
        _timeline.After(SwapSeconds, TimedWork.SwapLands, Timeline.EndOfFrame);
        RunWhileBusy();
        return _result;
    }

    /// <summary>Which combo the pieces make when <paramref name="moved"/> is dragged onto <paramref name="target"/>.</summary>
    public static ComboKind ComboOf(Piece target, Piece moved) => (target.Kind, moved.Kind) switch
    {
        (PieceKind.ColorBomb, PieceKind.ColorBomb) => ComboKind.TwoColorBombs,
        (PieceKind.ColorBomb, PieceKind.WrappedCandy) or (PieceKind.WrappedCandy, PieceKind.ColorBomb) => ComboKind.ColorBombWithWrapped,
        (PieceKind.ColorBomb, PieceKind.StripedCandy) or (PieceKind.StripedCandy, PieceKind.ColorBomb) => ComboKind.ColorBombWithStriped,
        (PieceKind.ColorBomb, PieceKind.Candy) or (PieceKind.Candy, PieceKind.ColorBomb) => ComboKind.ColorBombWithCandy,
        (PieceKind.WrappedCandy, PieceKind.WrappedCandy) => ComboKind.TwoWrapped,
        (PieceKind.WrappedCandy, PieceKind.StripedCandy) or (PieceKind.StripedCandy, PieceKind.WrappedCandy) => ComboKind.WrappedWithStriped,
        (PieceKind.StripedCandy, PieceKind.StripedCandy) => ComboKind.TwoStriped,
        _ => ComboKind.None,
    };

    /// <summary>Whether a piece may be taken up or swapped into: not a blocker, not frozen in ice, not an empty cell.</summary>
    public bool CanPick(int cell) => !_cells[cell].IsEmpty && !_cells[cell].IsBlocker && _elements[cell] != ElementType.Ice;

    /// <summary>Whether the player may try the pair at all: the board is still, both pieces may move, and they share a side.</summary>
    private bool CanMove(int from, int to) =>
        !_inputLocked && !_awarding && !_timeline.BoardBusy && IsCell(from) && IsCell(to) && CanPick(from) && CanPick(to) && AreNeighbours(from, to);

    private bool IsCell(int cell) => (uint)cell < (uint)_cells.Length;

    private bool AreNeighbours(int from, int to)
    {
        var (dx, dy) = (Math.Abs(from % Width - to % Width), Math.Abs(from / Width - to / Width));
        return dx + dy == 1;
    }

    private bool IsPossibleSwap(int a, int b)
    {
        foreach (var swap in _possibleSwaps)
        {
            if ((swap.First == b && swap.Second == a) || (swap.First == a && swap.Second == b))
                return true;
        }
        return false;
    }

    /// <summary>A swap whose lines resolve as the player's own: a special candy they make goes where the moved piece now stands.</summary>
    private void ExchangeAsPlayerSwap(int from, int to)
    {
        Exchange(from, to);
        _lastSwapVertical = from % Width == to % Width;
        if (_cells[to].IsCandy)
            _moved.Color = _cells[to].Color;
        if (_cells[from].IsCandy)
            _other.Color = _cells[from].Color;
    }

    private void Exchange(int from, int to)
    {
        (_cells[from], _cells[to]) = (_cells[to], _cells[from]);
        (_ids[from], _ids[to]) = (_ids[to], _ids[from]);
        (_moved.Id, _moved.Cell) = (_ids[to], to);
        (_other.Id, _other.Cell) = (_ids[from], from);
        _result.Add(MoveStepKind.Swapped, from, to);
    }

    /// <summary>The pair has landed: the combo goes off, or the lines resolve as the player's.</summary>
    private void SwapLanded()
    {
        if (_landingCombo != ComboKind.None)
        {
            FireCombo(_landingCombo, target: _other.Cell, moved: _moved.Cell);
            return;
        }
        if (_landingSwitch)
            BoosterModeEnded();
        HandleMatches(isPlayerMatch: true);
    }
}
