namespace Curbside.Game.Modes.Parking;

/// <summary>The four ground corners of a box collider, in world metres.</summary>
public static class BoxCorners
{
    private static readonly (float X, float Z)[] s_corners = [(-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f)];

    /// <summary>Writes the corners into <paramref name="corners"/> (four long): asked every frame, so no delegate or list.</summary>
    public static void Of(BoxCollider box, Span<Vector3> corners)
    {
        var half = box.Size / 2f;
        var toWorld = box.Transform.LocalToWorld;
        for (var i = 0; i < s_corners.Length; i++)
        {
            var (x, z) = s_corners[i];
            corners[i] = Vector3.Transform(box.Center + new Vector3(x * half.X, 0f, z * half.Z), toWorld);
        }
    }
}
