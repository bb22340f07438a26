using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Coach;

/// <summary>
/// The parking level car's sensors: each physics step rays go out from its four corners (ahead or
/// behind, sideways and on the diagonal) to the nearest solid thing; the bar shows how close it is
/// and the beeper quickens as it nears. Silent while the car is fast, far from anything or stopped
/// for good (parked, failed). Measures and beeps without allocating.
/// </summary>
public sealed class ParkingSensors : Component
{
    /// <summary>Rays start this far inside the car's box, so they never start on its own edge.</summary>
    private const float Inset = 0.05f;

    private static readonly string[] s_labels = [.. Enumerable.Range(0, (int)(SensorBeeps.Range * 10) + 1)
        .Select(d => (d / 10f).ToString("0.0", CultureInfo.InvariantCulture) + " m")];

    private static readonly Color s_near = Color.FromHex("#e74c3c");
    private static readonly Color s_mid = UiColors.Amber;
    private static readonly Color s_far = UiColors.Success;

    public SceneObject? Bar;
    public Image? Fill;
    public TextLabel? Reading;
    public AudioSource? Beeper;

    private VehicleController? _car;
    private BoxCollider? _box;
    private PhysicsBody? _body;
    private readonly Ray[] _rays = new Ray[12];
    private readonly RaycastHit?[] _hits = new RaycastHit?[12];
    private float _sinceBeep = float.PositiveInfinity;
    private int _shownLabel = -1;

    /// <summary>Metres from the nearest corner to the nearest obstacle; infinity when none is in range.</summary>
    public float Distance { get; private set; } = float.PositiveInfinity;

    /// <summary>Beeps sounded since the sensors woke.</summary>
    public int Beeps { get; private set; }

    protected override void FixedUpdate() => Distance = Measure();

    protected override void Update()
    {
        var interval = _car is null || _body is { FreezeAll: true } ? float.PositiveInfinity : SensorBeeps.Interval(Distance, _car.Speed);
        var sensing = float.IsFinite(interval);
        if (Bar is not null && Bar.ActiveSelf != sensing)
            Bar.SetActive(sensing);
        if (!sensing)
        {
            // The first obstacle to come in range is announced at once.
            _sinceBeep = float.PositiveInfinity;
            return;
        }
        Show(Distance);
        _sinceBeep += (float)Time.DeltaTime;
        if (_sinceBeep < interval)
            return;
        _sinceBeep = 0f;
        Beeps++;
        Beeper?.Play();
    }

    private void Show(float distance)
    {
        var closeness = 1f - (distance / SensorBeeps.Range);
        Fill?.FillAmount = closeness;
        Fill?.Color = distance <= SensorBeeps.SteadyTone ? s_near : distance <= SensorBeeps.Range / 2f ? s_mid : s_far;
        var label = Math.Clamp((int)MathF.Round(distance * 10f), 0, s_labels.Length - 1);
        if (label == _shownLabel)
            return;
        _shownLabel = label;
        Reading?.Text = s_labels[label];
    }

    private float Measure()
    {
        // The level's car, whoever drives it: the player's hands or the autopilot.
        var car = GameManager.Instance is { } manager ? SceneArrays.At(manager.Players, manager.PlayerNo) : null;
        if (car != _car?.GameObject)
        {
            _car = car?.GetComponent<VehicleController>();
            _box = car?.GetComponent<BoxCollider>();
            _body = car?.GetComponent<PhysicsBody>();
        }
        if (_car is null || _box is null || !_car.IsActiveAndEnabled)
            return float.PositiveInfinity;
        var transform = _car.Transform;
        var forward = Vector3.Normalize(transform.Forward with { Y = 0f });
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var half = (_box.Size / 2f) - new Vector3(Inset);
        var centre = transform.Position;
        var ray = 0;
        for (var side = -1; side <= 1; side += 2)
        {
            for (var end = -1; end <= 1; end += 2)
            {
                var along = forward * end;
                var across = right * side;
                var corner = centre + (across * half.X) + (along * half.Z);
                _rays[ray++] = new Ray(corner, along);
                _rays[ray++] = new Ray(corner, across);
                _rays[ray++] = new Ray(corner, Vector3.Normalize(along + across));
            }
        }
        // All twelve at once: they share the few shapes near the car.
        Engine.Physics.Raycast(_rays, SensorBeeps.Range + Inset, _hits);
        var nearest = float.PositiveInfinity;
        foreach (var hit in _hits)
        {
            if (hit is { } met && met.Body != _body)
                nearest = MathF.Min(nearest, MathF.Max(0f, met.Distance - Inset));
        }
        return nearest;
    }
}
