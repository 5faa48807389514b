/*
 * Drives animators through a test runtime and checks which clip poses the entity, at which
 * moments, and what the animator remembers of its triggers. PoseLog stands in for a real clip and
 * logs pose times as frame numbers, so a whole playback can be compared as a list of integers.
 * Starting a state poses it at once, before a frame has run, which is why the lists begin with 0.
 */
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>A clip that writes down each moment it was posed at, in frames of 1/60 s.</summary>
    private sealed class PoseLog(float duration, bool loops) : IAnimationClip
    {
        public List<int> Frames { get; } = [];

        public float Duration => duration;

        public bool Loops => loops;

        /// <summary>
        /// Rounded, not truncated: summed float frame times may land just under a whole frame, and
        /// 2.9999 must count as 3.
        /// </summary>
        public void Apply(Entity entity, float time) => Frames.Add((int)MathF.Round(time * 60));
    }

    [Fact]
    public void A_clip_plays_from_its_start_to_its_end_once_and_a_looping_clip_wraps_around()
    {
        var runtime = TestRuntime.Create();
        var once = runtime.CreateEntity("once").Add<Animator>();
        var looping = runtime.CreateEntity("looping").Add<Animator>();
        var shortClip = new PoseLog(3 / 60f, loops: false);
        var loopClip = new PoseLog(3 / 60f, loops: true);
        once.SetClip("Pressed", shortClip);
        looping.SetClip("Pulse", loopClip);

        once.SetTrigger("Pressed");
        looping.Play("Pulse");
        runtime.Frames(6);

        // One pose at the start and one per frame until frame 3, the clip's end; the later frames
        // add nothing.
        Assert.Equal([0, 1, 2, 3], shortClip.Frames);
        Assert.False(once.IsPlaying);
        // Six frames after the starting pose make seven entries; time 3 equals the duration and
        // wraps to 0.
        Assert.Equal([0, 1, 2, 0, 1, 2, 0], loopClip.Frames);
        Assert.True(looping.IsPlaying);
    }

    [Fact]
    public void The_animators_own_clip_wins_over_the_library_and_a_state_without_a_clip_stops_the_last()
    {
        var runtime = TestRuntime.Create();
        var animator = runtime.CreateEntity("piece").Add<Animator>();
        var own = new PoseLog(1, loops: false);
        var shared = new PoseLog(1, loops: false);
        animator.SetClip("Kill", own);
        runtime.Animations.Register("Kill", shared);
        runtime.Animations.Register("Falling", shared);

        animator.SetTrigger("Kill");
        Assert.Equal([0], own.Frames);
        animator.SetTrigger("Falling");
        // The single entry comes from "Falling"; had "Kill" reached the library, there would be
        // two.
        Assert.Equal([0], shared.Frames);
        animator.Play("Nothing");

        Assert.False(animator.IsPlaying);
        Assert.Equal("Nothing", animator.CurrentState);
    }

    [Fact]
    public void The_last_sixteen_triggers_are_kept_and_the_last_one_is_known()
    {
        var runtime = TestRuntime.Create();
        var animator = runtime.CreateEntity("piece").Add<Animator>();
        Assert.Null(animator.LastTrigger);

        for (var i = 0; i < 20; i++)
            animator.SetTrigger("T" + i);

        Assert.Equal(20, animator.TriggerCount);
        Assert.Equal("T19", animator.LastTrigger);
        // Of T0 to T19 the last sixteen are T4 to T19, so T3 is the newest one forgotten, while
        // TriggerCount still counts all 20.
        Assert.True(animator.HasFired("T4"));
        Assert.True(animator.HasFired("T19"));
        Assert.False(animator.HasFired("T3"));
        Assert.False(animator.HasFired("T20"));
    }
}
