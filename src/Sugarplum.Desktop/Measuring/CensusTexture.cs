namespace Sugarplum.Desktop.Measuring;

/// <summary>
/// One texture the counted frames sampled: its handle, size, Raylib pixel format, mip levels, filter and wrap. Its top
/// level's pixels, as the GPU had them, are kept beside the samples in <see cref="PixelsFile"/>.
/// </summary>
internal readonly record struct CensusTexture(uint Id, int Width, int Height, int Format, int Mipmaps, int Filter, int Wrap)
{
    public string PixelsFile => $"texture-{Id}.pixels";
}
