/*
 * Checks the pictures ArtRasterizer draws by measuring their pixels, not by comparing them with
 * stored images. The theory runs once for each name in the catalogue and asks for enough opaque
 * area and enough shades. The other tests pick particular sprites to check outlines, byte layout,
 * straight alpha and the error for an unknown name. The tests share no state, and each bitmap is
 * disposed where it was asked for.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art;

namespace Sugarplum.Desktop.Tests.Art;

public class ArtRasterizerTests
{
    public static TheoryData<string> AllSpriteNames() => [.. ArtCatalog.Sprites.Select(sprite => sprite.Name)];

    [Theory]
    [MemberData(nameof(AllSpriteNames))]
    public void Every_sprite_rasterises_to_a_shaded_picture(string name)
    {
        var sprite = ArtCatalog.Find(name)!;
        // The longer side becomes 96 pixels and the other keeps its proportion: a 192 by 96 sprite
        // gets a scale of 0.5 and is drawn at 96 by 48.
        var scale = 96f / Math.Max(sprite.Width, sprite.Height);
        using var bitmap = ArtRasterizer.Rasterize(name, (int)(sprite.Width * scale), (int)(sprite.Height * scale));

        var pixels = bitmap.Pixels;
        var solid = pixels.Count(pixel => pixel.Alpha >= 128);
        Assert.True(solid >= pixels.Length * 0.03, $"{name} has only {solid} of {pixels.Length} pixels mostly opaque");
        // Pixels that differ only in alpha count as different too, so a soft edge adds to the
        // shades.
        var shades = pixels.Distinct().Count();
        Assert.True(shades >= 32, $"{name} is nearly flat: {shades} distinct colours");
    }

    [Fact]
    public void The_six_plain_candies_have_six_different_silhouettes()
    {
        string[] candies =
            ["Game/BlueCandy", "Game/GreenCandy", "Game/OrangeCandy", "Game/PurpleCandy", "Game/RedCandy", "Game/YellowCandy"];
        var masks = candies.Select(Silhouette).ToArray();
        for (var a = 0; a < masks.Length; a++)
        {
            // Starting after a compares each pair once and no candy with itself: 15 pairs for six
            // candies.
            for (var b = a + 1; b < masks.Length; b++)
            {
                var differing = masks[a].Zip(masks[b]).Count(pair => pair.First != pair.Second);
                // Measuring against pixels that either candy covers keeps the shared empty
                // background out: if two candies cover 2000 pixels together, at least 200 must
                // belong to one alone.
                var covered = masks[a].Zip(masks[b]).Count(pair => pair.First || pair.Second);
                Assert.True(
                    differing >= covered * 0.1,
                    $"{candies[a]} and {candies[b]} differ in only {differing} of {covered} pixels");
            }
        }
    }

    [Fact]
    public void RasterizeRgba_gives_straight_alpha_row_by_row_from_the_top()
    {
        // Ice is translucent and lopsided, and a size that is not square catches rows and columns swapped.
        const int width = 40;
        const int height = 30;
        var bytes = ArtRasterizer.RasterizeRgba("Game/Ice", width, height);
        using var bitmap = ArtRasterizer.Rasterize("Game/Ice", width, height);

        Assert.Equal(width * height * 4, bytes.Length);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var expected = bitmap.GetPixel(x, y);
                // Four bytes a pixel, red first and alpha last: with rows of 40, the pixel at (3,
                // 2) starts at byte (2 × 40 + 3) × 4 = 332. Colours may be two steps off, but
                // alpha must match exactly.
                var at = ((y * width) + x) * 4;
                Assert.InRange(bytes[at], expected.Red - 2, expected.Red + 2);
                Assert.InRange(bytes[at + 1], expected.Green - 2, expected.Green + 2);
                Assert.InRange(bytes[at + 2], expected.Blue - 2, expected.Blue + 2);
                Assert.Equal(expected.Alpha, bytes[at + 3]);
            }
        }
    }

    [Fact]
    public void A_white_particle_stays_white_to_its_faint_edge_in_straight_alpha()
    {
        var bytes = ArtRasterizer.RasterizeRgba("Fx/Spark", 32, 32);

        // Premultiplied, these pixels would read no brighter than their alpha; below an alpha of 32 the stored
        // whole steps leave too little precision to say.
        var faint = 0;
        for (var at = 0; at < bytes.Length; at += 4)
        {
            var alpha = bytes[at + 3];
            // The upper bound stays below the 245 asked for, so a premultiplied pixel in this
            // range cannot pass: white at alpha 200 would read 200.
            if (alpha is >= 32 and <= 200)
            {
                faint++;
                Assert.True(
                    bytes[at] >= 245 && bytes[at + 1] >= 245 && bytes[at + 2] >= 245,
                    $"pixel {at / 4} with alpha {alpha} reads ({bytes[at]}, {bytes[at + 1]}, {bytes[at + 2]})");
            }
        }

        // Without this count the test would pass when no pixel fell in the range.
        Assert.True(faint > 50, "the spark has no soft edge to check");
    }

    [Fact]
    public void An_unknown_sprite_name_fails_naming_it()
    {
        using var bitmap = new SKBitmap(10, 10);
        using var canvas = new SKCanvas(bitmap);

        var painting = Assert.Throws<ArgumentException>(() => ArtPainter.Paint("Game/PinkCandy", canvas, SKRect.Create(10, 10)));
        var rasterising = Assert.Throws<ArgumentException>(() => ArtRasterizer.RasterizeRgba("Game/PinkCandy", 10, 10));

        Assert.Contains("Game/PinkCandy", painting.Message);
        Assert.Contains("Game/PinkCandy", rasterising.Message);
    }

    /// <summary>
    /// One size for all candies gives masks of equal length, where an index means the same place in
    /// each; Zip would silently stop at the shorter one.
    /// </summary>
    private static bool[] Silhouette(string name)
    {
        using var bitmap = ArtRasterizer.Rasterize(name, 64, 64);
        return [.. bitmap.Pixels.Select(pixel => pixel.Alpha >= 128)];
    }
}
