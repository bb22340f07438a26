/*
 * Checks a mesh's arrays against each other once, at construction, then exposes them through
 * get-only properties.
 */
using System.Numerics;

namespace Curbside.Platform.Rendering;

/// <summary>A triangle mesh built by code (car bodies, ramps, road pieces).</summary>
public sealed class MeshData
{
    public MeshData(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length)
            throw new ArgumentException("Every vertex needs a normal and a texture coordinate.");
        // Three indices make one triangle, so 7 indices fail; an empty array passes as a mesh
        // without triangles.
        if (indices.Length % 3 != 0 || indices.Any(i => i < 0 || i >= vertices.Length))
            throw new ArgumentException("Indices must form triangles of existing vertices.");
        Name = name;
        // The arrays are kept, not copied, so later writes to their elements show here without
        // being checked again.
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
    }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public int[] Indices { get; }
}
