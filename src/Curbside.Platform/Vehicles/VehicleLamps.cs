using Curbside.Platform.Audio;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// Lights the car's lamps from its state: brake and reverse lamps, blinking indicators with the
/// relay tick, and headlights. Each lamp group is a material of its own on this car.
/// </summary>
public sealed class VehicleLamps : Component
{
    private const double BlinkPeriod = 0.8;
    private static readonly Lazy<AudioClip> s_tick = new(Synth.Tick);

    public Material? BrakeLamps;
    public Material? ReverseLamps;
    public Material? LeftIndicators;
    public Material? RightIndicators;
    public Material? Headlights;

    public Color BrakeGlow = Color.FromHex("#ff2a1f");
    public Color ReverseGlow = Color.FromHex("#f4f1e8");
    public Color IndicatorGlow = Color.FromHex("#ffae1a");
    public Color HeadlightGlow = Color.FromHex("#fff6d8");

    private VehicleController? _car;
    private AudioSource? _tick;
    private bool _blinkWasOn;

    /// <summary>True while the indicators are in the lit half of their blink.</summary>
    public bool BlinkOn { get; private set; }

    protected internal override void Awake()
    {
        _car = GetComponent<VehicleController>();
        _tick = AudioSource.OnChild(GameObject, "IndicatorSound", s_tick.Value);
        _tick.Volume = 0.5f;
    }

    protected internal override void Update()
    {
        if (_car is null)
            return;
        var indicators = _car.Indicators;
        BlinkOn = indicators != IndicatorState.Off && Time.RealTime % BlinkPeriod < BlinkPeriod / 2;
        if (BlinkOn && !_blinkWasOn)
            _tick?.Play();
        _blinkWasOn = BlinkOn;

        Light(BrakeLamps, BrakeGlow, _car.IsBraking || _car.BrakeInput > 0.05f);
        Light(ReverseLamps, ReverseGlow, _car.IsReversing && _car.Input.Drive < -0.05f);
        Light(LeftIndicators, IndicatorGlow, BlinkOn && indicators is IndicatorState.Left or IndicatorState.Both);
        Light(RightIndicators, IndicatorGlow, BlinkOn && indicators is IndicatorState.Right or IndicatorState.Both);
        Light(Headlights, HeadlightGlow, _car.HeadlightsOn);
    }

    private static void Light(Material? lamp, Color glow, bool on)
    {
        if (lamp is not null)
            lamp.Emission = on ? glow : Color.Black;
    }
}
