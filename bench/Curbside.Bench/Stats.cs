namespace Curbside.Bench;

/// <summary>Order statistics of timings; medians, which a busy machine's stray slow runs do not move.</summary>
internal static class Stats
{
    public static double Percentile(IEnumerable<double> values, double fraction)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(fraction * sorted.Length))];
    }

    public static double Median(IEnumerable<double> values) => Percentile(values, 0.5);
}
