namespace Sugarplum.Game.Framework.Audio.Music;

/// <summary>
/// Our own festive waltz in G: a rising theme, its answer with a wistful borrowed minor chord, a
/// flowing middle on the marimba, and the theme again higher up. The last bar turns round to the first.
/// </summary>
internal static class WaltzScore
{
    public const double BeatsPerMinute = 150;
    public const int BeatsPerBar = 3;

    public static readonly WaltzSection[] Sections =
    [
        new(
            "D5 G5:2 | F#5 G5 A5 | G5 E5:2 | D5:3 | E5 G5 B5 | A5:2 C6 | F#5 A5 C6 | A5:2 D5",
            "G | G | C | G | Em | Am | D7 | D7",
            MelodyVoice.Celesta),
        new(
            "G5:2 B5 | A5 G5 F#5 | E5 G5 C6 | Eb6:2 D6 | D6:2 B5 | G5 B5 A5 | C6 A5 F#5 | G5:3",
            "G | G | C | Cm | G/D | Em | Am D7 | G",
            MelodyVoice.CelestaWithGlockenspiel),
        new(
            "B5 G5:0.5 A5:0.5 B5 | E6:2 B5 | C6 B5:0.5 A5:0.5 G5 | B5:2 G5 | A5 E5:0.5 G5:0.5 A5 | C6:2 A5 | F#5 A5 D6 | C6:2 D5",
            "Em | Em | C | G | Am | Am | D | D7",
            MelodyVoice.Marimba),
        new(
            "G5 B5 D6 | G6:2 D6 | E6 C6 G5 | B5:2 D6 | E6 D6 B5 | C6 A5 F#5 | G5:3 | D6 C6 A5",
            "G | G | C | G | Em | Am D7 | G | D7",
            MelodyVoice.CelestaWithGlockenspiel),
    ];

    public static readonly IReadOnlyDictionary<string, Chord> Chords = new Dictionary<string, Chord>
    {
        ["G"] = Chord.Of("G2", "G3 B3 D4"),
        ["G/D"] = Chord.Of("D2", "G3 B3 D4"),
        ["C"] = Chord.Of("C3", "G3 C4 E4"),
        ["Cm"] = Chord.Of("C3", "G3 C4 Eb4"),
        ["Em"] = Chord.Of("E2", "G3 B3 E4"),
        ["Am"] = Chord.Of("A2", "A3 C4 E4"),
        ["D"] = Chord.Of("D2", "F#3 A3 D4"),
        ["D7"] = Chord.Of("D2", "F#3 C4 D4"),
    };
}
