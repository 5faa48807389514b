/*
 * Checks that a window's placement survives from one run to the next, and when a stored one is
 * refused. Each call to Memory() builds a new WindowMemory over the same temporary folder, so
 * saving through one and loading through another stands for two runs that share only the disk.
 * Load is tested on the file alone, Recall on the file with a preferences store behind it, and
 * IsReachable on plain rectangles without a folder.
 */
using System.Drawing;
using Sugarplum.Desktop.Hosting;
using Sugarplum.Desktop.Persistence;
using Sugarplum.Desktop.Tests.Persistence;
using Sugarplum.Engine.Preferences;

namespace Sugarplum.Desktop.Tests.Hosting;

public sealed class WindowMemoryTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private WindowMemory Memory() => new(_folder.Path);

    [Fact]
    public void The_window_s_place_size_and_full_screen_state_come_back_in_the_next_run()
    {
        // The negative x stands for a window on a screen left of the main one, so the sign has to
        // survive the file.
        var placement = new WindowPlacement(-1700, 40, 1280, 720, FullScreen: true);
        var first = Memory();
        Assert.Null(first.Load());
        Assert.False(first.IsKept);

        first.Save(placement, keepSize: false);

        Assert.True(Memory().IsKept);
        Assert.Equal(placement, Memory().Load());
    }

    [Fact]
    public void A_size_given_for_one_run_is_not_remembered_but_its_place_and_full_screen_state_are()
    {
        Memory().Save(new WindowPlacement(10, 20, 700, 900, FullScreen: false), keepSize: false);

        Memory().Save(new WindowPlacement(30, 40, 1280, 720, FullScreen: true), keepSize: true);

        // Place and full screen come from the second save, 700 × 900 from the first.
        Assert.Equal(new WindowPlacement(30, 40, 700, 900, FullScreen: true), Memory().Load());
    }

    [Fact]
    public void A_size_given_for_the_first_run_leaves_the_portrait_size_to_the_next()
    {
        Memory().Save(new WindowPlacement(30, 40, 1280, 720, FullScreen: false), keepSize: true);

        // With no earlier size to keep, 1280 × 720 is dropped and 540 × 960 is what the next run
        // gets.
        Assert.Equal(new WindowPlacement(30, 40, 540, 960, FullScreen: false), Memory().Load());
    }

    [Theory]
    [InlineData("10 20 100 200 0")]
    [InlineData("10 20 540 100 0")]
    [InlineData("10 20 540 960 2")]
    [InlineData("10 20 540 960")]
    [InlineData("10 20 540 960 0 7")]
    [InlineData("ten 20 540 960 0")]
    [InlineData("")]
    public void A_kept_file_that_holds_no_usable_window_is_not_used(string kept)
    {
        File.WriteAllText(Path.Combine(_folder.Path, WindowMemory.FileName), kept);

        // IsKept answers only whether the file is there; whether its text is usable shows in Load.
        Assert.True(Memory().IsKept);
        Assert.Null(Memory().Load());
    }

    [Fact]
    public void A_window_an_earlier_build_kept_in_the_store_is_read_from_there_until_the_file_holds_one()
    {
        // Recall turns to the store only where a save file exists, so an empty one is enough here;
        // the values come from the in-memory store.
        File.WriteAllText(Path.Combine(_folder.Path, SqlitePreferences.FileName), "");
        var store = new InMemoryPreferences();
        store.SetInt(WindowMemory.XKey, 15);
        store.SetInt(WindowMemory.YKey, 25);
        store.SetInt(WindowMemory.WidthKey, 600);
        store.SetInt(WindowMemory.HeightKey, 800);
        store.SetInt(WindowMemory.FullScreenKey, 1);
        var opened = Task.FromResult<IPreferences>(store);

        Assert.Equal(new WindowPlacement(15, 25, 600, 800, FullScreen: true), Memory().Recall(opened));

        Memory().Save(new WindowPlacement(30, 40, 700, 900, FullScreen: false), keepSize: false);
        // The store still holds 15, 25, so this passes only if the file is preferred.
        Assert.Equal(new WindowPlacement(30, 40, 700, 900, FullScreen: false), Memory().Recall(opened));
    }

    [Fact]
    public void A_first_start_with_no_save_does_not_wait_for_the_store_to_open()
    {
        // This task never completes, so a Recall that waited for it would hang the test.
        var neverOpens = new TaskCompletionSource<IPreferences>().Task;

        Assert.Null(Memory().Recall(neverOpens));
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(100, 200)]
    public void A_size_an_earlier_build_kept_that_is_too_small_for_a_window_is_not_used(int width, int height)
    {
        File.WriteAllText(Path.Combine(_folder.Path, SqlitePreferences.FileName), "");
        var store = new InMemoryPreferences();
        store.SetInt(WindowMemory.WidthKey, width);
        // A height of 0 leaves the key unwritten, which covers a store with a width but no height.
        if (height > 0)
            store.SetInt(WindowMemory.HeightKey, height);

        Assert.Null(Memory().Recall(Task.FromResult<IPreferences>(store)));
    }

    /// <summary>Two screens side by side, 1920 × 1080 on the left and 1280 × 1024 on the right.</summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(1920 + 1280 - 64, 1024 - 32, true)]
    [InlineData(1920 + 1280 - 10, 100, false)]
    [InlineData(-200, 100, false)]
    [InlineData(2000, 1050, false)]
    [InlineData(100, -5, false)]
    public void A_place_no_screen_shows_any_more_is_not_used(int x, int y, bool reachable)
    {
        // The second case leaves 64 × 32 pixels on the right screen's lower corner, the third only
        // a 10-pixel strip. At (2000, 1050) the window starts below the right screen, which ends
        // at 1024. At x = -200 or y = -5 it still overlaps the left screen, yet is refused because
        // its top left corner lies outside.
        Rectangle[] screens = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

        Assert.Equal(reachable, WindowMemory.IsReachable(new WindowPlacement(x, y, 540, 960, false), screens));
    }
}
