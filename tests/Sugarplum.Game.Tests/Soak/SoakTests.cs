using Sugarplum.Headless.Soak;

namespace Sugarplum.Game.Tests.Soak;

public class SoakTests
{
    public static TheoryData<int> Levels =>
        [.. Enumerable.Range(1, Brackwell.Game.Common.PuzzleMatchManager.CountLevels(Data.ShippedContent.Open()))];

    /// <summary>A short soak of every shipped level; the soak command plays long enough to check the pools warm up.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Random_play_on_a_shipped_level_keeps_every_board_invariant(int level)
    {
        var report = SoakBot.Play(level, moves: 60, seed: 1000 + level);

        Assert.True(report.Failures.Count == 0, string.Join("\n", report.Failures));
        // A level can be lost to a board no reshuffle mends (chocolate everywhere); short of that, every move is played.
        Assert.True(report.MovesPlayed == 60 || report.EndedStuck, $"only {report.MovesPlayed} moves were played");
    }

    [Fact]
    public void Pools_stop_growing_once_a_level_has_been_played_for_a_while()
    {
        var report = SoakBot.Play(level: 3, moves: 220, seed: 77);

        Assert.True(report.Failures.Count == 0, string.Join("\n", report.Failures));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(10)]
    public void Boosters_set_off_through_their_buttons_keep_every_board_invariant(int level)
    {
        var report = SoakBot.Play(level, moves: 60, seed: 31, boosterEvery: 3);

        Assert.True(report.Failures.Count == 0, string.Join("\n", report.Failures));
        Assert.InRange(report.Boosters, 5, 60);
    }
}
