using Sugarplum.Engine.Core;
using Sugarplum.Engine.Tweens;

namespace Sugarplum.Engine.UI;

/// <summary>A line or block of text inside its element's rectangle.</summary>
public sealed class TextLabel : Component, IFadeable
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set
        {
            if (_text == value)
                return;
            _text = value;
            Version++;
        }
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
