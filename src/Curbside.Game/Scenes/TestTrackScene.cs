/*
 * Lays out a driving pad and puts a player car, a camera and a HUD on it. Build places the static
 * ground and the obstacles first, then the car, which BuildHud needs because it reads the car's
 * VehicleController. The HUD works in both directions: its two buttons write to the
 * VehicleSettings, while a HudUpdater on the canvas copies speed, gear, drift state and the
 * current choices into the labels on each Update.
 */
using Curbside.Game.Content;

namespace Curbside.Game.Scenes;

/// <summary>
/// A test ground for the feel of the cars: a cone slalom, a parking bay and a drift circle on a
/// big asphalt pad, with the chase camera, the on-screen controls and a small driving HUD.
/// </summary>
public static class TestTrackScene
{
    public const string Name = SceneNames.TestTrack;

    private const float DriftRadius = 16f;
    /// <summary>
    /// With radius 16 the ring spans x -46 to -14 and z 24 to 56, which keeps it clear of the
    /// slalom cones at x -1.5 and 1.5.
    /// </summary>
    private static readonly Vector3 s_driftCentre = new(-30, 0, 40);
    /// <summary>
    /// Indexed by the number of the MobileInputMethod value, so the order must follow that enum,
    /// and the count must match the % 4 in the button that steps through it.
    /// </summary>
    private static readonly string[] s_methodNames = ["Buttons", "Tilt", "Wheel", "Joystick"];
    // "Stock" is the car's own handling from the catalogue; the others are the shared presets.
    private static readonly (string Label, int Preset)[] s_handlings = [("Stock", -1), ("Grippy", 1), ("Drift", 2), ("Parking", 3)];

    public static void Build(Engine engine)
    {
        SetUpSky(engine.Render);
        var m = MaterialCatalogue.Of(engine);
        var ground = new SceneObject(engine, "Ground") { IsStatic = true };
        // The grass lies 0.01 below the pad, so the two overlapping planes do not flicker against
        // each other.
        Props.Prop(ground, "Grass", MeshShape.Plane, m.Tiled(m.Grass, new Vector2(150, 150)), new Vector3(0, -0.01f, 0), new Vector3(800, 1, 800));
        Props.Prop(ground, "Pad", MeshShape.Plane, m.Tiled(m.Asphalt, new Vector2(16, 14)), new Vector3(0, 0, 30), new Vector3(140, 1, 120));

        Slalom(ground, m);
        ParkingBay(ground, m);
        DriftCircle(ground, m);
        foreach (var (x, z, w, h) in new[] { (40f, 110f, 20f, 10f), (-10f, 112f, 14f, 7f), (-60f, 108f, 18f, 12f), (80f, 60f, 16f, 8f) })
            Props.Building(ground, m, new Vector3(x, 0, z), w, h);
        for (var i = 0; i < 14; i++)
            Props.Tree(ground, m, new Vector3(-85 + (i * 13), 0, -40 + ((i % 3) * 6)), 0.9f + ((i % 4) * 0.15f));

        var car = CarBuilder.BuildPlayerCar(engine, VehicleCatalogue.Cars[0], 0, Palette.Paints[0]);
        car.Transform.Position = new Vector3(0, 0, -12);
        car.GetComponent<VehicleCustomisation>()!.ApplySaved(engine.Store);

        ChaseCamera.Create(engine, fieldOfView: 58f, distance: 7.5f, height: 3.1f, pitch: 14f);

        new SceneObject(engine, "MobileControls").AddComponent<MobileControls>();
        BuildHud(engine, car);
    }

