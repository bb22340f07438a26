namespace Curbside.Game.Modes.Parking;

/// <summary>
/// The checks that span several fields of a level: a route that starts at the start and ends in
/// the bay the right way round, and lifts that a trigger can actually open.
/// </summary>
internal static class LevelRules
{
    public const int MaxProps = 600;

    /// <summary>How far the route may begin from the start point.</summary>
    private const float RouteStartReach = 8f;

    /// <param name="routeOptional">Whether a level may come without a route, for the planner to find one.</param>
    public static void Check(ParkingLevel level, bool routeOptional = false)
    {
        if (!routeOptional || level.Route.Count > 0)
            CheckRoute(level);
        CheckLifts(level);
        if (level.Props.Count > MaxProps)
            throw new LevelFormatException("props", $"{level.Props.Count} props is more than the {MaxProps} a level may hold");
    }

    private static void CheckRoute(ParkingLevel level)
    {
        var route = level.Route;
        if (route.Count < 2)
            throw new LevelFormatException("route", $"needs at least 2 points, has {route.Count}");
        var first = new Vector3(route[0].X, 0, route[0].Z);
        if (Vector3.Distance(first, level.Start.Position) > RouteStartReach)
            throw new LevelFormatException("route[0]", $"begins more than {RouteStartReach} m from the start point");
        for (var i = 1; i < route.Count; i++)
        {
            if (route[i].X == route[i - 1].X && route[i].Z == route[i - 1].Z)
                throw new LevelFormatException($"route[{i}]", "repeats the point before it");
        }
        var lastIndex = route.Count - 1;
        var last = route[lastIndex];
        if (!level.Goal.Contains(new Vector3(last.X, 0, last.Z)))
            throw new LevelFormatException($"route[{lastIndex}]", "the route must end inside the goal bay");
        var mustReverse = level.Goal.Stop == StopEnd.Back;
        if (last.Reverse != mustReverse)
            throw new LevelFormatException($"route[{lastIndex}].reverse",
                mustReverse ? "the bay's stop is at the back, so the route must end backing into it"
                            : "the bay's stop is at the front, so the route must end driving into it");
        if (last.Hold)
            throw new LevelFormatException($"route[{lastIndex}].hold", "the last point cannot be a hold");
    }

    private static void CheckLifts(ParkingLevel level)
    {
        var slots = new HashSet<int>();
        for (var i = 0; i < level.Lifts.Count; i++)
        {
            if (!slots.Add(level.Lifts[i].Slot))
                throw new LevelFormatException($"lifts[{i}].slot", $"slot {level.Lifts[i].Slot} is used twice");
        }
        var lifter = level.Triggers.Any(t => t.Tag == LiftTrigger.LifterTag);
        var lift = level.Triggers.Any(t => t.Tag == LiftTrigger.LiftTag);
        for (var i = 0; i < level.Triggers.Count; i++)
        {
            var needs = level.Triggers[i].Tag == LiftTrigger.LifterTag ? new[] { 0, 1 } : [2];
            foreach (var slot in needs)
            {
                if (!slots.Contains(slot))
                    throw new LevelFormatException($"triggers[{i}].tag", $"a {level.Triggers[i].Tag} trigger needs a lift in slot {slot}");
            }
        }
        for (var i = 0; i < level.Lifts.Count; i++)
        {
            var slot = level.Lifts[i].Slot;
            if ((slot < 2 && !lifter) || (slot == 2 && !lift))
                throw new LevelFormatException($"lifts[{i}].slot",
                    $"no {(slot < 2 ? LiftTrigger.LifterTag : LiftTrigger.LiftTag)} trigger ever starts the lift in slot {slot}");
        }
    }
}
