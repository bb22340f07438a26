using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Modes.School;

/// <summary>A route's corners joined by straight legs, measured along the ground.</summary>
public static class RouteLine
{
    public static float Length(IReadOnlyList<RoutePoint> route)
    {
        var total = 0f;
        for (var i = 1; i < route.Count; i++)
            total += Vector3.Distance(Flat(route[i - 1]), Flat(route[i]));
        return total;
    }

    /// <summary>The point <paramref name="distance"/> metres along; the ends hold before and after.</summary>
    public static Vector3 At(IReadOnlyList<RoutePoint> route, float distance)
    {
        for (var i = 1; i < route.Count; i++)
        {
            var a = Flat(route[i - 1]);
            var b = Flat(route[i]);
            var leg = Vector3.Distance(a, b);
            if (distance <= leg && leg > 0)
                return Vector3.Lerp(a, b, Math.Max(0, distance) / leg);
            distance -= leg;
        }
        return Flat(route[^1]);
    }

    /// <summary>How far along the route its corner <paramref name="index"/> lies.</summary>
    public static float DistanceTo(IReadOnlyList<RoutePoint> route, int index)
    {
        var total = 0f;
        for (var i = 1; i <= index && i < route.Count; i++)
            total += Vector3.Distance(Flat(route[i - 1]), Flat(route[i]));
        return total;
    }

    public static Vector3 Flat(RoutePoint p) => new(p.X, 0, p.Z);
}
