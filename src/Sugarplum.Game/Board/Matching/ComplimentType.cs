namespace Sugarplum.Game.Board.Matching;

/// <summary>The praise shown for long cascades.</summary>
public enum ComplimentType
{
    Good = 0,
    Super = 1,
    Yummy = 2,
}
