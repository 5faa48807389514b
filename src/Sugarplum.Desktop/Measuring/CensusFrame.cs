namespace Sugarplum.Desktop.Measuring;

/// <summary>One counted frame: the colour it was cleared to and its quads, <see cref="Count"/> of them from <see cref="Start"/>.</summary>
internal readonly record struct CensusFrame(uint ClearColor, int Start, int Count);