    private static void SetUpSky(RenderSettings render)
    {
        render.SkyTop = Color.FromHex("#5d9bd6");
        render.SkyHorizon = Color.FromHex("#cfe3f2");
        // Fog takes the horizon colour, so the ground fades into the sky before the edge of the
        // grass comes into view.
        render.FogColor = render.SkyHorizon;
        render.FogStart = 70f;
        render.FogEnd = 260f;
        render.LightDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f));
        render.LightIntensity = 0.75f;
    }

    private static void Slalom(SceneObject parent, MaterialCatalogue m)
    {
        // Even cones stand at x -1.5 and odd ones at 1.5, 9 apart: the first is at z 8, the last
        // at z 71, which leaves 15 before the barrier.
        for (var i = 0; i < 8; i++)
            Props.Cone(parent, m, new Vector3(i % 2 == 0 ? -1.5f : 1.5f, 0, 8 + (i * 9f)));
        Props.Barrier(parent, m, new Vector3(0, 0, 86), 0);
    }

    private static void ParkingBay(SceneObject parent, MaterialCatalogue m)
    {
        // Centre of the bay. Its side lines lie at x 30.4 and 33.6 and its back line at z 23, with
        // cones behind at z 24.2, so the open end faces -z.
        var at = new Vector3(32, 0, 20);
        const float width = 3.2f;
        const float depth = 6f;
        foreach (var side in new[] { -1f, 1f })
            Props.Prop(parent, "Bay side", MeshShape.Box, m.GoalPaint, at + new Vector3(side * width / 2, 0.015f, 0), new Vector3(0.16f, 0.025f, depth));
        Props.Prop(parent, "Bay back", MeshShape.Box, m.GoalPaint, at + new Vector3(0, 0.015f, depth / 2), new Vector3(width, 0.025f, 0.16f));
        for (var i = 0; i < 3; i++)
            Props.Cone(parent, m, at + new Vector3(-2.6f + (i * 2.6f), 0, (depth / 2) + 1.2f));
    }

    private static void DriftCircle(SceneObject parent, MaterialCatalogue m)
    {
        const int marks = 40;
        for (var i = 0; i < marks; i++)
        {
            // Steps of 9 degrees put the marks about 2.5 apart along the ring, so dashes 2.2 long
            // leave small gaps.
            var a = i * MathF.Tau / marks;
            var at = s_driftCentre + new Vector3(MathF.Sin(a) * DriftRadius, 0.012f, MathF.Cos(a) * DriftRadius);
            var dash = Props.Prop(parent, "Drift ring", MeshShape.Box, i % 2 == 0 ? m.Paint : m.GoalPaint, at, new Vector3(0.25f, 0.02f, 2.2f));
            // A dash is long on its z axis, so the extra 90 degrees lays it along the ring instead
            // of pointing outwards: at angle 0 it sits due +z and runs along x.
            dash.Transform.LocalEulerAngles = new Vector3(0, (a * 180f / MathF.PI) + 90f, 0);
        }
        Props.Cone(parent, m, s_driftCentre);
    }

    private static void BuildHud(Engine engine, SceneObject car)
    {
        var canvas = UiKit.Canvas(engine, "Hud", sortOrder: 2);
        var hud = canvas.SafeArea("HudArea", 22);
        var controller = car.GetComponent<VehicleController>()!;
        var settings = VehicleSettings.Of(engine);

        var gauge = UiKit.Panel(hud, "Gauge", Placement.At(Anchor.Bottom, 250, 96)).GameObject.Padded(new Insets(18, 6, 18, 8));
        var speed = UiKit.Label(gauge, "Speed", "0", 48, Placement.At(Anchor.TopLeft, 130, 60), TextAlignment.Right);
        UiKit.Label(gauge, "Unit", "km/h", 20, Placement.At(Anchor.TopLeft, 80, 30).Inset(136, 24), TextAlignment.Left, bold: false);
        var gear = UiKit.Label(gauge, "Gear", "1", 22, Placement.Band(Anchor.Bottom, 28), bold: false);
        var drift = UiKit.Label(hud, "DriftFlag", "DRIFT!", 44, Placement.At(Anchor.Top, 300, 60).Inset(0, 68));
        drift.Color = UiColors.Amber;

        var corner = hud.Column("Choices", Placement.At(Anchor.TopRight, 230, 140), 12, LayoutAlign.Start);
        var methodLabel = UiKit.LabelOf(UiKit.Button(corner, "ControlButton", "Buttons", UiIcon.Settings, Placement.Sized(230, 64),
            () => settings.MobileInput = (MobileInputMethod)(((int)settings.MobileInput + 1) % 4)))!;
        // Captured by both the button and the refresh below, so the label follows each press.
        var handling = 0;
        var handlingLabel = UiKit.LabelOf(UiKit.Button(corner, "HandlingButton", "Stock", UiIcon.Car, Placement.Sized(230, 64), () =>
        {
            handling = (handling + 1) % s_handlings.Length;
            // Stock's -1 switches the override off, and Max then stores 0 so that no negative
            // preset is kept. One press from Stock gives Grippy: override on, preset 1.
            settings.OverrideBehaviour = s_handlings[handling].Preset >= 0;
            settings.BehaviourPreset = Math.Max(0, s_handlings[handling].Preset);
        }))!;

        // Sits on the canvas and not on the drift label, because the refresh hides that label and
        // must keep running to show it again.
        canvas.AddComponent<HudUpdater>().Refresh = () =>
        {
            speed.Text = $"{controller.Speed:0}";
            gear.Text = controller.Gear < 0 ? "Reverse" : $"Gear {controller.Gear}  ·  {controller.EngineRPM:0} rpm";
            drift.GameObject.SetActive(controller.IsDrifting);
            methodLabel.Text = s_methodNames[(int)settings.MobileInput];
            handlingLabel.Text = s_handlings[handling].Label;
        };
    }

    /// <summary>Rewrites the HUD from the car every frame.</summary>
    private sealed class HudUpdater : Component
    {
        public Action? Refresh;

        protected override void Update() => Refresh?.Invoke();
    }
}
