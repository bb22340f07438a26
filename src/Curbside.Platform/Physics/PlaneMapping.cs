using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Curbside.Platform.Physics;

/// <summary>
/// The one place where the 3D world meets the physics plane. World X and Z are physics x and y.
/// An object faces +Z and turns by yaw about +Y, so forward is (sin yaw, 0, cos yaw); in the plane
/// that is the body's local +y turned by the body angle, which makes the angle the negated yaw.
/// Angular speeds and torques about +Y flip sign for the same reason.
/// </summary>
internal static class PlaneMapping
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public static AetherVector2 ToPlane(Vector3 world) => new(world.X, world.Z);

    public static Vector3 ToWorld(AetherVector2 plane, float height) => new(plane.X, height, plane.Y);

    public static float AngleFromYaw(float yawRadians) => -yawRadians;

    public static float YawFromAngle(float angle) => -angle;

    public static float AngularSpeedToPlane(float degreesPerSecond) => -degreesPerSecond * DegreesToRadians;

    public static float AngularSpeedFromPlane(float radiansPerSecond) => -radiansPerSecond / DegreesToRadians;

    public static float TorqueToPlane(float torqueAboutUp) => -torqueAboutUp;

    /// <summary>The heading of a rotation: the angle of its forward axis projected on the ground.</summary>
    public static float YawOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z);
    }

    public static Quaternion YawRotation(float yawRadians) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawRadians);

    /// <summary>The world pose of a transform, split into what physics drives and what it keeps.</summary>
    public static PlanePose PoseOf(Core.Transform transform)
    {
        var position = transform.Position;
        var rotation = transform.Rotation;
        var yaw = YawOf(rotation);
        var tilt = Quaternion.Normalize(Quaternion.Inverse(YawRotation(yaw)) * rotation);
        return new PlanePose(ToPlane(position), AngleFromYaw(yaw), position.Y, tilt);
    }

    /// <summary>The world rotation for a body angle, with the pitch and roll the object had.</summary>
    public static Quaternion RotationOf(float angle, Quaternion tilt) => YawRotation(YawFromAngle(angle)) * tilt;

    /// <summary>A world point seen from a body standing at the given plane position and angle.</summary>
    public static AetherVector2 ToBodySpace(Vector3 worldPoint, AetherVector2 bodyPosition, float bodyAngle)
    {
        var offset = ToPlane(worldPoint) - bodyPosition;
        var (sin, cos) = MathF.SinCos(bodyAngle);
        return new AetherVector2(cos * offset.X + sin * offset.Y, -sin * offset.X + cos * offset.Y);
    }

    /// <summary>Turns a world direction into the body's frame (yaw only; the height part passes through).</summary>
    public static Vector3 ToLocalDirection(Vector3 direction, float bodyAngle) =>
        Vector3.Transform(direction, YawRotation(-YawFromAngle(bodyAngle)));

    public static Vector3 ToWorldDirection(Vector3 direction, float bodyAngle) =>
        Vector3.Transform(direction, YawRotation(YawFromAngle(bodyAngle)));

    public static Vector3 DirectionToWorld(AetherVector2 plane) => new(plane.X, 0f, plane.Y);
}
