namespace Sugarplum.Engine.UI;

/// <summary>How an image fits its sprite to its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>
    /// Nine pieces cut along the sprite's border: corners at their size in canvas units (one nominal pixel each),
    /// edges stretched along their length, the middle stretched both ways. A frame keeps its rounded corners at any size.
    /// </summary>
    Sliced,
}
