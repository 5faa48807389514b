using SkiaSharp;

namespace Sugarplum.Desktop.Art.Drawing;

/// <summary>One candy colour: its name in sprite names, its tones and the silhouette that tells it apart without colour.</summary>
internal sealed record CandyFlavour(string Name, Palette Palette, Func<SKPath> Silhouette);
