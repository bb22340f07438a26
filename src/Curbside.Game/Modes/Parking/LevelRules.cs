using Curbside.Game.Content;

namespace Curbside.Game.Modes.Parking;

/// <summary>
/// The checks that span several fields of a level: a bay a car fits, a start and a bay on the
/// ground and clear of obstacles, a route that starts at the start and ends in the bay the right
/// way round, and lifts that a trigger can actually open. The reader stops at the first problem;
/// the editor lists them all, in the same words.
/// </summary>
internal static class LevelRules
{
    public const int MaxProps = 600;

    /// <summary>How far the route may begin from the start point.</summary>
    private const float RouteStartReach = 8f;

    /// <summary>The car a start must leave room for: the widest and the longest of the catalogue.</summary>
    private static readonly (float Width, float Length) s_startCar =
        (VehicleCatalogue.Cars.Max(c => c.Width), VehicleCatalogue.Cars.Max(c => c.Length));

    /// <param name="routeOptional">Whether a level may come without a route, for the planner to find one.</param>
    public static void Check(ParkingLevel level, bool routeOptional = false)
    {
        foreach (var problem in Problems(level, routeOptional))
            throw problem;
    }

    /// <summary>Every problem of the level, each naming its field, in the order the reader meets them.</summary>
    public static IEnumerable<LevelFormatException> Problems(ParkingLevel level, bool routeOptional = false) =>
        GoalProblems(level.Goal)
            .Concat(PlacementProblems(level))
            .Concat(RouteProblems(level, routeOptional))
            .Concat(LiftProblems(level))
            .Concat(level.Props.Count > MaxProps
                ? [new LevelFormatException("props", $"{level.Props.Count} props is more than the {MaxProps} a level may hold")]
                : []);

    /// <summary>Where a car stands at the start: the catalogue's largest car on the start pose.</summary>
    public static LevelFootprint StartCar(LevelPose start) => new(start.X, start.Z, start.Yaw, s_startCar.Width, s_startCar.Length);

    private static IEnumerable<LevelFormatException> GoalProblems(GoalBay goal)
    {
        if (goal.Width < GoalBay.MinWidth)
            yield return new("goal.width", $"{goal.Width:0.##} m is narrower than the narrowest bay a car fits ({GoalBay.MinWidth} m)");
        if (goal.Length < GoalBay.MinLength)
            yield return new("goal.length", $"{goal.Length:0.##} m is shorter than the longest car plus its wheel stop ({GoalBay.MinLength} m)");
    }

    private static IEnumerable<LevelFormatException> PlacementProblems(ParkingLevel level)
    {
        var car = StartCar(level.Start);
        var bay = LevelFootprint.Of(level.Goal);
        if (!car.IsWithin(level.Ground))
            yield return new("start", "the car would start partly off the ground");
        if (!bay.IsWithin(level.Ground))
            yield return new("goal", "the bay lies partly off the ground");
        if (car.Overlaps(bay))
            yield return new("start", "the car would start in the bay already");
        for (var i = 0; i < level.Props.Count; i++)
        {
            var prop = level.Props[i];
            if (!PropKinds.IsSolid(prop.Kind) && !prop.Hurdle)
                continue;
            var footprint = LevelFootprint.Of(prop);
            if (footprint.Overlaps(car))
                yield return new($"props[{i}]", $"the {PropKinds.NameOf(prop.Kind)} overlaps the start: the car would begin inside it");
            // A garage's size is the room inside its walls, where a bay may well lie.
            if (prop.Kind != PropKind.Garage && footprint.Overlaps(bay))
                yield return new($"props[{i}]", $"the {PropKinds.NameOf(prop.Kind)} stands in the goal bay");
        }
    }

    private static IEnumerable<LevelFormatException> RouteProblems(ParkingLevel level, bool routeOptional)
    {
        // A player's level without a route is one nobody has driven yet: the prover plans one.
        var route = level.Route;
        if (route.Count == 0 && routeOptional)
            yield break;
        if (route.Count < 2)
        {
            yield return new("route", $"needs at least 2 points, has {route.Count}");
            yield break;
        }
        var first = new Vector3(route[0].X, 0, route[0].Z);
        if (Vector3.Distance(first, level.Start.Position) > RouteStartReach)
            yield return new("route[0]", $"begins more than {RouteStartReach} m from the start point");
        for (var i = 1; i < route.Count; i++)
        {
            if (route[i].X == route[i - 1].X && route[i].Z == route[i - 1].Z)
                yield return new($"route[{i}]", "repeats the point before it");
        }
        var lastIndex = route.Count - 1;
        var last = route[lastIndex];
        if (!level.Goal.Contains(new Vector3(last.X, 0, last.Z)))
            yield return new($"route[{lastIndex}]", "the route must end inside the goal bay");
        var mustReverse = level.Goal.Stop == StopEnd.Back;
        if (last.Reverse != mustReverse)
            yield return new($"route[{lastIndex}].reverse",
                mustReverse ? "the bay's stop is at the back, so the route must end backing into it"
                            : "the bay's stop is at the front, so the route must end driving into it");
        if (last.Hold)
            yield return new($"route[{lastIndex}].hold", "the last point cannot be a hold");
    }

    private static IEnumerable<LevelFormatException> LiftProblems(ParkingLevel level)
    {
        var slots = new HashSet<int>();
        for (var i = 0; i < level.Lifts.Count; i++)
        {
            if (!slots.Add(level.Lifts[i].Slot))
                yield return new($"lifts[{i}].slot", $"slot {level.Lifts[i].Slot} is used twice");
        }
        var lifter = level.Triggers.Any(t => t.Tag == LiftTrigger.LifterTag);
        var lift = level.Triggers.Any(t => t.Tag == LiftTrigger.LiftTag);
        for (var i = 0; i < level.Triggers.Count; i++)
        {
            var needs = level.Triggers[i].Tag == LiftTrigger.LifterTag ? new[] { 0, 1 } : [2];
            foreach (var slot in needs)
            {
                if (!slots.Contains(slot))
                    yield return new($"triggers[{i}].tag", $"a {level.Triggers[i].Tag} trigger needs a lift in slot {slot}");
            }
        }
        for (var i = 0; i < level.Lifts.Count; i++)
        {
            var slot = level.Lifts[i].Slot;
            if ((slot < 2 && !lifter) || (slot == 2 && !lift))
                yield return new($"lifts[{i}].slot",
                    $"no {(slot < 2 ? LiftTrigger.LifterTag : LiftTrigger.LiftTag)} trigger ever starts the lift in slot {slot}");
        }
    }
}
