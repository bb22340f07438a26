using Curbside.Game.Drift;

namespace Curbside.Game.Tests.Drift;

public class GhostReplayTests
{
    /// <summary>
    /// The ghost drives from the recorded inputs alone, through the real physics: every step's pose is the
    /// recorded run's to the last bit, walls and slides included, whether the player's car waits on the
    /// line (passing through the ghost) or drives the course beside it.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void TheAutopilotsFinish_ReplayedAsAGhost_HasEveryPoseOfTheRecordedRun(int course, bool playerDrives)
    {
        string file;
        List<(System.Numerics.Vector3, System.Numerics.Quaternion)> recorded;
        int finishSteps;
        using (var first = new DriftRun(course))
        {
            var probe = first.Car.AddComponent<PoseProbe>();
            first.Car.AddComponent<DriftAutopilot>().Course = first.Course;
            Assert.True(first.Host.RunUntil(() => first.Ghosts.Best is not null, 180), "the autopilot never finished");
            first.Host.RunFrames(2);
            recorded = probe.Poses;
            finishSteps = first.Ghosts.Best!.FinishSteps;
            file = File.ReadAllText(first.GhostPath);
        }

        using var replay = new DriftRun(course, ghostFile: file);
        var ghost = replay.Ghosts.Ghost!;
        var ghostProbe = ghost.AddComponent<PoseProbe>();
        var start = (replay.Car.Transform.Position, replay.Car.Transform.Rotation);
        if (playerDrives)
        {
            var pilot = replay.Car.AddComponent<DriftAutopilot>();
            pilot.Course = replay.Course;
            pilot.CruiseKmh = 45f;
        }
        Assert.True(replay.Host.RunUntil(() => !ghost.ActiveInHierarchy, 180), "the ghost never went");

        // Both probes join a frame after the cars set off, so they miss the same first step or so.
        var seen = ghostProbe.Poses.Count;
        Assert.InRange(seen, finishSteps - 2, finishSteps - 1);
        Assert.Equal(recorded.Take(seen), ghostProbe.Poses);
        // The finish position: where the last recorded step left the car.
        Assert.Equal(recorded[seen], (ghost.Transform.Position, ghost.Transform.Rotation));
        if (!playerDrives)
        {
            Assert.Equal(start, (replay.Car.Transform.Position, replay.Car.Transform.Rotation));
            Assert.Equal(0, replay.Rule.driftScoreVal);
        }
    }
}
