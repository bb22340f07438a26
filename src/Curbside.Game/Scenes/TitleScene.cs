/*
 * Sets a dusk car park behind the title and wires up the objects that run the screen. Build makes
 * the scenery and the moving camera, then a StartUp object that carries the loading and music
 * components. Overlay returns its four title steps already hidden, and Build hands them to
 * loadtomenuuuu as images. StartupSkip is given the main menu as its target, so a skip and the
 * normal run are set up side by side.
 */
using Curbside.Game.Ads;
using Curbside.Game.Content;
using Curbside.Game.Menu;
using Curbside.Game.World;

namespace Curbside.Game.Scenes;

/// <summary>
/// The title: a slow camera pass over a car park at dusk while the name, a tagline, a car rolling
/// in and "Press any key" appear a second apart; the menu opens 7 s in, or at once on a key or click.
/// Scene number 1.
/// </summary>
public static class TitleScene
{
    public const string Name = SceneNames.Title;

    public const string Tagline = "Park it. Drive it. Drift it.";

    public static void Build(Engine engine)
    {
        LevelLighting.Apply(engine.Render, TimeOfDay.Dusk);
        CarPark(engine);

        var camera = new SceneObject(engine, "Main Camera");
        camera.AddComponent<Camera>().FieldOfView = 48f;
        var pass = camera.AddComponent<CameraPass>();
        // The camera travels 34 along x and sinks from 7 to 5 while its aim moves only 10, so the
        // view swings across the parked cars instead of sliding past them.
        pass.From = new Vector3(-20, 7, -14);
        pass.To = new Vector3(14, 5, -12);
        pass.LookFrom = new Vector3(-4, 0.5f, 8);
        pass.LookTo = new Vector3(6, 0.5f, 9);
        pass.Seconds = 16;

        new SceneObject(engine, "CallAds").AddComponent<CallAds>();
        var startUp = new SceneObject(engine, "StartUp");
        startUp.AddComponent<LOADSCENE>();
        var music = new SceneObject(engine, "TitleMusic", startUp).AddComponent<AudioSource>();
        music.Clip = SoundBank.MenuMusic;
        music.Loop = true;
        music.IsMusic = true;
        startUp.AddComponent<soundpp>().mm = music;

        var pictures = Overlay(engine);
        startUp.AddComponent<loadtomenuuuu>().images = pictures;
        StartupSkip.Build(engine, SceneNames.MainMenu);
        StartUpScreen.Request(engine);
    }

    /// <summary>The four title steps, each hidden until its second comes.</summary>
    private static SceneObject[] Overlay(Engine engine)
    {
        var canvas = UiKit.Canvas(engine, "TitleCanvas");
        var name = canvas.Node("GameName", Placement.At(Anchor.Top, 900, 170).Inset(0, 70));
        // The same text in a shadow colour, shifted by (5, 6) and added before the real name so
        // that the name lies over it.
        UiKit.Label(name, "Name shadow", "CURBSIDE", 128, Placement.Fill().Offset(5, 6)).Color = UiColors.Shadow.WithAlpha(0.6f);
        UiKit.Label(name, "Name", "CURBSIDE", 128, Placement.Fill());
        var bar = name.Add<Image>("Underline", Placement.At(Anchor.Bottom, 420, 10));
        bar.Color = UiColors.Amber;
        bar.CornerRadius = 5;

        // The name ends at 70 + 170 = 240 from the top, so 248 leaves a gap of 8. The corner
        // radius of 30 is half the height of 60, which rounds the ends fully.
        var tagline = canvas.Node("Tagline", Placement.At(Anchor.Top, 640, 60).Inset(0, 248));
        var band = UiKit.Panel(tagline, "Tagline band", Placement.Fill());
        band.Color = UiColors.Panel.WithAlpha(0.6f);
        band.CornerRadius = 30;
        UiKit.Label(tagline, "Tagline text", Tagline, 38, Placement.Fill(), bold: false);

        // Stands 120 from the bottom, just above the key prompt, whose top is at 48 + 60 = 108.
        var car = canvas.Node("CarRollingIn", Placement.At(Anchor.Bottom, 180, 140).Inset(0, 120));
        UiKit.Icon(car, "Car", UiIcon.Car, Placement.Fill(), UiColors.Amber);
        car.AddComponent<SlideIn>().From = new Vector2(-1100, 0);

        var press = canvas.Node("PressAnyKey", Placement.At(Anchor.Bottom, 520, 60).Inset(0, 48));
        var pill = UiKit.Panel(press, "Pill", Placement.Fill());
        pill.Color = UiColors.Panel;
        pill.CornerRadius = 30;
        UiKit.Label(press, "Press label", "Press any key", 30, Placement.Fill());

        // The array order is the order of the title steps, so a new step belongs at its place in
        // the sequence. Hiding each parent node hides the texts and pictures under it too.
        SceneObject[] steps = [name, tagline, car, press];
        foreach (var step in steps)
            step.SetActive(false);
        return steps;
    }

