using System.Numerics;
using Raylib_cs;
using Sugarplum.Desktop.Measuring;
using RlColor = Raylib_cs.Color;

namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// One size of the game's font, rasterised into a texture, with its glyphs found by code point. It draws letters
/// but does not own the texture: <see cref="GraphicsResources"/> loads and unloads it.
/// </summary>
internal sealed unsafe class FontAtlas : IGlyphMetrics
{
    private readonly Dictionary<int, int> _glyphByCodepoint = [];
    private readonly int _fallbackGlyph;

    public FontAtlas(Font font)
    {
        Font = font;
        for (var i = 0; i < font.GlyphCount; i++)
            _glyphByCodepoint[font.Glyphs[i].Value] = i;
        _fallbackGlyph = _glyphByCodepoint.GetValueOrDefault('?');
    }

    public Font Font { get; }

    /// <summary>The pixel height of a line at which the letters were rasterised.</summary>
    public int BaseSize => Font.BaseSize;

    public int GlyphOf(int codepoint) => _glyphByCodepoint.TryGetValue(codepoint, out var glyph) ? glyph : _fallbackGlyph;

    /// <summary>How far the pen moves after the letter, in pixels at <see cref="BaseSize"/>.</summary>
    public float Advance(int codepoint)
    {
        var glyph = GlyphOf(codepoint);
        var advance = Font.Glyphs[glyph].AdvanceX;
        return advance != 0 ? advance : Font.Recs[glyph].Width;
    }

    /// <summary>
    /// Draws a letter whose line starts at <paramref name="pen"/> (the top of the line, in unturned screen pixels),
    /// <paramref name="scale"/> times its rasterised size, then turned by <paramref name="transform"/>.
    /// </summary>
    public void DrawGlyph(int codepoint, Vector2 pen, float scale, in UiTransform transform, RlColor tint, DrawCensus? census)
    {
        var glyph = GlyphOf(codepoint);
        var info = Font.Glyphs[glyph];
        var rec = Font.Recs[glyph];
        if (rec.Width <= 0 || rec.Height <= 0)
            return;
        float padding = Font.GlyphPadding;
        var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
        var size = new Vector2(source.Width, source.Height) * scale;
        var topLeft = pen + new Vector2(info.OffsetX - padding, info.OffsetY - padding) * scale;
        transform.DrawTexture(Font.Texture, source, topLeft, size, tint, census);
    }
}
