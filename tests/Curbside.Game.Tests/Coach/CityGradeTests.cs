/*
 * Lets the autopilot park in a city level and follows the grade from the complete panel to the
 * best grades in memory and to the file on disk.
 */
using Curbside.Game.Modes.City;
using Curbside.Game.Coach;
using Curbside.Game.Tests.City;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.Coach;

public class CityGradeTests
{
    [Fact]
    public void ParkingInTheCitysBay_IsGraded_OnTheCompletePanel_AndKeptForTheLevelList()
    {
        using var run = new CityRun(level: 1, money: 0);
        // The run takes the level's index, 1, while Load takes its number, 2.
        run.Car.AddComponent<CityAutopilot>().Drive(new CityRoute(CityLevels.Load(2, run.Engine.Log)));

        Assert.True(run.Host.RunUntil(() => run.Manager.CompletePanel!.ActiveSelf, 240), "the complete panel never showed");

        var shown = run.Host.FindObject("GradeStar")!.GetComponent<StarRow>()!.Shown;
        // The exact grade is left open; what matters is that the same number turns up in all three
        // places.
        Assert.InRange(shown, 1, 3);
        Assert.Equal(shown, BestGrades.Of(run.Engine).Best(GradeMode.City, 1));
        Assert.Equal(shown, ParkingGradesFile.Load(ParkingGradesFile.PathIn(run.Engine.Paths.DataDirectory), run.Engine.Log)[(GradeMode.City, 1)]);
        Assert.DoesNotContain(run.Host.Logs, l => l.Channel == LogChannel.Error);
    }
}
