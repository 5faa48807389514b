namespace Sugarplum.Rules.Progress;

/// <summary>How a level stands: still in play, won, or over with its moves or its time spent.</summary>
public enum Outcome
{
    Playing = 0,
    Won = 1,
    OutOfMoves = 2,
    OutOfTime = 3,
}
