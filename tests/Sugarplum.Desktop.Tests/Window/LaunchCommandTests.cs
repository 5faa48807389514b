using Sugarplum.Desktop.Hosting;

namespace Sugarplum.Desktop.Tests.Window;

public sealed class LaunchCommandTests
{
    [Theory]
    [InlineData("--screenshot shot.png", "--screenshot needs --frames N")]
    [InlineData("--frames 0", "--frames must be a whole number from 1 up, not '0'")]
    [InlineData("--level -2", "--level must be a whole number from 1 up, not '-2'")]
    [InlineData("--level three", "--level must be a whole number from 1 up, not 'three'")]
    [InlineData("--seed", "--seed")]
    public void Wrong_command_lines_are_refused_saying_why(string commandLine, string expectedError)
    {
        var parsed = new LaunchCommand((_, _) => 0).Command.Parse(commandLine);

        Assert.Contains(parsed.Errors, error => error.Message.Contains(expectedError, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_option_reaches_the_launch()
    {
        LaunchOptions? launched = null;
        var command = new LaunchCommand((options, _) =>
        {
            launched = options;
            return 0;
        });

        var exitCode = command.Command.Parse(
            "--level 12 --screen LevelScene --data-dir saves --seed 7 --frames 30 --screenshot out/shot.png --mute --measure-startup").Invoke();

        Assert.Equal(0, exitCode);
        Assert.Equal(new LaunchOptions
        {
            Level = 12,
            Screen = "LevelScene",
            DataDirectory = "saves",
            Seed = 7,
            Frames = 30,
            ScreenshotPath = Path.GetFullPath("out/shot.png"),
            Mute = true,
            MeasureStartup = true,
        }, launched);
    }

    [Fact]
    public void Without_options_the_game_starts_on_level_one_with_a_seed_of_its_own()
    {
        LaunchOptions? launched = null;

        new LaunchCommand((options, _) =>
        {
            launched = options;
            return 0;
        }).Command.Parse([]).Invoke();

        Assert.Equal(new LaunchOptions(), launched);
    }
}
