/*
 * Checks how ShutdownSignals treats a signal on different systems. On Windows some signals end the
 * process once the handler returns, so Request must block until the run is over; on Linux it just
 * sets a flag and returns.
 */
using System.Runtime.InteropServices;
using Curbside.Platform.Services;

namespace Curbside.Desktop.Tests.Window;

public class ShutdownSignalsTests
{
    [Theory]
    [InlineData(HostSystem.Windows, PosixSignal.SIGHUP, true)]
    [InlineData(HostSystem.Windows, PosixSignal.SIGTERM, true)]
    [InlineData(HostSystem.Windows, PosixSignal.SIGINT, false)]
    [InlineData(HostSystem.Windows, PosixSignal.SIGQUIT, false)]
    [InlineData(HostSystem.Linux, PosixSignal.SIGHUP, false)]
    [InlineData(HostSystem.Linux, PosixSignal.SIGTERM, false)]
    [InlineData(HostSystem.MacOS, PosixSignal.SIGTERM, false)]
    public void Only_windows_close_and_log_off_end_the_process_when_the_handler_returns(HostSystem system, PosixSignal signal, bool ends) =>
        Assert.Equal(ends, ShutdownSignals.EndsOnReturn(system, signal));

    [Fact]
    public async Task A_windows_log_off_waits_for_the_save_and_is_let_go_once_the_run_is_over()
    {
        var signals = new ShutdownSignals(HostSystem.Windows);
        // Request blocks here, so it needs a thread of its own.
        var handler = Task.Run(() => signals.Request(PosixSignal.SIGTERM));
        // Waits for the handler to register the request; otherwise the checks below could run too
        // early.
        SpinWait.SpinUntil(() => signals.Requested, TimeSpan.FromSeconds(10));

        Assert.True(signals.Requested);
        Assert.Equal("SIGTERM", signals.SignalName);
        Assert.False(handler.IsCompleted);

        // Disposing marks the end of the run and releases the handler; if it stayed blocked,
        // WaitAsync would fail the test after ten seconds.
        signals.Dispose();
        await handler.WaitAsync(TimeSpan.FromSeconds(10));
    }

    [Fact]
    public void A_unix_signal_only_asks_the_loop_to_stop()
    {
        using var signals = new ShutdownSignals(HostSystem.Linux);

        // Called directly on the test's thread: if it blocked as on Windows, the test would hang
        // here.
        signals.Request(PosixSignal.SIGHUP);

        Assert.True(signals.Requested);
        Assert.Equal("SIGHUP", signals.SignalName);
    }
}
