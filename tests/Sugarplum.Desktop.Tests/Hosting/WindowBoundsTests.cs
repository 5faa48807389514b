using System.Drawing;
using Sugarplum.Desktop.Hosting;

namespace Sugarplum.Desktop.Tests.Hosting;

public sealed class WindowBoundsTests
{
    private static readonly Size Desktop = new(1920, 1080);

    [Theory]
    [InlineData(540, 960, 540, 960)] // fits: as asked
    [InlineData(100000, 100000, 1080, 1080)] // shrunk, keeping its shape
    [InlineData(32767, 32767, 1080, 1080)]
    [InlineData(4000, 2000, 1920, 960)]
    [InlineData(4000, 300, 1920, 240)] // never below the smallest window
    public void A_window_asked_for_larger_than_the_desktop_is_shrunk_to_fit_keeping_its_shape(int width, int height, int openedWidth, int openedHeight)
    {
        var size = WindowBounds.Within(new WindowSize(width, height), Desktop);

        Assert.Equal(new WindowSize(openedWidth, openedHeight), size);
        Assert.Equal(width <= Desktop.Width && height <= Desktop.Height, WindowBounds.Fits(new WindowSize(width, height), Desktop));
    }

    [Fact]
    public void Where_the_desktop_cannot_be_asked_the_size_stands()
    {
        Assert.Equal(new WindowSize(3000, 3000), WindowBounds.Within(new WindowSize(3000, 3000), desktop: null));
    }

    // Two screens side by side: 1920 × 1080 and, to its right, 1280 × 1024.
    [Theory]
    [InlineData(100, 100, 540, 960, 100, 100)] // fits where it was
    [InlineData(1000, 300, 1280, 720, 640, 300)] // a wider window than last time moves in from the right edge
    [InlineData(1500, 900, 540, 960, 1380, 120)] // and up from the bottom
    [InlineData(1920 + 900, 50, 540, 960, 1920 + 740, 50)] // on the second screen, kept there
    public void A_remembered_place_is_moved_just_enough_for_the_whole_window_to_be_on_its_screen(
        int x, int y, int width, int height, int placedX, int placedY)
    {
        Rectangle[] screens = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

        Assert.Equal(new Point(placedX, placedY), WindowBounds.PlaceOn(x, y, new WindowSize(width, height), screens));
    }

    [Fact]
    public void A_place_no_screen_shows_is_not_used()
    {
        Assert.Null(WindowBounds.PlaceOn(-900, 100, new WindowSize(540, 960), [new Rectangle(0, 0, 1920, 1080)]));
    }
}
