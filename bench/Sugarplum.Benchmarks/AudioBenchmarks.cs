using BenchmarkDotNet.Attributes;
using Sugarplum.Engine.Audio;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Framework.Audio;

namespace Sugarplum.Benchmarks;

/// <summary>
/// The mixer's work: a frame in which a match plays its sound three times (merged into one voice), and the device's
/// pull of one block of mixed, limited samples with that voice and the music sounding. Neither may allocate.
/// </summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    private const int Rate = SoundLibrary.DefaultSampleRate;

    private readonly float[] _block = new float[1024];
    private MixingAudioOutput _mixer = null!;
    private AudioSource[] _match = null!;

    [GlobalSetup]
    public void Setup()
    {
        _mixer = new MixingAudioOutput(Rate);
        var runtime = new GameRuntime(new RuntimeOptions { Preferences = new InMemoryPreferences(), Content = new MemoryContentSource(), Audio = _mixer });
        SoundLibrary.Prepare().Wait();
        var match = SoundLibrary.Shared("CandyMatch");
        _match = [.. Enumerable.Range(0, 3).Select(_ => runtime.CreateEntity("SoundPlayer").Add(new AudioSource { Clip = match }))];
        var music = runtime.CreateEntity("BackgroundMusic").Add(new AudioSource { Clip = SoundLibrary.Shared("BackgroundMusic") });
        music.Loop = true;
        music.Play();
        _mixer.EndFrame();
    }

    [Benchmark]
    public void MatchOfThreePlayedInOneFrame()
    {
        foreach (var source in _match)
            source.Play();
        _mixer.EndFrame();
        foreach (var source in _match)
            source.Stop();
        _mixer.EndFrame();
        // The device takes the voice back once it has faded.
        _mixer.Render(_block);
        _mixer.EndFrame();
    }

    [Benchmark]
    public void DevicePullsOneBlock() => _mixer.Render(_block);
}
