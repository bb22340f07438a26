using Curbside.Game.Content;
using Curbside.Game.Session;

namespace Curbside.Game.Menu.Screens;

/// <summary>
/// The lit yard behind the menu: a row of stands in dusk-warm light, one per car, the selected car
/// on its own (the others are parked away), a few props around, and the showroom cameras.
/// </summary>
internal static class MenuBackdrop
{
    /// <summary>Metres between one car's stand and the next, along +X.</summary>
    public const float BaySpacing = 10f;

    public static Vector3 Stand(int vehicle) => new(vehicle * BaySpacing, 0, 0);

    /// <summary>Builds the yard, the five showcase cars (only the selected one shown) and the cameras.</summary>
    public static (SceneObject[] Cars, ShowroomCameras Cameras) Build(Engine engine)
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
        Props.Prop(yard, "Apron", MeshShape.Plane, m.Tiled(m.Asphalt, new Vector2(9f, 4f)), new Vector3(20, -0.01f, 6), new Vector3(80, 1, 36));
        for (var k = 0; k < VehicleCatalogue.Cars.Count; k++)
        {
            Props.Prop(yard, "Stand" + k, MeshShape.Cylinder, m.Roof, Stand(k) + new Vector3(0, 0.05f, 0), new Vector3(7.4f, 0.1f, 7.4f));
            Props.Prop(yard, "Stand ring" + k, MeshShape.Cylinder, m.GoalPaint, Stand(k) + new Vector3(0, 0.02f, 0), new Vector3(7.8f, 0.06f, 7.8f));
        }
        Props.Building(yard, m, new Vector3(-4, 0, 22), width: 20, height: 8);
        Props.Building(yard, m, new Vector3(16, 0, 20), width: 10, height: 6);
        Props.Building(yard, m, new Vector3(36, 0, 22), width: 18, height: 7);
        Props.Barrier(yard, m, new Vector3(11, 0, 11), 60);
        Props.Barrier(yard, m, new Vector3(31, 0, 11), 120);
        foreach (var (x, z) in new[] { (-6f, 4f), (-5f, 6.5f), (5f, 5f), (15f, 5f), (25f, 5f), (35f, 5f), (46f, 3f) })
            Props.Cone(yard, m, new Vector3(x, 0, z));
        foreach (var (x, z, s) in new[] { (-18f, 10f, 1.2f), (-14f, 18f, 0.9f), (26f, 16f, 1.1f), (52f, 12f, 1.3f), (-20f, -6f, 1f), (56f, -4f, 1.1f) })
            Props.Tree(yard, m, new Vector3(x, 0, z), s);

        var shown = Math.Clamp(RunChoices.Of(engine).Car, 0, VehicleCatalogue.Cars.Count - 1);
        var cars = VehicleCatalogue.Cars.Select((model, i) => ShowcaseCar(engine, model, i, i == shown)).ToArray();

        return (cars, ShowroomCameras.Build(engine, [.. cars.Select((_, k) => Stand(k))]));
    }

    private static SceneObject ShowcaseCar(Engine engine, CarModel model, int index, bool shown)
    {
        var car = CarBuilder.BuildPlayerCar(engine, model, index, Palette.Paints[index % Palette.Paints.Length]);
        // A car on show: it never takes the keys the menu uses, and it stays where it is.
        engine.Destroy(car.GetComponent<PlayerVehicleInput>()!);
        car.GetComponent<Platform.Physics.PhysicsBody>()!.FreezeAll = true;
        car.GetComponent<VehicleCustomisation>()!.ApplySaved(engine.Store);
        car.Transform.Position = Stand(index) + new Vector3(0, 0.1f, 0);
        car.Transform.EulerAngles = new Vector3(0, 150, 0);
        car.SetActive(shown);
        return car;
    }
}
