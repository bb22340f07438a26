/*
 * Covers the grades file from both sides: text written and parsed back, and damaged content that
 * must give empty grades and a log line instead of an exception. Most tests call ParkingGradesFile
 * directly on a temporary folder. The last goes through BestGrades in a running host, where a bad
 * file is read first and a good one then takes its place.
 */
using Curbside.Game.Coach;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.Coach;

public class ParkingGradesFileTests
{
    [Fact]
    public void WhatIsWritten_ReadsBack()
    {
        // Levels are indexes from 0 here but numbers from 1 in the file, which is why a key of "0"
        // is refused further down.
        var grades = new Dictionary<(GradeMode, int), int> { [(GradeMode.Parking, 0)] = 3, [(GradeMode.Parking, 19)] = 1, [(GradeMode.City, 2)] = 2 };

        var text = ParkingGradesFile.Write(grades);

        // Dictionaries are compared by content, so the order of the entries in the text does not
        // matter.
        Assert.Equal(grades, ParkingGradesFile.Parse(text));
        Assert.Contains("\"version\":1", text);
    }

    /// <summary>
    /// Each pair holds a file's text and a piece of the reason the log has to give. One bad entry
    /// is enough to reject the whole file.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles() => new()
    {
        { "", "" },
        { "not json", "" },
        { "[1, 2]", "not a JSON object" },
        { "{\"parking\":{\"1\":3}}", "no version number" },
        { "{\"version\":\"1\"}", "no version number" },
        { "{\"version\":2,\"parking\":{\"1\":3}}", "version 2" },
        { "{\"version\":1,\"parking\":[3]}", "parking is not an object" },
        { "{\"version\":1,\"parking\":{\"one\":3}}", "'one' is not a level number" },
        { "{\"version\":1,\"parking\":{\"0\":3}}", "'0' is not a level number" },
        { "{\"version\":1,\"city\":{\"-2\":3}}", "'-2' is not a level number" },
        { "{\"version\":1,\"parking\":{\"1\":4}}", "stars are 1, 2 or 3" },
        { "{\"version\":1,\"parking\":{\"1\":0}}", "stars are 1, 2 or 3" },
        { "{\"version\":1,\"parking\":{\"1\":2.5}}", "stars are 1, 2 or 3" },
        { "{\"version\":1,\"parking\":{\"1\":\"3\"}}", "stars are 1, 2 or 3" },
        { "{\"version\":1,\"parking\":{\"1\":null}}", "stars are 1, 2 or 3" },
        { "{\"version\":1,\"parking\":{\"1\":3}", "" },
        { "{\"version\":1,\"parking\":{\"1\":3,\"1\":2}}", "Duplicate property '1'" },
        { "{\"version\":1,\"version\":1}", "Duplicate property 'version'" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFile_IsIgnored_WithOneLogLine(string text, string reason)
    {
        using var folder = new TempFolder();
        var path = ParkingGradesFile.PathIn(folder.Path);
        File.WriteAllText(path, text);
        var log = new Log();

        Assert.Empty(ParkingGradesFile.Load(path, log));

        // Exactly one line, so a damaged file is reported once and not once per bad entry.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogChannel.Error, line.Channel);
        Assert.StartsWith("parking-grades.json: ", line.Text);
        Assert.Contains(reason, line.Text);
        Assert.EndsWith("the best parking grades start afresh.", line.Text);
    }

    [Fact]
    public void AFolderInItsPlace_OrAnOversizedFile_IsIgnored_AndNoFileIsQuiet()
    {
        using var folder = new TempFolder();
        var path = ParkingGradesFile.PathIn(folder.Path);
        var log = new Log();
        // A missing file is the normal first start: empty grades and nothing logged.
        Assert.Empty(ParkingGradesFile.Load(path, log));
        Assert.Empty(log.Lines);

        Directory.CreateDirectory(path);
        Assert.Empty(ParkingGradesFile.Load(path, log));
        // The folder has been moved from the path; otherwise the file below could not be written
        // there.
        Assert.False(Directory.Exists(path));
        // Well-formed JSON with the right version, so syntax and version give no ground for
        // refusing it; the 70,000 spaces only add size.
        File.WriteAllText(path, "{\"version\":1,\"pad\":\"" + new string(' ', 70_000) + "\"}");
        Assert.Empty(ParkingGradesFile.Load(path, log));

        // One error for the folder and one for the big file.
        Assert.Equal(2, log.Lines.Count(l => l.Channel == LogChannel.Error));
    }

    [Fact]
    public void ARunOverADamagedFile_GradesAfresh_AndWritesAGoodFileOverIt()
    {
        using var run = new TestHost();
        var path = ParkingGradesFile.PathIn(run.Folder);
        // Nine stars are out of range. The key "3" is index 2, the level graded below, so a value
        // that slipped through would show up as its best.
        File.WriteAllText(path, "{\"version\":1,\"parking\":{\"3\":9}}");
        var grades = BestGrades.Of(run.Engine);

        Assert.Equal(0, grades.Best(GradeMode.Parking, 2));
        // The first precision is worth 2 stars and the second 1, so the second attempt is no new
        // best.
        Assert.True(grades.Record(GradeMode.Parking, 2, new ParkingPrecision(0.3f, 1f)).IsNewBest);
        grades.KeepEarned(rewardSaved: true);
        Assert.False(grades.Record(GradeMode.Parking, 2, new ParkingPrecision(0.5f, 1f)).IsNewBest);
        grades.KeepEarned(rewardSaved: true);
        // The same index in another mode has its own best, so a single star counts as new here.
        Assert.True(grades.Record(GradeMode.City, 2, new ParkingPrecision(0.5f, 1f)).IsNewBest);
        grades.KeepEarned(rewardSaved: true);

        Assert.Equal(new Dictionary<(GradeMode, int), int> { [(GradeMode.Parking, 2)] = 2, [(GradeMode.City, 2)] = 1 }, ParkingGradesFile.Load(path, run.Engine.Log));
        // Counted after the load above, so it also shows that the rewritten file reads without
        // complaint.
        Assert.Single(run.Host.Logs, l => l.Channel == LogChannel.Error);
        // Last holds the latest attempt, the city one, and not the highest grade.
        Assert.Equal(1, BestGrades.Of(run.Engine).Last!.Stars);
    }
}
