/*
 * Turns requests to show or hide a character, a speech bubble or the banner into animator
 * triggers, with currentState as the record of what is on the screen. A Tween method checks its
 * own flag, and Fire then stores the new state and sets the trigger. SetConversationToState runs
 * these methods against a whole snapshot. Pausing saves currentState and applies AllHidden, and
 * resuming applies the saved snapshot, so a part shown by any other route would be missed by both.
 */
using Microsoft.Extensions.Logging;

namespace Quillon.CharSay;

// Each show and hide fires its trigger only when it changes what is shown, so repeating one does nothing.
public sealed partial class CharacterConvo
{
    /// <summary>
    /// The constants share their names with flags of ConversationState: Fire is passed the
    /// trigger's string, while currentState.LeftCharIn reads the flag.
    /// </summary>
    public const string LeftCharIn = "LeftCharIn", LeftCharOut = "LeftCharOut";
    public const string RightCharIn = "RightCharIn", RightCharOut = "RightCharOut";
    public const string LeftTextIn = "LeftTextIn", LeftTextOut = "LeftTextOut";
    public const string RightTextIn = "RightTextIn", RightTextOut = "RightTextOut";
    public const string BannerIn = "BannerIn", BannerOut = "BannerOut";

    public void TweenLeftCharIn()
    {
        // Logged before the check, so a repeated request shows up in the log though it fires
        // nothing.
        LogTrigger(LeftCharIn);
        if (!currentState.LeftCharIn)
            Fire(LeftCharIn, currentState with { LeftCharIn = true });
    }

    public void TweenLeftCharOut()
    {
        LogTrigger(LeftCharOut);
        if (currentState.LeftCharIn)
            Fire(LeftCharOut, currentState with { LeftCharIn = false });
    }

    public void TweenRightCharIn()
    {
        LogTrigger(RightCharIn);
        if (!currentState.RightCharIn)
            Fire(RightCharIn, currentState with { RightCharIn = true });
    }

    public void TweenRightCharOut()
    {
        LogTrigger(RightCharOut);
        if (currentState.RightCharIn)
            Fire(RightCharOut, currentState with { RightCharIn = false });
    }

    public void TweenLeftTextIn()
    {
        LogTrigger(LeftTextIn);
        if (!currentState.LeftTextIn)
            Fire(LeftTextIn, currentState with { LeftTextIn = true });
    }

    public void TweenLeftTextOut()
    {
        LogTrigger(LeftTextOut);
        if (currentState.LeftTextIn)
            Fire(LeftTextOut, currentState with { LeftTextIn = false });
    }

    public void TweenRightTextIn()
    {
        LogTrigger(RightTextIn);
        if (!currentState.RightTextIn)
            Fire(RightTextIn, currentState with { RightTextIn = true });
    }

    public void TweenRightTextOut()
    {
        LogTrigger(RightTextOut);
        if (currentState.RightTextIn)
            Fire(RightTextOut, currentState with { RightTextIn = false });
    }

    public void TweenBannerIn()
    {
        if (!currentState.BannerIn)
            Fire(BannerIn, currentState with { BannerIn = true });
    }

    public void TweenBannerOut()
    {
        if (currentState.BannerIn)
            Fire(BannerOut, currentState with { BannerIn = false });
    }

    /// <summary>Both characters and both speech bubbles go; the banner stays as it is.</summary>
    public void HideCharactersAndTexts()
    {
        TweenLeftCharOut();
        TweenRightCharOut();
        TweenLeftTextOut();
        TweenRightTextOut();
    }

    /// <summary>One side's character and speech bubble go.</summary>
    public void HideSide(bool right)
    {
        if (right)
        {
            TweenRightCharOut();
            TweenRightTextOut();
        }
        else
        {
            TweenLeftCharOut();
            TweenLeftTextOut();
        }
    }

    /// <summary>Shows and hides each part to match the state, in a fixed order, then the task area.</summary>
    public void SetConversationToState(ConversationState state)
    {
        // Each character goes before its own bubble. From all hidden, a state with LeftCharIn and
        // LeftTextIn set fires LeftCharIn, then LeftTextIn, and the other Tween calls find their
        // flags already right.
        if (state.LeftCharIn) TweenLeftCharIn(); else TweenLeftCharOut();
        if (state.LeftTextIn) TweenLeftTextIn(); else TweenLeftTextOut();
        if (state.RightCharIn) TweenRightCharIn(); else TweenRightCharOut();
        if (state.RightTextIn) TweenRightTextIn(); else TweenRightTextOut();
        if (state.BannerIn) TweenBannerIn(); else TweenBannerOut();
        if (state.TaskVisible) EnableTask(); else DisableTask();
    }

    /// <summary>Hides everything and remembers what was shown; a second pause keeps the first one's record.</summary>
    public ConversationState PauseConversation()
    {
        if (!paused)
        {
            // The copy is taken before hiding, because SetConversationToState rewrites
            // currentState; taken after, it would record everything as hidden and a resume would
            // bring nothing back.
            pausedState = currentState;
            SetConversationToState(ConversationState.AllHidden);
            paused = true;
        }
        return pausedState;
    }

    public void ResumeConversation()
    {
        if (!paused)
            return;
        // This also hides what came in during the pause: a banner shown meanwhile goes out again
        // if the record lacks it.
        SetConversationToState(pausedState);
        paused = false;
    }

    /// <summary>Forgets the pause without showing anything again.</summary>
    public void CancelPaused()
    {
        if (!paused)
            return;
        // currentState is left alone, so hidden parts stay hidden, and a later resume stops at its
        // paused check.
        pausedState = ConversationState.AllHidden;
        paused = false;
    }

    private void Fire(string trigger, ConversationState next)
    {
        // The caller has already compared the flag; called directly, this would set the trigger
        // even when nothing changes.
        currentState = next;
        ConvoAnimator.SetTrigger(trigger);
    }

    private void LogTrigger(string trigger)
    {
        if (showAnimLogs)
            Log.LogDebug("{Trigger}", trigger);
    }
}
