namespace Curbside.Bench;

/// <summary>
/// What a figure aims for: each judged number at most its bound (the last bound serves the numbers
/// past it, so one bound can judge a p95 and a p50 alike). A goal with no bounds is a reading only.
/// </summary>
internal sealed record Goal(string Text, params double[] AtMost)
{
    public static readonly Goal None = new("–");

    /// <summary>Met or not; null when there is nothing to judge (no goal, or the figure could not run).</summary>
    public bool? Met(Reading reading)
    {
        if (AtMost.Length == 0 || !reading.Measured)
            return null;
        for (var i = 0; i < reading.Values.Count; i++)
        {
            if (!(reading.Values[i].Shown <= AtMost[Math.Min(i, AtMost.Length - 1)]))
                return false;
        }
        return true;
    }
}
