namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// Plans a level's way from its start into its bay for one car. Gates are planned through as if
/// open, with a hold before the car crosses a gate's line so the autopilot waits for it. Lifts stay
/// shut until the plan has driven over a trigger that lifts them: when the bay cannot be reached,
/// the planner drives to a trigger it can reach first and goes on from there with its lifts up.
/// </summary>
public static class LevelPlanner
{
    /// <summary>Metres of straight run into the stop the planner first tries, then shorter ones.</summary>
    private static readonly float[] s_straights = [1.2f, 0.5f];

    /// <summary>How far before a gate's line the car waits for it, beyond its own length.</summary>
    private const float HoldBeforeGate = 2.5f;

    public static PlanOutcome Plan(ParkingLevel level, PlanCar car, IProgress<float>? progress, CancellationToken cancel)
    {
        if (BayApproach.Misfit(level.Goal, car) is { } misfit)
            return PlanOutcome.Refused(misfit);
        var start = car.RearOf(level.Start.X, level.Start.Z, level.Start.Yaw * LevelMath.DegreesToRadians);
        var fixedShapes = LevelFootprints.Fixed(level);
        var bare = new ObstacleMap(level.Ground, fixedShapes);
        if (bare.BlockerName(car.At(start, 0f)) is { } atStart)
            return PlanOutcome.Refused($"the start overlaps {atStart}");

        var approach = s_straights.Select(s => BayApproach.For(level.Goal, car, s)).ToList();
        if (bare.BlockerName(car.At(approach[^1].Parked, 0f)) is { } inBay)
            return PlanOutcome.Refused($"the {car.Kind} does not fit in the bay: it would touch {inBay}");

        var shut = level.Lifts.Select((lift, i) => (lift, i)).ToList();
        var path = new List<PathSample>();
        var pose = start;
        while (true)
        {
            var map = new ObstacleMap(level.Ground, [.. fixedShapes, .. shut.Select(s => LevelFootprints.Lift(s.lift))]);
            var (found, closest, cancelled) = ToBay(map, car, approach, pose, progress, cancel);
            if (cancelled)
                return PlanOutcome.Refused("the proof was cancelled", Level(closest));
            if (found is not null)
            {
                path.AddRange(path.Count == 0 ? found : found.Skip(1));
                var route = RouteWriter.Write(path, GateHolds(level, car, path), IntoBaySamples(found));
                // The route must read back from a level file as any hand-written one does.
                return LevelValues.FirstProblem(() => LevelRules.Check(level with { Route = route })) is { } broken
                    ? PlanOutcome.Refused($"the planned route breaks a rule of the level format: {broken}")
                    : new PlanOutcome(route, null, null);
            }
            if (shut.Count == 0 || ToTrigger(level, map, car, shut, pose, cancel) is not { } leg)
                return PlanOutcome.Refused(
                    shut.Count == 0 ? "no way into the bay found" : "no way into the bay found, nor to a trigger that lifts the way open",
                    Level(closest));
            path.AddRange(path.Count == 0 ? leg.Path : leg.Path.Skip(1));
            pose = leg.Path[^1].Pose;
            var opened = leg.Tag == LiftTrigger.LifterTag ? new[] { 0, 1 } : [2];
            shut.RemoveAll(s => opened.Contains(s.lift.Slot));
        }
    }

    private static (List<PathSample>? Path, PlanPose Closest, bool Cancelled) ToBay(
        ObstacleMap map, PlanCar car, List<BayApproach> approaches, PlanPose from, IProgress<float>? progress, CancellationToken cancel)
    {
        var closest = from;
        foreach (var approach in approaches)
        {
            var straight = Straight(car, approach);
            if (!straight.TrueForAll(s => map.Blocker(car.At(s.Pose)) == ObstacleMap.Clear))
                continue;
            var search = new HybridSearch(map, car, approach.Lined, approach.Reverse);
            var result = search.Search(from, progress, cancel);
            closest = result.Closest;
            if (result.Cancelled)
                return (null, closest, true);
            if (result.Found)
                return ([.. result.Path, .. straight], closest, false);
        }
        return (null, closest, false);
    }

    /// <summary>The straight run from the lined-up pose into the stop.</summary>
    private static List<PathSample> Straight(PlanCar car, BayApproach approach)
    {
        var gap = MathF.Sqrt(((approach.Parked.X - approach.Lined.X) * (approach.Parked.X - approach.Lined.X))
            + ((approach.Parked.Z - approach.Lined.Z) * (approach.Parked.Z - approach.Lined.Z)));
        var count = Math.Max(1, (int)MathF.Ceiling(gap / 0.25f));
        var signed = approach.Reverse ? -gap : gap;
        return [.. Enumerable.Range(1, count).Select(i => new PathSample(approach.Lined.Roll(signed * i / count, 0f), approach.Reverse))];
    }

    private static int IntoBaySamples(List<PathSample> found)
    {
        // The straight and the last turn into it are crept; its samples lie at the end of the path.
        var n = 0;
        for (var i = found.Count - 1; i > 0 && found[i].Reverse == found[^1].Reverse && n < 24; i--)
            n++;
        return n;
    }

    /// <summary>The first trigger, of those that lift a shut lift, the car can drive onto, and the way there.</summary>
    private static (List<PathSample> Path, string Tag)? ToTrigger(
        ParkingLevel level, ObstacleMap map, PlanCar car, List<(LiftProp lift, int i)> shut, PlanPose from, CancellationToken cancel)
    {
        var slots = shut.Select(s => s.lift.Slot).ToHashSet();
        foreach (var trigger in level.Triggers.OrderBy(t => MathF.Abs(t.X - from.X) + MathF.Abs(t.Z - from.Z)))
        {
            var lifts = trigger.Tag == LiftTrigger.LifterTag ? new[] { 0, 1 } : [2];
            if (!lifts.Any(slots.Contains))
                continue;
            foreach (var turn in new[] { 0f, MathF.PI })
            {
                var onIt = car.RearOf(trigger.X, trigger.Z, (trigger.Yaw * LevelMath.DegreesToRadians) + turn);
                if (map.Blocker(car.At(onIt)) != ObstacleMap.Clear)
                    continue;
                var result = new HybridSearch(map, car, onIt, false).Search(from, null, cancel);
                if (result.Found)
                    return (result.Path.ToList(), trigger.Tag);
            }
        }
        return null;
    }

    /// <summary>Where the path first crosses a shut gate, a hold a car length and a little before it.</summary>
    private static HashSet<int> GateHolds(ParkingLevel level, PlanCar car, List<PathSample> path)
    {
        var holds = new HashSet<int>();
        foreach (var (_, gate) in LevelFootprints.Gates(level))
        {
            var crossing = path.FindIndex(s => gate.Overlaps(car.At(s.Pose, 0f)));
            if (crossing <= 0)
                continue;
            var back = car.Length + HoldBeforeGate;
            var i = crossing;
            for (var travelled = 0f; i > 0 && travelled < back; i--)
                travelled += MathF.Sqrt(((path[i].Pose.X - path[i - 1].Pose.X) * (path[i].Pose.X - path[i - 1].Pose.X))
                    + ((path[i].Pose.Z - path[i - 1].Pose.Z) * (path[i].Pose.Z - path[i - 1].Pose.Z)));
            if (i > 0)
                holds.Add(i);
        }
        return holds;
    }

    private static LevelPose Level(PlanPose pose) => new(pose.X, pose.Z, pose.Heading / LevelMath.DegreesToRadians);
}
