using Curbside.Game.Content;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Session;
using Curbside.Game.World;

namespace Curbside.Game.Scenes;

/// <summary>
/// A photo stage for the cars: the selected vehicle on a turntable in a garage, seen from the
/// garage's angle (close, three-quarters from the front), in the light of the stored parking level,
/// so a dark level shows it at night with its lamps on.
/// </summary>
public static class CarStudioScene
{
    public const string Name = "CarStudio";

    public static void Build(Engine engine)
    {
        var played = Math.Clamp(StoreKeys.ParkingCurrentLevel.Read(engine.Store), 0, LevelFile.LevelCount - 1);
        var time = ParkingLevels.Load(played + 1, engine.Log).Theme.Time;
        LevelLighting.Apply(engine.Render, time);
        var m = MaterialCatalogue.For(engine, time);

        var stage = new SceneObject(engine, "Stage") { IsStatic = true };
        Props.Prop(stage, "Floor", MeshShape.Plane, m.Tiled(m.Concrete, new Vector2(8, 8)), Vector3.Zero, new Vector3(60, 1, 60));
        Props.Prop(stage, "Turntable", MeshShape.Cylinder, m.Trim, new Vector3(0, 0.01f, 0), new Vector3(7.5f, 0.02f, 7.5f));
        Props.Prop(stage, "Turntable rim", MeshShape.Cylinder, m.PaintYellow, new Vector3(0, 0.005f, 0), new Vector3(7.8f, 0.01f, 7.8f));
        Props.Prop(stage, "Back wall", MeshShape.Box, m.Tiled(m.Block, new Vector2(3, 1)), new Vector3(0, 3, -9), new Vector3(30, 6, 0.4f));
        Props.Prop(stage, "Side wall", MeshShape.Box, m.Tiled(m.Block, new Vector2(3, 1)), new Vector3(-11, 3, 0), new Vector3(0.4f, 6, 30));
        foreach (var (x, z) in new[] { (-4f, -4f), (4f, -4f), (-4f, 4f), (4f, 4f) })
            Props.Prop(stage, "Spot", MeshShape.Box, m.LampHead, new Vector3(x, 5.5f, z), new Vector3(1.4f, 0.08f, 0.5f));

        var index = Math.Clamp(RunChoices.Of(engine).Car, 0, VehicleCatalogue.Cars.Count - 1);
        var car = CarBuilder.BuildPlayerCar(engine, VehicleCatalogue.Cars[index], index, Palette.Paints[index % Palette.Paints.Length]);
        car.GetComponent<VehicleCustomisation>()!.ApplySaved(engine.Store);
        car.GetComponent<VehicleController>()!.HeadlightsOn = time == TimeOfDay.Dark;

        var camera = new SceneObject(engine, "Main Camera");
        camera.AddComponent<Camera>().FieldOfView = 38f;
        var length = VehicleCatalogue.Cars[index].Length;
        Props.LookAt(camera.Transform, new Vector3(length * 0.62f, 1.7f, length * 0.95f), new Vector3(0, 0.6f, length * 0.04f));
    }
}
