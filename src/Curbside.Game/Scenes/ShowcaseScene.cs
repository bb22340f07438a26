using System.Numerics;
using Curbside.Game.Content;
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
        var m = new Materials();

        var yard = new SceneObject(engine, "Yard") { IsStatic = true };
        Prop(engine, yard, "Grass", MeshShape.Plane, m.Grass, new Vector3(0, -0.01f, 0), new Vector3(600, 1, 600));
        Prop(engine, yard, "Car park", MeshShape.Plane, m.Asphalt, new Vector3(0, 0, 2), new Vector3(36, 1, 28));
        Kerbs(engine, yard, m);
        Bays(engine, yard, m);
        Cones(engine, yard, m);
        Barrier(engine, yard, m, new Vector3(3, 0, -3.5f), 12);
        Building(engine, yard, m, new Vector3(6, 0, 30));
        Building(engine, yard, m, new Vector3(-16, 0, 27), width: 10, height: 6);
        foreach (var (x, z, s) in new[] { (-24f, 4f, 1.1f), (-22f, 14f, 0.9f), (22f, 6f, 1.2f), (24f, 16f, 1f), (20f, -8f, 0.8f), (-21f, -10f, 1.3f) })
            Tree(engine, yard, m, new Vector3(x, 0, z), s);

        Car(engine, m, new Vector3(-1.5f, 0, 12.7f), 180f, Palette.Paints[0]);
        Car(engine, m, new Vector3(4.5f, 0, 3f), 24f, Palette.Paints[1]);

        var camera = new SceneObject(engine, "Main Camera");
        camera.AddComponent<Camera>().FieldOfView = 50f;
        LookAt(camera.Transform, new Vector3(-11, 8, -11), new Vector3(1.5f, 0, 7));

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

    private static void Kerbs(Engine engine, SceneObject yard, Materials m)
    {
        // Red and white kerb stones along the near and far edges of the car park.
        Prop(engine, yard, "Kerb near", MeshShape.Box, m.Kerb, new Vector3(0, 0.08f, -12.1f), new Vector3(36.4f, 0.16f, 0.35f));
        Prop(engine, yard, "Kerb left", MeshShape.Box, m.Kerb, new Vector3(-18.1f, 0.08f, 2), new Vector3(0.35f, 0.16f, 28.4f));
        Prop(engine, yard, "Kerb right", MeshShape.Box, m.Kerb, new Vector3(18.1f, 0.08f, 2), new Vector3(0.35f, 0.16f, 28.4f));
    }

    private static void Bays(Engine engine, SceneObject yard, Materials m)
    {
        const float bayWidth = 3f;
        const float depth = 5.5f;
        const float back = 15.5f;
        const int count = 8;
        var left = -bayWidth * count / 2f;
        for (var i = 0; i <= count; i++)
            Prop(engine, yard, $"Bay line {i}", MeshShape.Box, m.Paint, new Vector3(left + (i * bayWidth), 0.01f, back - (depth / 2)), new Vector3(0.14f, 0.02f, depth));
        Prop(engine, yard, "Bay back line", MeshShape.Box, m.Paint, new Vector3(0, 0.01f, back), new Vector3((bayWidth * count) + 0.14f, 0.02f, 0.14f));

        // The goal bay: outlined in glowing green.
        var goalX = left + (5.5f * bayWidth);
        Prop(engine, yard, "Goal left", MeshShape.Box, m.Goal, new Vector3(goalX - (bayWidth / 2) + 0.2f, 0.015f, back - (depth / 2)), new Vector3(0.18f, 0.025f, depth - 0.4f));
        Prop(engine, yard, "Goal right", MeshShape.Box, m.Goal, new Vector3(goalX + (bayWidth / 2) - 0.2f, 0.015f, back - (depth / 2)), new Vector3(0.18f, 0.025f, depth - 0.4f));
        Prop(engine, yard, "Goal back", MeshShape.Box, m.Goal, new Vector3(goalX, 0.015f, back - 0.35f), new Vector3(bayWidth - 0.4f, 0.025f, 0.18f));
        Prop(engine, yard, "Goal front", MeshShape.Box, m.Goal, new Vector3(goalX, 0.015f, back - depth + 0.35f), new Vector3(bayWidth - 0.4f, 0.025f, 0.18f));

        // Dashed centre line of the lane in front of the bays.
        for (var i = 0; i < 8; i++)
            Prop(engine, yard, $"Lane dash {i}", MeshShape.Box, m.Paint, new Vector3(-14 + (i * 4f), 0.01f, 6.5f), new Vector3(2f, 0.02f, 0.14f));
    }

    private static void Cones(Engine engine, SceneObject yard, Materials m)
    {
        for (var i = 0; i < 5; i++)
            Cone(engine, yard, m, new Vector3(-12 + (i * 3.2f), 0, -1.5f + ((i % 2) * 1.6f)));
        Cone(engine, yard, m, new Vector3(9, 0, -3));
        Cone(engine, yard, m, new Vector3(10.2f, 0, -2.2f));
    }

    private static void Cone(Engine engine, SceneObject parent, Materials m, Vector3 at)
    {
        var cone = new SceneObject(engine, "Cone", parent) { IsStatic = true };
        cone.Transform.LocalPosition = at;
        Prop(engine, cone, "Base", MeshShape.Box, m.ConeOrange, new Vector3(0, 0.03f, 0), new Vector3(0.62f, 0.06f, 0.62f));
        Prop(engine, cone, "Body", MeshShape.Cone, m.ConeOrange, new Vector3(0, 0.42f, 0), new Vector3(0.46f, 0.72f, 0.46f));
        Prop(engine, cone, "Band", MeshShape.Cylinder, m.White, new Vector3(0, 0.44f, 0), new Vector3(0.26f, 0.12f, 0.26f));
    }

    private static void Barrier(Engine engine, SceneObject parent, Materials m, Vector3 at, float yaw)
    {
        var barrier = new SceneObject(engine, "Barrier", parent) { IsStatic = true };
        barrier.Transform.LocalPosition = at;
        barrier.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        Prop(engine, barrier, "Board", MeshShape.Box, m.Barrier, new Vector3(0, 0.75f, 0), new Vector3(3.2f, 0.45f, 0.16f));
        Prop(engine, barrier, "Leg left", MeshShape.Box, m.White, new Vector3(-1.3f, 0.35f, 0), new Vector3(0.12f, 0.7f, 0.6f));
        Prop(engine, barrier, "Leg right", MeshShape.Box, m.White, new Vector3(1.3f, 0.35f, 0), new Vector3(0.12f, 0.7f, 0.6f));
    }

    private static void Building(Engine engine, SceneObject parent, Materials m, Vector3 at, float width = 16, float height = 9)
    {
        var building = new SceneObject(engine, "Building", parent) { IsStatic = true };
        building.Transform.LocalPosition = at;
        Prop(engine, building, "Walls", MeshShape.Box, m.Walls, new Vector3(0, height / 2, 0), new Vector3(width, height, 8));
        Prop(engine, building, "Roof", MeshShape.Box, m.Roof, new Vector3(0, height + 0.15f, 0), new Vector3(width + 0.4f, 0.3f, 8.4f));
        Prop(engine, building, "Door", MeshShape.Box, m.Trim, new Vector3(0, 1.1f, -4.02f), new Vector3(1.8f, 2.2f, 0.1f));
    }

    private static void Tree(Engine engine, SceneObject parent, Materials m, Vector3 at, float size)
    {
        var tree = new SceneObject(engine, "Tree", parent) { IsStatic = true };
        tree.Transform.LocalPosition = at;
        tree.Transform.LocalScale = new Vector3(size);
        Prop(engine, tree, "Trunk", MeshShape.Cylinder, m.Bark, new Vector3(0, 0.9f, 0), new Vector3(0.35f, 1.8f, 0.35f));
        Prop(engine, tree, "Crown", MeshShape.Cone, m.Leaves, new Vector3(0, 3.1f, 0), new Vector3(2.6f, 3.2f, 2.6f));
        Prop(engine, tree, "Top", MeshShape.Cone, m.Leaves, new Vector3(0, 4.3f, 0), new Vector3(1.8f, 2.2f, 1.8f));
    }

    /// <summary>A simple car of boxes on cylinder wheels; it may move, so it is not static.</summary>
    private static void Car(Engine engine, Materials m, Vector3 at, float yaw, Color paint)
    {
        var car = new SceneObject(engine, "Car");
        car.Transform.LocalPosition = at;
        car.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var body = new Material("Car paint", paint);
        var shadowed = Part(engine, car, "Body", MeshShape.Box, body, new Vector3(0, 0.62f, 0), new Vector3(1.8f, 0.6f, 4.1f));
        shadowed.BlobShadow = true;
        Part(engine, car, "Cabin", MeshShape.Box, m.Glass, new Vector3(0, 1.17f, -0.25f), new Vector3(1.56f, 0.52f, 2.1f));
        Part(engine, car, "Roof", MeshShape.Box, body, new Vector3(0, 1.45f, -0.3f), new Vector3(1.5f, 0.06f, 1.9f));
        Part(engine, car, "Bumper front", MeshShape.Box, m.Trim, new Vector3(0, 0.42f, 2.08f), new Vector3(1.84f, 0.22f, 0.14f));
        Part(engine, car, "Bumper back", MeshShape.Box, m.Trim, new Vector3(0, 0.42f, -2.08f), new Vector3(1.84f, 0.22f, 0.14f));
        foreach (var x in new[] { -0.62f, 0.62f })
        {
            Part(engine, car, "Head lamp", MeshShape.Box, m.HeadLamp, new Vector3(x, 0.72f, 2.06f), new Vector3(0.38f, 0.14f, 0.06f));
            Part(engine, car, "Brake lamp", MeshShape.Box, m.BrakeLamp, new Vector3(x, 0.72f, -2.06f), new Vector3(0.34f, 0.14f, 0.06f));
        }
        foreach (var (x, z) in new[] { (-0.86f, 1.32f), (0.86f, 1.32f), (-0.86f, -1.3f), (0.86f, -1.3f) })
        {
            var wheel = Part(engine, car, "Wheel", MeshShape.Cylinder, m.Tyre, new Vector3(x, 0.36f, z), new Vector3(0.72f, 0.28f, 0.72f));
            wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            var rim = Part(engine, car, "Rim", MeshShape.Cylinder, m.Chrome, new Vector3(x * 1.02f, 0.36f, z), new Vector3(0.4f, 0.26f, 0.4f));
            rim.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        }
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

    private static MeshRenderer Prop(Engine engine, SceneObject parent, string name, MeshShape shape, Material material, Vector3 at, Vector3 scale)
    {
        var renderer = Part(engine, parent, name, shape, material, at, scale);
        renderer.GameObject.IsStatic = true;
        return renderer;
    }

    private static MeshRenderer Part(Engine engine, SceneObject parent, string name, MeshShape shape, Material material, Vector3 at, Vector3 scale)
    {
        var obj = new SceneObject(engine, name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = material;
        return renderer;
    }

    private static void LookAt(Transform transform, Vector3 from, Vector3 to)
    {
        var d = to - from;
        var yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        var pitch = MathF.Atan2(-d.Y, MathF.Sqrt((d.X * d.X) + (d.Z * d.Z))) * 180f / MathF.PI;
        transform.LocalPosition = from;
        transform.LocalEulerAngles = new Vector3(pitch, yaw, 0);
    }

    /// <summary>The yard's shared materials; textures are painted once per build.</summary>
    private sealed class Materials
    {
        public Material Grass { get; } = new("Grass", Color.White)
        {
            MainTexture = ProceduralTextures.Grass(128, 5),
            TextureScale = new Vector2(150, 150),
        };

        public Material Asphalt { get; } = new("Asphalt", Color.White)
        {
            MainTexture = ProceduralTextures.Asphalt(256, 3),
            TextureScale = new Vector2(4.5f, 3.5f),
        };

        public Material Paint { get; } = new("Bay paint", Palette.LaneWhite) { MainTexture = ProceduralTextures.WornPaint(64, 9) };

        public Material Goal { get; } = new("Goal paint", Palette.Goal) { Emission = Palette.Goal * 0.45f };

        public Material Kerb { get; } = new("Kerb", Color.White)
        {
            MainTexture = ProceduralTextures.Stripes(64, Palette.KerbLight, Palette.KerbRed, 1),
            TextureScale = new Vector2(36, 1),
        };

        public Material ConeOrange { get; } = new("Cone", Palette.Cone);

        public Material White { get; } = new("White", Color.FromHex("#f7f7f2"));

        public Material Barrier { get; } = new("Barrier", Color.White)
        {
            MainTexture = ProceduralTextures.Stripes(64, Palette.BarrierRed, Color.FromHex("#f7f7f2"), 1),
            TextureScale = new Vector2(4, 1),
        };

        public Material Walls { get; } = new("Walls", Color.White)
        {
            MainTexture = ProceduralTextures.WindowGrid(256, 4, 3, Color.FromHex("#d9c8a9"), Color.FromHex("#6f94b5"), 21),
            TextureScale = new Vector2(2, 2),
        };

        public Material Roof { get; } = new("Roof", Palette.Concrete);

        public Material Trim { get; } = new("Trim", Palette.Trim);

        public Material Glass { get; } = new("Glass", Palette.Glass);

        public Material Tyre { get; } = new("Tyre", Palette.Tyre);

        public Material Chrome { get; } = new("Rim", Palette.Chrome);

        public Material HeadLamp { get; } = new("Head lamp", Color.FromHex("#fff6d8")) { Emission = Color.FromHex("#fff2c0") * 0.6f };

        public Material BrakeLamp { get; } = new("Brake lamp", Color.FromHex("#b3261e")) { Emission = Color.FromHex("#b3261e") * 0.3f };

        public Material Bark { get; } = new("Bark", Color.FromHex("#7a5533"));

        public Material Leaves { get; } = new("Leaves", Color.FromHex("#4f8f3a"));
    }
}
