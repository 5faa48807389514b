namespace Sugarplum.Desktop.Tests.Window;

/// <summary>Stand-in art for window tests: each sprite a shaded round sweet (or a rounded tile) in its own colour.</summary>
internal static class ScratchArt
{
    private static readonly (byte R, byte G, byte B)[] Colours =
    [
        (230, 40, 60), (250, 160, 30), (250, 220, 40), (60, 190, 80), (60, 120, 230), (170, 70, 200),
    ];

    public static byte[]? Rasterize(string name, int width, int height)
    {
        if (name == "missing")
            return null;
        var tile = name == "tile";
        var (r, g, b) = tile ? ((byte)70, (byte)90, (byte)150) : Colours[(name[^1] % Colours.Length)];
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Distance from the centre, 0 there and 1 at the edge, as a circle or as a rounded square.
                var dx = (x + 0.5f) / width * 2 - 1;
                var dy = (y + 0.5f) / height * 2 - 1;
                var distance = tile ? MathF.Pow(MathF.Pow(MathF.Abs(dx), 6) + MathF.Pow(MathF.Abs(dy), 6), 1 / 6f) : MathF.Sqrt(dx * dx + dy * dy);
                var coverage = Math.Clamp((1 - distance) * MathF.Min(width, height) / 2, 0f, 1f);
                var shade = 1.2f - 0.5f * MathF.Sqrt((dx + 0.4f) * (dx + 0.4f) + (dy + 0.4f) * (dy + 0.4f));
                var i = (y * width + x) * 4;
                pixels[i] = (byte)Math.Clamp(r * shade, 0, 255);
                pixels[i + 1] = (byte)Math.Clamp(g * shade, 0, 255);
                pixels[i + 2] = (byte)Math.Clamp(b * shade, 0, 255);
                pixels[i + 3] = (byte)(coverage * (tile ? 180 : 255));
            }
        }
        return pixels;
    }
}
