/*
 * Checks the sound service and the background music: playing and stopping clips, the return of
 * players to their pool, the stored switches, and which copy stays when a second one appears.
 * Except for the allocation test, which builds a bare GameRuntime and ticks it by hand, each test
 * starts a HeadlessGame, acts, and moves simulated time on with Frames or Seconds where the effect
 * needs it. A player is busy while its entity under soundPool is active and has been given back
 * once that entity is inactive, so the tests read ActiveSelf or the count of waiting instances.
 */
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Audio;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Framework;
using Sugarplum.Headless;
using Sugarplum.Testing;

namespace Sugarplum.Game.Tests.Framework;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so the measurement in
/// A_play_allocates_nothing never runs alongside another class of this collection.
/// </summary>
[Collection(AllocationCounting.Name)]
public class SoundManagerTests
{
    /// <summary>Half a second of silence at 100 samples a second.</summary>
    private static AudioClip Clip(string name) => new(name, new float[50], 100);

    [Fact]
    public void With_sound_switched_off_a_play_takes_no_player_from_the_pool()
    {
        using var game = HeadlessGame.Start();
        var sound = SoundManager.Instance(game.Runtime);
        game.Preferences.SetInt(PreferenceKeys.SoundEnabled, 0);
        // Counted after the switch goes off and before the play, so an equal count afterwards
        // means this play took nothing.
        var waiting = sound.soundPool.instances.Count;
        // Drops whatever was recorded during start-up, which would otherwise make the check for an
        // empty list fail.
        game.Sounds.Clear();

        sound.PlaySound("Button");
        game.Frames(1);

        Assert.Equal(waiting, sound.soundPool.instances.Count);
        Assert.Empty(game.Sounds.Played);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_goes_back_to_the_pool_a_tenth_of_a_second_after_its_clip_looped_or_not(bool loop)
    {
        using var game = HeadlessGame.Start();
        var sound = SoundManager.Instance(game.Runtime);
        sound.AddSounds([Clip("Half")]);
        var waiting = sound.soundPool.instances.Count;

        sound.PlaySound("Half", loop);
        // Single also proves that the play took exactly one player; it throws on none or on two.
        var player = sound.soundPool.Entity.Children.Single(entity => entity.ActiveSelf);
        Assert.Equal(loop, player.Get<AudioSource>()!.Loop);
        // The clip lasts 50 / 100 = 0.5 s and the player goes back 0.1 s later, at 0.6 s. The
        // checks stand on both sides of that: still out at 0.55 s, back at 0.62 s. A looped play
        // keeps the same time.
        game.Seconds(0.55f);
        Assert.True(player.ActiveSelf);
        game.Seconds(0.07f);

        Assert.False(player.ActiveSelf);
        Assert.Equal(waiting, sound.soundPool.instances.Count);
    }

    /// <summary>Half a second of a clip whose samples come after <paramref name="madeAfter"/> seconds (or never, when negative).</summary>
    [Theory]
    [InlineData(0.3f, 0.3f + 0.5f + SoundFx.ReturnSlack)]
    [InlineData(-1f, AudioSource.LongestWaitForSamples + SoundFx.ReturnSlack)]
    public void A_player_of_a_clip_still_being_made_waits_for_it_and_then_plays_it_whole(float madeAfter, float backInPoolAfter)
    {
        using var game = HeadlessGame.Start();
        var sound = SoundManager.Instance(game.Runtime);
        var coming = new TaskCompletionSource<float[]>();
        sound.AddSounds([new AudioClip("Late", 100, coming.Task)]);

        sound.PlaySound("Late");
        var player = sound.soundPool.Entity.Children.Single(entity => entity.ActiveSelf);
        // With a negative madeAfter the task is never completed, so only the limit on waiting can
        // bring the player back.
        if (madeAfter >= 0)
        {
            game.Seconds(madeAfter);
            coming.SetResult(new float[50]);
        }
        // Takes off the time already spent waiting (none when madeAfter is -1, hence the Max) and
        // stops 0.05 s short of the return. The next 0.07 s ends 0.02 s past it.
        game.Seconds(backInPoolAfter - Math.Max(madeAfter, 0) - 0.05f);
        Assert.True(player.ActiveSelf);
        game.Seconds(0.07f);

        Assert.False(player.ActiveSelf);
    }

    [Fact]
    public void Stopping_a_sound_gives_back_every_player_of_that_clip_and_no_other()
    {
        using var game = HeadlessGame.Start();
        var sound = SoundManager.Instance(game.Runtime);
        sound.AddSounds([Clip("Bell"), Clip("Drum")]);
        // One looped and one plain play of the same clip, so stopping by name has to reach both,
        // while the Drum shows that other clips play on.
        sound.PlaySound("Bell", loop: true);
        sound.PlaySound("Bell");
        sound.PlaySound("Drum");

        sound.StopSound("Bell");

        var playing = sound.soundPool.Entity.Children.Where(entity => entity.ActiveSelf).Select(entity => entity.Get<SoundFx>()!.Clip!.Name);
        Assert.Equal(["Drum"], playing);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Toggling_the_music_twice_leaves_the_switch_and_the_mute_as_they_were(int musicEnabled)
    {
        // The switch is stored before the game starts, so the first assertion covers the mute that
        // the music takes from it at start-up.
        using var game = HeadlessGame.Start(new HeadlessOptions { Preferences = Store(PreferenceKeys.MusicEnabled, musicEnabled) });
        var sound = SoundManager.Instance(game.Runtime);
        var music = game.Runtime.Instances.Get<BackgroundMusic>().audioSource;
        Assert.Equal(musicEnabled == 0, music.Mute);

        sound.ToggleMusic();
        Assert.Equal((1 - musicEnabled, musicEnabled == 1), (game.Preferences.GetInt(PreferenceKeys.MusicEnabled), music.Mute));
        sound.ToggleMusic();

        Assert.Equal((musicEnabled, musicEnabled == 0), (game.Preferences.GetInt(PreferenceKeys.MusicEnabled), music.Mute));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_switches_store_one_or_zero_and_music_is_muted_exactly_when_off(bool enabled)
    {
        using var game = HeadlessGame.Start();
        var sound = SoundManager.Instance(game.Runtime);

        sound.SetSoundEnabled(enabled);
        sound.SetMusicEnabled(enabled);
        // Read before ToggleSound flips it, so one run checks the setter and the toggle. With
        // enabled true the sound switch goes 1, then 0, while the music switch stays at 1.
        var soundBefore = game.Preferences.GetInt(PreferenceKeys.SoundEnabled);
        sound.ToggleSound();

        Assert.Equal(enabled ? 1 : 0, soundBefore);
        Assert.Equal(enabled ? 0 : 1, game.Preferences.GetInt(PreferenceKeys.SoundEnabled));
        Assert.Equal(enabled ? 1 : 0, game.Preferences.GetInt(PreferenceKeys.MusicEnabled));
        Assert.Equal(!enabled, game.Runtime.Instances.Get<BackgroundMusic>().audioSource.Mute);
    }

    [Fact]
    public void A_second_sound_service_removes_itself_and_the_first_keeps_playing()
    {
        using var game = HeadlessGame.Start();
        var first = SoundManager.Instance(game.Runtime);
        // The second service gets a one-player pool on an entity of its own, so its removal cannot
        // take the first one's players with it.
        var pool = new PoolFactory(game.Runtime, game.Runtime.CreateEntity("Spare")).Make(SoundFx.Template, 1);

        var second = game.Runtime.CreateEntity("SoundManager").Add(new SoundManager { soundPool = pool });
        game.Frames(1);

        Assert.True(second.Entity.IsDestroyed);
        Assert.Same(first, SoundManager.Instance(game.Runtime));
        Assert.True(first.Entity.SurvivesScreenChanges);
    }

    [Fact]
    public void The_music_survives_a_reload_of_its_screen_and_the_screens_new_copy_removes_itself()
    {
        using var game = HeadlessGame.Start();
        var music = game.Runtime.Instances.Get<BackgroundMusic>();

        game.Runtime.Screens.Load(game.Runtime.Screens.Current!);
        game.Frames(2);

        Assert.Same(music, game.Runtime.Instances.Get<BackgroundMusic>());
        Assert.False(music.Entity.IsDestroyed);
        Assert.True(music.audioSource.IsPlaying);
        // Comparing the whole list catches a leftover copy that the registered instance alone
        // would not reveal.
        var copies = new List<BackgroundMusic>();
        game.Runtime.FindAll(copies);
        Assert.Equal([music], copies);
    }

    [Fact]
    public void A_play_allocates_nothing()
    {
        var runtime = new GameRuntime(new RuntimeOptions { Preferences = Store(PreferenceKeys.SoundEnabled, 1), Content = new MemoryContentSource() })
        {
            RethrowFailures = true,
        };
        var entity = runtime.CreateEntity("SoundManager");
        var sound = entity.Add(new SoundManager
        {
            soundPool = new PoolFactory(runtime, entity).Make(SoundFx.Template, 4),
            sounds = [Clip("Tick")],
        });
        runtime.Tick(0.1f);
        // Plays once with each of the four pooled players, so first-use costs fall outside the
        // measurement. The one-second tick then outlasts the 0.6 s a player is out, and all four
        // are waiting again.
        for (var warm = 0; warm < 4; warm++)
            sound.PlaySound("Tick");
        runtime.Tick(1f);

        // The step count equals the pool size because no step ticks the runtime, so no player
        // comes back between plays.
        AllocationMeter.AssertStepsAllocateNothing("playing a sound", "play", 4, _ =>
        {
            sound.PlaySound("Tick");
            return true;
        });
    }

    private static InMemoryPreferences Store(string key, int value)
    {
        var store = new InMemoryPreferences();
        store.SetInt(key, value);
        return store;
    }
}
