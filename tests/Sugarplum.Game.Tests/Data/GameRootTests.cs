/*
 * Checks how the game's root, `PuzzleMatchManager`, starts: the preferences it writes, the levels
 * it counts, its survival as a single instance across screen loads, and its stop on a bad
 * configuration. Tests that look at preferences pass in their own `InMemoryPreferences`, which
 * outlives a game and records the keys written to it.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Data.Json;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Data;

public class GameRootTests
{
    [Fact]
    public void A_first_start_writes_exactly_the_default_keys_and_a_second_start_writes_none()
    {
        var store = new InMemoryPreferences();
        // The first game is disposed at the end of this block, before the second starts on the
        // same store.
        using (var first = HeadlessGame.Start(new HeadlessOptions { Preferences = store }))
        {
            var config = PuzzleMatchManager.Instance(first.Runtime).gameConfig;
            // Beside the defaults: the activation waiting for the event log, and the day a level was played.
            Assert.Equal(["num_lives", "num_coins", "sound_enabled", "music_enabled", "offerwall_coins", "game_speed", "reduced_motion",
                "service_outbox", "date_last_level"], store.WrittenKeys);
            Assert.Equal(config.maxLives, store.GetInt("num_lives"));
            Assert.Equal(config.initialCoins, store.GetInt("num_coins"));
        }
        store.WrittenKeys.Clear();
        store.SetInt("num_coins", 7);
        // Setting the coins above is itself recorded as a write, so the list is cleared again
        // before the second start. The value 7 then shows that existing coins are not reset to the
        // configured amount.
        store.WrittenKeys.Clear();

        using var second = HeadlessGame.Start(new HeadlessOptions { Preferences = store });

        Assert.Equal(["service_outbox", "date_last_level"], store.WrittenKeys.Distinct());
        Assert.Equal(7, store.GetInt("num_coins"));
    }

    /// <summary>
    /// Counting stops at the first gap: without level 5 the answer is 4, and without level 1 it is
    /// 0. Level 42 is added beyond the missing 41, so it does not raise the 40.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 40)]
    [InlineData(new[] { 5 }, 4)]
    [InlineData(new[] { 1 }, 0)]
    public void Levels_are_counted_up_to_the_first_missing_number(int[] missing, int expected)
    {
        // Created without being started, because the levels must be changed before the root counts
        // them.
        using var game = HeadlessGame.Create();
        foreach (var number in missing)
            game.Content.Remove("Levels/" + number);
        game.Content.Set("Levels/42", "{}");

        SugarplumGame.Start(game.Runtime, new GameStartOptions { Level = 2 });
        game.Frames(2);

        Assert.Equal(expected, PuzzleMatchManager.Instance(game.Runtime).lastDevelopedLevel);
    }

    [Fact]
    public void Loading_screens_that_carry_a_loader_again_and_again_keeps_one_root()
    {
        using var game = HeadlessGame.Start();
        var root = PuzzleMatchManager.Instance(game.Runtime);

        game.Runtime.Screens.Load("GameScene");
        game.Frames(2);
        game.Runtime.Screens.Load("GameScene");
        game.Frames(2);

        var roots = new List<PuzzleMatchManager>();
        game.Runtime.FindAll(roots);
        // The root found is the one from before the reloads, so a loader on a later screen neither
        // replaces it nor adds another.
        Assert.Equal([root], roots);
        Assert.Same(root, PuzzleMatchManager.Instance(game.Runtime));
    }

    [Fact]
    public void A_configuration_that_fails_to_load_stops_the_start_before_anything_is_written()
    {
        var store = new InMemoryPreferences();
        using var game = HeadlessGame.Create(new HeadlessOptions
        {
            Preferences = store,
            Fixtures = new Dictionary<string, string> { ["game_configuration"] = "{ \"maxLives\": \"five\" }" },
        });
        SugarplumGame.Start(game.Runtime, new GameStartOptions());

        // Starting does not throw; the error surfaces in the first frame, when the configuration
        // is read. The empty store shows that this comes before the default preferences are
        // written.
        var error = Assert.Throws<ContentLoadException>(() => game.Frames(1));

        Assert.Contains("game_configuration", error.Message);
        Assert.Contains("maxLives", error.Message);
        Assert.Empty(store.WrittenKeys);
    }
}
