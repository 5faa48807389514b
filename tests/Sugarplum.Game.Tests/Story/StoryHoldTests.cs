using Quillon.CharSay;
using Sugarplum.Engine.Input;
using Sugarplum.Game.Screens.Game.Popups;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Story;

public sealed class StoryHoldTests
{
    /// <summary>
    /// From the welcome's first line to the end of the booster tour, read through line by line, the board is never
    /// given back for a moment between two lines, so a press meant for the story cannot reach the board or the pause.
    /// </summary>
    [Fact]
    public void The_first_level_s_story_holds_the_board_without_a_break_between_its_lines()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { TellsTheStory = true });
        var presenter = game.Find(ConversationLayout.Name)!.Get<CharacterConvo>()!;
        game.Seconds(LevelGoalsPopup.ShownSeconds + CharacterConvo.WelcomeDelay);
        Assert.True(presenter.IsHoldingPlay);

        var released = -1;
        const int framesAllowed = 60 * 120;
        for (var frame = 0; frame < framesAllowed; frame++)
        {
            if (frame % 90 == 89)
                game.Keys(Key.Space);
            game.Frames(1);
            if (!presenter.IsHoldingPlay && released < 0)
                released = frame;
            else if (presenter.IsHoldingPlay && released >= 0)
                Assert.Fail($"the story let go of the board at frame {released} and took it again at frame {frame}");
        }
        Assert.True(released >= 0, "the story never ended");
    }
}
