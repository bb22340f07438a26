namespace Curbside.Platform.Core;

/// <summary>
/// The run's development log: keeps every line for tests and tools, and forwards each to its sinks
/// (console, log file). A failing sink never breaks the game.
/// </summary>
public sealed class Log
{
    private readonly List<LogLine> _lines = [];
    private readonly List<Action<LogLine>> _sinks = [];

    public IReadOnlyList<LogLine> Lines => _lines;

    public void Info(string text) => Write(new LogLine(LogChannel.Log, text));

    public void Error(string text) => Write(new LogLine(LogChannel.Error, text));

    public void AddSink(Action<LogLine> sink) => _sinks.Add(sink);

    /// <summary>True when any line on the channel contains the text.</summary>
    public bool Contains(string text, LogChannel channel = LogChannel.Log) =>
        _lines.Exists(l => l.Channel == channel && l.Text.Contains(text, StringComparison.Ordinal));

    private void Write(LogLine line)
    {
        _lines.Add(line);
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
