namespace Sugarplum.Engine.UI;

/// <summary>How an image shows only part of itself: from the left, from the bottom, or clockwise from the top.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial,
}
