namespace Sugarplum.Engine.Core;

/// <summary>The drawing surface's size in pixels; the host updates it when the window is resized.</summary>
public sealed class ScreenSize(int width, int height)
{
    public int Width { get; private set; } = width;

    public int Height { get; private set; } = height;

    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }
}
