namespace Curbside.Game.Garage;

/// <summary>Turning a transform round a point, the move every showroom camera is made of.</summary>
internal static class Orbit
{
    private const float Deg = MathF.PI / 180f;

    /// <summary>Turns position and rotation together about an axis through the point, in degrees.</summary>
    public static void RotateAround(Transform transform, Vector3 point, Vector3 axis, float degrees)
    {
        if (degrees == 0f || axis == Vector3.Zero)
            return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Deg);
        transform.SetPositionAndRotation(point + Vector3.Transform(transform.Position - point, turn), turn * transform.Rotation);
    }

    /// <summary>Degrees above the horizon a camera looks down from (its forward pointing below level).</summary>
    public static float Elevation(Transform camera) => MathF.Asin(Math.Clamp(-camera.Forward.Y, -1f, 1f)) / Deg;

    /// <summary>Moves a by weight towards b, weight 0..1.</summary>
    public static float Towards(float a, float b, float weight) => a + ((b - a) * weight);
}
