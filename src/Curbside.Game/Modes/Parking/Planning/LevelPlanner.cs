namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// Plans a level's way from its start into its bay for one car. Gates are planned through as if
/// open, with a hold before the car crosses a gate's line so the autopilot waits for it. Lifts stay
/// shut until the plan has driven over a trigger that lifts them: when the bay cannot be reached,
/// the planner drives to a trigger it can reach first and goes on from there with its lifts up.
/// </summary>
public static class LevelPlanner
{
    /// <summary>How far before a gate's line the car waits for it, beyond its own length.</summary>
    private const float HoldBeforeGate = 2.5f;

    /// <summary>Poses tried towards the bay while lifts are still down: enough to slip past them if that is possible at all.</summary>
    private const int PastShutLifts = 40_000;

    /// <summary>Why a bay nothing could pass into is not proven.</summary>
    public const string WalledOff = "the bay is walled off: no gap lets a car in";

    /// <summary>Why a bay reached only over its wheel stop is not proven.</summary>
    public const string OverTheStop = "no way in through the bay's open end: the only way in crosses the wheel stop";

    public static PlanOutcome Plan(ParkingLevel level, PlanCar car, IProgress<float>? progress, CancellationToken cancel)
    {
        var start = car.RearOf(level.Start.X, level.Start.Z, level.Start.Yaw * LevelMath.DegreesToRadians);
        var fixedShapes = LevelFootprints.Fixed(level);
        var bare = new ObstacleMap(level.Ground, fixedShapes);
        if (bare.BlockerName(car.At(start, 0f)) is { } atStart)
            return PlanOutcome.Refused($"the start overlaps {atStart}");
        if (BayApproach.Misfit(level.Goal, car) is { } misfit)
            return PlanOutcome.Refused(misfit);
        var approaches = BayApproach.Tries(level.Goal, car);
        if (bare.BlockerName(car.At(approaches[^1].Parked, 0f)) is { } inBay)
            return PlanOutcome.Refused($"the {car.Kind} does not fit in the bay: it would touch {inBay}");

        var shut = level.Lifts.ToList();
        var path = new List<PathSample> { new(start, false) };
        while (true)
        {
            List<Footprint> open = [.. fixedShapes, .. shut.Select(LevelFootprints.Lift)];
            var straightMap = new ObstacleMap(level.Ground, open);
            // The search may not cross the stop; only the straight into the bay runs up to it.
            var map = new ObstacleMap(level.Ground, [.. open, LevelFootprints.WheelStop(level.Goal)]);
            var budget = shut.Count > 0 ? PastShutLifts : HybridSearch.MaxExpansions;
            var (found, closest, walledOff) = ToBay(map, straightMap, car, approaches, path[^1].Pose, budget, progress, cancel);
            var near = car.PoseOf(closest);
            if (cancel.IsCancellationRequested)
                return PlanOutcome.NotFound("the proof was cancelled", near);
            if (found is not null)
                return Written(level, car, [.. path, .. found.Skip(1)]);
            if (shut.Count == 0)
                return PlanOutcome.NotFound(walledOff ? WhyWalledOff(straightMap, car, approaches[0], path[^1].Pose) : "no way into the bay found", near);
            if (ToTrigger(level, map, car, shut, path[^1].Pose, cancel) is not { } leg)
                return PlanOutcome.NotFound("no way into the bay found, nor onto a trigger that lifts the way open", near);
            path.AddRange(leg.Path.Skip(1));
            shut.RemoveAll(l => leg.Opens.Contains(l.Slot));
        }
    }

    /// <summary>The route, written and checked as the level file's reader would check it.</summary>
    private static PlanOutcome Written(ParkingLevel level, PlanCar car, List<PathSample> path)
    {
        var route = RouteWriter.Write(path, GateHolds(level, car, path));
        return LevelValues.FirstProblem(() => LevelRules.Check(level with { Route = route })) is { } broken
            ? PlanOutcome.Refused($"the planned route breaks a rule of the level format: {broken}")
            : new PlanOutcome(route, null, null);
    }

