/*
 * Runs a whole headless host over a settings or reward calendar file that is damaged or cannot be
 * read, then saves through the normal path. The entry is put in place before the host is built;
 * SaveSettings or ClaimToday then makes the run use the file and returns a fragment that a good
 * save contains. Damage must end in a moved original and a new file, but a file that permissions
 * close off must stay as it was, since its content may be good.
 */
using System.Globalization;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Services;
using Curbside.Platform.Services.Files;
using Curbside.Platform.Services.Rewards;

namespace Curbside.Platform.Tests.Services.Files;

/// <summary>
/// The platform's side files as a hostile player leaves them: whatever is at the path, the run
/// starts with one error line, the thing is set aside whole, the defaults are used, and the next
/// save writes a good file in its place.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SideFileDamageTests : IDisposable
{
    private const string Settings = SettingsFile.FileName;
    private const string Calendar = DailyRewardFile.FileName;

    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // Removing a folder's entries needs write and search rights on it, so these are restored
        // before the folder is deleted.
        File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        _folder.Dispose();
    }

    /// <summary>
    /// Two days rather than one, so the date is still in the future if midnight passes during the
    /// test.
    /// </summary>
    private static string InTwoDays => DateOnly.FromDateTime(DateTime.Now).AddDays(2).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static TheoryData<string, string> Damage()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in new[] { Settings, Calendar })
        {
            foreach (var kind in FileDamage.SpecialFiles.Append(FileDamage.Oversized))
                data.Add(file, kind);
            // Many JSON readers accept a repeated key and keep one of the values; here it has to
            // count as damage, at the top level and inside the bindings alike.
            data.Add(file, """{"version":1,"version":1}""");
        }
        data.Add(Settings, """{"version":1,"bindings":{"Accelerate":[null]}}""");
        data.Add(Settings, """{"version":1,"bindings":{"Accelerate":[["W"]]}}""");
        data.Add(Settings, """{"version":1,"bindings":{"Horn":["G"],"Horn":["H"]}}""");
        data.Add(Settings, """{"version":1,"quality":"high"}""");
        // The last date DateOnly can hold: adding a day to it would overflow, so it must be turned
        // down before any such sum.
        data.Add(Calendar, """{"version":1,"streak":3,"lastClaim":"9999-12-31"}""");
        data.Add(Calendar, """{"version":1,"streak":3,"lastClaim":"in two days"}""");
        data.Add(Calendar, """{"version":1,"streak":1,"streak":2,"lastClaim":"2026-03-09"}""");
        data.Add(Calendar, """{"version":1,"streak":1,"lastClaim":5}""");
        data.Add(Calendar, """{"version":1,"streak":null,"lastClaim":"2026-03-09"}""");
        return data;
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void Damage_is_set_aside_with_one_line_and_the_run_plays_on_with_defaults(string file, string damage)
    {
        var path = _folder.File(file);
        // Rows that start with a brace are file content, with the marker swapped for a real date;
        // the others name a kind of entry for Put, which gets 64 KiB for settings and 4 KiB for
        // the calendar.
        if (damage.StartsWith('{'))
            File.WriteAllText(path, damage.Replace("in two days", InTwoDays, StringComparison.Ordinal));
        else
            FileDamage.Put(path, damage, file == Settings ? 64 * 1024 : 4 * 1024);
        using var host = new HeadlessHost(new HostOptions { DataDirectory = _folder.Path });

        var saved = FileDamage.WithoutHanging(() => file == Settings ? SaveSettings(host) : ClaimToday(host));

        // Counted after the save as well as the load, so neither may add a second error.
        var line = Assert.Single(host.Logs, l => l.Channel == LogChannel.Error);
        Assert.StartsWith($"{file}: ", line.Text);
        Assert.Contains("moved aside to", line.Text);
        var entries = FileDamage.EntriesNamed(_folder.Path, file);
        // One entry is the newly saved file and the other the damaged one under its new name; more
        // would mean a temporary file or a second copy was left.
        Assert.Equal(2, entries.Length);
        Assert.Equal(file, entries[0]);
        Assert.StartsWith($"{file}.corrupt-", entries[1]);
        Assert.Contains(saved, File.ReadAllText(path));
    }

    [Theory]
    [InlineData(Settings, """{"version": 1, "fieldOfView": 72, "uiScale": 125}""")]
    [InlineData(Calendar, """{"version": 1, "lastClaim": "2026-03-08", "streak": 127}""")]
    public void A_file_the_player_may_not_read_is_left_untouched_for_the_whole_run(string file, string content)
    {
        var path = _folder.File(file);
        File.WriteAllText(path, content);
        File.SetUnixFileMode(path, UnixFileMode.None);
        Log? log = null;
        IReadOnlyList<string> untouched = [];

        // The host is built, used and disposed without root's powers, because root could read the
        // file despite its mode. The log and the list of untouched files are carried out to be
        // checked afterwards.
        WithoutRootPowers.Run(() =>
        {
            using var host = new HeadlessHost(new HostOptions { DataDirectory = _folder.Path });
            log = host.Engine.Log;
            if (file == Settings)
            {
                // The file says 72, but it could not be read, so the default must be in force.
                Assert.Equal(new PlayerSettings().FieldOfView, host.Engine.Device.Settings.Current.FieldOfView);
                SaveSettings(host);
            }
            else
            {
                ClaimToday(host);
            }
            untouched = UntouchedFiles.Of(host.Engine).Problems;
        });

        var line = Assert.Single(log!.Lines, l => l.Channel == LogChannel.Error);
        // Only the text before the first comma is compared, which works as long as the path itself
        // has no comma.
        Assert.Equal($"{file}: cannot read {path} (permission denied); leaving it untouched", line.Text[..line.Text.IndexOf(',', StringComparison.Ordinal)]);
        Assert.Contains($"cannot read {path} (permission denied)", Assert.Single(untouched));
        // The test needs its own read permission back before it can compare the content.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(content, File.ReadAllText(path));
        // A single entry shows that the file was not set aside and that the attempted save left
        // nothing beside it.
        Assert.Equal([file], FileDamage.EntriesNamed(_folder.Path, file));
    }

    /// <summary>Changes a setting and saves; returns what the written file then says.</summary>
    private static string SaveSettings(HeadlessHost host)
    {
        var settings = host.Engine.Device.Settings;
        // Confirms that the run is on defaults before anything is changed.
        Assert.Equal(new PlayerSettings().MasterVolume, settings.Current.MasterVolume);
        settings.Current.FieldOfView = 66;
        settings.Commit();
        return "\"fieldOfView\": 66";
    }

    /// <summary>Opens the calendar, which starts over, and claims today; returns what the written file then says.</summary>
    private static string ClaimToday(HeadlessHost host)
    {
        host.Engine.MakeCurrent();
        var rewards = new SceneObject(host.Engine, "DailyRewards").AddComponent<DailyRewards>();
        // Filled before the first frame runs; the state and the claim are looked at only after it.
        rewards.rewards = [new DailyReward("points", 10)];
        host.RunFrames(1);
        Assert.Equal(DailyRewardState.None, rewards.State);
        Assert.True(rewards.ClaimPrize());
        // A streak of 1 shows that the calendar started over: going on from a damaged file's 3
        // would have given another number.
        return "\"streak\": 1";
    }
}
