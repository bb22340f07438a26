using Curbside.Game.Content;

namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// The shapes on the ground a car may not touch, from a level's props as the builder makes them
/// solid: boxes for most kinds, circles for posts and trunks, the catalogue car's box for a parked
/// car and each wall of a lock-up. Paint and plain kerbs block nothing. Lifts and gates are kept
/// apart, since they open.
/// </summary>
public static class LevelFootprints
{
    private const float ConeRadius = 0.25f;
    private const float BollardRadius = 0.14f;
    private const float LampRadius = 0.16f;
    private const float TrunkRadius = 0.3f;
    private const float GarageWall = 0.25f;
    private const float LiftDepth = 0.3f;
    private const float PlatformDepth = 2.6f;
    private const float GateDepth = 0.2f;

    public const string WheelStopName = "the wheel stop";

    /// <summary>Every fixed obstacle of the level (not its lifts nor its gate panels).</summary>
    public static List<Footprint> Fixed(ParkingLevel level)
    {
        var shapes = new List<Footprint>();
        for (var i = 0; i < level.Props.Count; i++)
        {
            var p = level.Props[i];
            if (p.Kind != PropKind.Gate)
                AddProp(shapes, p, $"{PropKinds.NameOf(p.Kind)} {i}");
        }
        return shapes;
    }

    /// <summary>The gate panels, shut.</summary>
    public static List<Footprint> Gates(ParkingLevel level) =>
        [.. level.Props.Select((p, i) => (p, i)).Where(e => e.p.Kind == PropKind.Gate)
            .Select(e => Box($"gate {e.i}", e.p.X, e.p.Z, e.p.Yaw, e.p.Width, GateDepth))];

    /// <summary>
    /// The wheel stop and the strip behind it to the bay's closed end, across the whole bay: a car may run up to it
    /// from the open end but never cross it, since a park reached from beyond the stop is none.
    /// </summary>
    public static Footprint WheelStop(GoalBay bay)
    {
        var forward = LevelMath.Direction(bay.Yaw);
        var depth = GoalBuilder.StopInset + GoalBuilder.StopDepth;
        var along = (bay.Stop == StopEnd.Front ? 1f : -1f) * ((bay.Length - depth) / 2f);
        return Box(WheelStopName, bay.X + (forward.X * along), bay.Z + (forward.Z * along), bay.Yaw, bay.Width, depth);
    }

    /// <summary>A lift's blocker across the lane, as long as it stays down.</summary>
    public static Footprint Lift(LiftProp lift) =>
        Box($"Lift {lift.Slot}", lift.X, lift.Z, lift.Yaw, lift.Length, lift.Kind == LiftKind.Platform ? PlatformDepth : LiftDepth);

    private static void AddProp(List<Footprint> shapes, LevelProp p, string name)
    {
        if (!p.Hurdle && !PropKinds.IsSolid(p.Kind))
            return;
        switch (p.Kind)
        {
            case PropKind.Cone:
                shapes.Add(Footprint.Circle(name, p.X, p.Z, ConeRadius));
                break;
            case PropKind.Bollard:
                shapes.Add(Footprint.Circle(name, p.X, p.Z, BollardRadius));
                break;
            case PropKind.Lamp:
                shapes.Add(Footprint.Circle(name, p.X, p.Z, LampRadius));
                break;
            case PropKind.Tree:
                shapes.Add(Footprint.Circle(name, p.X, p.Z, TrunkRadius));
                break;
            case PropKind.Car:
                var model = VehicleCatalogue.Cars[p.Model];
                shapes.Add(Box(name, p.X, p.Z, p.Yaw, model.Width, model.Length));
                break;
            case PropKind.Garage:
                AddGarage(shapes, p, name);
                break;
            default:
                shapes.Add(Box(name, p.X, p.Z, p.Yaw, p.Width, p.Length));
                break;
        }
    }

    /// <summary>Side and back walls, and the door of a shut one, as the builder stands them.</summary>
    private static void AddGarage(List<Footprint> shapes, LevelProp p, string name)
    {
        var halfW = (p.Width / 2) + (GarageWall / 2);
        var halfL = p.Length / 2;
        shapes.Add(Part(name, p, -halfW, 0f, GarageWall, p.Length + GarageWall));
        shapes.Add(Part(name, p, halfW, 0f, GarageWall, p.Length + GarageWall));
        shapes.Add(Part(name, p, 0f, halfL + (GarageWall / 2), p.Width + (2 * GarageWall), GarageWall));
        if (!p.Open)
            shapes.Add(Part(name, p, 0f, -halfL + 0.1f, p.Width, 0.12f));
    }

    private static Footprint Part(string name, LevelProp p, float localX, float localZ, float width, float length)
    {
        var (sin, cos) = MathF.SinCos(p.Yaw * LevelMath.DegreesToRadians);
        return Box(name, p.X + (localX * cos) + (localZ * sin), p.Z - (localX * sin) + (localZ * cos), p.Yaw, width, length);
    }

    private static Footprint Box(string name, float x, float z, float yawDegrees, float width, float length) =>
        new(name, x, z, yawDegrees * LevelMath.DegreesToRadians, width / 2f, length / 2f);
}
