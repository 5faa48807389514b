using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board.Gravity;

/// <summary>
/// What happens when a falling or incoming piece lands: a fallen piece takes its new row, the first landing of a
/// gravity step plays the fall sound, and the piece squashes. The board keeps these for reuse, each with its
/// completion bound once, so the many landings of a cascade make nothing new.
/// </summary>
internal sealed class PieceLanding
{
    private readonly Stack<PieceLanding> _spare;
    private readonly Action<int> _firstLandingOfStep;
    private Entity _piece = null!;
    private Tile? _fallen;
    private int _drop;
    private int _step;

    public PieceLanding(Stack<PieceLanding> spare, Action<int> firstLandingOfStep)
    {
        _spare = spare;
        _firstLandingOfStep = firstLandingOfStep;
        Landed = Land;
    }

    public Action Landed { get; }

    /// <summary>A piece that fell <paramref name="drop"/> rows in gravity step <paramref name="step"/>; no tile for a piece coming in.</summary>
    public PieceLanding For(Entity piece, Tile? fallen, int drop, int step)
    {
        (_piece, _fallen, _drop, _step) = (piece, fallen, drop, step);
        return this;
    }

    private void Land()
    {
        if (_fallen is not null)
        {
            _fallen.y += _drop;
            _firstLandingOfStep(_step);
        }
        if (_piece.ActiveInHierarchy && _piece.Get<Animator>() is { } animator)
            animator.SetTrigger("Falling");
        (_piece, _fallen) = (null!, null);
        _spare.Push(this);
    }
}
