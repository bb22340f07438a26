/*
 * Checks how the log folds repeated lines before they reach its sinks, while its own list still
 * counts each one. One test goes through a whole TestRun with a component that throws in every
 * Update. The other two drive a bare Log, one with a hand-moved clock and one with enough lines to
 * overflow the tail. A sink gets the first line of a run of repeats at once and later only counts,
 * so the tests must close the log, by Dispose or Flush, before they judge the last count.
 */
using Curbside.Platform.Core;

namespace Curbside.Platform.Tests.Core;

public class LogTests
{
    private sealed class Broken : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("wheel fell off");
    }

    [Fact]
    public void AHookThrowingEveryFrame_WritesOneTrace_ThenCounts_WhileTestsStillSeeEveryLine()
    {
        var written = new List<LogLine>();
        // The sink is handed in at construction, so it is in place before the first frame can
        // fail.
        var run = new TestRun(sinks: [written.Add]);
        run.Start(e => run.Add<Broken>("car"));
        run.Host.RunFrames(250);
        // Counted before Dispose and from the host's own log, which must hold all 250 failures
        // although the sink gets just four lines.
        var kept = run.Host.Logs.Count(l => l.Text.Contains("wheel fell off", StringComparison.Ordinal));
        // The run must end before the sink's lines are checked, because the closing count is part
        // of what is expected.
        run.Dispose();

        Assert.Equal(250, kept);
        var errors = written.Where(l => l.Channel == LogChannel.Error).Select(l => l.Text).ToList();
        // One full line plus three counts. The counts leave out the first line, so 250 failures
        // end as "repeated 249 times".
        Assert.Equal(4, errors.Count);
        Assert.Contains("at Curbside", errors[0]);
        Assert.Equal(
        [
            "… repeated 10 times: Broken.Update on 'car' failed: System.InvalidOperationException: wheel fell off",
            "… repeated 100 times: Broken.Update on 'car' failed: System.InvalidOperationException: wheel fell off",
            "… repeated 249 times: Broken.Update on 'car' failed: System.InvalidOperationException: wheel fell off",
        ], errors[1..]);
    }

    [Theory]
    // Lines said at the given times (a letter each); what reaches the sinks.
    [InlineData("a0 a1 a2", "a | … repeated 2 times: a")]
    [InlineData("a0 b0 a1 b1 a2 b2", "a b | … repeated 2 times: a … repeated 2 times: b")]
    [InlineData("a0 a5 a20", "a … repeated 1 times: a a |")]
    [InlineData("a0 b0", "a b |")]
    public void Repeats_AreFoldedWhileTheyKeepComing(string said, string expected)
    {
        // The log reads this variable through its clock delegate, so setting it before each line
        // decides when that line is said.
        var now = 0.0;
        var written = new List<string>();
        var log = new Log(() => now);
        log.AddSink(l => written.Add(l.Text));
        foreach (var word in said.Split(' '))
        {
            now = double.Parse(word[1..], System.Globalization.CultureInfo.InvariantCulture);
            log.Info(word[..1]);
        }
        // Marks where Flush begins: whatever stands after the bar was held back until then. In "a0
        // a5 a20" the count comes before the bar, because the late third line had already closed
        // the run.
        written.Add("|");
        log.Flush();

        Assert.Equal(expected, string.Join(' ', written));
        Assert.Equal(said.Split(' ').Length, log.Lines.Count);
    }

    [Fact]
    public void TheTail_KeepsTheLastLines_AndARunOfRepeatsTakesOneSlot()
    {
        var log = new Log();
        for (var i = 0; i < Log.TailCapacity + 5; i++)
            log.Info($"line {i}");
        for (var i = 0; i < 100_000; i++)
            log.Error("same");

        // The repeats share one slot but count one by one, which leaves TailCapacity - 1 slots for
        // the numbered lines.
        Assert.Equal(Log.TailCapacity - 1 + 100_000, log.Lines.Count);
        Assert.Equal(6, log.Lines.Dropped);
        Assert.Equal("line 6", log.Lines[0].Text);
        Assert.Equal(new LogLine(LogChannel.Error, "same"), log.Lines[^1]);
        Assert.DoesNotContain(log.Lines, l => l.Text == "line 5");
    }
}
