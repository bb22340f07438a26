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

    /// <summary>The last metres into the stop, in the direction the car parks, are crept.</summary>
    public const float IntoBaySpeed = 0.7f;

    public const float IntoBayReach = 6f;

    /// <param name="holds">Indices of samples where the car waits for the way ahead to open.</param>
    public static List<RoutePoint> Write(IReadOnlyList<PathSample> path, ISet<int> holds)
    {
        var creepFrom = CreepFrom(path);
        var route = new List<RoutePoint> { Point(path[0], ForwardSpeed, false) };
        var last = path[0].Pose;
        for (var i = 1; i < path.Count; i++)
        {
            var sample = path[i];
            var end = i == path.Count - 1;
            var turns = !end && path[i + 1].Reverse != sample.Reverse;
            var hold = holds.Contains(i) && !end;
            var gap = last.DistanceTo(sample.Pose);
            if (gap < 0.01f || (gap < Spacing && !end && !turns && !hold))
                continue;
            var speed = i >= creepFrom ? IntoBaySpeed : sample.Reverse ? ReverseSpeed : ForwardSpeed;
            route.Add(Point(sample, speed, hold));
            last = sample.Pose;
        }
        return route;
    }

    /// <summary>The first sample of the last stretch, at most <see cref="IntoBayReach"/> long, driven the way the car parks.</summary>
    private static int CreepFrom(IReadOnlyList<PathSample> path)
    {
        var i = path.Count - 1;
        for (var crept = 0f; i > 0 && path[i].Reverse == path[^1].Reverse && crept < IntoBayReach; i--)
            crept += path[i].Pose.DistanceTo(path[i - 1].Pose);
        return i + 1;
    }

    private static RoutePoint Point(PathSample s, float speed, bool hold) =>
        new(MathF.Round(s.Pose.X, 3), MathF.Round(s.Pose.Z, 3), s.Reverse, speed, 0f, hold);
}
