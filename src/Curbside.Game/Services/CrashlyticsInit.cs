using Curbside.Platform.Services.CrashReports;

namespace Curbside.Game.Services;

/// <summary>
/// Starts crash reporting once, before its first frame. The check finishes on a worker thread, so
/// what follows it touches only the SDK and the log, never a scene object.
/// </summary>
public sealed class CrashlyticsInit : Component
{
    protected override void Start()
    {
        var sdk = Engine.CrashReports;
        var log = Log;
        sdk.CheckAndFixDependenciesAsync().ContinueWith(
            task =>
            {
                var dependencyStatus = task.Result;
                if (dependencyStatus == DependencyStatus.Available)
                {
                    _ = sdk.DefaultInstance;
                    sdk.ReportUncaughtExceptionsAsFatal = true;
                }
                else
                {
                    log.Error(UnresolvedLine(dependencyStatus));
                }
            },
            TaskScheduler.Default);
    }

    /// <summary>The error line of a check that found crash reporting cannot run.</summary>
    public static string UnresolvedLine(DependencyStatus status) =>
        string.Format(CultureInfo.InvariantCulture, "Could not resolve all " + CrashReporting.ProductName + " dependencies: {0}", status);
}
