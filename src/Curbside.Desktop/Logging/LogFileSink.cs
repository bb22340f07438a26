using System.Globalization;
using Curbside.Platform.Core;
using Curbside.Platform.Services;

namespace Curbside.Desktop.Logging;

/// <summary>
/// Appends every log line, with a timestamp, to the log file, and writes to the console the lines
/// its echo rule lets through (every line unless told otherwise, and every line once there is no file). A log file that cannot be opened
/// or written, or is a link or a pipe, is dropped with one console line; the game goes on.
/// </summary>
public sealed class LogFileSink : IDisposable
{
    private readonly Lock _gate = new();
    private readonly TextWriter _console;
    private readonly TextWriter _consoleErrors;
    private readonly Func<DateTime> _now;
    private readonly Func<LogLine, bool> _echo;
    private StreamWriter? _file;

    /// <param name="echo">Which lines the console gets too; every line when null.</param>
    public LogFileSink(string filePath, TextWriter? console = null, TextWriter? consoleErrors = null, Func<DateTime>? now = null, Func<LogLine, bool>? echo = null)
    {
        FilePath = filePath;
        _echo = echo ?? (_ => true);
        _console = console ?? Console.Out;
        _consoleErrors = consoleErrors ?? Console.Error;
        _now = now ?? (() => DateTime.Now);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            // Appending follows a link out of the game's folders, and a pipe would hold the start.
            WriteGuard.Check(filePath);
            _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e)
        {
            _consoleErrors.WriteLine($"[error] Could not open the log file {filePath}: {e.Message}; logging to the console only.");
        }
    }

    public string FilePath { get; }

    /// <summary>False once the file could not be opened or written.</summary>
    public bool WritesFile => _file is not null;

    public void Write(LogLine line)
    {
        lock (_gate)
        {
            var text = line.ToString();
            try
            {
                // Without a file the console is the only record left, so it gets every line.
                if (_file is null || _echo(line))
                    (line.Channel == LogChannel.Error ? _consoleErrors : _console).WriteLine(text);
            }
            catch (IOException)
            {
                // A closed terminal must not stop the file from getting the line.
            }
            if (_file is null)
                return;
            try
            {
                _file.WriteLine($"{_now().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {text}");
            }
            catch (Exception e)
            {
                CloseFile();
                _consoleErrors.WriteLine($"[error] Could not write the log file {FilePath}: {e.Message}; logging to the console only.");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
            CloseFile();
    }

    private void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception)
        {
            // Flushing to a full disk fails again; the lines were already on the console.
        }
        _file = null;
    }
}
