namespace Brackwell.Game.Common;

/// <summary>One row of the score table; its kind says which pieces or elements it prices.</summary>
public abstract class ScoreOverride
{
    public int score;
}
