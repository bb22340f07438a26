using System.Globalization;

namespace Curbside.Platform.Core;

/// <summary>
/// Keeps a line that keeps coming back (a hook failing every frame, a save failing every retry)
/// from flooding the console and the log file: a line said again within <see cref="Span"/> seconds
/// of its last time, while it is among the last <see cref="Window"/> different lines, is only
/// counted. The count is reported as "… repeated N times: first line of the text" when it reaches
/// 10, 100, 1000 …, and when the line stops coming back.
/// </summary>
internal sealed class RepeatFolder(Func<double> clock)
{
    public const int Window = 32;

    public const double Span = 10;

    private readonly List<Entry> _recent = [];

    /// <summary>Passes on what should be written for this line: the line itself, a count, or nothing.</summary>
    public void Admit(LogLine line, Action<LogLine> write)
    {
        var now = clock();
        var index = IndexOf(line);
        if (index >= 0 && now - _recent[index].LastSeen <= Span)
        {
            var entry = _recent[index];
            _recent.RemoveAt(index);
            entry.Repeats++;
            entry.LastSeen = now;
            if (IsPowerOfTen(entry.Repeats))
                Report(entry, write);
            _recent.Add(entry);
            return;
        }
        if (index >= 0)
        {
            Close(_recent[index], write);
            _recent.RemoveAt(index);
        }
        write(line);
        _recent.Add(new Entry(line, now));
        if (_recent.Count > Window)
        {
            Close(_recent[0], write);
            _recent.RemoveAt(0);
        }
    }

    // A loop rather than a predicate over the line, which would be garbage on every line said.
    private int IndexOf(LogLine line)
    {
        for (var i = 0; i < _recent.Count; i++)
        {
            if (_recent[i].Line == line)
                return i;
        }
        return -1;
    }

    /// <summary>Reports the counts not yet written, e.g. when the run ends.</summary>
    public void Flush(Action<LogLine> write)
    {
        foreach (var entry in _recent)
            Close(entry, write);
        _recent.Clear();
    }

    private static void Close(Entry entry, Action<LogLine> write)
    {
        if (entry.Repeats > entry.Reported)
            Report(entry, write);
    }

    private static void Report(Entry entry, Action<LogLine> write)
    {
        entry.Reported = entry.Repeats;
        var text = entry.Line.Text;
        var end = text.IndexOf('\n', StringComparison.Ordinal);
        var head = (end < 0 ? text : text[..end]).TrimEnd('\r');
        write(new LogLine(entry.Line.Channel,
            string.Create(CultureInfo.InvariantCulture, $"… repeated {entry.Repeats} times: {head}")));
    }

    private static bool IsPowerOfTen(int n)
    {
        if (n < 10)
            return false;
        while (n >= 10 && n % 10 == 0)
            n /= 10;
        return n == 1;
    }

    private sealed class Entry(LogLine line, double lastSeen)
    {
        public LogLine Line { get; } = line;

        public double LastSeen { get; set; } = lastSeen;

        public int Repeats { get; set; }

        public int Reported { get; set; }
    }
}
