using Curbside.Platform.Audio;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// Lights the car's lamps from its state: brake and reverse lamps, blinking indicators with the
/// relay tick, and headlights, which also light the tail lamps dimly and throw a pool on the road.
/// Each lamp group is a material of its own on this car; a halo material beside a group glows with it.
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

    public Material? HeadlightHalo;
    public Material? BrakeHalo;
    public Material? LeftHalo;
    public Material? RightHalo;

    /// <summary>The light on the road ahead, shown while the headlights are on.</summary>
    public SceneObject? HeadlightPool;

    public Color BrakeGlow = Color.FromHex("#ff2a1f");
    public Color ReverseGlow = Color.FromHex("#f4f1e8");
    public Color IndicatorGlow = Color.FromHex("#ffae1a");
    public Color HeadlightGlow = Color.FromHex("#fff6d8");

    /// <summary>The tail lamps while only the headlights are on.</summary>
    public Color TailGlow = Color.FromHex("#a0140c");

    /// <summary>How strongly a halo shows its lamp's glow (its alpha).</summary>
    public float HaloStrength = 0.9f;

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

        var braking = _car.IsBraking || _car.BrakeInput > 0.05f;
        var headlights = _car.HeadlightsOn;
        Light(BrakeLamps, BrakeHalo, braking ? BrakeGlow : headlights ? TailGlow : Color.Black);
        Light(ReverseLamps, null, _car.IsReversing && _car.Input.Drive < -0.05f ? ReverseGlow : Color.Black);
        Light(LeftIndicators, LeftHalo, BlinkOn && indicators is IndicatorState.Left or IndicatorState.Both ? IndicatorGlow : Color.Black);
        Light(RightIndicators, RightHalo, BlinkOn && indicators is IndicatorState.Right or IndicatorState.Both ? IndicatorGlow : Color.Black);
        Light(Headlights, HeadlightHalo, headlights ? HeadlightGlow : Color.Black);
        if (HeadlightPool is { } pool && pool.ActiveSelf != headlights)
            pool.SetActive(headlights);
    }

    /// <summary>Black is off: the lens shows its own colour and the halo vanishes.</summary>
    private void Light(Material? lamp, Material? halo, Color glow)
    {
        lamp?.Emission = glow;
        halo?.Color = glow == Color.Black ? Color.Clear : glow.WithAlpha(HaloStrength);
    }
}
