/*
 * Checks what CrashGuard rescues when an exception ends a run: a readable report in the state
 * folder, the progress store flushed to disk, and a fatal event passed to the crash SDK if that
 * has been started. A guard is made with a folder and a version and works alone; attaching an
 * engine gives it the log lines, the store and the SDK. The tests call Report directly, two of
 * them from a worker thread through CrashOnWorker, and then read the files it left.
 */
using System.Runtime.CompilerServices;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Services.CrashReports;
using Curbside.Platform.Store;

namespace Curbside.Platform.Tests.Services.CrashReports;

public sealed class CrashGuardTests
{
    /// <summary>A DSN on this machine's discard port: the SDK runs, and every send fails at once.</summary>
    public const string LoopbackAddress = "http://publickey@127.0.0.1:9/42";

    [Fact]
    public void AnExceptionOnAnotherThread_LeavesAReportWithTimeVersionStackAndLastLines_AndAFlushedStore()
    {
        using var folder = new TempFolder();
        // Never disposed in this test, so the value read back at the end cannot come from a save
        // made at shutdown.
        var engine = new Engine(new HostOptions { DataDirectory = folder.Path });
        using var guard = new CrashGuard(engine.Paths.StateDirectory, "9.8.7+abc1234");
        guard.Attach(engine);
        engine.Store.SetInt("UserMoney", 4321);
        engine.Log.Info("driving to bay 3");
        // Shows that the change is still only in memory, without which finding it on disk later
        // would prove nothing.
        Assert.True(engine.Store.IsDirty);

        // The second of slack on each side allows for a report that prints its time more coarsely
        // than the clock gives it.
        var before = DateTime.UtcNow.AddSeconds(-1);
        var path = CrashOnWorker(guard, out var stack);

        var report = File.ReadAllText(Assert.IsType<string>(path));
        Assert.Equal(engine.Paths.StateDirectory, Path.GetDirectoryName(path));
        // Single also demands exactly one time line; the slice drops the six characters of "Time:
        // ", and the result is turned to UTC to match the bounds.
        var time = DateTime.Parse(report.Split('\n').Single(l => l.StartsWith("Time: ", StringComparison.Ordinal))[6..], null, System.Globalization.DateTimeStyles.AdjustToUniversal);
        Assert.InRange(time, before, DateTime.UtcNow.AddSeconds(1));
        Assert.Contains("Version: 9.8.7+abc1234", report);
        Assert.Contains("Thread: crash worker", report);
        Assert.Contains("InvalidOperationException: the wheel came off", report);
        Assert.Contains(nameof(ThrowFromDeepInside), stack);
        Assert.Contains(nameof(ThrowFromDeepInside), report);
        Assert.Contains("driving to bay 3", report);
        Assert.Contains(engine.Log.Lines, l => l.Channel == LogChannel.Error && l.Text.Contains(path!, StringComparison.Ordinal));

        // What was in memory is on disk without the run ending as it normally would.
        using var reopened = ProgressStore.Open(folder.Path, new Log());
        Assert.Equal(4321, reopened.GetInt("UserMoney"));
        Assert.Empty(Directory.EnumerateFiles(engine.Paths.StateDirectory, "*.tmp-*"));
    }

    [Fact]
    public void ACrashBeforeAnyRun_StillLeavesAReport_AndTwoInOneMomentKeepTheirOwnFiles()
    {
        using var folder = new TempFolder();
        using var guard = new CrashGuard(folder.Path, "1.0");

        // No engine is attached, so the report has no log to quote and must say 0 lines rather
        // than fail.
        var first = guard.Report(new InvalidOperationException("first"), "main (#1)");

        Assert.Contains("first", File.ReadAllText(first!));
        Assert.Contains("Last 0 log lines:", File.ReadAllText(first!));
        var moment = new DateTime(2026, 12, 23, 18, 15, 0, 123, DateTimeKind.Utc);
        var taken = CrashReport.NewPath(folder.Path, moment);
        // NewPath only chooses a name. The file has to exist before the second call for the same
        // millisecond is pushed on to "-2".
        File.WriteAllText(taken, "");
        Assert.Equal(folder.File("crash-20261223T181500123Z.txt"), taken);
        Assert.Equal(folder.File("crash-20261223T181500123Z-2.txt"), CrashReport.NewPath(folder.Path, moment));
    }

