using System.Numerics;
using Raylib_cs;

namespace Sugarplum.Desktop.Measuring;

/// <summary>
/// What one frame drew, call by call, so a bare window can draw exactly the same: the colour it was cleared to, every
/// quad (sprites, pieces of sliced images, letters, plain fills) in the order drawn, and every texture they sampled
/// with how it is sampled. It records only while <see cref="Recording"/> is set, for the one frame being counted.
/// </summary>
internal sealed class DrawCensus
{
    // Raylib's own textures (its font, the 1 × 1 stand-in) are point-sampled and repeat.
    private const TextureFilter RaylibFilter = TextureFilter.Point;
    private const TextureWrap RaylibWrap = TextureWrap.Repeat;

    private readonly Dictionary<uint, (TextureFilter Filter, TextureWrap Wrap)> _sampling = [];
    private readonly Dictionary<uint, Texture2D> _used = [];

    public bool Recording { get; set; }

    public uint ClearColor { get; set; }

    public List<CensusQuad> Quads { get; init; } = [];

    public List<CensusTexture> Textures { get; init; } = [];

    public List<CensusText> Texts { get; init; } = [];

    /// <summary>Draws the frame made that no quad stands for (fans of a radial fill, round particles); a bare replay leaves them out.</summary>
    public int Unreplayed { get; set; }

    /// <summary>Notes how a texture the game made is filtered and wrapped; kept whether or not a frame is being counted.</summary>
    public void Sampled(in Texture2D texture, TextureFilter filter, TextureWrap wrap) => _sampling[texture.Id] = (filter, wrap);

    public void Cleared(Color color)
    {
        if (Recording)
            ClearColor = Pack(color);
    }

    public void Quad(in Texture2D texture, in Rectangle source, in Rectangle destination, Vector2 origin, float rotation, Color tint)
    {
        if (!Recording)
            return;
        if (_used.TryAdd(texture.Id, texture))
        {
            var (filter, wrap) = _sampling.GetValueOrDefault(texture.Id, (RaylibFilter, RaylibWrap));
            Textures.Add(new CensusTexture(texture.Id, texture.Width, texture.Height, (int)texture.Format, texture.Mipmaps,
                (int)filter, (int)wrap, $"texture-{texture.Id}.pixels"));
        }
        Quads.Add(new CensusQuad(texture.Id, source.X, source.Y, source.Width, source.Height,
            destination.X, destination.Y, destination.Width, destination.Height, origin.X, origin.Y, rotation, Pack(tint)));
    }

    /// <summary>A rectangle of plain colour, drawn with Raylib's shapes texture.</summary>
    public void Fill(in Rectangle destination, Vector2 origin, float rotation, Color color)
    {
        if (Recording)
            Quads.Add(new CensusQuad(0, 0, 0, 0, 0, destination.X, destination.Y, destination.Width, destination.Height, origin.X, origin.Y, rotation, Pack(color)));
    }

    public void Text(string text, int fontPixels, float lineHeight, float x, float y, int passes)
    {
        if (Recording)
            Texts.Add(new CensusText(text, fontPixels, lineHeight, x, y, passes));
    }

    public void Other()
    {
        if (Recording)
            Unreplayed++;
    }

    /// <summary>The folder, beside the samples, that holds the sampled textures' pixels.</summary>
    public string PixelsFolder { get; set; } = "";

    /// <summary>
    /// Writes the top level of every texture the counted frame sampled into the folder <paramref name="name"/> inside
    /// <paramref name="parent"/>, read back from the GPU; on the window's thread.
    /// </summary>
    public unsafe void SavePixels(string parent, string name)
    {
        PixelsFolder = name;
        var folder = Path.Combine(parent, name);
        Directory.CreateDirectory(folder);
        foreach (var described in Textures)
        {
            var image = Raylib.LoadImageFromTexture(_used[described.Id]);
            try
            {
                var bytes = Raylib.GetPixelDataSize(image.Width, image.Height, image.Format);
                File.WriteAllBytes(Path.Combine(folder, described.PixelsFile), new ReadOnlySpan<byte>(image.Data, bytes).ToArray());
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
    }

    public static uint Pack(Color color) => (uint)(color.R | color.G << 8 | color.B << 16 | color.A << 24);

    public static Color Unpack(uint packed) => new((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
}
