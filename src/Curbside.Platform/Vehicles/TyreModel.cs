namespace Curbside.Platform.Vehicles;

/// <summary>
/// Forces of one axle's tyres on the road. Lateral grip follows a saturating curve of the slip
/// angle, never more than what would stop the sideways motion within the step (so it is stable
/// at walking pace), and both directions share one friction circle: a wheel that spins or locks
/// has less left for cornering, which is what makes power oversteer and handbrake turns work.
/// </summary>
public static class TyreModel
{
    public readonly record struct AxleForces(float Longitudinal, float Lateral, float SlipAngle);

    /// <param name="longitudinalSpeed">Speed along the wheel (m/s).</param>
    /// <param name="lateralSpeed">Speed across the wheel (m/s).</param>
    /// <param name="load">Normal load on the axle (N).</param>
    /// <param name="grip">Friction coefficient.</param>
    /// <param name="slipPeak">Slip angle (radians) of peak grip.</param>
    /// <param name="axleMass">Share of the car's mass carried by the axle (kg).</param>
    /// <param name="requestedLongitudinal">Drive minus brake force asked of the axle (N).</param>
    /// <param name="dt">Step length (s).</param>
    public static AxleForces Solve(
        float longitudinalSpeed, float lateralSpeed, float load, float grip, float slipPeak,
        float axleMass, float requestedLongitudinal, float dt)
    {
        var maxForce = Math.Max(grip * load, 0);
        var slip = MathF.Atan2(lateralSpeed, Math.Max(MathF.Abs(longitudinalSpeed), 0.5f));

        var longitudinal = Math.Clamp(requestedLongitudinal, -maxForce, maxForce);

        var curve = -maxForce * MathF.Tanh(slip / Math.Max(slipPeak, 0.01f));
        var stopSideways = -lateralSpeed * axleMass / dt;
        var lateral = MathF.Abs(curve) < MathF.Abs(stopSideways) ? curve : stopSideways;

        var left = MathF.Sqrt(Math.Max((maxForce * maxForce) - (longitudinal * longitudinal), 0));
        lateral = Math.Clamp(lateral, -left, left);
        return new AxleForces(longitudinal, lateral, slip);
    }

    /// <summary>A braking force that never pushes the wheel backwards past a stop.</summary>
    public static float Resist(float speed, float force, float axleMass, float dt)
    {
        if (force <= 0)
            return 0;
        var stop = MathF.Abs(speed) * axleMass / dt;
        return -MathF.Sign(speed) * Math.Min(force, stop);
    }
}
