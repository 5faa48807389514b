/*
 * Runs the game's executable for 30 frames on level 1 and judges the picture it saves by size and
 * by colour counts in parts of it, so no reference image is needed. The picture and the game's
 * data share a temporary folder, which Dispose deletes.
 */
using SkiaSharp;

namespace Sugarplum.Desktop.Tests.Window;

public sealed class WindowScreenshotTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sugarplum-window-");

    public void Dispose() => _folder.Delete(recursive: true);

    [WindowFact]
    public void The_first_level_comes_out_as_a_full_portrait_picture_with_a_board_in_it()
    {
        var picture = Path.Combine(_folder.FullName, "level1.png");

        var run = GameProcess.Run(["--level", "1", "--frames", "30", "--screenshot", picture, "--data-dir", _folder.FullName], _folder.FullName);

        // Checked before decoding, so a failed run reports its own text rather than a decoding
        // error.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(picture), $"No picture was saved.\n{run}");
        using var bitmap = SKBitmap.Decode(picture);
        Assert.Equal((540, 960), (bitmap.Width, bitmap.Height));
        var whole = Region.Of(bitmap, 0, 0, bitmap.Width, bitmap.Height);
        var top = Region.Of(bitmap, 0, 0, bitmap.Width, bitmap.Height / 20);
        // For 540 by 960 these come to 90, 288, 450 and 672; the top strip is 48 rows high.
        var middle = Region.Of(bitmap, bitmap.Width / 6, bitmap.Height * 3 / 10, bitmap.Width * 5 / 6, bitmap.Height * 7 / 10);
        Assert.True(whole.DistinctColours >= 64, $"The picture has only {whole.DistinctColours} colours");
        Assert.True(middle.DistinctColours >= 32, $"The middle has only {middle.DistinctColours} colours");
        Assert.True(middle.DistanceTo(top) >= 0.05f, $"The middle ({middle.Mean}) looks like the top ({top.Mean})");
    }
}
