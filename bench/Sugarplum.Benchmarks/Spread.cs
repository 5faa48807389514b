using System.Globalization;

namespace Sugarplum.Benchmarks;

/// <summary>The minimum, median, 99th percentile and maximum of a set of timings in milliseconds.</summary>
public sealed record Spread(double Min, double Median, double P99, double Max)
{
    public static Spread Of(double[] milliseconds)
    {
        var sorted = milliseconds.Order().ToArray();
        return new Spread(sorted[0], At(sorted, 0.5), At(sorted, 0.99), sorted[^1]);
    }

    // The nearest-rank percentile: the smallest timing that this share of the timings does not exceed.
    private static double At(double[] sorted, double share) => sorted[Math.Max(0, (int)Math.Ceiling(share * sorted.Length) - 1)];

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"min {Min:F4} ms, median {Median:F4} ms, p99 {P99:F4} ms, max {Max:F3} ms");
}
