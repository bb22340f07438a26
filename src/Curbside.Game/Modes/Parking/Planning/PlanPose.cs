namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// A pose of the middle of the car's rear axle on the ground: position and heading in radians,
/// measured as a level's yaw is (0 faces +Z, a quarter turn faces +X). Read as (Z, X), the ground is
/// a plane whose heading counts from its first axis towards its second, the frame the curve
/// formulas are written in.
/// </summary>
public readonly record struct PlanPose(float X, float Z, float Heading)
{
    /// <summary>The unit direction the pose faces: (X, Z).</summary>
    public (float X, float Z) Forward
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Heading);
            return (sin, cos);
        }
    }

    /// <summary>The pose reached rolling <paramref name="distance"/> metres (negative: backwards) on an arc of <paramref name="curvature"/> (1/m, positive turns towards +X from +Z).</summary>
    public PlanPose Roll(float distance, float curvature)
    {
        if (MathF.Abs(curvature) < 1e-6f)
        {
            var (x, z) = Forward;
            return new PlanPose(X + (x * distance), Z + (z * distance), Heading);
        }
        var turned = Heading + (distance * curvature);
        var radius = 1f / curvature;
        // In the (Z, X) plane: z += r (sin θ' − sin θ), x += −r (cos θ' − cos θ).
        var z1 = Z + (radius * (MathF.Sin(turned) - MathF.Sin(Heading)));
        var x1 = X - (radius * (MathF.Cos(turned) - MathF.Cos(Heading)));
        return new PlanPose(x1, z1, turned);
    }

    public float DistanceTo(PlanPose other) => MathF.Sqrt(((X - other.X) * (X - other.X)) + ((Z - other.Z) * (Z - other.Z)));

    /// <summary>The smallest angle between two headings, in radians (0 to π).</summary>
    public static float HeadingGap(float a, float b) => MathF.Abs(Wrap(a - b));

    /// <summary>An angle brought into −π to π.</summary>
    public static float Wrap(float angle) => MathF.IEEERemainder(angle, 2f * MathF.PI);
}
