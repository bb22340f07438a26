using System.Globalization;

namespace Curbside.Bench;

/// <summary>One judged number of a figure, shown as "label value unit" at the decimals it is judged at.</summary>
internal readonly record struct Measure(string Label, double Value, string Unit, int Decimals = 2)
{
    /// <summary>The value as shown, so a goal is met or missed by what the reader sees.</summary>
    public double Shown => Math.Round(Value, Decimals);

    public override string ToString() =>
        $"{Label} {Value.ToString($"F{Decimals}", CultureInfo.InvariantCulture)}{Unit}".TrimStart();
}

/// <summary>
/// What a figure read: the numbers its goal judges, then its details. Its last line starts with the
/// figure's name and the judged numbers, so a script (or the table) reads them first.
/// </summary>
internal sealed record Reading(IReadOnlyList<Measure> Values, string Details = "")
{
    /// <summary>A figure that could not measure here, and why (no display, say).</summary>
    public static Reading NotRun(string why) => new([], why);

    public bool Measured => Values.Count > 0;

    public string Judged => Measured ? string.Join(", ", Values) : "not run";

    public string LastLine(string name) => Details.Length == 0 ? $"{name}: {Judged}" : $"{name}: {Judged}; {Details}";
}
