namespace Sugarplum.Measure;

/// <summary>The least, the middle and the most of a set of figures.</summary>
internal readonly record struct Spread(double Min, double Median, double Max)
{
    public static Spread Of(IReadOnlyCollection<double> values)
    {
        if (values.Count == 0)
            throw new InvalidOperationException("Nothing was measured.");
        var sorted = values.Order().ToArray();
        return new Spread(sorted[0], PercentileOfSorted(sorted, 0.5), sorted[^1]);
    }

    private static double PercentileOfSorted(IReadOnlyList<double> sorted, double fraction)
    {
        var at = fraction * (sorted.Count - 1);
        var below = (int)Math.Floor(at);
        var above = Math.Min(below + 1, sorted.Count - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (at - below);
    }

    /// <summary>The value <paramref name="fraction"/> of the way up the figures once sorted, between neighbours where it falls between.</summary>
    public static double Percentile(IEnumerable<double> values, double fraction) => PercentileOfSorted(values.Order().ToArray(), fraction);
}
