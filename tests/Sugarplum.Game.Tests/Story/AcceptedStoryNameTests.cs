/*
 * Runs small scripts through a ConversationRig to check how the story player treats names that
 * have no task behind them. Scenes are played by frames and tutorials by explicit updates, and in
 * both the information log must carry one message per accepted name. A last test compares the
 * accepted names with the player's task dictionary.
 */
using Microsoft.Extensions.Logging;
using Quillon.CharSay;
using static Sugarplum.Game.Tests.Story.ConversationRig;

namespace Sugarplum.Game.Tests.Story;

/// <summary>Names a script may wait on that do nothing here: the story goes on at once and says so once per name.</summary>
public sealed class AcceptedStoryNameTests
{
    /// <summary>
    /// With two dollar signs only doubled braces interpolate, so the single braces of the JSON stay
    /// literal.
    /// </summary>
    private static string Pause(string continueAction) => $$"""{ "type": "pause", "continueAction": "{{continueAction}}" }""";

    public static TheoryData<string, string[]> ContinueActions => new()
    {
        { "Next", ["Next does nothing in this game, so the story goes on"] },
        { "PostNarration the snow falls", ["PostNarration does nothing in this game, so the story goes on"] },
        { "RunProgram  2", ["RunProgram does nothing in this game, so the story goes on"] },
        // A name no script carries goes on as quietly as before, and so does a near miss of an accepted one.
        { "Juggle", [] },
        { "next", [] },
    };

    [Theory]
    [MemberData(nameof(ContinueActions))]
    public void Lines_waiting_on_a_name_of_no_task_go_on_at_once_and_an_accepted_one_is_told_once(string continueAction, string[] told)
    {
        // The same name is paused on twice so that a repeated message would show. SceneEnded can
        // come only after all three pauses are passed, which proves that none of them blocks.
        using var rig = new ConversationRig(Scenes(Scene("Idle", Pause(continueAction), Pause(continueAction), Pause("Prepare"))));
        var ended = 0;
        rig.Player.SceneEnded += () => ended++;

        rig.Play("Idle");
        rig.Frames(3);

        Assert.Equal(1, ended);
        Assert.Equal(told, rig.Logged(LogLevel.Information));
    }

    [Fact]
    public void A_tutorial_step_waiting_on_an_accepted_name_goes_on_at_its_next_update_and_is_told_once()
    {
        // The second step adds an argument to the same name. It must not bring a second message,
        // since the name is told without what follows it.
        using var rig = new ConversationRig(Scenes(), """
            [ { "name": "Tour", "elements": [
                { "speaker": "Frost", "info": "One", "task": "LevelStart" },
                { "speaker": "Frost", "info": "Two", "task": "LevelStart now" },
                { "speaker": "Frost", "info": "Three", "task": "Prepare" } ] } ]
            """);
        Assert.True(rig.Player.PostTutorial("Tour"));

        // Three steps are finished within four updates, so a step that held the tutorial up for
        // long would leave tutorialSuccess false.
        for (var update = 0; update < 4; update++)
            rig.Player.UpdateTutorial();

        Assert.True(rig.Player.tutorialSuccess);
        Assert.Equal(["LevelStart does nothing in this game, so the story goes on"], rig.Logged(LogLevel.Information));
    }

    [Fact]
    public void No_accepted_name_is_also_a_task_so_none_hides_one()
    {
        using var rig = new ConversationRig(Scenes());

        // Intersect compares strings exactly, so two names that differ only in case do not count
        // as a clash.
        Assert.Empty(AcceptedStoryNames.All.Intersect(rig.Player.TaskDictionary.Keys));
    }
}
