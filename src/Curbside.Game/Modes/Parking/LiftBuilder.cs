using Curbside.Game.Content;
using static Curbside.Game.Content.LevelPieces;

namespace Curbside.Game.Modes.Parking;

/// <summary>
/// Builds a lift prop across the lane and its animation, added disabled: enabling it (the rules do
/// when the car enters the trigger) lifts the prop and then frees the lane.
/// </summary>
internal static class LiftBuilder
{
    private const float ArmRaisedDegrees = 85f;
    private const float DoorRise = 2.4f;
    private const float PlatformRise = 2.3f;
    private const float PlatformDepth = 2.6f;

    public static (LiftAnimation Animation, SceneObject Blocker) Build(SceneObject root, LiftProp lift, MaterialCatalogue m)
    {
        var obj = Place(root, $"Lift {lift.Slot}", lift.X, lift.Z, lift.Yaw);
        var animation = new LiftAnimation { Enabled = false, Slot = lift.Slot, Kind = lift.Kind, Seconds = lift.Seconds };
        var depth = lift.Kind == LiftKind.Platform ? PlatformDepth : 0.3f;
        var blocker = new SceneObject(root.Engine, "Lift blocker", obj) { Tag = ParkingLevelBuilder.HurdleTag, IsStatic = true };
        animation.Blockers.Add(BoxCollider(blocker, lift.Length, 1.5f, depth));
        switch (lift.Kind)
        {
            case LiftKind.Arm:
                Arm(obj, lift, m, animation);
                break;
            case LiftKind.Door:
                Door(obj, lift, m, animation);
                break;
            case LiftKind.Platform:
                Platform(obj, lift, m, animation);
                break;
        }
        obj.AddComponent(animation);
        return (animation, blocker);
    }

    /// <summary>A post on the left with a striped arm across the lane to a rest on the right.</summary>
    private static void Arm(SceneObject obj, LiftProp lift, MaterialCatalogue m, LiftAnimation animation)
    {
        var half = lift.Length / 2;
        Box(obj, "Post", m.White, new Vector3(-half - 0.25f, 0.55f, 0), new Vector3(0.34f, 1.1f, 0.34f));
        Box(obj, "Post cap", m.Barrier, new Vector3(-half - 0.25f, 1.14f, 0), new Vector3(0.36f, 0.08f, 0.36f));
        Box(obj, "Rest", m.Trim, new Vector3(half + 0.1f, 0.45f, 0), new Vector3(0.1f, 0.9f, 0.1f));
        var pivot = new SceneObject(obj.Engine, "Arm pivot", obj);
        pivot.Transform.LocalPosition = new Vector3(-half - 0.1f, 0.95f, 0);
        Box(pivot, "Arm", m.Barrier, new Vector3((lift.Length + 0.2f) / 2, 0, 0), new Vector3(lift.Length + 0.2f, 0.12f, 0.1f), isStatic: false);
        animation.Moving = pivot.Transform;
        animation.RaisedRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ArmRaisedDegrees * LevelMath.DegreesToRadians);
        animation.ClearAt = 0.5f;
    }

    /// <summary>A roller door in a frame; it rolls up into a deep header.</summary>
    private static void Door(SceneObject obj, LiftProp lift, MaterialCatalogue m, LiftAnimation animation)
    {
        var half = lift.Length / 2;
        foreach (var x in new[] { -half - 0.15f, half + 0.15f })
            Box(obj, "Jamb", m.Block, new Vector3(x, 1.6f, 0), new Vector3(0.3f, 3.2f, 0.4f));
        Box(obj, "Header", m.Block, new Vector3(0, 3.9f, 0), new Vector3(lift.Length + 0.6f, 1.6f, 0.5f));
        var door = new SceneObject(obj.Engine, "Door", obj);
        door.Transform.LocalPosition = new Vector3(0, 1.35f, 0);
        Box(door, "Panel", m.Door, Vector3.Zero, new Vector3(lift.Length, 2.7f, 0.1f), isStatic: false);
        Box(door, "Hazard", m.Hazard, new Vector3(0, -1.25f, 0.06f), new Vector3(lift.Length, 0.2f, 0.02f), isStatic: false);
        animation.Moving = door.Transform;
        animation.RaisedPosition = door.Transform.LocalPosition + new Vector3(0, DoorRise, 0);
        animation.ClearAt = 0.6f;
    }

    /// <summary>A stacker: four posts and a platform with a car parked across it, lifted over the lane.</summary>
    private static void Platform(SceneObject obj, LiftProp lift, MaterialCatalogue m, LiftAnimation animation)
    {
        var half = lift.Length / 2;
        foreach (var x in new[] { -half - 0.2f, half + 0.2f })
        {
            foreach (var z in new[] { -PlatformDepth / 2, PlatformDepth / 2 })
                Box(obj, "Post", m.Hazard, new Vector3(x, 1.9f, z), new Vector3(0.22f, 3.8f, 0.22f));
            Box(obj, "Beam", m.Rail, new Vector3(x, 3.85f, 0), new Vector3(0.22f, 0.16f, PlatformDepth + 0.22f));
        }
        var deck = new SceneObject(obj.Engine, "Platform", obj);
        deck.Transform.LocalPosition = new Vector3(0, 0.08f, 0);
        Box(deck, "Deck", m.Rail, Vector3.Zero, new Vector3(lift.Length, 0.12f, PlatformDepth), isStatic: false);
        var car = CarBuilder.BuildProp(obj.Engine, VehicleCatalogue.Cars[0], "Stacked car", Palette.Traffic[4], deck);
        car.Transform.LocalPosition = new Vector3(0, 0.06f, 0);
        car.Transform.LocalRotation = EulerMath.FromYaw(90f);
        // The lane blocker stands in for the car; the car's own box would stay on the ground.
        if (car.GetComponent<BoxCollider>() is { } carBox)
            Component.Destroy(carBox);
        animation.Moving = deck.Transform;
        animation.RaisedPosition = deck.Transform.LocalPosition + new Vector3(0, PlatformRise, 0);
        animation.ClearAt = 0.65f;
    }
}
