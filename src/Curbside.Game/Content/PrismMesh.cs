namespace Curbside.Game.Content;

/// <summary>
/// Flat-shaded prisms: a side profile (Z forward, Y up) extruded across X. Car bodies, cabins and
/// ramps are made this way, which gives each vehicle its own silhouette from a few numbers.
/// </summary>
public static class PrismMesh
{
    /// <param name="profile">Convex outline in the Z–Y plane, counter-clockwise seen from +X.</param>
    /// <param name="width">Extent across X, centred on 0.</param>
    public static MeshData Extrude(string name, IReadOnlyList<Vector2> profile, float width)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        var half = width / 2;

        void Face(Vector3[] corners, Vector3 normal)
        {
            var start = vertices.Count;
            foreach (var c in corners)
            {
                vertices.Add(c);
                normals.Add(normal);
                uvs.Add(new Vector2(c.Z + c.X, c.Y));
            }
            for (var i = 1; i + 1 < corners.Length; i++)
                indices.AddRange([start, start + i, start + i + 1]);
        }

        // Sides: the profile on each flank.
        Face([.. profile.Select(p => new Vector3(half, p.Y, p.X)).Reverse()], Vector3.UnitX);
        Face([.. profile.Select(p => new Vector3(-half, p.Y, p.X))], -Vector3.UnitX);
        // Skin: one quad per profile edge.
        for (var i = 0; i < profile.Count; i++)
        {
            var a = profile[i];
            var b = profile[(i + 1) % profile.Count];
            var edge = b - a;
            var normal = Vector3.Normalize(new Vector3(0, -edge.X, edge.Y));
            Face(
                [new(-half, a.Y, a.X), new(half, a.Y, a.X), new(half, b.Y, b.X), new(-half, b.Y, b.X)],
                normal);
        }
        return new MeshData(name, [.. vertices], [.. normals], [.. uvs], [.. indices]);
    }
}
