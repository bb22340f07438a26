namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>A planned route, or why there is none (in the words after "not proven: ") and the nearest pose reached.</summary>
public sealed record PlanOutcome(IReadOnlyList<RoutePoint> Route, string? Problem, LevelPose? Closest)
{
    public static PlanOutcome Refused(string problem, LevelPose? closest = null) => new([], problem, closest);
}
