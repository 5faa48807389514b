using Sugarplum.Engine.Audio;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Engine.Tests.Audio;

/// <summary>A runtime whose sources play into a mixer, rendered a frame of samples at a time.</summary>
internal sealed class MixerRig
{
    public const int Rate = 44100;
    public const int FrameSamples = Rate / 60;

    public MixerRig() => Runtime = new GameRuntime(new RuntimeOptions
    {
        Preferences = new InMemoryPreferences(),
        Content = new MemoryContentSource(),
        Audio = Mixer,
    });

    public MixingAudioOutput Mixer { get; } = new(Rate);

    public GameRuntime Runtime { get; }

    public AudioSource Source(AudioClip clip, bool loop = false)
    {
        var source = Runtime.CreateEntity("player").Add(new AudioSource { Clip = clip });
        source.Loop = loop;
        return source;
    }

    /// <summary>Ends the frame and renders what the device would ask for over the given frames, the clock moving on a frame each.</summary>
    public float[] Render(int frames = 1)
    {
        var output = new float[frames * FrameSamples];
        for (var frame = 0; frame < frames; frame++)
        {
            if (frame > 0)
                Runtime.Tick(1f / 60);
            Mixer.EndFrame();
            Mixer.Render(output.AsSpan(frame * FrameSamples, FrameSamples));
        }
        return output;
    }

    /// <summary>A decaying tone that starts and ends at zero, as the game's clips do.</summary>
    public static AudioClip Chime(string name, float peak, float seconds = 0.3f)
    {
        var length = (int)(seconds * Rate);
        var samples = new float[length];
        for (var i = 0; i < length; i++)
            samples[i] = peak * MathF.Sin(MathF.PI * i / length) * MathF.Sin(2 * MathF.PI * 660 * i / Rate);
        return new AudioClip(name, samples, Rate);
    }
}
