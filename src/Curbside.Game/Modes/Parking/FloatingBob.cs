using Curbside.Game.Content;

namespace Curbside.Game.Modes.Parking;

/// <summary>Bobs its object up and down (and optionally turns it), so route arrows and the goal beacon catch the eye.</summary>
public sealed class FloatingBob : Component
{
    public float Amplitude = 0.15f;
    public float Period = 1.6f;

    /// <summary>Degrees per second about the vertical axis; 0 keeps the heading.</summary>
    public float Spin;

    /// <summary>Offsets the phase so neighbouring arrows bob in a wave.</summary>
    public float Phase;

    private Vector3 _rest;
    private Quaternion _restRotation;
    private double _time;

    protected override void Awake()
    {
        _rest = Transform.LocalPosition;
        _restRotation = Transform.LocalRotation;
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        Transform.LocalPosition = _rest + new Vector3(0f, Amplitude * Wave.At(_time, Period, Phase), 0f);
        if (Spin != 0)
            Transform.LocalRotation = _restRotation * EulerMath.FromYaw((float)(_time * Spin % 360));
    }
}
