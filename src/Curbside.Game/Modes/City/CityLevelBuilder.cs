using Curbside.Game.Content;
using Curbside.Game.Modes.Parking;
using static Curbside.Game.Content.LevelPieces;

namespace Curbside.Game.Modes.City;

/// <summary>
/// One city level under its own inactive root: the start pose, the arrows before every turn, the
/// pick-ups on the way, the goal bay in its car park (the "park" trigger, whose first child is the
/// success marker, and the "Target" pose), and the empty traffic root the traffic fills.
/// </summary>
public static class CityLevelBuilder
{
    public const string TrafficRootName = "uts_cars";

    /// <summary>Arrows twice the parking size: they are read from a moving car, a street away.</summary>
    private const float ArrowScale = 2f;

    public static BuiltCityLevel Build(Engine engine, CityLevel level, SceneObject parent, MaterialCatalogue m, SceneObject? camera)
    {
        var route = new CityRoute(level);
        var root = new SceneObject(engine, $"City level {level.Number}", parent);
        root.SetActive(false);
        var start = Place(root, "CarStartPosition", route.Start.X, route.Start.Z, route.Start.Yaw, isStatic: false);

        for (var i = 0; i < route.Arrows.Count; i++)
            Arrow(root, route.Arrows[i], i, m);

        var look = PickupLook.Of(engine);
        var collect = new SceneObject(engine, "Collect", root).AddComponent<AudioSource>();
        collect.Clip = SoundBank.Coin;
        for (var i = 0; i < route.Pickups.Count; i++)
            Pickup(root, route.Pickups[i], level.Pickups[i].Kind, i, collect, camera, look);

        Goal(root, route.Lot, m);

        var traffic = new SceneObject(engine, TrafficRootName, root);
        traffic.AddComponent<TrafficDensity>().CarsPerKilometre = level.TrafficDensity;
        traffic.SetActive(false);
        return new BuiltCityLevel(root, start, traffic, route);
    }

    /// <summary>
    /// The parking arrow, tipped up towards the driver coming along the lane, with its point turned
    /// within its own face to the side the route goes: seen square on, not edge on as an arrow laid
    /// along the new street would be.
    /// </summary>
    private static void Arrow(SceneObject root, RouteSign sign, int index, MaterialCatalogue m)
    {
        var anchor = ArrowBuilder.Build(root, sign.At, index, m);
        anchor.Transform.LocalScale = new Vector3(ArrowScale);
        var tilt = anchor.FindChild("Bob")!.FindChild("Tilt")!;
        var turn = new SceneObject(root.Engine, "Turn", tilt);
        turn.Transform.LocalRotation = EulerMath.FromYaw(sign.Turn);
        foreach (var part in tilt.Children.Where(c => c != turn).ToList())
            part.SetParent(turn, keepWorldPose: false);
    }

    /// <summary>A gold coin turning over the lane, a glowing ring under it; passing it bursts into a ring of small coins.</summary>
    private static void Pickup(SceneObject root, LevelPose pose, PickupKind kind, int index, AudioSource collect, SceneObject? camera, PickupLook look)
    {
        var point = Place(root, $"Pick-up {index + 1}", pose.X, pose.Z, pose.Yaw, isStatic: false);
        var trigger = point.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(CityGrid.LaneWidth, 3f, 2f);

        var particle = new SceneObject(root.Engine, "Particle", point);
        Mesh(particle, "Ring", MeshShape.Cylinder, look.Glow, new Vector3(0, 0.03f, 0), new Vector3(2.6f, 0.02f, 2.6f), isStatic: false);
        var spin = new SceneObject(root.Engine, "Coin", particle);
        spin.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        spin.AddComponent<FloatingBob>().Spin = 120f;
        var coin = Mesh(spin, "Face", MeshShape.Cylinder, look.Gold, Vector3.Zero, new Vector3(1.1f, 0.14f, 1.1f), isStatic: false);
        coin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

        var coins = new SceneObject(root.Engine, "Coins", point);
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.Tau / 8;
            var small = new SceneObject(root.Engine, "Burst coin", coins);
            small.Transform.LocalPosition = new Vector3(MathF.Sin(angle) * 1.4f, 2.2f + (0.3f * (k % 2)), MathF.Cos(angle) * 1.4f);
            var bob = small.AddComponent<FloatingBob>();
            bob.Spin = 240f;
            bob.Amplitude = 0.4f;
            bob.Period = 0.5f;
            Mesh(small, "Face", MeshShape.Cylinder, look.Gold, Vector3.Zero, new Vector3(0.45f, 0.08f, 0.45f), isStatic: false)
                .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        }
        coins.SetActive(false);

