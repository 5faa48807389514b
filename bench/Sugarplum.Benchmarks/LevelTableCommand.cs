using System.Collections.Concurrent;
using System.Diagnostics;
using Brackwell.Game.Common;
using Sugarplum.Engine.Resources;
using Sugarplum.Headless.Bot;

namespace Sugarplum.Benchmarks;

/// <summary>
/// Plays every shipped level many times with the greedy bot on the rules' model, each game with its own fixed seed, on every core at a
/// low priority, and writes the table of how the bot fared into content/levels.md of the repository.
/// <c>levels [GAMES] [--level N] [--seeds-from S] [--csv FILE]</c>: GAMES per level (40 by default); only level N,
/// with the table printed rather than written; seeds counted from S instead of 0 (fresh games to tune levels on
/// without fitting them to the table's); and every game as a line of FILE.
/// </summary>
internal static class LevelTableCommand
{
    public const int DefaultGames = 40;

    public static int Run(string[] args)
    {
        var (gamesPerLevel, onlyLevel, firstSeed, csv) = (DefaultGames, (int?)null, 0, (string?)null);
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--level":
                    onlyLevel = Number(args, ++i);
                    break;
                case "--seeds-from":
                    firstSeed = Number(args, ++i);
                    break;
                case "--csv":
                    csv = i + 1 < args.Length ? args[++i] : throw new ArgumentException("--csv needs a file name.");
                    break;
                default:
                    gamesPerLevel = Number(args, i);
                    break;
            }
        }
        return Run(gamesPerLevel, onlyLevel, firstSeed, csv);
    }

    private static int Number(string[] args, int at) =>
        at < args.Length && int.TryParse(args[at], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ArgumentException($"Expected a whole number at '{(at < args.Length ? args[at] : "the end")}'.");

    private static int Run(int gamesPerLevel, int? onlyLevel, int firstSeed, string? csv)
    {
        // The machine may be shared: every game runs at a low priority.
        Process.GetCurrentProcess().PriorityClass = ProcessPriorityClass.BelowNormal;
        var content = new FolderContentSource(Path.Combine(AppContext.BaseDirectory, "content"));
        var levelCount = PuzzleMatchManager.CountLevels(content);
        var levels = onlyLevel is { } one ? [one] : Enumerable.Range(1, levelCount).ToArray();
        var jobs = levels.SelectMany(level => Enumerable.Range(firstSeed, gamesPerLevel).Select(game => (level, seed: 1000 * level + game))).ToArray();
        var results = new ConcurrentBag<BotGame>();
        var clock = Stopwatch.StartNew();
        var done = 0;
        var shownAt = TimeSpan.Zero;
        var progress = new object();
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
        {
            results.Add(ModelBot.Play(content, job.level, job.seed));
            var finished = Interlocked.Increment(ref done);
            lock (progress)
            {
                // A few times a second is enough for the eye.
                if (finished < jobs.Length && clock.Elapsed - shownAt < TimeSpan.FromSeconds(0.25))
                    return;
                shownAt = clock.Elapsed;
                Console.Write($"\r{finished} of {jobs.Length} games played ({levels.Length} levels × {gamesPerLevel}) in {clock.Elapsed.TotalSeconds:F0} s ");
            }
        });
        Console.WriteLine();
        if (csv is not null)
            File.WriteAllLines(csv, ["level,seed,won,left,score,stars,moves,open goals", .. results.OrderBy(game => (game.Level, game.Seed)).Select(game =>
                $"{game.Level},{game.Seed},{(game.Won ? 1 : 0)},{game.LimitLeft},{game.Score},{game.Stars},{game.MovesPlayed},{string.Join("; ", game.OpenGoals)}")]);
        var records = levels.ToDictionary(level => level, level => FileUtils.LoadJsonFile<Level>(content, "Levels/" + level));
        var table = LevelTable.Write(records, [.. results], gamesPerLevel);
        if (onlyLevel is null && firstSeed == 0)
        {
            var path = Path.Combine(RepositoryRoot(), "content", "levels.md");
            File.WriteAllText(path, table);
            Console.WriteLine($"Wrote {path}");
        }
        else
        {
            Console.Write(table);
        }
        var unwinnable = levels.Where(level => !results.Any(game => game.Level == level && game.Won)).ToArray();
        if (unwinnable.Length > 0)
            Console.WriteLine($"The bot never won level {string.Join(", ", unwinnable)}");
        return unwinnable.Length == 0 ? 0 : 1;
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Sugarplum.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException("Run the command inside the repository: content/levels.md is written there.");
    }
}