    /// <summary>A way onto the first approach whose straight is clear, ending with its straight run into the stop.</summary>
    private static (List<PathSample>? Path, PlanPose Closest, bool WalledOff) ToBay(
        ObstacleMap map, ObstacleMap straightMap, PlanCar car, List<BayApproach> approaches, PlanPose from, int budget, IProgress<float>? progress, CancellationToken cancel)
    {
        var closest = from;
        var gap = float.PositiveInfinity;
        // Walled off only when every search made found the start cut off from the bay.
        bool? walledOff = null;
        foreach (var approach in approaches)
        {
            var straight = Straight(approach);
            if (!straight.TrueForAll(s => straightMap.Blocker(car.At(s.Pose)) == ObstacleMap.Clear))
                continue;
            var result = new HybridSearch(map, car, approach.Lined, approach.Reverse).Search(from, budget, progress, cancel);
            // The nearest any approach's search came to the bay.
            if (result.Closest.DistanceTo(approach.Parked) < gap)
                (closest, gap) = (result.Closest, result.Closest.DistanceTo(approach.Parked));
            walledOff = (walledOff ?? true) && result.WalledOff;
            if (result.Found)
                return ([.. result.Path, .. straight], closest, false);
            // A search that spent its budget says a shorter straight would spend another for nothing (minutes of a bar
            // standing still); one cut off at once costs nothing, so the next approach is still tried.
            if (result.Cancelled || !result.WalledOff)
                break;
        }
        return (null, closest, walledOff == true);
    }

    /// <summary>Walled off all round, or open only beyond the wheel stop, where no player may come in.</summary>
    private static string WhyWalledOff(ObstacleMap withoutStop, PlanCar car, BayApproach approach, PlanPose from) =>
        new HybridSearch(withoutStop, car, approach.Lined, approach.Reverse).CutOff(from) ? WalledOff : OverTheStop;

    /// <summary>The straight run from the lined-up pose into the stop.</summary>
    private static List<PathSample> Straight(BayApproach approach)
    {
        var gap = approach.Lined.DistanceTo(approach.Parked);
        var count = Math.Max(1, (int)MathF.Ceiling(gap / HybridSearch.SampleSpacing));
        var signed = approach.Reverse ? -gap : gap;
        return [.. Enumerable.Range(1, count).Select(i => new PathSample(approach.Lined.Roll(signed * i / count, 0f), approach.Reverse))];
    }

    /// <summary>The nearest trigger that lifts a shut lift and that the car can drive onto, the way there, and the lifts it opens.</summary>
    private static (List<PathSample> Path, int[] Opens)? ToTrigger(
        ParkingLevel level, ObstacleMap map, PlanCar car, List<LiftProp> shut, PlanPose from, CancellationToken cancel)
    {
        foreach (var trigger in level.Triggers.OrderBy(t => MathF.Abs(t.X - from.X) + MathF.Abs(t.Z - from.Z)))
        {
            int[] opens = trigger.Tag == LiftTrigger.LifterTag ? [0, 1] : [2];
            if (!shut.Any(l => opens.Contains(l.Slot)))
                continue;
            foreach (var turn in new[] { 0f, MathF.PI })
            {
                var onIt = car.RearOf(trigger.X, trigger.Z, (trigger.Yaw * LevelMath.DegreesToRadians) + turn);
                if (map.Blocker(car.At(onIt)) != ObstacleMap.Clear)
                    continue;
                var result = new HybridSearch(map, car, onIt, false).Search(from, HybridSearch.MaxExpansions, null, cancel);
                if (result.Found)
                    return ([.. result.Path], opens);
            }
        }
        return null;
    }

    /// <summary>Where the path first crosses a shut gate, a hold a car length and a little before it.</summary>
    private static HashSet<int> GateHolds(ParkingLevel level, PlanCar car, List<PathSample> path)
    {
        var holds = new HashSet<int>();
        foreach (var gate in LevelFootprints.Gates(level))
        {
            var i = path.FindIndex(s => gate.Overlaps(car.At(s.Pose, 0f)));
            if (i <= 0)
                continue;
            for (var travelled = 0f; i > 0 && travelled < car.Length + HoldBeforeGate; i--)
                travelled += path[i].Pose.DistanceTo(path[i - 1].Pose);
            if (i > 0)
                holds.Add(i);
        }
        return holds;
    }
}