    [Fact]
    public void AStateFolderThatCannotBeWritten_CostsTheReportButNotTheSave()
    {
        using var folder = new TempFolder();
        var engine = new Engine(new HostOptions { DataDirectory = folder.Path });
        // A regular file stands where the guard expects its folder, so no report can be created in
        // it, while the engine's own data folder stays writable.
        var blocked = folder.File("not-a-folder");
        File.WriteAllText(blocked, "");
        using var guard = new CrashGuard(blocked, "1.0");
        guard.Attach(engine);
        engine.Store.SetInt("UserMoney", 77);

        // The failure comes back as null, not as a second exception, so the guard can still go on
        // to save the store.
        Assert.Null(guard.Report(new InvalidOperationException("boom"), "main (#1)"));

        Assert.Contains(engine.Log.Lines, l => l.Channel == LogChannel.Error && l.Text.Contains("the crash report could not be written", StringComparison.Ordinal));
        using var reopened = ProgressStore.Open(folder.Path, new Log());
        Assert.Equal(77, reopened.GetInt("UserMoney"));
    }

    [Fact]
    public void WithCrashReportingStarted_TheCrashIsAlsoSentAsFatal_AndWaitsInTheOfflineCache()
    {
        using var folder = new TempFolder();
        using var engine = new Engine(new HostOptions { DataDirectory = folder.Path, CrashReports = new(LoopbackAddress, "1.0") });
        // Read for its effect: getting the instance starts the SDK. Together with the switch on
        // the next line it is what lets a crash be sent.
        _ = engine.CrashReports.DefaultInstance;
        engine.CrashReports.ReportUncaughtExceptionsAsFatal = true;
        using var guard = new CrashGuard(engine.Paths.StateDirectory, "1.0");
        guard.Attach(engine);

        CrashOnWorker(guard, out _);

        // The report waits a moment for the SDK; on a loaded machine the SDK may finish writing its cache just after.
        string[] Cached() => [.. Directory.EnumerateFiles(engine.CrashReports.CacheDirectory, "*.envelope", SearchOption.AllDirectories)];
        // The deadline only bounds the wait. If it passes with no envelope written, the Single
        // below fails the test.
        var until = DateTime.UtcNow.AddSeconds(20);
        while (Cached().Length == 0 && DateTime.UtcNow < until)
            Thread.Sleep(50);
        var envelope = Assert.Single(Cached());
        var sent = File.ReadAllText(envelope);
        Assert.Contains("the wheel came off", sent);
        Assert.Contains("\"level\":\"fatal\"", sent);
    }

    /// <summary>Throws on a thread of its own and reports there, as the process's last-chance handler does.</summary>
    private static string? CrashOnWorker(CrashGuard guard, out string stack)
    {
        // A lambda cannot assign an out parameter, so the worker fills these locals, and they are
        // read only after Join, when it has finished.
        string? path = null;
        var trace = "";
        var worker = new Thread(() =>
        {
            try
            {
                ThrowFromDeepInside();
            }
            catch (InvalidOperationException e)
            {
                trace = e.StackTrace ?? "";
                path = guard.Report(e, CrashGuard.ThreadName(Thread.CurrentThread));
            }
        })
        { Name = "crash worker" };
        worker.Start();
        worker.Join();
        stack = trace;
        return path;
    }

    /// <summary>
    /// Inlining could drop this method's frame from the stack trace, and the first test looks for
    /// its name both there and in the report.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ThrowFromDeepInside() => throw new InvalidOperationException("the wheel came off");
}
