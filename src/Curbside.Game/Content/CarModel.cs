namespace Curbside.Game.Content;

/// <summary>One vehicle of the catalogue: its shape, its mechanics and what the garage shows.</summary>
public sealed record CarModel
{
    public required string Name { get; init; }

    public required string Kind { get; init; }

    public int Price { get; init; }

    // Shape, metres. Heights are above the ground; stations are fractions of the length from the rear.
    public BodyStyle Style { get; init; } = BodyStyle.Hatchback;
    public float Length { get; init; } = 4.0f;
    public float Width { get; init; } = 1.75f;

    /// <summary>Top of the roof.</summary>
    public float Height { get; init; } = 1.45f;

    /// <summary>Bottom of the bumpers and sills.</summary>
    public float RideHeight { get; init; } = 0.24f;

    /// <summary>Top of the front face, where the bonnet begins.</summary>
    public float NoseHeight { get; init; } = 0.68f;

    /// <summary>The window line: the bonnet's height at the windscreen and the foot of the side windows.</summary>
    public float BeltHeight { get; init; } = 0.92f;

    /// <summary>Top of the rear face: the boot lid, the hatch's lip or the pickup's tailgate.</summary>
    public float TailHeight { get; init; } = 0.95f;

    /// <summary>Foot and head of the windscreen.</summary>
    public float Cowl { get; init; } = 0.66f;
    public float ScreenTop { get; init; } = 0.47f;

    /// <summary>Head and foot of the rear window.</summary>
    public float RoofEnd { get; init; } = 0.1f;
    public float RearGlassFoot { get; init; } = 0.04f;

    /// <summary>The pillar between the front and rear side windows.</summary>
    public float BPillar { get; init; } = 0.4f;

    /// <summary>How far the cabin's sides stand in from the body's.</summary>
    public float Tumblehome { get; init; } = 0.11f;

    public float WheelRadius { get; init; } = 0.31f;
    public float Wheelbase { get; init; } = 2.5f;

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
