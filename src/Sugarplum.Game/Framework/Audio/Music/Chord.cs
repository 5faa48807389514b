using Sugarplum.Game.Framework.Audio.Recipes;
using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Framework.Audio.Music;

/// <summary>A chord as the band plays it: the bass note and the notes the accompaniment strums, as MIDI numbers.</summary>
internal sealed record Chord(int Bass, int[] Tones)
{
    private const int HighestBass = 48; // C3

    public static Chord Of(string bass, string tones) => new(Pitch.Parse(bass), Motifs.Notes(tones));

    /// <summary>The fifth above the root, dropped an octave when it would climb out of the bass's range.</summary>
    public int BassFifth => Bass + 7 > HighestBass ? Bass - 5 : Bass + 7;
}
