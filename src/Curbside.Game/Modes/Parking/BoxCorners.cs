namespace Curbside.Game.Modes.Parking;

/// <summary>The four ground corners of a box collider, in world metres.</summary>
public static class BoxCorners
{
    private static readonly (float X, float Z)[] s_corners = [(-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f)];

    /// <summary>Whether every corner of <paramref name="box"/> passes <paramref name="inside"/>.</summary>
    public static bool All(BoxCollider box, Func<Vector3, bool> inside)
    {
        var half = box.Size / 2f;
        var toWorld = box.Transform.LocalToWorld;
        foreach (var (x, z) in s_corners)
        {
            if (!inside(Vector3.Transform(box.Center + new Vector3(x * half.X, 0f, z * half.Z), toWorld)))
                return false;
        }
        return true;
    }
}
