namespace Sugarplum.Engine.Input;

/// <summary>
/// How a game pad plays: the pad's cross and its left stick are the arrow keys, A is Enter (take up, swap, press),
/// B is Esc (back) and Start is <see cref="Key.Menu"/> (the settings during play).
/// </summary>
public static class PadMapping
{
    /// <summary>How far the stick must lean before it counts as a push, and how far back it must come to count as let go.</summary>
    public const float StickPush = 0.5f, StickRelease = 0.3f;

    public static Key KeyFor(PadButton button) => button switch
    {
        PadButton.Up => Key.Up,
        PadButton.Down => Key.Down,
        PadButton.Left => Key.Left,
        PadButton.Right => Key.Right,
        PadButton.A => Key.Enter,
        PadButton.B => Key.Escape,
        PadButton.Start => Key.Menu,
        _ => throw new ArgumentOutOfRangeException(nameof(button), button, "Not a pad button the game knows."),
    };

    /// <summary>
    /// The direction the stick leans (x right, y down, each -1 to 1), by the axis it leans along most; null while it
    /// stands within <paramref name="deadZone"/> of the middle.
    /// </summary>
    public static PadButton? StickDirection(float x, float y, float deadZone = StickPush)
    {
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < deadZone)
            return null;
        if (MathF.Abs(x) >= MathF.Abs(y))
            return x > 0 ? PadButton.Right : PadButton.Left;
        return y > 0 ? PadButton.Down : PadButton.Up;
    }
}
