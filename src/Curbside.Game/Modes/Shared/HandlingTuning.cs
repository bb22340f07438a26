namespace Curbside.Game.Modes.Shared;

/// <summary>Drivetrain figures a mode writes over the car's own into the player's controller at level start.</summary>
public sealed record HandlingTuning(
    float FinalDriveRatio,
    float MaxEngineTorque,
    float MaxEngineTorqueAtRPM,
    float GearShiftUpRPM,
    float GearShiftDownRPM,
    float MaxSpeed)
{
    /// <summary>Every car pulls the same and tops out at 50: bays are won at a crawl, not by the car.</summary>
    public static HandlingTuning Parking { get; } = new(0.6f, 500f, 3000f, 3000f, 1500f, 50f);

    public void ApplyTo(VehicleController controller)
    {
        controller.FinalDriveRatio = FinalDriveRatio;
        controller.MaxEngineTorque = MaxEngineTorque;
        controller.MaxEngineTorqueAtRPM = MaxEngineTorqueAtRPM;
        controller.GearShiftUpRPM = GearShiftUpRPM;
        controller.GearShiftDownRPM = GearShiftDownRPM;
        controller.MaxSpeed = MaxSpeed;
    }
}
