/*
 * Checks the cards that explain a level's new things, from finding those things to showing,
 * remembering and closing the cards. LevelNovelties reads the things out of a level, the presenter
 * plays a "Meet" scene for each one not yet marked in the preferences, and the booster tutorial
 * comes after them. Most of the game tests start through Play, whose small level gives a
 * Marshmallow card and then an Ice card, and move on with Tap. While a card is up the board is
 * held, which also stops the clock, the idle hint and swaps.
 */
using Quillon.CharSay;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Tests.Board;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Story;

public sealed class FirstTimeCardTests
{
    /// <summary>
    /// Each row gives the board's rows, an element laid on its cells or null, the limit type, and
    /// the names expected. The names are compared in order, and a thing found twice is named once:
    /// the two M cells of the second level give one Marshmallow.
    /// </summary>
    public static TheoryData<string[], string?, string, string[]> Levels => new()
    {
        { ["RGBY", "GBYR"], null, "Moves", [] },
        { ["RGMY", "MCUR"], null, "Moves", ["Marshmallow", "Chocolate", "Unbreakable"] },
        { ["cw-|", "%*gR"], null, "Moves", ["Cherry", "Watermelon", "Striped", "Wrapped", "ColorBomb", "Gingerbread"] },
        { ["RGBY", "GBYR"], "Syrup2", "Time", ["Syrup", "TimeLimit"] },
        { ["RGBY", "GBYR"], "Ice", "Moves", ["Ice"] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_names_each_blocker_element_collectable_special_candy_and_time_limit_once(
        string[] rows, string? element, string limit, string[] expected)
    {
        // The limit type is swapped in the finished JSON text, so the searched string must match
        // the fixture's spacing exactly; otherwise Replace changes nothing and the level stays on
        // moves. For "Moves" it replaces the text with itself.
        var json = LevelFixture.Json(rows, element: element is null ? null : (_, _) => element)
            .Replace("\"limitType\": \"Moves\"", $"\"limitType\": \"{limit}\"");
        var content = new Sugarplum.Engine.Resources.MemoryContentSource();
        content.Set("Levels/1", json);
        var level = Brackwell.Game.Common.FileUtils.LoadJsonFile<Brackwell.Game.Common.Level>(content, "Levels/1");

        Assert.Equal(expected, LevelNovelties.Of(level));
    }

    /// <summary>
    /// Starts level 2 on a board four cells wide with one M at column 3 of row 0 and Ice at column
    /// 0 of row 2, which are cells 3 and 8 counted row by row. The caller hands in the preferences
    /// so that two games can share what has been explained. The fixture writes id 1, so the id is
    /// changed to agree with the level's path.
    /// </summary>
    private static HeadlessGame Play(IPreferences preferences) => HeadlessGame.StartPlaying(new HeadlessOptions
    {
        Level = 2,
        TellsTheStory = true,
        Preferences = preferences,
        Fixtures = new Dictionary<string, string>
        {
            ["Levels/2"] = LevelFixture.Json(["RRGM", "GBRY", "BYGB"], element: (x, y) => x == 0 && y == 2 ? "Ice" : null)
                .Replace("\"id\": 1,", "\"id\": 2,"),
        },
    });

    private static CharacterConvo Presenter(HeadlessGame game) => game.Find(ConversationLayout.Name)!.Get<CharacterConvo>()!;

    /// <summary>
    /// Moves the story on by one line. The six seconds let the line come up in full first, since a
    /// press during the reveal would only show the rest of it. The pointer is held for one frame so
    /// the press is seen, and the last two frames let the next line or card start.
    /// </summary>
    private static void Tap(HeadlessGame game)
    {
        game.Seconds(6);
        game.PointerDown(new(30, 30));
        game.Frames(1);
        game.PointerUp(new(30, 30));
        game.Frames(2);
    }

    [Fact]
    public void Each_new_thing_is_explained_once_play_begins_then_kept_as_explained_until_the_reset()
    {
        var preferences = new InMemoryPreferences();
        using (var game = Play(preferences))
        {
            var presenter = Presenter(game);
            game.Frames(2);
            Assert.Equal("MeetMarshmallow", presenter.charSay.currentScene?.name);
            Assert.StartsWith("Marshmallows", presenter.leftTextLabel.Text, StringComparison.Ordinal);
            Assert.True(presenter.IsHoldingPlay);
            // The mark is set as soon as the card is up, before any press has moved past it.
            Assert.True(FirstTimeCards.IsExplained(preferences, "Marshmallow"));

            Tap(game);
            Assert.Equal("MeetIce", presenter.charSay.currentScene?.name);
            Assert.Equal(CharSay.TextImagesFolder + "Ice", presenter.rightTextBoxImage.Sprite?.Name);

            // The booster bar is shown last, by the tutorial, each of its three steps going on at a press, and then
            // the board is the player's.
            Tap(game);
            Assert.Equal(FirstTimeCards.BoosterTutorial, presenter.charSay.currentTutorial?.name);
            Tap(game);
            Tap(game);
            Assert.NotNull(presenter.charSay.currentTutorial);
            Tap(game);
            Assert.Null(presenter.charSay.currentTutorial);
            game.Seconds(1);
            Assert.False(presenter.IsHoldingPlay);
            Assert.Empty(presenter.firstTimeCards.Waiting);
        }

        // A second game on the same preferences finds both things marked, so no scene starts and
        // nothing is left in the queue.
        using (var again = Play(preferences))
        {
            again.Frames(2);
            Assert.Null(Presenter(again).charSay.currentScene);
            Assert.Empty(Presenter(again).firstTimeCards.Waiting);
        }

        FirstTimeCards.ResetExplained(preferences);
        using var reset = Play(preferences);
        reset.Frames(2);
        Assert.Equal("MeetMarshmallow", Presenter(reset).charSay.currentScene?.name);
    }

    [Fact]
    public void A_timed_level_s_clock_waits_while_its_card_holds_the_board_and_runs_on_under_a_dialog()
    {
        // This board has no blockers or elements, so the time limit is the one new thing and its
        // card comes first. Both replacements rely on the fixture's exact text, which has a limit
        // of 20 moves; here it becomes 60 seconds.
        using var game = HeadlessGame.StartPlaying(new HeadlessOptions
        {
            Level = 2,
            TellsTheStory = true,
            Fixtures = new Dictionary<string, string>
            {
                ["Levels/2"] = LevelFixture.Json(["RRGB", "GBRY", "BYGB"]).Replace("\"id\": 1,", "\"id\": 2,")
                    .Replace("\"limitType\": \"Moves\", \"limit\": 20", "\"limitType\": \"Time\", \"limit\": 60"),
            },
        });
        var presenter = Presenter(game);
        game.Frames(2);
        Assert.Equal("MeetTimeLimit", presenter.charSay.currentScene?.name);
        var atCard = game.Board.currentLimit;

        // Twelve seconds would show plainly on a running clock, so an equal value proves that the
        // hold stops it.
        game.Seconds(12);
        Assert.True(presenter.IsHoldingPlay);
        Assert.Equal(atCard, game.Board.currentLimit);

        // Read through: the card, its second line, then the booster tour's steps.
        for (var press = 0; press < 12 && presenter.IsHoldingPlay; press++)
            Tap(game);
        Assert.False(presenter.IsHoldingPlay);
        var afterCard = game.Board.currentLimit;
        // The clock may tick once in the moments between the end of the hold and this reading, so
        // one second of difference is accepted.
        Assert.InRange(afterCard, atCard - 1, atCard);

        // The pause menu is no card: the clock runs on under it, and the menu says so.
        game.Board.gameScene.OnPauseButtonPressed();
        game.Seconds(5);
        Assert.Equal(afterCard - 5, game.Board.currentLimit);
        Assert.True(game.Find("ClockNote")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_idle_hint_waits_while_a_card_holds_the_board_and_shows_within_its_wait_once_the_card_is_read()
    {
        using var game = Play(new InMemoryPreferences());
        var presenter = Presenter(game);
        game.Frames(2);
        // No hint may appear however long the card stays unread, because a hint would point at a
        // board that takes no input.
        game.Seconds(12);
        Assert.True(presenter.IsHoldingPlay);
        Assert.Empty(game.Board.suggestedMatch);

        // The count keeps a story that never lets go from looping forever; the assertion after the
        // loop then fails instead.
        for (var press = 0; press < 8 && presenter.IsHoldingPlay; press++)
            Tap(game);
        Assert.False(presenter.IsHoldingPlay);
        Assert.Empty(game.Board.suggestedMatch);
        // The last card has just closed and no hint is up yet, so one full wait from here has to
        // be enough to bring it.
        game.Seconds(Brackwell.Game.Common.GameplayConstants.TimeBetweenRandomMatchSuggestions);

        Assert.NotEmpty(game.Board.suggestedMatch);
    }

    [Fact]
    public void A_golden_frame_pulses_round_the_first_cell_showing_what_the_card_explains_and_goes_with_the_cards()
    {
        using var game = Play(new InMemoryPreferences());
        var presenter = Presenter(game);
        var ring = game.Find(ConversationLayout.Name)!.Get<CardSpotlight>()!.ring.Entity;
        game.Frames(2);

        Assert.Equal("MeetMarshmallow", presenter.charSay.currentScene?.name);
        Assert.True(ring.ActiveInHierarchy);
        // Cell 3 is the M at the end of the first row, and positions are compared to three
        // decimals.
        Assert.Equal(game.Board.tilePositions[3].X, ring.Position.X, 3);
        Assert.Equal(game.Board.tilePositions[3].Y, ring.Position.Y, 3);
        Tap(game);
        Assert.Equal("MeetIce", presenter.charSay.currentScene?.name);
        // Cell 8 is column 0 of row 2 (2 * 4 + 0), where Play lays the Ice, so the ring has moved
        // on with the card.
        Assert.Equal(game.Board.tilePositions[8].X, ring.Position.X, 3);

        for (var press = 0; press < 8 && presenter.IsHoldingPlay; press++)
            Tap(game);
        Assert.False(ring.ActiveInHierarchy);
    }

    [Fact]
    public void The_piece_a_card_speaks_of_is_drawn_inside_its_bubble_clear_of_the_text()
    {
        using var game = Play(new InMemoryPreferences());
        var presenter = Presenter(game);
        game.Frames(2);
        Tap(game);
        game.Frames(2);
        Assert.Equal(CharSay.TextImagesFolder + "Ice", presenter.rightTextBoxImage.Sprite?.Name);

        var picture = presenter.rightTextBoxImage.Entity.Get<Sugarplum.Engine.UI.RectTransform>()!.CanvasRect;
        var bubble = presenter.rightTextBoxImage.Entity.Parent!.Get<Sugarplum.Engine.UI.RectTransform>()!.CanvasRect;
        var text = presenter.rightTextLabel.Entity.Get<Sugarplum.Engine.UI.RectTransform>()!.CanvasRect;
        // Holding both opposite corners means the bubble holds the whole picture.
        Assert.True(bubble.Contains(picture.Min) && bubble.Contains(picture.Max), $"{picture} outside {bubble}");
        Assert.True(picture.Max.X <= text.Min.X, $"{picture} over the text {text}");
    }

    [Fact]
    public void The_board_takes_no_swap_while_a_card_is_showing()
    {
        using var game = Play(new InMemoryPreferences());
        game.Frames(2);

        // Read as column and row, this moves the R at (2, 1) up into the G's place at (2, 0). The
        // top row would become R R R M, a match that spends a move, so an unchanged limit of 20
        // shows that the swap was refused and not merely fruitless.
        game.Drag(2, 1, 2, 0);
        game.Frames(30);

        Assert.Equal(20, game.Board.currentLimit);
    }
}
