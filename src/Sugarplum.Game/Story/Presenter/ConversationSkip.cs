using Brackwell.Core;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Quillon.CharSay;

/// <summary>
/// What a player reading a conversation is offered: a Skip button (Esc does the same, through the level's screen)
/// that ends the conversation, or the booster tour, at once; and, once a line is shown in full, a cue that a click
/// goes on. Both show only while the conversation holds the board and no dialog covers it.
/// </summary>
public sealed class ConversationSkip : Component
{
    public const string CueText = "Click to go on";

    /// <summary>The cue while the player plays with a game pad.</summary>
    public const string PadCueText = "Press A to go on";

    public CharacterConvo presenter = null!;
    public AnimatedButton skipButton = null!;
    public Entity goOnCue = null!;
    public TextLabel goOnText = null!;
    public TextLabel skipText = null!;

    protected override void Update()
    {
        var reading = presenter.IsHoldingPlay && !presenter.charSay.paused && !presenter.IsCovered;
        skipButton.Entity.SetActive(reading);
        goOnCue.SetActive(reading && !presenter.charSay.IsDisplayingText);
        var pad = Runtime.Input.IsPadInUse;
        goOnText.Text = pad ? PadCueText : CueText;
        skipText.Text = pad ? "B: Skip" : "Skip";
    }
}
