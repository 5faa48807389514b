/*
 * Exercises the command line without opening a game: a LaunchCommand is built around a fake launch
 * function, a fixed list of screens and a made-up level count. Refusals are read from the parse
 * errors, so those tests never invoke the launch. The tests of accepted options do invoke it,
 * catch the LaunchOptions it is given and compare them whole with the expected ones.
 */
using System.CommandLine;
using Sugarplum.Desktop.Hosting;

namespace Sugarplum.Desktop.Tests.Window;

public sealed class LaunchCommandTests
{
    /// <summary>
    /// The count the fake level counter reports, not one read from the content; the messages
    /// expecting "10 levels" and "12 levels" depend on it.
    /// </summary>
    private const int ShippedLevels = 10;

    // A folder laid over the content with two levels more than ship; it is there, in the folder the tests run in.
    private const string MoreLevels = "more-levels";

    /// <summary>
    /// Runs before each test case, since xUnit makes a new instance for each; creating a folder
    /// that already exists does nothing. The relative path puts it in the working directory, where
    /// --content-overlay more-levels looks for it.
    /// </summary>
    public LaunchCommandTests() => Directory.CreateDirectory(MoreLevels);

    /// <summary>
    /// The limits are tried just past their edges: level 11 of 10, level 13 of the overlay's 12,
    /// and seed 2147483648, one more than an int can hold. Only part of each message has to match.
    /// </summary>
    [Theory]
    [InlineData("--screenshot shot.png", "--screenshot needs --frames N")]
    [InlineData("--frames 0", "--frames must be a whole number from 1 up, not '0'")]
    [InlineData("--level -2", "--level must be a whole number from 1 up, not '-2'")]
    [InlineData("--level three", "--level must be a whole number from 1 up, not 'three'")]
    [InlineData("--level 11", "--level 11 is beyond the last level: there are 10 levels, so choose from 1 to 10.")]
    [InlineData("--level 13 --content-overlay more-levels", "there are 12 levels")]
    [InlineData("--screen LevelScene", "LevelScene")]
    [InlineData("--window 1280", "--window must be a width and a height in pixels, each from 240 up, such as 1280x720, not '1280'")]
    [InlineData("--window 1280x100", "not '1280x100'")]
    [InlineData("--window -540x960", "--window")]
    [InlineData("--seed", "--seed")]
    [InlineData("--seed 2147483648", "--seed must be a whole number from -2147483648 to 2147483647, not '2147483648'.")]
    [InlineData("--seed seven", "--seed must be a whole number from -2147483648 to 2147483647, not 'seven'.")]
    [InlineData("--content-overlay no/such/folder", "--content-overlay names no folder: ")]
    public void Wrong_command_lines_are_refused_saying_why(string commandLine, string expectedError)
    {
        var parsed = Command((_, _) => 0).Command.Parse(commandLine);

        Assert.Contains(parsed.Errors, error => error.Message.Contains(expectedError, StringComparison.Ordinal));
    }

    /// <summary>
    /// Levels 10 and 12 are the last ones without and with the overlay, and the capital X shows
    /// that the window's separator may be in either case.
    /// </summary>
    [Theory]
    [InlineData("--level 10")]
    [InlineData("--level 12 --content-overlay more-levels")]
    [InlineData("--screen GameScene --window 1920X1080")]
    public void Command_lines_at_the_edges_are_taken(string commandLine) =>
        Assert.Empty(Command((_, _) => 0).Command.Parse(commandLine).Errors);

    [Fact]
    public void The_help_offers_only_the_screens_the_game_has()
    {
        var help = new StringWriter();

        // Help is written to the configured Output, so it can be read here without redirecting the
        // console.
        Command((_, _) => 0).Command.Parse("--help").Invoke(new InvocationConfiguration { Output = help });

        Assert.Contains("Open this screen first: GameScene", help.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("HomeScene", help.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("LevelScene", help.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Every_option_reaches_the_launch()
    {
        LaunchOptions? launched = null;
        var command = Command((options, _) =>
        {
            launched = options;
            return 0;
        });

        // The overlay, screenshot and status file are typed as relative paths but must arrive as
        // full ones, while the data folder must arrive just as typed.
        var exitCode = command.Command.Parse(
            "--level 7 --screen GameScene --window 1280x720 --data-dir saves --content-overlay more-levels --seed 7 " +
            "--frames 30 --screenshot out/shot.png --mute --status-file out/status.json --measure-startup --dev-console --verbose").Invoke();

        // Zero is what the fake launch returns, so the launch's result must come back as the exit
        // code.
        Assert.Equal(0, exitCode);
        Assert.Equal(new LaunchOptions
        {
            Level = 7,
            Screen = "GameScene",
            Window = new WindowSize(1280, 720),
            DataDirectory = "saves",
            ContentOverlay = Path.GetFullPath(MoreLevels),
            Seed = 7,
            Frames = 30,
            ScreenshotPath = Path.GetFullPath("out/shot.png"),
            Mute = true,
            StatusFile = Path.GetFullPath("out/status.json"),
            MeasureStartup = true,
            DeveloperConsole = true,
            Verbose = true,
        }, launched);
    }

    [Fact]
    public void Without_options_the_game_starts_on_the_home_screen_with_a_seed_of_its_own()
    {
        LaunchOptions? launched = null;

        Command((options, _) =>
        {
            launched = options;
            return 0;
        }).Command.Parse([]).Invoke();

        // No arguments must give the same values as a LaunchOptions nobody has set anything on, so
        // a default added by the parser alone fails here.
        Assert.Equal(new LaunchOptions(), launched);
        Assert.Null(launched!.Level);
    }

    /// <summary>
    /// The counter compares the overlay with the relative name, so it reports 12 levels only if it
    /// is given the text as typed; a full path would count as 10. GameScene is the only screen
    /// offered, which is why LevelScene is refused and missing from the help.
    /// </summary>
    private static LaunchCommand Command(Func<LaunchOptions, TextWriter, int> launch) =>
        new(launch, ["GameScene"], overlay => overlay == MoreLevels ? ShippedLevels + 2 : ShippedLevels);
}
