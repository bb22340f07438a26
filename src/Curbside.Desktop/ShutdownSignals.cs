using System.Runtime.InteropServices;
using Curbside.Platform.Services;

namespace Curbside.Desktop;

/// <summary>
/// Turns SIGTERM, SIGINT, SIGHUP (the terminal closed) and SIGQUIT into a request to end the
/// window loop, instead of an abrupt exit, so the store is flushed and the process exits cleanly.
/// On Windows the runtime raises the same signals for the console's Ctrl+C and Ctrl+Break, its
/// closing (SIGHUP) and the player logging off or the machine shutting down (SIGTERM).
/// </summary>
public sealed class ShutdownSignals : IDisposable
{
    /// <summary>How long Windows is kept waiting for the save; it ends the process itself after about five seconds.</summary>
    public static readonly TimeSpan SaveWait = TimeSpan.FromSeconds(4);

    private readonly List<PosixSignalRegistration> _registrations = [];
    private readonly ManualResetEventSlim _finished = new();
    private readonly HostSystem _system;
    private volatile bool _requested;
    private volatile int _signal;

    public ShutdownSignals()
        : this(HostSystems.Current)
    {
    }

    internal ShutdownSignals(HostSystem system)
    {
        _system = system;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGQUIT })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Where the signal does not exist the default handling stays.
            }
        }
    }

    public bool Requested => _requested;

    public string SignalName => ((PosixSignal)_signal).ToString();

    /// <summary>
    /// True for a signal after which the system ends the process as soon as its handler returns,
    /// whatever the handler says: Windows' console close, log-off and shutdown. The handler then
    /// waits for the loop to end and the store to be flushed.
    /// </summary>
    public static bool EndsOnReturn(HostSystem system, PosixSignal signal) =>
        system == HostSystem.Windows && signal is PosixSignal.SIGHUP or PosixSignal.SIGTERM;

    /// <summary>Called once the run is over and its progress saved; a waiting handler lets the system go on.</summary>
    public void Dispose()
    {
        _finished.Set();
        foreach (var r in _registrations)
            r.Dispose();
        _registrations.Clear();
    }

    /// <summary>Asks the loop to stop; for a signal that ends the process on return, waits for the save first.</summary>
    internal void Request(PosixSignal signal)
    {
        _signal = (int)signal;
        _requested = true;
        if (EndsOnReturn(_system, signal))
            _finished.Wait(SaveWait);
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Request(context.Signal);
    }
}
