/*
 * Checks the tweener by stepping a bare runtime 1/60 s at a time and asking where entities stand,
 * which callbacks ran and how many tweens are left. Durations are chosen to be whole numbers of
 * frames, so each test can name the frame in which a tween must end. Together the tests hold the
 * tweener to a few rules: a finished tween lands exactly on its target and calls back once, one
 * that is cancelled or loses its entity never calls back, and ended tweens leave the count and may
 * be used again.
 */
using System.Numerics;
using Sugarplum.Engine.Tweens;
using Sugarplum.Testing;

namespace Sugarplum.Engine.Tests.Tweens;

[Collection(AllocationCounting.Name)]
public class TweenTests
{
    [Fact]
    public void A_quarter_second_tween_completes_on_the_frame_it_reaches_its_end_exactly_at_its_target()
    {
        var runtime = TestRuntime.Create();
        var entity = runtime.CreateEntity("piece");
        var target = new Vector3(1.2345f, -6.789f, 0);
        long? completedIn = null;
        runtime.Tweens.Move(entity, target, 0.25f).SetEase(Ease.InQuad).OnComplete(() => completedIn = runtime.Clock.FrameCount);

        // 0.25 s is 15 frames, so after 14 the move must still be under way. It has to end in the
        // 15th however the rounded steps add up, and on the exact target, as the comparison below
        // has no tolerance.
        runtime.Frames(14);
        Assert.Null(completedIn);
        Assert.NotEqual(target, entity.Position);

        runtime.Frames(1);
        Assert.Equal(15, completedIn);
        Assert.Equal(target, entity.Position);
    }

    [Fact]
    public void An_eased_tween_follows_its_curve_between_start_and_end()
    {
        var runtime = TestRuntime.Create();
        var entity = runtime.CreateEntity("piece");
        runtime.Tweens.Move(entity, new Vector3(0, -1, 0), 0.5f).SetEase(Ease.InQuad);

        runtime.Frames(16);

        // The move goes from 0 to -1, so the height is minus the eased fraction, here at 16 frames
        // of 30, or 0.533 of the way.
        var expected = -Easing.Evaluate(Ease.InQuad, 16 / 60f / 0.5f);
        Assert.Equal(expected, entity.Position.Y, 4);
    }

    [Fact]
    public void A_sequence_starts_each_step_where_the_last_one_ended_and_cancelling_skips_completions()
    {
        var runtime = TestRuntime.Create();
        var entity = runtime.CreateEntity("piece");
        var done = new List<string>();
        // Three parts of 0.1 s make 18 frames, so nothing may have completed after 17. In the 18th
        // the last step calls back before the sequence that holds it.
        runtime.Tweens.Sequence()
            .Append(runtime.Tweens.Move(entity, new Vector3(1, 0, 0), 0.1f))
            .AppendInterval(0.1f)
            .Append(runtime.Tweens.Move(entity, new Vector3(1, 1, 0), 0.1f).OnComplete(() => done.Add("second")))
            .OnComplete(() => done.Add("sequence"));
        var cancelled = runtime.Tweens.Scale(entity, new Vector3(2), 0.1f).SetId("pulse").OnComplete(() => done.Add("cancelled"));

        runtime.Tweens.Cancel("pulse");
        runtime.Frames(17);
        Assert.Empty(done);
        runtime.Frames(1);

        Assert.Equal(["second", "sequence"], done);
        Assert.Equal(new Vector3(1, 1, 0), entity.Position);
        Assert.False(cancelled.IsActive);
    }

    [Fact]
    public void A_tween_ends_without_completing_when_its_entity_is_switched_off()
    {
        var runtime = TestRuntime.Create();
        var entity = runtime.CreateEntity("piece");
        var completed = false;
        var tween = runtime.Tweens.Move(entity, new Vector3(5, 0, 0), 0.5f).OnComplete(() => completed = true);
        runtime.Frames(5);

        entity.SetActive(false);
        runtime.Frames(1);
        // Taken after a frame spent switched off. The 60 frames that follow would be enough to
        // finish the move if switching the entity back on revived it.
        var stoppedAt = entity.Position;
        entity.SetActive(true);
        runtime.Frames(60);

        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(stoppedAt, entity.Position);
    }

