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

    // On a screen of 1600 × 1200: what window.txt kept, the size given for the run, and the window that opens (a
    // place of -1 is wherever the desktop puts it, so long as the window is whole on the screen).
    [PlayTheory]
    [InlineData("100 100 5000 5000 0", null, -1, -1, 540, 960)] // a remembered size past the screen is not used
    [InlineData("100 100 32767 32767 1", null, -1, -1, 540, 960)]
    [InlineData(null, "100000x100000", -1, -1, 1104, 1104)] // shrunk to the screen, then to leave room for its panels
    [InlineData("1000 100 540 960 0", "1280x720", 320, 100, 1280, 720)] // moved in from the right edge, not off it
    public void A_window_is_never_larger_than_the_screen_and_always_on_it(string? kept, string? sizeForTheRun, int x, int y, int width, int height)
    {
        using var screen = VirtualScreen.Start(1600, 1200);
        if (kept is not null)
            File.WriteAllText(Path.Combine(_folder.FullName, WindowMemory.FileName), kept + "\n");
        var expected = (x, y, width, height);

        using var game = PlayedGame.Start(screen, sizeForTheRun, level: null, _folder.FullName);
        game.WaitUntil(status => status.Screen == "HomeScene", "the home screen");
        var geometry = SettledGeometry(game, expected);

        Assert.Equal((width, height), (geometry.Width, geometry.Height));
        if (x >= 0)
            Assert.Equal((x, y), (geometry.X, geometry.Y));
        Assert.True(geometry.X >= 0 && geometry.Y >= 0 && geometry.X + geometry.Width <= 1600 && geometry.Y + geometry.Height <= 1200,
            $"The window at {geometry} is not whole on the screen");
    }

    [PlayTheory]
    [InlineData(32767, 32767)]
    [InlineData(20000, 900)]
    public void A_window_stretched_past_the_screen_is_put_back_within_it(int width, int height)
    {
        using var screen = VirtualScreen.Start(1600, 1200);
        using var game = PlayedGame.Start(screen, "540x960", level: null, _folder.FullName);
        game.WaitUntil(status => status.Screen == "HomeScene", "the home screen");

        game.Input.Place(0, 0, width, height);

        var expected = (0, 0, Math.Min(width, 1600), Math.Min(height, 1200));
        Assert.Equal(expected, SettledGeometry(game, expected));
        game.WaitUntil(status => status.Window[0] == expected.Item3 && status.Window[1] == expected.Item4, "the game to lay itself out to the window put back");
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
        while (!Matches(geometry, expected) && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            Thread.Sleep(100);
            geometry = game.Input.Geometry();
        }
        return geometry;
    }

    // A place of -1 is any place.
    private static bool Matches((int X, int Y, int Width, int Height) geometry, (int X, int Y, int Width, int Height) expected) =>
        (geometry.Width, geometry.Height) == (expected.Width, expected.Height)
        && (expected.X < 0 || (geometry.X, geometry.Y) == (expected.X, expected.Y));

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
