using Sugarplum.Rules.Moves;
using Sugarplum.Rules.Play;

namespace Sugarplum.Rules;

public sealed partial class LevelModel
{
    /// <summary>The next pass waits for the falls to end and a little longer, so the player sees the board land.</summary>
    private const float SettleSeconds = 1.0f;

    private bool _inputLocked;
    private bool _explodedChocolate;

    /// <summary>Passes now on their way; the board is still only when the last of them finds nothing more.</summary>
    private int _runningPasses;

    /// <summary>A pass begins at once: input locks and the hint goes; after its delay the pieces fall.</summary>
    private void StartGravity(float delay)
    {
        var order = _timeline.Begin();
        _runningPasses++;
        StopHint();
        _inputLocked = true;
        _result.Add(MoveStepKind.PassBegan, value: (int)MathF.Round(delay * 1000));
        _timeline.After(delay, TimedWork.PassFalls, order);
    }

    private void PassFalls(long order)
    {
        Fall();
        Refill();
        DetectPossibleSwaps();
        _timeline.After(SettleSeconds, TimedWork.PassSettles, order);
    }

    /// <summary>
    /// The pieces have landed: the board resolves again, or, with nothing more to match and no other pass on its way,
    /// it is still: chocolate may spread, input opens and the idle hint is armed. Collectables that reached the bottom
    /// leave and the board falls once more; then the end of the level is decided.
    /// </summary>
    private void PassSettles()
    {
        if (_awarding)
        {
            CheckEndGame();
        }
        else if (!HandleMatches(isPlayerMatch: false) && _runningPasses == 1)
        {
            StopHint();
            ExpandChocolate();
            _inputLocked = false;
            _explodedChocolate = false;
            ArmHint();
        }
        _runningPasses--;
        if (CheckCollectables())
            StartGravity(0);
        CheckEndGame();
    }

    /// <summary>Every piece that can drops, each column from the bottom up, through holes and past pieces, stopping at a blocker.</summary>
    private void Fall()
    {
        for (var x = 0; x < Width; x++)
        {
            for (var y = Height - 1; y >= 0; y--)
                FallPiece(x, y);
        }
    }

    private void FallPiece(int x, int y)
    {
        var from = x + y * Width;
        var piece = _cells[from];
        if (piece.IsEmpty || piece.IsBlocker)
            return;
        var target = -1;
        for (var row = y; row < Height; row++)
        {
            var cell = x + row * Width;
            if (_holes[cell])
                continue;
            if (_cells[cell].IsEmpty)
                target = row;
            else if (_cells[cell].IsBlocker)
                break;
        }
        if (target < 0)
            return;
        var to = x + target * Width;
        _cells[to] = piece;
        _ids[to] = _ids[from];
        Clear(from);
        _result.Add(MoveStepKind.Fell, to, from, piece);
    }

    /// <summary>Fills every empty cell that nothing above can reach, top down; a column's new pieces enter as one stack above it.</summary>
    private void Refill()
    {
        for (var x = 0; x < Width; x++)
        {
            var missing = 0;
            for (var y = 0; y < Height && !_cells[x + y * Width].IsBlocker; y++)
            {
                if (!_holes[x + y * Width] && _cells[x + y * Width].IsEmpty)
                    missing++;
            }
            for (var y = 0; y < Height && missing > 0 && !_cells[x + y * Width].IsBlocker; y++)
            {
                var cell = x + y * Width;
                if (_holes[cell] || !_cells[cell].IsEmpty)
                    continue;
                var piece = NewPiece(x, y, duringPlay: true);
                Put(cell, piece);
                _result.Add(MoveStepKind.Refilled, cell, missing, piece);
                missing--;
            }
        }
    }
}
