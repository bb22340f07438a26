using System.Runtime.InteropServices;

namespace Curbside.Tests;

/// <summary>
/// Runs code on a thread that file permissions apply to even when the tests run as root: the
/// thread drops the capabilities that let root read, write and enter anything. Linux keeps
/// capabilities per thread, so the rest of the test run keeps them.
/// </summary>
internal static class WithoutRootPowers
{
    private const uint Version3 = 0x20080522;
    private const int DacOverride = 1;
    private const int DacReadSearch = 2;

    public static void Run(Action action)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                DropFileOverrides();
                action();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();
        if (failure is not null)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(failure).Throw();
    }

    private static void DropFileOverrides()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            return;
        var header = new Header { Version = Version3, Pid = 0 };
        var data = new Data[2];
        if (CapGet(ref header, data) != 0)
            throw new InvalidOperationException($"capget failed: {Marshal.GetLastPInvokeError()}");
        data[0].Effective &= ~((1u << DacOverride) | (1u << DacReadSearch));
        if (CapSet(ref header, data) != 0)
            throw new InvalidOperationException($"capset failed: {Marshal.GetLastPInvokeError()}");
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Header
    {
        public uint Version;
        public int Pid;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Data
    {
        public uint Effective;
        public uint Permitted;
        public uint Inheritable;
    }

    [DllImport("libc", EntryPoint = "capget", SetLastError = true)]
    private static extern int CapGet(ref Header header, [In, Out] Data[] data);

    [DllImport("libc", EntryPoint = "capset", SetLastError = true)]
    private static extern int CapSet(ref Header header, [In] Data[] data);
}
