namespace Curbside.Game.Modes.Parking;

/// <summary>Small ground-plane helpers shared by the builder and the autopilot.</summary>
public static class LevelMath
{
    public const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>The unit direction a yaw faces on the ground (yaw 0 is +Z, 90 is +X).</summary>
    public static Vector3 Direction(float yawDegrees)
    {
        var (sin, cos) = MathF.SinCos(yawDegrees * DegreesToRadians);
        return new Vector3(sin, 0f, cos);
    }

    /// <summary>The yaw in degrees of a ground direction.</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) / DegreesToRadians;

    /// <summary>The right-hand side of a heading on the ground.</summary>
    public static Vector3 RightOf(Vector3 forward) => new(forward.Z, 0f, -forward.X);

    public static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    /// <summary>Signed angle in radians from one ground direction to another; positive turns clockwise seen from above.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to)
    {
        var cross = (from.Z * to.X) - (from.X * to.Z);
        var dot = (from.X * to.X) + (from.Z * to.Z);
        return MathF.Atan2(cross, dot);
    }
}
