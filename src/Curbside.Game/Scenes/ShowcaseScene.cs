using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Parking;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Ui;

namespace Curbside.Game.Scenes;

/// <summary>
/// A small lit yard with props and a working panel, so the window can be tried before the game's
/// scenes exist: a car park with bays, cones, a barrier, a car, a building and trees on grass.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>Store key of how often the panel's button was pressed, over all runs.</summary>
    public const string PressesKey = "showcase.presses";

    /// <summary>Store key of how many times the yard was opened.</summary>
    public const string VisitsKey = "showcase.visits";

    private const int PressesToFill = 10;

    public static void Build(Engine engine)
    {
        engine.Store.SetInt(VisitsKey, engine.Store.GetInt(VisitsKey) + 1);
        SetUpSky(engine.Render);
        var m = MaterialCatalogue.Of(engine);

        var yard = new SceneObject(engine, "Yard") { IsStatic = true };
        Props.Prop(yard, "Grass", MeshShape.Plane, m.Tiled(m.Grass, new Vector2(150, 150)), new Vector3(0, -0.01f, 0), new Vector3(600, 1, 600));
        Props.Prop(yard, "Car park", MeshShape.Plane, m.Tiled(m.Asphalt, new Vector2(4.5f, 3.5f)), new Vector3(0, 0, 2), new Vector3(36, 1, 28));
        Kerbs(yard, m);
        Bays(yard, m);
        Cones(yard, m);
        Props.Barrier(yard, m, new Vector3(3, 0, -3.5f), 12);
        Props.Building(yard, m, new Vector3(6, 0, 30));
        Props.Building(yard, m, new Vector3(-16, 0, 27), width: 10, height: 6);
        foreach (var (x, z, s) in new[] { (-24f, 4f, 1.1f), (-22f, 14f, 0.9f), (22f, 6f, 1.2f), (24f, 16f, 1f), (20f, -8f, 0.8f), (-21f, -10f, 1.3f) })
            Props.Tree(yard, m, new Vector3(x, 0, z), s);

        ParkedCar(engine, VehicleCatalogue.Cars[0], new Vector3(-1.5f, 0, 12.7f), 180f, Palette.Paints[0]);
        ParkedCar(engine, VehicleCatalogue.Cars[1], new Vector3(4.5f, 0, 3f), 24f, Palette.Paints[1]);

        var camera = new SceneObject(engine, "Main Camera");
        camera.AddComponent<Camera>().FieldOfView = 50f;
        Props.LookAt(camera.Transform, new Vector3(-11, 8, -11), new Vector3(1.5f, 0, 7));

        BuildPanel(engine);
    }

    private static void SetUpSky(RenderSettings render)
    {
        render.SkyTop = Color.FromHex("#5d9bd6");
        render.SkyHorizon = Color.FromHex("#cfe3f2");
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
        for (var i = 0; i <= count; i++)
            Props.Prop(yard, $"Bay line {i}", MeshShape.Box, m.Paint, new Vector3(left + (i * bayWidth), 0.01f, back - (depth / 2)), new Vector3(0.14f, 0.02f, depth));
        Props.Prop(yard, "Bay back line", MeshShape.Box, m.Paint, new Vector3(0, 0.01f, back), new Vector3((bayWidth * count) + 0.14f, 0.02f, 0.14f));

        // The goal bay: outlined in glowing green.
        var goalX = left + (5.5f * bayWidth);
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
        for (var i = 0; i < 5; i++)
            Props.Cone(yard, m, new Vector3(-12 + (i * 3.2f), 0, -1.5f + ((i % 2) * 1.6f)));
        Props.Cone(yard, m, new Vector3(9, 0, -3));
        Props.Cone(yard, m, new Vector3(10.2f, 0, -2.2f));
    }

    /// <summary>A panel with a label, a fill bar and a button that counts its presses (kept in the store).</summary>
    private static void BuildPanel(Engine engine)
    {
        var canvasObject = new SceneObject(engine, "Canvas");
        canvasObject.AddComponent<Canvas>();

        var panel = new SceneObject(engine, "Panel", canvasObject);
        panel.AddComponent<UiRect>().Anchor(0, 1, new Vector2(28, -28), new Vector2(380, 214));
        panel.AddComponent<Panel>().Shadow = true;

        var title = new SceneObject(engine, "Title", panel);
        title.AddComponent<UiRect>().Anchor(0, 0, new Vector2(24, 16), new Vector2(332, 40));
        var titleText = title.AddComponent<TextLabel>();
        titleText.Text = "Curbside yard";
        titleText.FontSize = 30;
        titleText.Alignment = TextAlignment.Left;

        var count = new SceneObject(engine, "Count", panel);
        count.AddComponent<UiRect>().Anchor(0, 0, new Vector2(24, 58), new Vector2(332, 30));
        var countText = count.AddComponent<TextLabel>();
        countText.FontSize = 22;
        countText.Alignment = TextAlignment.Left;
        countText.Bold = false;

        var track = new SceneObject(engine, "Bar track", panel);
        track.AddComponent<UiRect>().Anchor(0, 0, new Vector2(24, 96), new Vector2(332, 18));
        var trackImage = track.AddComponent<Image>();
        trackImage.Color = UiColors.DeepNavy;
        trackImage.CornerRadius = 9;

        var bar = new SceneObject(engine, "Bar fill", track);
        bar.AddComponent<UiRect>().Stretch();
        var fill = bar.AddComponent<Image>();
        fill.Color = UiColors.Amber;
        fill.CornerRadius = 9;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;

        var buttonObject = new SceneObject(engine, "Press button", panel);
        buttonObject.AddComponent<UiRect>().Anchor(0, 0, new Vector2(24, 132), new Vector2(332, 62));
        var button = buttonObject.AddComponent<Button>();
        var label = new SceneObject(engine, "Label", buttonObject);
        label.AddComponent<UiRect>().Stretch();
        label.AddComponent<TextLabel>().Text = "Press me";

        void Show()
        {
            var presses = engine.Store.GetInt(PressesKey);
            countText.Text = presses == 1 ? "Pressed once" : $"Pressed {presses} times";
            fill.FillAmount = (presses % (PressesToFill + 1)) / (float)PressesToFill;
        }

        button.AddListener(() =>
        {
            engine.Store.SetInt(PressesKey, engine.Store.GetInt(PressesKey) + 1);
            Show();
        });
        Show();
    }

    private static void ParkedCar(Engine engine, CarModel model, Vector3 at, float yaw, Color paint)
    {
        var car = CarBuilder.BuildProp(engine, model, model.Name, paint);
        car.Transform.Position = at;
        car.Transform.EulerAngles = new Vector3(0, yaw, 0);
        // Parked for good: the renderer batches it with the rest of the yard.
        LevelPieces.MarkStatic(car);
    }
}
