using System.Numerics;
using Raylib_cs;

namespace Sugarplum.Desktop.Measuring;

/// <summary>
/// What the measured frames drew, call by call, so a bare window can draw exactly the same frames: the colour each
/// was cleared to, every quad (sprites, pieces of sliced images, letters, plain fills) in the order drawn, and every
/// texture they sampled with how it is sampled. Each timed frame is counted between <see cref="BeginFrame"/> and
/// <see cref="EndFrame"/> without allocating, so the bytes play allocates are measured in the same frames; one frame,
/// the <see cref="Picture"/>, is counted apart with its texts, and the game saves what it showed.
/// </summary>
internal sealed class DrawCensus
{
    // Room for every quad of the measured moves, made before play so that counting never grows a list in a frame.
    private const int QuadCapacity = 1 << 18;
    private const int FrameCapacity = 1 << 12;
    private const int TextureCapacity = 1 << 10;

    // Raylib's own textures (its font, the 1 × 1 stand-in) are point-sampled and repeat.
    private const TextureFilter RaylibFilter = TextureFilter.Point;
    private const TextureWrap RaylibWrap = TextureWrap.Repeat;

    private readonly Dictionary<uint, (TextureFilter Filter, TextureWrap Wrap)> _sampling = new(TextureCapacity);
    private readonly Dictionary<uint, Texture2D> _used = new(TextureCapacity);
    private uint _clear;
    private int _frameStart = -1;
    private bool _countingPicture;

    public DrawCensus()
    {
        // The lookups' first use makes their comparers; made here, it is not counted against the first timed frame.
        _used.TryAdd(0, default);
        _used.Remove(0);
        _sampling.TryAdd(0, (RaylibFilter, RaylibWrap));
        _sampling.Remove(0);
    }

    /// <summary>True while a frame is being counted.</summary>
    public bool Recording => _frameStart >= 0;

    public List<CensusQuad> Quads { get; init; } = new(QuadCapacity);

    /// <summary>The timed frames, in the order they were drawn.</summary>
    public List<CensusFrame> Frames { get; init; } = new(FrameCapacity);

    /// <summary>The frame whose picture was saved, to be held against the bare window's; not among <see cref="Frames"/>.</summary>
    public CensusFrame? Picture { get; set; }

    public List<CensusTexture> Textures { get; init; } = new(TextureCapacity);

    /// <summary>The textures the counted frames sampled, by handle, as this process holds them; for drawing a frame again.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public IReadOnlyDictionary<uint, Texture2D> SampledTextures => _used;

    /// <summary>The texts of the picture's frame.</summary>
    public List<CensusText> Texts { get; init; } = [];

    /// <summary>Draws the counted frames made that no quad stands for (fans of a radial fill, round particles); a replay leaves them out.</summary>
    public int Unreplayed { get; set; }

    /// <summary>The folder, beside the samples, that holds the sampled textures' pixels.</summary>
    public string PixelsFolder { get; set; } = "";

    /// <summary>Notes how a texture the game made is filtered and wrapped; kept whether or not a frame is being counted.</summary>
    public void Sampled(in Texture2D texture, TextureFilter filter, TextureWrap wrap) => _sampling[texture.Id] = (filter, wrap);

    /// <summary>Starts counting a frame: a timed one, or the one whose picture is saved.</summary>
    public void BeginFrame(bool picture)
    {
        (_frameStart, _countingPicture, _clear) = (Quads.Count, picture, 0);
    }

    public void EndFrame()
    {
        var frame = new CensusFrame(_clear, _frameStart, Quads.Count - _frameStart);
        if (_countingPicture)
            Picture = frame;
        else
            Frames.Add(frame);
        _frameStart = -1;
    }

    public void Cleared(Color color)
    {
        if (Recording)
            _clear = Pack(color);
    }

    public void Quad(in Texture2D texture, in Rectangle source, in Rectangle destination, Vector2 origin, float rotation, Color tint)
    {
        if (!Recording)
            return;
        if (_used.TryAdd(texture.Id, texture))
        {
            var (filter, wrap) = _sampling.GetValueOrDefault(texture.Id, (RaylibFilter, RaylibWrap));
            Textures.Add(new CensusTexture(texture.Id, texture.Width, texture.Height, (int)texture.Format, texture.Mipmaps, (int)filter, (int)wrap));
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

    /// <summary>A text label of the picture's frame: its letters are counted as quads, this says what they spell.</summary>
    public void Text(ReadOnlySpan<char> text, int fontPixels, float lineHeight, float x, float y, int passes)
    {
        if (Recording && _countingPicture)
            Texts.Add(new CensusText(text.ToString(), fontPixels, lineHeight, x, y, passes));
    }

    public void Other()
    {
        if (Recording)
            Unreplayed++;
    }

    /// <summary>
    /// Writes the top level of every texture the counted frames sampled into the folder <paramref name="name"/>
    /// inside <paramref name="parent"/>, read back from the GPU; on the window's thread.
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
