using Sugarplum.Desktop.Persistence;
using Sugarplum.Desktop.Rendering;
using Sugarplum.Desktop.Tests.Persistence;
using Sugarplum.Desktop.Tests.Window;

namespace Sugarplum.Desktop.Tests.Hosting;

/// <summary>
/// The real executable with a named pipe (or a folder) where it expects a file of each kind it reads or writes:
/// it never waits on one, and says which file is wrong, stopping where the file is needed to start and playing on
/// where it is not. "@" is the test's folder, the game's home.
/// </summary>
public sealed class OddFilesTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sugarplum-odd-");

    public void Dispose() => _folder.Delete(recursive: true);

    private static readonly string ArtFolder = "@/cache/sugarplum/art/" + ArtCache.ArtVersion();

    // Where the pipe goes, the command line beyond the data folder, the exit code, and what the game says.
    public static TheoryData<string, string[], int, string> Pipes => new()
    {
        { "@/data/preferences.db", ["--frames", "5"], 1, "The saved progress's file @/data/preferences.db is not a regular file" },
        { "@/data/preferences.db-wal", ["--frames", "5"], 1, "The saved progress's file @/data/preferences.db-wal is not a regular file" },
        { "@/overlay/Levels/1.json", ["--frames", "5", "--level", "1", "--content-overlay", "@/overlay"], 0, "The content file @/overlay/Levels/1.json is not a regular file" },
        { "@/overlay/game_configuration.json", ["--frames", "5", "--content-overlay", "@/overlay"], 0, "The content file @/overlay/game_configuration.json is not a regular file" },
        { "@/overlay/story_script.json", ["--frames", "5", "--level", "1", "--content-overlay", "@/overlay"], 0, "The content file @/overlay/story_script.json is not a regular file" },
        { ArtFolder + "/first-frame-540x960.list", ["--frames", "5"], 0, $"The cached art file {ArtFolder}/first-frame-540x960.list is not a regular file" },
        { ArtFolder + "/" + ArtCache.SpriteFileName("Backgrounds/Home", 540, 960), ["--frames", "5"], 0, "is not a regular file (a pipe or a device stands there), so it is not read. The art is drawn afresh." },
        { "@/data/window.txt", ["--measure-startup"], 0, "The window's remembered place @/data/window.txt is not a regular file" },
        { "@/pipe", ["--frames", "5", "--status-file", "@/pipe"], 1, "The status file cannot be written to @/pipe: it is not a regular file (a pipe or a device stands there)." },
        { "@/pipe", ["--frames", "5", "--screenshot", "@/pipe"], 1, "The screenshot cannot be written to @/pipe: it is not a regular file (a pipe or a device stands there)." },
        { "@/pipe", ["--frames", "5", "--save-journal", "@/pipe"], 1, "The save journal cannot be written to @/pipe: it is not a regular file (a pipe or a device stands there)." },
    };

    [PipeTheory(window: true)]
    [MemberData(nameof(Pipes))]
    public void A_pipe_where_a_file_should_be_is_named_and_never_waited_on(string pipe, string[] arguments, int exitCode, string said)
    {
        var path = InFolder(pipe);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        FileKinds.MakePipe(path);

        var run = Run(arguments);

        Assert.True(run.ExitCode == exitCode, run.ToString());
        Assert.Contains(InFolder(said), run.Output + run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
    }

    [PipeTheory(window: true)]
    [InlineData("-wal")]
    [InlineData("-shm")]
    public void A_folder_named_like_the_saves_log_stops_the_start_and_the_save_is_left_as_it_is(string suffix)
    {
        var data = InFolder("@/data");
        using (var store = SqlitePreferences.Open(Directory.CreateDirectory(data).FullName, TimeProvider.System, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance))
            store.SetInt("num_coins", 1234);
        var save = Path.Combine(data, SqlitePreferences.FileName);
        var before = File.ReadAllBytes(save);
        Directory.CreateDirectory(save + suffix);

        var run = Run(["--frames", "5"]);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Equal($"The saved progress's file {save}{suffix} is a folder, not a file; move it away and start again. The saved progress is left as it is.", run.Errors.Trim());
        Assert.Equal(before, File.ReadAllBytes(save));
        // Nothing set aside: the save and the folder in the way, and nothing else of the save's.
        Assert.Equal([save, save + suffix], Directory.GetFileSystemEntries(data, SqlitePreferences.FileName + "*").Order());
    }

    private GameProcess.Result Run(string[] arguments) =>
        GameProcess.Run([.. arguments.Select(InFolder), "--data-dir", InFolder("@/data")], _folder.FullName,
            new Dictionary<string, string> { ["HOME"] = _folder.FullName, ["XDG_CACHE_HOME"] = InFolder("@/cache"), ["XDG_DATA_HOME"] = InFolder("@/share") });

    private string InFolder(string text) => text.Replace("@", _folder.FullName, StringComparison.Ordinal);
}
