/*
 * Checks the script and levels in the output's content folder against what the game itself
 * provides, then plays the first level's story. Script parses the file afresh for the tests that
 * look up its names, because a wrong name would otherwise show only when a player reached that
 * line. Those tests compare the names with the installed sprites, the script's own cast and
 * scenes, and the tasks and commands of a running game. The last test needs no parsed script: it
 * drives a headless game with clicks and keys and reads its state and log.
 */
using Microsoft.Extensions.Logging;
using Quillon.CharSay;
using Sugarplum.Engine.Input;
using Sugarplum.Engine.Preferences;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Story;

/// <summary>The story the game ships: its script holds together, and the first level can be read through to play.</summary>
public sealed class ShippedStoryTests
{
    private static CharSay.StoryRootObject Script()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", CharSay.ScriptPath + ".json"));
        return CharSay.StoryRootObject.CreateFromJSON(text);
    }

    [Fact]
    public void Every_step_of_the_shipped_tutorials_goes_on_at_a_click_and_speaks_of_clicks_not_taps()
    {
        var script = Script();

        Assert.NotEmpty(script.Tutorials);
        foreach (var step in script.Tutorials.SelectMany(tutorial => tutorial.elements))
        {
            Assert.Null(step.task);
            // This search ignores case and word bounds, so even "staple" would fail it. The scene
            // lines below are searched only for a capitalised "Tap" followed by a space.
            Assert.DoesNotContain("Tap", step.info, StringComparison.OrdinalIgnoreCase);
        }
        Assert.All(script.Scenes.SelectMany(scene => scene.story), line =>
            Assert.DoesNotContain("Tap ", line.dialog ?? "", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_speaker_picture_scene_and_tag_the_script_names_exists()
    {
        var script = Script();
        // The content source is empty, so the sprites looked up below have to come from what
        // Install registers.
        var runtime = new Sugarplum.Engine.Core.GameRuntime(new Sugarplum.Engine.Core.RuntimeOptions
        {
            Preferences = new InMemoryPreferences(),
            Content = new Sugarplum.Engine.Resources.MemoryContentSource(),
        });
        SugarplumGame.Install(runtime);
        var resources = runtime.Resources;

        var cast = script.ScriptChars.Select(character => character.name).ToHashSet();
        foreach (var character in script.ScriptChars)
        {
            Assert.NotNull(resources.FindSprite(character.imageLeft!));
            Assert.NotNull(resources.FindSprite(character.imageRight!));
        }
        var scenes = script.Scenes.Select(scene => scene.name).ToHashSet();
        Assert.Contains(CharacterConvo.WelcomeScene, scenes);
        foreach (var line in script.Scenes.SelectMany(scene => scene.story))
        {
            if (line.Kind == StoryLineKind.Chat)
                Assert.Contains(line.character, cast);
            // Everything after the command's name and one space is taken as the scene's name:
            // "LoadConversation FirstGoal" must find a scene called FirstGoal.
            if (line.Kind == StoryLineKind.Command && line.dialog!.StartsWith("LoadConversation ", StringComparison.Ordinal))
                Assert.Contains(line.dialog["LoadConversation ".Length..], scenes);
            // A tag is a single word in square brackets, and the group drops the brackets:
            // "[Ice]Brr" gives "Ice".
            foreach (var tag in System.Text.RegularExpressions.Regex.Matches(line.dialog ?? "", @"\[(\w+)\]"))
                Assert.Contains(((System.Text.RegularExpressions.Match)tag).Groups[1].Value, StorySprites.TextImages);
        }
        foreach (var element in script.Tutorials.SelectMany(tutorial => tutorial.elements))
            Assert.Contains(element.speaker, cast);
        Assert.NotNull(script.FindTutorialByName(FirstTimeCards.BoosterTutorial));
    }

    [Fact]
    public void Every_name_the_shipped_script_waits_on_runs_or_types_is_one_the_game_knows()
    {
        var script = Script();
        // The task dictionary and the command registry belong to a running game, so one is started
        // just to read them.
        using var game = HeadlessGame.StartPlaying(new HeadlessOptions { TellsTheStory = true });
        var player = game.Find(ConversationLayout.Name)!.Get<CharacterConvo>()!.charSay;
        var commands = Quillon.Commands.CustomCommands.Instance(game.Runtime)!.commandDictionary!;
        // Unknown names are gathered rather than asserted one by one, so that a failure lists them
        // together.
        List<string> unknown = [];
        // A continue string that yields no task name passes; any other must be in the player's
        // dictionary or among the accepted names.
        void WaitsOn(string? continueString)
        {
            if (AcceptedStoryNames.TaskName(continueString) is { } name
                && !player.TaskDictionary.ContainsKey(name) && !AcceptedStoryNames.All.Contains(name))
                unknown.Add(name);
        }

        foreach (var line in script.Scenes.SelectMany(scene => scene.story))
        {
            WaitsOn(line.continueAction);
            // The first word of the line is the command and the rest are its arguments. An exact
            // command line waits for its command to finish, so one the registry does not know
            // would hold the scene for good.
            if (line.IsExactlyCommand && !commands.ContainsKey(Quillon.Commands.CustomCommands.Words(line.dialog)[0]))
                unknown.Add(line.dialog!);
        }
        foreach (var tutorial in script.Tutorials)
        {
            if (Tut.Of(game.Runtime).TypeFromString(tutorial.type) == Tut.tTutorialIdx.eNotFound)
                unknown.Add(tutorial.type!);
            foreach (var step in tutorial.elements)
                WaitsOn(step.task);
        }

        Assert.Empty(unknown);
        // Without a command line in the script, the registry check above would pass without having
        // checked anything.
        Assert.Contains(script.Scenes.SelectMany(scene => scene.story), line => line.IsExactlyCommand);
    }

    [Fact]
    public void Every_thing_a_shipped_level_shows_has_its_card()
    {
        var scenes = Script().Scenes.Select(scene => scene.name).ToHashSet();
        var content = new Sugarplum.Engine.Resources.FolderContentSource(Path.Combine(AppContext.BaseDirectory, "content"));
        // The walk goes up from 1 and ends at the first id that has no file, so levels must be
        // numbered without a gap to be reached.
        for (var id = 1; content.Exists($"Levels/{id}"); id++)
        {
            var level = Brackwell.Game.Common.FileUtils.LoadJsonFile<Brackwell.Game.Common.Level>(content, $"Levels/{id}");
            foreach (var novelty in LevelNovelties.Of(level))
                Assert.Contains(FirstTimeCards.ScenePrefix + novelty, scenes);
        }
    }

    [Fact]
    public void The_first_level_is_read_through_with_clicks_and_keys_to_the_booster_tour_and_then_played()
    {
        using var game = HeadlessGame.StartPlaying(new HeadlessOptions { TellsTheStory = true });
        var presenter = game.Find(ConversationLayout.Name)!.Get<CharacterConvo>()!;
        var player = presenter.charSay;
        HashSet<StoryLineKind> kinds = [];
        var scenes = new HashSet<string>();

        // Clicks fall on frames 39, 79, 119 and so on, with Space on frame 59 and Enter on 179, so
        // a click and a key never share a frame. The pending check keeps the loop going while the
        // player is disabled but the story has yet to start.
        for (var frame = 0; frame < 3000 && (player.Enabled || presenter.IsStoryPending); frame++)
        {
            game.Frames(1);
            // The position has already moved past the line on show, so that line is at the
            // position less one, and at zero there is none yet.
            if (player.currentScene is { } scene && player.gCurrentScenePos > 0)
            {
                scenes.Add(scene.name!);
                kinds.Add(scene.story[player.gCurrentScenePos - 1].Kind);
            }
            // A press shows the rest of a line or moves on; so do Space and Enter.
            if (frame % 40 == 39)
                game.ClickCell(0, 0);
            else if (frame % 120 == 59)
                game.Keys(frame % 240 == 59 ? Key.Space : Key.Enter);
        }

        Assert.False(player.Enabled);
        // A set keeps no promised order, so the names are sorted from last to first; this proves
        // which scenes were played, not their sequence.
        Assert.Equal(["Welcome", "FirstGoal"], scenes.Order().Reverse());
        // Command lines pass within a frame or two; the log and the second scene show that they ran.
        Assert.Superset(new HashSet<StoryLineKind> { StoryLineKind.Chat, StoryLineKind.Banner, StoryLineKind.Narrator, StoryLineKind.Nothing }, kinds);
        Assert.Contains(game.Logs.Entries, entry => entry.Message == "Command Log: Welcome, told, the, swap");
        // A full limit shows that no click meant for the story was spent as a move on the board.
        Assert.Equal(game.Board.level.limit, game.Board.currentLimit);

        game.Frames(2);
        Assert.Equal(FirstTimeCards.BoosterTutorial, player.currentTutorial?.name);
        for (var press = 0; press < 10 && player.currentTutorial is not null; press++)
        {
            game.Seconds(3);
            game.ClickCell(0, 0);
        }
        game.Seconds(1);

        Assert.False(presenter.IsHoldingPlay);
        // The whole run, from start to the end of the tour, must log nothing at warning level or
        // above; a failure prints the messages.
        Assert.Equal([], [.. game.Logs.Entries.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message)]);
    }
}
