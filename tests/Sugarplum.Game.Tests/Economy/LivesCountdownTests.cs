/*
 * Checks how a running countdown turns frames into seconds and seconds into lives. A test sets the
 * stored lives, gets a countdown going directly, by losing a life or by resuming, then steps
 * frames of a chosen length and reads the lives, the time left and the reports. The time left
 * moves in whole seconds, while the started part of the next second gathers in accTime.
 */
namespace Sugarplum.Game.Tests.Economy;

public class LivesCountdownTests
{
    [Fact]
    public void A_long_frame_counts_one_second_and_drops_the_rest()
    {
        using var game = new EconomyGame();
        game.StoredLives = 3;
        game.Lives.StartCountdown(10);

        game.Step(1.7f);
        Assert.Equal(TimeSpan.FromSeconds(9), game.Lives.timeSpan);
        Assert.Equal(0f, game.Lives.accTime);

        // The 0.7 seconds beyond the first tick are gone, so 0.9 completes no second and the next
        // 0.1 does.
        game.Step(0.9f);
        Assert.Equal(TimeSpan.FromSeconds(9), game.Lives.timeSpan);

        game.Step(0.1f);
        Assert.Equal(TimeSpan.FromSeconds(8), game.Lives.timeSpan);
        // The frames add up to 2.7 seconds, which would leave 7.3 of the ten. A due time of 8
        // shows that a tick also moves the stored due time to match the countdown.
        Assert.Equal(8, game.DueInSeconds, 3);
    }

    [Theory]
    [InlineData(EconomyGame.MaxLives + 1, false)]
    [InlineData(EconomyGame.MaxLives, true)]
    public void Losing_a_life_starts_the_countdown_only_when_it_leaves_a_life_missing(int lives, bool counts)
    {
        using var game = new EconomyGame();
        game.StoredLives = lives;

        game.Lives.RemoveLife();

        Assert.Equal(lives - 1, game.StoredLives);
        Assert.Equal(counts, game.Lives.runningCountdown);
    }

    /// <summary>Frames of a steady rate that add up to a minute count a minute, so lives come on time while playing.</summary>
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(144)]
    public void Steady_frames_keep_the_countdown_in_time_with_the_clock(int framesPerSecond)
    {
        using var game = new EconomyGame();
        game.StoredLives = 3;
        game.Lives.StartCountdown(300);

        // Most frame times have no exact float value, so their sum may end just short of a second.
        // If a second then took 61 frames at 60 a second, 3600 frames would give 59 ticks and
        // leave 241.
        for (var i = 0; i < 60 * framesPerSecond; i++)
            game.Step(1f / framesPerSecond);

        Assert.Equal(TimeSpan.FromSeconds(240), game.Lives.timeSpan);
    }

    /// <summary>Whole seconds of frames from a countdown of <paramref name="countdown"/> seconds at <paramref name="lives"/>.</summary>
    [Theory]
    [InlineData(3, 2, 2, 4, 300, "update 1 3|update 0 3|finish 3|update 300 4")]
    [InlineData(4, 1, 1, 5, null, "update 0 4|finish 4|finish 5")]
    [InlineData(3, 0, 1, 4, 300, "update -1 3|finish 3|update 300 4")]
    [InlineData(0, 3, 1, 0, 2, "update 2 0")]
    public void Each_second_counts_down_and_the_end_brings_a_life(
        int lives, int countdown, int seconds, int expectedLives, int? expectedCountdown, string expectedReports)
    {
        using var game = new EconomyGame();
        game.StoredLives = lives;
        game.Lives.StartCountdown(countdown);
        var reports = new LivesReports().ListenTo(game.Lives);

        // A quarter is exact in binary, so four steps make one tick without rounding.
        for (var i = 0; i < seconds * 4; i++)
            game.Step(0.25f);

        Assert.Equal(expectedLives, game.StoredLives);
        Assert.Equal(expectedCountdown is not null, game.Lives.runningCountdown);
        if (expectedCountdown is { } left)
            Assert.Equal(TimeSpan.FromSeconds(left), game.Lives.timeSpan);
        // The finish report carries the count before the new life. What follows depends on the new
        // count: below the maximum a fresh countdown reports 300, at the maximum a second finish
        // reports 5.
        Assert.Equal(expectedReports.Split('|'), reports.Heard);
    }

    [Fact]
    public void A_countdown_under_a_second_ends_at_its_first_tick_with_one_life_added()
    {
        using var game = new EconomyGame();
        game.StoredLives = 3;
        game.SetDue(0.4);
        game.Game.Runtime.ApplicationPause(false);
        Assert.Equal(TimeSpan.Zero, game.Lives.timeSpan);

        // The due time passes during this step, yet the life waits for a full second of frames.
        game.Step(0.5f);
        Assert.Equal(3, game.StoredLives);
        game.Step(0.5f);

        Assert.Equal(4, game.StoredLives);
        Assert.Equal(TimeSpan.FromSeconds(EconomyGame.TimeToNextLife), game.Lives.timeSpan);
    }

    [Fact]
    public void An_idle_service_counts_nothing()
    {
        using var game = new EconomyGame();
        game.StoredLives = 5;
        var reports = new LivesReports().ListenTo(game.Lives);

        game.Step(3f);

        Assert.False(game.Lives.runningCountdown);
        Assert.Empty(reports.Heard);
    }
}
