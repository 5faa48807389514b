/*
 * Steps screen changes frame by frame on a runtime with four one-entity screens, built by Stage.
 * Transition.LoadLevel darkens an overlay during the first half of its duration, swaps the screen
 * when it is opaque, clears it during the second half and then removes the canvas and itself.
 * SceneTransition starts such a change from a component, at once or after a delay. Whether a
 * canvas named Transition.CanvasName exists tells the tests if a fade is under way.
 */
using Brackwell.Core;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Framework;

public class TransitionTests
{
    /// <summary>At 60 frames a second: the frame in which the next screen is built, and the one after which the overlay is gone.</summary>
    [Theory]
    [InlineData(0f, 1, 1)]
    [InlineData(0.5f, 15, 30)]
    [InlineData(1f, 30, 60)]
    public void The_screen_changes_when_the_overlay_is_opaque_and_the_overlay_goes_when_it_has_cleared(float duration, int loadedIn, int clearedIn)
    {
        using var game = Stage();
        var transition = Transition.LoadLevel(game.Runtime, "Next", duration, Color.Black)!;
        var overlay = transition.m_overlay!.Get<Image>()!;
        Assert.Equal(0, overlay.Alpha);

        // For 0.5 seconds, 14 frames leave the old screen up and the 15th builds the next.
        game.Frames(loadedIn - 1);
        Assert.NotEqual("Next", game.Runtime.Screens.Current);
        game.Frames(1);
        Assert.Equal("Next", game.Runtime.Screens.Current);
        // With no duration the swap and the clearing fall in the same frame, so the overlay is
        // already clear here.
        Assert.Equal(clearedIn > loadedIn ? 1 : 0, overlay.Alpha);
        Assert.NotNull(game.Find("NextScreen"));
        Assert.Null(game.Find("FirstScreen"));
        if (clearedIn > loadedIn)
        {
            game.Frames(clearedIn - loadedIn - 1);
            Assert.NotNull(game.Find(Transition.CanvasName));
        }
        // For 0.5 seconds this is frame 30, the one that removes the overlay; with no duration
        // everything is already done and no frame is run.
        game.Frames(clearedIn > loadedIn ? 1 : 0);

        Assert.Null(game.Find(Transition.CanvasName));
        Assert.True(transition.Entity.IsDestroyed);
    }

    [Fact]
    public void The_overlay_darkens_and_clears_in_even_steps_of_the_fade_colour()
    {
        using var game = Stage();
        var plum = Color.FromHex("#2A1858");
        var overlay = Transition.LoadLevel(game.Runtime, "Next", 1, plum)!.m_overlay!.Get<Image>()!;

        // One second is 30 frames up and 30 down, so frame 15 is halfway up and frame 45, after
        // the next wait, halfway down.
        game.Frames(15);
        Assert.Equal(0.5f, overlay.Alpha, 3);
        game.Frames(30);

        Assert.Equal(0.5f, overlay.Alpha, 3);
        Assert.Equal(plum.WithAlpha(overlay.Alpha), overlay.Color);
    }

    [Fact]
    public void A_change_asked_for_while_the_screen_is_changing_is_refused()
    {
        using var game = Stage();
        Transition.LoadLevel(game.Runtime, "Next", 1, Color.Black);
        game.Frames(10);

        // Ten of sixty frames in, the first change is still darkening; the refusal shows as a null
        // result.
        Assert.Null(Transition.LoadLevel(game.Runtime, "First", 0, Color.Black));
        // Runs past the end of the first change, so a request that had been queued instead of
        // refused would show up as "First".
        game.Frames(60);
        Assert.Equal("Next", game.Runtime.Screens.Current);
    }

    [Fact]
    public void Only_the_first_change_to_the_level_map_in_a_run_counts_as_the_first_time()
    {
        using var game = Stage();
        using var other = Stage();
        var change = game.Runtime.CreateEntity("Changer").Add(new SceneTransition { scene = "HomeScene", duration = 0 });
        Assert.True(SceneTransition.IsFirstTime(game.Runtime));

        change.PerformTransition();
        game.Frames(2);
        // A change to another screen leaves the flag alone; only the one to "LevelScene" below
        // clears it.
        Assert.True(SceneTransition.IsFirstTime(game.Runtime));
        var toMap = game.Runtime.CreateEntity("Changer").Add(new SceneTransition { scene = "LevelScene", duration = 0 });
        toMap.PerformTransition();
        game.Frames(2);

        Assert.Equal("LevelScene", game.Runtime.Screens.Current);
        Assert.False(SceneTransition.IsFirstTime(game.Runtime));
        // The flag belongs to a runtime: a static one would have been cleared for this untouched
        // game too.
        Assert.True(SceneTransition.IsFirstTime(other.Runtime));
    }

    [Fact]
    public void A_delayed_change_waits_its_seconds_then_fades()
    {
        using var game = Stage();
        var change = game.Runtime.CreateEntity("Changer").Add(new SceneTransition { scene = "Next" });
        change.Entity.SurviveScreenChanges();

        change.SceneTransitionWithDelay(2);
        // No overlay at 1.9 seconds, one at 2.1, and by 2.6 the fade has passed its middle and
        // swapped the screen.
        game.Seconds(1.9f);
        Assert.Null(game.Find(Transition.CanvasName));
        game.Seconds(0.2f);
        Assert.NotNull(game.Find(Transition.CanvasName));
        game.Seconds(0.5f);

        Assert.Equal("Next", game.Runtime.Screens.Current);
    }

    /// <summary>A runtime showing "First", with "Next" and the level map and home screens to go to.</summary>
    private static HeadlessGame Stage()
    {
        var game = HeadlessGame.Create();
        // Each screen is a single entity named after it plus "Screen", which is how the tests find
        // "NextScreen" and "FirstScreen".
        foreach (var screen in new[] { "First", "Next", "LevelScene", "HomeScene" })
            game.Runtime.Screens.Register(screen, runtime => runtime.CreateEntity(screen + "Screen"));
        game.Runtime.Screens.Load("First");
        game.Frames(1);
        return game;
    }
}
