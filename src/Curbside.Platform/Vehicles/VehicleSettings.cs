using Curbside.Platform.Core;

namespace Curbside.Platform.Vehicles;

/// <summary>Run-wide vehicle settings: the handling presets with their override switch and the on-screen control method.</summary>
public sealed class VehicleSettings
{
    private int _preset;

    /// <summary>Indexed from 0: balanced, grippy, drift, parking.</summary>
    public IReadOnlyList<HandlingPreset> Presets { get; } =
        [HandlingPreset.Balanced, HandlingPreset.Grippy, HandlingPreset.Drift, HandlingPreset.Parking];

    /// <summary>The selected preset; an index outside the list is clamped into it.</summary>
    public int BehaviourPreset
    {
        get => _preset;
        set => _preset = Math.Clamp(value, 0, Presets.Count - 1);
    }

    /// <summary>On: the selected preset's handling applies to every vehicle. Off: each keeps its own.</summary>
    public bool OverrideBehaviour { get; set; }

    public MobileInputMethod MobileInput { get; set; } = MobileInputMethod.Buttons;

    public OnScreenPads Pads { get; set; } = OnScreenPads.Auto;

    /// <summary>Under <see cref="OnScreenPads.Auto"/>: the mouse or touch drove last, not keys or a gamepad. Kept for the run, so a new level starts as the last one ended.</summary>
    public bool PointerDrives { get; set; } = true;

    /// <summary>Whether the on-screen control is shown now.</summary>
    public bool PadsShown => Pads == OnScreenPads.Auto && PointerDrives;

    /// <summary>A press of the throttle (or handbrake) switches it on, the next one off, instead of holding it.</summary>
    public bool ToggleThrottle { get; set; }

    public bool ToggleHandbrake { get; set; }

    public HandlingPreset SelectedPreset => Presets[_preset];

    /// <summary>The settings of the current run.</summary>
    public static VehicleSettings Current => Engine.Current.RunValue<VehicleSettings>();

    public static VehicleSettings Of(Engine engine) => engine.RunValue<VehicleSettings>();
}
