namespace Curbside.Game.Modes.Parking;

/// <summary>
/// A level's reference route cut into stages wherever the car changes direction or holds, with the
/// corners that ask for a radius rounded into arcs.
/// </summary>
public sealed class RoutePath
{
    private const float ArcStepRadians = 5f * LevelMath.DegreesToRadians;

    private RoutePath(IReadOnlyList<RouteStage> stages) => Stages = stages;

    public IReadOnlyList<RouteStage> Stages { get; }

    public static RoutePath From(IReadOnlyList<RoutePoint> route)
    {
        if (route.Count < 2)
            throw new ArgumentException("A route needs at least two points.", nameof(route));
        var stages = new List<RouteStage>();
        var start = 0;
        for (var i = 1; i < route.Count; i++)
        {
            var last = i == route.Count - 1;
            var turns = !last && route[i + 1].Reverse != route[i].Reverse;
            if (!last && !turns && !route[i].Hold)
                continue;
            stages.Add(Stage(route, start, i, last));
            start = i;
        }
        return new RoutePath(stages);
    }

    private static RouteStage Stage(IReadOnlyList<RoutePoint> route, int first, int last, bool isLast)
    {
        var points = new List<Vector3> { At(route[first]) };
        var speeds = new List<float> { route[first + 1].Speed };
        for (var i = first + 1; i <= last; i++)
        {
            var p = route[i];
            if (i < last && p.Radius > 0)
            {
                // A leg shared with another rounded corner gives each of them half of it.
                var inShare = i - 1 > first && route[i - 1].Radius > 0 ? 0.5f : 1f;
                var outShare = i + 1 < last && route[i + 1].Radius > 0 ? 0.5f : 1f;
                AddFillet(points, speeds, At(route[i - 1]), At(p), At(route[i + 1]), p.Radius, p.Speed, inShare, outShare);
            }
            else
            {
                points.Add(At(p));
                speeds.Add(p.Speed);
            }
        }
        return new RouteStage(points, speeds, route[last].Reverse, route[last].Hold, isLast);
    }

    /// <summary>Replaces the corner at <paramref name="corner"/> by an arc tangent to both legs.</summary>
    private static void AddFillet(
        List<Vector3> points, List<float> speeds, Vector3 before, Vector3 corner, Vector3 after, float radius, float speed,
        float inShare, float outShare)
    {
        var inLeg = corner - before;
        var outLeg = after - corner;
        var d1 = Vector3.Normalize(inLeg);
        var d2 = Vector3.Normalize(outLeg);
        var turn = LevelMath.SignedAngle(d1, d2);
        if (MathF.Abs(turn) < 0.01f || MathF.Abs(turn) > MathF.PI - 0.01f)
        {
            points.Add(corner);
            speeds.Add(speed);
            return;
        }
        var half = MathF.Tan(MathF.Abs(turn) / 2f);
        var tangent = MathF.Min(radius * half, MathF.Min(inLeg.Length() * inShare, outLeg.Length() * outShare));
        var r = tangent / half;
        var entry = corner - (d1 * tangent);
        // The centre lies to the side the route turns to: right for a clockwise turn.
        var side = turn > 0 ? LevelMath.RightOf(d1) : -LevelMath.RightOf(d1);
        var centre = entry + (side * r);
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(turn) / ArcStepRadians));
        var from = entry - centre;
        for (var k = 0; k <= steps; k++)
        {
            var a = turn * k / steps;
            var (sin, cos) = MathF.SinCos(a);
            // Turning the offset by a clockwise angle seen from above.
            var offset = new Vector3((from.X * cos) + (from.Z * sin), 0f, (-from.X * sin) + (from.Z * cos));
            var point = centre + offset;
            if (points.Count > 0 && Vector3.DistanceSquared(points[^1], point) < 1e-6f)
                continue;
            points.Add(point);
            speeds.Add(speed);
        }
    }

    private static Vector3 At(RoutePoint p) => new(p.X, 0f, p.Z);
}
