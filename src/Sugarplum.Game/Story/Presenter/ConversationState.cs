namespace Quillon.CharSay;

/// <summary>Which parts of the conversation overlay are shown.</summary>
public readonly record struct ConversationState(
    bool LeftCharIn, bool LeftTextIn, bool RightCharIn, bool RightTextIn, bool BannerIn, bool TaskVisible)
{
    public static readonly ConversationState AllHidden = default;
}
