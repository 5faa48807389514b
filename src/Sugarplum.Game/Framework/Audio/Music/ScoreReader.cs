using System.Globalization;
using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Framework.Audio.Music;

/// <summary>Reads the written-out tune of a <see cref="WaltzSection"/>.</summary>
internal static class ScoreReader
{
    /// <summary>The notes of each bar.</summary>
    /// <exception cref="FormatException">A bar's notes do not fill exactly <paramref name="beatsPerBar"/> beats.</exception>
    public static ScoreNote[][] Melody(string melody, int beatsPerBar) =>
        [.. Bars(melody).Select(bar => ReadBar(bar, beatsPerBar))];

    /// <summary>The chord names of each bar.</summary>
    public static string[][] Chords(string chords) =>
        [.. Bars(chords).Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))];

    private static string[] Bars(string text) => text.Split('|', StringSplitOptions.TrimEntries);

    private static ScoreNote[] ReadBar(string bar, int beatsPerBar)
    {
        var notes = new List<ScoreNote>();
        var beat = 0.0;
        foreach (var token in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':', StringComparison.Ordinal);
            var name = colon < 0 ? token : token[..colon];
            var beats = colon < 0 ? 1 : double.Parse(token.AsSpan(colon + 1), CultureInfo.InvariantCulture);
            notes.Add(new ScoreNote(beat, Pitch.Parse(name)));
            beat += beats;
        }

        if (Math.Abs(beat - beatsPerBar) > 1e-9)
        {
            throw new FormatException($"The bar '{bar}' lasts {beat} beats instead of {beatsPerBar}.");
        }

        return [.. notes];
    }
}
