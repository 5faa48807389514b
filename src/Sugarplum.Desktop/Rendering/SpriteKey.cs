namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// A sprite at the size it is made at: a size step (see <see cref="SizeBucket"/>) for the pieces, effects and
/// interface, drawn also at smaller sizes through their mip levels; a full-screen picture at exactly the size it
/// is drawn, with no mip levels and no filtering, since it is only ever drawn pixel for pixel.
/// </summary>
internal readonly record struct SpriteKey(string Name, int Width, int Height)
{
    /// <summary>A picture at least this many pixels each way is a full-screen one, such as a backdrop.</summary>
    public const int FullScreenFrom = 512;

    private const int MinPixels = 4;
    private const int MaxPixels = 2048;

    // Sizes computed from float arithmetic land a hair above a whole pixel.
    private const float Slack = 0.01f;

    public (string Name, int Width, int Height) AsTuple => (Name, Width, Height);

    /// <summary>Whether a picture made this big is a full-screen one: made at its exact size, without mip levels.</summary>
    public static bool IsFullScreen(int width, int height) => width >= FullScreenFrom && height >= FullScreenFrom;

    /// <summary>The key for drawing the sprite at about <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static SpriteKey For(string name, float width, float height)
    {
        var (exactWidth, exactHeight) = (Exact(width), Exact(height));
        return IsFullScreen(exactWidth, exactHeight)
            ? new SpriteKey(name, exactWidth, exactHeight)
            : new SpriteKey(name, SizeBucket.RoundUp(width, MinPixels, MaxPixels), SizeBucket.RoundUp(height, MinPixels, MaxPixels));
    }

    private static int Exact(float pixels) => Math.Clamp((int)MathF.Ceiling(pixels - Slack), MinPixels, MaxPixels);
}
