namespace Curbside.Platform.Vehicles;

/// <summary>What the engine and the brakes ask of the wheels in one step.</summary>
/// <param name="DriveForce">Pull of the engine at the wheels (N, negative in reverse).</param>
/// <param name="DrivenWheels">Which axles the pull goes to.</param>
/// <param name="BrakeForce">Force of the foot brake over both axles (N).</param>
/// <param name="Handbrake">The handbrake locks the rear wheels.</param>
public readonly record struct WheelDemand(float DriveForce, DrivenWheels DrivenWheels, float BrakeForce, bool Handbrake);
