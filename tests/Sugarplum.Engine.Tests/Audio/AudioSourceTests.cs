/*
 * Checks what an AudioSource tells its output as it is played, changed and stopped.
 * RecordingOutput takes the place of a real device and writes each call down as text, so one list
 * comparison covers both the calls and their order. Create hands back the runtime together with
 * the output it was built with.
 */
using Sugarplum.Engine.Audio;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Engine.Tests.Audio;

public class AudioSourceTests
{
    private sealed class RecordingOutput : IAudioOutput
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Reads the clip's name without a null check, so a source that passed on a play without a
        /// clip would throw here.
        /// </summary>
        public void Play(AudioSource source) => Calls.Add("play " + source.Clip!.Name);

        public void Stop(AudioSource source) => Calls.Add("stop " + source.Clip!.Name);

        public void Refresh(AudioSource source) => Calls.Add($"refresh {source.Volume} {source.Mute} {source.Loop}");
    }

    private static (GameRuntime, RecordingOutput) Create()
    {
        var output = new RecordingOutput();
        var runtime = new GameRuntime(new RuntimeOptions
        {
            Preferences = new InMemoryPreferences(),
            Content = new MemoryContentSource(),
            Seed = 1,
            Audio = output,
        });
        return (runtime, output);
    }

    [Fact]
    public void A_source_plays_its_clip_tells_the_output_of_each_change_and_stops_once_when_switched_off()
    {
        var (runtime, output) = Create();
        var source = runtime.CreateEntity("speaker").Add<AudioSource>();
        source.Clip = new AudioClip("Chime", new float[22050], 44100);

        source.Play();
        // Thirty frames of 1/60 s make 0.5 s, which is also the clip's length: 22050 samples at
        // 44100 a second.
        runtime.Frames(30);
        // Reaches the output as 1, the top of the volume range.
        source.Volume = 2;
        source.Mute = true;
        source.Loop = true;
        // Switching the entity off already stops the source, so the Stop below adds no second
        // "stop Chime".
        source.Entity.SetActive(false);
        source.Stop();

        Assert.Equal(["play Chime", "refresh 1 False False", "refresh 1 True False", "refresh 1 True True", "stop Chime"], output.Calls);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Clip.Length);
        Assert.Equal(0.5f, source.PlayingFor, 3);
    }

    [Fact]
    public void A_source_without_a_clip_plays_nothing()
    {
        var (runtime, output) = Create();
        var source = runtime.CreateEntity("speaker").Add<AudioSource>();

        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Empty(output.Calls);
    }

    [Fact]
    public void A_clip_needs_a_sample_rate() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("Chime", new float[10], 0));
}
