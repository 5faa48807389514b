namespace Sugarplum.Game.Framework;

/// <summary>How fast the board's motion and the waits of play run; kept in "game_speed" by its number.</summary>
public enum GameSpeed
{
    Normal = 0,
    Fast = 1,
    Fastest = 2,
}
