using Curbside.Game.Content;

namespace Curbside.Game.Modes.Parking;

/// <summary>
/// A short line just above the hint banner saying why the parking rule did what it did: the goal that
/// did not count, the attempt lost on leaving the paved area. It clears itself after a few seconds
/// and never takes a touch, so the controls under it keep working.
/// </summary>
public sealed class RuleNotice : Component
{
    public const double ShowSeconds = 3.5;

    private TextLabel? _label;
    private double _left;

    /// <summary>The text shown, or null while nothing is.</summary>
    public string? Showing => _label is { GameObject.Parent.ActiveSelf: true } ? _label.Text : null;

    public static RuleNotice Create(Engine engine)
    {
        // Under the gameplay panels, so a level-end screen covers a notice still showing.
        var canvas = UiKit.Canvas(engine, "RuleNoticeCanvas", sortOrder: 9);
        var plate = UiKit.Panel(canvas, "RuleNotice", Placement.At(Anchor.Bottom, 620, 56).Inset(0, 88));
        plate.Color = UiColors.Panel.WithAlpha(0.85f);
        plate.RaycastTarget = false;
        var label = UiKit.Label(plate.GameObject, "RuleNoticeText", "", 24, Placement.Center(600, 50));
        label.Color = UiColors.Amber;
        label.RaycastTarget = false;
        plate.GameObject.SetActive(false);
        var notice = canvas.AddComponent<RuleNotice>();
        notice._label = label;
        return notice;
    }

    public void Show(string text)
    {
        if (_label is null)
            return;
        _label.Text = text;
        _label.GameObject.Parent!.SetActive(true);
        _left = ShowSeconds;
    }

    protected override void Update()
    {
        if (_left <= 0 || _label is null)
            return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0)
            _label.GameObject.Parent!.SetActive(false);
    }
}
