/*
 * Holds the fixed list of candy colours from which ArtCatalog makes its plain, striped and wrapped
 * candy sprites.
 */
namespace Sugarplum.Desktop.Art.Drawing;

/// <summary>The six candy colours in the game's colour order, each with its own shape.</summary>
internal static class CandyFlavours
{
    /// <summary>
    /// Names become part of sprite names, and ArtCatalog looks up "Red" by exact spelling.
    /// Silhouettes are stored as functions, so each call builds a new path.
    /// </summary>
    public static IReadOnlyList<CandyFlavour> All { get; } =
    [
        new("Blue", Palette.FromHex("#A8E6FF", "#2E8BFF", "#1545B5", "#0A2566"), CandyShapes.Diamond),
        new("Green", Palette.FromHex("#D2FFA0", "#45C93A", "#1B7A22", "#0B4312"), CandyShapes.RoundedSquare),
        new("Orange", Palette.FromHex("#FFE3A6", "#FF9820", "#D45500", "#7E2E00"), CandyShapes.Drop),
        new("Purple", Palette.FromHex("#F5C2FF", "#B24FEA", "#6A1DA6", "#390A60"), CandyShapes.Heart),
        new("Red", Palette.FromHex("#FFB8B4", "#F2303C", "#A50E1E", "#5E0610"), CandyShapes.Round),
        new("Yellow", Palette.FromHex("#FFFBD0", "#FFD42A", "#DE9400", "#7C4C00"), CandyShapes.Star),
    ];
}
