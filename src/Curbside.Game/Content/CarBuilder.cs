namespace Curbside.Game.Content;

/// <summary>
/// Puts a car together from its model: the body's built meshes (<see cref="CarBodyBuilder"/>), four
/// wheels with interchangeable rims, and for a car the player drives the lamps' light, the physics
/// and the vehicle components. Parked and traffic cars are the same body on a solid box, in shared
/// materials so the renderer batches them. Forward is +Z; the origin is on the ground at the middle.
/// </summary>
public static class CarBuilder
{
    /// <summary>Height of every car's collision box.</summary>
    private const float ColliderHeight = 1.4f;

    /// <summary>
    /// How far the tyres' outer faces stand beyond the car's width. With the body a little inside
    /// that width, they show past its corners from the chase camera.
    /// </summary>
    private const float TyreProud = 0.05f;

    /// <summary>
    /// A car the player can drive (controls, sounds, lamps and saved look included). A level scene
    /// passes the modes' <paramref name="rules"/>, each of which puts its rule component on the car;
    /// any other car plays by no mode's rules.
    /// </summary>
    public static SceneObject BuildPlayerCar(
        Engine engine, CarModel model, int vehicleIndex, Color paint, SceneObject? parent = null, IReadOnlyList<Action<SceneObject>>? rules = null)
    {
        var shared = MaterialCatalogue.Of(engine).Cars;
        var car = new SceneObject(engine, model.Name, parent);
        var meshes = CarBodyBuilder.For(model);
        var textures = SurfaceTextures.Of(engine);
        var lamps = new LampSet(model.Name, shared, textures);
        var paintMaterial = new Material($"{model.Name} paint", paint);
        var rimMaterial = new Material($"{model.Name} rims", RimDesigns.All[0].Colour);
        Body(car, meshes, paintMaterial, shared, lamps.Head, lamps.Brake, lamps.Reverse, lamps.Left, lamps.Right);
        Part(car, "HeadlightHalo", meshes.HeadlightHalo, lamps.HeadHalo);
        Part(car, "BrakeHalo", meshes.BrakeHalo, lamps.BrakeHalo);
        Part(car, "LeftHalo", meshes.LeftHalo, lamps.LeftHalo);
        Part(car, "RightHalo", meshes.RightHalo, lamps.RightHalo);
        var pool = Part(car, "HeadlightPool", meshes.HeadlightPool, lamps.Pool).GameObject;
        pool.SetActive(false);
        var wheels = Wheels(car, model, shared, CarMaterials.RimStyleCount, rimMaterial);

        AddController(car, model, wheels);
        foreach (var addRule in rules ?? [])
            addRule(car);
        car.AddComponent<PlayerVehicleInput>();
        car.AddComponent<VehicleAudio>();
        var lampComponent = car.AddComponent<VehicleLamps>();
        lampComponent.BrakeLamps = lamps.Brake;
        lampComponent.ReverseLamps = lamps.Reverse;
        lampComponent.LeftIndicators = lamps.Left;
        lampComponent.RightIndicators = lamps.Right;
        lampComponent.Headlights = lamps.Head;
        lampComponent.HeadlightHalo = lamps.HeadHalo;
        lampComponent.BrakeHalo = lamps.BrakeHalo;
        lampComponent.LeftHalo = lamps.LeftHalo;
        lampComponent.RightHalo = lamps.RightHalo;
        lampComponent.HeadlightPool = pool;
        Customisation(car, vehicleIndex, paintMaterial, rimMaterial, wheels);
        return car;
    }

    /// <summary>
    /// A car that looks as the player's own does, in its saved paint, rims and texture, with no
    /// controls, sounds or lit lamps: what the school's cutscene drives, so the lesson shows the car the player will drive.
    /// </summary>
    public static SceneObject BuildLookAlike(Engine engine, CarModel model, int vehicleIndex, string name, SceneObject? parent = null)
    {
        var shared = MaterialCatalogue.Of(engine).Cars;
        var car = new SceneObject(engine, name, parent);
        var lamps = new LampSet(model.Name, shared, SurfaceTextures.Of(engine));
        var paintMaterial = new Material($"{name} paint", Palette.Paints[vehicleIndex % Palette.Paints.Length]);
        var rimMaterial = new Material($"{name} rims", RimDesigns.All[0].Colour);
        Body(car, CarBodyBuilder.For(model), paintMaterial, shared, lamps.Head, lamps.Brake, lamps.Reverse, lamps.Left, lamps.Right);
        var wheels = Wheels(car, model, shared, CarMaterials.RimStyleCount, rimMaterial);
        car.AddComponent<BoxCollider>().Size = new Vector3(model.Width, ColliderHeight, model.Length);
        Customisation(car, vehicleIndex, paintMaterial, rimMaterial, wheels).ApplySaved(engine.Store);
        return car;
    }

