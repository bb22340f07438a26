using System.Numerics;
using Curbside.Platform.Rendering;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Meshes on the GPU: the primitives made once, and built meshes uploaded once per object and
/// released when nobody drew them for a while.
/// </summary>
public sealed class GpuMeshes : IDisposable
{
    private readonly Dictionary<MeshShape, GpuMesh> _primitives = [];
    private readonly GpuCache<MeshData, GpuMesh> _built = new(static mesh => mesh.Dispose());

    /// <summary>The mesh a renderer draws; null for a built mesh that is missing.</summary>
    public GpuMesh? For(MeshRenderer renderer)
    {
        if (renderer.Shape != MeshShape.Custom)
            return Primitive(renderer.Shape);
        return renderer.Mesh is { } data ? _built.Get(data, GpuMesh.Upload) : null;
    }

    public GpuMesh Primitive(MeshShape shape)
    {
        if (!_primitives.TryGetValue(shape, out var mesh))
        {
            mesh = GpuMesh.Upload(PrimitiveMeshes.Create(shape));
            _primitives[shape] = mesh;
        }
        return mesh;
    }

    /// <summary>Called once a frame; frees built meshes that went undrawn for about ten seconds.</summary>
    public void EndFrame() => _built.EndFrame();

    public void Dispose()
    {
        foreach (var mesh in _primitives.Values)
            mesh.Dispose();
        _primitives.Clear();
        _built.Dispose();
    }
}

/// <summary>One mesh on the GPU, in as many parts as 16-bit indices need, with its bounds for shadows.</summary>
public sealed class GpuMesh : IDisposable
{
    private GpuMesh(Mesh[] parts, Vector3 min, Vector3 max)
    {
        Parts = parts;
        Min = min;
        Max = max;
    }

    public Mesh[] Parts { get; }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public static GpuMesh Upload(MeshData data)
    {
        var chunks = data.Vertices.Length <= StaticBatcher.MaxVerticesPerChunk
            ? [data]
            : StaticBatcher.Build([new BatchItem(data, Matrix4x4.Identity, new Platform.Rendering.Material(data.Name, Platform.Rendering.Color.White))])[0].Chunks;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in data.Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        if (data.Vertices.Length == 0)
            (min, max) = (Vector3.Zero, Vector3.Zero);
        return new GpuMesh([.. chunks.Select(UploadPart)], min, max);
    }

    public static GpuMesh Upload(IReadOnlyList<MeshData> chunks) =>
        new([.. chunks.Select(UploadPart)], Vector3.Zero, Vector3.Zero);

    private static Mesh UploadPart(MeshData data)
    {
        var mesh = new Mesh(data.Vertices.Length, data.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        data.Vertices.AsSpan().CopyTo(mesh.VerticesAs<Vector3>());
        data.Normals.AsSpan().CopyTo(mesh.NormalsAs<Vector3>());
        data.Uvs.AsSpan().CopyTo(mesh.TexCoordsAs<Vector2>());
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < data.Indices.Length; i++)
            indices[i] = (ushort)data.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        ReleaseVertexCopies(ref mesh);
        return mesh;
    }

    /// <summary>
    /// Raylib keeps the vertex arrays in memory after the upload, but drawing reads only the GPU
    /// buffers (and whether indices exist), and the game keeps its own copy to upload again: the
    /// positions, normals and texture coordinates go. UnloadMesh frees what is left.
    /// </summary>
    private static unsafe void ReleaseVertexCopies(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
    }

    public void Dispose()
    {
        foreach (var part in Parts)
            Raylib.UnloadMesh(part);
    }
}
