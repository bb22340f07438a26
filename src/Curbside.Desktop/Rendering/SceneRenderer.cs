using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Raylib_cs;
using GameCamera = Curbside.Platform.Rendering.Camera;
using GameMaterial = Curbside.Platform.Rendering.Material;
using RlMaterial = Raylib_cs.Material;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Draws the scene: the sky gradient, then every active mesh renderer through the main camera
/// with the lit shader and fog, then blob shadows (when the quality level has them), see-through surfaces and particle fields, all within the level's draw distance. Static props are
/// merged per material; moving ones are drawn one by one.
/// </summary>
/// <remarks>
/// The engine's world has +X to the right of a camera looking along +Z, as in the game's own
/// maths; Raylib's view would put +X on the left, so the picture is mirrored in the projection
/// (and the culled face side with it). <see cref="WorldToScreen"/> knows this.
/// </remarks>
public sealed class SceneRenderer : IDisposable
{
    private const float ShadowLift = 0.03f;

    // Rlgl's face sides for culling.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly GameMaterial _shadowMaterial = new("Blob shadow", new Platform.Rendering.Color(0.03f, 0.035f, 0.05f, 0.7f))
    {
        MainTexture = BlobShadowTexture.Create(),
    };

    private readonly LitShader _shader;
    private readonly GpuMeshes _meshes = new();
    private readonly GpuTextures _textures = new();
    private readonly StaticBatches<GpuMesh> _static = new(GpuMesh.Upload);
    private readonly DrawLists _lists = new();
    private readonly Func<MeshRenderer, (Vector3 Min, Vector3 Max)?> _boundsOf;
    private RlMaterial _material;
    private Camera3D _camera;
    private bool _writesDepth;

    public SceneRenderer(Log log)
    {
        _shader = new LitShader();
        if (!_shader.IsValid)
            log.Error("The lit shader did not compile on this GL driver; drawing with Raylib's plain shader instead.");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _boundsOf = other => _meshes.For(other) is { } m ? (m.Min, m.Max) : null;
    }

    /// <summary>The camera used for the last frame, in Raylib's terms (before the mirror).</summary>
    public Camera3D Camera => _camera;

    /// <summary>When set, each drawn frame is written into it (the draw benchmark replays it).</summary>
    public RecordedFrame? Recording { get; set; }

    /// <summary>Where a world point lands on the screen, for labels and markers over the 3D view.</summary>
    public Vector2 WorldToScreen(Vector3 world, int screenWidth, int screenHeight)
    {
        var p = Raylib.GetWorldToScreenEx(world, _camera, screenWidth, screenHeight);
        return new Vector2(screenWidth - p.X, p.Y);
    }

    public void Draw(Engine engine, int width, int height)
    {
        var settings = engine.Render;
        var quality = engine.Device.Quality;
        var (near, far) = SetUpCamera(GameCamera.Main(engine));
        far = Math.Min(far, Math.Max(quality.DrawDistance, near + 0.1f));
        var fog = quality.Fog(settings.FogStart, settings.FogEnd);
        Raylib.ClearBackground(ColorConversion.ToRaylib(settings.SkyHorizon));
        var horizon = (int)MathF.Ceiling(SkyGradient.HorizonY(_camera.Target - _camera.Position, _camera.FovY, height));
        if (horizon > 0)
            Raylib.DrawRectangleGradientV(0, 0, width, horizon, ColorConversion.ToRaylib(settings.SkyTop), ColorConversion.ToRaylib(settings.SkyHorizon));

        _lists.Collect(engine);
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(_camera);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.Scalef(-1, 1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        // The mirror turns every triangle's winding on screen, so the other side is culled.
        Rlgl.SetCullFace(CullFront);

        var light = new FrameLight(
            Vector3.Normalize(settings.LightDirection),
            ColorConversion.ToVector(settings.LightColor) * settings.LightIntensity,
            ColorConversion.ToVector(settings.Ambient),
            _camera.Position,
            settings.FogEnabled,
            new Vector2(fog.Start, fog.End),
            ColorConversion.ToVector(settings.FogColor));
        _shader.SetFrame(light);
        if (Recording is { } recording)
        {
            recording.Draws.Clear();
            (recording.Camera, recording.Near, recording.Far, recording.Horizon, recording.Light) = (_camera, near, far, horizon, light);
            (recording.SkyTop, recording.SkyHorizon) = (ColorConversion.ToRaylib(settings.SkyTop), ColorConversion.ToRaylib(settings.SkyHorizon));
        }
        _writesDepth = true;

        _static.Update(_lists.Static, DrawLists.MaterialOf, MeshOf);
        // Indexed: a foreach over the read-only list would box an enumerator every frame.
        var batches = _static.Batches;
        for (var i = 0; i < batches.Count; i++)
        {
            if (DrawLists.IsOpaque(batches[i].Material))
                DrawMesh(batches[i].Mesh, batches[i].Material, Matrix4x4.Identity, unlit: false);
        }
        foreach (var r in _lists.Opaque)
            DrawRenderer(r);

        Rlgl.DisableDepthMask();
        _writesDepth = false;
        if (quality.Shadows)
        {
            foreach (var r in _lists.ShadowCasters)
                DrawShadow(r);
        }
        for (var i = 0; i < batches.Count; i++)
        {
            if (!DrawLists.IsOpaque(batches[i].Material))
                DrawMesh(batches[i].Mesh, batches[i].Material, Matrix4x4.Identity, unlit: false);
        }
        foreach (var r in _lists.Translucent)
            DrawRenderer(r);
        ParticleDrawer.Draw(engine.Renderers.Particles, _camera);
        Rlgl.EnableDepthMask();

        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullBack);
        _meshes.EndFrame();
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _static.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        unsafe
        {
            // The material's maps point at cached textures and our shader, which are freed above and below.
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = GpuTextures.White;
            _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        }
        Raylib.UnloadMaterial(_material);
        _shader.Dispose();
    }

