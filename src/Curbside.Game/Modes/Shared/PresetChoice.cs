namespace Curbside.Game.Modes.Shared;

/// <summary>The handling preset a mode selects for the run, and whether it overrides every car's own handling.</summary>
public sealed record PresetChoice(int Preset, bool Override)
{
    public static PresetChoice Parking { get; } = new(3, true);

    /// <summary>City driving and the driving school keep each car's own handling.</summary>
    public static PresetChoice OwnHandling { get; } = new(0, false);

    public static PresetChoice Drift { get; } = new(2, true);

    public void Select(VehicleSettings settings)
    {
        settings.BehaviourPreset = Preset;
        settings.OverrideBehaviour = Override;
    }
}
