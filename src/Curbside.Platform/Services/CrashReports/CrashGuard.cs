using Curbside.Platform.Core;

namespace Curbside.Platform.Services.CrashReports;

/// <summary>
/// The last line of defence for a run: an exception nobody caught, on any thread, leaves a crash
/// report in the state folder, the progress store is flushed, and — when crash reporting started —
/// the report is sent as fatal, all before the process ends. It works with or without the SDK and
/// before a run exists, so a crash during start-up still leaves its report.
/// </summary>
public sealed class CrashGuard : IDisposable
{
    /// <summary>How long a crash waits for the SDK to send or cache its report.</summary>
    public static readonly TimeSpan SendWait = TimeSpan.FromSeconds(2);

    private readonly Lock _gate = new();
    private readonly string _stateDirectory;
    private readonly string _version;
    private Engine? _engine;
    private bool _installed;

    public CrashGuard(string stateDirectory, string version)
    {
        _stateDirectory = stateDirectory;
        _version = version;
    }

    /// <summary>Watches every thread of the process for an exception that would end it.</summary>
    public void Install()
    {
        lock (_gate)
        {
            if (_installed)
                return;
            _installed = true;
        }
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
    }

    /// <summary>The run whose store is flushed and whose log and SDK a crash uses; null once it has ended.</summary>
    public void Attach(Engine? engine)
    {
        lock (_gate)
            _engine = engine;
    }

    /// <summary>
    /// Records a crash: writes the report, flushes the store, sends the report if the SDK is on.
    /// Returns the report's path, or null when it could not be written.
    /// </summary>
    public string? Report(Exception exception, string thread)
    {
        lock (_gate)
        {
            var engine = _engine;
            var path = WriteReport(exception, thread, engine);
            TryStep(() => engine?.Store.Save());
            TryStep(() => engine?.CrashReports.SendFatal(exception, SendWait));
            TryStep(() => engine?.Log.Flush());
            return path;
        }
    }

    public void Dispose()
    {
        Attach(null);
        if (_installed)
            AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
    }

    private string? WriteReport(Exception exception, string thread, Engine? engine)
    {
        var now = DateTime.UtcNow;
        try
        {
            Directory.CreateDirectory(_stateDirectory);
            var path = CrashReport.NewPath(_stateDirectory, now);
            var lines = engine?.Log.Last(CrashReport.LogLines) ?? [];
            AtomicFile.Write(path, CrashReport.Compose(now, _version, thread, exception, lines));
            engine?.Log.Error($"The game crashed ({exception.GetType().Name}: {exception.Message}); the report is in {path}.");
            return path;
        }
        catch (Exception e)
        {
            var said = $"The game crashed ({exception.GetType().Name}: {exception.Message}) and the crash report could not be written to {_stateDirectory}: {e.Message}";
            if (engine is null)
                TryStep(() => Console.Error.WriteLine($"[error] {said}"));
            else
                TryStep(() => engine.Log.Error(said));
            return null;
        }
    }

    private void OnUnhandledException(object? sender, UnhandledExceptionEventArgs e) =>
        Report(
            e.ExceptionObject as Exception ?? new InvalidOperationException($"A non-exception was thrown: {e.ExceptionObject}"),
            ThreadName(Thread.CurrentThread));

    public static string ThreadName(Thread thread) =>
        $"{thread.Name ?? (thread.IsThreadPoolThread ? "thread pool" : "unnamed")} (#{thread.ManagedThreadId})";

    private static void TryStep(Action step)
    {
        try
        {
            step();
        }
        catch (Exception)
        {
            // The process is going down; one failed step must not keep the others from running.
        }
    }
}
