using System.CommandLine;
using System.Text;
using Brackwell.Game.Common;
using Microsoft.Extensions.Logging.Abstractions;
using Quillon.CharSay;
using SharpFuzz;
using Sugarplum.Desktop.Hosting;
using Sugarplum.Desktop.Persistence;
using Sugarplum.Engine.Resources;
using Sugarplum.Game;
using Sugarplum.Game.Data.Json;
using Sugarplum.Game.Data.Levels;

namespace Sugarplum.Fuzz;

/// <summary>
/// Each reader the game has for outside input, fed one fuzzed input. An input either loads or gets the reader's
/// own error; any other exception escapes and libFuzzer keeps the input as a crash.
/// </summary>
internal static class FuzzTargets
{
    public static readonly IReadOnlyDictionary<string, ReadOnlySpanAction> ByName = new Dictionary<string, ReadOnlySpanAction>
    {
        ["level"] = ReadLevel,
        ["configuration"] = ReadConfiguration,
        ["story"] = ReadStoryScript,
        ["preferences"] = ReadPreferences,
        ["commandline"] = ParseCommandLine,
    };

    // In memory where the machine has a memory file system: the store syncs every write, and a disk would make
    // each input take milliseconds.
    private static readonly string StoreFolder = Directory.CreateDirectory(Path.Combine(
        Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(), "sugarplum-fuzz-store-" + Environment.ProcessId)).FullName;

    public static void WarmUp(ReadOnlySpanAction target, string? seedFolder)
    {
        if (seedFolder is null || !Directory.Exists(seedFolder))
            return;
        foreach (var seed in Directory.GetFiles(seedFolder))
            target(File.ReadAllBytes(seed));
    }

    private static void ReadLevel(ReadOnlySpan<byte> input)
    {
        var content = Content("Levels/1", input);
        try
        {
            LevelRules.Validate(FileUtils.LoadLevel(content, "Levels/1"), "Levels/1");
        }
        catch (ContentLoadException)
        {
        }
    }

    private static void ReadConfiguration(ReadOnlySpan<byte> input)
    {
        try
        {
            FileUtils.LoadConfiguration(Content(FileUtils.ConfigurationPath, input));
        }
        catch (ContentLoadException)
        {
        }
    }

    /// <summary>The script read, its tutorial steps resolved and every line asked how it is shown.</summary>
    private static void ReadStoryScript(ReadOnlySpan<byte> input)
    {
        CharSay.StoryRootObject script;
        try
        {
            script = CharSay.StoryRootObject.CreateFromJSON(Encoding.UTF8.GetString(input));
        }
        catch (ContentLoadException)
        {
            return;
        }
        string[]? parameters = null;
        script.ResolveAfterLoad(NoTasks, NullLogger.Instance, ref parameters);
        foreach (var scene in script.Scenes)
        {
            foreach (var line in scene.story)
                _ = (line.Kind, line.Side, line.IsExactlyCommand);
        }
        foreach (var character in script.ScriptChars)
            _ = character.RevealSpeed;
    }

    private static readonly Dictionary<string, Tut.tUpdateFn> NoTasks = [];

    /// <summary>The bytes as the store's file: it opens, or it is set aside and a fresh store starts.</summary>
    private static void ReadPreferences(ReadOnlySpan<byte> input)
    {
        foreach (var file in Directory.GetFiles(StoreFolder))
            File.Delete(file);
        File.WriteAllBytes(Path.Combine(StoreFolder, SqlitePreferences.FileName), input.ToArray());
        using var store = SqlitePreferences.Open(StoreFolder, TimeProvider.System, NullLogger.Instance);
        store.HasKey("num_coins");
    }

    /// <summary>
    /// One argument per line, parsed and run as the executable does, with a launch that only takes the options:
    /// either the options are read, or the help or the errors are written.
    /// </summary>
    private static void ParseCommandLine(ReadOnlySpan<byte> input)
    {
        var text = Encoding.UTF8.GetString(input);
        // No argument of a real command line can hold a NUL.
        if (text.Contains('\0', StringComparison.Ordinal))
            return;
        var command = new LaunchCommand((_, _) => 0, [.. SugarplumGame.ScreenNames],
            overlay => PuzzleMatchManager.CountLevels(GameContent.Open(overlay)));
        command.Command.Parse(text.Split('\n')).Invoke(Quiet);
    }

    // Exceptions are left to escape, so the fuzzer sees what the executable's user would.
    private static readonly InvocationConfiguration Quiet = new()
    {
        Output = TextWriter.Null,
        Error = TextWriter.Null,
        EnableDefaultExceptionHandler = false,
    };

    private static MemoryContentSource Content(string path, ReadOnlySpan<byte> input)
    {
        var content = new MemoryContentSource();
        content.Set(path, Encoding.UTF8.GetString(input));
        return content;
    }
}
