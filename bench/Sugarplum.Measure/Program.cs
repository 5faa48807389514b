using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Sugarplum.Desktop.Measuring;
using Sugarplum.Measure;

// Publishes the game and the bare window, then in one run, alternating them, measures each figure of the speed
// table: start-up (cold and warm art cache), frames of a cascade and the bytes frames of play allocate, then the
// move logic and a preference write in-process. Run it on a display: xvfb-run -a -s "-screen 0 1280x1024x24 -noreset".
var rounds = IntOption(args, "--rounds", 10);
var moves = IntOption(args, "--moves", 200);
var root = RepositoryRoot();
var artifacts = Path.Combine(root, "artifacts", "measure");
var gameFolder = Path.Combine(artifacts, "game");
var bareFolder = Path.Combine(artifacts, "bare");
if (!args.Contains("--no-build"))
{
    Console.WriteLine("Publishing the game and the bare window (Release)...");
    // Published for this machine, as the game ships: compiled ahead of time, the bare window likewise.
    var machine = System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;
    Launcher.ToEnd("dotnet", ["publish", Path.Combine(root, "src", "Sugarplum.Desktop"), "-c", "Release", "-r", machine, "-o", gameFolder, "--nologo"]);
    Launcher.ToEnd("dotnet", ["publish", Path.Combine(root, "bench", "Sugarplum.BareWindow"), "-c", "Release", "-r", machine, "-o", bareFolder, "--nologo"]);
}
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("No display: run this under xvfb-run -a -s \"-screen 0 1280x1024x24 -noreset\"");
    return 1;
}
var game = Path.Combine(gameFolder, "Sugarplum");
var bare = Path.Combine(bareFolder, "Sugarplum.BareWindow");
var endless = EndlessLevelOne(Path.Combine(root, "content", "Levels", "1.json"));
var overlay = Path.Combine(artifacts, "overlay");
Directory.CreateDirectory(Path.Combine(overlay, "Levels"));
File.WriteAllText(Path.Combine(overlay, "Levels", "1.json"), endless);
var work = Directory.CreateTempSubdirectory("sugarplum-measure-").FullName;
// One cache folder for both programs, so the graphics driver's own cache of compiled shaders is as warm for the
// game as for the bare window; a cold start only finds the game's art cache gone.
var cacheHome = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = Path.Combine(work, "cache") };
var artCache = Path.Combine(work, "cache", "sugarplum");

