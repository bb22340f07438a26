namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// A planned route, or why there is none (in the words after "not proven: ") and the nearest pose
/// reached. <see cref="Searched"/> says the reason is that the search found no way, which a plan
/// with less room for the autopilot's tracking may still find, unlike a car too big for its bay.
/// </summary>
public sealed record PlanOutcome(IReadOnlyList<RoutePoint> Route, string? Problem, LevelPose? Closest, bool Searched = false)
{
    public static PlanOutcome Refused(string problem) => new([], problem, null);

    public static PlanOutcome NotFound(string problem, LevelPose closest) => new([], problem, closest, true);
}
