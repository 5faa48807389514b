using Sugarplum.Rules.Cells;

namespace Sugarplum.Rules.Moves;

/// <summary>
/// What a move (or a wait, or a booster) did, as steps in order, for a view to play back. The result is the model's
/// own and is refilled by its next call.
/// </summary>
public sealed class MoveResult
{
    private readonly List<MoveStep> _steps = new(1024);

    /// <summary>Whether the move was taken: a swap that makes no line and no combo is not.</summary>
    public bool Played { get; internal set; }

    public IReadOnlyList<MoveStep> Steps => _steps;

    public int ScoreGained { get; private set; }

    /// <summary>Special candies made by matches and combos (chocolate and awarded candies not counted).</summary>
    public int SpecialsMade { get; private set; }

    public int Count(MoveStepKind kind)
    {
        var count = 0;
        foreach (var step in _steps)
        {
            if (step.Kind == kind)
                count++;
        }
        return count;
    }

    internal void Clear()
    {
        _steps.Clear();
        (Played, ScoreGained, SpecialsMade) = (false, 0, 0);
    }

    internal void Add(MoveStepKind kind, int cell = -1, int other = -1, Piece piece = default, int value = 0)
    {
        _steps.Add(new MoveStep(kind, cell, other, piece, value));
        if (kind == MoveStepKind.Scored)
            ScoreGained += value;
        else if (kind == MoveStepKind.Created && piece.IsSpecialCandy)
            SpecialsMade++;
    }
}
