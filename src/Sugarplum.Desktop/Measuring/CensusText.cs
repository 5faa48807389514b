namespace Sugarplum.Desktop.Measuring;

/// <summary>
/// One text label of a frame: its letters, the pixel size of the font atlas they come from, the height of a line on
/// the screen, where it starts, and how many times it is drawn (nine with its dark edge).
/// </summary>
internal sealed record CensusText(string Text, int FontPixels, float LineHeight, float X, float Y, int Passes);
