using Curbside.Game.Services;
using Curbside.Platform.Core;
using Curbside.Platform.Services.CrashReports;

namespace Curbside.Game.Tests;

/// <summary>
/// The error lines a run should not have written. A test run has no crash-reporting address, so the
/// start-up's line saying so is expected; it comes from a worker thread, early or late.
/// </summary>
internal static class UnexpectedErrors
{
    public static IEnumerable<LogLine> In(IEnumerable<LogLine> logs) =>
        logs.Where(l => l.Channel == LogChannel.Error && l.Text != CrashlyticsInit.UnresolvedLine(DependencyStatus.UnavailableMissing));
}
