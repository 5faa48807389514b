/*
 * Checks the course of the game screen: the goals popup that holds play back, the settings,
 * leaving for the map, the story presenter and the alert for a level that cannot be loaded.
 * Whether a swap reached the board is read from currentLimit, which starts at 20 and falls to 19
 * when one counts. GameSceneFixture.Start serves the ordinary tests and Build those that need the
 * story. Broken levels start HeadlessGame directly, because GameSceneFixture.Start asserts that a
 * goals popup opens.
 */
using System.Numerics;
using Brackwell.Game.Popups;
using Quillon.CharSay;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Input;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Board.Matching;
using Sugarplum.Game.Screens.Game;
using Sugarplum.Game.Screens.Game.Popups;
using Sugarplum.Game.Screens.Game.Ui;
using Sugarplum.Game.Tests.Board;

namespace Sugarplum.Game.Tests.Screens.Game;

public class GameSceneFlowTests
{
    [Fact]
    public void The_goals_popup_shows_the_goals_then_closes_itself_and_only_then_does_a_swap_count()
    {
        using var game = GameSceneFixture.Start(goals: """{ "$type": "Brackwell.Game.Common.CollectCandyGoal", "candyType": "Red", "amount": 6 }""");
        var scene = game.Scene();
        var goals = game.TopPopup<LevelGoalsPopup>();
        Assert.NotNull(goals);
        var display = Assert.Single(goals.goalGroup.Children).Get<GoalUiElement>()!;
        Assert.Equal(("Game/RedCandy", "6"), (display.image.Sprite!.Name, display.amountText.Text));
        // Asserting the "or" to be false requires both score displays to be hidden, since the
        // level has only a candy goal.
        Assert.False(goals.scoreGoalGroup.ActiveSelf || goals.scoreGoalOnlyItem.ActiveSelf);

        // This is the same swap that counts at the end of the test, so the open popup is the only
        // reason for it to fail here.
        game.Drag(2, 1, 2, 0);
        game.Seconds(1);
        Assert.Equal(20, game.Board.currentLimit);
        Assert.False(scene.gameStarted);

        // Completes ShownSeconds together with the second already run. Play may start now, and the
        // 0.6 s that follow let the popup go.
        game.Seconds(LevelGoalsPopup.ShownSeconds - 1);
        Assert.True(scene.gameStarted);
        game.Seconds(0.6f);
        Assert.Equal(0, game.OpenPopups());
        game.Drag(2, 1, 2, 0);

        Assert.Equal(19, game.Board.currentLimit);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_made_in_the_frame_that_closes_a_dialog_is_not_the_board_s_until_it_is_let_go(bool byKey)
    {
        using var game = GameSceneFixture.Start();
        game.Runtime.Input.KeyPressed(Key.Escape);
        game.Seconds(1);
        game.Board.gameScene.OnPauseButtonPressed();
        game.Seconds(1);

        // Escape and the press are both queued before the next frame, so the dialog closes in the
        // very frame in which the press arrives.
        game.Runtime.Input.KeyPressed(Key.Escape);
        if (byKey)
            game.Runtime.Input.KeyPressed(Key.Space);
        else
            game.PointerDownAtCell(2, 1);
        game.Frames(1);
        Assert.False(game.Board.gameScene.IsPopupOpen);
        if (!byKey)
        {
            // The pointer is still down from that press. Although no dialog is open any more,
            // dragging on and letting go must not become a swap.
            game.PointerMoveToCell(2, 0);
            game.Frames(1);
            game.PointerUpAtCell(2, 0);
        }
        game.Frames(2);

        Assert.Null(game.Board.selectedTile);
        Assert.Equal(20, game.Board.currentLimit);
        // A fresh press after the release counts, which shows that the board ignored one press and
        // did not stay locked.
        game.Drag(2, 1, 2, 0);
        Assert.Equal(19, game.Board.currentLimit);
    }

    [Fact]
    public void Closing_the_goals_popup_early_starts_play_at_once_and_the_next_swap_reaches_the_board()
    {
        using var game = GameSceneFixture.Start();

        game.Runtime.Input.KeyPressed(Key.Escape);
        // One frame is enough here; closing the popup by hand does not wait for the rest of
        // ShownSeconds.
        game.Frames(1);
        Assert.True(game.Scene().gameStarted);
        game.Drag(2, 1, 2, 0);

        Assert.Equal(19, game.Board.currentLimit);
    }

    [Fact]
    public void Once_the_level_has_ended_swaps_are_ignored_and_compliments_are_not_shown()
    {
        using var game = GameSceneFixture.Start();
        game.PassGoalsPopup();
        var scene = game.Scene();
        // Ends the level with all 20 moves left, so the swap below is refused because the level is
        // over and not for want of moves.
        scene.EndGame();

        game.Drag(2, 1, 2, 0);
        game.Seconds(1);
        scene.ShowComplimentText(ComplimentType.Super);
        game.Frames(1);

        Assert.Equal(20, game.Board.currentLimit);
        // Sound and animation trigger are checked separately, since either could betray a
        // compliment on its own.
        Assert.Equal(0, game.Sounds.Count("ComplimentText"));
        Assert.DoesNotContain(game.Triggers, fired => fired.Trigger == "ComplimentText");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_pause_button_opens_the_settings_over_which_it_stands_on_its_spot_and_pressing_it_again_closes_them(int width, int height)
    {
        using var game = GameSceneFixture.Start(width: width, height: height);
        game.PassGoalsPopup();
        var scene = game.Scene();
        var button = scene.gameUi.settingsButton.Entity;
        // The first element takes the name Parent from the expression; a method call lends no
        // name, so the rectangle is read as Item2.
        var home = (button.Parent, OnScreen(button));

        scene.gameUi.settingsButton.Press();
        game.Seconds(0.3f);
        Assert.NotNull(game.TopPopup<InGameSettingsPopup>());
        // The button moves to another parent while the settings are open. Its place is therefore
        // compared in screen pixels, which do not depend on the parent.
        Assert.Same(scene.canvas.Entity, button.Parent);
        AssertSameRect(home.Item2, OnScreen(button));

        game.Drag(2, 1, 2, 0);
        Assert.Equal(20, game.Board.currentLimit);

        game.Seconds(0.5f);
        scene.gameUi.settingsButton.Press();
        game.Seconds(0.3f);
        Assert.Equal(0, game.OpenPopups());
        Assert.Same(home.Parent, button.Parent);
        AssertSameRect(home.Item2, OnScreen(button));
    }

    /// <summary>Where an element is drawn, in screen pixels, whichever canvas holds it.</summary>
    private static Rect OnScreen(Entity element)
    {
        // Climbs to the nearest ancestor that has a Canvas. There must be one, or the walk runs
        // past the root and fails on null.
        var canvas = element.Parent!;
        while (canvas.Get<Canvas>() is null)
            canvas = canvas.Parent!;
        var rect = element.Get<RectTransform>()!.CanvasRect;
        // Conversion to the screen may turn an axis round, so the smaller and larger corners are
        // picked again afterwards.
        var (a, b) = (canvas.Get<Canvas>()!.ToScreen(rect.Min), canvas.Get<Canvas>()!.ToScreen(rect.Max));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Compares to two decimals, so that rounding in the conversion between canvas and screen does
    /// not fail the test.
    /// </summary>
    private static void AssertSameRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    [Fact]
    public void Esc_during_play_opens_the_settings_and_closes_them_again()
    {
        using var game = GameSceneFixture.Start();
        game.PassGoalsPopup();

        game.Runtime.Input.KeyPressed(Key.Escape);
        game.Frames(3);
        Assert.NotNull(game.TopPopup<InGameSettingsPopup>());
        game.Runtime.Input.KeyPressed(Key.Escape);
        game.Frames(1);

        Assert.Equal(0, game.OpenPopups());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(4, false)]
    public void The_presenter_named_StoryController_is_set_up_for_the_level(int level, bool opensWithAConversation)
    {
        using var game = GameSceneFixture.Build(level, story: true);
        game.Frames(1);

        var presenter = Assert.IsType<CharacterConvo>(game.Scene().storyController);
        // The presenter must sit on the very entity found under that name, not on another one
        // beside it.
        Assert.Same(game.Find(GameScene.StoryControllerName), presenter.Entity);
        Assert.Equal(opensWithAConversation, presenter.IsStoryPending);
    }

    [Fact]
    public void Leaving_through_the_settings_stops_the_conversation_asks_first_and_goes_to_the_map_free_before_any_move()
    {
        using var game = GameSceneFixture.Build(story: true);
        game.Frames(2);
        game.PassGoalsPopup();
        var presenter = (CharacterConvo)game.Scene().storyController!;
        Assert.True(presenter.charSay.Enabled);
        // The conversation still holds play although gameStarted is already true, so the test
        // leaves in the middle of it.
        Assert.True(presenter.IsHoldingPlay);
        var lives = game.Preferences.GetInt(Brackwell.Game.Common.PreferenceKeys.NumLives);

        game.Scene().OnPauseButtonPressed();
        game.Frames(3);
        game.TopPopup<InGameSettingsPopup>()!.OnExitButtonPressed();
        // No frame has run since the button was pressed, so the handler itself must stop the
        // conversation before the exit popup appears.
        Assert.False(presenter.charSay.Enabled);
        Assert.Equal(ConversationState.AllHidden, presenter.currentState);
        game.Frames(3);
        var exit = game.TopPopup<ExitGamePopup>();
        Assert.NotNull(exit);
        Assert.Equal(lives, game.Preferences.GetInt(Brackwell.Game.Common.PreferenceKeys.NumLives));

        exit.OnExitButtonPressed();
        game.Seconds(1.2f);

        // No swap was made, so leaving costs no life, neither on asking nor on confirming.
        Assert.Equal(lives, game.Preferences.GetInt(Brackwell.Game.Common.PreferenceKeys.NumLives));
        Assert.Equal(Sugarplum.Game.Screens.Map.LevelSceneLayout.Name, game.Runtime.Screens.Current);
    }

    /// <summary>
    /// Null means that no file is supplied at all. The second row breaks JSON with its comma before
    /// the brace, and the third is well formed but names only two colours.
    /// </summary>
    public static TheoryData<string?, string> BrokenLevels => new()
    {
        { null, "there is no such resource" },
        { """{ "width": 9, }""", "not valid JSON" },
        { LevelFixture.Json(GameSceneFixture.Rows, colors: "\"Red\", \"Blue\""), "at least three distinct colours" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_level_that_cannot_be_loaded_opens_an_alert_naming_the_level_and_the_reason(string? file, string reason)
    {
        var fixtures = new Dictionary<string, string>();
        if (file is not null)
            fixtures["Levels/99"] = file;
        using var game = Sugarplum.Headless.HeadlessGame.Start(new Sugarplum.Headless.HeadlessOptions { Level = 99, Fixtures = fixtures });
        game.Frames(2);

        var alert = game.TopPopup<AlertPopup>();
        Assert.NotNull(alert);
        Assert.Equal("Level 99", alert.titleText.Text);
        Assert.StartsWith("This level cannot be played.", alert.bodyText.Text);
        Assert.Contains("\"Levels/99\"", alert.bodyText.Text);
        Assert.Contains(reason, alert.bodyText.Text);
        Assert.False(game.Scene().gameStarted);
        // The alert stands alone: play has not started and the game's own display is hidden.
        Assert.False(game.Scene().gameUi.Entity.ActiveSelf);
    }
}
