namespace Brackwell.Game.Common;

/// <summary>Board zoom and canvas match for one exact screen size in pixels.</summary>
public class ResolutionOverride
{
    /// <summary>A label for people reading the file; nothing looks it up.</summary>
    public string name = "";
    public int width;
    public int height;
    public float zoomLevel;
    public float canvasScalingMatch;

    public bool Matches(int screenWidth, int screenHeight) => width == screenWidth && height == screenHeight;
}
