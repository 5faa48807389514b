using Brackwell.Game.Common;
using Sugarplum.Rules.Moves;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Rules.Progress;

/// <summary>
/// How an attempt at a level stands: the score and counts, the moves or seconds left, which goals are met, and the
/// end-of-level decision. A chocolate goal is met at the first goal update that finds the board free of chocolate,
/// and stays met.
/// </summary>
public sealed class LevelProgress
{
    private readonly bool[] _met;

    internal LevelProgress(Level level)
    {
        Level = level;
        _met = new bool[level.goals.Count];
        LimitLeft = level.limit;
    }

    public Level Level { get; }

    public GameState State { get; } = new();

    public int Score => State.score;

    /// <summary>Moves, or seconds on a timed level, still to play.</summary>
    public int LimitLeft { get; internal set; }

    public Outcome Outcome { get; private set; }

    /// <summary>What was left of the limit when the level ended, before a won level's award spent it.</summary>
    public int LimitLeftAtEnd { get; private set; }

    /// <summary>Whether the level has ended (won or not); a bought continuation opens it again.</summary>
    public bool IsOver { get; private set; }

    /// <summary>The stars the score earns once the level is won; none before.</summary>
    public int Stars => Outcome == Outcome.Won ? StarRating.Rate(State.score, Level.score1, Level.score2, Level.score3) : 0;

    public bool IsGoalMet(int index) => Level.goals[index] is DestroyAllChocolateGoal ? _met[index] : Level.goals[index].IsComplete(State);

    /// <summary>Goals are checked in order, stopping at the first one not met.</summary>
    public bool AreGoalsMet()
    {
        for (var i = 0; i < _met.Length; i++)
        {
            if (!IsGoalMet(i))
                return false;
        }
        return true;
    }

    /// <summary>Brings the goals up to the counts, as their display does after every explosion, and tells of each newly met.</summary>
    internal void UpdateGoals(MoveResult result)
    {
        for (var i = 0; i < _met.Length; i++)
        {
            if (_met[i])
                continue;
            var met = Level.goals[i] is DestroyAllChocolateGoal ? State.destroyedAllChocolates : Level.goals[i].IsComplete(State);
            if (!met)
                continue;
            _met[i] = true;
            result.Add(MoveStepKind.GoalMet, value: i);
        }
    }

    internal void End() => IsOver = true;

    internal void Decide(Outcome outcome) => (Outcome, LimitLeftAtEnd) = (outcome, LimitLeft);

    internal void Reopen(int limit)
    {
        (IsOver, Outcome, LimitLeft) = (false, Outcome.Playing, limit);
    }
}
