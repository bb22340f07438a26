using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Content;

/// <summary>
/// Builds a drivable car from its model: a body, cabin and roof from prisms, bumpers, lamps,
/// wheels with interchangeable rims, and the physics and vehicle components. Forward is +Z and
/// the origin sits on the ground at the middle of the car.
/// </summary>
public static class CarBuilder
{
    public const int RimStyleCount = 3;

    private static readonly Color[] s_rimColors = [Palette.Chrome, Color.FromHex("#26282c"), Color.FromHex("#d4a537")];

    /// <summary>A car the player can drive (controls, sounds, lamps and saved look included).</summary>
    public static SceneObject BuildPlayerCar(Engine engine, CarModel model, int vehicleIndex, Color paint, SceneObject? parent = null)
    {
        var car = BuildBody(engine, model, model.Name, paint, parent, out var wheels, out var lamps);
        AddController(car, model, wheels);
        car.AddComponent<PlayerVehicleInput>();
        car.AddComponent<VehicleAudio>();
        var lampComponent = car.AddComponent<VehicleLamps>();
        lampComponent.BrakeLamps = lamps.Brake;
        lampComponent.ReverseLamps = lamps.Reverse;
        lampComponent.LeftIndicators = lamps.Left;
        lampComponent.RightIndicators = lamps.Right;
        lampComponent.Headlights = lamps.Head;
        var custom = car.AddComponent<VehicleCustomisation>();
        custom.VehicleIndex = vehicleIndex;
        custom.CarId = vehicleIndex;
        custom.Paint = lamps.Paint;
        custom.PaintColors = Palette.Paints;
        custom.Wheels = [.. wheels];
        custom.RimStyles = RimStyleCount;
        return car;
    }

    /// <summary>A parked or traffic car: same shape, a solid body, no controls.</summary>
    public static SceneObject BuildProp(Engine engine, CarModel model, string name, Color paint, SceneObject? parent = null)
    {
        var car = BuildBody(engine, model, name, paint, parent, out _, out _);
        car.AddComponent<BoxCollider>().Size = new Vector3(model.Width, 1.4f, model.Length);
        return car;
    }

    private static void AddController(SceneObject car, CarModel model, List<Transform> wheels)
    {
        var body = car.AddComponent<PhysicsBody>();
        body.Mass = model.Mass;
        car.AddComponent<BoxCollider>().Size = new Vector3(model.Width, 1.4f, model.Length);
        var c = car.AddComponent<VehicleController>();
        c.Mass = model.Mass;
        c.MaxEngineTorque = model.MaxTorque;
        c.MaxEngineTorqueAtRPM = model.PeakTorqueRpm;
        c.FinalDriveRatio = model.FinalDrive;
        c.GearRatios = model.Gears;
        c.GearShiftUpRPM = model.ShiftUpRpm;
        c.GearShiftDownRPM = model.ShiftDownRpm;
        c.RedlineRPM = model.Redline;
        c.MaxSpeed = model.TopSpeed;
        c.DragCoefficient = model.Drag;
        c.FrontWeight = model.FrontWeight;
        c.DrivenWheels = model.Drive;
        c.BrakeDeceleration = model.BrakeDeceleration;
        c.WheelRadius = model.WheelRadius;
        c.Wheelbase = model.Wheelbase;
        c.Handling = model.Handling;
        c.FrontWheels = [wheels[0], wheels[1]];
        c.RearWheels = [wheels[2], wheels[3]];
    }

    private sealed record LampMaterials(Material Paint, Material Head, Material Brake, Material Reverse, Material Left, Material Right);

