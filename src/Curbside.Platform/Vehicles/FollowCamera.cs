using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// A smooth third-person chase camera behind the active player vehicle (or a set target).
/// Disabled, it stays where it is.
/// </summary>
public sealed class FollowCamera : Component
{
    /// <summary>Metres behind the car.</summary>
    public float Distance = 6.5f;

    /// <summary>Metres above the car.</summary>
    public float Height = 2.6f;

    /// <summary>Degrees the camera looks down.</summary>
    public float Pitch = 12f;

    /// <summary>How quickly the camera catches up (per second); higher is stiffer.</summary>
    public float PositionDamping = 5f;
    public float HeadingDamping = 4f;

    /// <summary>Follows this instead of the active player vehicle when set.</summary>
    public Transform? Target;

    private float _heading = float.NaN;

    public Transform? CurrentTarget => Target ?? PlayerVehicles.Of(Engine).Active?.Transform;

    protected internal override void LateUpdate()
    {
        if (CurrentTarget is not { } target || !target.GameObject.IsAlive)
            return;
        if (float.IsNaN(_heading))
        {
            SnapToTarget();
            return;
        }
        var dt = (float)Time.DeltaTime;
        _heading += DeltaAngle(_heading, target.EulerAngles.Y) * Damp(HeadingDamping, dt);
        var desired = ChasePosition(target, _heading);
        Transform.Position = Vector3.Lerp(Transform.Position, desired, Damp(PositionDamping, dt));
        Transform.Rotation = EulerMath.FromEuler(new Vector3(Pitch, _heading, 0));
    }

    /// <summary>Jumps straight to the chase position, e.g. when a level starts.</summary>
    public void SnapToTarget()
    {
        if (CurrentTarget is not { } target)
            return;
        _heading = target.EulerAngles.Y;
        Transform.Position = ChasePosition(target, _heading);
        Transform.Rotation = EulerMath.FromEuler(new Vector3(Pitch, _heading, 0));
    }

    private Vector3 ChasePosition(Transform target, float heading)
    {
        var back = Vector3.Transform(-Vector3.UnitZ, EulerMath.FromYaw(heading));
        return target.Position + (back * Distance) + (Vector3.UnitY * Height);
    }

    private static float Damp(float rate, float dt) => 1f - MathF.Exp(-rate * dt);

    private static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
            d -= 360f;
        if (d < -180f)
            d += 360f;
        return d;
    }
}
