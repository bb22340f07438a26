using Curbside.Game.Modes.City;
using Curbside.Game.Modes.Drift;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.School;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.Modes;

/// <summary>
/// Every mode's level reader, with something that is no level file where its first level should be:
/// the read comes back at once with one line naming the file and what is wrong, and the level plays
/// its mode's fallback. Level files are the game's own, so nothing is moved.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class LevelFileDamageTests
{
    private static readonly Dictionary<string, (string File, int Cap, Func<Log, string, string> Load, string Fallback)> s_readers = new()
    {
        ["parking"] = (LevelFile.FileName(1), LevelFile.MaxFileBytes, (log, folder) => ParkingLevels.Load(1, log, folder).Name, PracticeYard.Create(1).Name),
        ["city"] = (CityLevelFile.FileName(1), LevelFile.MaxFileBytes, (log, folder) => CityLevels.Load(1, log, folder).Name, CityLevels.Fallback(1).Name),
        ["school"] = (SchoolLessons.FileName(1), 64 * 1024, (log, folder) => SchoolLessons.Load(1, log, folder).Title, SchoolLessons.PracticeRoad(1).Title),
        ["drift"] = (DriftCourses.FileName(1), 256 * 1024, (log, folder) => DriftCourses.Load(1, log, folder).Name, DriftCourse.Fallback.Name),
    };

    private static readonly Dictionary<string, string> s_says = new()
    {
        [FileDamage.Folder] = "a folder, not a file",
        [FileDamage.Pipe] = "a named pipe, not a file",
        [FileDamage.EndlessDevice] = "a device, not a file",
        [FileDamage.Oversized] = "larger than the ",
    };

    public static TheoryData<string, string> Damage()
    {
        var data = new TheoryData<string, string>();
        foreach (var reader in s_readers.Keys)
        {
            foreach (var damage in s_says.Keys)
                data.Add(reader, damage);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void Something_that_is_no_level_file_is_one_line_and_the_fallback_plays(string reader, string damage)
    {
        using var folder = new TempFolder();
        var (file, cap, load, fallback) = s_readers[reader];
        FileDamage.Put(folder.File(file), damage, cap);
        var log = new Log();

        var played = FileDamage.WithoutHanging(() => load(log, folder.Path));

        Assert.Equal(fallback, played);
        var line = Assert.Single(log.Lines, l => l.Channel == LogChannel.Error);
        Assert.StartsWith($"{file}: {s_says[damage]}", line.Text);
    }
}