    private static SceneObject BuildBody(
        Engine engine, CarModel s, string name, Color paintColor, SceneObject? parent,
        out List<Transform> wheels, out LampMaterials lamps)
    {
        var car = new SceneObject(engine, name, parent);
        var paint = new Material($"{name} paint", paintColor);
        var glass = new Material("glass", Palette.Glass) { Emission = Color.FromHex("#0b1016") };
        var trim = new Material("trim", Palette.Trim);
        lamps = new LampMaterials(
            paint,
            new Material("headlights", Color.FromHex("#e9eef2")),
            new Material("brake lamps", Color.FromHex("#8a1c16")),
            new Material("reverse lamps", Color.FromHex("#cfd3d6")),
            new Material("left indicators", Color.FromHex("#b8741a")),
            new Material("right indicators", Color.FromHex("#b8741a")));

        var half = s.Length / 2;
        var bottom = s.RideHeight;
        var top = s.RideHeight + s.BodyHeight;
        var cabinStart = -half + (s.CabinStart * s.Length);
        var cabinEnd = -half + (s.CabinEnd * s.Length);
        var cabinLength = cabinEnd - cabinStart;

        Vector2[] bodyProfile =
        [
            new(-half + 0.1f, bottom), new(half - 0.1f, bottom), new(half, bottom + (0.3f * s.BodyHeight)),
            new(half - 0.06f, top - s.HoodDrop), new(cabinEnd, top), new(-half + 0.05f, top),
            new(-half, bottom + (0.35f * s.BodyHeight)),
        ];
        Part(car, "Body", PrismMesh.Extrude($"{s.Name} body", bodyProfile, s.Width), paint).BlobShadow = true;

        var cabinTop = top + s.CabinHeight;
        var frontTopZ = cabinEnd - (s.WindscreenSlope * cabinLength);
        var rearTopZ = cabinStart + (s.RearSlope * cabinLength);
        Vector2[] cabinProfile = [new(cabinStart, top - 0.01f), new(cabinEnd, top - 0.01f), new(frontTopZ, cabinTop), new(rearTopZ, cabinTop)];
        Part(car, "Cabin", PrismMesh.Extrude($"{s.Name} cabin", cabinProfile, s.Width - 0.14f), glass);
        Box(car, "Roof", new Vector3(0, cabinTop + 0.03f, (frontTopZ + rearTopZ) / 2),
            new Vector3(s.Width - 0.1f, 0.06f, (frontTopZ - rearTopZ) + 0.06f), paint);
        // Pillars between the windows keep the cabin from reading as one glass block.
        Box(car, "Pillar", new Vector3(0, (top + cabinTop) / 2, (frontTopZ + rearTopZ) / 2),
            new Vector3(s.Width - 0.12f, s.CabinHeight * 0.98f, 0.08f), paint);

        Box(car, "FrontBumper", new Vector3(0, bottom + 0.12f, half - 0.02f), new Vector3(s.Width + 0.02f, 0.2f, 0.14f), trim);
        Box(car, "RearBumper", new Vector3(0, bottom + 0.12f, -half + 0.02f), new Vector3(s.Width + 0.02f, 0.2f, 0.14f), trim);

        var lampY = bottom + (0.62f * s.BodyHeight);
        var lampX = (s.Width / 2) - 0.28f;
        foreach (var side in new[] { -1f, 1f })
        {
            Box(car, "Headlight", new Vector3(side * lampX, lampY, half - 0.04f), new Vector3(0.34f, 0.12f, 0.08f), lamps.Head);
            Box(car, "BrakeLamp", new Vector3(side * lampX, lampY, -half + 0.02f), new Vector3(0.32f, 0.12f, 0.06f), lamps.Brake);
            var indicator = side < 0 ? lamps.Left : lamps.Right;
            var cornerX = side * ((s.Width / 2) - 0.06f);
            Box(car, "Indicator", new Vector3(cornerX, lampY - 0.12f, half - 0.05f), new Vector3(0.1f, 0.07f, 0.08f), indicator);
            Box(car, "Indicator", new Vector3(cornerX, lampY - 0.12f, -half + 0.03f), new Vector3(0.1f, 0.07f, 0.06f), indicator);
        }
        Box(car, "ReverseLamp", new Vector3(0, lampY - 0.1f, -half + 0.02f), new Vector3(0.26f, 0.07f, 0.06f), lamps.Reverse);

        if (s.OpenBed)
        {
            var bedStart = -half + 0.12f;
            var bedEnd = cabinStart - 0.05f;
            Box(car, "Bed", new Vector3(0, top + 0.005f, (bedStart + bedEnd) / 2), new Vector3(s.Width - 0.24f, 0.02f, bedEnd - bedStart), trim);
        }
        if (s.Spoiler)
        {
            Box(car, "Wing", new Vector3(0, top + 0.22f, -half + 0.2f), new Vector3(s.Width - 0.2f, 0.05f, 0.3f), trim);
            foreach (var side in new[] { -1f, 1f })
                Box(car, "WingPost", new Vector3(side * 0.55f, top + 0.1f, -half + 0.22f), new Vector3(0.06f, 0.2f, 0.1f), trim);
        }

        wheels = [];
        var tyre = new Material("tyre", Palette.Tyre);
        var rims = s_rimColors.Select((c, i) => new Material($"rim {i}", c)).ToArray();
        var wheelX = (s.Width / 2) - 0.12f;
        foreach (var (x, z, label) in new[]
                 {
                     (-wheelX, s.Wheelbase / 2, "WheelFL"), (wheelX, s.Wheelbase / 2, "WheelFR"),
                     (-wheelX, -s.Wheelbase / 2, "WheelRL"), (wheelX, -s.Wheelbase / 2, "WheelRR"),
                 })
        {
            var pivot = new SceneObject(engine, label, car);
            pivot.Transform.LocalPosition = new Vector3(x, s.WheelRadius, z);
            var d = s.WheelRadius * 2;
            Wheel(pivot, "Tyre", new Vector3(d, 0.24f, d), tyre);
            for (var i = 0; i < RimStyleCount; i++)
            {
                var rim = Wheel(pivot, "Rim" + i, new Vector3(d * 0.62f, 0.26f, d * 0.62f), rims[i]);
                if (i == 1)
                    Hub(rim, rims[0]);
                rim.SetActive(i == 0);
            }
            wheels.Add(pivot.Transform);
        }
        return car;
    }

    /// <summary>A chrome centre on a dark rim; it inherits the rim's turn, so it needs none of its own.</summary>
    private static void Hub(SceneObject rim, Material material) =>
        Props.Part(rim, "Hub", MeshShape.Cylinder, material, Vector3.Zero, new Vector3(0.4f, 1.08f, 0.4f));

    private static MeshRenderer Part(SceneObject car, string name, MeshData mesh, Material material)
    {
        var renderer = Props.Part(car, name, MeshShape.Custom, material, Vector3.Zero, Vector3.One);
        renderer.Mesh = mesh;
        return renderer;
    }

    private static void Box(SceneObject car, string name, Vector3 centre, Vector3 size, Material material) =>
        Props.Part(car, name, MeshShape.Box, material, centre, size);

    /// <summary>A disc across the car's X axis (cylinders stand on Y, so it is turned on its side).</summary>
    private static SceneObject Wheel(SceneObject pivot, string name, Vector3 size, Material material)
    {
        var part = Props.Part(pivot, name, MeshShape.Cylinder, material, Vector3.Zero, size).GameObject;
        part.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        return part;
    }
}
