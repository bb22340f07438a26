using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Curbside.Platform.Core;

namespace Curbside.Platform.Services.CrashReports;

/// <summary>The local record of a crash: a plain text a player can read or attach to a bug report.</summary>
public static class CrashReport
{
    /// <summary>How many of the last log lines a report carries.</summary>
    public const int LogLines = 40;

    public static string Compose(DateTime utcTime, string version, string thread, Exception exception, IReadOnlyList<LogLine> lastLines)
    {
        var text = new StringBuilder();
        text.AppendLine("Curbside crash report");
        text.AppendLine(CultureInfo.InvariantCulture, $"Time: {utcTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture)}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Version: {version}");
        text.AppendLine(CultureInfo.InvariantCulture, $"OS: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})");
        text.AppendLine(CultureInfo.InvariantCulture, $"Runtime: {RuntimeInformation.FrameworkDescription}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Thread: {thread}");
        text.AppendLine();
        text.AppendLine(exception.ToString());
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Last {lastLines.Count} log lines:");
        foreach (var line in lastLines)
            text.AppendLine(line.ToString());
        return text.ToString();
    }

    /// <summary>
    /// "crash-20261223T181500123Z.txt", with a counter added if two crashes share a millisecond or
    /// anything else, a link included, already holds the name.
    /// </summary>
    public static string NewPath(string folder, DateTime utcTime)
    {
        var stem = $"crash-{utcTime.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture)}";
        var path = Path.Combine(folder, stem + ".txt");
        for (var n = 2; FileKinds.Of(path) != FileKind.Missing; n++)
            path = Path.Combine(folder, $"{stem}-{n}.txt");
        return path;
    }
}
