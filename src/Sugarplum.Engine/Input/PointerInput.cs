using System.Numerics;
using System.Runtime.InteropServices;

namespace Sugarplum.Engine.Input;

/// <summary>
/// The mouse or touch pointer, in screen pixels from the top-left corner. The host queues what happened since the
/// last frame; each frame takes the moves up to and including at most one press or release, so a click made between
/// two frames is still a press in one frame and a release in the next.
/// </summary>
public sealed class PointerInput
{
    private readonly Queue<(PointerEventKind Kind, Vector2 Position)> _queue = new();
    private readonly HashSet<Key> _keysDown = [];
    private readonly Queue<Key> _keyQueue = new();
    private readonly Queue<char> _characterQueue = new();
    private readonly List<char> _typed = [];
    private float _pendingScroll;
    private bool _padUsed;
    private bool _otherUsed;

    public Vector2 Position { get; private set; }

    /// <summary>Pressed in this frame.</summary>
    public bool IsDown { get; private set; }

    /// <summary>Held down (including the frame of the press).</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Released in this frame.</summary>
    public bool IsUp { get; private set; }

    /// <summary>Mouse-wheel notches turned in this frame: positive away from the player (up), negative towards.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>The user interface took this frame's press or release; the world should ignore it.</summary>
    public bool IsOverUi { get; internal set; }

    /// <summary>The last thing the player touched was a game pad: hints show the pad's buttons.</summary>
    public bool IsPadInUse { get; private set; }

    public void PointerDown(Vector2 position)
    {
        _otherUsed = true;
        _queue.Enqueue((PointerEventKind.Down, position));
    }

    public void PointerMove(Vector2 position) => _queue.Enqueue((PointerEventKind.Move, position));

    public void PointerUp(Vector2 position) => _queue.Enqueue((PointerEventKind.Up, position));

    /// <summary>The wheel turned since the last frame, in notches (positive up).</summary>
    public void Scroll(float notches) => _pendingScroll += notches;

    /// <summary>A key was pressed since the last frame.</summary>
    public void KeyPressed(Key key)
    {
        _otherUsed = true;
        _keyQueue.Enqueue(key);
    }

    /// <summary>A game pad's button was pressed (or its stick pushed) since the last frame: the key it stands for is pressed.</summary>
    public void PadPressed(PadButton button)
    {
        _padUsed = true;
        _keyQueue.Enqueue(PadMapping.KeyFor(button));
    }

    /// <summary>
    /// The text field that holds the keyboard, or null. While one does, the keys that type or edit text reach only
    /// it (see <see cref="WasPressedBy"/>), so typing never moves the board or mutes the sound.
    /// </summary>
    public object? KeyboardOwner { get; private set; }

    /// <summary>The characters typed in this frame, in order; what a text field holding the keyboard appends.</summary>
    public ReadOnlySpan<char> TypedCharacters => CollectionsMarshal.AsSpan(_typed);

    /// <summary>A character was typed since the last frame.</summary>
    public void CharacterTyped(char character) => _characterQueue.Enqueue(character);

    public void TakeKeyboard(object owner) => KeyboardOwner = owner;

    /// <summary>Gives the keyboard back to the game, if <paramref name="owner"/> still holds it.</summary>
    public void ReleaseKeyboard(object owner)
    {
        if (KeyboardOwner == owner)
            KeyboardOwner = null;
    }

    /// <summary>
    /// Whether the key was pressed in this frame, for the game: false for a key that types or edits while a text
    /// field holds the keyboard. Function keys never type, so they always reach the game.
    /// </summary>
    public bool WasPressed(Key key) => (KeyboardOwner is null || key == Key.F1) && _keysDown.Contains(key);

    /// <summary>The key's press in this frame is used up: nothing later in the frame sees it.</summary>
    internal void Consume(Key key) => _keysDown.Remove(key);

    /// <summary>Whether the key was pressed in this frame, for the text field that holds the keyboard.</summary>
    public bool WasPressedBy(object owner, Key key) => KeyboardOwner == owner && _keysDown.Contains(key);

    internal void BeginFrame()
    {
        IsDown = false;
        IsUp = false;
        IsOverUi = false;
        // Moves up to the first press or release are taken; whatever follows the edge waits for the next frame, so
        // the frame of a press sees the pointer where it pressed.
        while (!IsDown && !IsUp && _queue.TryDequeue(out var next))
        {
            Position = next.Position;
            if (next.Kind == PointerEventKind.Down && !IsHeld)
                IsDown = IsHeld = true;
            else if (next.Kind == PointerEventKind.Up && IsHeld)
            {
                IsUp = true;
                IsHeld = false;
            }
        }
        if (_padUsed != _otherUsed)
            IsPadInUse = _padUsed;
        _padUsed = _otherUsed = false;
        ScrollDelta = _pendingScroll;
        _pendingScroll = 0;
        _keysDown.Clear();
        while (_keyQueue.TryDequeue(out var key))
            _keysDown.Add(key);
        _typed.Clear();
        while (_characterQueue.TryDequeue(out var character))
            _typed.Add(character);
    }

    private enum PointerEventKind
    {
        Down,
        Move,
        Up,
    }
}
