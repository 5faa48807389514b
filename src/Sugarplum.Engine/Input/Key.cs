namespace Sugarplum.Engine.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    M,
    F1,
    PageUp,
    PageDown,

    /// <summary>A pad's Start: the menu of the screen (the settings during play).</summary>
    Menu,
}
