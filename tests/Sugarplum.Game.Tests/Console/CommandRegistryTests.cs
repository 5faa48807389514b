/*
 * Runs command lines through the `CustomCommands` registry and checks what they reach, log and
 * complete. The registry splits a line on spaces, looks the first word up in `commandDictionary`
 * and hands the rest to the command as arguments. Modules on the registry's entity supply the
 * commands, and the first to claim a name keeps it. Most tests use a `CommandRig`, whose callback
 * counts completions, so a command that finished can be told from one that failed or was not
 * found.
 */
using Microsoft.Extensions.Logging;
using Quillon.Commands;

namespace Sugarplum.Game.Tests.Console;

public class CommandRegistryTests
{
    [Fact]
    public void The_registry_adds_its_default_modules_in_order_and_survives_screen_changes()
    {
        using var rig = new CommandRig();

        // The registry is itself the first component, with its modules after it. The driving
        // module brings no commands, so the four keys come from the story and message modules.
        Assert.Equal(
            [typeof(CustomCommands), typeof(StoryManagerExtenstion), typeof(MessageExtenstion), typeof(DrivingExtenstion)],
            rig.Registry.Entity.Components.Select(component => component.GetType()));
        Assert.Equal(["LoadConversation", "StopConversation", "HideConversation", "LogMessage"], rig.Registry.commandDictionary!.Keys);
        Assert.Same(rig.Registry, CustomCommands.Instance(rig.Runtime));
        Assert.True(rig.Registry.Entity.SurvivesScreenChanges);
        // A name clash or a repeated module would leave a log entry, so an empty log shows the
        // default modules fit together.
        Assert.Empty(rig.Story.Logs.Entries);
    }

    /// <summary>
    /// The logged text joins the arguments with a comma and a space, which makes the split visible:
    /// "a  b" gives two arguments, a tab stays inside its word, and "Christmas," keeps its own
    /// comma and so shows two.
    /// </summary>
    [Theory]
    [InlineData("LogMessage a  b", "Command Log: a, b")]
    [InlineData("LogMessage", "Command Log: ")]
    [InlineData("  LogMessage   a   ", "Command Log: a")]
    [InlineData("LogMessage a\tb c", "Command Log: a\tb, c")]
    [InlineData("LogMessage Merry Christmas, everyone", "Command Log: Merry, Christmas,, everyone")]
    public void Spaces_only_separate_words_so_repeated_leading_and_trailing_ones_make_no_arguments(string line, string logged)
    {
        using var rig = new CommandRig();

        rig.Run(line);

        Assert.Equal([logged], rig.Story.Logged(LogLevel.Debug));
        Assert.Equal(1, rig.Completions);
    }

