using System.Numerics;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// The push of all four tyres on the car in one step: each axle's forces from <see cref="TyreModel"/>,
/// summed into one force and one torque about the centre of mass. The foot brake bites mostly at the
/// front; the handbrake locks the rear, which then slides on less grip and has none left for cornering.
/// </summary>
/// <param name="Force">Sum of the axle forces (N, flat).</param>
/// <param name="Torque">Turning moment about the centre of mass (N·m, positive turning right).</param>
/// <param name="Front">The front axle's forces along and across its steered wheels.</param>
/// <param name="Rear">The rear axle's forces along and across the car.</param>
public readonly record struct TyreForces(Vector3 Force, float Torque, TyreModel.AxleForces Front, TyreModel.AxleForces Rear)
{
    private const float FrontBrakeShare = 0.65f;
    private const float RearBrakeShare = 0.35f;

    /// <param name="motion">The car's motion and wheel angle.</param>
    /// <param name="geometry">Where the axles sit.</param>
    /// <param name="loads">Weight on each axle.</param>
    /// <param name="handling">Grip and slip of the tyres.</param>
    /// <param name="demand">Drive and brakes.</param>
    /// <param name="rollingResistance">Rolling resistance coefficient of the tyres.</param>
    /// <param name="dt">Step length (s).</param>
    /// <param name="roadGrip">Share of the tyres' grip the road surface gives (1 on a dry road).</param>
    public static TyreForces Of(ChassisMotion motion, VehicleGeometry geometry, AxleLoads loads, HandlingPreset handling,
        WheelDemand demand, float rollingResistance, float dt, float roadGrip = 1f)
    {
        var forward = motion.Forward;
        var right = motion.Right;
        var velocity = motion.Velocity;
        var toFront = geometry.ToFrontAxle;
        var toRear = geometry.ToRearAxle;

        var cos = MathF.Cos(motion.SteerAngle);
        var sin = MathF.Sin(motion.SteerAngle);
        var frontForward = (forward * cos) + (right * sin);
        var frontRight = (right * cos) - (forward * sin);

        // Point velocities from the body's motion: v + ω × r, with ω about +Y.
        var frontVelocity = velocity + (right * (motion.YawRate * toFront));
        var rearVelocity = velocity - (right * (motion.YawRate * toRear));
        var frontLong = Vector3.Dot(frontVelocity, frontForward);
        var rearLong = Vector3.Dot(rearVelocity, forward);

        var driveForce = demand.DriveForce;
        var (frontDrive, rearDrive) = demand.DrivenWheels switch
        {
            DrivenWheels.Front => (driveForce, 0f),
            DrivenWheels.Rear => (0f, driveForce),
            _ => (driveForce * 0.4f, driveForce * 0.6f),
        };
        frontDrive = Traction(frontDrive, handling.FrontGrip * loads.Front, handling.TractionShare);
        rearDrive = Traction(rearDrive, handling.RearGrip * loads.Rear, handling.TractionShare);
        var brakeForce = demand.BrakeForce;
        var rearGrip = handling.RearGrip * roadGrip;
        var rearBrake = brakeForce * RearBrakeShare;
        if (demand.Handbrake)
        {
            rearGrip *= handling.HandbrakeGrip;
            rearBrake += rearGrip * loads.Rear;
        }
        var frontRequest = frontDrive
            + TyreModel.Resist(frontLong, (brakeForce * FrontBrakeShare) + (rollingResistance * loads.Front), loads.FrontMass, dt);
        var rearRequest = rearDrive
            + TyreModel.Resist(rearLong, rearBrake + (rollingResistance * loads.Rear), loads.RearMass, dt);

        var slipPeak = handling.SlipPeakDegrees * MathF.PI / 180f;
        var front = TyreModel.Solve(frontLong, Vector3.Dot(frontVelocity, frontRight), loads.Front, handling.FrontGrip * roadGrip,
            slipPeak, loads.FrontMass, frontRequest, dt);
        var rear = TyreModel.Solve(rearLong, Vector3.Dot(rearVelocity, right), loads.Rear, rearGrip,
            slipPeak, loads.RearMass, rearRequest, dt);

        var frontForce = (frontForward * front.Longitudinal) + (frontRight * front.Lateral);
        var rearForce = (forward * rear.Longitudinal) + (right * rear.Lateral);
        var torque = (toFront * Vector3.Cross(forward, frontForce).Y) - (toRear * Vector3.Cross(forward, rearForce).Y);
        return new TyreForces(frontForce + rearForce, torque, front, rear);
    }

    /// <summary>The engine's push on an axle, held within the share of its grip the handling lets it use (all of it at 1).</summary>
    private static float Traction(float drive, float grip, float share) =>
        share >= 1f ? drive : Math.Clamp(drive, -share * grip, share * grip);
}
