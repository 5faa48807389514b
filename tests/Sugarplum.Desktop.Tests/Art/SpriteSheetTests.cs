/*
 * Renders the sprite sheet to a uniquely named temporary file, reads it back as an image, and
 * deletes it whether or not the checks pass.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art;

namespace Sugarplum.Desktop.Tests.Art;

public class SpriteSheetTests
{
    [Fact]
    public void The_sheet_is_a_png_large_enough_for_every_sprite()
    {
        var path = Path.Combine(Path.GetTempPath(), $"sheet-{Guid.NewGuid():N}.png");
        try
        {
            SpriteSheet.Render(path, 40);

            using var sheet = SKBitmap.Decode(path);
            Assert.NotNull(sheet);
            // Only the area is compared: 10 sprites would need at least 16,000 pixels, whatever
            // the sheet's shape.
            Assert.True(
                sheet.Width * sheet.Height >= ArtCatalog.Sprites.Count * 40 * 40,
                $"a {sheet.Width} × {sheet.Height} sheet cannot hold {ArtCatalog.Sprites.Count} squares of 40 pixels");
        }
        finally
        {
            File.Delete(path);
        }
    }
}
