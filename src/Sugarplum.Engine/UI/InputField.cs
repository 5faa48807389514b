using System.Text;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Input;

namespace Sugarplum.Engine.UI;

/// <summary>
/// A single line of typed text. A click on it, or <see cref="Focus"/>, gives it the keyboard: typed characters
/// are appended, Backspace takes the last one off, Enter ends the edit (<see cref="onEndEdit"/> with the text,
/// keeping the keyboard for the next line) and Esc gives the keyboard back. The label shows the text and, while
/// the field holds the keyboard, a caret after it; it is rebuilt only when one of them changes.
/// </summary>
public sealed class InputField : Component, IPointerClickHandler
{
    private const char Caret = '_';

    private readonly StringBuilder _text = new();
    private string _shown = "";
    private string _masked = "";

    /// <summary>Shows the text.</summary>
    public TextLabel? textComponent;

    /// <summary>Shown, instead of the text, while the field is empty and does not hold the keyboard.</summary>
    public TextLabel? placeholder;

    /// <summary>When set, the field shows this character in place of each one typed (for a password); the text itself is unchanged.</summary>
    public char? maskCharacter;

    /// <summary>The longest text the field takes.</summary>
    public int characterLimit = 120;

    /// <summary>Raised with the text when Enter ends an edit.</summary>
    public event Action<string>? onEndEdit;

    public string Text
    {
        get => _shown;
        set
        {
            _text.Clear().Append(value.AsSpan(0, Math.Min(value.Length, characterLimit)));
            Refresh();
        }
    }

    public bool IsFocused => Runtime.Input.KeyboardOwner == this;

    public void Focus()
    {
        Runtime.Input.TakeKeyboard(this);
        Refresh();
    }

    public void Blur()
    {
        Runtime.Input.ReleaseKeyboard(this);
        Refresh();
    }

    void IPointerClickHandler.OnPointerClick() => Focus();

    protected internal override void Start() => Refresh();

    protected internal override void Update()
    {
        if (!IsFocused)
            return;
        var input = Runtime.Input;
        var changed = false;
        foreach (var character in input.TypedCharacters)
        {
            if (char.IsControl(character) || _text.Length >= characterLimit)
                continue;
            _text.Append(character);
            changed = true;
        }
        if (input.WasPressedBy(this, Key.Backspace) && _text.Length > 0)
        {
            // A character outside the basic plane is two halves; both go.
            var cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;
            _text.Length -= cut;
            changed = true;
        }
        if (changed)
            Refresh();
        if (input.WasPressedBy(this, Key.Enter))
            onEndEdit?.Invoke(_shown);
        else if (input.WasPressedBy(this, Key.Escape))
        {
            // The Esc that leaves the field must not go on to pause the game in the same frame.
            input.Consume(Key.Escape);
            Blur();
        }
    }

    protected internal override void OnDisable() => Runtime.Input.ReleaseKeyboard(this);

    private void Refresh()
    {
        if (_shown.Length != _text.Length || !_text.Equals(_shown))
            _shown = _text.ToString();
        if (maskCharacter is { } mask && _masked.Length != _shown.Length)
            _masked = new string(mask, _shown.Length);
        var visible = maskCharacter is null ? _shown : _masked;
        var focused = IsFocused;
        if (textComponent is not null)
        {
            var wanted = focused ? visible + Caret : visible;
            if (textComponent.Text != wanted)
                textComponent.Text = wanted;
        }
        placeholder?.Entity.SetActive(_shown.Length == 0 && !focused);
    }
}
