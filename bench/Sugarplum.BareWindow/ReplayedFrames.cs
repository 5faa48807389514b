using Raylib_cs;
using Sugarplum.Desktop.Measuring;
using Sugarplum.Desktop.Rendering;

namespace Sugarplum.BareWindow;

/// <summary>
/// The game's counted frames made ready to draw again: their textures uploaded from the pixels the game's GPU held,
/// with the same format, mip levels, filter and wrap, and each frame's quads and fills in the order the game drew them.
/// </summary>
internal sealed unsafe class ReplayedFrames : IDisposable
{
    private readonly Dictionary<uint, Texture2D> _textures;
    private readonly List<CensusQuad> _quads;

    private ReplayedFrames(Dictionary<uint, Texture2D> textures, List<CensusQuad> quads)
    {
        _textures = textures;
        _quads = quads;
    }

    public static ReplayedFrames Load(DrawCensus census, string pixelsFolder)
    {
        if (census.Unreplayed > 0)
            throw new InvalidDataException($"The counted frames drew {census.Unreplayed} shapes that are not quads; a replay would leave them out.");
        var textures = new Dictionary<uint, Texture2D>();
        foreach (var described in census.Textures)
            textures.Add(described.Id, Upload(described, File.ReadAllBytes(Path.Combine(pixelsFolder, described.PixelsFile))));
        return new ReplayedFrames(textures, census.Quads);
    }

    /// <summary>Draws one counted frame between BeginDrawing and EndDrawing, as the game's renderer does.</summary>
    public void Draw(in CensusFrame frame) => CensusReplay.Draw(frame, _quads, _textures);

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            Raylib.UnloadTexture(texture);
    }

    private static Texture2D Upload(CensusTexture described, byte[] pixels)
    {
        var format = (PixelFormat)described.Format;
        var levels = 1;
        if (described.Mipmaps > 1)
        {
            // The game builds its lower levels from the top one on the processor; so does the replay.
            if (format != PixelFormat.UncompressedR8G8B8A8)
                throw new InvalidDataException($"Texture {described.Id} has mip levels in {format}; only RGBA ones can be rebuilt");
            (pixels, levels) = MipChain.Build(pixels, described.Width, described.Height);
            if (levels != described.Mipmaps)
                throw new InvalidDataException($"Texture {described.Id} had {described.Mipmaps} mip levels; its rebuilt chain has {levels}");
        }
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = described.Width, Height = described.Height, Mipmaps = levels, Format = format };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, (TextureFilter)described.Filter);
        Raylib.SetTextureWrap(texture, (TextureWrap)described.Wrap);
        return texture;
    }
}
