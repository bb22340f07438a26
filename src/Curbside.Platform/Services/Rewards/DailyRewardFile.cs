using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Curbside.Platform.Core;
using Curbside.Platform.Services.Files;

namespace Curbside.Platform.Services.Rewards;

/// <summary>
/// The calendar's own small file beside the progress store: a version, the last claimed day and the
/// streak, written atomically, and read as every side file is (<see cref="SideFile"/>); it never
/// touches the progress store.
/// </summary>
public static class DailyRewardFile
{
    public const string FileName = "daily-rewards.json";
    /// <summary>
    /// Parse accepts this number only, so raising it sets aside the files players already have
    /// unless Parse also learns the older form.
    /// </summary>
    public const int Version = 1;

    private const int MaxBytes = 4 * 1024;
    private const string DayFormat = "yyyy-MM-dd";

    /// <summary>
    /// The calendar on disk; none when there is no file, it is damaged (set aside) or it cannot be read
    /// (left untouched). A last claim after <paramref name="today"/> counts as damage.
    /// </summary>
    public static SideFileLoad<DailyRewardState> Load(string path, Log log, DateOnly today) =>
        SideFile.Load(path, MaxBytes, text => Parse(text, today), log, "the daily rewards start over");

    public static void Save(string path, DailyRewardState state) => AtomicFile.Write(path, Write(state));

    public static string Write(DailyRewardState state)
    {
        var root = new JsonObject
        {
            ["version"] = Version,
            ["lastClaim"] = state.LastClaim?.ToString(DayFormat, CultureInfo.InvariantCulture),
            ["streak"] = state.Streak,
        };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    private static DailyRewardState Parse(string text, DateOnly today)
    {
        if (JsonNode.Parse(text, documentOptions: SideFile.Json) is not JsonObject root)
            throw new FormatException("not a JSON object");
        var version = root["version"]?.GetValue<int>() ?? throw new FormatException("no version");
        if (version != Version)
            throw new FormatException($"version {version}, this game reads version {Version}");
        var streak = root["streak"]?.GetValue<int>() ?? throw new FormatException("no streak");
        DateOnly? last = root["lastClaim"] is { } day
            ? DateOnly.ParseExact(day.GetValue<string>(), DayFormat, CultureInfo.InvariantCulture)
            : null;
        if (last > today)
            throw new FormatException($"the last claim {last:yyyy-MM-dd} is after today, {today:yyyy-MM-dd}");
        if (last is null ? streak != 0 : streak < 1)
            throw new FormatException($"a streak of {streak} does not go with {(last is null ? "no claim" : "a claim")}");
        return new DailyRewardState(last, streak);
    }
}
