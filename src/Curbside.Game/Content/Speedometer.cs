namespace Curbside.Game.Content;

/// <summary>
/// The speed gauge: while the car the chase camera follows is on the road it shows the dial, points its
/// <see cref="FillImage"/> at the car's speed over the dial's range and writes the figure. Given its two
/// places, it stands in <see cref="Corner"/> and moves <see cref="Aside"/> while the on-screen pads show.
/// </summary>
public sealed class Speedometer : Component
{
    /// <summary>km/h at a full dial.</summary>
    public float FullScale = 120f;

    /// <summary>The chase camera: the dial reads the car it follows, the player's or an autopilot's.</summary>
    public FollowCamera? Camera;

    public FillImage? Gauge;
    public TextLabel? Reading;
    public SceneObject? Dial;

    public Placement? Corner;

    public Placement? Aside;

    private int _shown = -1;
    private Placement? _at;

    protected override void Update()
    {
        var place = VehicleSettings.Of(Engine).PadsShown ? Aside : Corner;
        if (place is { } at && at != _at && GameObject.GetComponent<UiRect>() is { } rect)
        {
            rect.Place(at);
            _at = at;
        }
        var car = Camera?.CurrentTarget?.GameObject.GetComponent<VehicleController>();
        var driving = car is { IsActiveAndEnabled: true };
        if (Dial is not null && Dial.ActiveSelf != driving)
            Dial.SetActive(driving);
        if (!driving)
            return;
        var speed = car!.Speed;
        Gauge?.SetFillAmount(speed / FullScale);
        var whole = (int)MathF.Round(speed);
        if (whole == _shown || Reading is null)
            return;
        _shown = whole;
        Reading.SetNumber(whole);
    }
}
