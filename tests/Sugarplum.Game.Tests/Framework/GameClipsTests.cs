/*
 * Fires animation triggers by name on bare entities and on a pooled candy, lets game time pass,
 * and checks the scale, rotation and alpha they leave behind. Motions that end are told from the
 * looping hint by Animator.IsPlaying. The end values matter because the next motion starts from
 * them, and because pooled pieces are used again.
 */
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.World;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Framework;

public class GameClipsTests
{
    /// <summary>Each motion ends where the next one expects to start: most at rest, a pressed piece held up.</summary>
    [Theory]
    [InlineData("Pressed", 1.15f)]
    [InlineData("Unpressed", 1f)]
    [InlineData("Falling", 1f)]
    [InlineData("Pop", 1f)]
    [InlineData("Happy", 1f)]
    [InlineData("GoalAchieved", 1f)]
    [InlineData("Reset", 1f)]
    public void A_motion_ends_at_its_resting_scale(string trigger, float scale)
    {
        using var game = HeadlessGame.Create();
        var animator = game.Runtime.CreateEntity("piece").Add<Animator>();

        animator.SetTrigger(trigger);
        // One second outlasts all the listed motions, which the IsPlaying check below confirms.
        game.Seconds(1);

        Assert.False(animator.IsPlaying);
        Assert.Equal(scale, animator.Entity.LocalScale.X, 3);
        Assert.Equal(scale, animator.Entity.LocalScale.Y, 3);
        Assert.Equal(0, animator.Entity.LocalRotation, 3);
    }

    [Fact]
    public void Praise_pops_in_then_fades_out_and_a_hint_keeps_breathing_until_reset()
    {
        using var game = HeadlessGame.Create();
        var praise = game.Runtime.CreateEntity("praise");
        var sprite = praise.Add<SpriteRenderer>();
        praise.Add<Animator>().SetTrigger("ComplimentText");
        var hint = game.Runtime.CreateEntity("hinted").Add<Animator>();
        hint.SetTrigger("SuggestedMatch");

        game.Seconds(0.5f);
        // Half a second in, the praise is fully visible; by two seconds in all, it has faded out.
        Assert.Equal(1f, sprite.Alpha, 3);
        game.Seconds(1.5f);

        Assert.Equal(0f, sprite.Alpha, 3);
        // The hint was started at the same time and is still running, so it repeats until another
        // trigger replaces it.
        Assert.True(hint.IsPlaying);
        hint.SetTrigger("Reset");
        game.Seconds(0.2f);
        Assert.Equal(1f, hint.Entity.LocalScale.X, 3);
    }

    [Fact]
    public void A_pooled_piece_that_was_hinted_comes_back_at_rest()
    {
        using var game = HeadlessGame.Start();
        var pool = game.Board.tilePool.blueCandyPool;
        var piece = pool.GetObject();
        piece.Get<Animator>()!.SetTrigger("SuggestedMatch");
        // Stops partway through the hint, so the piece goes back to the pool while its animation
        // is running.
        game.Seconds(0.3f);

        pool.ReturnObject(piece);
        var again = pool.GetObject();
        // A hint that had survived the return would move the scale during this time.
        game.Seconds(0.3f);

        // Only meaningful if the pool hands back the very piece that was returned, so that is
        // checked first.
        Assert.Same(piece, again);
        Assert.False(again.Get<Animator>()!.IsPlaying);
        Assert.Equal(1f, again.LocalScale.X);
    }
}
