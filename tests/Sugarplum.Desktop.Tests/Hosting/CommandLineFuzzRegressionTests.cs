using System.CommandLine;
using Sugarplum.Desktop.Hosting;

namespace Sugarplum.Desktop.Tests.Hosting;

/// <summary>
/// Command lines the fuzzer found, kept as they were found: the first two once let an exception out of the
/// executable; the other two asked for help among wrong values, where only the help is shown and nothing is read.
/// </summary>
public sealed class CommandLineFuzzRegressionTests
{
    // The arguments, the exit code, and what the error output says (empty: nothing).
    public static TheoryData<string, string[], int, string> FoundByFuzzing => new()
    {
        {
            "an empty folder laid over the content",
            ["--level", "0(", "x", "--content-overlay", ""],
            1,
            "--content-overlay needs a path, not an empty one."
        },
        {
            "a folder laid over the content left out after the level",
            ["--level", "1", "--framesw", "))))\ufffdx", "", "--windl", "0(", "x", "--content-overlay"],
            1,
            "Required argument missing for option: '--content-overlay'."
        },
        {
            "a help request among options given twice",
            ["\ufffd\ufffd\ufffd\ufffd\ufffd\ufffd\ufffd\ufffd\ufffd\ufffd\ufffd\ufffd\ufffd\ufffd\ufffd\ufffd\ufffd\ufffd\ufffd--level\ufffd\ufffd\ufffd\ufffd\ufffd\ufffd\ufffd\ufffd\ufffd", "x", "--level", "1", "--frames", "0", "-?\ufffdwindow", "1", "1", "ames", "x", "--level", "1"],
            0,
            ""
        },
        {
            "a help request among wrong values",
            ["-h\u0005-e\ufffdrames1", "120", "--screenshot", "/tmp\ufffd\u0001.png", "--window", "1280x72"],
            0,
            ""
        },
    };

    [Theory]
    [MemberData(nameof(FoundByFuzzing))]
    public void The_command_line_is_refused_or_helped_without_an_exception(string found, string[] arguments, int exitCode, string error)
    {
        var errors = new StringWriter();
        var launched = false;
        var command = new LaunchCommand((_, _) =>
        {
            launched = true;
            return 0;
        }, ["GameScene"], _ => 10);

        var code = command.Command.Parse(arguments).Invoke(new InvocationConfiguration
        {
            Output = TextWriter.Null,
            Error = errors,
            EnableDefaultExceptionHandler = false,
        });

        Assert.True(exitCode == code, found);
        Assert.False(launched, found);
        Assert.Contains(error, errors.ToString(), StringComparison.Ordinal);
    }
}
