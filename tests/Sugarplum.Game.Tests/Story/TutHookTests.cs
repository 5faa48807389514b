/*
 * Checks the part of Tut that other code reports to: looking up tutorial types by name, capturing
 * a finger, and the flags raised by taps and button presses. Each test takes the Tut of its own
 * rig's runtime, calls the hooks directly and reads the public fields back, with no frame run in
 * between. ResetTapCapture is the common way back: it lowers the flags, frees the finger and
 * notifies ResetAction.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using Quillon.CharSay;
using static Quillon.CharSay.Tut;

namespace Sugarplum.Game.Tests.Story;

public class TutHookTests
{
    [Theory]
    [InlineData("Camera Movement", tTutorialIdx.eCameraMoves)]
    [InlineData("Directional Moves", tTutorialIdx.eDirectionalMoves)]
    [InlineData("Jumping", tTutorialIdx.eJumping)]
    [InlineData("Game Phases", tTutorialIdx.eGamePhases)]
    [InlineData("Combat", tTutorialIdx.eCombat)]
    [InlineData("Selection", tTutorialIdx.eSelection)]
    [InlineData("Critter Manage", tTutorialIdx.eCritterManage)]
    [InlineData("Prison", tTutorialIdx.ePrison)]
    [InlineData("Imposter", tTutorialIdx.eImposter)]
    [InlineData("Harpooneer", tTutorialIdx.eHarpooneer)]
    public void A_tutorial_type_name_gives_its_tutorial(string name, tTutorialIdx index)
    {
        using var rig = new StoryRig();

        Assert.Equal(index, Tut.Of(rig.Runtime).TypeFromString(name));
        // A name that is found leaves no log entry at any level, so a log line always means a
        // failed lookup here.
        Assert.Empty(rig.Logs.Entries);
    }

    /// <summary>
    /// Covers wrong case, a trailing space, a missing inner space and an empty name: no trimming or
    /// case folding is done before the comparison.
    /// </summary>
    [Theory]
    [InlineData("combat")]
    [InlineData("Combat ")]
    [InlineData("CameraMovement")]
    [InlineData("")]
    public void Type_names_are_exact_and_any_other_is_logged_and_found_nowhere(string name)
    {
        using var rig = new StoryRig();

        Assert.Equal(tTutorialIdx.eNotFound, Tut.Of(rig.Runtime).TypeFromString(name));
        Assert.Equal(["Tutorial type not found " + name], rig.Logged(LogLevel.Debug));
    }

    // Each step: a finger going down (+id), coming up (-id) or the capture reset (0); then the captured finger.
    public static TheoryData<int[], int> TouchSequences => new()
    {
        { [+3], 3 },
        { [+3, +5], 3 },
        { [+3, +5, -5], 3 },
        { [+3, -5], 3 },
        { [+3, -3], -1 },
        { [+3, -3, +5], 5 },
        { [+3, +5, -3, +7], 7 },
        { [-3], -1 },
        { [+3, 0], -1 },
        { [+3, 0, +5], 5 },
    };

    /// <summary>
    /// In [+3, +5, -3, +7] finger 3 is captured and 5 is ignored. Lifting 3 frees the capture but
    /// does not hand it to 5, which is still down, so the next finger to go down, 7, takes it.
    /// </summary>
    [Theory]
    [MemberData(nameof(TouchSequences))]
    public void The_first_finger_down_is_captured_until_it_comes_up_or_the_capture_is_reset(int[] steps, int captured)
    {
        using var rig = new StoryRig();
        var tut = Tut.Of(rig.Runtime);

        foreach (var step in steps)
        {
            // The sign of the step selects the hook, so -5 becomes OnTouchUp(5). Zero stands for
            // the reset, which is why the table cannot use 0 as a finger.
            if (step > 0)
                tut.OnTouchDown(step);
            else if (step < 0)
                tut.OnTouchUp(-step);
            else
                tut.ResetCaptureClick();
        }

        // -1 means that no finger is captured, also when a finger comes up that never went down.
        Assert.Equal(captured, tut.touchID);
    }

    [Fact]
    public void The_tap_capture_reset_clears_every_reported_press_and_tells_its_listeners()
    {
        using var rig = new StoryRig();
        var tut = Tut.Of(rig.Runtime);
        // One hook for each flag listed below, thirteen of each. A new pair must be added to both
        // lists: a flag without its hook fails the check that all are true.
        Action[] hooks =
        [
            () => tut.OnShortTap(Vector2.Zero), tut.OnStarButtonPressed, tut.OnShopButtonPressed, tut.OnCitiesButtonPressed,
            tut.OnPeopleButtonPressed, tut.OnCityPlayButtonPressed, tut.OnInvestigationPressed, tut.OnToDoTaskListOpened,
            tut.OnInvestigationCityButtonPressed, tut.OnInvestigationPlayButtonPressed, tut.OnInvestigationTaskPressed,
            tut.OnInvestigationTaskClosed, tut.OnCommandFinished,
        ];
        // A local function and not an array, because the values must be read afresh at each of the
        // three checks.
        bool[] Flags() =>
        [
            tut.isShortTap, tut.isStarButtonPressed, tut.isShopButtonPressed, tut.isCitiesButtonPressed,
            tut.isPeopleButtonPressed, tut.isCityPlayButtonPressed, tut.isInvestigationPressed, tut.isToDoTaskListOpen,
            tut.isInvestigationCityButtonPressed, tut.isInvestigationPlayButtonPressed, tut.isInvestigationTaskPressed,
            tut.investigationTaskClosed, tut.hasCommandFinished,
        ];
        var resets = 0;
        tut.ResetAction += () => resets++;
        // A new Tut does not start with all flags down, since hasCommandFinished begins as true;
        // this reset gives the test a known start.
        tut.ResetTapCapture();
        Assert.All(Flags(), Assert.False);

        foreach (var hook in hooks)
            hook();
        // The zoom fields and the captured finger are outside the two lists, so they are set here
        // by hand and checked separately after the reset.
        tut.zoomedIn = tut.zoomedOut = true;
        tut.OnTouchDown(4);
        Assert.All(Flags(), Assert.True);

        tut.ResetTapCapture();

        Assert.All(Flags(), Assert.False);
        Assert.Equal((false, false, -1), (tut.zoomedIn, tut.zoomedOut, tut.touchID));
        // The listener is told at both resets, including the first one, before any press had been
        // reported.
        Assert.Equal(2, resets);
    }

    [Fact]
    public void SetClick_is_a_short_tap()
    {
        using var rig = new StoryRig();
        var tut = Tut.Of(rig.Runtime);

        tut.SetClick();

        // SetClick raises the same flag as OnShortTap, so a reader of isShortTap cannot tell the
        // two apart.
        Assert.True(tut.isShortTap);
    }

    [Fact]
    public void A_screen_loaded_without_a_name_is_reported_and_a_removed_node_goes_inactive()
    {
        using var rig = new StoryRig();
        var tut = Tut.Of(rig.Runtime);
        var node = rig.Runtime.CreateEntity("Pointer");

        // The named screen comes first to show that it adds no error: the list below holds just
        // the one from the empty name.
        tut.OnSceneLoaded("GameScene");
        tut.OnSceneLoaded("");
        RemoveNodeFromSceneGraph(node);

        Assert.Equal(["Scene is null and not valid"], rig.Logged(LogLevel.Error));
        // Removing the node switches it off; the entity can still be asked for its state
        // afterwards.
        Assert.False(node.ActiveSelf);
    }
}
