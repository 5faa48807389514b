using System.Buffers.Binary;
using Raylib_cs;

namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// Rasterises the game's font at one size in two halves: the letters and their atlas on any thread (Raylib's font
/// code there touches no GPU state), then the upload on the window's thread. The atlas is premultiplied before its
/// one upload, as the frame blends, and kept as grey and alpha: the letters are white, so one grey channel holds
/// all three colours at half the bytes of RGBA to read, keep and upload. Rasterised letters are kept in the art
/// cache, so a later start only reads them.
/// </summary>
internal static unsafe class FontRasterizer
{
    // Raylib's own padding round each letter in the atlas, so filtering never bleeds in a neighbour.
    private const int GlyphPadding = 4;

    private const int Magic = 0x41474e46;

    /// <summary>The atlas's pixels: grey, then alpha.</summary>
    private const PixelFormat AtlasFormat = PixelFormat.UncompressedGrayAlpha;

    private const int AtlasPixelBytes = 2;
    private const int HeaderBytes = 20;
    private const int GlyphBytes = 32;

    /// <summary>Letters are drawn near the size they were rasterised at, so they need no mip levels.</summary>
    public const TextureFilter Filter = TextureFilter.Bilinear;

    /// <summary>Letters rasterised and packed, waiting to be uploaded; empty when the font file holds no such letters.</summary>
    public readonly struct Rasterized(int size, GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
    {
        public int Size { get; } = size;

        public bool IsEmpty => Glyphs == null;

        internal GlyphInfo* Glyphs { get; } = glyphs;

        internal Rectangle* Recs { get; } = recs;

        internal int Count { get; } = count;

        internal Image Atlas { get; } = atlas;
    }

    /// <summary>
    /// The letters at <paramref name="size"/> pixels: read from the cache when it has them, else rasterised and
    /// then kept there in the background. <paramref name="fontKey"/> names the font file's contents. Safe on any thread.
    /// </summary>
    public static Rasterized Make(byte[] fontFile, string fontKey, int size, int[] codepoints, ArtCache? cache)
    {
        var fileName = $"font-{fontKey}-{size}.letters";
        if (cache?.Read(fileName) is { } kept && FromFile(kept, size, codepoints.Length) is { IsEmpty: false } read)
            return read;
        var letters = Rasterize(fontFile, size, codepoints);
        if (!letters.IsEmpty)
            cache?.WriteLater(fileName, ToFile(letters));
        return letters;
    }

    /// <summary>Rasterises the letters at <paramref name="size"/> pixels; safe on any thread.</summary>
    public static Rasterized Rasterize(byte[] fontFile, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = fontFile)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, fontFile.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null)
            return default;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // Raylib rasterises letters as white with coverage in alpha; the frame blends premultiplied.
        Raylib.ImageFormat(&atlas, AtlasFormat);
        Premultiply(new Span<byte>(atlas.Data, atlas.Width * atlas.Height * AtlasPixelBytes));
        return new Rasterized(size, glyphs, recs, codepoints.Length, atlas);
    }

    /// <summary>
    /// Premultiplies grey-and-alpha pixels with the arithmetic Raylib's own premultiplying uses, so the letters come
    /// out as they did when they were premultiplied as RGBA.
    /// </summary>
    private static void Premultiply(Span<byte> greyAlpha)
    {
        for (var i = 0; i < greyAlpha.Length; i += AtlasPixelBytes)
        {
            var alpha = greyAlpha[i + 1];
            greyAlpha[i] = alpha switch
            {
                0 => 0,
                255 => greyAlpha[i],
                _ => (byte)(greyAlpha[i] * (alpha / 255f)),
            };
        }
    }

    /// <summary>Uploads rasterised letters as a font; on the window's thread. The font then owns what they held.</summary>
    public static Font Upload(in Rasterized letters)
    {
        var font = new Font
        {
            BaseSize = letters.Size,
            GlyphCount = letters.Count,
            GlyphPadding = GlyphPadding,
            Glyphs = letters.Glyphs,
            Recs = letters.Recs,
            Texture = Raylib.LoadTextureFromImage(letters.Atlas),
        };
        Raylib.UnloadImage(letters.Atlas);
        Raylib.SetTextureFilter(font.Texture, Filter);
        return font;
    }

    /// <summary>Frees letters that will not be uploaded.</summary>
    public static void Discard(in Rasterized letters)
    {
        if (letters.IsEmpty)
            return;
        Raylib.UnloadFontData(letters.Glyphs, letters.Count);
        Raylib.MemFree(letters.Recs);
        Raylib.UnloadImage(letters.Atlas);
    }

    // The header, then each letter's code point, offsets, advance and place in the atlas, then the atlas's pixels.
    private static byte[] ToFile(in Rasterized letters)
    {
        var atlas = letters.Atlas;
        var pixels = atlas.Width * atlas.Height * AtlasPixelBytes;
        var file = new byte[HeaderBytes + letters.Count * GlyphBytes + pixels];
        var span = file.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(span, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], letters.Size);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], letters.Count);
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], atlas.Width);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], atlas.Height);
        for (var i = 0; i < letters.Count; i++)
        {
            var at = span[(HeaderBytes + i * GlyphBytes)..];
            var glyph = letters.Glyphs[i];
            var rec = letters.Recs[i];
            BinaryPrimitives.WriteInt32LittleEndian(at, glyph.Value);
            BinaryPrimitives.WriteInt32LittleEndian(at[4..], glyph.OffsetX);
            BinaryPrimitives.WriteInt32LittleEndian(at[8..], glyph.OffsetY);
            BinaryPrimitives.WriteInt32LittleEndian(at[12..], glyph.AdvanceX);
            BinaryPrimitives.WriteSingleLittleEndian(at[16..], rec.X);
            BinaryPrimitives.WriteSingleLittleEndian(at[20..], rec.Y);
            BinaryPrimitives.WriteSingleLittleEndian(at[24..], rec.Width);
            BinaryPrimitives.WriteSingleLittleEndian(at[28..], rec.Height);
        }
        new ReadOnlySpan<byte>(atlas.Data, pixels).CopyTo(span[(HeaderBytes + letters.Count * GlyphBytes)..]);
        return file;
    }

    // Letters read back into memory Raylib allocates, as Raylib's own font code would have left them.
    private static Rasterized FromFile(byte[] file, int size, int count)
    {
        var span = file.AsSpan();
        if (file.Length < HeaderBytes || BinaryPrimitives.ReadInt32LittleEndian(span) != Magic ||
            BinaryPrimitives.ReadInt32LittleEndian(span[4..]) != size || BinaryPrimitives.ReadInt32LittleEndian(span[8..]) != count)
            return default;
        var (width, height) = (BinaryPrimitives.ReadInt32LittleEndian(span[12..]), BinaryPrimitives.ReadInt32LittleEndian(span[16..]));
        var pixels = (long)width * height * AtlasPixelBytes;
        if (width <= 0 || height <= 0 || file.Length != HeaderBytes + (long)count * GlyphBytes + pixels)
            return default;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            var at = span[(HeaderBytes + i * GlyphBytes)..];
            glyphs[i] = new GlyphInfo
            {
                Value = BinaryPrimitives.ReadInt32LittleEndian(at),
                OffsetX = BinaryPrimitives.ReadInt32LittleEndian(at[4..]),
                OffsetY = BinaryPrimitives.ReadInt32LittleEndian(at[8..]),
                AdvanceX = BinaryPrimitives.ReadInt32LittleEndian(at[12..]),
            };
            recs[i] = new Rectangle(BinaryPrimitives.ReadSingleLittleEndian(at[16..]), BinaryPrimitives.ReadSingleLittleEndian(at[20..]),
                BinaryPrimitives.ReadSingleLittleEndian(at[24..]), BinaryPrimitives.ReadSingleLittleEndian(at[28..]));
        }
        var data = Raylib.MemAlloc((uint)pixels);
        span[(int)(HeaderBytes + (long)count * GlyphBytes)..].CopyTo(new Span<byte>(data, (int)pixels));
        var atlas = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = AtlasFormat };
        return new Rasterized(size, glyphs, recs, count, atlas);
    }
}
