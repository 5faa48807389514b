namespace Sugarplum.Desktop.Rendering;

/// <summary>How wide letters are, for laying out lines of text.</summary>
internal interface IGlyphMetrics
{
    /// <summary>How far the pen moves after the letter.</summary>
    float Advance(int codepoint);
}
