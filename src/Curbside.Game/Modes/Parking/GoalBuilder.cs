using Curbside.Game.Content;
using static Curbside.Game.Content.LevelPieces;

namespace Curbside.Game.Modes.Parking;

/// <summary>
/// The goal bay: a glowing green outline, a beacon floating over it, and the goal itself — a solid
/// wheel stop across the bay's closed end, tagged "complete". A car touches the stop only once it
/// has driven the whole way into the bay: the stop sits well inside the side lines, so brushing past
/// the bay never reaches it, and the rule counts only a car on the bay's side of it (a player's bay
/// may be open at its far end). Its first child is
/// the success marker, hidden until the game shows it; its <see cref="GoalArrival"/> says which way
/// round the car must come in.
/// </summary>
internal static class GoalBuilder
{
    public const float StopDepth = 0.3f;

    /// <summary>Gap between the stop and the end line of the bay.</summary>
    public const float StopInset = 0.1f;

    /// <summary>Gap between the stop's ends and each side line.</summary>
    public const float StopSideMargin = 0.35f;

    private const float Line = 0.14f;

    public static (SceneObject Goal, SceneObject Marker) Build(SceneObject root, GoalBay bay, MaterialCatalogue m)
    {
        var outline = Place(root, "Goal bay", bay.X, bay.Z, bay.Yaw);
        Outline(outline, "Goal line", bay.Width, bay.Length, m.GoalPaint, 0.014f, Line);
        ColourBlindMarks.GoalLetter(outline, m.GoalPaint, MathF.Min(bay.Length * 0.45f, 2.2f), 0.016f);
        var beacon = Beacon(outline, m);

        var forward = LevelMath.Direction(bay.Yaw);
        var along = (bay.Stop == StopEnd.Front ? 1f : -1f) * ((bay.Length / 2) - StopInset - (StopDepth / 2));
        var at = bay.Centre + (forward * along);
        var goal = Place(root, "Goal", at.X, at.Z, bay.Yaw, isStatic: false);
        goal.Tag = ParkingLevelBuilder.GoalTag;
        var arrival = goal.AddComponent<GoalArrival>();
        arrival.Arrive = bay.Arrive;
        arrival.Bay = bay;
        var stopWidth = bay.Width - (2 * StopSideMargin);
        BoxCollider(goal, stopWidth, 0.15f, StopDepth);

        // The marker must be the goal's first child: the game shows it by that position.
        var marker = SuccessMarker(goal, new Vector3(0, 0, -along), bay, m);
        // Once the marker shows, the beacon that pointed the way steps aside for it.
        beacon.AddComponent<HideWhenShown>().Shown = marker;
        Box(goal, "Wheel stop", m.WheelStop, new Vector3(0, 0.07f, 0), new Vector3(stopWidth, 0.14f, StopDepth));
        Box(goal, "Wheel stop stripe", m.Hazard, new Vector3(0, 0.145f, 0), new Vector3(stopWidth * 0.6f, 0.01f, StopDepth * 0.9f));
        return (goal, marker);
    }

    private static SceneObject SuccessMarker(SceneObject goal, Vector3 bayCentre, GoalBay bay, MaterialCatalogue m)
    {
        var marker = new SceneObject(goal.Engine, "Success marker", goal);
        marker.SetActive(false);
        marker.Transform.LocalPosition = bayCentre;
        Mesh(marker, "Glow", MeshShape.Plane, m.GoalGlow, new Vector3(0, 0.02f, 0), new Vector3(bay.Width - 0.2f, 1f, bay.Length - 0.2f), isStatic: false);
        var ring = new SceneObject(goal.Engine, "Pulse", marker);
        Outline(ring, "Goal line", bay.Width + 0.3f, bay.Length + 0.3f, m.GoalPaint, 0.03f, 0.22f, isStatic: false);
        ring.AddComponent<MarkerPulse>();
        var tick = new SceneObject(goal.Engine, "Tick", marker);
        tick.Transform.LocalPosition = new Vector3(0, 3.2f, 0);
        tick.AddComponent<FloatingBob>().Spin = 60f;
        var shortStroke = Box(tick, "Tick short", m.GoalPaint, new Vector3(-0.28f, -0.1f, 0), new Vector3(0.16f, 0.55f, 0.16f), isStatic: false);
        shortStroke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 40f * LevelMath.DegreesToRadians);
        var longStroke = Box(tick, "Tick long", m.GoalPaint, new Vector3(0.14f, 0.12f, 0), new Vector3(0.16f, 1.05f, 0.16f), isStatic: false);
        longStroke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -35f * LevelMath.DegreesToRadians);
        return marker;
    }

    /// <summary>A point-down cone floating and turning over the bay, visible from across the level.</summary>
    private static SceneObject Beacon(SceneObject outline, MaterialCatalogue m)
    {
        var beacon = new SceneObject(outline.Engine, "Goal beacon", outline);
        beacon.Transform.LocalPosition = new Vector3(0, 2.7f, 0);
        var bob = beacon.AddComponent<FloatingBob>();
        bob.Amplitude = 0.25f;
        bob.Spin = 45f;
        var cone = Mesh(beacon, "Pointer", MeshShape.Cone, m.GoalPaint, Vector3.Zero, new Vector3(0.7f, 0.9f, 0.7f), isStatic: false);
        cone.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        Mesh(beacon, "Cap", MeshShape.Cylinder, m.GoalPaint, new Vector3(0, 0.5f, 0), new Vector3(0.72f, 0.08f, 0.72f), isStatic: false);
        return beacon;
    }
}