var startup = new Dictionary<string, (List<double> Game, List<double> Bare)> { ["cold"] = ([], []), ["warm"] = ([], []) };
var frameMedian = (Game: new List<double>(), Bare: new List<double>());
var frameP99 = (Game: new List<double>(), Bare: new List<double>());
var oneThreadMedian = (Game: new List<double>(), Bare: new List<double>());
var oneThreadP99 = (Game: new List<double>(), Bare: new List<double>());
var oneRasterThread = new Dictionary<string, string>(cacheHome) { ["LP_NUM_THREADS"] = "0" };
var bytesMax = (Game: new List<double>(), Bare: new List<double>());
var allocatingFrames = new List<double>();
DrawCensus? census = null;
PictureDifference? replayDifference = null;
try
{
    // In-process first: quick, and a fault here shows before the long rounds rather than after them.
    Console.WriteLine("The move logic and the preference writes, in-process...");
    var (moveLogic, idleFrames, framesPerMove) = MoveLogic.Measure(moves);
    var writeP99 = new List<double>();
    var writeMax = new List<double>();
    for (var batch = 0; batch < 5; batch++)
    {
        var writes = PreferenceWrites.Measure(Directory.CreateDirectory(Path.Combine(work, $"store{batch}")).FullName, 200);
        writeP99.Add(Spread.Percentile(writes, 0.99));
        writeMax.Add(writes.Max());
    }

    for (var round = 1; round <= rounds; round++)
    {
        Console.WriteLine($"Round {round} of {rounds}");
        var folder = Path.Combine(work, round.ToString(CultureInfo.InvariantCulture));
        string[] start = ["--measure-startup", "--level", "1", "--data-dir", Path.Combine(folder, "data")];
        if (round == 1)
        {
            // Not counted: the driver compiles each program's shaders once, as it would have on any player's machine.
            Launcher.UntilLine(game, start, "ms from start", cacheHome);
            Launcher.UntilLine(bare, ["--startup"], "first frame shown", cacheHome);
        }
        // The first start finds no art cache and no save, as a new player's does; the second finds what the first left.
        foreach (var kind in new[] { "cold", "warm" })
        {
            if (kind == "cold")
            {
                if (Directory.Exists(artCache))
                    Directory.Delete(artCache, recursive: true);
                if (Directory.Exists(start[^1]))
                    Directory.Delete(start[^1], recursive: true);
            }
            startup[kind].Game.Add(Launcher.UntilLine(game, start, "ms from start", cacheHome));
            startup[kind].Bare.Add(Launcher.UntilLine(bare, ["--startup"], "first frame shown", cacheHome));
        }

        var (gameSamples, bareSamples) = PlayAndReplay(folder, "frames", cacheHome);
        census ??= gameSamples.Census;
        replayDifference ??= PictureDifference.Of(PlayMeasurement.CountedFramePicture(Path.Combine(folder, "frames-game.json")),
            Path.Combine(folder, "frames-bare.png"));
        AddFrames(frameMedian, frameP99, gameSamples, bareSamples);
        // The software renderer spreads a frame over every core, so other work on the machine shifts the figures
        // above; drawn on one thread (Mesa's software renderer reads LP_NUM_THREADS), a frame's time is mostly its
        // own work, and the ratio steadier.
        var (oneThreadGame, oneThreadBare) = PlayAndReplay(folder, "one-thread", oneRasterThread);
        AddFrames(oneThreadMedian, oneThreadP99, oneThreadGame, oneThreadBare);
        bytesMax.Game.Add(gameSamples.FrameBytes.Max());
        bytesMax.Bare.Add(bareSamples.FrameBytes.Max());
        allocatingFrames.Add(gameSamples.FrameBytes.Count(bytes => bytes > 0));
    }

    Row[] rows =
    [
        Compared("start-up to the first frame, cold cache", "ms", startup["cold"], "≤ 1.5 × bare"),
        Compared("start-up to the first frame, warm cache", "ms", startup["warm"], "≤ 1.5 × bare"),
        Compared("frame in a cascade, median of a run", "ms", frameMedian, "≤ 1.5 × bare"),
        Compared("frame in a cascade, p99 of a run", "ms", frameP99, "≤ 2 × bare"),
        Compared("the same, drawn on one rasteriser thread, median", "ms", oneThreadMedian, "≤ 1.5 × bare"),
        Compared("the same, drawn on one rasteriser thread, p99", "ms", oneThreadP99, "≤ 2 × bare"),
        Compared("bytes per frame of play, most in a run", "B", bytesMax, "0 B"),
        new Row("a whole move with its cascades, logic only", "µs CPU", Spread.Of(moveLogic), null, null, "≤ 50 µs"),
        new Row("a preference write, p99 of 200", "ms", Spread.Of(writeP99), null, null, "≤ 0.1 ms"),
        new Row("a preference write, most of 200", "ms", Spread.Of(writeMax), null, null, "≤ 10 ms"),
    ];
    Console.WriteLine();
    Console.WriteLine($"{rounds} rounds, game and bare window alternating; each figure min / median / max over the rounds (the ratio taken round by round)");
    Table.Print(rows, Console.Out);
    Console.WriteLine();
    var quadsPerFrame = census!.Frames.Select(frame => (double)frame.Count).ToArray();
    var picture = census.Picture!.Value;
    var pictureQuads = census.Quads.Skip(picture.Start).Take(picture.Count).ToArray();
    Console.WriteLine($"The bare window drew again, in order, each of the {census.Frames.Count} timed frames of the first round: " +
        $"{Spread.Of(quadsPerFrame).Format("F0")} quads a frame (min / median / max) from {census.Textures.Count} textures " +
        $"({census.Textures.Count(texture => texture.Mipmaps > 1)} with mip levels).");
    Console.WriteLine($"The pictured cascade frame drew {pictureQuads.Count(quad => quad.Texture != 0)} textured quads and {pictureQuads.Count(quad => quad.Texture == 0)} plain fills, " +
        $"its {census.Texts.Count} texts among them ({census.Texts.Sum(text => text.Passes)} text passes); " +
        $"the bare window's drawing of it against the game's picture: {replayDifference!.Value.Describe()}.");
    if (replayDifference.Value.Differing > 0)
        Console.WriteLine("The bare window does not draw exactly what the game drew: the frame rows compare different work.");
    Console.WriteLine($"Frames of play that allocated, per round: {Spread.Of(allocatingFrames).Format()}.");
    Console.WriteLine($"A move on a 9 × 9 board in play took {framesPerMove:F1} fast-forwarded frames and {moveLogic.Average():F1} µs CPU on average; as many idle frames cost {Spread.Of(idleFrames).Format()} µs.");
    return 0;
}
finally
{
    Directory.Delete(work, recursive: true);
}

