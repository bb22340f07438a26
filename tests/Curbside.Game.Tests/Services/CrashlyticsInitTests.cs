/*
 * Runs the crash-reporting check in a headless host through four outcomes: no address, a malformed
 * one, a blocked cache and a good set-up. Each test opens a scene that starts the check, runs one
 * frame, waits for the result in real time, and then reads the log and the engine's crash-report
 * state. The first goes through the game's own start-up scene; the others put CrashlyticsInit
 * alone in a scene.
 */
using Curbside.Game.Services;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Game.Tests.Services;

public sealed class CrashlyticsInitTests
{
    /// <summary>
    /// Well formed, so the SDK accepts it, but it points back at this machine, so no report goes
    /// out to a network.
    /// </summary>
    private const string LoopbackAddress = "http://publickey@127.0.0.1:9/42";

    [Fact]
    public void WithNoAddress_OneErrorLineSaysWhy_AndTheStartUpRunsOnWithoutReporting()
    {
        using var run = new TestHost(CurbsideGame.Register);
        // Gives the start-up a menu to arrive at without building the real one.
        run.Engine.Scenes.Register(SceneNames.MainMenu, 3, e => _ = new SceneObject(e, "Menu stand-in"));
        run.Host.LoadScene(SceneNames.Startup);

        run.Host.RunFrames(1);
        WaitFor(() => run.Host.Logs.Any(IsUnresolved));

        // The error is already logged here, so reaching the menu shows that a failed check does
        // not hold the start-up back.
        Assert.True(run.Host.RunUntil(() => run.Host.ActiveScene == SceneNames.MainMenu, 30));
        var line = Assert.Single(run.Host.Logs, IsUnresolved);
        Assert.Equal("Could not resolve all Sentry dependencies: UnavailableMissing", line.Text);
        Assert.False(run.Engine.CrashReports.IsStarted);
        Assert.False(run.Engine.CrashReports.ReportUncaughtExceptionsAsFatal);
    }

    [Theory]
    [InlineData("sentry please", false, "UnavailableInvalid")]
    [InlineData(LoopbackAddress, true, "UnavailablePermission")]
    public void AnUnavailableCheck_NamesItsStatus_AndLeavesReportingOff(string address, bool blockCache, string status)
    {
        using var run = new TestHost(options: new HostOptions { CrashReports = new(address) });
        if (blockCache)
        {
            // The folder has to exist first, because WriteAllText creates no directories.
            Directory.CreateDirectory(run.Engine.Paths.StateDirectory);
            // A plain file where the cache directory belongs keeps that directory from being made,
            // which the check reports as UnavailablePermission.
            File.WriteAllText(run.Engine.CrashReports.CacheDirectory, "");
        }
        run.Start("Crash start", e => new SceneObject(e, "CrashlyticsInit").AddComponent<CrashlyticsInit>());

        run.Host.RunFrames(1);
        WaitFor(() => run.Host.Logs.Any(IsUnresolved));

        var line = Assert.Single(run.Host.Logs, l => l.Channel == LogChannel.Error);
        Assert.Equal($"Could not resolve all Sentry dependencies: {status}", line.Text);
        Assert.False(run.Engine.CrashReports.IsStarted);
    }

    [Fact]
    public void WithAnAddressAndACache_TheSdkStarts_AndReportsCrashesAsFatal()
    {
        using var run = new TestHost(options: new HostOptions { CrashReports = new(LoopbackAddress) });
        run.Start("Crash start", e => new SceneObject(e, "CrashlyticsInit").AddComponent<CrashlyticsInit>());

        run.Host.RunFrames(1);
        WaitFor(() => run.Engine.CrashReports.ReportUncaughtExceptionsAsFatal);
        // Ten more frames give a late error the chance to reach the log before it is searched.
        run.Host.RunFrames(10);

        Assert.True(run.Engine.CrashReports.IsStarted);
        Assert.DoesNotContain(run.Host.Logs, l => l.Channel == LogChannel.Error);
    }

    private static bool IsUnresolved(LogLine line) =>
        line.Channel == LogChannel.Error && line.Text.StartsWith("Could not resolve all", StringComparison.Ordinal);

    /// <summary>The check finishes on a worker thread, in real time rather than the run's.</summary>
    private static void WaitFor(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(10)), "the crash-reporting check did not finish");
}
