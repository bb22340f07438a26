using Curbside.Game.Modes.Drift;

namespace Curbside.Game.Tests.Drift;

public class GhostReplayTests
{
    /// <summary>
    /// The ghost drives from the recorded inputs alone, through the real physics: every step's pose is the
    /// recorded run's to the last bit, walls and slides included, whether the player's car waits on the
    /// line (passing through the ghost) or drives the course beside it, and whether the run was recorded
    /// alone or racing an older best's ghost.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, false, false)]
    [InlineData(4, true, true)]
    public void TheAutopilotsFinish_ReplayedAsAGhost_HasEveryPoseOfTheRecordedRun(int course, bool playerDrives, bool recordedBesideAGhost)
    {
        string file;
        List<(System.Numerics.Vector3, System.Numerics.Quaternion)> recorded;
        int finishSteps;
        // As in play: the run that becomes the best was driven while the old best's ghost raced it.
        var slower = recordedBesideAGhost ? SlowRun(course) : null;
        using (var first = new DriftRun(course, ghostFile: slower))
        {
            var old = first.Ghosts.Best?.FinishSteps;
            var probe = first.Car.AddComponent<PoseProbe>();
            first.Car.AddComponent<DriftAutopilot>().Course = first.Course;
            Assert.True(first.Host.RunUntil(() => first.Ghosts.Best is { } best && best.FinishSteps != old, 180), "the autopilot never beat the best");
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

    private static string SlowRun(int course)
    {
        using var run = new DriftRun(course);
        // The same drive, set off five seconds late.
        run.Host.RunSeconds(5);
        run.Car.AddComponent<DriftAutopilot>().Course = run.Course;
        Assert.True(run.Host.RunUntil(() => run.Ghosts.Best is not null, 180), "the slow run never finished");
        return File.ReadAllText(run.GhostPath);
    }
}
