/*
 * Builds a Markdown report in memory from finished bot games: fixed prose and a header first, then
 * one row per level in ascending number. Each row filters the whole game list by level and reduces
 * it to counts and means, so the order of the games does not matter. Nothing is written to disk
 * here; the caller gets the text.
 */
using System.Globalization;
using System.Text;
using Brackwell.Game.Common;
using Sugarplum.Headless.Bot;

namespace Sugarplum.Benchmarks;

/// <summary>The level table in Markdown: for each level, how often the greedy bot won it, with how much to spare and what score.</summary>
internal static class LevelTable
{
    /// <summary>
    /// The games per level are only quoted in the prose; the win rate divides by the games actually
    /// found for a level.
    /// </summary>
    public static string Write(IReadOnlyDictionary<int, Level> levels, IReadOnlyList<BotGame> games, int gamesPerLevel)
    {
        var text = new StringBuilder();
        text.AppendLine("# How the greedy bot fares on each level");
        text.AppendLine();
        text.AppendLine(Invariant($"Written by `dotnet run -c Release --project bench/Sugarplum.Benchmarks -- levels {gamesPerLevel}`: every level played {gamesPerLevel} times, each game with its own fixed seed, by a bot that always takes the swap it likes best (combos, then special candies, then what helps the open goals) and uses no boosters and buys no extra moves. A timed level is played at a quick player's pace, {GreedyBot.ThinkSeconds:0.#} s before each move."));
        text.AppendLine();
        text.AppendLine("Left is the moves (or seconds) still to spare when a won level ended; the score is the mean of the won games, the award for the moves left included, against the level's thresholds for one, two and three stars.");
        text.AppendLine();
        text.AppendLine("| Level | Goals | Limit | Won | Left | Score | ★ | ★★ | ★★★ | Wins with ★ / ★★ / ★★★ |");
        text.AppendLine("|---:|---|---|---:|---:|---:|---:|---:|---:|---|");
        foreach (var (number, level) in levels.OrderBy(pair => pair.Key))
        {
            var played = games.Where(game => game.Level == number).ToList();
            var wins = played.Where(game => game.Won).ToList();
            var limit = level.limitType == LimitType.Time ? $"{level.limit} s" : $"{level.limit} moves";
            // Average throws on an empty sequence, so a level without wins shows a dash here and
            // in the score.
            var left = wins.Count > 0 ? Invariant($"{wins.Average(game => game.LimitLeft):0.0}") : "–";
            var score = wins.Count > 0 ? Invariant($"{wins.Average(game => game.Score):0}") : "–";
            // Shares are of wins, not games, by exact star count: 15 two-star wins out of 30 give
            // 50 % in the middle.
            var stars = wins.Count > 0
                ? string.Join(" / ", Enumerable.Range(1, 3).Select(star => Percent(wins.Count(game => game.Stars == star), wins.Count)))
                : "–";
            text.AppendLine(Invariant($"| {number} | {string.Join("; ", level.goals)} | {limit} | {Percent(wins.Count, played.Count)} | {left} | {score} | {level.score1} | {level.score2} | {level.score3} | {stars} |"));
        }
        return text.ToString();
    }

    /// <summary>
    /// The 100.0 forces floating-point division, so 2 of 3 rounds to 67 %; a zero whole gives a
    /// dash.
    /// </summary>
    private static string Percent(int part, int whole) => whole == 0 ? "–" : Invariant($"{100.0 * part / whole:0} %");

    /// <summary>
    /// Taking a FormattableString delays formatting until the invariant culture applies, keeping a
    /// decimal point on any machine.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
