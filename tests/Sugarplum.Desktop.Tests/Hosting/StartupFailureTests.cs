/*
 * Runs the built game as a separate process and compares its exit code and error output with what
 * each case expects. Every case gets its own temporary folder, because xUnit makes a new instance
 * of the class for each one and disposes it afterwards. Cases write that folder as "@", and
 * InFolder puts the real path into arguments, environment and expected sentence alike. Run then
 * starts the game, collects both outputs and gives up after a minute.
 */
using System.Diagnostics;
using Sugarplum.Desktop.Tests.Play;

namespace Sugarplum.Desktop.Tests.Hosting;

/// <summary>
/// The real executable, started where it cannot work: each way ends with one sentence on the error output and a
/// failure code, never a stack trace. None of these needs a display, since each fails before the window opens.
/// </summary>
public sealed class StartupFailureTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sugarplum-startup-");

    /// <summary>
    /// The folder exists by now, since field initialisers run before the constructor body. The file
    /// takes a place where some cases need a folder, so nothing can be made beneath it.
    /// </summary>
    public StartupFailureTests() => File.WriteAllText(Path.Combine(_folder.FullName, "file"), "in the way");

    /// <summary>
    /// Recursive, because the folder still holds the file, and a plain delete refuses a folder that
    /// is not empty.
    /// </summary>
    public void Dispose() => _folder.Delete(recursive: true);

    // The command line and environment ("@" is the test's folder, holding a file named "file" and nothing else),
    // and the one sentence written on the error output.
    public static TheoryData<string[], string?, string> Failures => new()
    {
        { ["--data-dir", ""], null, "--data-dir needs a path, not an empty one." },
        { ["--data-dir", "@/file"], null, "The data folder @/file is a file, not a folder; name another." },
        {
            ["--data-dir", "@/file/saves"], null,
            "The data folder @/file/saves cannot be made: @/file is a file, so nothing can be made inside it; name another."
        },
        {
            ["--frames", "2"], "XDG_DATA_HOME=@/file",
            "The data folder @/file/sugarplum cannot be made: @/file is a file, so nothing can be made inside it; name another with --data-dir DIR."
        },
        {
            ["--sprite-sheet", "@/file/sheets/all.png"], null,
            "The sprite sheet cannot be written to @/file/sheets/all.png: @/file is a file, so nothing can be made inside it."
        },
        { ["--sprite-sheet", "@"], null, "The sprite sheet cannot be written to @: that is a folder." },
        {
            ["--frames", "2", "--screenshot", "@/file/shot.png", "--data-dir", "@/saves"], null,
            "The screenshot cannot be written to @/file/shot.png: @/file is a file, so nothing can be made inside it."
        },
        {
            ["--frames", "2", "--status-file", "@", "--data-dir", "@/saves"], null,
            "The status file cannot be written to @: that is a folder."
        },
        {
            ["--frames", "2", "--data-dir", "@/saves"], "DISPLAY=",
            "The window cannot open: DISPLAY is not set, so there is no X display to open the window on."
        },
        { ["--level", "1", "--level", "2"], null, "Option '--level' expects a single argument but 2 were provided." },
        { ["--frames", "2", "--screenshot", ""], null, "--screenshot needs a path, not an empty one." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_start_that_cannot_work_ends_with_one_sentence_and_a_failure_code(string[] arguments, string? environment, string sentence)
    {
        // A null environment is passed on as null, since InFolder cannot replace anything in it.
        var (exitCode, output, errors) = Run([.. arguments.Select(InFolder)], environment is null ? null : InFolder(environment));

        Assert.Equal(1, exitCode);
        // The sentence must be the whole error output, apart from white space at its ends, so a
        // second message fails the case.
        Assert.Equal(InFolder(sentence), errors.Trim());
        // .NET begins each frame of a stack trace with this text. Standard output is searched as
        // well, which the comparison above does not cover.
        Assert.DoesNotContain("   at ", output + errors, StringComparison.Ordinal);
    }

    /// <summary>The window library once crashed the process (exit 139) on a display without GLX.</summary>
    [XvfbFact]
    public void A_display_without_GLX_is_told_before_the_window_is_tried()
    {
        // The display itself runs, so the failure has to come from the missing extension and not
        // from a missing display.
        using var screen = VirtualScreen.Start(640, 480, "-extension", "GLX");

        var (exitCode, output, errors) = Run(["--frames", "2", "--data-dir", InFolder("@/saves")], "DISPLAY=" + screen.Display);

        Assert.Equal(1, exitCode);
        Assert.Equal($"The window cannot open: the X display {screen.Display} has no GLX extension, so OpenGL cannot draw there.", errors.Trim());
        Assert.DoesNotContain("   at ", output + errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// Replaces every "@": with the folder /tmp/a, "@/file/saves" becomes "/tmp/a/file/saves".
    /// </summary>
    private string InFolder(string text) => text.Replace("@", _folder.FullName, StringComparison.Ordinal);

    private (int ExitCode, string Output, string Errors) Run(string[] arguments, string? environment)
    {
        var executable = Path.Combine(AppContext.BaseDirectory, "Sugarplum");
        Assert.True(File.Exists(executable), $"The game executable was not copied beside the tests: {executable}");
        var start = new ProcessStartInfo(executable)
        {
            WorkingDirectory = _folder.FullName,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        // Nothing of the test runner's own data folder is touched, whatever the case.
        start.Environment["HOME"] = _folder.FullName;
        // Removed before the case's own variable is set, so that a case can still give
        // XDG_DATA_HOME a value of its own.
        start.Environment.Remove("XDG_DATA_HOME");
        // Splits at the first "=" only, so a value may contain more of them; "DISPLAY=" gives the
        // name DISPLAY and an empty value. Null does not match the pattern and changes nothing.
        if (environment?.Split('=', 2) is [var name, var value])
            start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Both streams are read while the game runs: a full pipe would block the game, and the
        // wait below would reach its limit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            // The children are killed too, so that none outlives the test and goes on using its
            // folder.
            process.Kill(entireProcessTree: true);
            Assert.Fail("The game was still running after a minute");
        }
        // Result waits for the end of each stream, so the texts are complete.
        return (process.ExitCode, output.Result, errors.Result);
    }
}
