using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Sugarplum.Desktop.Measuring;
using Sugarplum.Measure;

// Publishes the game and the bare window, then in one run, alternating them, measures each figure of the speed
// table: start-up (cold and warm art cache, home screen and level 1), frames of a cascade against the same frames
// drawn again, the bytes frames of play allocate and the memory they leave resident, then the move logic and a
// preference write in-process. Run it on a display: xvfb-run -a -s "-screen 0 1280x1024x24 -noreset".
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
// Level 1 with nothing to say: its welcome would hold the board, and the presses of the moves would read it through.
File.WriteAllText(Path.Combine(overlay, Sugarplum.Headless.QuietStory.Path + ".json"), Sugarplum.Headless.QuietStory.Script);
var work = Directory.CreateTempSubdirectory("sugarplum-measure-").FullName;
// One cache folder for both programs, so the graphics driver's own cache of compiled shaders is as warm for the
// game as for the bare window; a cold start only finds the game's art cache gone.
var cacheHome = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = Path.Combine(work, "cache") };
var artCache = Path.Combine(work, "cache", "sugarplum");

// The first screens a player meets: the home screen of a plain start, and a level's board.
(string Name, string[] Arguments)[] firstScreens = [("the home screen", []), ("--level 1", ["--level", "1"])];
var startup = new Dictionary<(string Screen, string Kind), Figures>();
foreach (var (screen, _) in firstScreens)
{
    foreach (var kind in new[] { "cold", "warm" })
        startup[(screen, kind)] = new Figures();
}
var (frameMedian, frameP99, oneThreadMedian, oneThreadP99) = (new Figures(), new Figures(), new Figures(), new Figures());
var oneRasterThread = new Dictionary<string, string>(cacheHome) { ["LP_NUM_THREADS"] = "0" };
var (bytesMax, resident) = (new Figures(), new Figures());
var allocatingFrames = new List<double>();
DrawCensus? census = null;
PictureDifference? replayDifference = null;
try
{
    // In-process first: quick, and a fault here shows before the long rounds rather than after them.
    Console.WriteLine("The move logic and the preference writes, in-process...");
    var (moveLogic, idleFrames, framesPerMove) = MoveLogic.Measure(moves);
    var moveLoad = MachineLoad.OneMinute();
    var (writeP99, writeMax) = (new Figures(), new Figures());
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
        // The game goes first in odd rounds and the bare window in even ones, so neither always meets the
        // machine as the other left it.
        var gameFirst = round % 2 == 1;
        foreach (var (screen, arguments) in firstScreens)
        {
            var data = Path.Combine(folder, "data-" + arguments.Length.ToString(CultureInfo.InvariantCulture));
            string[] start = ["--measure-startup", .. arguments, "--data-dir", data];
            if (round == 1 && arguments.Length == 0)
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
                    if (Directory.Exists(data))
                        Directory.Delete(data, recursive: true);
                }
                double StartGame() => Launcher.UntilLine(game, start, "ms from start", cacheHome);
                double StartBare() => Launcher.UntilLine(bare, ["--startup"], "first frame shown", cacheHome);
                var (gameMs, bareMs) = gameFirst ? (StartGame(), StartBare()) : Swap(StartBare(), StartGame());
                startup[(screen, kind)].Add(gameMs, bareMs);
            }
        }

        var (gameSamples, bareSamples) = PlayAndReplay(folder, "frames", cacheHome);
        census ??= gameSamples.Census;
        replayDifference ??= PictureDifference.Of(PlayMeasurement.CountedFramePicture(Path.Combine(folder, "frames-game.json")),
            Path.Combine(folder, "frames-bare.png"));
        AddFrames(frameMedian, frameP99, gameSamples);
        // The software renderer spreads a frame over every core, so other work on the machine shifts the figures
        // above; drawn on one thread (Mesa's software renderer reads LP_NUM_THREADS), a frame's time is mostly its
        // own work, and the ratio steadier.
        var (oneThreadGame, _) = PlayAndReplay(folder, "one-thread", oneRasterThread);
        AddFrames(oneThreadMedian, oneThreadP99, oneThreadGame);
        bytesMax.Add(gameSamples.FrameBytes.Max(), bareSamples.FrameBytes.Max());
        resident.Add(gameSamples.ResidentBytes / 1e6, bareSamples.ResidentBytes / 1e6);
        allocatingFrames.Add(gameSamples.FrameBytes.Count(bytes => bytes > 0));
    }

    List<Row> rows = [];
    foreach (var kind in new[] { "cold", "warm" })
    {
        foreach (var (screen, _) in firstScreens)
            rows.Add(Compared($"start-up to the first frame, {kind} cache, {screen}", "ms", startup[(screen, kind)], kind == "cold" ? "≤ 2 × bare" : "≤ 1.5 × bare"));
    }
    rows.AddRange(
    [
        Compared("frame in a cascade, median of a run", "ms", frameMedian, "≤ 1.5 × bare"),
        Compared("frame in a cascade, p99 of a run", "ms", frameP99, "≤ 2 × bare"),
        Compared("the same, drawn on one rasteriser thread, median", "ms", oneThreadMedian, "≤ 1.5 × bare"),
        Compared("the same, drawn on one rasteriser thread, p99", "ms", oneThreadP99, "≤ 2 × bare"),
        Compared("bytes per frame of play, most in a run", "B", bytesMax, "0 B"),
        Compared("resident memory once the frames are drawn", "MB", resident, "≤ 1.4 × bare"),
        new Row("a whole move with its cascades, logic only", "µs CPU", Spread.Of(moveLogic), null, null, "≤ 50 µs", Spread.Of([moveLoad])),
        new Row("a preference write, p99 of 200", "ms", Spread.Of(writeP99.Game), null, null, "≤ 0.1 ms", Spread.Of(writeP99.Load)),
        new Row("a preference write, most of 200", "ms", Spread.Of(writeMax.Game), null, null, "≤ 10 ms", Spread.Of(writeMax.Load)),
    ]);
    Console.WriteLine();
    Console.WriteLine($"{rounds} rounds; start-ups alternate game and bare window, first one then the other round by round; each frame " +
        "of play is drawn again, call by call, right after the game drew it, in the same process. Each figure min / median / max over " +
        "the rounds (the ratio taken round by round), beside the machine's one-minute load when they were taken.");
    Table.Print(rows, Console.Out);
    Console.WriteLine();
    var quadsPerFrame = census!.Frames.Select(frame => (double)frame.Count).ToArray();
    var picture = census.Picture!.Value;
    var pictureQuads = census.Quads.Skip(picture.Start).Take(picture.Count).ToArray();
    Console.WriteLine($"The frames drawn again, in order, were the {census.Frames.Count} timed frames of the first round: " +
        $"{Spread.Of(quadsPerFrame).Format("F0")} quads a frame (min / median / max) from {census.Textures.Count} textures " +
        $"({census.Textures.Count(texture => texture.Mipmaps > 1)} with mip levels).");
    Console.WriteLine($"The pictured cascade frame drew {pictureQuads.Count(quad => quad.Texture != 0)} textured quads and {pictureQuads.Count(quad => quad.Texture == 0)} plain fills, " +
        $"its {census.Texts.Count} texts among them ({census.Texts.Sum(text => text.Passes)} text passes); " +
        $"the bare window's drawing of it, from textures it uploaded from their pixels, against the game's picture: {replayDifference!.Value.Describe()}.");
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

static (double Game, double Bare) Swap(double bare, double game) => (game, bare);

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

// The game's frames against the same frames drawn again right after each of them.
static void AddFrames(Figures medians, Figures p99s, FrameSamples game)
{
    medians.Add(Spread.Percentile(game.FrameMilliseconds, 0.5), Spread.Percentile(game.ReplayMilliseconds, 0.5));
    p99s.Add(Spread.Percentile(game.FrameMilliseconds, 0.99), Spread.Percentile(game.ReplayMilliseconds, 0.99));
}

static Row Compared(string what, string unit, Figures runs, string goal)
{
    var ratios = runs.Game.Zip(runs.Bare, (game, bare) => bare > 0 ? game / bare : double.NaN).Where(double.IsFinite).ToArray();
    var loads = runs.Load.Where(double.IsFinite).ToArray();
    return new Row(what, unit, Spread.Of(runs.Game), Spread.Of(runs.Bare), ratios.Length > 0 ? Spread.Of(ratios) : null, goal,
        loads.Length > 0 ? Spread.Of(loads) : null);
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
