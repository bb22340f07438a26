using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>Copies of one mesh part in one call, through a shader that takes each copy's matrix as an attribute.</summary>
public static class InstancedDraw
{
    public static unsafe void Draw(Mesh part, Raylib_cs.Material material, ReadOnlySpan<Matrix4x4> transforms)
    {
        fixed (Matrix4x4* copies = transforms)
            Raylib.DrawMeshInstanced(part, material, copies, transforms.Length);
        // Raylib leaves the per-copy attributes switched on in the mesh's vertex array, pointing at
        // a buffer it has already freed; a plain draw of the same mesh must not read them.
        var location = material.Shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        if (location < 0 || !Rlgl.EnableVertexArray(part.VaoId))
            return;
        for (var i = 0; i < 4; i++)
            Rlgl.DisableVertexAttribute((uint)(location + i));
        Rlgl.DisableVertexArray();
    }
}
