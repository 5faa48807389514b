using Sugarplum.Engine.Audio;

namespace Sugarplum.Headless;

/// <summary>Hears nothing but writes down the name of every clip started, in order, unless told to keep nothing.</summary>
public sealed class RecordingAudioOutput(bool recording = true) : IAudioOutput
{
    private readonly List<string> _played = [];

    public IReadOnlyList<string> Played => _played;

    public int Count(string clip) => _played.Count(name => name == clip);

    public void Clear() => _played.Clear();

    public void Play(AudioSource source)
    {
        if (recording)
            _played.Add(source.Clip!.Name);
    }

    public void Stop(AudioSource source) { }

    public void Refresh(AudioSource source) { }
}
