using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Merges static props by material, so a yard of cones is one draw instead of dozens; under
/// software GL a draw per prop costs several times a merged one.
/// </summary>
public static class StaticBatcher
{
    /// <summary>Raylib meshes index their vertices with 16 bits.</summary>
    public const int MaxVerticesPerChunk = 65535;

    /// <summary>One batch per material in order of first appearance; chunks hold at most <paramref name="maxVertices"/> vertices.</summary>
    public static List<MeshBatch> Build(IEnumerable<BatchItem> items, int maxVertices = MaxVerticesPerChunk)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVertices, 3);
        var order = new List<Material>();
        var writers = new Dictionary<Material, ChunkWriter>(ReferenceEqualityComparer.Instance);
        foreach (var item in items)
        {
            if (!writers.TryGetValue(item.Material, out var writer))
            {
                writer = new ChunkWriter(item.Material.Name, maxVertices);
                writers[item.Material] = writer;
                order.Add(item.Material);
            }
            writer.Append(item.Mesh, item.LocalToWorld);
        }
        return [.. order.Select(m => new MeshBatch(m, writers[m].Finish()))];
    }

    /// <summary>A mesh moved into world space on its own: positions, normals, and windings kept facing out under mirroring scales.</summary>
    public static MeshData Transform(MeshData mesh, Matrix4x4 localToWorld)
    {
        var writer = new ChunkWriter(mesh.Name, int.MaxValue);
        writer.Append(mesh, localToWorld);
        return writer.Finish()[0];
    }

    private sealed class ChunkWriter(string name, int maxVertices)
    {
        private readonly List<MeshData> _done = [];
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uvs = [];
        private readonly List<int> _indices = [];

        public void Append(MeshData mesh, Matrix4x4 world)
        {
            var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
            var mirrored = world.GetDeterminant() < 0;
            if (mesh.Vertices.Length <= maxVertices)
            {
                if (_positions.Count + mesh.Vertices.Length > maxVertices)
                    Flush();
                var first = _positions.Count;
                for (var i = 0; i < mesh.Vertices.Length; i++)
                    AddVertex(mesh, i, world, normalMatrix);
                for (var t = 0; t < mesh.Indices.Length; t += 3)
                    AddTriangle(first + mesh.Indices[t], first + mesh.Indices[t + 1], first + mesh.Indices[t + 2], mirrored);
                return;
            }
            // Too big for one chunk even alone: copy it triangle by triangle.
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                if (_positions.Count + 3 > maxVertices)
                    Flush();
                var first = _positions.Count;
                for (var k = 0; k < 3; k++)
                    AddVertex(mesh, mesh.Indices[t + k], world, normalMatrix);
                AddTriangle(first, first + 1, first + 2, mirrored);
            }
        }

        public List<MeshData> Finish()
        {
            if (_positions.Count > 0 || _done.Count == 0)
                Flush();
            return _done;
        }

        private void AddVertex(MeshData mesh, int i, Matrix4x4 world, Matrix4x4 normalMatrix)
        {
            _positions.Add(Vector3.Transform(mesh.Vertices[i], world));
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            _normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
            _uvs.Add(mesh.Uvs[i]);
        }

        private void AddTriangle(int a, int b, int c, bool mirrored)
        {
            if (mirrored)
                (b, c) = (c, b);
            _indices.AddRange([a, b, c]);
        }

        private void Flush()
        {
            _done.Add(new MeshData($"{name} batch {_done.Count}", [.. _positions], [.. _normals], [.. _uvs], [.. _indices]));
            _positions.Clear();
            _normals.Clear();
            _uvs.Clear();
            _indices.Clear();
        }
    }
}
