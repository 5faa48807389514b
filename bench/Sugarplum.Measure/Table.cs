/*
 * Writes a header and then one line per row, with Format turning each spread into a "min / median
 * / max" cell.
 */
using System.Globalization;

namespace Sugarplum.Measure;

/// <summary>Prints the rows as a Markdown table, so the output can go into a note as it stands.</summary>
internal static class Table
{
    public static void Print(IEnumerable<Row> rows, TextWriter output)
    {
        output.WriteLine("| what | unit | game | bare | ratio | goal | machine load |");
        output.WriteLine("|---|---|---|---|---|---|---|");
        foreach (var row in rows)
        {
            // A null Bare, Ratio or Load becomes a dash, so the row still fills all seven columns.
            output.WriteLine($"| {row.What} | {row.Unit} | {row.Game.Format()} | {row.Bare?.Format() ?? "—"} | " +
                $"{(row.Ratio is { } ratio ? ratio.Format("F2") + " ×" : "—")} | {row.Goal} | {row.Load?.Format("F2") ?? "—"} |");
        }
    }

    public static string Format(this Spread spread, string? format = null)
    {
        // Unless a format is given, Max alone sets the decimals for all three figures: 250 gives
        // F0, 12 gives F2, 0.4 gives F3.
        string Figure(double value) => value.ToString(format ?? (Math.Abs(spread.Max) >= 100 ? "F0" : Math.Abs(spread.Max) >= 1 ? "F2" : "F3"),
            CultureInfo.InvariantCulture);
        return $"{Figure(spread.Min)} / {Figure(spread.Median)} / {Figure(spread.Max)}";
    }
}
