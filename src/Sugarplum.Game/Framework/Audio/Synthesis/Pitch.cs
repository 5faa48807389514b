namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>Equal-tempered notes as MIDI numbers (middle C, "C4", is 60; "A4" is 440 Hz).</summary>
internal static class Pitch
{
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Reads a note name: a letter, an optional '#' or 'b', then the octave, as in "F#5" or "Eb6".</summary>
    public static int Parse(ReadOnlySpan<char> name)
    {
        var letter = char.ToUpperInvariant(name[0]) - 'A';
        if (letter is < 0 or > 6)
        {
            throw new FormatException($"'{name}' does not start with a note letter.");
        }

        var semitone = LetterSemitones[letter];
        var rest = name[1..];
        if (rest.Length > 0 && rest[0] is '#' or 'b')
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }

        return ((int.Parse(rest, System.Globalization.CultureInfo.InvariantCulture) + 1) * 12) + semitone;
    }
}