    /// <summary>The saved look's tables for a car of the catalogue: its paint, the rim designs on its rim material, the body textures.</summary>
    private static VehicleCustomisation Customisation(SceneObject car, int vehicleIndex, Material paint, Material rims, List<Transform> wheels)
    {
        var custom = car.AddComponent<VehicleCustomisation>();
        custom.VehicleIndex = vehicleIndex;
        custom.CarId = vehicleIndex;
        custom.Paint = paint;
        custom.PaintColors = Palette.Paints;
        custom.KeptColours = Palette.Showroom;
        custom.KeptColourKey = id => StoreKeys.ColourId.For(id).Name;
        custom.Wheels = [.. wheels];
        custom.RimStyles = CarMaterials.RimStyleCount;
        custom.RimMaterial = rims;
        custom.RimDesigns = RimDesigns.All;
        custom.BodyTextures = BodyTextures.All;
        return custom;
    }

    /// <summary>A parked or traffic car: same shape, a solid body, no controls, lamps unlit.</summary>
    public static SceneObject BuildProp(Engine engine, CarModel model, string name, Color paint, SceneObject? parent = null)
    {
        var shared = MaterialCatalogue.Of(engine).Cars;
        var car = new SceneObject(engine, name, parent);
        PlainBody(car, model, paint, shared);
        Wheels(car, model, shared, 1, shared.Rims);
        car.AddComponent<BoxCollider>().Size = new Vector3(model.Width, ColliderHeight, model.Length);
        return car;
    }

    /// <summary>A traffic car: a parked car's body in shared materials, driven on the same physics and controller as the player's.</summary>
    public static SceneObject BuildTrafficCar(Engine engine, CarModel model, string name, Color paint, SceneObject? parent = null)
    {
        var shared = MaterialCatalogue.Of(engine).Cars;
        var car = new SceneObject(engine, name, parent);
        PlainBody(car, model, paint, shared);
        AddController(car, model, Wheels(car, model, shared, 1, shared.Rims));
        return car;
    }

    private static void AddController(SceneObject car, CarModel model, List<Transform> wheels)
    {
        var body = car.AddComponent<PhysicsBody>();
        body.Mass = model.Mass;
        car.AddComponent<BoxCollider>().Size = new Vector3(model.Width, ColliderHeight, model.Length);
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

    private static void PlainBody(SceneObject car, CarModel model, Color paint, CarMaterials shared) =>
        Body(car, CarBodyBuilder.For(model), shared.Paint(paint), shared, shared.HeadlightLens, shared.TailLens, shared.ReverseLens, shared.IndicatorLens, shared.IndicatorLens);

    private static void Body(
        SceneObject car, CarMeshes meshes, Material paint, CarMaterials shared,
        Material head, Material brake, Material reverse, Material left, Material right)
    {
        Part(car, "Body", meshes.Paint, paint).BlobShadow = true;
        Part(car, "Glass", meshes.Glass, shared.Glass);
        Part(car, "Trim", meshes.Plastic, shared.Plastic);
        Part(car, "Chrome", meshes.Chrome, shared.Chrome);
        Part(car, "Headlights", meshes.Headlights, head);
        Part(car, "BrakeLamps", meshes.BrakeLamps, brake);
        Part(car, "ReverseLamps", meshes.ReverseLamps, reverse);
        Part(car, "LeftIndicators", meshes.LeftIndicators, left);
        Part(car, "RightIndicators", meshes.RightIndicators, right);
    }

    /// <summary>
    /// Wheel pivots front left, front right, rear left, rear right: each a tyre and the first
    /// <paramref name="rimStyles"/> rim meshes, only the first shown ("Rim0", "Rim1", …, as the garage switches them).
    /// </summary>
    private static List<Transform> Wheels(SceneObject car, CarModel model, CarMaterials shared, int rimStyles, Material rims)
    {
        var r = model.WheelRadius;
        var x = (model.Width / 2) + TyreProud - (r * WheelMeshes.Width / 2);
        var wheels = new List<Transform>();
        foreach (var (side, z, label) in new[]
                 {
                     (-1f, model.Wheelbase / 2, "WheelFL"), (1f, model.Wheelbase / 2, "WheelFR"),
                     (-1f, -model.Wheelbase / 2, "WheelRL"), (1f, -model.Wheelbase / 2, "WheelRR"),
                 })
        {
            var pivot = new SceneObject(car.Engine, label, car);
            pivot.Transform.LocalPosition = new Vector3(side * x, r, z);
            Part(pivot, "Tyre", WheelMeshes.TyreFor(side), shared.Tyre).Transform.LocalScale = new Vector3(r);
            for (var i = 0; i < rimStyles; i++)
            {
                var rim = Part(pivot, "Rim" + i, WheelMeshes.RimFor(i, side), rims);
                rim.Transform.LocalScale = new Vector3(r);
                rim.GameObject.SetActive(i == 0);
            }
            wheels.Add(pivot.Transform);
        }
        return wheels;
    }

    private static MeshRenderer Part(SceneObject parent, string name, MeshData mesh, Material material)
    {
        var renderer = Props.Part(parent, name, MeshShape.Custom, material, Vector3.Zero, Vector3.One);
        renderer.Mesh = mesh;
        return renderer;
    }
}
