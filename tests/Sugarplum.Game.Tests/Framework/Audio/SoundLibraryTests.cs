/*
 * Checks the clips that SoundLibrary builds by measuring their samples: length, level, edges,
 * offset, loudness and decay. xUnit creates one BuiltSounds fixture for the class, so the tests
 * read the same built clips instead of building them for each case. The Clips table drives
 * everything: its rows give the expected names, order and length ranges, and Names feeds those
 * names to the tests run per clip. Looped clips and CandyFalling follow their own loudness rules,
 * so several tests branch or return early for them.
 */
using Sugarplum.Engine.Audio;
using Sugarplum.Game.Framework.Audio;
using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Tests.Framework.Audio;

public sealed class SoundLibraryTests(BuiltSounds built) : IClassFixture<BuiltSounds>
{
    // Name, shortest and longest sensible length in seconds.
    public static TheoryData<string, double, double> Clips => new()
    {
        { "Button", 0.05, 0.3 },
        { "BuyPopButton", 0.2, 1.2 },
        { "CoinsPopButton", 0.2, 1.5 },
        { "Close", 0.15, 0.8 },
        { "Error", 0.2, 0.8 },
        { "CandyMatch", 0.2, 1.2 },
        { "CandyFalling", 0.03, 0.15 },
        { "CandyWrap", 0.3, 1.5 },
        { "LineVerticalHorizontal", 0.2, 1 },
        { "ColorBomb", 0.8, 3 },
        { "Chocolate", 0.15, 0.8 },
        { "ChocolateExpand", 0.2, 1 },
        { "Marshmallow", 0.15, 0.8 },
        { "Honey", 0.2, 0.8 },
        { "Syrup", 0.15, 0.8 },
        { "Ice", 0.3, 1 },
        { "Collectable", 0.4, 1.5 },
        { "ComplimentText", 0.3, 1.5 },
        { "ReachedGoal", 0.8, 3 },
        { "StarProgressBar", 0.3, 1.5 },
        { "BoosterAward", 0.3, 1.2 },
        { "Open", 0.15, 0.8 },
        { "Win", 1.5, 4 },
        { "Lose", 1, 4 },
        { "WinStar", 0.3, 1.5 },
        { "Rain", 4, 15 },
        { "BackgroundMusic", 30, 45 },
    };

    /// <summary>
    /// Taken from the Clips rows, so a clip added to that table is picked up by each test that runs
    /// per name.
    /// </summary>
    public static TheoryData<string> Names => [.. Clips.Select(row => (string)row[0])];

