using Curbside.Game.Content;

namespace Curbside.Game.Coach;

/// <summary>The coach's pieces of a level's screens: the grade on the complete panel, the sensor bar, the top-down view's button.</summary>
public static class CoachHud
{
    /// <summary>The room the view button takes in the top-right row.</summary>
    public const float ViewButtonWidth = 150f;

    private const float PanelStar = 40f;

    /// <summary>The last park's stars and a line saying how far off it was, added to a complete panel's info column.</summary>
    public static GradeStars GradeRow(SceneObject info)
    {
        var node = info.Column("Grade", Placement.Sized(620, PanelStar + 32), 4);
        var grade = node.AddComponent<GradeStars>();
        grade.Row = StarRow.Build(node, "GradeStar", Placement.Sized(620, PanelStar), PanelStar, 10);
        grade.Note = UiKit.Label(node, "GradeNote", "", 22, Placement.Sized(620, 28), bold: false);
        return grade;
    }

    /// <summary>The parking sensors and their bar, under the level card in the top-left corner; the bar shows only while something is near.</summary>
    public static ParkingSensors SensorBar(SceneObject hud)
    {
        var node = hud.Node("ParkingSensors", Placement.At(Anchor.TopLeft, 380, 48).Inset(0, 104));
        var sensors = node.AddComponent<ParkingSensors>();
        var beeper = node.AddComponent<AudioSource>();
        beeper.Clip = SoundBank.SensorBeep;
        sensors.Beeper = beeper;
        var bar = UiKit.Panel(node, "SensorBar", Placement.Fill()).GameObject;
        UiKit.Label(bar, "SensorTitle", "Sensor", 18, Placement.At(Anchor.Left, 80, 40).Inset(14, 0), TextAlignment.Left, bold: false);
        var track = UiKit.Icon(bar, "SensorTrack", UiIcon.None, Placement.At(Anchor.Left, 180, 16).Inset(94, 0), Color.FromHex("#0b1118"));
        track.CornerRadius = 8;
        var fill = UiKit.Icon(bar, "SensorFill", UiIcon.None, Placement.At(Anchor.Left, 180, 16).Inset(94, 0), UiColors.Success);
        fill.CornerRadius = 8;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        sensors.Fill = fill;
        sensors.Reading = UiKit.Label(bar, "SensorReading", "", 22, Placement.At(Anchor.Right, 90, 40).Inset(12, 0), TextAlignment.Right);
        sensors.Bar = bar;
        bar.SetActive(false);
        return sensors;
    }

    /// <summary>
    /// Gives the chase camera its view from above and puts its button apart from the HUD's top-right
    /// buttons, on the right edge above the pedals: beside those buttons the row would reach the
    /// level card at a large UI scale.
    /// </summary>
    public static TopDownView ViewButton(SceneObject hud, FollowCamera chase)
    {
        var view = chase.GameObject.AddComponent<TopDownView>();
        var button = UiKit.Button(hud, "TopDownButton", TopDownView.UpText, UiIcon.None, Placement.At(Anchor.Right, ViewButtonWidth, 56).Offset(0, -90), view.Toggle);
        view.Label = UiKit.LabelOf(button);
        return view;
    }
}
