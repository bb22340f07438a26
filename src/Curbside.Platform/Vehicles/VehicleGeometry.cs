using System.Numerics;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// Where a car's axles sit and how far its front wheels turn: the one description of the car's
/// steering that the tyre model and every driver (the autopilots, traffic) work from. Angles are in
/// radians, lengths in metres, speeds in m/s; curvature is positive turning right.
/// </summary>
public readonly struct VehicleGeometry
{
    private readonly float _maxSteerAngle;
    private readonly float _steerFalloffSpeed;

    /// <param name="wheelbase">Distance between the axles.</param>
    /// <param name="frontWeight">Share of the weight on the front axle; the centre of mass sits that far back from the front.</param>
    /// <param name="maxSteerDegrees">Steering lock at a standstill.</param>
    /// <param name="steerFalloffSpeed">Speed at which the lock has narrowed to half.</param>
    public VehicleGeometry(float wheelbase, float frontWeight, float maxSteerDegrees, float steerFalloffSpeed)
    {
        Wheelbase = Math.Max(wheelbase, 0.5f);
        FrontShare = Math.Clamp(frontWeight, 0.1f, 0.9f);
        _maxSteerAngle = maxSteerDegrees * MathF.PI / 180f;
        _steerFalloffSpeed = Math.Max(steerFalloffSpeed, 0.1f);
    }

    public VehicleGeometry(float wheelbase, float frontWeight, HandlingPreset handling)
        : this(wheelbase, frontWeight, handling.MaxSteerAngle, handling.SteerFalloffSpeed)
    {
    }

    public float Wheelbase { get; }

    /// <summary>Share of the weight on the front axle.</summary>
    public float FrontShare { get; }

    /// <summary>From the centre of mass forward to the front axle.</summary>
    public float ToFrontAxle => Wheelbase * (1 - FrontShare);

    /// <summary>From the centre of mass back to the rear axle.</summary>
    public float ToRearAxle => Wheelbase * FrontShare;

    /// <summary>The middle of the rear axle, about which a car rolling without slip turns.</summary>
    public Vector3 RearAxle(Vector3 centreOfMass, Vector3 forward) => centreOfMass - (forward * ToRearAxle);

    /// <summary>The widest the front wheels turn at this speed: the lock narrows with speed so high speed stays stable.</summary>
    public float SteerLock(float speed) => _maxSteerAngle / (1f + (speed / _steerFalloffSpeed));

    /// <summary>The steer input (−1..1) that turns the wheels to <paramref name="wheelAngle"/> at this speed, as near as the lock allows.</summary>
    public float SteerInputFor(float wheelAngle, float speed) =>
        Math.Clamp(wheelAngle / Math.Max(SteerLock(speed), 0.01f), -1f, 1f);

    /// <summary>The wheel angle that rolls the rear axle along an arc of this curvature (1/m).</summary>
    public float WheelAngleFor(float curvature) => MathF.Atan(Wheelbase * curvature);

    /// <summary>The curvature (1/m) of the rear axle's arc with the wheels at <paramref name="wheelAngle"/>, without tyre slip.</summary>
    public float CurvatureAt(float wheelAngle) => MathF.Tan(wheelAngle) / Wheelbase;

    /// <summary>Radius of the tightest circle the centre of mass rolls on at this speed, without tyre slip.</summary>
    public float TurningRadius(float speed)
    {
        var rearAxle = 1f / CurvatureAt(SteerLock(speed));
        return MathF.Sqrt((rearAxle * rearAxle) + (ToRearAxle * ToRearAxle));
    }
}
