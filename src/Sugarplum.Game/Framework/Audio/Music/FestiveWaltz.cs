using Sugarplum.Game.Framework.Audio.Recipes;
using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Framework.Audio.Music;

/// <summary>
/// Plays <see cref="WaltzScore"/> as a small band: celesta, glockenspiel or marimba on the tune, a plucked
/// bass on the first beat and a harp strumming the chord on the second and third, a soft thump and sleigh
/// bells. Notes ring on past the loop's end back into its start, so the loop joins without a seam.
/// </summary>
internal static class FestiveWaltz
{
    // Beat two of a waltz comes a touch early; that lilt is what makes it sway.
    private const double LiltBeats = 0.05;
    private const float StrumSeconds = 0.008f;
    private const float RoomWet = 0.22f;

    /// <exception cref="FormatException">A section's tune and chords do not have the same number of bars.</exception>
    public static float[] Render(int sampleRate)
    {
        var sections = WaltzScore.Sections
            .Select(section => (
                Melody: ScoreReader.Melody(section.Melody, WaltzScore.BeatsPerBar),
                Chords: ScoreReader.Chords(section.Chords),
                section.Voice))
            .ToArray();
        if (sections.Any(section => section.Melody.Length != section.Chords.Length))
        {
            throw new FormatException("Every bar of the tune needs its chord.");
        }

        var band = new Band(sampleRate);
        var mix = new float[sections.Sum(section => section.Melody.Length) * band.BarLength];
        var bar = 0;
        Chord? previousChord = null;
        foreach (var (melody, chords, voice) in sections)
        {
            for (var b = 0; b < melody.Length; b++, bar++)
            {
                band.PlayTune(mix, bar, melody[b], voice);
                previousChord = band.PlayAccompaniment(mix, bar, chords[b], previousChord, voice);
            }
        }

        Reverb.Apply(mix, sampleRate, RoomWet, looped: true);
        return mix;
    }

    private sealed class Band
    {
        private readonly int _beatLength;
        private readonly int _strumLength;
        private readonly CachedInstrument _celesta;
        private readonly CachedInstrument _glockenspiel;
        private readonly CachedInstrument _marimba;
        private readonly CachedInstrument _harp;
        private readonly CachedInstrument _bass;
        private readonly float[] _thump;
        private readonly float[] _sleighBell;

        public Band(int sampleRate)
        {
            _beatLength = SampleCount.Of(60 / WaltzScore.BeatsPerMinute, sampleRate);
            _celesta = new CachedInstrument(Motifs.Struck(Timbres.Celesta, 2f, sampleRate));
            _glockenspiel = new CachedInstrument(Motifs.Struck(Timbres.Glockenspiel, 1.6f, sampleRate));
            _marimba = new CachedInstrument(Motifs.Struck(Timbres.Marimba, 1.2f, sampleRate));
            _harp = new CachedInstrument(midi => PluckVoice.Render(Pitch.Hz(midi), 1.2f, brightness: 0.35f, decay: 0.5f, sampleRate, seed: (uint)midi));
            _bass = new CachedInstrument(midi => PluckVoice.Render(Pitch.Hz(midi), 1.4f, brightness: 0.12f, decay: 0.5f, sampleRate, seed: 200 + (uint)midi));
            _thump = Motifs.Pop(110, 48, glideSeconds: 0.08f, decay: 0.09f, seconds: 0.35f, sampleRate);
            _sleighBell = SleighBell(sampleRate);
            _strumLength = SampleCount.Of(StrumSeconds, sampleRate);
        }

        public int BarLength => _beatLength * WaltzScore.BeatsPerBar;

        public void PlayTune(float[] mix, int bar, ScoreNote[] notes, MelodyVoice voice)
        {
            foreach (var note in notes)
            {
                var at = Start(bar, note.Beat);
                var accent = note.Beat == 0 ? 1f : 0.82f;
                if (voice == MelodyVoice.Marimba)
                {
                    Mixer.AddLooped(mix, _marimba.Note(note.Midi), at, 0.55f * accent);
                    Mixer.AddLooped(mix, _celesta.Note(note.Midi), at, 0.15f * accent);
                    continue;
                }

                Mixer.AddLooped(mix, _celesta.Note(note.Midi), at, 0.5f * accent);
                if (voice == MelodyVoice.CelestaWithGlockenspiel)
                {
                    Mixer.AddLooped(mix, _glockenspiel.Note(note.Midi + 12), at, 0.12f * accent);
                }
            }
        }

        /// <summary>Oom on the first beat, pah-pah on the others; returns the chord that ends the bar.</summary>
        public Chord PlayAccompaniment(float[] mix, int bar, string[] chordNames, Chord? previous, MelodyVoice voice)
        {
            var first = WaltzScore.Chords[chordNames[0]];
            var last = WaltzScore.Chords[chordNames[^1]];

            // A chord held over from the bar before walks the bass to its fifth, as waltz basses do.
            var bass = first == previous ? first.BassFifth : first.Bass;
            Mixer.AddLooped(mix, _bass.Note(bass), Start(bar, 0), 0.6f);
            Mixer.AddLooped(mix, _thump, Start(bar, 0), 0.3f);
            if (chordNames.Length > 1)
            {
                Mixer.AddLooped(mix, _bass.Note(last.Bass), Start(bar, WaltzScore.BeatsPerBar - 1), 0.45f);
            }

            for (var beat = 1; beat < WaltzScore.BeatsPerBar; beat++)
            {
                var chord = beat == WaltzScore.BeatsPerBar - 1 ? last : first;
                var at = Start(bar, beat);
                var level = beat == 1 ? 0.16f : 0.13f;
                for (var t = 0; t < chord.Tones.Length; t++)
                {
                    Mixer.AddLooped(mix, _harp.Note(chord.Tones[t]), at + (t * _strumLength), level);
                }

                Mixer.AddLooped(mix, _sleighBell, at, 0.12f);
                if (voice == MelodyVoice.Marimba)
                {
                    // The flowing middle section gets a shaken off-beat as well.
                    Mixer.AddLooped(mix, _sleighBell, Start(bar, beat + 0.5), 0.06f);
                }
            }

            return last;
        }

        private int Start(int bar, double beat)
        {
            var lilt = beat == 1 ? LiltBeats : 0;
            return (bar * BarLength) + (int)Math.Round((beat - lilt) * _beatLength);
        }

        // A shake of tiny bells: three quick bursts of bright noise over a few clangy high partials.
        private static float[] SleighBell(int sampleRate)
        {
            const float seconds = 0.2f;
            var bell = AdditiveVoice.Render(
                [new Partial(1, 0.5f, 0.05f), new Partial(1.47f, 0.35f, 0.04f), new Partial(2.09f, 0.25f, 0.03f)],
                4100,
                seconds,
                sampleRate);
            float[] bursts = [0, 0.012f, 0.027f];
            for (var i = 0; i < bursts.Length; i++)
            {
                var shake = Motifs.Whoosh(
                    FilterMode.HighPass, PitchGlide.Steady(6000), q: 0.7f, attack: 0.001f, decay: 0.02f, seconds: 0.12f, sampleRate, seed: 300 + (uint)i);
                Mixer.Add(bell, shake, SampleCount.Of(bursts[i], sampleRate), 0.7f - (0.15f * i));
            }

            return bell;
        }
    }
}
