namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>An instrument that renders each note once and hands back the same samples, since a tune repeats its notes.</summary>
internal sealed class CachedInstrument(Func<int, float[]> renderNote)
{
    private readonly Dictionary<int, float[]> _notes = [];

    /// <summary>The samples of a MIDI note; callers only read them.</summary>
    public float[] Note(int midi)
    {
        if (!_notes.TryGetValue(midi, out var samples))
        {
            samples = renderNote(midi);
            _notes.Add(midi, samples);
        }

        return samples;
    }
}
