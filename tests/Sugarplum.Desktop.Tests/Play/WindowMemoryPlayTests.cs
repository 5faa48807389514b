using System.Diagnostics;
using Sugarplum.Desktop.Hosting;
using Sugarplum.Desktop.Tests.Window;

namespace Sugarplum.Desktop.Tests.Play;

/// <summary>The real game, started twice on one data folder: the window moved and resized in the first run opens there in the second.</summary>
[Collection(WindowInThisProcess.Name)]
public sealed class WindowMemoryPlayTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sugarplum-window-");

    public void Dispose() => _folder.Delete(recursive: true);

    [PlayTheory]
    [InlineData(null)]
    [InlineData("600x800")]
    public void A_window_moved_and_resized_comes_back_there_and_a_size_given_for_one_run_is_not_kept(string? sizeForTheRun)
    {
        using var screen = VirtualScreen.Start(1600, 1200);
        var moved = (X: 200, Y: 100, Width: 700, Height: 900);
        using (var first = PlayedGame.Start(screen, sizeForTheRun, level: null, _folder.FullName))
        {
            first.Input.Place(moved.X, moved.Y, moved.Width, moved.Height);
            WaitUntilRemembered(moved.X, moved.Y);
        }

        using var second = PlayedGame.Start(screen, window: null, level: null, _folder.FullName);
        var (width, height) = sizeForTheRun is null ? (moved.Width, moved.Height) : (540, 960);

        Assert.Equal((moved.X, moved.Y, width, height), SettledGeometry(second, (moved.X, moved.Y, width, height)));
    }

    /// <summary>
    /// The window's place once the game has put it back: the game asks for the place again over its first frames,
    /// since a desktop may still move a new window, so the place is read until it is the one expected or a while has
    /// passed.
    /// </summary>
    private static (int X, int Y, int Width, int Height) SettledGeometry(PlayedGame game, (int, int, int, int) expected)
    {
        var clock = Stopwatch.StartNew();
        var geometry = game.Input.Geometry();
        while (geometry != expected && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            Thread.Sleep(100);
            geometry = game.Input.Geometry();
        }
        return geometry;
    }

    /// <summary>The window is remembered once it has come to rest; the test waits for it in the file itself.</summary>
    private void WaitUntilRemembered(int x, int y)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (new WindowMemory(_folder.FullName).Load() is { } kept && (kept.X, kept.Y) == (x, y))
                return;
            Thread.Sleep(100);
        }
        Assert.Fail($"The window's new place ({x}, {y}) was never saved");
    }
}
