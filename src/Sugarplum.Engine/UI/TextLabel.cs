using System.Globalization;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Tweens;

namespace Sugarplum.Engine.UI;

/// <summary>A line or block of text inside its element's rectangle.</summary>
public sealed class TextLabel : Component, IFadeable
{
    /// <summary>Room for any whole number, "-2147483648" included, or a clock's "mm:ss".</summary>
    public const int ShortTextLength = 11;

    private readonly char[] _shortText = new char[ShortTextLength];
    private string _text = "";

    /// <summary>How many of <see cref="_shortText"/> the characters shown fill; -1 when the text is a string.</summary>
    private int _shortLength = -1;

    public string Text
    {
        get
        {
            // Short text becomes a string only when someone asks for one; drawing reads the characters.
            if (_shortLength >= 0)
                (_text, _shortLength) = (new string(_shortText, 0, _shortLength), -1);
            return _text;
        }
        set
        {
            if (_shortLength < 0 && _text == value)
                return;
            (_text, _shortLength) = (value, -1);
            Version++;
        }
    }

    /// <summary>The characters shown, read without making a string.</summary>
    public ReadOnlySpan<char> Characters => _shortLength >= 0 ? _shortText.AsSpan(0, _shortLength) : _text.AsSpan();

    /// <summary>Shows a whole number, written into the label's own buffer: a counter that changes every frame makes no strings.</summary>
    public void SetNumber(int value)
    {
        Span<char> written = stackalloc char[ShortTextLength];
        value.TryFormat(written, out var length, default, CultureInfo.InvariantCulture);
        SetCharacters(written[..length]);
    }

    /// <summary>
    /// Shows a short text of at most <see cref="ShortTextLength"/> characters, such as a clock's digits, copied into
    /// the label's own buffer, so a text that changes while playing makes no strings.
    /// </summary>
    /// <exception cref="ArgumentException">The text is longer than the buffer; set <see cref="Text"/> instead.</exception>
    public void SetCharacters(ReadOnlySpan<char> characters)
    {
        if (characters.Length > ShortTextLength)
            throw new ArgumentException($"Only up to {ShortTextLength} characters fit the label's own buffer; set Text instead.", nameof(characters));
        if (Characters.SequenceEqual(characters))
            return;
        characters.CopyTo(_shortText);
        _shortLength = characters.Length;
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
