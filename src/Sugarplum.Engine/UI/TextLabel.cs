using System.Globalization;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Tweens;

namespace Sugarplum.Engine.UI;

/// <summary>A line or block of text inside its element's rectangle.</summary>
public sealed class TextLabel : Component, IFadeable
{
    /// <summary>Room for any whole number, "-2147483648" included.</summary>
    private const int MaxDigits = 11;

    private readonly char[] _digits = new char[MaxDigits];
    private string _text = "";

    /// <summary>How many of <see cref="_digits"/> a number shown by <see cref="SetNumber"/> fills; -1 when the text is a string.</summary>
    private int _digitCount = -1;

    public string Text
    {
        get
        {
            // A number becomes a string only when someone asks for one; drawing reads the digits.
            if (_digitCount >= 0)
                (_text, _digitCount) = (new string(_digits, 0, _digitCount), -1);
            return _text;
        }
        set
        {
            if (_digitCount < 0 && _text == value)
                return;
            (_text, _digitCount) = (value, -1);
            Version++;
        }
    }

    /// <summary>The characters shown, read without making a string.</summary>
    public ReadOnlySpan<char> Characters => _digitCount >= 0 ? _digits.AsSpan(0, _digitCount) : _text.AsSpan();

    /// <summary>Shows a whole number, written into the label's own buffer: a counter that changes every frame makes no strings.</summary>
    public void SetNumber(int value)
    {
        Span<char> written = stackalloc char[MaxDigits];
        value.TryFormat(written, out var length, default, CultureInfo.InvariantCulture);
        if (Characters.SequenceEqual(written[..length]))
            return;
        written[..length].CopyTo(_digits);
        _digitCount = length;
        Version++;
    }

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 36;

    public Color Color { get; set; } = Color.White;

    /// <summary>A dark edge around the letters, so text reads over any background; none when clear.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>How many characters show, for letter-by-letter reveals; negative shows all.</summary>
    public int MaxVisibleCharacters { get; set; } = -1;

    /// <summary>Grows each time the text changes, so drawing code can cache the laid-out text.</summary>
    public int Version { get; private set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
