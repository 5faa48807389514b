namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines: at each line feed, and at the last space before a word would run past the width. A
/// word longer than the width keeps its line and runs over, so numbers and names are never split.
/// </summary>
internal static class TextLayout
{
    public static void BreakLines(ReadOnlySpan<char> text, float maxWidth, IGlyphMetrics metrics, List<TextLine> lines)
    {
        lines.Clear();
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthBeforeSpace = 0f;
        var widthAfterSpace = 0f;
        for (var i = 0; i < text.Length; i += CharCount(text, i))
        {
            var c = text[i];
            if (c == '\n')
            {
                lines.Add(new TextLine(lineStart, i, width));
                lineStart = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }
            var advance = metrics.Advance(CodepointAt(text, i));
            if (c == ' ')
            {
                lastSpace = i;
                widthBeforeSpace = width;
                widthAfterSpace = width + advance;
            }
            else if (width + advance > maxWidth && lastSpace >= lineStart)
            {
                lines.Add(new TextLine(lineStart, lastSpace, widthBeforeSpace));
                lineStart = lastSpace + 1;
                width -= widthAfterSpace;
                lastSpace = -1;
            }
            width += advance;
        }
        lines.Add(new TextLine(lineStart, text.Length, width));
    }

    /// <summary>The code point at <paramref name="index"/>, joining a surrogate pair; a lone surrogate reads as itself.</summary>
    public static int CodepointAt(ReadOnlySpan<char> text, int index) =>
        CharCount(text, index) == 2 ? char.ConvertToUtf32(text[index], text[index + 1]) : text[index];

    /// <summary>1, or 2 where a surrogate pair starts.</summary>
    public static int CharCount(ReadOnlySpan<char> text, int index) =>
        char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]) ? 2 : 1;
}