        if (kind == PickupKind.Once)
        {
            var once = point.AddComponent<NextTrigger>();
            once.Particle = particle;
            once.Coins = coins;
            once.Collect = collect;
            return;
        }
        RoutePickup pickup = kind == PickupKind.Pass2 ? point.AddComponent<nextcp2>() : point.AddComponent<nextcp>();
        pickup.Particle = particle;
        pickup.Coins = coins;
        pickup.Collect = collect;
        pickup.cam = camera;
    }

    /// <summary>The goal bay: a green outline with a beacon over it, the "park" trigger in its far half, and the "Target" pose.</summary>
    private static void Goal(SceneObject root, CarPark lot, MaterialCatalogue m)
    {
        var pose = lot.GoalPose;
        var outline = Place(root, "Goal bay", pose.X, pose.Z, pose.Yaw);
        Outline(outline, "Goal line", CarPark.BayWidth - 0.2f, CarPark.BayLength, m.GoalPaint, CityBuilder.KerbHeight + 0.03f, 0.16f);
        ColourBlindMarks.GoalLetter(outline, m.GoalPaint, CarPark.BayLength * 0.45f, CityBuilder.KerbHeight + 0.035f);
        var beacon = new SceneObject(root.Engine, "Goal beacon", outline);
        beacon.Transform.LocalPosition = new Vector3(0, 3.2f, 0);
        var bob = beacon.AddComponent<FloatingBob>();
        bob.Amplitude = 0.3f;
        bob.Spin = 45f;
        Mesh(beacon, "Pointer", MeshShape.Cone, m.GoalPaint, Vector3.Zero, new Vector3(1f, 1.3f, 1f), isStatic: false)
            .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);

        // The far half of the bay: the car must be well in before it counts.
        var into = LevelMath.Direction(pose.Yaw) * (CarPark.BayLength / 4f);
        var park = Place(root, "Parking bay", pose.X + into.X, pose.Z + into.Z, pose.Yaw, isStatic: false);
        park.Tag = ParkingCollsuion.ParkTag;
        var trigger = park.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(CarPark.BayWidth - 0.8f, 2f, CarPark.BayLength / 2f);
        // First child: the success marker, shown when the car arrives.
        var marker = new SceneObject(root.Engine, "Success marker", park);
        marker.Transform.LocalPosition = new Vector3(0, 0, -CarPark.BayLength / 4f);
        Mesh(marker, "Glow", MeshShape.Plane, m.GoalGlow, new Vector3(0, CityBuilder.KerbHeight + 0.04f, 0),
            new Vector3(CarPark.BayWidth - 0.3f, 1f, CarPark.BayLength - 0.3f), isStatic: false);
        var ring = new SceneObject(root.Engine, "Pulse", marker);
        Outline(ring, "Goal line", CarPark.BayWidth + 0.2f, CarPark.BayLength + 0.3f, m.GoalPaint, CityBuilder.KerbHeight + 0.05f, 0.22f, isStatic: false);
        ring.AddComponent<MarkerPulse>();
        marker.SetActive(false);
        beacon.AddComponent<HideWhenShown>().Shown = marker;

        var target = Place(root, "Target", pose.X, pose.Z, pose.Yaw, isStatic: false);
        target.Tag = ParkingCollsuion.TargetTag;
    }
}
