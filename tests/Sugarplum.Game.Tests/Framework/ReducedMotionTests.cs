/*
 * Measures motion with the reduced-motion setting off and then on, and compares the two. Reach
 * plays one animator trigger on a fresh entity and records the largest departures in scale and
 * turn; Burst spawns a board effect and collects its live particles. The setting belongs to a
 * runtime through PlaySettings.Of, and the tests set it before the motion starts.
 */
using System.Numerics;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.UI;
using Sugarplum.Engine.World;
using Sugarplum.Game.Framework;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Framework;

public class ReducedMotionTests
{
    /// <summary>The farthest a motion takes the scale from 1, and the widest turn, with and without reduced motion.</summary>
    [Theory]
    [InlineData("Open", 0.3f, 0f)]
    [InlineData("Close", 0.3f, 0f)]
    [InlineData("Pop", 0.4f, 0.1f)]
    [InlineData("ComplimentText", 0.05f, 0f)]
    [InlineData("Happy", 0.1f, 0.03f)]
    public void Reduced_motion_keeps_dialogs_stars_and_praise_from_zooming_or_spinning(string trigger, float fullReach, float reducedReach)
    {
        using var game = HeadlessGame.Create();
        var (scale, turn) = Reach(game, trigger);
        Assert.True(scale > fullReach, $"{trigger} reaches {scale} at full motion");
        // Shows that there is a turn to remove; without it the zero-turn check below would prove
        // nothing for this motion.
        if (trigger == "Happy")
            Assert.True(turn > 1, $"the avatar turns {turn} degrees at full motion");

        PlaySettings.Of(game.Runtime).ReducedMotion = true;
        (scale, turn) = Reach(game, trigger);

        Assert.InRange(scale, 0, reducedReach + 1e-4f);
        Assert.Equal(0, turn, 3);
        // Setting the property also stores the choice in the preferences, as 1.
        Assert.Equal(1, game.Preferences.GetInt("reduced_motion"));
    }

    [Fact]
    public void A_dialog_still_fades_in_with_reduced_motion()
    {
        using var game = HeadlessGame.Create();
        PlaySettings.Of(game.Runtime).ReducedMotion = true;
        var dialog = game.Runtime.CreateEntity("dialog");
        // Starting clear means that a rise in alpha can only come from the Open motion.
        var group = dialog.Add(new CanvasGroup { Alpha = 0 });
        dialog.Add<Animator>().SetTrigger("Open");

        game.Frames(3);
        // Part of the way after three frames: a dialog that jumped straight to opaque would fail
        // here.
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        game.Seconds(0.5f);

        Assert.Equal(1f, group.Alpha, 3);
    }

    [Fact]
    public void The_board_s_particles_are_half_as_big_and_fly_half_as_far_with_reduced_motion_from_the_same_chances()
    {
        var full = Burst(reducedMotion: false);
        var reduced = Burst(reducedMotion: true);

        // Particles are paired by index, which works only if both games draw the same random
        // numbers in the same order and emit equally many.
        Assert.Equal(full.Length, reduced.Length);
        Assert.NotEmpty(full);
        for (var i = 0; i < full.Length; i++)
        {
            Assert.Equal(full[i].Velocity * 0.5f, reduced[i].Velocity);
            Assert.Equal(full[i].Size * 0.5f, reduced[i].Size, 4);
        }
    }

    private static (Vector2 Velocity, float Size)[] Burst(bool reducedMotion)
    {
        using var game = HeadlessGame.Start();
        PlaySettings.Of(game.Runtime).ReducedMotion = reducedMotion;
        var board = game.Board;
        // No frame runs between the spawn and the reading, so particles are compared as they were
        // emitted.
        board.SpawnEffect(board.fxPool.spawnParticles, Vector3.Zero);
        var systems = new List<ParticleSystem>();
        game.Runtime.FindAll(systems);
        var burst = new List<(Vector2, float)>();
        foreach (var system in systems)
        {
            foreach (var particle in system.Particles)
            {
                if (particle.IsAlive)
                    burst.Add((particle.Velocity, system.SizeAt(particle)));
            }
        }
        return [.. burst];
    }

    private static (float Scale, float Turn) Reach(HeadlessGame game, string trigger)
    {
        var entity = game.Runtime.CreateEntity(trigger);
        entity.Add<Animator>().SetTrigger(trigger);
        var (scale, turn) = (0f, 0f);
        // Two seconds at 60 frames a second. The peak is kept, not the final value, so a scale
        // going 1, 1.4, 1 counts as 0.4, and one starting at 0.6 also counts as 0.4.
        for (var frame = 0; frame < 120; frame++)
        {
            game.Frames(1);
            scale = MathF.Max(scale, MathF.Max(MathF.Abs(entity.LocalScale.X - 1), MathF.Abs(entity.LocalScale.Y - 1)));
            turn = MathF.Max(turn, MathF.Abs(entity.LocalRotation));
        }
        entity.Destroy();
        return (scale, turn);
    }
}
