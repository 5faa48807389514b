namespace Sugarplum.Desktop.Measuring;

/// <summary>
/// One texture a counted frame sampled: its handle, size, Raylib pixel format, mip levels, filter and wrap, and the
/// file beside the samples that holds its top level's pixels as the GPU had them.
/// </summary>
internal sealed record CensusTexture(uint Id, int Width, int Height, int Format, int Mipmaps, int Filter, int Wrap, string PixelsFile);