    [Fact]
    public void A_forgotten_move_ends_like_any_other_and_its_reuse_carries_nothing_of_it_over()
    {
        var runtime = TestRuntime.Create();
        var (first, second) = (runtime.CreateEntity("first"), runtime.CreateEntity("second"));
        second.Position = new Vector3(0, 10, 0);
        var (firstLanded, secondLanded) = (0, 0);
        // Returns no handle to the caller, so the tweener alone decides when the ended tween can
        // be used again; the count of 0 below shows it has let go of it.
        runtime.Tweens.MoveAndForget(first, new Vector3(4, 0, 0), 0.25f, Ease.Linear, () => firstLanded++);
        runtime.Frames(15);
        Assert.Equal((new Vector3(4, 0, 0), 1, 0), (first.Position, firstLanded, runtime.Tweens.Count));

        // The next move takes the ended tween back from the tweener.
        runtime.Tweens.MoveAndForget(second, new Vector3(0, 0, 0), 0.5f, Ease.InQuad, () => secondLanded++);
        runtime.Frames(15);
        var halfWay = second.Position;
        runtime.Frames(15);

        Assert.Equal(10 * (1 - Easing.Evaluate(Ease.InQuad, 0.5f)), halfWay.Y, 3);
        Assert.Equal((Vector3.Zero, new Vector3(4, 0, 0)), (second.Position, first.Position));
        // The second move differs in entity, target, duration, ease and callback, so anything left
        // from the first would show up. One call each means the old callback did not run again
        // when the second move landed.
        Assert.Equal((1, 1), (firstLanded, secondLanded));
    }

    [Fact]
    public void Moves_reserved_ahead_run_all_at_once_the_first_time_without_making_anything()
    {
        var runtime = TestRuntime.Create();
        var pieces = Enumerable.Range(0, 40).Select(i => runtime.CreateEntity($"piece {i}")).ToArray();
        // Made outside the measured block, as is the reserve, so neither is counted against the
        // moves.
        Action landed = () => { };
        runtime.Tweens.Reserve(pieces.Length);
        // Gets the first tick out of the way before measuring, while the moves themselves still
        // run for the first time inside the measured block.
        runtime.Frames(1);

        AllocationMeter.AssertAllocatesNothing("forty moves reserved ahead", () =>
        {
            foreach (var piece in pieces)
                runtime.Tweens.MoveAndForget(piece, new Vector3(0, -3, 0), 0.5f, Ease.InQuad, landed);
            // The moves take 30 frames; the extra one makes sure their endings are measured too.
            runtime.Frames(31);
        });

        Assert.All(pieces, piece => Assert.Equal(new Vector3(0, -3, 0), piece.Position));
        Assert.Equal(0, runtime.Tweens.Count);
    }

    [Fact]
    public void A_forgotten_move_whose_entity_is_switched_off_ends_without_landing_and_leaves_it_where_it_stopped()
    {
        var runtime = TestRuntime.Create();
        var (piece, next) = (runtime.CreateEntity("piece"), runtime.CreateEntity("next"));
        var landed = 0;
        runtime.Tweens.MoveAndForget(piece, new Vector3(6, 0, 0), 0.5f, Ease.Linear, () => landed++);
        runtime.Frames(10);
        piece.SetActive(false);
        var stoppedAt = piece.Position;
        runtime.Frames(1);

        // Started after the first move has ended, so it may be given the same tween. It runs while
        // the piece is on again, and a tween still tied to the piece would carry it on from x = 2
        // or count a landing.
        runtime.Tweens.MoveAndForget(next, new Vector3(0, 3, 0), 0.25f, Ease.Linear);
        piece.SetActive(true);
        runtime.Frames(30);

        Assert.Equal((stoppedAt, new Vector3(0, 3, 0), 0), (piece.Position, next.Position, landed));
    }

