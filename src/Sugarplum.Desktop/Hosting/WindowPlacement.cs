namespace Sugarplum.Desktop.Hosting;

/// <summary>Where the window stood and how big it was, in screen pixels, and whether it filled the screen.</summary>
internal readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public WindowSize Size => new(Width, Height);
}
