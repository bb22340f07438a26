using Curbside.Game.Modes.Drift;

namespace Curbside.Game.Tests.Drift;

public class DriftAutopilotTests
{
    /// <summary>
    /// Floors are about half what the autopilot drifts on each course with the drift handling as tuned
    /// (669, 838, 293, 249, 325 frames): well clear of noise, far above a grip run's zero.
    /// </summary>
    [Theory]
    [InlineData(0, 330)]
    [InlineData(1, 420)]
    [InlineData(2, 150)]
    [InlineData(3, 120)]
    [InlineData(4, 160)]
    public void TheAutopilot_DrivesEveryGateToTheFinish_AndDrifts(int course, int floor)
    {
        using var run = new DriftRun(course);
        run.Car.AddComponent<DriftAutopilot>().Course = run.Course;

        var finished = run.Host.RunUntil(() => run.Money >= 1000, 180);

        var gates = run.Course.GetComponentsInChildren<Checkpoint>();
        Assert.True(finished, $"not finished; car at {run.Car.Transform.Position}, gates left {string.Join(",", gates.Select(g => g.GameObject.Name))}");
        Assert.True(run.Rule.driftScoreVal > floor, $"drift total {run.Rule.driftScoreVal}");
    }
}
