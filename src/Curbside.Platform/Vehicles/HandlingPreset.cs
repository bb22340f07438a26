namespace Curbside.Platform.Vehicles;

/// <summary>
/// How a car grips and steers. Each vehicle has its own; a mode can impose one of
/// <see cref="VehicleSettings.Presets"/> on every vehicle with the override switch.
/// </summary>
public sealed record HandlingPreset
{
    public string Name { get; init; } = "Balanced";

    /// <summary>Tyre friction coefficients of the front and rear axle.</summary>
    public float FrontGrip { get; init; } = 1.0f;

    public float RearGrip { get; init; } = 1.0f;

    /// <summary>Slip angle at which a tyre gives most of its grip; larger feels softer and more forgiving.</summary>
    public float SlipPeakDegrees { get; init; } = 6f;

    /// <summary>Steering lock at a standstill.</summary>
    public float MaxSteerAngle { get; init; } = 33f;

    /// <summary>Speed (m/s) at which the lock has narrowed to half, so high speed stays stable.</summary>
    public float SteerFalloffSpeed { get; init; } = 16f;

    /// <summary>Share of the rear grip left while the handbrake locks the rear wheels.</summary>
    public float HandbrakeGrip { get; init; } = 0.45f;

    /// <summary>0..1: how much the car steers into a slide by itself, which makes drifts catchable.</summary>
    public float CounterSteerAssist { get; init; } = 0.2f;

    /// <summary>Scales the engine's pull.</summary>
    public float PowerScale { get; init; } = 1f;

    /// <summary>Top speed this handling allows in km/h; 0 leaves the vehicle's own.</summary>
    public float SpeedLimit { get; init; }

    public static HandlingPreset Balanced { get; } = new();

    public static HandlingPreset Grippy { get; } = new()
    {
        Name = "Grippy",
        FrontGrip = 1.25f,
        RearGrip = 1.3f,
        SlipPeakDegrees = 5f,
        SteerFalloffSpeed = 18f,
        HandbrakeGrip = 0.55f,
        CounterSteerAssist = 0.3f,
    };

    public static HandlingPreset Drift { get; } = new()
    {
        Name = "Drift",
        FrontGrip = 1.1f,
        RearGrip = 0.82f,
        SlipPeakDegrees = 9f,
        MaxSteerAngle = 40f,
        SteerFalloffSpeed = 24f,
        HandbrakeGrip = 0.35f,
        CounterSteerAssist = 0.55f,
        PowerScale = 1.35f,
    };

    public static HandlingPreset Parking { get; } = new()
    {
        Name = "Parking",
        FrontGrip = 1.2f,
        RearGrip = 1.25f,
        SlipPeakDegrees = 5f,
        MaxSteerAngle = 42f,
        SteerFalloffSpeed = 12f,
        HandbrakeGrip = 0.6f,
        CounterSteerAssist = 0f,
        PowerScale = 0.7f,
        SpeedLimit = 40f,
    };
}
