using Curbside.Game.Modes.Parking;
using Curbside.Game.Traffic;

namespace Curbside.Game.Modes.School;

/// <summary>
/// Moves a prop car along a route at a steady speed on scaled time, facing a little way ahead so it
/// takes corners rather than snapping round them; at a hold point it waits while its light is not
/// green. The cutscenes' instructor car shows the lesson this way.
/// </summary>
public sealed class RouteRunner : Component
{
    private const float LookAhead = 3f;

    /// <summary>World points, in driving order; a hold point is where the car waits for green.</summary>
    public List<RoutePoint> Route = [];

    /// <summary>m/s.</summary>
    public float Speed = 5f;

    public ITrafficSignal? Signal;

    private float _travelled;

    protected override void Update()
    {
        if (Route.Count < 2)
            return;
        var next = _travelled + (Speed * (float)Time.DeltaTime);
        if (HoldBetween(_travelled, next) is { } hold && Signal is { IsGreen: false })
            next = hold;
        _travelled = Math.Min(next, RouteLine.Length(Route));
        var at = RouteLine.At(Route, _travelled);
        var ahead = RouteLine.At(Route, _travelled + LookAhead) - at;
        Transform.Position = at with { Y = Transform.Position.Y };
        if (ahead.LengthSquared() > 1e-4f)
            Transform.Rotation = EulerMath.FromYaw(MathF.Atan2(ahead.X, ahead.Z) * 180f / MathF.PI);
    }

    /// <summary>The distance of a hold point the step from <paramref name="from"/> to <paramref name="to"/> would pass.</summary>
    private float? HoldBetween(float from, float to)
    {
        for (var i = 1; i < Route.Count; i++)
        {
            var distance = RouteLine.DistanceTo(Route, i);
            if (Route[i].Hold && distance >= from - 1e-3f && distance <= to)
                return distance;
        }
        return null;
    }
}
