using Curbside.Game.Content;

namespace Curbside.Game.Modes.Parking;

/// <summary>Breathes its object's scale in and out: the goal's success marker once the car is parked.</summary>
public sealed class MarkerPulse : Component
{
    public float Amount = 0.08f;
    public float Period = 0.9f;

    private Vector3 _rest;
    private double _time;

    protected override void Awake() => _rest = Transform.LocalScale;

    protected override void OnEnable() => _time = 0;

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        var k = 1f + (Amount * Wave.At(_time, Period));
        Transform.LocalScale = new Vector3(_rest.X * k, _rest.Y, _rest.Z * k);
    }
}
