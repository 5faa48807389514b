namespace Sugarplum.Desktop.Rendering;

/// <summary>One laid-out line: the characters from <see cref="Start"/> up to <see cref="End"/> (excluded) of the text.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
