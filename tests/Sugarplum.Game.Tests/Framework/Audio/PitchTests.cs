/*
 * Checks note names against MIDI numbers, and those against frequencies. Octaves count from C-1 at
 * 0, so C4 is (4 + 1) * 12 = 60.
 */
using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Tests.Framework.Audio;

public sealed class PitchTests
{
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#5", 78)]
    [InlineData("Eb6", 87)]
    [InlineData("B2", 47)]
    [InlineData("C-1", 0)]
    public void A_note_name_reads_as_its_midi_number(string name, int midi)
    {
        Assert.Equal(midi, Pitch.Parse(name));
    }

    [Fact]
    public void A4_is_440_hertz_and_an_octave_doubles_it()
    {
        Assert.Equal(440, Pitch.Hz(69), 1e-9);
        // Twelve semitones above 69 is 81.
        Assert.Equal(880, Pitch.Hz(81), 1e-9);
    }
}
