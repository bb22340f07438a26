/*
 * Turns a DailyRewardState into JSON text and back, and settles what the calendar starts from when
 * that text is absent, unreadable or wrong. DailyRewards calls Load from Awake, and Save on a
 * successful claim after it has already moved its own state on. Parse reports bad content by
 * throwing; Load turns the exceptions it catches into DailyRewardState.None. Nothing is remembered
 * here between calls.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Curbside.Platform.Core;
using Curbside.Platform.Store;

namespace Curbside.Platform.Services.Rewards;

/// <summary>
/// The calendar's own small file beside the progress store: a version, the last claimed day and the
/// streak, written atomically. A file that cannot be understood is moved aside with one log line and
/// the calendar starts over; it never touches the progress store.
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

    public static DailyRewardState Load(string path, Log log)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
            return DailyRewardState.None;
        try
        {
            // The directory test comes first because FileInfo.Length throws for a folder, which
            // would end in the read-failure branch and leave the folder in place.
            if (Directory.Exists(path) || new FileInfo(path).Length > MaxBytes)
                return SetAside(path, log, "not a daily-reward file");
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not read the daily rewards {path} ({e.Message}); the calendar starts over this time.");
            return DailyRewardState.None;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            return SetAside(path, log, e.Message);
        }
    }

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

    private static DailyRewardState Parse(string text)
    {
        if (JsonNode.Parse(text) is not JsonObject root)
            throw new FormatException("not a JSON object");
        var version = root["version"]?.GetValue<int>() ?? throw new FormatException("no version");
        if (version != Version)
            throw new FormatException($"version {version}, this game reads version {Version}");
        var streak = root["streak"]?.GetValue<int>() ?? throw new FormatException("no streak");
        // A day that is not on the calendar, such as 2023-02-30, throws FormatException here and
        // so sets the file aside.
        DateOnly? last = root["lastClaim"] is { } day
            ? DateOnly.ParseExact(day.GetValue<string>(), DayFormat, CultureInfo.InvariantCulture)
            : null;
        // Claim and streak must agree: no last day goes only with 0, a last day only with 1 or
        // more. A null day with streak 3 is refused, and so is a date with streak 0.
        if (last is null ? streak != 0 : streak < 1)
            throw new FormatException($"a streak of {streak} does not go with {(last is null ? "no claim" : "a claim")}");
        return new DailyRewardState(last, streak);
    }

    private static DailyRewardState SetAside(string path, Log log, string reason)
    {
        CorruptFileMover.SetAside(path, log, "The daily rewards", reason, "the calendar starts over");
        return DailyRewardState.None;
    }
}
