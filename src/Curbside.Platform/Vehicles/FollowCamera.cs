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

    /// <summary>Metres the lens keeps from anything solid it would otherwise go through.</summary>
    public float LensRadius = 0.35f;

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
        var wanted = Vector3.Lerp(Transform.Position, ChasePosition(target, _heading), Damp(PositionDamping, dt));
        Transform.Position = InFrontOfWalls(target, wanted);
        AimAt(target.Position);
    }

    /// <summary>Jumps straight to the chase position, e.g. when a level starts.</summary>
    public void SnapToTarget()
    {
        if (CurrentTarget is not { } target)
            return;
        _heading = target.EulerAngles.Y;
        Transform.Position = InFrontOfWalls(target, ChasePosition(target, _heading));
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

    private Vector3 ChasePosition(Transform target, float heading) =>
        target.Position + (Back(heading) * Distance) + (Vector3.UnitY * Height);

    /// <summary>Pulled in, the camera tilts down as much more as keeps the car where it was on screen.</summary>
    private float PitchAt(float distance)
    {
        if (distance >= Distance - 0.01f)
            return Pitch;
        static float Down(float h, float d) => MathF.Atan2(h, Math.Max(d, 0.1f)) * 180f / MathF.PI;
        return Pitch + Down(Height, distance) - Down(Height, Distance);
    }

    /// <summary>
    /// Where the camera may stand on its way from the car to <paramref name="wanted"/>: a fat ray (a
    /// middle line and one each side, a lens radius out) goes from the car towards the spot, and a wall
    /// tall enough to hide the car or take the lens (it stands above the line from the camera down to
    /// the car's roof) stops the camera a lens radius in front of it. The car's own shapes never count.
    /// </summary>
    private Vector3 InFrontOfWalls(Transform target, Vector3 wanted)
    {
        var car = target.Position;
        var away = (wanted - car) with { Y = 0 };
        var length = away.Length();
        if (length < 0.01f)
            return wanted;
        var along = away / length;
        var side = new Vector3(along.Z, 0, -along.X) * LensRadius;
        var height = wanted.Y - car.Y;
        var clear = MathF.Min(FreeRun(car, along, length, height, target),
            MathF.Min(FreeRun(car + side, along, length, height, target), FreeRun(car - side, along, length, height, target)));
        var reach = clear - LensRadius;
        if (reach >= length)
            return wanted;
        var spot = car + (along * MathF.Max(reach, 0f));
        spot.Y = wanted.Y;
        return spot;
    }

    /// <summary>How far along one ray the way is free of walls that count.</summary>
    private float FreeRun(Vector3 from, Vector3 along, float length, float height, Transform target)
    {
        const float roof = 1.2f;
        var reach = length + LensRadius;
        if (!Engine.Physics.Raycast(from, along, reach, out var hit) || hit.Collider is not BoxCollider box)
            return float.MaxValue;
        var ownBody = target.GameObject.GetComponent<PhysicsBody>();
        if (ownBody is not null && hit.Body == ownBody)
            return float.MaxValue;
        var wallTop = box.Size.Y * box.Transform.LossyScale.Y;
        var sightLine = roof + ((height - roof) * hit.Distance / length);
        return wallTop <= sightLine ? float.MaxValue : hit.Distance;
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
