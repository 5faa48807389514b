using Brackwell.Game.Common;
using Sugarplum.Rules.Cells;
using Sugarplum.Rules.Moves;
using Sugarplum.Rules.Play;

namespace Sugarplum.Rules;

public sealed partial class LevelModel
{
    /// <summary>
    /// A lollipop, bomb or colour bomb booster aimed at the piece in the cell: it goes off there and the board falls;
    /// no move is spent. Unbreakable blocks, collectables and empty cells are no targets. The switch is
    /// <see cref="Switch"/>.
    /// </summary>
    public MoveResult UseBooster(BoosterType booster, int cell)
    {
        _result.Clear();
        if (booster == BoosterType.Switch || !IsCell(cell) || Progress.IsOver || _awarding)
            return _result;
        var piece = _cells[cell];
        if (piece.IsEmpty || piece.Kind is PieceKind.Unbreakable or PieceKind.Collectable)
            return _result;
        _result.Played = true;
        StopHint();
        switch (booster)
        {
            case BoosterType.Bomb:
                BlastAround(cell);
                break;
            case BoosterType.ColorBomb:
                // The piece goes as a match would take it, and a colour bomb stands in its cell for the player to use.
                Explode(cell, _ids[cell], countTowardGoals: true, damageBlockersAround: true, recheckChocolate: false);
                Create(cell, Piece.ColorBomb);
                break;
            default:
                Explode(cell, _ids[cell], countTowardGoals: true, damageBlockersAround: true, recheckChocolate: false);
                break;
        }
        StartGravity(0);
        BoosterModeEnded();
        RunWhileBusy();
        return _result;
    }

    /// <summary>
    /// The switch booster: the two neighbours trade places whether or not they line up, and any line they make
    /// resolves as the player's own; no move is spent.
    /// </summary>
    public MoveResult Switch(int from, int to)
    {
        _result.Clear();
        if (!IsCell(from) || !IsCell(to) || _cells[from].IsEmpty || _cells[to].IsEmpty || !AreNeighbours(from, to) ||
            Progress.IsOver || _awarding || _timeline.BoardBusy)
            return _result;
        _result.Played = true;
        StopHint();
        ExchangeAsPlayerSwap(from, to);
        DetectPossibleSwaps();
        (_landingCombo, _landingSwitch) = (ComboKind.None, true);
        _timeline.After(SwapSeconds, TimedWork.SwapLands, Timeline.EndOfFrame);
        RunWhileBusy();
        return _result;
    }

    /// <summary>The bomb's 3 × 3 block, row by row from the top-left; each cell is read when its turn comes.</summary>
    private void BlastAround(int cell)
    {
        var (x, y) = (cell % Width, cell / Width);
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                if (!Inside(x + dx, y + dy))
                    continue;
                var target = x + dx + (y + dy) * Width;
                if (_cells[target].IsDestructible)
                    Explode(target, _ids[target], countTowardGoals: false, damageBlockersAround: true, recheckChocolate: true);
            }
        }
    }

    /// <summary>Arming a booster stopped the idle hint; on a still board it is armed again.</summary>
    private void BoosterModeEnded()
    {
        if (_inputLocked || _awarding)
            return;
        ArmHint();
    }
}
