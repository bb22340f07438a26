using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Garage;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Menu.Screens;

/// <summary>
/// The lit yard behind the menu: a stand at dusk-warm light with the selected car on it, a few
/// props around, and the camera that frames the car to the right of the buttons.
/// </summary>
internal static class MenuBackdrop
{
    public static readonly Vector3 Stand = new(0, 0, 0);

    /// <summary>Builds the yard and the five showcase cars (only the selected one shown); returns the cars and the turntable.</summary>
    public static (SceneObject[] Cars, SceneObject Turntable) Build(Engine engine)
    {
        // Every light value is set, as the render settings outlive a scene: the title's dusk would tint the yard.
        var render = engine.Render;
        render.SkyTop = Color.FromHex("#4f86c6");
        render.SkyHorizon = Color.FromHex("#f6d7a7");
        render.FogColor = render.SkyHorizon;
        render.FogEnabled = true;
        render.FogStart = 40f;
        render.FogEnd = 140f;
        render.LightDirection = Vector3.Normalize(new Vector3(-0.5f, -0.9f, 0.4f));
        render.LightIntensity = 0.8f;
        render.LightColor = Color.FromHex("#fff2dc");
        render.Ambient = Color.FromHex("#6f7c8c");

        var m = MaterialCatalogue.Of(engine);
        var yard = new SceneObject(engine, "MenuYard") { IsStatic = true };
        Props.Prop(yard, "Grass", MeshShape.Plane, m.Tiled(m.Grass, new Vector2(100, 100)), new Vector3(0, -0.02f, 0), new Vector3(400, 1, 400));
        Props.Prop(yard, "Apron", MeshShape.Plane, m.Tiled(m.Asphalt, new Vector2(4.5f, 4f)), new Vector3(0, -0.01f, 6), new Vector3(40, 1, 36));
        Props.Prop(yard, "Stand", MeshShape.Cylinder, m.Roof, new Vector3(0, 0.05f, 0), new Vector3(7.4f, 0.1f, 7.4f));
        Props.Prop(yard, "Stand ring", MeshShape.Cylinder, m.GoalPaint, new Vector3(0, 0.02f, 0), new Vector3(7.8f, 0.06f, 7.8f));
        Props.Building(yard, m, new Vector3(-4, 0, 22), width: 20, height: 8);
        Props.Building(yard, m, new Vector3(16, 0, 18), width: 10, height: 6);
        Props.Barrier(yard, m, new Vector3(11, 0, 11), 60);
        foreach (var (x, z) in new[] { (-6f, 4f), (-5f, 6.5f), (5.5f, -3f), (6.5f, 3f) })
            Props.Cone(yard, m, new Vector3(x, 0, z));
        foreach (var (x, z, s) in new[] { (-18f, 10f, 1.2f), (-14f, 18f, 0.9f), (18f, 4f, 1.1f), (22f, 12f, 1.3f), (-20f, -6f, 1f) })
            Props.Tree(yard, m, new Vector3(x, 0, z), s);

        var shown = Math.Clamp(PlayerSelectionController.currentPlayer, 0, VehicleCatalogue.Cars.Count - 1);
        var cars = VehicleCatalogue.Cars.Select((model, i) => ShowcaseCar(engine, model, i, i == shown)).ToArray();

        var camera = new SceneObject(engine, "Main Camera");
        camera.AddComponent<Camera>().FieldOfView = 42f;
        var turntable = new SceneObject(engine, "playerselection_camera_drag");
        var turn = turntable.AddComponent<Turntable>();
        turn.Camera = camera.Transform;
        turn.Centre = Stand + new Vector3(-1.6f, 0, 0);
        turn.Place(turn.Angle);
        turntable.SetActive(false);
        return (cars, turntable);
    }

    private static SceneObject ShowcaseCar(Engine engine, CarModel model, int index, bool shown)
    {
        var car = CarBuilder.BuildPlayerCar(engine, model, index, Palette.Paints[index % Palette.Paints.Length]);
        // A car on show: it never takes the keys the menu uses, and it stays where it is.
        engine.Destroy(car.GetComponent<PlayerVehicleInput>()!);
        car.GetComponent<Platform.Physics.PhysicsBody>()!.FreezeAll = true;
        car.GetComponent<VehicleCustomisation>()!.ApplySaved(engine.Store);
        car.Transform.Position = Stand + new Vector3(0, 0.1f, 0);
        car.Transform.EulerAngles = new Vector3(0, 150, 0);
        car.SetActive(shown);
        return car;
    }
}
