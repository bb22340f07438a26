/*
 * Checks how lesson files are read and what is played when one cannot be used. Load takes a lesson
 * number counted from 1 and, if asked, a folder. On success it returns the file's lesson. On a
 * missing or invalid file it logs an error and returns the practice road for that number, so a
 * caller still gets a playable lesson with the right rule.
 */
using Curbside.Game.Modes.School;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.School;

public class SchoolLessonsTests
{
    [Fact]
    public void TheInstalledLessons_LoadWithoutComplaint_EachTeachingItsOwnRule()
    {
        using var run = new TestHost();

        var lessons = SchoolLessons.LoadAll(run.Engine.Log);

        Assert.DoesNotContain(run.Host.Logs, l => l.Channel == LogChannel.Error);
        // The order matters: the first trigger of lesson n must carry the tag at index n - 1.
        Assert.Equal(SchoolLessons.RuleTags, lessons.Select(l => l.Triggers[0].Tag));
        // A practice title here would mean that an installed file had been replaced by the
        // fallback.
        Assert.DoesNotContain(lessons, l => l.Title.Contains("practice", StringComparison.Ordinal));
        Assert.Equal((1.8f, -6f, 0f), (lessons[0].Start.X, lessons[0].Start.Z, lessons[0].Start.Yaw));
        Assert.Equal((-40f, -90f), (lessons[0].Bay.X, lessons[0].Bay.Yaw));
        Assert.True(lessons[1].Route[1].Hold);
    }

    /// <summary>
    /// The cases fail at different stages: an empty file, broken JSON, a missing road, the wrong
    /// rule, a missing light and a zero speed. For broken JSON only the file name is expected,
    /// since the parser's own message follows it.
    /// </summary>
    [Theory]
    [InlineData(1, "", "lesson01.json: empty file")]
    [InlineData(1, "{ nope", "lesson01.json: ")]
    [InlineData(3, """{"title":"x","roads":[],"triggers":[]}""", "lesson03.json: roads: at least one is needed")]
    [InlineData(2, """{"title":"x","roads":[{"width":8,"length":50}],"triggers":[{"tag":"speed","width":8,"length":1}]}""",
        "lesson02.json: triggers: lesson 2 teaches \"traffic\", not \"speed\"")]
    [InlineData(2, """{"title":"x","roads":[{"width":8,"length":50}],"triggers":[{"tag":"traffic","width":8,"length":1}],"arrows":[{}],"route":[{},{"speed":3}]}""",
        "lesson02.json: light: a traffic-light lesson needs its light")]
    [InlineData(5, """{"title":"x","roads":[{"width":8,"length":50}],"triggers":[{"tag":"speed","width":8,"length":1}],"arrows":[{}],"route":[{},{"speed":0}]}""",
        "lesson05.json: route: every speed must be above 0")]
    public void ABadFile_IsOneErrorLineNamingTheFileAndField_AndPlaysThePracticeRoadWithTheLessonsRule(int number, string json, string error)
    {
        using var run = new TestHost();
        // The bad file goes into the run's own folder, which is then passed to Load, so the
        // installed lessons are left alone.
        File.WriteAllText(Path.Combine(run.Folder, SchoolLessons.FileName(number)), json);

        var lesson = SchoolLessons.Load(number, run.Engine.Log, run.Folder);

        // One line only, even though a short file may lack several fields.
        var line = Assert.Single(run.Host.Logs, l => l.Channel == LogChannel.Error);
        Assert.StartsWith(error, line.Text, StringComparison.Ordinal);
        Assert.EndsWith("Playing the practice road instead.", line.Text, StringComparison.Ordinal);
        Assert.Equal(SchoolLessons.RuleTags[number - 1], lesson.Triggers[0].Tag);
    }

    [Fact]
    public void AMissingFile_PlaysThePracticeRoad()
    {
        using var run = new TestHost();

        // This test writes no file into the folder before loading from it.
        var lesson = SchoolLessons.Load(4, run.Engine.Log, run.Folder);

        Assert.Equal(SchoolLessons.PracticeRoad(4).Title, lesson.Title);
        Assert.Contains(run.Host.Logs, l => l.Channel == LogChannel.Error && l.Text.StartsWith("lesson04.json: ", StringComparison.Ordinal));
    }
}
