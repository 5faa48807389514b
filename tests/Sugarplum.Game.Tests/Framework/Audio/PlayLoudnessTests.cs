/*
 * Measures the loudness of the game as played, by running a headless game and collecting the
 * output of its mixer in one long buffer. Play makes the moves and renders one slice of samples
 * for each pass of its loop, and the tests hand the buffer to the meters. Music and effects are
 * recorded in separate runs through the preferences, because their levels could not be told apart
 * in one mix. A second output records the pitches of the match sound along the way.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Audio;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Framework.Audio;
using Sugarplum.Game.Tests.Board;
using Sugarplum.Headless;
using Xunit.Abstractions;

namespace Sugarplum.Game.Tests.Framework.Audio;

/// <summary>The game's sound as it comes out of its own mixer in play, frame by frame.</summary>
public sealed class PlayLoudnessTests(ITestOutputHelper output)
{
    private const int Rate = SoundLibrary.DefaultSampleRate;
    /// <summary>
    /// The samples in one frame at 60 frames a second. Play sizes its buffer with the same 60, so
    /// the two must change together.
    /// </summary>
    private const int FrameSamples = Rate / 60;

    [Fact]
    public void In_a_minute_of_play_the_music_sits_five_or_six_decibels_under_the_effects_and_no_peak_passes_minus_one_dbtp()
    {
        var effects = Play(music: false, sound: true, out var pitches);
        var music = Play(music: true, sound: false, out _);

        var (effectsLufs, musicLufs) = (PlayMeter.IntegratedLufs(effects, Rate), PlayMeter.IntegratedLufs(music, Rate));
        // Written before the checks, so the measured values are also there when a check fails. A
        // pitch is listed only where it differs from the one before.
        output.WriteLine($"effects {effectsLufs:F1} LUFS, music {musicLufs:F1} LUFS, gap {effectsLufs - musicLufs:F1} dB, " +
            $"true peak of the effects {PlayMeter.TruePeakDb(effects):F2} dBTP, of the music {PlayMeter.TruePeakDb(music):F2} dBTP; " +
            $"match pitches by pass {string.Join(" ", pitches.Where((pitch, i) => i == 0 || pitch != pitches[i - 1]).Select(pitch => pitch.ToString("F3", System.Globalization.CultureInfo.InvariantCulture)))}");

        // Half a decibel of room on both sides of the five to six wanted.
        Assert.InRange(effectsLufs - musicLufs, 4.5, 6.5);
        Assert.True(PlayMeter.TruePeakDb(effects) <= -1, $"{PlayMeter.TruePeakDb(effects):F2} dBTP");
        Assert.True(PlayMeter.TruePeakDb(music) <= -1, $"{PlayMeter.TruePeakDb(music):F2} dBTP");
    }

    [Fact]
    public void Two_colour_bombs_swapped_together_peak_at_or_under_minus_one_dbtp()
    {
        // With rows given, Play makes a single swap, and the remainder of the six seconds records
        // what it sets off.
        var mix = Play(music: false, sound: true, out var pitches, ["BGOBGO", "GOBGOB", "OB**BG", "BGOBGO", "GOBGOB", "OBGOBG"], seconds: 6);

        var peak = PlayMeter.TruePeakDb(mix);
        output.WriteLine($"colour bomb with colour bomb: true peak {peak:F2} dBTP, loudest 0.4 s " +
            $"{Sugarplum.Game.Framework.Audio.Synthesis.Loudness.LoudestLufs(mix, Rate, 0.4f):F1} LUFS; match pitches {string.Join(", ", pitches)}");
        Assert.True(peak <= -1, $"{peak:F2} dBTP");
    }

    // A minute of the first level played by the first move the board offers, or the given board for a few seconds
    // with its first swap, mixed as the device would pull it.
    private static float[] Play(bool music, bool sound, out IReadOnlyList<float> pitches, string[]? rows = null, float seconds = 60)
    {
        // Waits for the sound library to be ready before the game starts, so the recording does
        // not depend on how long that takes.
        SoundLibrary.Prepare().GetAwaiter().GetResult();
        var mixer = new MixingAudioOutput(Rate);
        var preferences = new InMemoryPreferences();
        preferences.SetInt(PreferenceKeys.MusicEnabled, music ? 1 : 0);
        preferences.SetInt(PreferenceKeys.SoundEnabled, sound ? 1 : 0);
        var recorder = new RecordingAudioOutput();
        using var game = HeadlessGame.StartPlaying(new HeadlessOptions
        {
            Preferences = preferences,
            Audio = new Both(mixer, recorder),
            Fixtures = rows is null ? new Dictionary<string, string>() : new Dictionary<string, string> { ["Levels/1"] = LevelFixture.Json(rows) },
        });
        var frames = (int)(seconds * 60);
        var mix = new float[frames * FrameSamples];
        var swapped = false;
        for (var frame = 0; frame < frames; frame++)
        {
            var board = game.Board;
            // A move is tried on every 90th pass, at most 40 times in the 3600 of a minute, and
            // only while the board accepts input. A given board gets one swap. The search for
            // swaps comes last, so it runs only when the other conditions hold, and an empty
            // result just skips this try.
            if (!board.gameScene.gameFinished && !board.inputLocked && !board.currentlySwapping && frame % 90 == 0
                && (rows is null || !swapped) && PlayableSwaps.Find(board) is [var first, ..])
            {
                PlayableSwaps.Drag(game, first.A, first.B);
                swapped = true;
            }
            game.Frames(1);
            // The frame comes first, so the sounds it starts or stops have reached the mixer
            // before its slice is rendered.
            mixer.EndFrame();
            mixer.Render(mix.AsSpan(frame * FrameSamples, FrameSamples));
        }
        pitches = recorder.PitchesOf("CandyMatch");
        return mix;
    }

    /// <summary>
    /// Passes each call to both outputs in turn, so the mixer can produce the samples while the
    /// recorder notes the same sounds.
    /// </summary>
    private sealed class Both(IAudioOutput first, IAudioOutput second) : IAudioOutput
    {
        public void Play(AudioSource source)
        {
            first.Play(source);
            second.Play(source);
        }

        public void Stop(AudioSource source)
        {
            first.Stop(source);
            second.Stop(source);
        }

        public void Refresh(AudioSource source)
        {
            first.Refresh(source);
            second.Refresh(source);
        }
    }
}
