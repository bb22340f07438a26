namespace Curbside.Game.Content;

/// <summary>
/// The speed dial every level's HUD carries: a ring that fills clockwise from the bottom with speed,
/// and the figure in km/h. While keys or a gamepad drive it sits in the bottom-right corner, above
/// the hint banner's strip; while the on-screen pads show, those corners are theirs and it stands at
/// the left edge, between the top-left cards and the steering pads.
/// </summary>
public static class SpeedGauge
{
    public const string ObjectName = "Speedometer";

    /// <summary>The dial's side, in reference pixels.</summary>
    public const float Size = 120;

    public static readonly Placement InTheCorner = Placement.At(Anchor.BottomRight, Size, Size).Inset(0, 96);

    public static readonly Placement BesideThePads = Placement.At(Anchor.Left, Size, Size);

    public static Speedometer Build(SceneObject hud, FollowCamera? camera)
    {
        var holder = hud.Node(ObjectName, InTheCorner);
        var meter = holder.AddComponent<Speedometer>();
        meter.Camera = camera;
        meter.Corner = InTheCorner;
        meter.Aside = BesideThePads;
        var dial = holder.Node("Dial", Placement.Fill());
        var back = dial.Add<Image>("DialBack", Placement.Fill());
        back.Color = UiColors.Panel;
        back.CornerRadius = Size / 2;
        back.RaycastTarget = false;
        var picture = GaugeRing.Make(128, 0.14f);
        var track = dial.Add<Image>("SpeedTrack", Placement.Fill(7));
        track.Picture = picture;
        track.Color = UiColors.DeepNavy;
        track.RaycastTarget = false;
        var ring = dial.Add<Image>("SpeedRing", Placement.Fill(7));
        ring.Picture = picture;
        ring.Color = UiColors.Amber;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Bottom;
        ring.FillAmount = 0;
        ring.RaycastTarget = false;
        var gauge = dial.AddComponent<FillImage>();
        gauge.fillImage = ring;
        gauge.fillSpeed = 2f;
        meter.Gauge = gauge;
        meter.Reading = UiKit.Label(dial, "SpeedReading", "0", 34, Placement.Center(90, 42).Offset(0, -8));
        UiKit.Label(dial, "SpeedUnit", "km/h", 15, Placement.Center(90, 20).Offset(0, 22), bold: false);
        meter.Dial = dial;
        return meter;
    }
}
