using System.Numerics;
using Raylib_cs;
using Sugarplum.Engine.Input;

namespace Sugarplum.Desktop.Hosting;

/// <summary>
/// Hands the window's pointer and keys to the game. The left mouse button is the pointer; GLFW reports a touch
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
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Space, Key.Space),
    ];

    private bool _held;
    private Vector2 _position = new(float.NaN);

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
        foreach (var (window, game) in Keys)
        {
            if (Raylib.IsKeyPressed(window))
                input.KeyPressed(game);
        }
    }
}
