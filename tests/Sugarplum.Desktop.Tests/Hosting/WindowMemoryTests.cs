using System.Drawing;
using Microsoft.Extensions.Logging.Abstractions;
using Sugarplum.Desktop.Hosting;
using Sugarplum.Desktop.Persistence;
using Sugarplum.Desktop.Tests.Persistence;
using Sugarplum.Engine.Preferences;

namespace Sugarplum.Desktop.Tests.Hosting;

public sealed class WindowMemoryTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private SqlitePreferences OpenStore() => SqlitePreferences.Open(_folder.Path, TimeProvider.System, NullLogger.Instance);

    [Fact]
    public void The_window_s_place_size_and_full_screen_state_come_back_in_the_next_run()
    {
        var placement = new WindowPlacement(-1700, 40, 1280, 720, FullScreen: true);
        using (var first = OpenStore())
        {
            Assert.Null(WindowMemory.Load(first));
            WindowMemory.Save(first, placement, keepSize: false);
        }

        using var second = OpenStore();

        Assert.Equal(placement, WindowMemory.Load(second));
    }

    [Fact]
    public void A_size_given_for_one_run_is_not_remembered_but_its_place_and_full_screen_state_are()
    {
        var store = new InMemoryPreferences();
        WindowMemory.Save(store, new WindowPlacement(10, 20, 540, 960, FullScreen: false), keepSize: false);

        WindowMemory.Save(store, new WindowPlacement(30, 40, 1280, 720, FullScreen: true), keepSize: true);

        Assert.Equal(new WindowPlacement(30, 40, 540, 960, FullScreen: true), WindowMemory.Load(store));
    }

    [Fact]
    public void A_size_given_for_the_first_run_leaves_the_portrait_size_to_the_next()
    {
        var store = new InMemoryPreferences();

        WindowMemory.Save(store, new WindowPlacement(30, 40, 1280, 720, FullScreen: false), keepSize: true);

        Assert.Equal(new WindowPlacement(30, 40, 540, 960, FullScreen: false), WindowMemory.Load(store));
    }

    [Fact]
    public void Only_what_changed_is_written()
    {
        var store = new InMemoryPreferences();
        WindowMemory.Save(store, new WindowPlacement(10, 20, 540, 960, FullScreen: false), keepSize: false);
        store.WrittenKeys.Clear();

        WindowMemory.Save(store, new WindowPlacement(10, 25, 540, 960, FullScreen: false), keepSize: false);

        Assert.Equal([WindowMemory.YKey], store.WrittenKeys);
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(100, 200)]
    public void A_remembered_size_too_small_for_a_window_is_not_used(int width, int height)
    {
        var store = new InMemoryPreferences();
        store.SetInt(WindowMemory.WidthKey, width);
        if (height > 0)
            store.SetInt(WindowMemory.HeightKey, height);

        Assert.Null(WindowMemory.Load(store));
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
        Rectangle[] screens = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

        Assert.Equal(reachable, WindowMemory.IsReachable(new WindowPlacement(x, y, 540, 960, false), screens));
    }
}
