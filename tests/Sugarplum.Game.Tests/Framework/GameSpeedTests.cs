/*
 * Checks that the chosen game speed changes how fast a level plays but not what happens in it.
 * Play runs a whole seeded level without a display and returns an Outcome, which the first test
 * compares between speeds. The other tests cover the level timer, a change of speed during a level
 * and the reading of the stored setting. Speed reaches the game through PlaySettings, which is
 * stored under "game_speed" and acts on the time scale of the runtime's clock.
 */
using Sugarplum.Game.Framework;
using Sugarplum.Game.Screens.Game.Popups;
using Sugarplum.Game.Tests.Board;
using Sugarplum.Game.Tests.Board.Limits;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Framework;

public class GameSpeedTests
{
    // Random candies around a marshmallow and a chocolate that spreads, so the refills, the spread and the award
    // all draw on the seeded chance.
    private static readonly string[] Board = [".......", ".......", "..M....", ".......", "....C..", ".......", "......."];

    /// <summary>
    /// Goes into the level's JSON as its only goal. The seeded run must reach this score within the
    /// moves Play allows, because the test expects a win.
    /// </summary>
    private const string ReachScore = "{ \"$type\": \"Brackwell.Game.Common.ReachScoreGoal\", \"score\": 2500 }";

    /// <summary>What a game came to: the board and score after every move, the end it reached, and how long it took.</summary>
    private sealed record Outcome(List<string> Settles, string End, int Frames);

    [Theory]
    [InlineData(GameSpeed.Fast, false)]
    [InlineData(GameSpeed.Fastest, false)]
    [InlineData(GameSpeed.Normal, true)]
    [InlineData(GameSpeed.Fastest, true)]
    public void A_seeded_game_ends_the_same_at_every_speed_and_with_reduced_motion_only_sooner(GameSpeed speed, bool reducedMotion)
    {
        var normal = Play(GameSpeed.Normal, reducedMotion: false);
        var other = Play(speed, reducedMotion);

        // Requires a real win first, so that two runs which both ran out of moves cannot count as
        // agreement.
        Assert.StartsWith("won", normal.End);
        Assert.Equal(normal.Settles, other.Settles);
        Assert.Equal(normal.End, other.End);
        // Reduced motion alone must not change the frame count at all. At a higher speed the count
        // has to shrink by the factor, with a tenth of slack: 3000 normal frames at a factor of
        // 1.5 allow at most 2200.
        if (speed == GameSpeed.Normal)
            Assert.Equal(normal.Frames, other.Frames);
        else
            Assert.InRange(other.Frames, 0, normal.Frames / PlaySettings.FactorOf(speed) * 1.1f);
    }

    [Theory]
    [InlineData(GameSpeed.Normal)]
    [InlineData(GameSpeed.Fastest)]
    public void A_timed_level_counts_real_seconds_at_every_speed(GameSpeed speed)
    {
        using var game = EndOfLevelScreen.Start(Board, EndOfLevelScreen.Time(10));
        PlaySettings.Of(game.Runtime).Speed = speed;
        var clock = game.Board.gameUi!.limitText;

        // Waits for the display to change first, so the measurement below starts on the edge of a
        // second and not somewhere inside one.
        game.SecondsUntil(() => clock.Text == "00:08");

        // If the countdown followed the sped-up clock, a factor of 2 would make this half a
        // second. The last argument compares to two decimals.
        Assert.Equal(1.0f, game.SecondsUntil(() => clock.Text == "00:07"), 2);
        // Shows that the speed really was in force while the second was measured.
        Assert.Equal(PlaySettings.FactorOf(speed), game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void A_speed_chosen_during_a_level_applies_at_once_and_the_level_left_behind_gives_back_normal_time()
    {
        using var game = BoardFixture.Start(Board, goals: ReachScore);
        var settings = PlaySettings.Of(game.Runtime);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);

        settings.Speed = GameSpeed.Fast;
        Assert.Equal(1.5f, game.Runtime.Clock.TimeScale);
        Assert.Equal(1, game.Preferences.GetInt("game_speed"));

        game.Board.gameScene.Entity.Destroy();
        game.Frames(1);
        // Changing the speed once more after the level is gone catches two mistakes with one
        // check: a level that leaves its 1.5 behind, and a setting that still reaches the clock.
        settings.Speed = GameSpeed.Fastest;
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
    }

    /// <summary>
    /// The values 7 and -1 lie above and below the known speeds, so both sides of the range are
    /// seen to fall back to Normal.
    /// </summary>
    [Theory]
    [InlineData(0, GameSpeed.Normal)]
    [InlineData(1, GameSpeed.Fast)]
    [InlineData(2, GameSpeed.Fastest)]
    [InlineData(7, GameSpeed.Normal)]
    [InlineData(-1, GameSpeed.Normal)]
    public void The_stored_speed_is_read_and_an_unknown_one_plays_at_normal_speed(int stored, GameSpeed expected)
    {
        using var game = HeadlessGame.Create();
        game.Preferences.SetInt("game_speed", stored);

        Assert.Equal(expected, PlaySettings.Of(game.Runtime).Speed);
    }

    /// <summary>Plays the first listed swap after every settle until the level ends and its dialog opens.</summary>
    private static Outcome Play(GameSpeed speed, bool reducedMotion)
    {
        // The replaced text must match the fixture's JSON to the letter. Replace returns the
        // string unchanged when it finds nothing, and the level would then keep its own limit
        // without any error.
        var json = LevelFixture.Json(Board, goals: ReachScore)
            .Replace("\"limitType\": \"Moves\", \"limit\": 20", EndOfLevelScreen.Moves(12, award: true));
        var preferences = new Sugarplum.Engine.Preferences.InMemoryPreferences();
        // Stored before the game starts, so the speed holds from the first frame of the level.
        preferences.SetInt("game_speed", (int)speed);
        preferences.SetInt("reduced_motion", reducedMotion ? 1 : 0);
        using var game = HeadlessGame.StartPlaying(new HeadlessOptions
        {
            Seed = 99,
            Preferences = preferences,
            Fixtures = new Dictionary<string, string> { ["Levels/1"] = json },
        });
        var board = game.Board;
        var scene = board.gameScene;
        var settles = new List<string>();
        var started = game.Runtime.Clock.FrameCount;
        // Twelve moves end the level; one that runs on past the bound fails the wait for its dialog below.
        for (var move = 0; move < 100 && !scene.gameFinished; move++)
        {
            game.PlayAnyMove();
            // Gives each move up to 3600 frames, a minute at 60 frames a second, to come to rest.
            // A frame runs before each check, so the board is not taken as settled right after the
            // swap is asked for.
            for (var frame = 0; frame < 60 * 60 && !scene.gameFinished; frame++)
            {
                game.Frames(1);
                if (!board.inputLocked && !board.currentlySwapping && game.Runtime.Tweens.Count == 0)
                    break;
            }
            // Written after the last move too, where the wait ends as soon as the game is
            // finished.
            settles.Add($"{board.gameState.score} {board.currentLimit} {string.Join('/', board.Picture())}");
        }
        // The board can still change between the finish and the dialog, as the award for moves
        // left plays out, so the end is read only once a dialog is open.
        game.SecondsUntil(() => game.IsOpen(PopupPaths.WinPopup) || game.IsOpen(PopupPaths.NoMovesOrTimePopup), limit: 120);
        var end = $"{(game.IsOpen(PopupPaths.WinPopup) ? "won" : "out of moves")} with {board.gameState.score} points, " +
            string.Join('/', board.Picture());
        return new Outcome(settles, end, (int)(game.Runtime.Clock.FrameCount - started));
    }
}
