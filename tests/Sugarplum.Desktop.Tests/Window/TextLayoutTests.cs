/*
 * Checks how TextLayout breaks text into lines and steps through its code points. OneUnitPerLetter
 * stands in for a font, so a width is simply a number of letters and the expected breaks can be
 * counted by hand.
 */
using Sugarplum.Desktop.Rendering;

namespace Sugarplum.Desktop.Tests.Window;

public sealed class TextLayoutTests
{
    /// <summary>
    /// "Sweet candy" is 11 wide: it fits in 11 and breaks in 10. A word wider than the line stays
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("Sweet candy", 20, "Sweet candy")]
    [InlineData("Sweet candy", 11, "Sweet candy")]
    [InlineData("Sweet candy", 10, "Sweet|candy")]
    [InlineData("one two three four", 9, "one two|three|four")]
    [InlineData("Moves\nleft", 100, "Moves|left")]
    [InlineData("a\n\nb", 100, "a||b")]
    [InlineData("Supercalifragilistic sweets", 6, "Supercalifragilistic|sweets")]
    [InlineData("", 10, "")]
    public void Lines_break_at_line_feeds_and_at_the_last_space_that_fits(string text, float width, string expected)
    {
        var lines = new List<TextLine>();

        TextLayout.BreakLines(text, width, new OneUnitPerLetter(), lines);

        // A line holds positions in the text, its end exclusive; an empty line shows as two bars
        // in a row.
        Assert.Equal(expected, string.Join('|', lines.Select(line => text[line.Start..line.End])));
    }

    [Fact]
    public void A_wrapped_line_is_as_wide_as_its_letters_without_the_space_it_broke_at()
    {
        var lines = new List<TextLine>();

        TextLayout.BreakLines("ab cde fg", 5, new OneUnitPerLetter(), lines);

        // "ab cde" would be 6 wide, over the 5 allowed, and so would "cde fg", which leaves lines
        // of 2, 3 and 2.
        Assert.Equal([2f, 3f, 2f], lines.Select(line => line.Width));
    }

    [Fact]
    public void A_letter_outside_the_basic_plane_is_one_code_point()
    {
        // The sweet takes two chars, a surrogate pair at index 1, so the "b" after it is at index
        // 3.
        var text = "a\U0001F36Cb";

        Assert.Equal((1, 0x1F36C), (TextLayout.CharCount(text, 0), TextLayout.CodepointAt(text, 1)));
        Assert.Equal(2, TextLayout.CharCount(text, 1));
    }

    private sealed class OneUnitPerLetter : IGlyphMetrics
    {
        public float Advance(int codepoint) => 1;
    }
}
