using System.Numerics;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Where the sky gradient ends: at the horizon, so the sky meets the fog colour exactly where
/// distant ground fades into it.
/// </summary>
public static class SkyGradient
{
    /// <summary>Screen row of the horizon for a camera looking along <paramref name="forward"/>, clamped to the screen.</summary>
    public static float HorizonY(Vector3 forward, float fieldOfViewDegrees, int screenHeight)
    {
        var f = forward.LengthSquared() > 1e-12f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var level = MathF.Sqrt((f.X * f.X) + (f.Z * f.Z));
        var half = screenHeight / 2f;
        if (level < 1e-4f)
            return f.Y < 0 ? 0 : screenHeight;
        // Looking down by the pitch lifts the horizon by tan(pitch) of the half-height.
        var tanPitch = -f.Y / level;
        var tanHalfFov = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        var y = half - (tanPitch / tanHalfFov * half);
        return Math.Clamp(y, 0, screenHeight);
    }
}