    /// <summary>
    /// Lookup respects case, and a tab does not end the name, so "LogMessage\thello" is looked up
    /// whole. An unknown name is logged as an error without throwing, and the callback is not
    /// called.
    /// </summary>
    [Theory]
    [InlineData("logmessage hello", "logmessage")]
    [InlineData("LOGMESSAGE", "LOGMESSAGE")]
    [InlineData("  Teleport home", "Teleport")]
    [InlineData("LogMessage\thello", "LogMessage\thello")]
    public void A_name_that_is_not_registered_exactly_is_logged_and_never_completes(string line, string name)
    {
        using var rig = new CommandRig();

        rig.Run(line);

        Assert.Equal(["Failed to find command " + name], rig.Story.Logged(LogLevel.Error));
        Assert.Empty(rig.Story.Logged(LogLevel.Debug));
        Assert.Equal(0, rig.Completions);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    public void A_line_with_no_words_is_an_error_for_its_caller(string? line)
    {
        using var rig = new CommandRig();

        // `Assert.Throws` accepts the exact type alone, so the null line too must give a plain
        // `ArgumentException` and not the derived `ArgumentNullException`.
        Assert.Throws<ArgumentException>(() => rig.Run(line));

        Assert.Empty(rig.Story.Logs.Entries);
        Assert.Equal(0, rig.Completions);
    }

    /// <summary>
    /// Words a command does not need are ignored: "Level2" and "now" never reach the player.
    /// `StopConversation` arrives there under another name, `FinishCutScene`.
    /// </summary>
    [Theory]
    [InlineData(" LoadConversation Welcome", "LoadScene Welcome")]
    [InlineData("LoadConversation Welcome Level2", "LoadScene Welcome")]
    [InlineData("StopConversation now", "FinishCutScene")]
    [InlineData("HideConversation", "HideConversation")]
    public void The_story_commands_reach_the_story_player_then_complete(string line, string call)
    {
        using var rig = new CommandRig();

        rig.Run(line);

        Assert.Equal([call], rig.Player.Calls);
        Assert.Equal(1, rig.Completions);
    }

    [Fact]
    public void LoadConversation_without_a_scene_name_fails_for_its_caller_and_loads_nothing()
    {
        using var rig = new CommandRig();

        // The trailing spaces make no argument, so the command runs with an empty list and throws
        // before it calls the player.
        var error = Assert.Throws<ArgumentException>(() => rig.Run("LoadConversation  "));

        Assert.Contains("needs the name of the scene", error.Message, StringComparison.Ordinal);
        Assert.Empty(rig.Player.Calls);
        Assert.Equal(0, rig.Completions);
    }

    /// <summary>
    /// The story commands are registered even without a player, so the name is found and the
    /// failure comes from running the command.
    /// </summary>
    [Fact]
    public void A_story_command_with_no_story_player_running_fails_for_its_caller()
    {
        using var rig = new CommandRig(withPlayer: false);

        Assert.Throws<InvalidOperationException>(() => rig.Run("StopConversation"));

        Assert.Equal(0, rig.Completions);
    }

    [Fact]
    public void A_module_registering_LogMessage_again_is_told_the_name_is_taken_and_the_first_command_stays()
    {
        using var rig = new CommandRig();

        // `EchoExtenstion` offers both `LogMessage` and `Echo`. The clash costs it the taken name
        // alone: "LogMessage hi" still gives "Command Log: hi", while `Echo` is registered and
        // runs.
        rig.Registry.AddCommandExtenstion<EchoExtenstion>();
        rig.Run("LogMessage hi");
        rig.Run("Echo hi");

        Assert.Equal(
            ["Can not add command LogMessage because that command name is already used for command MessageExtenstion-LogMessage"],
            rig.Story.Logged(LogLevel.Error));
        Assert.Equal(["Command Log: hi", "Echo: hi"], rig.Story.Logged(LogLevel.Debug));
        Assert.Equal(2, rig.Completions);
    }

    [Fact]
    public void A_module_added_twice_is_warned_about_and_kept_once()
    {
        using var rig = new CommandRig();

        rig.Registry.AddCommandExtenstion<MessageExtenstion>();

        Assert.Equal(["Command Extenstion Quillon.Commands.MessageExtenstion can not be added since it already exists"], rig.Story.Logged(LogLevel.Warning));
        Assert.Single(rig.Registry.Entity.Components.OfType<MessageExtenstion>());
        // Had the second copy registered its commands, `LogMessage` would have clashed and left an
        // error here.
        Assert.Empty(rig.Story.Logged(LogLevel.Error));
    }

    /// <summary>
    /// Components are added in a deliberate order: `EchoExtenstion` comes before
    /// `MessageExtenstion`, so when the registry wakes, Echo claims `LogMessage` and the message
    /// module is the one refused. The error names the holder by its method, hence
    /// "EchoExtenstion-Echo" for the name `LogMessage`.
    /// </summary>
    [Fact]
    public void A_module_placed_before_the_registry_woke_joins_it_and_is_not_added_again()
    {
        using var rig = new Story.StoryRig();
        var entity = rig.Runtime.CreateEntity("Commands");
        var placed = entity.Add<EchoExtenstion>();
        entity.Add<MessageExtenstion>();

        var registry = entity.Add<CustomCommands>();
        registry.ExecuteCommand("Echo placed");

        Assert.Single(entity.Components.OfType<MessageExtenstion>());
        // The delegate's target is the module instance placed by hand, which shows that the
        // registry adopted it and did not create another.
        Assert.Same(placed, registry.commandDictionary!["Echo"].Target);
        Assert.Equal(["Echo: placed"], rig.Logged(LogLevel.Debug));
        Assert.Equal(
            ["Can not add command LogMessage because that command name is already used for command EchoExtenstion-Echo"],
            rig.Logged(LogLevel.Error));
    }

    [Fact]
    public void A_second_registry_removes_only_itself_and_the_first_keeps_every_command()
    {
        using var rig = new CommandRig();
        var second = rig.Runtime.CreateEntity("Commands again");

        var duplicate = second.Add<CustomCommands>();
        rig.Story.Frames(1);

        // The duplicate component goes but its entity stays, so anything else on that entity would
        // be left alone. Its null `commandDictionary` shows it never set up commands of its own.
        Assert.Empty(second.Components);
        Assert.False(second.IsDestroying);
        Assert.Null(duplicate.commandDictionary);
        Assert.Same(rig.Registry, CustomCommands.Instance(rig.Runtime));
        rig.Run("LogMessage still here");
        Assert.Equal(["Command Log: still, here"], rig.Story.Logged(LogLevel.Debug));
        Assert.Empty(rig.Story.Logged(LogLevel.Error));
    }

    /// <summary>
    /// Calling this on a live registry drops the registered commands, and the modules do not put
    /// theirs back.
    /// </summary>
    [Fact]
    public void SetUpCommandDictionary_starts_an_empty_table()
    {
        using var rig = new CommandRig();

        rig.Registry.SetUpCommandDictionary();
        rig.Run("LogMessage gone");

        Assert.Equal(["Failed to find command LogMessage"], rig.Story.Logged(LogLevel.Error));
        Assert.Null(rig.Registry.FindFunctionByName("LogMessage"));
    }

    /// <summary>
    /// Matches two words, ignoring case and without trimming, so " true" is not enabled. Other
    /// text, null included, gives false and does not throw.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("Enabled", true)]
    [InlineData("enabled", true)]
    [InlineData("false", false)]
    [InlineData("disabled", false)]
    [InlineData("yes", false)]
    [InlineData("1", false)]
    [InlineData(" true", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_true_and_enabled_are_enabled_texts(string? text, bool enabled) =>
        Assert.Equal(enabled, CustomCommands.isTextEnabled(text));

    /// <summary>A module whose commands clash with the message module's.</summary>
    private sealed class EchoExtenstion : BaseCommandExtenstion
    {
        /// <summary>
        /// Both names point at the same method, which is why clash messages about this module end
        /// in "-Echo".
        /// </summary>
        protected override void SetUpCommands() =>
            commandDictionary = new Dictionary<string, fnCommand>(StringComparer.Ordinal) { ["LogMessage"] = Echo, ["Echo"] = Echo };

        /// <summary>
        /// The command must call `onComplete` itself, since the rig's completion count depends on
        /// it. The callback may be null, as when a line is executed without one.
        /// </summary>
        private void Echo(string[] arguments, Action? onComplete)
        {
            Log.LogDebug("Echo: {Words}", string.Join(" ", arguments));
            onComplete?.Invoke();
        }
    }
}
