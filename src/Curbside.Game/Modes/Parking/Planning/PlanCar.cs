using Curbside.Game.Content;

namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// The car the planner moves: its box around the middle of its rear axle, grown by a margin for
/// the autopilot's tracking, and the radius it plans its turns at. That radius is the controller's
/// own lock at a manoeuvring speed, widened a little so the wheel is never asked for all it has.
/// </summary>
public sealed record PlanCar(string Kind, float Length, float Width, float ToRearAxle, float TurnRadius, float Margin)
{
    /// <summary>The speed the planner expects turns to be driven at (m/s); the lock narrows above it.</summary>
    public const float TurnSpeed = 2f;

    public static PlanCar For(CarModel model, VehicleGeometry geometry, float margin, float radiusFactor)
    {
        var lockAngle = geometry.SteerLock(TurnSpeed);
        var radius = geometry.Wheelbase / MathF.Tan(lockAngle) * radiusFactor;
        return new PlanCar(model.Kind.ToLowerInvariant(), model.Length, model.Width, geometry.ToRearAxle, radius, margin);
    }

    public float Curvature => 1f / TurnRadius;

    /// <summary>The car's box, margin included, with its rear axle at <paramref name="rear"/>.</summary>
    public Footprint At(PlanPose rear) => At(rear, Margin);

    public Footprint At(PlanPose rear, float margin)
    {
        var (x, z) = rear.Forward;
        return new Footprint(Kind, rear.X + (x * ToRearAxle), rear.Z + (z * ToRearAxle), rear.Heading, (Width / 2f) + margin, (Length / 2f) + margin);
    }

    /// <summary>The rear axle of a car whose box is centred at (<paramref name="x"/>, <paramref name="z"/>).</summary>
    /// <summary>The car's own pose, as a level's start gives it, for its rear axle at <paramref name="rear"/>.</summary>
    public LevelPose PoseOf(PlanPose rear)
    {
        var (x, z) = rear.Forward;
        return new LevelPose(rear.X + (x * ToRearAxle), rear.Z + (z * ToRearAxle), rear.Heading / LevelMath.DegreesToRadians);
    }

    public PlanPose RearOf(float x, float z, float heading)
    {
        var (sin, cos) = MathF.SinCos(heading);
        return new PlanPose(x - (sin * ToRearAxle), z - (cos * ToRearAxle), heading);
    }
}
