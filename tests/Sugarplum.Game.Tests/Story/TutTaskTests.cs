/*
 * Checks the tasks that decide whether a line or tutorial step may go on. A task takes its
 * parameters as strings and returns true once it is done, so the tests call it again and again
 * while frames move the game clock. WaitForSeconds keeps its start in WaitTimeStamp between calls,
 * and the other waiting tasks read input or the flags raised by the hooks. That state belongs to
 * the Tut of one runtime, and ResetTapCapture clears it between waits.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using Quillon.CharSay;

namespace Sugarplum.Game.Tests.Story;

public class TutTaskTests
{
    [Fact]
    public void Each_game_has_its_own_tutorial_state()
    {
        using var one = new StoryRig();
        using var other = new StoryRig();

        Tut.Of(one.Runtime).hasCommandFinished = false;

        Assert.Same(Tut.Of(one.Runtime), Tut.Of(one.Runtime));
        Assert.NotSame(Tut.Of(one.Runtime), Tut.Of(other.Runtime));
        // The flag was lowered in the first game alone. That it is true here also shows its
        // starting value: a command counts as finished until a reset.
        Assert.True(Tut.Of(other.Runtime).hasCommandFinished);
    }

    [Fact]
    public void The_built_in_task_table_holds_the_eight_tasks_in_order()
    {
        using var rig = new StoryRig();

        // The keys are compared as a sequence, so a task that is added, renamed or moved in the
        // table changes this result.
        Assert.Equal(
            ["Prepare", "CaptureClick", "WaitForCommand", "WaitForSeconds", "CameraIn", "CameraOut", "CameraRotate", "CameraOverhead"],
            Tut.Of(rig.Runtime).BuiltInTasks().Keys);
    }

    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("0.25", 0.25f)]
    [InlineData("2", 2f)]
    public void WaitForSeconds_holds_for_its_seconds_of_game_time_from_the_first_evaluation(string seconds, float duration)
    {
        using var rig = new StoryRig();
        var tut = Tut.Of(rig.Runtime);
        // Moves the clock away from its start, so a wait measured from time zero instead of from
        // the first call would end too early and fail.
        rig.Frames(10);
        var started = rig.Runtime.Clock.TimeSeconds;

        // A wait that never ends fails here, a second past its time, instead of holding the run up.
        var bound = (int)MathF.Ceiling((duration + 1) / StoryRig.Step);
        var frames = 0;
        // The first call starts the wait and returns false; the later calls compare the clock with
        // that start.
        while (!tut.WaitForSeconds([seconds]))
        {
            Assert.True(frames < bound, $"The wait of {seconds} seconds had not ended after {frames} frames");
            rig.Frames(1);
            frames++;
        }

        var waited = rig.Runtime.Clock.TimeSeconds - started;
        // The clock moves in whole frames, so the wait may overrun by up to one step; the extra
        // hundredth allows for float rounding.
        Assert.InRange(waited, duration, duration + StoryRig.Step * 1.01f);
        // -1 marks that no wait is running, which lets the next call start a new one.
        Assert.Equal(-1f, tut.WaitTimeStamp);
        Assert.True(frames > 1);
    }

    /// <summary>
    /// Only the first parameter is read, so the 2 after an empty string does not count. "NaN" and
    /// "Infinity" are texts a float parser can accept, yet they must not hold a line for ever, and
    /// "0" behaves like them.
    /// </summary>
    public static TheoryData<string[]> DurationsThatAreNoNumber => new()
    {
        new[] { "", "2" },
        new[] { "soon" },
        new[] { "NaN" },
        new[] { "Infinity" },
        new[] { "0" },
        Array.Empty<string>(),
    };

    [Theory]
    [MemberData(nameof(DurationsThatAreNoNumber))]
    public void WaitForSeconds_with_a_duration_that_is_no_number_passes_on_the_next_frame(string[] parameters)
    {
        using var rig = new StoryRig();
        var tut = Tut.Of(rig.Runtime);
        rig.Frames(1);

        // Even without a usable duration the first call returns false, so the wait takes one frame
        // before it passes.
        Assert.False(tut.WaitForSeconds(parameters));
        rig.Frames(1);
        Assert.True(tut.WaitForSeconds(parameters));
    }

    [Fact]
    public void WaitForSeconds_without_a_number_says_so()
    {
        using var rig = new StoryRig();

        Tut.Of(rig.Runtime).WaitForSeconds([]);

        // The inner Single also requires that the one call gives exactly one warning.
        Assert.Contains("WaitForSeconds is given no number of seconds", Assert.Single(rig.Logged(LogLevel.Warning)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_wait_cut_short_by_the_reset_before_a_line_is_forgotten_so_the_next_wait_counts_its_full_time()
    {
        using var rig = new StoryRig();
        var tut = Tut.Of(rig.Runtime);
        rig.Frames(1);
        Assert.False(tut.WaitForSeconds(["1"]));
        // Fifty frames leave the first wait partly run. If its start survived the reset, the last
        // check would count 80 frames against the one second instead of 30.
        rig.Frames(50);

        tut.ResetTapCapture();
        Assert.False(tut.WaitForSeconds(["1"]));
        rig.Frames(30);

        Assert.False(tut.WaitForSeconds(["1"]));
    }

    [Fact]
    public void CaptureClick_passes_only_in_the_frame_of_the_press()
    {
        using var rig = new StoryRig();
        var tut = Tut.Of(rig.Runtime);
        rig.Frames(1);
        Assert.False(tut.CaptureClick([]));

        rig.Runtime.Input.PointerDown(new Vector2(10, 10));
        rig.Frames(1);
        Assert.True(tut.CaptureClick([]));

        // The pointer is still down in this frame, so the task answers to the moment of pressing
        // and not to a held button; the release below does not pass it either.
        rig.Frames(1);
        Assert.False(tut.CaptureClick([]));
        rig.Runtime.Input.PointerUp(new Vector2(10, 10));
        rig.Frames(1);
        Assert.False(tut.CaptureClick([]));
    }

    [Fact]
    public void The_other_tasks_read_their_reports()
    {
        using var rig = new StoryRig();
        var tut = Tut.Of(rig.Runtime);
        // Needed because hasCommandFinished starts as true, and WaitForCommand would otherwise
        // pass before any report.
        tut.ResetTapCapture();

        Assert.Equal((false, false, false), (tut.WaitForCommand([]), tut.CameraIn([]), tut.CameraOut([])));
        tut.OnCommandFinished();
        tut.zoomedIn = true;
        Assert.Equal((true, true, false), (tut.WaitForCommand([]), tut.CameraIn([]), tut.CameraOut([])));
        tut.ResetTapCapture();
        // OnCommandFinish and OnCommandFinished both satisfy WaitForCommand; the reset just before
        // shows that this result comes from the former.
        tut.OnCommandFinish();
        tut.zoomedOut = true;
        Assert.Equal((true, false, true), (tut.WaitForCommand([]), tut.CameraIn([]), tut.CameraOut([])));
        // These two pass without any report having been made, so a step that uses them does not
        // wait.
        Assert.Equal((true, true), (tut.CameraRotate([]), tut.CameraOverhead([])));
        // Must stand before the call to Prepare, which writes a debug entry of its own.
        Assert.Empty(rig.Logs.Entries);
        Assert.True(tut.Prepare(["ignored"]));
        Assert.Equal(["Prepare"], rig.Logged(LogLevel.Debug));
    }
}
