/*
 * Lays out a fixed yard and lets the player page through the car catalogue in one of its bays.
 * Build sets the sky, places the props under one static root, parks two cars, aims the camera and
 * passes the first car to BuildPanel. From then on the panel's button owns that car: a click
 * destroys it and parks the next one in the same place. The positions are written by hand against
 * the same ground plan, so moving the bays means moving the cars too.
 */
using Curbside.Game.Content;

namespace Curbside.Game.Scenes;

/// <summary>
/// A small lit yard to look at the props and the cars: a car park with bays, cones, a barrier, a
/// building and trees on grass, and a car in the front bay that the panel swaps through the
/// whole catalogue.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = SceneNames.Showcase;

    /// <summary>
    /// The middle of the fourth bay from the left: bays are 3 wide from x = -12, so its centre is
    /// -12 + 3.5 * 3 = -1.5. Keep it in step with Bays.
    /// </summary>
    private static readonly Vector3 s_showBay = new(-1.5f, 0, 12.7f);

    public static void Build(Engine engine)
    {
        SetUpSky(engine.Render);
        var m = MaterialCatalogue.Of(engine);

        var yard = new SceneObject(engine, "Yard") { IsStatic = true };
        // Lies 0.01 below the car park so that the two planes do not flicker where they overlap.
        Props.Prop(yard, "Grass", MeshShape.Plane, m.Tiled(m.Grass, new Vector2(150, 150)), new Vector3(0, -0.01f, 0), new Vector3(600, 1, 600));
        // Covers x from -18 to 18 and z from -12 to 16. The tiling gives 36 / 4.5 = 28 / 3.5 = 8
        // units a repeat both ways, so the asphalt is not stretched.
        Props.Prop(yard, "Car park", MeshShape.Plane, m.Tiled(m.Asphalt, new Vector2(4.5f, 3.5f)), new Vector3(0, 0, 2), new Vector3(36, 1, 28));
        Kerbs(yard, m);
        Bays(yard, m);
        Cones(yard, m);
        Props.Barrier(yard, m, new Vector3(3, 0, -3.5f), 12);
        Props.Building(yard, m, new Vector3(6, 0, 30));
        Props.Building(yard, m, new Vector3(-16, 0, 27), width: 10, height: 6);
        foreach (var (x, z, s) in new[] { (-24f, 4f, 1.1f), (-22f, 14f, 0.9f), (22f, 6f, 1.2f), (24f, 16f, 1f), (20f, -8f, 0.8f), (-21f, -10f, 1.3f) })
            Props.Tree(yard, m, new Vector3(x, 0, z), s);

        // Has to be catalogue entry 0, since the panel starts counting from there.
        var shown = ParkedCar(engine, VehicleCatalogue.Cars[0], s_showBay, 180f, Palette.Paints[0]);
        // Stays for the life of the scene, in the lane in line with the goal bay. It needs a
        // second car and a second paint to exist.
        ParkedCar(engine, VehicleCatalogue.Cars[1], new Vector3(4.5f, 0, 3f), 24f, Palette.Paints[1]);

        var camera = new SceneObject(engine, "Main Camera");
        camera.AddComponent<Camera>().FieldOfView = 50f;
        Props.LookAt(camera.Transform, new Vector3(-11, 8, -11), new Vector3(1.5f, 0, 7));

        BuildPanel(engine, shown);
    }

    private static void SetUpSky(RenderSettings render)
    {
        render.SkyTop = Color.FromHex("#5d9bd6");
        render.SkyHorizon = Color.FromHex("#cfe3f2");
        // Fog in the horizon's colour lets the far ground melt into the sky. It is full at 150,
        // well before the grass ends 300 from the centre.
        render.FogColor = render.SkyHorizon;
        render.FogEnabled = true;
        render.FogStart = 45f;
        render.FogEnd = 150f;
        render.LightDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f));
        render.LightIntensity = 0.75f;
    }

    private static void Kerbs(SceneObject yard, MaterialCatalogue m)
    {
        // Red and white kerb stones along the near and far edges of the car park.
        var kerb = m.Tiled(m.Kerb, new Vector2(36, 1));
        // Centred at half its height, so it rests on the ground, and at z = -12.1 it straddles the
        // car park's edge at -12. The far side, behind the bays, has no kerb.
        Props.Prop(yard, "Kerb near", MeshShape.Box, kerb, new Vector3(0, 0.08f, -12.1f), new Vector3(36.4f, 0.16f, 0.35f));
        Props.Prop(yard, "Kerb left", MeshShape.Box, kerb, new Vector3(-18.1f, 0.08f, 2), new Vector3(0.35f, 0.16f, 28.4f));
        Props.Prop(yard, "Kerb right", MeshShape.Box, kerb, new Vector3(18.1f, 0.08f, 2), new Vector3(0.35f, 0.16f, 28.4f));
    }

    private static void Bays(SceneObject yard, MaterialCatalogue m)
    {
        const float bayWidth = 3f;
        const float depth = 5.5f;
        const float back = 15.5f;
        const int count = 8;
        var left = -bayWidth * count / 2f;
        // Eight bays need nine lines, hence <=; they run from x = -12 to 12.
        for (var i = 0; i <= count; i++)
            Props.Prop(yard, $"Bay line {i}", MeshShape.Box, m.Paint, new Vector3(left + (i * bayWidth), 0.01f, back - (depth / 2)), new Vector3(0.14f, 0.02f, depth));
        // The extra 0.14 is one line's width, which carries the back line to the outer edges of
        // the end lines.
        Props.Prop(yard, "Bay back line", MeshShape.Box, m.Paint, new Vector3(0, 0.01f, back), new Vector3((bayWidth * count) + 0.14f, 0.02f, 0.14f));

        // The goal bay: outlined in glowing green.
        var goalX = left + (5.5f * bayWidth);
        // The goal is the sixth bay, centred on x = 4.5. Its strips sit 0.2 inside the white lines
        // and reach 0.0275 high against their 0.02, so the green stays clear of the white.
        Props.Prop(yard, "Goal left", MeshShape.Box, m.GoalPaint, new Vector3(goalX - (bayWidth / 2) + 0.2f, 0.015f, back - (depth / 2)), new Vector3(0.18f, 0.025f, depth - 0.4f));
        Props.Prop(yard, "Goal right", MeshShape.Box, m.GoalPaint, new Vector3(goalX + (bayWidth / 2) - 0.2f, 0.015f, back - (depth / 2)), new Vector3(0.18f, 0.025f, depth - 0.4f));
        Props.Prop(yard, "Goal back", MeshShape.Box, m.GoalPaint, new Vector3(goalX, 0.015f, back - 0.35f), new Vector3(bayWidth - 0.4f, 0.025f, 0.18f));
        Props.Prop(yard, "Goal front", MeshShape.Box, m.GoalPaint, new Vector3(goalX, 0.015f, back - depth + 0.35f), new Vector3(bayWidth - 0.4f, 0.025f, 0.18f));

        // Dashed centre line of the lane in front of the bays.
        for (var i = 0; i < 8; i++)
            Props.Prop(yard, $"Lane dash {i}", MeshShape.Box, m.Paint, new Vector3(-14 + (i * 4f), 0.01f, 6.5f), new Vector3(2f, 0.02f, 0.14f));
    }

    private static void Cones(SceneObject yard, MaterialCatalogue m)
    {
        // A zigzag: x steps by 3.2 from -12 to 0.8 while z alternates between -1.5 and 0.1.
        for (var i = 0; i < 5; i++)
            Props.Cone(yard, m, new Vector3(-12 + (i * 3.2f), 0, -1.5f + ((i % 2) * 1.6f)));
        Props.Cone(yard, m, new Vector3(9, 0, -3));
        Props.Cone(yard, m, new Vector3(10.2f, 0, -2.2f));
    }

    /// <summary>The panel naming the car in the front bay, with a button that puts the next catalogue car there.</summary>
    private static void BuildPanel(Engine engine, SceneObject firstCar)
    {
        var canvas = UiKit.Canvas(engine, "Canvas");
        var panel = UiKit.Panel(canvas.SafeArea("Area", 28), "Panel", Placement.At(Anchor.BottomLeft, 380, 214)).GameObject;
        panel.TakeKeys();
        var column = panel.Padded(Insets.Symmetric(24, 16)).Column("Stack", Placement.Fill(), 8, LayoutAlign.Start, LayoutAlign.Stretch);
        UiKit.Label(column, "Title", "Curbside yard", 30, Placement.Sized(0, 40), TextAlignment.Left);
        var name = UiKit.Label(column, "CarName", "", 22, Placement.Sized(0, 30), TextAlignment.Left, bold: false);
        var stats = column.Add<Image>("Speed bar", Placement.Sized(0, 18));
        stats.Color = UiColors.DeepNavy;
        stats.CornerRadius = 9;
        // A child of the dark bar that fills it completely; the horizontal fill then shows just
        // part of its width.
        var fill = stats.GameObject.Add<Image>("Speed fill", Placement.Fill());
        fill.Color = UiColors.Amber;
        fill.CornerRadius = 9;
        fill.FillMethod = FillMethod.Horizontal;

        // Both locals are captured by the functions below and hold the panel's state between
        // clicks, so they must change together.
        var car = firstCar;
        var index = 0;
        void Show()
        {
            var model = VehicleCatalogue.Cars[index];
            name.Text = $"{model.Name} · {model.Kind} · {model.TopSpeed:0} km/h";
            // The bar takes StatSpeed and the text TopSpeed, two separate values of the model.
            fill.FillAmount = model.StatSpeed;
        }

        UiKit.Button(column, "NextCar", "Next car", UiIcon.Car, Placement.Sized(0, 62), () =>
        {
            // Wraps from the last car back to 0.
            index = (index + 1) % VehicleCatalogue.Cars.Count;
            // The old car goes first, as the new one takes the same spot; car is then reassigned
            // so the next click destroys the right object.
            engine.Destroy(car);
            // Paints wrap by their own count, so there may be fewer paints than cars.
            car = ParkedCar(engine, VehicleCatalogue.Cars[index], s_showBay, 180f, Palette.Paints[index % Palette.Paints.Length]);
            Show();
        });
        // Fills in the name and bar for the first car, before any click.
        Show();
    }

    private static SceneObject ParkedCar(Engine engine, CarModel model, Vector3 at, float yaw, Color paint)
    {
        var car = CarBuilder.BuildProp(engine, model, model.Name, paint);
        // The pose is set before the car is marked static, because it is not meant to move after
        // that.
        car.Transform.Position = at;
        car.Transform.EulerAngles = new Vector3(0, yaw, 0);
        // Parked for good: the renderer batches it with the rest of the yard.
        LevelPieces.MarkStatic(car);
        return car;
    }
}