    private static void CarPark(Engine engine)
    {
        var m = MaterialCatalogue.Of(engine);
        var yard = new SceneObject(engine, "CarPark") { IsStatic = true };
        Props.Prop(yard, "Grass", MeshShape.Plane, m.Grass, new Vector3(0, -0.01f, 0), new Vector3(600, 1, 600));
        Props.Prop(yard, "Asphalt", MeshShape.Plane, m.Asphalt, new Vector3(0, 0, 6), new Vector3(48, 1, 30));
        const float bay = 3f;
        // Thirteen lines from x -18 to 18 bound twelve bays, each 3 wide.
        for (var i = 0; i <= 12; i++)
            Props.Prop(yard, $"Bay line {i}", MeshShape.Box, m.Paint, new Vector3(-18 + (i * bay), 0.01f, 16.5f), new Vector3(0.14f, 0.02f, 5.5f));
        for (var i = 0; i < 10; i++)
            Props.Prop(yard, $"Lane dash {i}", MeshShape.Box, m.Paint, new Vector3(-19 + (i * 4.2f), 0.01f, 8f), new Vector3(2f, 0.02f, 0.14f));
        Props.Building(yard, m, new Vector3(-6, 0, 32), width: 22, height: 10);
        Props.Building(yard, m, new Vector3(18, 0, 30), width: 12, height: 7);
        // These spots all lie outside the asphalt, which covers x -24 to 24 and z -9 to 21.
        foreach (var (x, z) in new[] { (-26f, 2f), (-27f, 14f), (27f, 4f), (26f, 18f), (-14f, -12f), (12f, -13f) })
            Props.Tree(yard, m, new Vector3(x, 0, z), 1.1f);
        var lamp = new Material("Lamp glow", Color.FromHex("#ffd9a0")) { Emission = Color.FromHex("#ffd9a0") };
        foreach (var x in new[] { -16f, -4f, 8f, 20f })
        {
            // A post 5 tall is centred at 2.5 so that its foot meets the ground, and the lamp at
            // 5.1 caps it.
            Props.Prop(yard, $"Lamp post {x}", MeshShape.Cylinder, m.Trim, new Vector3(x, 2.5f, 11), new Vector3(0.18f, 5f, 0.18f));
            Props.Prop(yard, $"Lamp {x}", MeshShape.Sphere, lamp, new Vector3(x, 5.1f, 11), new Vector3(0.6f, 0.4f, 0.6f));
        }

        for (var i = 0; i < VehicleCatalogue.Cars.Count; i++)
        {
            // Chosen bays leave gaps between the cars. The remainder keeps the index inside the
            // table, so a sixth car would come back to bay 0: the layout suits up to five.
            var slot = new[] { 0, 2, 3, 6, 8 }[i % 5];
            var car = CarBuilder.BuildProp(engine, VehicleCatalogue.Cars[i], $"Parked {i}", Palette.Paints[i % Palette.Paints.Length]);
            // Bay 0 lies between the lines at -18 and -15, so its middle is -16.5; slot 2 gives
            // -10.5. The half turn points the cars at the camera's side of the yard.
            car.Transform.Position = new Vector3(-16.5f + (slot * bay), 0, 16.5f);
            car.Transform.EulerAngles = new Vector3(0, 180, 0);
        }
    }
}
