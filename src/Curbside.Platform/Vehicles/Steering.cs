namespace Curbside.Platform.Vehicles;

/// <summary>Turns a steer input into the front wheels' angle, with the assist that steers into a slide.</summary>
public static class Steering
{
    private const float AssistMinSpeed = 3f;

    /// <param name="steerInput">The driver's steer, −1..1 (positive right).</param>
    /// <param name="steerLock">The lock at this speed (radians), see <see cref="VehicleGeometry.SteerLock"/>.</param>
    /// <param name="counterSteerAssist">0..1: how much of the rear's slip angle the wheels follow by themselves.</param>
    /// <param name="rearSlip">Slip angle of the rear tyres (radians, positive: the rear steps out to the right).</param>
    /// <param name="speed">Speed over the ground (m/s).</param>
    /// <param name="forwardSpeed">Speed along the heading (m/s); the assist rests while reversing.</param>
    /// <returns>The wheel angle in radians (positive right); the assist may take it a little past the lock.</returns>
    public static float WheelAngle(float steerInput, float steerLock, float counterSteerAssist, float rearSlip, float speed, float forwardSpeed)
    {
        var steer = Math.Clamp(steerInput, -1f, 1f) * steerLock;
        if (speed > AssistMinSpeed && forwardSpeed > 0)
            steer += counterSteerAssist * Math.Clamp(rearSlip, -steerLock * 1.5f, steerLock * 1.5f);
        return Math.Clamp(steer, -steerLock * 1.6f, steerLock * 1.6f);
    }
}