    private static MeshData? MeshOf(MeshRenderer r) =>
        r.Shape == MeshShape.Custom ? r.Mesh : PrimitiveMeshes.Shared(r.Shape);

    private (float Near, float Far) SetUpCamera(GameCamera? camera)
    {
        if (camera is null)
        {
            _camera = new Camera3D(new Vector3(0, 12, -18), Vector3.Zero, Vector3.UnitY, 55, CameraProjection.Perspective);
            return (0.1f, 600f);
        }
        var t = camera.Transform;
        var position = t.Position;
        _camera = new Camera3D(position, position + t.Forward, t.Up, Math.Clamp(camera.FieldOfView, 1f, 179f), CameraProjection.Perspective);
        var near = Math.Max(camera.NearClip, 0.01f);
        return (near, Math.Max(camera.FarClip, near + 0.1f));
    }

    private void DrawRenderer(MeshRenderer r)
    {
        if (_meshes.For(r) is { } mesh)
            DrawMesh(mesh, DrawLists.MaterialOf(r), RaylibMatrix.FromWorld(r.Transform.LocalToWorld), unlit: false);
    }

    private unsafe void DrawMesh(GpuMesh mesh, GameMaterial material, Matrix4x4 transform, bool unlit)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.For(material.MainTexture);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConversion.ToRaylib(material.Color);
        var shading = material.Additive ? SurfaceShading.Glow : unlit ? SurfaceShading.Unlit : SurfaceShading.Lit;
        var emission = ColorConversion.ToVector(material.Emission);
        _shader.SetSurface(material.TextureOffset, material.TextureScale, emission, shading, material.Gloss);
        if (material.Additive)
            Raylib.BeginBlendMode(BlendMode.Additive);
        foreach (var part in mesh.Parts)
        {
            Raylib.DrawMesh(part, _material, transform);
            Recording?.Draws.Add(new RecordedDraw(
                part, _material.Maps[(int)MaterialMapIndex.Albedo].Texture, _material.Maps[(int)MaterialMapIndex.Albedo].Color,
                material.TextureOffset, material.TextureScale, emission, shading, material.Gloss, material.Additive, _writesDepth, transform));
        }
        if (material.Additive)
            Raylib.EndBlendMode();
    }

    /// <summary>A dark soft spot on the ground under the object, as wide as its footprint.</summary>
    private void DrawShadow(MeshRenderer r)
    {
        if (_meshes.For(r) is not { } mesh)
            return;
        var footprint = ShadowFootprint.Of(r, mesh.Min, mesh.Max, _boundsOf);
        DrawMesh(_meshes.Primitive(MeshShape.Plane), _shadowMaterial, RaylibMatrix.FromWorld(footprint.ToMatrix(ShadowLift)), unlit: true);
    }
}
