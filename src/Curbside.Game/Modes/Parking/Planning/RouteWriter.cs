namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// Writes a planned path as a level route: a point every half metre and at every change of
/// direction, each saying whether the way to it backs up and how fast to drive it. A hold goes
/// where the path must wait for a gate.
/// </summary>
public static class RouteWriter
{
    public const float Spacing = 0.5f;
    public const float ForwardSpeed = 2f;
    public const float ReverseSpeed = 1.2f;

    /// <summary>The last straight into the stop is crept.</summary>
    public const float IntoBaySpeed = 0.7f;

    /// <param name="holds">Indices of samples where the car waits for the way ahead to open.</param>
    /// <param name="intoBay">How many of the last samples run the straight into the stop.</param>
    public static List<RoutePoint> Write(IReadOnlyList<PathSample> path, ISet<int> holds, int intoBay)
    {
        var route = new List<RoutePoint> { Point(path[0], ForwardSpeed, false) };
        var last = path[0].Pose;
        for (var i = 1; i < path.Count; i++)
        {
            var sample = path[i];
            var end = i == path.Count - 1;
            var turns = !end && path[i + 1].Reverse != sample.Reverse;
            var hold = holds.Contains(i) && !end;
            var gap = Distance(last, sample.Pose);
            if (gap < 1e-3f || (gap < Spacing && !end && !turns && !hold))
                continue;
            var speed = i >= path.Count - intoBay ? IntoBaySpeed : sample.Reverse ? ReverseSpeed : ForwardSpeed;
            route.Add(Point(sample, speed, hold));
            last = sample.Pose;
        }
        return route;
    }

    private static RoutePoint Point(PathSample s, float speed, bool hold) =>
        new(MathF.Round(s.Pose.X, 3), MathF.Round(s.Pose.Z, 3), s.Reverse, speed, 0f, hold);

    private static float Distance(PlanPose a, PlanPose b) => MathF.Sqrt(((a.X - b.X) * (a.X - b.X)) + ((a.Z - b.Z) * (a.Z - b.Z)));
}
