namespace Sugarplum.Game.Board;

/// <summary>Where element layers draw relative to the pieces (which draw at 0).</summary>
internal static class ElementDrawOrder
{
    /// <summary>Honey and syrup lie under the piece.</summary>
    public const int Behind = -1;

    /// <summary>Ice covers the piece.</summary>
    public const int InFront = 1;
}
