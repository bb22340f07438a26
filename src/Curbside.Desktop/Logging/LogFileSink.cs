using System.Globalization;
using Curbside.Platform.Core;
using Curbside.Platform.Services;

namespace Curbside.Desktop.Logging;

/// <summary>
/// Writes every log line to the console and appends it, with a timestamp, to the log file. A log
/// file that cannot be opened or written, or is a link or a pipe, is dropped with one console line;
/// the game goes on.
/// </summary>
public sealed class LogFileSink : IDisposable
{
    private readonly Lock _gate = new();
    private readonly TextWriter _console;
    private readonly TextWriter _consoleErrors;
    private readonly Func<DateTime> _now;
    private StreamWriter? _file;

    public LogFileSink(string filePath, TextWriter? console = null, TextWriter? consoleErrors = null, Func<DateTime>? now = null)
    {
        FilePath = filePath;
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
