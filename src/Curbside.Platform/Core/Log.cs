namespace Curbside.Platform.Core;

/// <summary>
/// The run's development log. Its sinks (console, log file) get every line except repeats, which
/// are folded into "… repeated N times" counts (<see cref="RepeatFolder"/>); <see cref="Lines"/>
/// keeps a bounded tail of every line for tests and tools. A failing sink never breaks the game.
/// Lines may come from any thread (a service's worker, a crash on another thread); they are
/// taken one at a time.
/// </summary>
public sealed class Log
{
    /// <summary>Runs of identical lines the tail keeps: far more than a run says, once repeats are folded.</summary>
    public const int TailCapacity = 10_000;

    private readonly Lock _gate = new();
    private readonly LogTail _lines = new(TailCapacity);
    private readonly List<Action<LogLine>> _sinks = [];
    private readonly RepeatFolder _folder;
    private readonly Action<LogLine> _forward;

    /// <param name="clock">Seconds of real time, to tell a repeat from a line said again much later; wall-clock time by default.</param>
    public Log(Func<double>? clock = null)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        _folder = new RepeatFolder(clock ?? (() => wall.Elapsed.TotalSeconds));
        _forward = Forward;
    }

    /// <summary>The last lines, every repeat included, oldest first.</summary>
    public LogTail Lines => _lines;

    public void Info(string text) => Write(new LogLine(LogChannel.Log, text));

    public void Error(string text) => Write(new LogLine(LogChannel.Error, text));

    public void AddSink(Action<LogLine> sink) => _sinks.Add(sink);

    /// <summary>True when any kept line on the channel contains the text.</summary>
    public bool Contains(string text, LogChannel channel = LogChannel.Log) =>
        _lines.Any(l => l.Channel == channel && l.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>Writes the repeat counts still open to the sinks, e.g. as the run ends.</summary>
    public void Flush()
    {
        lock (_gate)
            _folder.Flush(_forward);
    }

    /// <summary>A copy of the last <paramref name="count"/> lines, safe to take from any thread.</summary>
    public IReadOnlyList<LogLine> Last(int count)
    {
        lock (_gate)
        {
            var last = new List<LogLine>(Math.Min(count, _lines.Count));
            for (var i = Math.Max(0, _lines.Count - count); i < _lines.Count; i++)
                last.Add(_lines[i]);
            return last;
        }
    }

    private void Write(LogLine line)
    {
        lock (_gate)
        {
            _lines.Add(line);
            _folder.Admit(line, _forward);
        }
    }

    private void Forward(LogLine line)
    {
        foreach (var sink in _sinks)
        {
            try
            {
                sink(line);
            }
            catch (Exception)
            {
                // A broken console or a full disk must not take the game down with it.
            }
        }
    }
}
