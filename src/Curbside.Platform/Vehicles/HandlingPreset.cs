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

    /// <summary>
    /// Share of the driven tyres' grip the engine may use. Below 1 it can never spin them so hard that
    /// nothing is left for cornering, so full throttle in a slide holds the slide instead of spinning the car.
    /// </summary>
    public float TractionShare { get; init; } = 1f;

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

    /// <summary>
    /// Slides that hold on keys (all or nothing) and on a stick. Measured with a player who adds lock
    /// while the slide is shallow and counters when it is deep: with the engine free to take all the
    /// rear grip, full throttle in a slide spun every rear-driven car whatever the grips; with
    /// <see cref="TractionShare"/> at 0.6, four fifths of the grip is always left for cornering and the
    /// slide holds. The rear grips nearly as well as in normal driving (0.95), so letting go ends the
    /// slide, and the handbrake (0.35 of that grip) or power in a turn starts one. The front keeps its
    /// edge (1.1) so the nose goes where it is steered. The assist follows all of the rear's slip (1)
    /// and the lock fades late (40°, half at 36 m/s), so at 90 km/h there is still enough counter-steer
    /// to catch a slide the player lets go of; with less, a released slide at speed swung on into a
    /// spin. The softer peak (9°) and extra pull (1.35) make the break-away progressive and keep the
    /// revs up through a drift.
    /// </summary>
    public static HandlingPreset Drift { get; } = new()
    {
        Name = "Drift",
        FrontGrip = 1.1f,
        RearGrip = 0.95f,
        SlipPeakDegrees = 9f,
        MaxSteerAngle = 40f,
        SteerFalloffSpeed = 36f,
        HandbrakeGrip = 0.35f,
        CounterSteerAssist = 1f,
        TractionShare = 0.6f,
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
