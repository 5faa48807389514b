namespace Quillon.CharSay;

/// <summary>Where a chat line's speaker stands.</summary>
public enum StageSide
{
    /// <summary>The position names neither side: the line shows nothing.</summary>
    Neither,
    Left,
    Right,
}
