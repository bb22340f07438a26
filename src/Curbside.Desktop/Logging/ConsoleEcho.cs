using Curbside.Game.Services;
using Curbside.Platform.Core;
using Curbside.Platform.Services.CrashReports;

namespace Curbside.Desktop.Logging;

/// <summary>
/// Which log lines the console shows: the problems a player can do something about. The log file
/// keeps every line; <c>--verbose</c> echoes every line to the console as well.
/// </summary>
public static class ConsoleEcho
{
    /// <summary>
    /// Error lines that need nothing from the player: crash reporting left off for want of an
    /// address, and the ad network's own answers, which the game rides out by itself.
    /// </summary>
    private static readonly string[] s_quiet =
    [
        CrashlyticsInit.UnresolvedLine(DependencyStatus.UnavailableMissing),
        "fail to load banner",
        "Rewarded ad failed to",
        "rewarded interstitial ad failed to",
        "Rewarded interstitial ad failed to",
        "No network connection",
    ];

    /// <summary>Plain lines that are warnings all the same: the command line asked for something the machine cannot give.</summary>
    private static readonly string[] s_warnings =
    [
        " window is more than the screen or the graphics card can show",
    ];

    public static Func<LogLine, bool> For(bool verbose) => verbose ? _ => true : Shows;

    public static bool Shows(LogLine line) => line.Channel == LogChannel.Error
        ? !s_quiet.Any(quiet => line.Text.StartsWith(quiet, StringComparison.Ordinal))
        : s_warnings.Any(warning => line.Text.Contains(warning, StringComparison.Ordinal));
}
