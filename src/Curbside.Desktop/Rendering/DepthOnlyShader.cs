using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Lays down only the depth of what it draws, with the lit shader's own vertex stage so every depth
/// comes out the same as the lit pass's, and a fragment stage that does nothing worth the name:
/// drawn first, it leaves the lit pass to shade each pixel once instead of once per surface on it.
/// </summary>
public sealed class DepthOnlyShader : IDisposable
{
    private const string FragmentSource = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    private readonly Raylib_cs.Material _material;

    public DepthOnlyShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShader.VertexSource, FragmentSource);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>False when the GL driver refused the shader; the depth pass is then left out.</summary>
    public bool IsValid => Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>The depth of <paramref name="part"/> at <paramref name="transform"/>, the colour left as it was.</summary>
    public void Draw(Mesh part, System.Numerics.Matrix4x4 transform)
    {
        Rlgl.ColorMask(false, false, false, false);
        Raylib.DrawMesh(part, _material, transform);
        Rlgl.ColorMask(true, true, true, true);
    }

    public void Dispose()
    {
        LitShader.Release(_material);
        Raylib.UnloadShader(Shader);
    }
}
