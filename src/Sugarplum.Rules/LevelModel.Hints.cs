using Brackwell.Game.Common;
using Sugarplum.Rules.Cells;
using Sugarplum.Rules.Moves;
using Sugarplum.Rules.Play;

namespace Sugarplum.Rules;

public sealed partial class LevelModel
{
    /// <summary>How long the player may stay idle on a still board before a possible move is shown.</summary>
    private const float HintSeconds = 5.0f;

    /// <summary>The reshuffle waits while its notice shows.</summary>
    private const float ReshuffleSeconds = 2.0f;

    private readonly List<int> _hintCandidates = [];

    private void ArmHint()
    {
        _timeline.Cancel(TimedWork.Hint);
        _timeline.After(HintSeconds, TimedWork.Hint, _timeline.Begin());
    }

    private void StopHint() => _timeline.Cancel(TimedWork.Hint);

    /// <summary>
    /// One possible move, drawn at random among those whose pieces can move, is shown; with none, a colour bomb
    /// beside a candy is the hint; with neither, the board reshuffles after its notice.
    /// </summary>
    private void ShowHint()
    {
        if (_awarding)
            return;
        _hintCandidates.Clear();
        for (var i = 0; i < _possibleSwaps.Count; i++)
        {
            var swap = _possibleSwaps[i];
            if (!IsFrozenOrBlocker(swap.First) && !IsFrozenOrBlocker(swap.Second))
                _hintCandidates.Add(i);
        }
        if (_hintCandidates.Count > 0)
        {
            _result.Add(MoveStepKind.Hinted, value: _hintCandidates[_random.Range(0, _hintCandidates.Count)]);
            return;
        }
        if (HasColorBombHint())
            return;
        _timeline.After(ReshuffleSeconds, TimedWork.Reshuffle, _timeline.Begin());
    }

    private bool IsFrozenOrBlocker(int cell) => _elements[cell] == ElementType.Ice || _cells[cell].IsBlocker;

    /// <summary>A colour bomb on a cell with no element, beside a candy.</summary>
    private bool HasColorBombHint()
    {
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                if (PieceAt(x, y).Kind != PieceKind.ColorBomb || _elements[x + y * Width] != ElementType.None)
                    continue;
                if (PieceAt(x - 1, y).IsCandy || PieceAt(x + 1, y).IsCandy || PieceAt(x, y - 1).IsCandy || PieceAt(x, y + 1).IsCandy)
                    return true;
            }
        }
        return false;
    }

    /// <summary>Replaces every plain candy by a new random one, column by column; specials, blockers and collectables stay put.</summary>
    private void Reshuffle()
    {
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                var cell = x + y * Width;
                if (!_cells[cell].IsNormalCandy)
                    continue;
                Put(cell, NewPiece(x, y, duringPlay: false));
            }
        }
        _result.Add(MoveStepKind.Reshuffled);
        DetectPossibleSwaps();
        ArmHint();
    }
}
