/*
 * Drives popup buttons on a PopupStage with pointer clicks and key presses, then checks when
 * onClick answers, which button has the focus and what the button shows. A click only starts an
 * answer that arrives after AnimatedButton.ClickDelay, so the tests move game time on themselves
 * with Seconds or Frames before they count answers. Tests that depend on the focus run one frame
 * after opening a popup, then look at the scene's FocusedButton. Buttons are found by entity name
 * through the Button helper.
 */
using Brackwell.Core;
using Sugarplum.Engine.Input;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Popups;

namespace Sugarplum.Game.Tests.Framework;

public class AnimatedButtonTests
{
    [Fact]
    public void Two_clicks_within_half_a_second_answer_once_a_tenth_of_a_second_after_the_first()
    {
        using var stage = new PopupStage();
        var popup = stage.Open(PopupStage.Animated);
        var yes = Button(popup, "YesButton");
        var answeredAt = new List<double>();
        yes.onClick += () => answeredAt.Add(stage.Runtime.Clock.Time);

        stage.Click(yes.Entity);
        var clickedAt = stage.Runtime.Clock.Time;
        // The press animation is triggered during the click itself, while the answer is still
        // pending.
        Assert.Equal(1, stage.Game.Triggers.Count(t => t == ("YesButton", "Pressed")));
        // This click lands while the first is still being answered and must add nothing; the one
        // after the half second must count again.
        stage.Click(yes.Entity);
        stage.Game.Seconds(0.5f);
        Assert.Single(answeredAt);
        stage.Click(yes.Entity);
        stage.Game.Seconds(0.2f);

        Assert.Equal(2, answeredAt.Count);
        // Both times are rounded to three decimals, so the answer has to fall within about a
        // millisecond of the delay.
        Assert.Equal(clickedAt + AnimatedButton.ClickDelay, answeredAt[0], 3);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_button_switched_off_or_blocked_ignores_clicks(bool interactable, bool blocked)
    {
        using var stage = new PopupStage();
        var yes = Button(stage.Open(), "YesButton");
        (yes.interactable, yes.blockInput) = (interactable, blocked);
        var answered = 0;
        yes.onClick += () => answered++;

        stage.Click(yes.Entity);
        // The wait is well past the click delay, so an answer that was merely late would still be
        // counted.
        stage.Game.Seconds(0.6f);

        Assert.Equal(0, answered);
        // An ignored click must leave the block as it was: it neither lifts one that is set nor
        // starts one on a button that is switched off.
        Assert.Equal(blocked, yes.blockInput);
    }

    /// <summary>Tab, Right and Down step forward, Left and Up back, both wrapping; the focus starts on the first button.</summary>
    [Theory]
    [InlineData(new Key[0], "YesButton")]
    [InlineData(new[] { Key.Tab }, "NoButton")]
    [InlineData(new[] { Key.Tab, Key.Tab }, "YesButton")]
    [InlineData(new[] { Key.Right }, "NoButton")]
    [InlineData(new[] { Key.Down, Key.Up }, "YesButton")]
    [InlineData(new[] { Key.Left }, "NoButton")]
    public void The_keyboard_moves_the_focus_round_the_top_popups_buttons_and_enter_presses_it(Key[] keys, string pressed)
    {
        using var stage = new PopupStage();
        var popup = stage.Open();
        // The focus is in place after this frame, which the case with no keys relies on.
        stage.Game.Frames(1);
        var answered = new List<string>();
        foreach (var name in new[] { "YesButton", "NoButton" })
            Button(popup, name).onClick += () => answered.Add(name);

        foreach (var key in keys)
            stage.Key(key);
        Assert.Equal(pressed, stage.Scene.FocusedButton!.Entity.Name);
        Assert.True(stage.Scene.FocusedButton.IsFocused);
        stage.Key(Key.Enter);
        // Enter goes through the same delayed answer as a click, so the list is empty until this
        // time has passed.
        stage.Game.Seconds(0.2f);

        Assert.Equal([pressed], answered);
    }

    [Fact]
    public void Esc_closes_the_top_popup_and_reaches_the_screen_only_when_none_is_open()
    {
        using var stage = new PopupStage();
        var lower = stage.Open();
        var upper = stage.Open();
        stage.Game.Frames(1);

        stage.Key(Key.Escape);
        Assert.True(upper.Entity.IsDestroyed);
        // The focus passes to the popup underneath by the next frame, not necessarily within the
        // key press.
        stage.Game.Frames(1);
        Assert.Same(Button(lower, "YesButton"), stage.Scene.FocusedButton);
        stage.Key(Key.Escape);
        // The second Escape was used up closing the lower popup, so the screen has not heard one
        // yet; the third finds no popup and gets through.
        Assert.Equal(0, stage.Scene.backPresses);
        stage.Key(Key.Escape);

        Assert.Equal(1, stage.Scene.backPresses);
        Assert.Null(stage.Scene.FocusedButton);
    }

    /// <summary>A dialog's button shows whether it is switched off, held down or answering, and where the keyboard is.</summary>
    [Theory]
    [InlineData("off", PopupSprites.ButtonDisabled, false)]
    [InlineData("held", PopupSprites.ButtonPressed, true)]
    [InlineData("answering", PopupSprites.ButtonPressed, true)]
    [InlineData("at rest", PopupSprites.Button, true)]
    public void A_button_shows_its_state_and_the_focus_glow(string state, string sprite, bool glows)
    {
        using var stage = new PopupStage();
        var popup = stage.Open(PopupStage.Animated);
        stage.Game.Frames(1);
        var yes = Button(popup, "YesButton");
        switch (state)
        {
            case "off":
                yes.interactable = false;
                break;
            case "held":
                // The pointer goes down and is not released, which keeps the button held through
                // the frame below.
                stage.Game.PointerDown(stage.ScreenPointOf(yes.Entity));
                break;
            case "answering":
                yes.Press();
                break;
        }

        // One frame is enough to update the sprite and glow yet shorter than the click delay, so a
        // pressed button is still answering when it is checked.
        stage.Game.Frames(1);

        Assert.Equal(sprite, yes.Entity.Get<Image>()!.Sprite!.Name);
        Assert.Equal(glows, yes.Entity.Children.Single(child => child.Name == "Focus").ActiveSelf);
    }

    private static AnimatedButton Button(Popup popup, string name)
    {
        // Single throws when the popup has no button of that name or more than one, so a renamed
        // button fails here and not in a later assertion.
        var found = new List<AnimatedButton>();
        popup.Entity.GetAllInChildren(found);
        return found.Single(button => button.Entity.Name == name);
    }
}
