using Sugarplum.Engine.Audio;

namespace Sugarplum.Headless;

/// <summary>Hears nothing but writes down the name of every clip started, in order.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<string> _played = [];

    public IReadOnlyList<string> Played => _played;

    public int Count(string clip) => _played.Count(name => name == clip);

    public void Clear() => _played.Clear();

    public void Play(AudioSource source) => _played.Add(source.Clip!.Name);

    public void Stop(AudioSource source) { }

    public void Refresh(AudioSource source) { }
}
