using Brackwell.Game.Popups;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Input;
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
        Assert.False(goals.scoreGoalGroup.ActiveSelf || goals.scoreGoalOnlyItem.ActiveSelf);

        game.Drag(2, 1, 2, 0);
        game.Seconds(1);
        Assert.Equal(20, game.Board.currentLimit);
        Assert.False(scene.gameStarted);

        game.Seconds(LevelGoalsPopup.ShownSeconds - 1);
        Assert.True(scene.gameStarted);
        game.Seconds(0.6f);
        Assert.Equal(0, game.OpenPopups());
        game.Drag(2, 1, 2, 0);

        Assert.Equal(19, game.Board.currentLimit);
    }

    [Fact]
    public void Closing_the_goals_popup_early_starts_play_at_once_and_the_next_swap_reaches_the_board()
    {
        using var game = GameSceneFixture.Start();

        game.Runtime.Input.KeyPressed(Key.Escape);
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
        scene.EndGame();

        game.Drag(2, 1, 2, 0);
        game.Seconds(1);
        scene.ShowComplimentText(ComplimentType.Super);
        game.Frames(1);

        Assert.Equal(20, game.Board.currentLimit);
        Assert.Equal(0, game.Sounds.Count("ComplimentText"));
        Assert.DoesNotContain(game.Triggers, fired => fired.Trigger == "ComplimentText");
    }

    [Fact]
    public void The_pause_button_opens_the_settings_and_pressing_it_again_closes_them()
    {
        using var game = GameSceneFixture.Start();
        game.PassGoalsPopup();
        var scene = game.Scene();

        scene.gameUi.settingsButton.Press();
        game.Seconds(0.3f);
        Assert.NotNull(game.TopPopup<InGameSettingsPopup>());
        Assert.Equal("Canvas", game.Find(GameUiLayout.SettingsButtonName)!.Parent!.Name);

        game.Drag(2, 1, 2, 0);
        Assert.Equal(20, game.Board.currentLimit);

        game.Seconds(0.5f);
        scene.gameUi.settingsButton.Press();
        game.Seconds(0.3f);
        Assert.Equal(0, game.OpenPopups());
        Assert.Equal(GameUiLayout.CanvasName, game.Find(GameUiLayout.SettingsButtonName)!.Parent!.Name);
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

    [Fact]
    public void A_presenter_named_StoryController_is_set_up_for_the_level()
    {
        using var game = GameSceneFixture.Build(level: 4);
        var presenter = game.Runtime.CreateEntity(GameScene.StoryControllerName).Add<FakePresenter>();
        game.Frames(1);

        Assert.Same(presenter, game.Scene().storyController);
        Assert.Equal([4], presenter.levels);
    }

    private sealed class FakePresenter : Component, IStoryPresenter
    {
        public readonly List<int> levels = [];
        public int finished;

        public void SetupForLevel(int levelId) => levels.Add(levelId);

        public void FinishAndDisable() => finished++;
    }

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
        Assert.Equal("Level 99 cannot be played", alert.titleText.Text);
        Assert.Contains("\"Levels/99\"", alert.bodyText.Text);
        Assert.Contains(reason, alert.bodyText.Text);
        Assert.False(game.Scene().gameStarted);
    }
}
