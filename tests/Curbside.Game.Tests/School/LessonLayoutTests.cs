/*
 * Checks that a road with a double line, in an installed or practice lesson, has one double-line
 * trigger spanning its whole painted length. Without it, a car could cross paint unjudged.
 */
using Curbside.Game.Modes.School;

namespace Curbside.Game.Tests.School;

public class LessonLayoutTests
{
    public static TheoryData<string> Lessons()
    {
        var data = new TheoryData<string>();
        for (var n = 1; n <= SchoolLessons.LessonCount; n++)
        {
            data.Add($"installed {n}");
            data.Add($"practice {n}");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Lessons))]
    public void ADoubleLineTrigger_CoversTheWholePaintedLine(string which)
    {
        using var run = new TestHost();
        // Only the last character is parsed, so this holds for lesson numbers of one digit.
        var number = int.Parse(which[^1..], System.Globalization.CultureInfo.InvariantCulture);
        var lesson = which.StartsWith("installed", StringComparison.Ordinal)
            ? SchoolLessons.Load(number, run.Engine.Log)
            : SchoolLessons.PracticeRoad(number);

        foreach (var road in lesson.Roads.Where(r => r.DoubleLine))
        {
            // Z is the middle of the line: at Z 50 with length 40, the paint runs from 30 to 70.
            var paintedFrom = road.Z - (road.LineLength / 2);
            var paintedTo = road.Z + (road.LineLength / 2);
            Assert.Contains(lesson.Triggers, t => t.Tag == drivingcullision.DoubleLineTag
                && t.Z - (t.Length / 2) <= paintedFrom && t.Z + (t.Length / 2) >= paintedTo && MathF.Abs(t.X - road.X) < 0.01f);
        }
    }
}
