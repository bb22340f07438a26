using System.Runtime.InteropServices;

namespace Curbside.Desktop;

/// <summary>
/// Turns SIGTERM, SIGINT, SIGHUP (the terminal closed) and SIGQUIT into a request to end the
/// window loop, instead of an abrupt exit, so the store is flushed and the process exits cleanly.
/// </summary>
public sealed class ShutdownSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile bool _requested;
    private volatile int _signal;

    public ShutdownSignals()
    {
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

    public void Dispose()
    {
        foreach (var r in _registrations)
            r.Dispose();
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _signal = (int)context.Signal;
        _requested = true;
    }
}
