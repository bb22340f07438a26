namespace Curbside.Bench;

/// <summary>Medians, which a busy machine's stray slow runs do not move.</summary>
internal static class Stats
{
    public static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
