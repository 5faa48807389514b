using System.Numerics;
using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.UI;

/// <summary>
/// Scales a canvas so a layout made for <see cref="ReferenceResolution"/> fits any screen: with
/// <see cref="MatchWidthOrHeight"/> 0 the width decides, with 1 the height, and between them a blend in log scale.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    public float MatchWidthOrHeight { get; set; }

    /// <summary>
    /// The fewest canvas units the screen's height may hold, so a layout that tall always fits (a dialog in a
    /// landscape window); 0 sets no floor.
    /// </summary>
    public float MinimumHeight { get; set; }

    /// <summary>Screen pixels per canvas unit for a screen of the given size.</summary>
    public float ScaleFactor(int screenWidth, int screenHeight)
    {
        var byWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        var byHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        var scale = MathF.Pow(2, byWidth + (byHeight - byWidth) * match);
        return MinimumHeight > 0 ? MathF.Min(scale, screenHeight / MinimumHeight) : scale;
    }
}
