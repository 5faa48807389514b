using System.Collections;
using Sugarplum.Engine.Routines;

namespace Sugarplum.Game.Board.Gravity;

/// <summary>
/// One pass of the cascade loop as a routine the board reuses: it begins at once, waits its delay, lets the
/// pieces fall and come in, waits for them to land and then settles. A cascade of many passes thus makes no new
/// routines. Stopped half-way, it still counts itself out of the board's running passes.
/// </summary>
internal sealed class GravityPass(GameBoard board) : IEnumerator, IDisposable
{
    private enum Step { NotBegun, Begun, Fallen, Ended }

    private IWait _delay = null!;
    private Step _step = Step.Ended;

    /// <summary>The handle the pass last ran in, handed back to run it again once it has ended.</summary>
    public RoutineHandle? Handle { get; set; }

    public object? Current { get; private set; }

    public bool IsFree => Handle is not { IsRunning: true };

    public GravityPass Restart(IWait delay)
    {
        (_delay, _step, Current) = (delay, Step.NotBegun, null);
        return this;
    }

    public bool MoveNext()
    {
        switch (_step)
        {
            case Step.NotBegun:
                board.BeginGravityPass();
                (_step, Current) = (Step.Begun, _delay);
                return true;
            case Step.Begun:
                board.FallAndRefill();
                (_step, Current) = (Step.Fallen, GameBoard.NextPassWait);
                return true;
            case Step.Fallen:
                (_step, Current) = (Step.Ended, null);
                board.SettleGravityPass();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException();

    /// <summary>A pass stopped between its waits leaves the board's count of running passes.</summary>
    public void Dispose()
    {
        if (_step is not (Step.Begun or Step.Fallen))
            return;
        (_step, Current) = (Step.Ended, null);
        board.EndGravityPass();
    }
}
