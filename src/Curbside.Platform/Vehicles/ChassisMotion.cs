using System.Numerics;

namespace Curbside.Platform.Vehicles;

/// <summary>How the car moves in the ground plane in one step, and where its front wheels point.</summary>
/// <param name="Forward">Unit heading, flat.</param>
/// <param name="Velocity">Velocity of the centre of mass, flat (m/s).</param>
/// <param name="YawRate">Turning rate about +Y (radians/s, positive turning right).</param>
/// <param name="SteerAngle">Front wheel angle (radians, positive right).</param>
public readonly record struct ChassisMotion(Vector3 Forward, Vector3 Velocity, float YawRate, float SteerAngle)
{
    public Vector3 Right => new(Forward.Z, 0, -Forward.X);
}
