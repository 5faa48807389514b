/*
 * Drives the developer console inside a headless game: keys and characters enter through the
 * runtime's input, and results are read from the console's labels, the logs and the fired
 * animation triggers. `DevelopmentRun` starts a game that keeps the console, which a default start
 * removes. The console begins hidden, so tests press the toggle key before they `Type` a line.
 * Enter or the send button passes the line to the command registry, and the outcome appears in
 * `answersLabel`.
 */
using Brackwell.Core;
using Brackwell.Game.Common;
using Microsoft.Extensions.Logging;
using Quillon.Dev;
using Sugarplum.Engine.Input;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Console;

public class DeveloperCanvasTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it, which the tests do through `using var
    /// _ = game`.
    /// </summary>
    private static (HeadlessGame Game, DeveloperCanvas Console) DevelopmentRun()
    {
        var game = HeadlessGame.Start(new HeadlessOptions { DeveloperConsole = true });
        return (game, game.Find("DeveloperCanvas")!.Get<DeveloperCanvas>()!);
    }

    /// <summary>
    /// Characters go in before keys and one frame follows, so Enter acts on the complete text. With
    /// no keys, the text stays in the field unsent.
    /// </summary>
    private static void Type(HeadlessGame game, string text, params Key[] keys)
    {
        foreach (var character in text)
            game.Runtime.Input.CharacterTyped(character);
        foreach (var key in keys)
            game.Runtime.Input.KeyPressed(key);
        game.Frames(1);
    }

    /// <summary>
    /// Keeps messages of one level from the "Sugarplum" category, so entries logged under other
    /// categories cannot upset exact comparisons.
    /// </summary>
    private static List<string> Logged(HeadlessGame game, LogLevel level) =>
        [.. game.Logs.Entries.Where(entry => entry.Level == level && entry.Category == "Sugarplum").Select(entry => entry.Message)];

    [Fact]
    public void The_shipped_game_removes_the_console_as_it_is_made()
    {
        using var game = HeadlessGame.Start();
        game.Frames(2);

        var consoles = new List<DeveloperCanvas>();
        game.Runtime.FindAll(consoles);
        Assert.Empty(consoles);
        Assert.Null(game.Find("DeveloperCanvas"));
        // With the console gone, its toggle key must not bring up a command window either.
        game.Keys(DeveloperCanvas.ToggleKey);
        Assert.Null(game.Find("CommandWindow"));
    }

    [Fact]
    public void In_a_development_run_F1_shows_the_console_with_its_window_open_and_F1_again_hides_it()
    {
        var (game, console) = DevelopmentRun();
        using var _ = game;
        Assert.False(console.IsShown);
        Assert.Equal("<", console.commandButtonText.Text);

        game.Keys(DeveloperCanvas.ToggleKey);
        Assert.True(console.IsShown);
        Assert.True(console.isCommandWindowShowing);
        Assert.True(console.commandInputField.IsFocused);
        Assert.Equal(">", console.commandButtonText.Text);

        game.Keys(DeveloperCanvas.ToggleKey);
        Assert.False(console.IsShown);
        Assert.False(console.isCommandWindowShowing);
        Assert.False(console.commandInputField.IsFocused);
        // Comparing the full list shows that the window opened once and closed once, with no extra
        // trigger from either key press.
        Assert.Equal(
            [("CommandWindow", "OpenCommand"), ("CommandWindow", "CloseCommand")],
            game.Triggers.Where(fired => fired.Entity == "CommandWindow"));
    }

    [Fact]
    public void A_typed_line_runs_through_the_registry_is_answered_and_the_field_is_cleared()
    {
        var (game, console) = DevelopmentRun();
        using var _ = game;
        game.Keys(DeveloperCanvas.ToggleKey);

        // The double space tells the two logs apart: the console logs the raw field text, while
        // the registry logs the words after splitting.
        Type(game, "LogMessage merry  christmas", Key.Enter);

        Assert.Contains("On Command end edit with LogMessage merry  christmas", Logged(game, LogLevel.Debug));
        Assert.Contains("Command Log: merry, christmas", Logged(game, LogLevel.Debug));
        Assert.Equal("", console.commandInputField.Text);
        Assert.Contains("> LogMessage merry  christmas\n   done", console.answersLabel.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// A blank line and a command that throws are both turned into answers, so neither exception
    /// escapes the console nor leaves an error in the log. An unknown command is the one case here
    /// that also logs an error, and a null `error` means none is expected.
    /// </summary>
    [Theory]
    [InlineData("", "type a command and its words", null)]
    [InlineData("    ", "type a command and its words", null)]
    [InlineData("logmessage hi", "there is no command logmessage", "Failed to find command logmessage")]
    [InlineData("LoadConversation", "failed: LoadConversation needs the name of the scene to load.", null)]
    public void A_line_that_runs_nothing_is_answered_in_the_console_and_the_field_is_cleared_all_the_same(
        string line, string answer, string? error)
    {
        var (game, console) = DevelopmentRun();
        using var _ = game;
        game.Keys(DeveloperCanvas.ToggleKey);

        Type(game, line, Key.Enter);

        Assert.Contains(answer, console.answersLabel.Text, StringComparison.Ordinal);
        Assert.Equal("", console.commandInputField.Text);
        Assert.Equal(error is null ? [] : [error], Logged(game, LogLevel.Error));
        Assert.Contains("On Command end edit with " + line, Logged(game, LogLevel.Debug));
    }

    [Fact]
    public void The_send_button_sends_the_line_being_typed()
    {
        var (game, console) = DevelopmentRun();
        using var _ = game;
        game.Keys(DeveloperCanvas.ToggleKey);
        Type(game, "LogMessage sent");

        console.commandSendButton.Press();
        // The button acts after its click delay, so the test waits slightly longer than that
        // before it looks at the log.
        game.Seconds(AnimatedButton.ClickDelay + 0.05f);

        Assert.Contains("Command Log: sent", Logged(game, LogLevel.Debug));
        Assert.Equal("", console.commandInputField.Text);
    }

    [Fact]
    public void Two_toggles_in_a_row_leave_no_listener_so_a_line_entered_afterwards_runs_nothing()
    {
        var (game, console) = DevelopmentRun();
        using var _ = game;
        game.Keys(DeveloperCanvas.ToggleKey);
        // The toggle key left the window open, so these three calls close, open and close it. A
        // listener left over from either opening would answer the line typed below.
        console.ToggleCommandWindow();
        console.ToggleCommandWindow();
        console.ToggleCommandWindow();
        Assert.False(console.isCommandWindowShowing);
        Assert.Equal("<", console.commandButtonText.Text);

        // The field is focused by hand so that text and Enter still reach it with the window
        // closed; silence then means that nobody is listening.
        console.commandInputField.Focus();
        Type(game, "LogMessage hi", Key.Enter);
        console.commandSendButton.Press();
        game.Seconds(AnimatedButton.ClickDelay + 0.05f);

        Assert.DoesNotContain(Logged(game, LogLevel.Debug), message => message.StartsWith("On Command end edit", StringComparison.Ordinal));
        Assert.DoesNotContain("Command Log: hi", Logged(game, LogLevel.Debug));
    }

    [Fact]
    public void Typing_in_the_console_never_reaches_the_game()
    {
        var (game, console) = DevelopmentRun();
        using var _ = game;
        var scene = game.Board.gameScene;
        game.Keys(DeveloperCanvas.ToggleKey);
        var popups = scene.currentPopups.Count;

        // Sends M both as a character and as a key press. The letter must land in the field while
        // the sound setting keeps its value of 1.
        Type(game, "m", Key.M);
        Type(game, "", Key.Escape);

        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.SoundEnabled));
        // Half a minute's worth of single steps is not needed: 30 frames give a popup caused by
        // Escape time to appear. Escape takes the focus from the field but leaves its text.
        game.Frames(30);
        Assert.Equal(popups, scene.currentPopups.Count);
        Assert.False(console.commandInputField.IsFocused);
        Assert.Equal("m", console.commandInputField.Text);
    }
}
