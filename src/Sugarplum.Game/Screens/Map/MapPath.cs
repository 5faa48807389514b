using System.Numerics;

namespace Sugarplum.Game.Screens.Map;

/// <summary>
/// Where the levels stand on the map: up a path that sways left and right, level 1 at the bottom. Positions are
/// map units from the bottom centre of the scrolled content; a fractional index falls on the path between levels.
/// </summary>
public static class MapPath
{
    public const float Spacing = 250;
    public const float BottomMargin = 460;
    public const float TopMargin = 700;
    public const float Sway = 250;
    private const float SwayPerLevel = 0.8f;

    public static Vector2 Position(float index) => new(Sway * MathF.Sin(index * SwayPerLevel), BottomMargin + index * Spacing);

    /// <summary>The height of content that holds <paramref name="buttons"/> levels.</summary>
    public static float Height(int buttons) => BottomMargin + Math.Max(buttons - 1, 0) * Spacing + TopMargin;
}
