/*
 * These tests drive the runtime's own services (text loading, animation, triggers and input)
 * through GameRuntime rather than in isolation. Each one builds a runtime, makes its requests or
 * input between frames, then steps time with Tick and checks what that frame made visible. The
 * order matters throughout: what is queued before a Tick is seen during that frame, not at the
 * moment of the call.
 */
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Input;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Engine.Tests.Core;

public class RuntimeServicesTests
{
    private sealed class Grow : IAnimationClip
    {
        public float Duration => 0.5f;

        /// <summary>
        /// Grow does not loop, so the animator can come to rest; its scale of 1 + time makes the
        /// last applied time readable afterwards.
        /// </summary>
        public bool Loops => false;

        public void Apply(Entity entity, float time) => entity.LocalScale = new System.Numerics.Vector3(1 + time);
    }

    [Fact]
    public void An_asynchronous_text_request_completes_at_the_start_of_the_next_frame()
    {
        var content = new MemoryContentSource();
        content.Set("Levels/1", "{}");
        var runtime = new GameRuntime(new RuntimeOptions { Preferences = new InMemoryPreferences(), Content = content });
        var found = runtime.Resources.LoadTextAsync("Levels/1");
        var missing = runtime.Resources.LoadTextAsync("Levels/2");
        Assert.False(found.IsDone);

        runtime.Tick(TestRuntime.Step);

        // One Tick finishes both requests: the absent text counts as done with a null result, not
        // as a failure or an endless wait.
        Assert.True(found.IsDone && missing.IsDone);
        Assert.Equal("{}", found.Result);
        Assert.Null(missing.Result);
    }

    [Fact]
    public void An_animator_records_its_triggers_and_plays_the_clip_registered_for_one()
    {
        var runtime = TestRuntime.Create();
        runtime.Animations.Register("Grow", new Grow());
        var animator = runtime.CreateEntity("piece").Add<Animator>();
        var reported = new List<string>();
        runtime.TriggerFired += (_, trigger) => reported.Add(trigger);

        // No clip is registered under "Pressed", yet it is still reported and remembered; only
        // "Grow" also starts a clip.
        animator.SetTrigger("Pressed");
        animator.SetTrigger("Grow");
        runtime.Frames(60);

        Assert.Equal(["Pressed", "Grow"], reported);
        Assert.True(animator.HasFired("Pressed"));
        Assert.Equal("Grow", animator.LastTrigger);
        Assert.False(animator.IsPlaying);
        // Sixty frames are one second, twice the clip's length, so the scale shows that the last
        // time applied was the duration itself: 1 + 0.5 = 1.5.
        Assert.Equal(1.5f, animator.Entity.LocalScale.X, 4);
    }

    [Fact]
    public void A_key_and_a_click_made_between_two_frames_each_count_once()
    {
        var runtime = TestRuntime.Create();
        runtime.Input.KeyPressed(Key.Escape);
        runtime.Input.PointerDown(new System.Numerics.Vector2(10, 10));
        runtime.Input.PointerUp(new System.Numerics.Vector2(10, 10));

        runtime.Tick(TestRuntime.Step);
        Assert.True(runtime.Input.WasPressed(Key.Escape));
        // Press and release both came before this frame, yet it reports only the press; the
        // release is held for the next one, so a quick click is not lost.
        Assert.True(runtime.Input.IsDown);
        runtime.Tick(TestRuntime.Step);

        Assert.False(runtime.Input.WasPressed(Key.Escape));
        Assert.True(runtime.Input.IsUp);
    }

    [Fact]
    public void The_frame_of_a_press_sees_the_pointer_where_it_pressed_and_later_moves_arrive_next_frame()
    {
        var runtime = TestRuntime.Create();
        runtime.Input.PointerMove(new System.Numerics.Vector2(1, 1));
        runtime.Input.PointerDown(new System.Numerics.Vector2(5, 5));
        runtime.Input.PointerMove(new System.Numerics.Vector2(9, 9));

        runtime.Tick(TestRuntime.Step);
        Assert.Equal((true, new System.Numerics.Vector2(5, 5)), (runtime.Input.IsDown, runtime.Input.Position));
        runtime.Tick(TestRuntime.Step);

        // The move to (9, 9) was held back behind the press, and IsDown has given way to IsHeld
        // because no release came.
        Assert.Equal((false, true, new System.Numerics.Vector2(9, 9)), (runtime.Input.IsDown, runtime.Input.IsHeld, runtime.Input.Position));
    }
}
