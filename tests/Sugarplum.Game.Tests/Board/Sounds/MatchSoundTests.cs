using Sugarplum.Game.Board;

namespace Sugarplum.Game.Tests.Board.Sounds;

public sealed class MatchSoundTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1.1225)]
    [InlineData(3, 1.4142)]
    [InlineData(7, 2.2449)]
    [InlineData(12, 2.2449)]
    public void The_match_sound_climbs_a_whole_tone_a_cascade_pass_up_to_its_seventh(int pass, float pitch) =>
        Assert.Equal(pitch, GameBoard.MatchPitch(pass), 3);

    [Fact]
    public void A_cascade_plays_each_pass_s_match_higher_than_the_last_every_piece_of_a_pass_alike_and_varied_a_little()
    {
        // The greens lined up in the first column clear, the red above them drops into the bottom row and lines up
        // with the two reds there: a second pass.
        using var game = BoardFixture.Start(["RBYB", "GYBY", "BGYB", "GRRY"]);
        game.Sounds.Clear();

        game.Drag(1, 2, 0, 2);
        game.Settle();

        var pitches = game.Sounds.PitchesOf("CandyMatch").Distinct().ToList();
        Assert.True(pitches.Count >= 2, $"Heard {pitches.Count} pitches.");
        var wobble = MathF.Pow(2, GameBoard.PitchVariationSemitones / 12);
        for (var pass = 0; pass < pitches.Count; pass++)
        {
            Assert.InRange(pitches[pass], GameBoard.MatchPitch(pass) / wobble, GameBoard.MatchPitch(pass) * wobble);
            if (pass > 0)
                Assert.True(pitches[pass] > pitches[pass - 1]);
        }
        Assert.NotEqual(GameBoard.MatchPitch(0), pitches[0]);
    }
}
