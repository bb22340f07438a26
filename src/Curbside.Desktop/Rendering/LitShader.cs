using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The one shader every mesh is drawn with: a directional sun, an ambient term, the material
/// colour times its texture plus emission (a colour, and a picture of it such as lit windows), and linear distance fog. Normals come from the
/// triangle itself, so every face is flat-shaded, which is the low-poly look the game wants.
/// Glossy surfaces (a wet road) add a glint of the sun and mirror the horizon at a glancing look.
/// The instanced kind draws many copies of one mesh in one call, each placed by its own matrix.
/// </summary>
public sealed class LitShader : IDisposable
{
    internal const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 uvOffset;
        uniform vec2 uvScale;
        out vec3 fragWorldPos;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragWorldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvScale + uvOffset;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Raylib feeds each copy's matrix to the attribute it knows as the model matrix's location.
    private const string InstancedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec2 uvOffset;
        uniform vec2 uvScale;
        out vec3 fragWorldPos;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragWorldPos = world.xyz;
            fragTexCoord = vertexTexCoord * uvScale + uvOffset;
            // Only the side it points to is read, and the matrix itself keeps every normal on the
            // side its inverse transpose would, without inverting a matrix per vertex.
            fragNormal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragWorldPos;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform sampler2D texture1;
        uniform int emissionMapped;
        uniform int unlit;
        uniform float gloss;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform int fogEnabled;
        uniform vec2 fogRange;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 color = albedo.rgb;
            if (unlit == 0)
            {
                // The face normal, turned to the side the mesh says is outside.
                vec3 n = normalize(cross(dFdx(fragWorldPos), dFdy(fragWorldPos)));
                if (dot(n, fragNormal) < 0.0) n = -n;
                float sun = max(dot(n, -lightDir), 0.0);
                // A little sky light from above keeps faces turned from the sun readable.
                vec3 sky = ambient * (0.85 + 0.15 * n.y);
                color = albedo.rgb * (sky + lightColor * sun) + emission;
                if (emissionMapped == 1)
                {
                    // As a lit pane drawn over the wall with additive blending would add it.
                    vec4 glow = texture(texture1, fragTexCoord);
                    color += glow.rgb * glow.a;
                }
                if (gloss > 0.0)
                {
                    vec3 v = normalize(viewPos - fragWorldPos);
                    float glancing = pow(1.0 - max(dot(n, v), 0.0), 2.0);
                    float glint = pow(max(dot(reflect(lightDir, n), v), 0.0), 24.0);
                    color = mix(color, fogColor, gloss * glancing) + lightColor * glint * gloss;
                }
            }
            if (fogEnabled == 1)
            {
                float d = length(fragWorldPos - viewPos);
                float f = clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                // Added light fades out with distance instead of turning the fog's colour.
                color = unlit == 2 ? color * (1.0 - f) : mix(color, fogColor, f);
            }
            finalColor = vec4(color, albedo.a);
        }
        """;

    private readonly int _uvOffset;
    private readonly int _uvScale;
    private readonly int _emission;
    private readonly int _emissionMapped;
    private readonly int _unlit;
    private readonly int _gloss;
    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _viewPos;
    private readonly int _fogEnabled;
    private readonly int _fogRange;
    private readonly int _fogColor;

    public LitShader(bool instanced = false)
    {
        Shader = Raylib.LoadShaderFromMemory(instanced ? InstancedVertexSource : VertexSource, FragmentSource);
        if (instanced)
        {
            unsafe
            {
                Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
            }
        }
        _uvOffset = Raylib.GetShaderLocation(Shader, "uvOffset");
        _uvScale = Raylib.GetShaderLocation(Shader, "uvScale");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _emissionMapped = Raylib.GetShaderLocation(Shader, "emissionMapped");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _gloss = Raylib.GetShaderLocation(Shader, "gloss");
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogEnabled = Raylib.GetShaderLocation(Shader, "fogEnabled");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
    }

    public Shader Shader { get; }

    /// <summary>False when the GL driver refused the shader; Raylib then falls back to its default one.</summary>
    public bool IsValid => Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>
    /// The direction must arrive with length 1, pointing from the sun towards the scene, because
    /// the shader uses it in dot products without normalising it; SceneRenderer normalises it when
    /// building the FrameLight.
    /// </summary>
    public void SetFrame(FrameLight light)
    {
        Raylib.SetShaderValue(Shader, _lightDir, light.Direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, light.Color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, light.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPos, light.ViewPosition, ShaderUniformDataType.Vec3);
        // Sent as an int because the shader tests for exactly 1.
        Raylib.SetShaderValue(Shader, _fogEnabled, light.Fog ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _fogRange, light.FogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _fogColor, light.FogColor, ShaderUniformDataType.Vec3);
    }

    /// <summary>The material's values; <paramref name="emissionMapped"/> when the material's map of light is bound as its second texture.</summary>
    public void SetSurface(Vector2 uvOffset, Vector2 uvScale, Vector3 emission, SurfaceShading shading, float gloss, bool emissionMapped)
    {
        Raylib.SetShaderValue(Shader, _emissionMapped, emissionMapped ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _gloss, gloss, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _uvOffset, uvOffset, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _uvScale, uvScale, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _unlit, (int)shading, ShaderUniformDataType.Int);
    }

    /// <summary>A Raylib material drawn with this shader; give it back with <see cref="Release"/>.</summary>
    public Material NewMaterial()
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        return material;
    }

    /// <summary>Frees a material of <see cref="NewMaterial"/>, but not the textures and shader it points at, which have owners of their own.</summary>
    public static unsafe void Release(Material material)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = GpuTextures.White;
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = GpuTextures.White;
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(material);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
