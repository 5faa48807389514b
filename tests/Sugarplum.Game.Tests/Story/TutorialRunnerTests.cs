/*
 * Drives tutorials by hand: PostTutorial chooses one by name, and repeated calls to UpdateTutorial
 * show its steps and move through them. Frames only advance the clock and input, so a test that
 * lets time pass must call UpdateTutorial afterwards to see the effect. The player holds the
 * progress in currentTutorial, gCurrentTutorialPos and tutorialSuccess, and currentTutorial
 * becomes null when the tutorial is over.
 */
using Microsoft.Extensions.Logging;
using Quillon.CharSay;
using static Sugarplum.Game.Tests.Story.ConversationRig;

namespace Sugarplum.Game.Tests.Story;

public sealed class TutorialRunnerTests
{
    /// <summary>
    /// Empty has no elements at all. In Tour the first step has no task and so waits for a press,
    /// and the second names a task that does not exist. Timed puts a long wait before a short one,
    /// so that mixing up the two shows.
    /// </summary>
    private const string Steps = """
        [
          { "name": "Empty", "displayName": "Nothing yet" },
          { "name": "Tour", "displayName": "Boosters", "elements": [
            { "speaker": "Frost", "info": "Tap to go on", "fadeTime": 1 },
            { "speaker": "Frost", "info": "Unknown task", "task": "Juggle" },
            { "speaker": "Holly", "info": "Wait", "task": "WaitForSeconds 0.5", "fadeTime": 0.2 }
          ] },
          { "name": "Timed", "elements": [
            { "speaker": "Holly", "info": "Long", "task": "WaitForSeconds 1", "fadeTime": 5 },
            { "speaker": "Holly", "info": "Short", "task": "WaitForSeconds 0.2", "fadeTime": 5 }
          ] }
        ]
        """;

    /// <summary>
    /// No scenes are given, since these tests use the player for tutorials alone.
    /// </summary>
    private static ConversationRig Rig() => new(Scenes(), Steps);

    [Fact]
    public void A_tutorial_with_no_steps_ends_on_its_first_update_as_a_success()
    {
        using var rig = Rig();
        // A tutorial without elements is still found and accepted; it is the first update that
        // ends it.
        Assert.True(rig.Player.PostTutorial("Empty"));

        rig.Player.UpdateTutorial();

        Assert.True(rig.Player.tutorialSuccess);
        Assert.Contains("tutorial finished", rig.Logged(LogLevel.Debug));
    }

    [Fact]
    public void Steps_wait_for_a_press_pass_an_unknown_task_at_once_and_let_a_slow_step_fade()
    {
        using var rig = Rig();
        var presenter = rig.Presenter;
        Assert.True(rig.Player.PostTutorial("Tour"));

        // The first update shows step 0 and does not judge it yet, so the position stays 0.
        rig.Player.UpdateTutorial();
        Assert.Equal(0, rig.Player.gCurrentTutorialPos);
        Assert.Equal(("Boosters", "Tap to go on"), (presenter.mainTitleLabel.Text, presenter.mainInfoLabel.Text));
        Assert.Equal(StorySprites.SnowmanRight, presenter.rightHandCharImage.Sprite?.Name);
        Assert.True(presenter.currentState.RightCharIn);
        Assert.True(presenter.infoPanel.ActiveSelf);

        // Unpressed past its fade time, the info goes once; the step still waits.
        rig.Seconds(1.2f);
        rig.Player.UpdateTutorial();
        Assert.False(presenter.infoPanel.ActiveSelf);
        // The runner overwrites the fadeTime of the loaded element, 1 in the script, once the info
        // has gone. The loaded tutorial therefore no longer matches what was written.
        Assert.Equal(10000, rig.Player.currentTutorial!.elements[0].fadeTime);
        Assert.Equal(0, rig.Player.gCurrentTutorialPos);

        rig.Press();
        rig.Player.UpdateTutorial();
        Assert.Equal(1, rig.Player.gCurrentTutorialPos);
        // One update is enough for "Juggle": an unknown task counts as done, with no press and no
        // time passed.
        rig.Player.UpdateTutorial();
        Assert.Equal(2, rig.Player.gCurrentTutorialPos);
        // Tutorial speakers stand on the right, so Holly has her right-hand picture here, unlike
        // in a chat line without a position.
        Assert.Equal(StorySprites.ElfRight, presenter.rightHandCharImage.Sprite?.Name);

        // The last step ends by its own half second, with no press. The limit of 60 frames keeps
        // the loop finite if it does not.
        for (var frame = 0; frame < 60 && rig.Player.currentTutorial is not null; frame++)
        {
            rig.Frames(1);
            rig.Player.UpdateTutorial();
        }

        Assert.True(rig.Player.tutorialSuccess);
        Assert.Equal(ConversationState.AllHidden, presenter.currentState);
        Assert.False(presenter.infoPanel.ActiveSelf);
    }

    [Fact]
    public void Each_step_waits_for_its_own_seconds_not_those_of_the_last_step_read()
    {
        using var rig = Rig();
        rig.Player.PostTutorial("Timed");
        rig.Player.UpdateTutorial();
        var started = rig.Runtime.Clock.TimeSeconds;

        // Leaves the loop as soon as step 0 is passed, or after 3 seconds, when the range check
        // below fails.
        while (rig.Player.gCurrentTutorialPos == 0 && rig.Runtime.Clock.TimeSeconds - started < 3)
        {
            rig.Frames(1);
            rig.Player.UpdateTutorial();
        }

        // Using the 0.2 seconds of the step read last would end the wait far below 1.
        Assert.InRange(rig.Runtime.Clock.TimeSeconds - started, 1, 1.1);
    }

    [Fact]
    public void A_tutorial_the_script_lacks_is_not_started()
    {
        using var rig = Rig();

        Assert.False(rig.Player.PostTutorial("Skating"));

        Assert.Null(rig.Player.currentTutorial);
        // The missing tutorial is logged at debug level, whereas a missing scene is an error, so
        // the return value is the main sign of failure.
        Assert.Contains("PostTutorial: Tutorial not found Skating", rig.Logged(LogLevel.Debug));
    }
}
