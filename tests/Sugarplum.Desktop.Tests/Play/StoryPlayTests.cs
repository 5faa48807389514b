using SkiaSharp;
using Sugarplum.Desktop.Tests.Window;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Desktop.Tests.Play;

/// <summary>
/// Level 1 read through in a real window with real clicks and keys: the "Welcome" conversation and the scene it
/// leads to, the first-time card for the honey the play test's own level 1 (PlayStory/Levels) carries, and the
/// booster tour, until the board is the player's. Pictures: SHAPE-story-banner.png, SHAPE-story-left.png,
/// SHAPE-story-right.png (a chat line on each side), SHAPE-story-card.png, beside the other play pictures.
/// </summary>
[Collection(WindowInThisProcess.Name)]
public sealed class StoryPlayTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sugarplum-story-");

    public void Dispose() => _folder.Delete(recursive: true);

    [PlayTheory(PopupPaths.LevelGoalsPopup)]
    [MemberData(nameof(PlayTests.Shapes), MemberType = typeof(PlayTests))]
    public void Level_one_is_read_through_its_welcome_its_first_card_and_the_booster_tour_with_clicks_and_keys(
        string shape, string window)
    {
        using var screen = VirtualScreen.Start(1920, 1200);
        using var game = PlayedGame.Start(screen, window, level: 1, _folder.FullName, overlay: "PlayStory");

        var banner = Settled(game, "Welcome", 1, "the welcome banner");
        Assert.Equal("B", banner.Story!.Shows);
        Picture(game, shape, "banner", banner);
        Tap(game, banner, "click");

        var left = Settled(game, "Welcome", 2, "Holly's hello on the left");
        Assert.Equal("Ll", left.Story!.Shows);
        Picture(game, shape, "left", left);
        Tap(game, left, "space");

        var right = Settled(game, "Welcome", 3, "Frost's answer on the right");
        Assert.Equal("LRr", right.Story!.Shows);
        Picture(game, shape, "right", right);
        Tap(game, right, "click");

        // A click while a line is still coming shows all of it and stays on that line.
        var revealing = game.WaitUntil(status => status.Story is { Name: "Welcome", Line: 4, Revealing: true }, "Holly's long line being revealed");
        game.Input.Click(revealing.Cell(3, 3));
        var shown = game.WaitUntil(status => status.Story is { Revealing: false }, "the whole line at once");
        Assert.Equal(("Welcome", 4), (shown.Story!.Name, shown.Story.Line));
        Assert.False(shown.Selected);
        Tap(game, shown, "Return");

        // The welcome's last line loads the scene of the first goal, whose narration goes on by itself.
        Tap(game, Settled(game, "FirstGoal", 2, "Frost telling the first goal"), "Return");
        Tap(game, Settled(game, "FirstGoal", 3, "the goal's banner"), "click");
        Tap(game, Settled(game, "FirstGoal", 6, "Holly's good luck after the narration"), "Return");

        var card = Settled(game, "MeetHoney", 1, "the first-time card for honey");
        Assert.Equal("Ll", card.Story!.Shows);
        Picture(game, shape, "card", card);
        Tap(game, card, "click");

        for (var step = 0; step < 3; step++)
        {
            // Every step of the tour goes on at a click.
            var tour = game.WaitUntil(status => status.Story is { Name: "tutorial:Boosters", Holding: true } tutorial && tutorial.Line == step, $"step {step} of the booster tour");
            game.Input.Click(tour.Cell(3, 3));
        }

        var board = game.WaitUntil(status => status.ReadyForMove, "the board once the story has been told");
        Assert.Equal(15, board.Limit);
        Assert.False(board.Story!.Holding);
    }

    [PlayTheory(PopupPaths.LevelGoalsPopup)]
    [MemberData(nameof(PlayTests.Shapes), MemberType = typeof(PlayTests))]
    public void Esc_skips_level_one_s_welcome_then_its_card_and_the_booster_tour_and_the_board_is_the_player_s(string shape, string window)
    {
        using var screen = VirtualScreen.Start(1920, 1200);
        using var game = PlayedGame.Start(screen, window, level: 1, _folder.FullName, overlay: "PlayStory");

        // Esc is pressed only once what it skips is on the screen: in the frames before, it would pause the level.
        var banner = Settled(game, "Welcome", 1, "the welcome banner");
        Picture(game, shape, "skip", banner);
        game.Input.Keys("Escape");
        game.WaitUntil(status => status.Story is { Name: "MeetHoney", Holding: true }, "the first-time card, the welcome skipped");
        game.Input.Keys("Escape");
        game.WaitUntil(status => status.Story is { Name: "tutorial:Boosters", Holding: true }, "the booster tour, the card skipped");
        game.Input.Keys("Escape");

        var board = game.WaitUntil(status => status.ReadyForMove, "the board once everything is skipped");
        Assert.Null(board.Popup);
        Assert.Equal(15, board.Limit);
    }

    [PlayTheory(PopupPaths.LevelGoalsPopup)]
    [MemberData(nameof(PlayTests.Shapes), MemberType = typeof(PlayTests))]
    public void A_timed_level_s_clock_waits_while_its_card_is_read_and_runs_once_the_card_is_skipped(string shape, string window)
    {
        using var screen = VirtualScreen.Start(1920, 1200);
        using var game = PlayedGame.Start(screen, window, level: 2, _folder.FullName, overlay: "PlayStory");
        game.WaitUntil(status => status.Popup == "LevelGoalsPopup", "the goals popup");
        game.Input.Keys("Return");

        var card = game.WaitUntil(status => status.Story is { Name: "MeetTimeLimit", Revealing: false }, "the card on the time limit");
        Picture(game, shape, "clock-card", card);
        var held = game.WaitUntil(status => status.Frame > card.Frame + 180, "three seconds of the card");
        Assert.Equal(card.Limit, held.Limit);

        game.Input.Keys("Escape");
        game.WaitUntil(status => status.Story is { Name: "tutorial:Boosters", Holding: true }, "the booster tour, the card skipped");
        game.Input.Keys("Escape");
        var free = game.WaitUntil(status => status.ReadyForMove && !status.Story!.Holding, "the board once the story is skipped");
        game.WaitUntil(status => status.Limit <= free.Limit - 2, "the clock running again");
    }

    /// <summary>Waits until the scene has played up to the line and shows it whole.</summary>
    private static GameStatus Settled(PlayedGame game, string scene, int line, string what) =>
        game.WaitUntil(status => status.Story is { Revealing: false } story && story.Name == scene && story.Line == line, what);

    /// <summary>Moves on from a line shown whole, by a click on the board or a key.</summary>
    private static void Tap(PlayedGame game, GameStatus status, string how)
    {
        if (how == "click")
            game.Input.Click(status.Cell(3, 3));
        else
            game.Input.Keys(how);
    }

    private static void Picture(PlayedGame game, string shape, string what, GameStatus status)
    {
        game.LetTheDialogsMove();
        var path = Path.Combine(
            Environment.GetEnvironmentVariable("SUGARPLUM_PLAY_PICTURES") ?? Path.Combine(AppContext.BaseDirectory, "play-pictures"),
            $"{shape}-story-{what}.png");
        game.Screenshot(path);
        using var bitmap = SKBitmap.Decode(path);
        Assert.Equal((status.Window[0], status.Window[1]), (bitmap.Width, bitmap.Height));
        var whole = Region.Of(bitmap, 0, 0, bitmap.Width, bitmap.Height);
        Assert.True(whole.DistinctColours >= 64, $"{path} has only {whole.DistinctColours} colours");
    }
}
