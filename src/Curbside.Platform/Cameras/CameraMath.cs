using System.Numerics;

namespace Curbside.Platform.Cameras;

internal static class CameraMath
{
    /// <summary>The rotation whose forward (+Z) points along <paramref name="direction"/>, kept upright.</summary>
    public static Quaternion LookRotation(Vector3 direction, Quaternion fallback)
    {
        if (direction.LengthSquared() < 1e-10f)
            return fallback;
        var forward = Vector3.Normalize(direction);
        // Looking straight up or down there is no "upright"; lean on the world's forward instead.
        var up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.9999f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        var trueUp = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>Spherical blend that never takes the long way round (q and −q are the same turn).</summary>
    public static Quaternion SlerpShortest(Quaternion from, Quaternion to, float weight) =>
        Quaternion.Slerp(from, Quaternion.Dot(from, to) < 0 ? Quaternion.Negate(to) : to, weight);
}
