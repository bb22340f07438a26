using Curbside.Platform.Vehicles;

namespace Curbside.Game.Content;

/// <summary>One vehicle of the catalogue: its shape, its mechanics and what the garage shows.</summary>
public sealed record CarModel
{
    public required string Name { get; init; }

    public required string Kind { get; init; }

    public int Price { get; init; }

    // Shape, metres.
    public float Length { get; init; } = 4.0f;
    public float Width { get; init; } = 1.75f;
    public float BodyHeight { get; init; } = 0.62f;
    public float CabinHeight { get; init; } = 0.55f;

    /// <summary>Where the cabin sits and how long it is, as fractions of the length from the rear.</summary>
    public float CabinStart { get; init; } = 0.2f;
    public float CabinEnd { get; init; } = 0.72f;

    /// <summary>How much the windscreen and rear window lean, as fractions of the cabin length.</summary>
    public float WindscreenSlope { get; init; } = 0.25f;
    public float RearSlope { get; init; } = 0.12f;

    public float HoodDrop { get; init; } = 0.08f;
    public float WheelRadius { get; init; } = 0.31f;
    public float Wheelbase { get; init; } = 2.5f;
    public float RideHeight { get; init; } = 0.18f;
    public bool OpenBed { get; init; }
    public bool Spoiler { get; init; }

    // Mechanics.
    public float Mass { get; init; } = 1150f;
    public float MaxTorque { get; init; } = 150f;
    public float PeakTorqueRpm { get; init; } = 4200f;
    public float FinalDrive { get; init; } = 3.9f;
    public float[] Gears { get; init; } = [3.6f, 2.1f, 1.45f, 1.1f, 0.87f];
    public float ShiftUpRpm { get; init; } = 6000f;
    public float ShiftDownRpm { get; init; } = 2600f;
    public float Redline { get; init; } = 6800f;
    public float TopSpeed { get; init; } = 175f;
    public float Drag { get; init; } = 0.42f;
    public float FrontWeight { get; init; } = 0.6f;
    public DrivenWheels Drive { get; init; } = DrivenWheels.Front;
    public float BrakeDeceleration { get; init; } = 10.5f;
    public HandlingPreset Handling { get; init; } = HandlingPreset.Balanced;

    /// <summary>Garage stats, 0..1, measured from how the car drives (see the catalogue tests).</summary>
    public float StatSpeed { get; init; }
    public float StatAcceleration { get; init; }
    public float StatHandling { get; init; }
    public float StatBraking { get; init; }
}