    [Theory]
    [InlineData("cancel the tween")]
    [InlineData("cancel by id")]
    [InlineData("switch the entity off")]
    [InlineData("switch its parent off")]
    public void A_tween_that_ends_without_completing_leaves_the_tweener_at_once(string stop)
    {
        var runtime = TestRuntime.Create();
        var parent = runtime.CreateEntity("board");
        var entity = runtime.CreateEntity("piece");
        entity.SetParent(parent);
        var other = runtime.CreateEntity("other");
        var tween = runtime.Tweens.Move(entity, new Vector3(5, 0, 0), 1).SetId("fall");
        runtime.Tweens.Fade(new Faded(), 0, 1).SetId("fade");
        runtime.Tweens.Move(other, new Vector3(5, 0, 0), 1);

        switch (stop)
        {
            case "cancel the tween":
                tween.Cancel();
                break;
            case "cancel by id":
                runtime.Tweens.Cancel("fall");
                break;
            case "switch the entity off":
                entity.SetActive(false);
                break;
            default:
                parent.SetActive(false);
                break;
        }

        // No frame runs between the stop and these checks, so the tween has to leave within the
        // stopping call itself. The two left are the fade, which belongs to no entity, and the
        // move of the other entity.
        Assert.False(tween.IsActive);
        Assert.Equal(2, runtime.Tweens.Count);
    }

    [Fact]
    public void A_delayed_tween_waits_then_starts_from_where_the_entity_stands_when_its_delay_ends()
    {
        var runtime = TestRuntime.Create();
        var entity = runtime.CreateEntity("piece");
        runtime.Tweens.Move(entity, new Vector3(10, 0, 0), 0.5f).SetDelay(0.5f);

        runtime.Frames(29);
        Assert.Equal(Vector3.Zero, entity.Position);
        // Moved in the last frame of the delay, to tell the two possible starting points apart.
        // Half way at frame 45 the entity stands at 4 + 6 / 2 = 7; a start remembered from when
        // the tween was made would give 5.
        entity.Position = new Vector3(4, 0, 0);
        runtime.Frames(16);
        Assert.Equal(7, entity.Position.X, 3);
        runtime.Frames(15);

        Assert.Equal(new Vector3(10, 0, 0), entity.Position);
        Assert.Equal(0, runtime.Tweens.Count);
    }

    [Fact]
    public void A_sequence_step_after_a_delayed_step_begins_when_that_step_ends()
    {
        var runtime = TestRuntime.Create();
        var entity = runtime.CreateEntity("piece");
        var done = new List<long>();
        runtime.Tweens.Sequence()
            .Append(runtime.Tweens.Move(entity, new Vector3(1, 0, 0), 0.25f).SetDelay(0.25f))
            .Append(runtime.Tweens.Move(entity, new Vector3(1, 1, 0), 0.25f).OnComplete(() => done.Add(runtime.Clock.FrameCount)))
            .OnComplete(() => done.Add(runtime.Clock.FrameCount));

        // The first step takes 30 frames, delay included, so at frame 36 the second is 6 of its 15
        // frames in, or 0.4. If the delay were left out of the first step's length, the second
        // would start too early and end before frame 45.
        runtime.Frames(36);
        Assert.Equal(0.4f, entity.Position.Y, 3);
        runtime.Frames(9);

        Assert.Equal([45, 45], done);
    }

    [Fact]
    public void A_callback_after_a_step_runs_in_the_frame_that_step_ends_and_the_sequence_then_ends()
    {
        var runtime = TestRuntime.Create();
        var entity = runtime.CreateEntity("piece");
        var calls = new List<string>();
        var sequence = runtime.Tweens.Sequence()
            .Append(runtime.Tweens.Move(entity, new Vector3(1, 0, 0), 0.1f))
            .AppendCallback(() => calls.Add($"landed {runtime.Clock.FrameCount}"))
            .AppendInterval(0.05f)
            .AppendCallback(() => calls.Add($"after the pause {runtime.Clock.FrameCount}"))
            .OnComplete(() => calls.Add($"done {runtime.Clock.FrameCount}"));

        runtime.Frames(20);

        // The move ends in frame 6 and the pause adds 3 more. A callback takes no time, so the
        // last one and the sequence's own completion share frame 9, in that order.
        Assert.Equal(["landed 6", "after the pause 9", "done 9"], calls);
        Assert.False(sequence.IsActive);
        Assert.Equal(0, runtime.Tweens.Count);
    }

    /// <summary>
    /// Holds just an alpha and has no entity, so switching entities off can't end its tween.
    /// </summary>
    private sealed class Faded : IFadeable
    {
        public float Alpha { get; set; } = 1;
    }
}