    [Fact]
    public void The_library_holds_exactly_the_game_clips_in_build_order()
    {
        // Row order matters here: the list is compared element by element, so a new clip must
        // stand at the same place in the table as in the library.
        var expected = Clips.Select(row => (string)row[0]).ToArray();

        Assert.Equal(expected, SoundLibrary.Names);
        Assert.Equal(expected, built.Clips.Select(clip => clip.Name));
        Assert.Equal(["Rain", "BackgroundMusic"], expected.Where(SoundLibrary.IsLooped));
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_has_a_sensible_length_and_is_audible_but_never_over_the_peak_limit(string name, double shortest, double longest)
    {
        var clip = built[name];

        Assert.Equal(SoundLibrary.DefaultSampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, shortest, longest);
        // Judged on the loudest tenth of a second and not on the whole clip, so a long fading tail
        // does not drag down a sound that is clearly heard at its start.
        Assert.InRange(LoudestTenthRms(clip), 0.02, 1);
        Assert.InRange(clip.Samples.Max(Math.Abs), 0.05f, SoundLibrary.PeakLimit);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_clip_joins_silence_or_itself_without_a_click(string name)
    {
        var samples = built[name].Samples;
        // Whole samples in a millisecond, rounded down: 44 at a rate of 44100. The tenth of it
        // used below is then 4 samples, and the rate must be at least 10000 for that slice to hold
        // a sample, since Max throws on an empty one.
        var millisecond = SoundLibrary.DefaultSampleRate / 1000;

        if (SoundLibrary.IsLooped(name))
        {
            // Played again from the start, the step over the seam is no bigger than the steps around it.
            var around = samples[^64..].Concat(samples[..64]).ToArray();
            var largestStep = around.Zip(around.Skip(1), (a, b) => Math.Abs(b - a)).Max();
            Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, largestStep);
            // A loop also starts once out of silence, so its first sample has to lie close to zero
            // as well.
            Assert.InRange(Math.Abs(samples[0]), 0, 0.02f);
        }
        else
        {
            // It rises from silence rather than jumping in, and has faded out by its last millisecond.
            Assert.Equal(0, samples[0], 1e-4f);
            Assert.InRange(samples[..(millisecond / 10)].Max(Math.Abs), 0, 0.02f);
            Assert.InRange(samples[^millisecond..].Max(Math.Abs), 0, 0.01f);
            Assert.Equal(0, samples[^1], 1e-4f);
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_clip_carries_no_offset(string name)
    {
        var samples = built[name].Samples;

        // The mean of the samples is their constant offset; a wave that swings evenly about zero
        // leaves almost nothing.
        Assert.InRange(Math.Abs(samples.Average(s => (double)s)), 0, 1e-4);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void An_effect_sounds_as_loud_as_every_other_to_the_ear_whether_bright_or_dull(string name)
    {
        // The falling tick sits lower on purpose; the loops are beds under the effects (see the music's own test).
        if (SoundLibrary.IsLooped(name) || name == "CandyFalling")
            return;

        // Compares the loudest 0.4 seconds of the effect with the common target and allows half a
        // unit either way, so two effects can differ by one unit at most.
        Assert.InRange(Loudness.LoudestLufs(built[name].Samples, SoundLibrary.DefaultSampleRate, 0.4f), SoundLibrary.EffectLoudness - 0.5, SoundLibrary.EffectLoudness + 0.5);
    }

    [Fact]
    public void The_music_and_the_beds_sit_under_the_effects()
    {
        var rate = SoundLibrary.DefaultSampleRate;
        // Measures the clip anew on each call, over a window of the given seconds; levels are
        // comparable only when taken with the same window.
        double Loudest(string name, float seconds) => Loudness.LoudestLufs(built[name].Samples, rate, seconds);
        var effects = built.Clips.Where(clip => !SoundLibrary.IsLooped(clip.Name)).Select(clip => clip.Name).ToArray();

        // The gap is effect level minus music level. If the effects were at -20 and the music was
        // to sit 8 under them, its loudest 0.4 seconds would have to fall between -29 and -27.
        Assert.InRange(SoundLibrary.EffectLoudness - Loudest("BackgroundMusic", 0.4f), SoundLibrary.MusicUnderEffects - 1, SoundLibrary.MusicUnderEffects + 1);
        // The falling tick is meant to sit low; every effect levelled in full stands over the music's loudest moment.
        var full = effects.Where(effect => Loudest(effect, 0.4f) >= SoundLibrary.EffectLoudness - 1).ToArray();
        // Exactly one effect may miss the full level: of the 25 clips that do not loop, 24 must
        // reach it. The check on CandyFalling below shows which one is left out, so a second quiet
        // effect fails here.
        Assert.Equal(effects.Length - 1, full.Length);
        // The shorter window catches brief peaks of the music that 0.4 seconds would average away.
        // Only the upper bound matters, hence the infinite lower one.
        Assert.All(full, effect => Assert.InRange(Loudest("BackgroundMusic", 0.1f), double.NegativeInfinity, Loudest(effect, 0.1f)));
        Assert.InRange(Loudest("CandyFalling", 0.4f), SoundLibrary.EffectLoudness - 8, SoundLibrary.EffectLoudness - 4);
        Assert.True(Loudest("Rain", 3) < Loudest("BackgroundMusic", 3));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_sound_is_damped_as_it_ends_rather_than_cut_while_it_rings(string name)
    {
        if (SoundLibrary.IsLooped(name))
            return;

        // Reads the hundredth of a second that ends 40 ms before the end, early enough that a very
        // short final fade cannot hide a sound still ringing. At -15 dB its RMS is about 0.18 of
        // the loudest hundredth; pure silence gives minus infinity, which the range admits.
        Assert.InRange(Ringing.LevelBeforeEndDb(built[name].Samples, SoundLibrary.DefaultSampleRate, 0.04f), double.NegativeInfinity, -15);
    }

    [Fact]
    public void Building_again_gives_the_same_samples()
    {
        var again = SoundLibrary.BuildAll();

        // Samples are compared exactly, with no tolerance, so any chance or shared state that
        // leaks into a build shows up as a difference.
        Assert.All(built.Clips.Zip(again), pair => Assert.Equal(pair.First.Samples, pair.Second.Samples));
    }

    [Fact]
    public async Task The_shared_clips_made_in_the_background_hold_the_same_samples_as_clips_built_one_by_one()
    {
        // The shared clips are fetched before Prepare is awaited, so the test holds the objects a
        // caller would get early and can check that these same objects are the ones filled in.
        var shared = SoundLibrary.Names.Select(SoundLibrary.Shared).ToArray();

        // The time limit turns a background build that never finishes into a failure instead of a
        // hung run.
        await SoundLibrary.Prepare().WaitAsync(TimeSpan.FromMinutes(1));

        Assert.All(built.Clips.Zip(shared), pair =>
        {
            Assert.True(pair.Second.IsReady);
            Assert.Same(pair.Second, SoundLibrary.Shared(pair.First.Name));
            Assert.Equal(pair.First.Samples, pair.Second.Samples);
        });
    }

    [Fact]
    public void At_another_sample_rate_every_clip_keeps_its_length()
    {
        const int rate = 22050;

        Assert.All(SoundLibrary.BuildAll(rate).Zip(built.Clips), pair =>
        {
            Assert.Equal(rate, pair.First.SampleRate);
            // Lengths are in seconds and may differ by a millisecond, about 22 samples at this
            // rate, because a length rarely comes to a whole number of samples at both rates.
            Assert.Equal(pair.Second.Length, pair.First.Length, 0.001f);
            Assert.InRange(pair.First.Samples.Max(Math.Abs), 0.05f, SoundLibrary.PeakLimit);
        });
    }

    [Fact]
    public void An_unknown_name_is_refused()
    {
        Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Build("Fanfare"));
    }

    /// <summary>
    /// Slides a window of a tenth of a second along the clip in quarter-window steps and keeps the
    /// highest mean square. The root is taken once at the end, which picks the same window because
    /// a root keeps the order. The clip must have at least four samples for the step to advance.
    /// </summary>
    private static double LoudestTenthRms(AudioClip clip)
    {
        // A clip shorter than a tenth of a second, as Button may be at 0.05, is measured as one
        // whole window; otherwise the loop would not run and the result would be 0.
        var window = Math.Min(clip.Samples.Length, clip.SampleRate / 10);
        var loudest = 0.0;
        for (var start = 0; start + window <= clip.Samples.Length; start += window / 4)
        {
            loudest = Math.Max(loudest, clip.Samples.AsSpan(start, window).ToArray().Average(s => (double)s * s));
        }

        return Math.Sqrt(loudest);
    }
}
