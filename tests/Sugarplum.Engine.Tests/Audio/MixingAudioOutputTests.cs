/*
 * Plays sources through a real mixer by way of MixerRig and checks the samples that come out and
 * the number of voices in use. Each test starts or changes its sources and then renders; the
 * render ends the frame first, and what it returns lags by the mixer's latency, so tests that
 * compare exact samples skip that many. Voice counts are read while the clips should still be
 * sounding, since a voice that has played out no longer counts. The class sits in the
 * allocation-counting collection because its last test measures allocations.
 */
using Sugarplum.Engine.Audio;
using Sugarplum.Testing;

namespace Sugarplum.Engine.Tests.Audio;

[Collection(AllocationCounting.Name)]
public class MixingAudioOutputTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3.17)]
    [InlineData(9, 6.34)]
    [InlineData(16, 8)]
    [InlineData(30, 8)]
    public void Plays_of_one_clip_in_one_frame_sound_as_one_voice_two_decibels_louder_for_each_doubling_up_to_eight(
        int copies, float decibels)
    {
        var rig = new MixerRig();
        var clip = MixerRig.Chime("match", 0.3f);
        for (var i = 0; i < copies; i++)
            rig.Source(clip).Play();

        var start = rig.Render();
        // Counted after one frame, because the chime lasts 0.3 s, or 18 frames, and has played out
        // by the end of the 30 rendered next.
        var voices = rig.Mixer.VoicesInUse;
        var mix = start.Concat(rig.Render(frames: 30)).ToArray();

        Assert.Equal(1, voices);
        // The gain is 2 dB times log2 of the copies, held at 8: nine copies give 6.34 dB, while
        // sixteen and thirty both give 8, a factor of 2.51 that lifts the 0.3 peak to about 0.75.
        Assert.Equal(0.3f * MathF.Pow(10, decibels / 20), mix.Max(Math.Abs), 2e-3f);
    }

    [Fact]
    public void Plays_a_frame_or_two_apart_join_one_voice_a_play_at_another_pitch_is_its_own_and_later_plays_are_new_voices()
    {
        var rig = new MixerRig();
        var clip = MixerRig.Chime("match", 0.3f);

        rig.Source(clip).Play();
        rig.Render();
        rig.Source(clip).Play();
        rig.Render();
        Assert.Equal(1, rig.Mixer.VoicesInUse);
        var higher = rig.Source(clip);
        higher.Pitch = 1.5f;
        higher.Play();
        // Renders past the merge window, so the next play at the first pitch comes too late to
        // join the first voice and has to take a third.
        rig.Render(frames: MixingAudioOutput.MergeFrames + 1);
        Assert.Equal(2, rig.Mixer.VoicesInUse);
        rig.Source(clip).Play();
        rig.Render();

        Assert.Equal(3, rig.Mixer.VoicesInUse);
    }

    [Fact]
    public void Plays_more_than_a_few_frames_apart_are_separate_voices_and_one_clip_never_holds_more_than_its_share()
    {
        var rig = new MixerRig();
        var clip = MixerRig.Chime("tick", 0.2f);
        var other = MixerRig.Chime("pop", 0.2f);

        // Twice the clip's share is played, each play outside the merge window of the one before,
        // so merging can't be what keeps the count down. The other clip then gets a voice on top,
        // which shows that the limit is held per clip.
        for (var play = 0; play < 2 * MixingAudioOutput.VoicesPerClip; play++)
        {
            rig.Source(clip).Play();
            rig.Render(frames: MixingAudioOutput.MergeFrames + 1);
        }
        rig.Source(other).Play();
        rig.Render(frames: 2);

        Assert.Equal(MixingAudioOutput.VoicesPerClip + 1, rig.Mixer.VoicesInUse);
    }

    [Fact]
    public void Many_loud_clips_at_once_stay_under_full_scale()
    {
        var rig = new MixerRig();
        for (var i = 0; i < 12; i++)
            rig.Source(MixerRig.Chime($"chime{i}", 0.9f)).Play();

        var mix = rig.Render(frames: 30);

        // The chimes have the same shape and phase, so unlimited they would peak near 12 × 0.9 =
        // 10.8. The lower bound keeps a mixer that merely silences the mix from passing, and the
        // factor on the ceiling allows for float rounding.
        Assert.InRange(mix.Max(Math.Abs), 0.5f, MixingAudioOutput.Ceiling * 1.000001f);
    }

    [Fact]
    public void A_looping_clip_wraps_round_in_the_mixer_without_a_gap()
    {
        var rig = new MixerRig();
        var loop = MixerRig.Chime("music", 0.3f, seconds: 0.1f);
        rig.Source(loop, loop: true).Play();

        var mix = rig.Render(frames: 60);

        // The loop is 4,410 samples long and the render 44,100, so the index wraps many times. The
        // comparison has no tolerance: a lone voice under the ceiling must come through sample for
        // sample, joins included.
        var expected = Enumerable.Range(0, mix.Length - rig.Mixer.Latency).Select(i => loop.Samples[i % loop.Samples.Length]);
        Assert.Equal(expected, mix[rig.Mixer.Latency..]);
    }

    /// <summary>A clip whose samples come after this many frames, played looped or not, and stopped meanwhile or not.</summary>
    [Theory]
    [InlineData(true, 5, false, true)]
    [InlineData(true, 90, false, true)]
    [InlineData(true, 5, true, false)]
    [InlineData(false, 5, false, true)]
    [InlineData(false, 40, false, false)]
    [InlineData(false, 5, true, false)]
    public void A_clip_played_before_its_samples_are_made_waits_for_them_a_short_sound_only_a_moment(
        bool loop, int framesUntilMade, bool stoppedMeanwhile, bool soundsOnceMade)
    {
        var rig = new MixerRig();
        var made = MixerRig.Chime("music", 0.5f, seconds: 0.2f);
        // Completed by hand, so the test decides in which frame the samples arrive. A loop waits
        // even 90 frames for them; a single play still sounds after 5 but has been given up after
        // 40.
        var coming = new TaskCompletionSource<float[]>();
        var clip = new AudioClip("music", MixerRig.Rate, coming.Task);
        var source = rig.Source(clip, loop);
        source.Play();

        var before = rig.Render(frames: framesUntilMade);
        if (stoppedMeanwhile)
            source.Stop();
        coming.SetResult(made.Samples);
        var after = rig.Render(frames: 2);
        // Read two frames after the samples arrive, while the 12-frame clip is still sounding; the
        // ten frames rendered next take in its peak.
        var voices = rig.Mixer.VoicesInUse;
        after = [.. after, .. rig.Render(frames: 10)];

        Assert.False(new AudioClip("music", MixerRig.Rate, new TaskCompletionSource<float[]>().Task).IsReady);
        Assert.Equal(0, before.Max(Math.Abs));
        Assert.Equal(soundsOnceMade ? 0.5f : 0, after.Max(Math.Abs), 1e-3f);
        Assert.Equal(soundsOnceMade ? 1 : 0, voices);
    }

    [Fact]
    public void A_clip_at_half_the_rate_plays_for_twice_as_long_reading_between_its_samples()
    {
        var rig = new MixerRig();
        var ramp = new AudioClip("ramp", [0, 0.2f, 0.4f, 0.2f, 0], MixerRig.Rate / 2);
        rig.Source(ramp).Play();

        var mix = rig.Render();

        // Each output sample moves half a clip sample on, so the midpoints appear: 0.1 between 0
        // and 0.2, then 0.3 between 0.2 and 0.4. Zip stops at the shorter list, so just these
        // eleven samples are compared.
        float[] expected = [0, 0.1f, 0.2f, 0.3f, 0.4f, 0.3f, 0.2f, 0.1f, 0, 0, 0];
        Assert.All(expected.Zip(mix[rig.Mixer.Latency..]), pair => Assert.Equal(pair.First, pair.Second, 1e-6f));
    }

    [Fact]
    public void A_source_at_pitch_two_plays_its_clip_an_octave_up_in_half_the_time()
    {
        var rig = new MixerRig();
        var ramp = new AudioClip("ramp", [0, 0.1f, 0.2f, 0.3f, 0.4f, 0.3f, 0.2f, 0.1f, 0], MixerRig.Rate);
        var source = rig.Source(ramp);
        source.Pitch = 2;
        source.Play();

        var mix = rig.Render();

        // Two clip samples are passed for each one put out, so those at 0, 2, 4, 6 and 8 are
        // heard, and silence follows.
        float[] expected = [0, 0.2f, 0.4f, 0.2f, 0, 0];
        Assert.All(expected.Zip(mix[rig.Mixer.Latency..]), pair => Assert.Equal(pair.First, pair.Second, 1e-6f));
    }

    [Fact]
    public void A_stopped_voice_fades_out_at_once_and_is_given_back()
    {
        var rig = new MixerRig();
        var source = rig.Source(MixerRig.Chime("long", 0.5f, seconds: 2), loop: true);
        source.Play();
        rig.Render(frames: 10);

        source.Stop();
        var after = rig.Render(frames: 3);

        // The last of the three frames must be silent; the earlier ones leave room for the fade
        // and the latency. As the clip loops, nothing but the stop can have ended it.
        Assert.Equal(0, after[^MixerRig.FrameSamples..].Max(Math.Abs));
        Assert.Equal(0, rig.Mixer.VoicesInUse);
    }

    [Fact]
    public void A_muted_source_falls_silent_and_sounds_again_when_unmuted()
    {
        var rig = new MixerRig();
        var source = rig.Source(MixerRig.Chime("bed", 0.5f, seconds: 0.2f), loop: true);
        source.Play();
        rig.Render(frames: 5);

        source.Mute = true;
        var muted = rig.Render(frames: 2);
        source.Mute = false;
        // Thirty frames are 0.5 s, more than two rounds of the 0.2 s loop, so its full peak is met
        // wherever in the clip the sound comes back.
        var unmuted = rig.Render(frames: 30);

        Assert.Equal(0, muted[^MixerRig.FrameSamples..].Max(Math.Abs));
        Assert.Equal(0.5f, unmuted.Max(Math.Abs), 1e-3f);
    }

    [Fact]
    public void A_warmed_play_allocates_nothing()
    {
        var rig = new MixerRig();
        var clip = MixerRig.Chime("match", 0.5f);
        var sources = Enumerable.Range(0, 3).Select(_ => rig.Source(clip)).ToArray();
        var buffer = new float[MixerRig.FrameSamples];
        // Runs once unmeasured, so that one-time costs such as compiling the methods are not
        // counted.
        PlayAndRender();

        AllocationMeter.AssertAllocatesNothing("a warmed play and its render", PlayAndRender);

        void PlayAndRender()
        {
            foreach (var source in sources)
                source.Play();
            rig.Mixer.EndFrame();
            rig.Mixer.Render(buffer);
            foreach (var source in sources)
                source.Stop();
            // Gives the stopped voices time to fade and be given back, so each pass starts with
            // the mixer as the one before found it.
            for (var frame = 0; frame < 3; frame++)
            {
                rig.Mixer.EndFrame();
                rig.Mixer.Render(buffer);
            }
        }
    }
}
