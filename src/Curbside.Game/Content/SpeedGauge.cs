namespace Curbside.Game.Content;

/// <summary>
/// The speed dial every level's HUD carries: a ring that fills clockwise from the bottom with speed,
/// and the figure in km/h. It stands on the right edge between the view button above and the pedals
/// below, so it covers neither, and the bottom corners stay free when the pads are hidden.
/// </summary>
public static class SpeedGauge
{
    public const string ObjectName = "Speedometer";

    /// <summary>The dial's side, in reference pixels.</summary>
    public const float Size = 150;

    public static Speedometer Build(SceneObject hud, FollowCamera? camera)
    {
        var holder = hud.Node(ObjectName, Placement.At(Anchor.BottomRight, Size, Size).Inset(0, 220));
        var meter = holder.AddComponent<Speedometer>();
        meter.Camera = camera;
        var dial = holder.Node("Dial", Placement.Fill());
        var back = dial.Add<Image>("DialBack", Placement.Fill());
        back.Color = UiColors.Panel;
        back.CornerRadius = Size / 2;
        back.RaycastTarget = false;
        var picture = GaugeRing.Make(128, 0.14f);
        var track = dial.Add<Image>("SpeedTrack", Placement.Fill(9));
        track.Picture = picture;
        track.Color = UiColors.DeepNavy;
        track.RaycastTarget = false;
        var ring = dial.Add<Image>("SpeedRing", Placement.Fill(9));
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
        meter.Reading = UiKit.Label(dial, "SpeedReading", "0", 40, Placement.Center(110, 50).Offset(0, -9));
        UiKit.Label(dial, "SpeedUnit", "km/h", 17, Placement.Center(110, 24).Offset(0, 27), bold: false);
        meter.Dial = dial;
        return meter;
    }
}
