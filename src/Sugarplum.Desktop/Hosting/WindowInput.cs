using System.Numerics;
using System.Text;
using Raylib_cs;
using Sugarplum.Engine.Input;

namespace Sugarplum.Desktop.Hosting;

/// <summary>
/// Hands the window's pointer, keys and first game pad to the game. The left mouse button is the pointer; GLFW reports a touch
/// screen's first finger as that button too, so touch needs no path of its own (reading Raylib's touch points as
/// well would count every press twice, and would take any mouse button for a touch).
/// </summary>
internal sealed class WindowInput
{
    private static readonly (KeyboardKey Window, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.M, Key.M),
        (KeyboardKey.F1, Key.F1),
    ];

    // Held, these repeat at the desktop's own rate, so the cursor runs across the board.
    private static readonly (KeyboardKey Window, Key Game)[] RepeatingKeys =
    [
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.PageUp, Key.PageUp),
        (KeyboardKey.PageDown, Key.PageDown),
    ];

    // The pad's buttons by place: the lowest face button is A, the right one B, whatever the pad prints on them.
    private static readonly (GamepadButton Pad, PadButton Game)[] PadButtons =
    [
        (GamepadButton.LeftFaceUp, PadButton.Up),
        (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left),
        (GamepadButton.LeftFaceRight, PadButton.Right),
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.MiddleRight, PadButton.Start),
    ];

    // A stick held over repeats as a held arrow key does: after a pause, then steadily.
    private const double StickFirstRepeat = 0.4, StickRepeat = 0.12;

    private PadButton? _stick;
    private double _stickRepeatAt;

    // Keys pressed since the last frame, from Raylib's queue: a tap pressed and released between two frames is in
    // the queue, though the key is up again by the time the frame looks.
    private readonly KeyboardKey[] _pressed = new KeyboardKey[16];
    private int _pressedCount;
    private bool _held;
    private Vector2 _position = new(float.NaN);

    /// <summary>Takes the keys pressed since the last frame off Raylib's queue; once a frame, before anything asks.</summary>
    public void ReadKeys()
    {
        _pressedCount = 0;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (_pressedCount < _pressed.Length)
                _pressed[_pressedCount++] = key;
        }
    }

    public void Feed(PointerInput input)
    {
        var position = Raylib.GetMousePosition();
        if (position != _position)
        {
            input.PointerMove(position);
            _position = position;
        }
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (held && !_held)
            input.PointerDown(position);
        else if (!held && _held)
            input.PointerUp(position);
        _held = held;
        if (Raylib.GetMouseWheelMove() is var wheel and not 0)
            input.Scroll(wheel);
        foreach (var (window, game) in Keys)
        {
            if (WasPressed(window))
                input.KeyPressed(game);
        }
        foreach (var (window, game) in RepeatingKeys)
        {
            if (WasPressed(window) || Raylib.IsKeyPressedRepeat(window))
                input.KeyPressed(game);
        }
        FeedPad(input);
        // Backspace held repeats too, so a typed line can be rubbed out.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            input.KeyPressed(Key.Backspace);
        Span<char> halves = stackalloc char[2];
        for (var character = Raylib.GetCharPressed(); character != 0; character = Raylib.GetCharPressed())
        {
            if (!Rune.IsValid(character))
                continue;
            var length = new Rune(character).EncodeToUtf16(halves);
            for (var i = 0; i < length; i++)
                input.CharacterTyped(halves[i]);
        }
    }

    private void FeedPad(PointerInput input)
    {
        if (!Raylib.IsGamepadAvailable(0))
            return;
        foreach (var (pad, game) in PadButtons)
        {
            if (Raylib.IsGamepadButtonPressed(0, pad))
                input.PadPressed(game);
        }
        var (x, y) = (Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        // Once pushed, the stick counts as held until it comes most of the way back.
        var leaning = PadMapping.StickDirection(x, y, _stick is null ? PadMapping.StickPush : PadMapping.StickRelease);
        var now = Raylib.GetTime();
        if (leaning != _stick)
        {
            _stick = leaning;
            _stickRepeatAt = now + StickFirstRepeat;
            if (leaning is { } pushed)
                input.PadPressed(pushed);
        }
        else if (leaning is { } held && now >= _stickRepeatAt)
        {
            _stickRepeatAt = now + StickRepeat;
            input.PadPressed(held);
        }
    }

    /// <summary>Whether the key went down since the last frame (read after <see cref="ReadKeys"/>).</summary>
    public bool WasPressed(KeyboardKey key)
    {
        for (var i = 0; i < _pressedCount; i++)
        {
            if (_pressed[i] == key)
                return true;
        }
        return false;
    }
}
