using Curbside.Bench;

namespace Curbside.Bench.Tests;

public class JudgingTests
{
    public static TheoryData<double[], double[], bool?> Cases => new()
    {
        // One bound judges every number: both a p95 and a p50 must be within it.
        { [1.5], [1.49, 1.5], true },
        { [1.5], [1.2, 1.51], false },
        // Judged as shown: 1.504 reads 1.50, which is within 1.5.
        { [1.5], [1.504], true },
        // A bound each, the last one serving any numbers past it.
        { [1.75, 1.75, 0], [1.7, 1.7, 0.004], true },
        { [1.75, 1.75, 0], [1.7, 1.7, 0.2], false },
        { [1.5, 2], [1.6, 1.9], false },
        { [1.5, 2], [1.4, 1.9], true },
        // A number that is not a number never meets a goal.
        { [1.5], [double.NaN], false },
        // Nothing to judge: no goal, or no reading.
        { [], [3.0], null },
        { [1.5], [], null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Goal_JudgesEveryNumberAsShown(double[] bounds, double[] values, bool? met)
    {
        var reading = new Reading([.. values.Select(static v => new Measure("x", v, "×"))]);

        Assert.Equal(met, new Goal("goal", bounds).Met(reading));
    }

    [Fact]
    public void LastLine_StartsWithTheNameAndTheJudgedNumbers()
    {
        var reading = new Reading([new("p95", 2.534, "×"), new("", 0.25, " B/frame", 1)], "bare Aether");

        Assert.Equal("sim-ratio: p95 2.53×, 0.2 B/frame; bare Aether", reading.LastLine("sim-ratio"));
        Assert.Equal("draw-ratio: not run; no display", Reading.NotRun("no display").LastLine("draw-ratio"));
    }

    [Fact]
    public void Markdown_HasARowPerFigureWithItsVerdict()
    {
        var figures = new (Figure, Reading)[]
        {
            (new Figure("a", "the | pipe", new Goal("≤ 1.5×", 1.5), null!), new Reading([new("p95", 1.2, "×")], "x | y")),
            (new Figure("b", "b", new Goal("0 B", 0), null!), new Reading([new("", 0.2, " B", 1)])),
            (new Figure("c", "c", Goal.None, null!), new Reading([new("", 7, " µs")])),
            (new Figure("d", "d", new Goal("≤ 2×", 2), null!), Reading.NotRun("no display")),
        };

        var lines = FiguresTable.Markdown(figures, "Read at commit abc.").Split('\n', StringSplitOptions.TrimEntries);

        Assert.Equal("| Figure | Measures | Goal | Latest | Met |", lines[0]);
        Assert.Equal(@"| `a` | the \| pipe | ≤ 1.5× | p95 1.20×; x \| y | yes |", lines[2]);
        Assert.Equal("| `b` | b | 0 B | 0.2 B | **no** |", lines[3]);
        Assert.Equal("| `c` | c | – | 7.00 µs | – |", lines[4]);
        Assert.Equal("| `d` | d | ≤ 2× | not run: no display | not run |", lines[5]);
        Assert.Equal("Read at commit abc.", lines[^1]);
    }
}
