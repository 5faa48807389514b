/*
 * Renders sequences of clips frame by frame through MixingAudioOutput and measures the peak of the
 * result. Render takes a list of starts, either written out or recorded from play by PlayLog, and
 * gives each one its own AudioSource in a fresh runtime. The clips come from the BuiltSounds
 * fixture, so they are built once for the class.
 */
using Sugarplum.Engine.Audio;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Framework.Audio;
using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Tests.Framework.Audio;

/// <summary>The game's own clips as they sound together, played through the mixer the window uses.</summary>
public sealed class MixTests(BuiltSounds built) : IClassFixture<BuiltSounds>
{
    private const int Rate = SoundLibrary.DefaultSampleRate;
    private const int FrameSamples = Rate / 60;

    [Fact]
    public void A_match_of_three_sounds_as_one_match_a_little_louder_and_clips_nowhere()
    {
        var mix = Render([(0, "CandyMatch"), (0, "CandyMatch"), (0, "CandyMatch")], seconds: 1);

        var single = Loudness.Peak(built["CandyMatch"].Samples);
        // Three starts in one frame are merged into one voice raised by MergedGain(3), not summed
        // to three times the peak.
        Assert.Equal(single * MixingAudioOutput.MergedGain(3), Loudness.Peak(mix), 1e-3f);
        Assert.True(Loudness.Peak(mix) < 1);
    }

    [Fact]
    public void A_striped_line_and_its_cascade_over_the_music_stay_under_full_scale()
    {
        var plays = PlayLog.StripedLineWithCascade();

        var mix = Render([(0, "BackgroundMusic"), .. plays], seconds: 7, looped: "BackgroundMusic");

        Assert.Contains(plays, play => play.Clip == "LineVerticalHorizontal");
        Assert.True(plays.Where(play => play.Clip == "CandyMatch").DistinctBy(play => play.Frame).Count() >= 2, "the fall makes a match of its own");
        // The lower bound proves that something was heard; the tiny factor on the ceiling leaves
        // room for float rounding.
        Assert.InRange(Loudness.Peak(mix), 0.3f, MixingAudioOutput.Ceiling * 1.000001f);
    }

    private float[] Render(IReadOnlyList<(int Frame, string Clip)> plays, float seconds, string? looped = null)
    {
        var mixer = new MixingAudioOutput(Rate);
        var runtime = new GameRuntime(new RuntimeOptions { Preferences = new InMemoryPreferences(), Content = new MemoryContentSource(), Audio = mixer });
        var frames = (int)(seconds * 60);
        var mix = new float[frames * FrameSamples];
        // The cursor only moves on when a start matches the current frame, so plays must be sorted
        // by frame; one out of order would hold back all that follow it.
        var next = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            for (; next < plays.Count && plays[next].Frame == frame; next++)
            {
                var source = runtime.CreateEntity("SoundPlayer").Add(new AudioSource { Clip = built[plays[next].Clip] });
                source.Loop = plays[next].Clip == looped;
                source.Play();
            }
            // The frame's starts are closed before its samples are drawn, so that equal clips can
            // be merged first.
            mixer.EndFrame();
            mixer.Render(mix.AsSpan(frame * FrameSamples, FrameSamples));
        }
        return mix;
    }
}
