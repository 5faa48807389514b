using System.Numerics;
using Sugarplum.Engine.UI;
using RlColor = Raylib_cs.Color;

namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// Draws a text label inside its rectangle: wrapped at the rectangle's width, aligned, with an optional dark edge,
/// and only its first visible characters. The whole text is laid out even while it is being revealed, so words
/// never jump to the next line as their letters appear.
/// </summary>
internal sealed class TextDrawer(GraphicsResources resources)
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    private readonly List<TextLine> _lines = [];

    /// <summary>
    /// Draws the label in its rectangle on the screen (unturned, in pixels), with lines <paramref name="pixelSize"/>
    /// pixels high, turned by <paramref name="transform"/>.
    /// </summary>
    public void Draw(TextLabel label, Vector2 topLeft, Vector2 size, float pixelSize, float alpha, in UiTransform transform)
    {
        var text = label.Characters;
        if (text.Length == 0 || pixelSize < 1 || label.MaxVisibleCharacters == 0)
            return;
        var font = resources.Font(pixelSize);
        var scale = pixelSize / font.BaseSize;
        TextLayout.BreakLines(text, size.X > 0 ? size.X / scale : float.PositiveInfinity, font, _lines);
        var (alongX, alongY) = Placement(label.Alignment);
        var block = new Block(font, label.MaxVisibleCharacters < 0 ? text.Length : label.MaxVisibleCharacters,
            new Vector2(topLeft.X, topLeft.Y + (size.Y - _lines.Count * pixelSize) * alongY), size.X, alongX, pixelSize, scale);
        if (resources.Census is { Recording: true } census)
            census.Text(text, font.BaseSize, pixelSize, block.TopLeft.X, block.TopLeft.Y, label.OutlineColor.A > 0 ? OutlineDirections.Length + 1 : 1);
        if (label.OutlineColor.A > 0)
        {
            var outline = DrawColor.Premultiplied(label.OutlineColor, alpha);
            var thickness = MathF.Max(1f, pixelSize / 14f);
            foreach (var direction in OutlineDirections)
                DrawLines(text, block, direction * thickness, transform, outline);
        }
        DrawLines(text, block, Vector2.Zero, transform, DrawColor.Premultiplied(label.Color, alpha));
    }

    private void DrawLines(ReadOnlySpan<char> text, in Block block, Vector2 offset, in UiTransform transform, RlColor tint)
    {
        for (var line = 0; line < _lines.Count; line++)
        {
            var (start, end, lineWidth) = _lines[line];
            var pen = block.TopLeft + offset +
                new Vector2((block.Width - lineWidth * block.Scale) * block.AlongX, line * block.LineHeight);
            for (var i = start; i < end && i < block.Visible; i += TextLayout.CharCount(text, i))
            {
                var codepoint = TextLayout.CodepointAt(text, i);
                block.Font.DrawGlyph(codepoint, pen, block.Scale, transform, tint, resources.Census);
                pen.X += block.Font.Advance(codepoint) * block.Scale;
            }
        }
    }

    /// <summary>Where the text sits in its rectangle: 0 at the left or top, 1 at the right or bottom.</summary>
    private static (float AlongX, float AlongY) Placement(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => (0f, 0f),
        TextAlignment.Top => (0.5f, 0f),
        TextAlignment.TopRight => (1f, 0f),
        TextAlignment.Left => (0f, 0.5f),
        TextAlignment.Right => (1f, 0.5f),
        TextAlignment.BottomLeft => (0f, 1f),
        TextAlignment.Bottom => (0.5f, 1f),
        TextAlignment.BottomRight => (1f, 1f),
        _ => (0.5f, 0.5f),
    };

    /// <summary>
    /// A laid-out label's text: its first <see cref="Visible"/> characters, lines <see cref="LineHeight"/> pixels apart from
    /// <see cref="TopLeft"/>, each placed <see cref="AlongX"/> of the way across the spare <see cref="Width"/>, and
    /// letters <see cref="Scale"/> times the size they were rasterised at.
    /// </summary>
    private readonly record struct Block(
        FontAtlas Font, int Visible, Vector2 TopLeft, float Width, float AlongX, float LineHeight, float Scale);
}
