using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;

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

    /// <summary>The closest the camera comes when pulled in.</summary>
    public float MinDistance = 3f;

    private float _heading = float.NaN;
    private float _distance;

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
        var distance = ClearDistance(target.Position, Back(_heading));
        _distance += (distance - _distance) * Damp(PositionDamping, dt);
        var desired = ChasePosition(target, _heading, _distance);
        Transform.Position = Vector3.Lerp(Transform.Position, desired, Damp(PositionDamping, dt));
        AimAt(target.Position);
    }

    /// <summary>Jumps straight to the chase position, e.g. when a level starts.</summary>
    public void SnapToTarget()
    {
        if (CurrentTarget is not { } target)
            return;
        _heading = target.EulerAngles.Y;
        _distance = ClearDistance(target.Position, Back(_heading));
        Transform.Position = ChasePosition(target, _heading, _distance);
        AimAt(target.Position);
    }

    /// <summary>
    /// The camera trails its chase point, so through a spin it lags far off the car's heading;
    /// looking along that heading would lose the car, so it looks at the car from where it is.
    /// </summary>
    private void AimAt(Vector3 car)
    {
        var toCar = (car - Transform.Position) with { Y = 0 };
        var distance = toCar.Length();
        var yaw = distance > 0.1f ? MathF.Atan2(toCar.X, toCar.Z) * 180f / MathF.PI : _heading;
        Transform.Rotation = EulerMath.FromEuler(new Vector3(PitchAt(distance), yaw, 0));
    }

    private static Vector3 Back(float heading) => Vector3.Transform(-Vector3.UnitZ, EulerMath.FromYaw(heading));

    private Vector3 ChasePosition(Transform target, float heading, float distance) =>
        target.Position + (Back(heading) * distance) + (Vector3.UnitY * Height);

    /// <summary>Pulled in, the camera tilts down as much more as keeps the car where it was on screen.</summary>
    private float PitchAt(float distance)
    {
        if (distance >= Distance - 0.01f)
            return Pitch;
        static float Down(float h, float d) => MathF.Atan2(h, Math.Max(d, 0.1f)) * 180f / MathF.PI;
        return Pitch + Down(Height, distance) - Down(Height, Distance);
    }

    /// <summary>
    /// How far back the camera can sit without a wall hiding the car: a wall counts when it stands
    /// above the line from the camera down to the car's roof.
    /// </summary>
    private float ClearDistance(Vector3 from, Vector3 back)
    {
        const float roof = 1.2f;
        if (!Engine.Physics.Raycast(from, back, Distance, out var hit) || hit.Collider is not BoxCollider box)
            return Distance;
        var wallTop = box.Size.Y * box.Transform.LossyScale.Y;
        var sightLine = roof + ((Height - roof) * hit.Distance / Distance);
        return wallTop <= sightLine ? Distance : Math.Clamp(hit.Distance - 0.5f, MinDistance, Distance);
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