// The game plays and times its moves, counting what each timed frame draws; then the bare window draws those frames
// again. The bare window's drawing of the pictured frame is saved beside the game's picture of it, as NAME-bare.png.
(FrameSamples Game, FrameSamples Bare) PlayAndReplay(string folder, string name, IReadOnlyDictionary<string, string> environment)
{
    var gameSamplesPath = Path.Combine(folder, name + "-game.json");
    Launcher.ToEnd(game, ["--measure-play", gameSamplesPath, "--level", "1", "--seed", "1", "--mute",
        "--data-dir", Path.Combine(folder, name + "-play"), "--content-overlay", overlay], environment);
    var bareSamplesPath = Path.Combine(folder, name + "-bare.json");
    Launcher.ToEnd(bare, ["--replay", gameSamplesPath, "--out", bareSamplesPath, "--screenshot", Path.Combine(folder, name + "-bare.png")], environment);
    var (gameSamples, bareSamples) = (Read(gameSamplesPath), Read(bareSamplesPath));
    if (bareSamples.FrameMilliseconds.Count != gameSamples.FrameMilliseconds.Count)
        throw new InvalidOperationException($"The bare window drew {bareSamples.FrameMilliseconds.Count} of the game's {gameSamples.FrameMilliseconds.Count} timed frames");
    return (gameSamples, bareSamples);
}

static void AddFrames((List<double> Game, List<double> Bare) medians, (List<double> Game, List<double> Bare) p99s, FrameSamples game, FrameSamples bare)
{
    medians.Game.Add(Spread.Percentile(game.FrameMilliseconds, 0.5));
    medians.Bare.Add(Spread.Percentile(bare.FrameMilliseconds, 0.5));
    p99s.Game.Add(Spread.Percentile(game.FrameMilliseconds, 0.99));
    p99s.Bare.Add(Spread.Percentile(bare.FrameMilliseconds, 0.99));
}

static Row Compared(string what, string unit, (List<double> Game, List<double> Bare) runs, string goal)
{
    var ratios = runs.Game.Zip(runs.Bare, (game, bare) => bare > 0 ? game / bare : double.NaN).Where(double.IsFinite).ToArray();
    return new Row(what, unit, Spread.Of(runs.Game), Spread.Of(runs.Bare), ratios.Length > 0 ? Spread.Of(ratios) : null, goal);
}

static FrameSamples Read(string path) =>
    JsonSerializer.Deserialize<FrameSamples>(File.ReadAllText(path)) ?? throw new InvalidDataException($"{path} is empty");

// Level 1 with a score goal no run of moves reaches, so the level never ends while it is measured.
static string EndlessLevelOne(string path)
{
    var level = File.ReadAllText(path);
    var goal = new Regex("\"score\": \\d+ }");
    if (!goal.IsMatch(level))
        throw new InvalidOperationException("Level 1 no longer has a score goal to raise");
    return goal.Replace(level, "\"score\": 10000000 }");
}

static string RepositoryRoot()
{
    for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
    {
        if (File.Exists(Path.Combine(folder.FullName, "Sugarplum.slnx")))
            return folder.FullName;
    }
    throw new InvalidOperationException("Run this from inside the repository: Sugarplum.slnx was not found above " + AppContext.BaseDirectory);
}

static int IntOption(string[] args, string name, int fallback)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
}
