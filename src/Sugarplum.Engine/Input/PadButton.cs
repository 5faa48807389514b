namespace Sugarplum.Engine.Input;

/// <summary>The buttons of a game pad the game listens to, named by place: A is the lowest face button, B the right one.</summary>
public enum PadButton
{
    Up,
    Down,
    Left,
    Right,
    A,
    B,
    Start,
}
