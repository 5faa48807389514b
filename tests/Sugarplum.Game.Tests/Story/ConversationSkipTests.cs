/*
 * Runs the first level's opening in a headless game and follows which part of it takes the Escape
 * key and the skip button. The welcome holds the board once the goals popup and a delay have
 * passed, Escape ends it, the skip button ends the booster tutorial that follows, and only then
 * does Escape open a popup. Each step starts from the state the one before it left, so their order
 * matters.
 */
using Brackwell.Core;
using Quillon.CharSay;
using Sugarplum.Engine.Input;
using Sugarplum.Game.Screens.Game.Popups;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Story;

public sealed class ConversationSkipTests
{
    [Fact]
    public void Esc_skips_the_first_level_s_whole_welcome_the_button_skips_the_booster_tour_and_then_Esc_pauses_again()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { TellsTheStory = true });
        var presenter = game.Find(ConversationLayout.Name)!.Get<CharacterConvo>()!;
        var offer = game.Find(ConversationLayout.Name)!.Get<ConversationSkip>()!;
        var (skip, cue) = (offer.skipButton.Entity, offer.goOnCue);
        game.Seconds(LevelGoalsPopup.ShownSeconds + CharacterConvo.WelcomeDelay);
        Assert.True(presenter.IsHoldingPlay);
        Assert.True(skip.ActiveInHierarchy);
        game.Seconds(4);
        Assert.False(presenter.charSay.IsDisplayingText);
        Assert.True(cue.ActiveInHierarchy);

        game.Keys(Key.Escape);
        game.Frames(2);

        Assert.False(presenter.charSay.Enabled);
        // The same key press must not also reach the board, where it would open the pause popup.
        Assert.Empty(game.Board.gameScene.currentPopups);
        // FirstGoal is the scene the welcome leads on to, so Escape has to drop the rest of the
        // story, not only the scene on screen.
        Assert.NotEqual("FirstGoal", presenter.charSay.currentScene?.name);
        game.Seconds(1);
        // The first level offers boosters: their tour comes next, and the button ends it.
        Assert.Equal(FirstTimeCards.BoosterTutorial, presenter.charSay.currentTutorial?.name);
        Assert.True(presenter.IsHoldingPlay);
        skip.Get<AnimatedButton>()!.Press();
        game.Seconds(0.5f);
        Assert.Null(presenter.charSay.currentTutorial);
        Assert.False(presenter.IsHoldingPlay);
        Assert.False(skip.ActiveInHierarchy);
        Assert.False(cue.ActiveInHierarchy);

        game.Keys(Key.Escape);
        game.Frames(3);
        Assert.Single(game.Board.gameScene.currentPopups);
    }
}
