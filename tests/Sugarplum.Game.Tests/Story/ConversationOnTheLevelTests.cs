/*
 * Runs the story on a real headless level and checks how CharacterConvo gives way to dialogs and
 * to leaving the screen. A dialog pauses the conversation and hides its parts; closing it brings
 * them back at the same line. Leaving the level ends the conversation instead, whether through the
 * pause menu or by loading another screen directly. The tests look up the presenter once and go on
 * reading it after the level's screen is gone.
 */
using Quillon.CharSay;
using Sugarplum.Game.Screens.Game.Popups;
using Sugarplum.Game.Tests.Screens.Game;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Story;

public sealed class ConversationOnTheLevelTests
{
    [Fact]
    public void A_dialog_over_the_level_pauses_the_conversation_and_closing_it_brings_it_back()
    {
        // Start leaves the goals popup up, which this test needs; the other tests use
        // StartPlaying.
        using var game = HeadlessGame.Start(new HeadlessOptions { TellsTheStory = true });
        var presenter = game.Find(ConversationLayout.Name)!.Get<CharacterConvo>()!;
        var scene = game.Board.gameScene;

        // The welcome is due while the goals are still up: it waits under them.
        game.Seconds(CharacterConvo.WelcomeDelay + 0.1f);
        Assert.True(presenter.charSay.paused);
        Assert.Equal(ConversationState.AllHidden, presenter.currentState);

        game.Seconds(LevelGoalsPopup.ShownSeconds);
        Assert.False(presenter.charSay.paused);
        Assert.True(presenter.currentState.BannerIn);

        // The first press opens the pause menu; the same call further down closes it.
        scene.OnPauseButtonPressed();
        game.Frames(2);
        Assert.Equal(ConversationState.AllHidden, presenter.currentState);
        game.ClickCell(0, 0);
        game.Seconds(1);
        // The click and the second that passed did not move the story on, since the conversation
        // is hidden under the menu.
        Assert.Equal(1, presenter.charSay.gCurrentScenePos);

        scene.OnPauseButtonPressed();
        game.Seconds(1);
        Assert.True(presenter.currentState.BannerIn);
        Assert.Equal(1, presenter.charSay.gCurrentScenePos);
    }

    [Fact]
    public void Leaving_from_the_pause_menu_keeps_the_conversation_away_once_the_menu_closes()
    {
        using var game = HeadlessGame.StartPlaying(new HeadlessOptions { TellsTheStory = true });
        var presenter = game.Find(ConversationLayout.Name)!.Get<CharacterConvo>()!;
        game.Seconds(CharacterConvo.WelcomeDelay + 0.5f);
        Assert.True(presenter.IsHoldingPlay);

        // The way out runs through two popups, each needing a few frames to come up before
        // TopPopup can find it.
        game.Board.gameScene.OnPauseButtonPressed();
        game.Frames(3);
        game.TopPopup<InGameSettingsPopup>()!.OnExitButtonPressed();
        game.Frames(3);
        game.TopPopup<ExitGamePopup>()!.OnExitButtonPressed();
        // The way out leaves the level's screen, and its dialogs with it.
        game.Seconds(1.2f);
        Assert.Null(game.Find(Sugarplum.Game.Screens.Game.GameSceneLayout.Name));

        // Neither enabled nor paused: the conversation is over, so the closing of the popups had
        // nothing to resume.
        Assert.False(presenter.charSay.Enabled);
        Assert.False(presenter.charSay.paused);
        Assert.Equal(ConversationState.AllHidden, presenter.currentState);
    }

    [Fact]
    public void A_conversation_still_on_when_the_level_screen_goes_ends_with_it()
    {
        using var game = HeadlessGame.StartPlaying(new HeadlessOptions { TellsTheStory = true });
        var presenter = game.Find(ConversationLayout.Name)!.Get<CharacterConvo>()!;
        game.Seconds(CharacterConvo.WelcomeDelay + 0.5f);
        Assert.True(presenter.currentState.BannerIn);

        // No popup is opened first, so the conversation is still showing, not paused, when its
        // level goes.
        game.Runtime.Screens.Load(Sugarplum.Game.Screens.Map.LevelSceneLayout.Name);
        game.Seconds(1);

        Assert.False(presenter.charSay.Enabled);
        Assert.Equal(ConversationState.AllHidden, presenter.currentState);
    }
}
