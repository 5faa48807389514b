using Sugarplum.Engine.Audio;

namespace Sugarplum.Headless;

/// <summary>Hears nothing but writes down the name and pitch of every clip started, in order, unless told to keep nothing.</summary>
public sealed class RecordingAudioOutput(bool recording = true) : IAudioOutput
{
    private readonly List<string> _played = [];
    private readonly List<float> _pitches = [];

    public IReadOnlyList<string> Played => _played;

    public int Count(string clip) => _played.Count(name => name == clip);

    /// <summary>The pitch of every play of the clip, in order.</summary>
    public IReadOnlyList<float> PitchesOf(string clip) => [.. _played.Select((name, i) => (name, i)).Where(play => play.name == clip).Select(play => _pitches[play.i])];

    public void Clear()
    {
        _played.Clear();
        _pitches.Clear();
    }

    public void Play(AudioSource source)
    {
        if (!recording)
            return;
        _played.Add(source.Clip!.Name);
        _pitches.Add(source.Pitch);
    }

    public void Stop(AudioSource source) { }

    public void Refresh(AudioSource source) { }
}
