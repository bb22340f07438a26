/*
 * Puts damaged or unreadable files where the game keeps its side files, then checks what is
 * loaded, logged and left on disk. A table describes each reader, and a theory crosses it with the
 * kinds of damage, calling the readers directly. The other test goes through BestGrades in a
 * running game, with a grades file whose permissions forbid reading.
 */
using Curbside.Game.Coach;
using Curbside.Game.Modes.Drift;
using Curbside.Game.Modes.Parking.PlayerLevels;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.Services;

/// <summary>
/// The game's own side files (grades, ghosts, the records of the players' levels) with something that is no such file in their place:
/// the read comes back at once, with one line, nothing kept, and the thing set aside whole.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class SideFileDamageTests
{
    /// <summary>
    /// Keyed by name so that the theory rows hold only strings. The grades reader returns a
    /// collection, so loading nothing means a count of 0; the other two return a result whose Value
    /// and Untouchable must both be null.
    /// </summary>
    private static readonly Dictionary<string, (string File, int Cap, Func<string, Log, bool> LoadsNothing)> s_readers = new()
    {
        ["grades"] = (ParkingGradesFile.FileName, 64 * 1024, (path, log) => ParkingGradesFile.Load(path, log).Count == 0),
        ["ghost"] = (GhostFile.FileName(0), 4 * 1024 * 1024, (path, log) => GhostFile.Load(path, 0, log) is { Value: null, Untouchable: null }),
        ["player levels"] = (PlayerLevelRecordsFile.FileName, PlayerLevelRecordsFile.MaxBytes,
            (path, log) => PlayerLevelRecordsFile.Read(path, log) is { Value: null, Untouchable: null }),
    };

    public static TheoryData<string, string> Damage()
    {
        var data = new TheoryData<string, string>();
        foreach (var reader in s_readers.Keys)
        {
            // Each reader meets each special file and the oversized one, so a new entry in the
            // table is covered without another test.
            foreach (var damage in FileDamage.SpecialFiles.Append(FileDamage.Oversized))
                data.Add(reader, damage);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void Something_that_is_no_such_file_is_set_aside_with_one_line(string reader, string damage)
    {
        using var folder = new TempFolder();
        var (file, cap, loadsNothing) = s_readers[reader];
        var path = folder.File(file);
        FileDamage.Put(path, damage, cap);
        var log = new Log();

        // The read goes through WithoutHanging because opening some special files, a named pipe
        // for one, can block without end.
        Assert.True(FileDamage.WithoutHanging(() => loadsNothing(path, log)));

        var line = Assert.Single(log.Lines, l => l.Channel == LogChannel.Error);
        Assert.StartsWith($"{file}: ", line.Text);
        Assert.Contains("; moved aside to ", line.Text);
        // A single entry bearing the .corrupt- name means the thing was moved, with nothing left
        // or written anew under the old name.
        Assert.StartsWith($"{file}.corrupt-", Assert.Single(FileDamage.EntriesNamed(folder.Path, file)));
    }

    [Fact]
    public void A_grades_file_the_player_may_not_read_is_never_written_over()
    {
        using var run = new TestHost();
        var path = ParkingGradesFile.PathIn(run.Folder);
        const string Kept = "{\"version\":1,\"parking\":{\"1\":3,\"2\":3}}";
        File.WriteAllText(path, Kept);
        // No permission bits at all, so even the file's owner is refused.
        File.SetUnixFileMode(path, UnixFileMode.None);
        ParkGrade? grade = null;

        // Root ignores permission bits, so with its powers the read would succeed and the case
        // would not arise.
        WithoutRootPowers.Run(() => grade = BestGrades.Of(run.Engine).Record(GradeMode.Parking, 0, new ParkingPrecision(0.3f, 1f)));

        // The grade still counts as a new best for the player, although it cannot be stored.
        Assert.True(grade!.IsNewBest);
        var line = Assert.Single(run.Host.Logs, l => l.Channel == LogChannel.Error);
        Assert.StartsWith($"{ParkingGradesFile.FileName}: cannot read {path} (permission denied); leaving it untouched", line.Text);
        // The test needs read permission back before it can compare the contents.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(Kept, File.ReadAllText(path));
        // Unlike a damaged file, an unreadable one is not moved aside.
        Assert.Equal([ParkingGradesFile.FileName], FileDamage.EntriesNamed(run.Folder, ParkingGradesFile.FileName));
    }
}
