using Curbside.Game.Modes.City;

namespace Curbside.Game.Traffic;

/// <summary>
/// Answers a driver that is not traffic (the city's autopilot) how much road is free ahead: the gap
/// to the nearest traffic car in its path, or to the stop line of a light that is not green at the
/// next junction along its street. Only the traffic whose root is switched on counts, and none standing queued in the oncoming lane.
/// </summary>
public sealed class TrafficAhead : Component, IClearAhead
{
    /// <summary>Half the width of the corridor a car ahead must stand in to count (m): the lane and a little.</summary>
    private const float Corridor = 2.2f;

    /// <summary>How far ahead cars are looked for (m).</summary>
    private const float Reach = 60f;

    /// <summary>A car whose heading meets ours below this cosine comes the other way.</summary>
    private const float Oncoming = -0.5f;

    /// <summary>Below this speed (m/s) a car is standing.</summary>
    private const float Standing = 0.5f;

    public TrafficLights? Lights;

    public CityTraffic[] Traffic = [];

    public float MetresClear(VehicleController car)
    {
        var p3 = car.Transform.Position;
        var f3 = car.Transform.Forward;
        var at = new Vector2(p3.X, p3.Z);
        var heading = Vector2.Normalize(new Vector2(f3.X, f3.Z));
        var halfLength = car.Wheelbase / 2f + 1f;
        // Off the street (in a car park) no traffic or light has a say.
        if (!CityGrid.Standard.IsOnRoad(at))
            return float.PositiveInfinity;
        return MathF.Min(ToCarAhead(at, heading, halfLength), ToStopLine(at, heading, halfLength));
    }

    private float ToCarAhead(Vector2 at, Vector2 heading, float halfLength)
    {
        var nearest = float.PositiveInfinity;
        foreach (var traffic in Traffic)
        {
            if (!traffic.GameObject.ActiveInHierarchy)
                continue;
            var drivers = traffic.Drivers;
            for (var i = 0; i < drivers.Count; i++)
            {
                var d = drivers[i];
                if (!d.Car.ActiveInHierarchy || QueuedOpposite(d, heading))
                    continue;
                var offset = d.Position - at;
                var along = Vector2.Dot(offset, heading);
                var across = MathF.Abs((offset.X * heading.Y) - (offset.Y * heading.X));
                if (along > 0f && along < Reach && across < Corridor + d.HalfWidth)
                    nearest = MathF.Min(nearest, along - halfLength - d.HalfLength);
            }
        }
        return MathF.Max(0f, nearest);
    }

    /// <summary>
    /// A car standing in the oncoming lane of its street, queued at its light: the straight corridor
    /// only meets it while this car turns, away from it, and braking for it would hold this car in the
    /// junction. Oncoming cars that move, or stand in the junction, stay in the way.
    /// </summary>
    private static bool QueuedOpposite(TrafficDriver d, Vector2 heading) =>
        d.Edge is { IsTurn: false } && d.Speed < Standing && Vector2.Dot(d.Heading, heading) < Oncoming;

    /// <summary>Metres to the stop line of the next junction ahead, when its light holds this street; infinity otherwise.</summary>
    private float ToStopLine(Vector2 at, Vector2 heading, float halfLength)
    {
        if (Lights is null)
            return float.PositiveInfinity;
        var alongX = MathF.Abs(heading.X) >= MathF.Abs(heading.Y);
        var coordinate = alongX ? at.X : at.Y;
        var direction = MathF.Sign(alongX ? heading.X : heading.Y);
        // The next junction centre strictly ahead, and the cross street it sits on.
        var next = direction > 0
            ? MathF.Floor(coordinate / CityGrid.BlockPitch) + 1
            : MathF.Ceiling(coordinate / CityGrid.BlockPitch) - 1;
        var across = MathF.Round((alongX ? at.Y : at.X) / CityGrid.BlockPitch);
        var junction = alongX ? new JunctionId((int)next, (int)across) : new JunctionId((int)across, (int)next);
        if (!CityGrid.Standard.Contains(junction) || !Lights.HasLights(junction))
            return float.PositiveInfinity;
        if (Lights.StateAt(junction, alongX ? StreetAxis.AlongX : StreetAxis.AlongZ) == SignalState.Green)
            return float.PositiveInfinity;
        var toLine = MathF.Abs((next * CityGrid.BlockPitch) - coordinate) - CityGrid.StopLineSetback - halfLength;
        // Past the line, the car is in the junction already and clears it.
        return toLine < 0f ? float.PositiveInfinity : toLine;
    }
}
