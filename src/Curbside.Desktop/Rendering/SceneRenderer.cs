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
/// merged per material and patch of ground, the solid ones drawn nearest first; moving ones that
/// share a mesh and a material are drawn as copies of it in one call (see-through ones one by one,
/// in order). The static pieces with walls have their depth laid down first
/// (<see cref="DepthFirst"/>), so the lit pass shades each of those pixels once. Whatever lies wholly outside the view, or wholly behind the big solid boxes of the
/// scene (<see cref="OcclusionBuffer"/>), is not sent at all.
/// </summary>
/// <remarks>
/// The engine's world has +X to the right of a camera looking along +Z, as in the game's own
/// maths; Raylib's view would put +X on the left, so the picture is mirrored in the projection
/// (and the culled face side with it). <see cref="WorldToScreen"/> knows this.
/// </remarks>
public sealed class SceneRenderer : IDisposable
{
    private const float ShadowLift = 0.03f;

    // The unit plane's corners, for the box round a shadow.
    private static readonly Vector3 PlaneMin = new(-0.5f, 0, -0.5f);
    private static readonly Vector3 PlaneMax = new(0.5f, 0, 0.5f);

    // Bits of a sort key that hold the piece's number; the distance goes above them.
    private const int PieceBits = 24;

    // Where a rank keeps its layer, above the distance; what stands up is the first layer.
    private const int LayerShift = 37;
    private const long StandingLayer = 0;

    // A piece no taller than this lies flat on the ground.
    private const float FlatHeight = 1f;

    // The passes of static pieces.
    private static readonly Func<GameMaterial, bool> s_solid = m => DrawLists.IsOpaque(m) && !m.Additive;
    private static readonly Func<GameMaterial, bool> s_glowing = m => DrawLists.IsOpaque(m) && m.Additive;
    private static readonly Func<GameMaterial, bool> s_seeThrough = m => !DrawLists.IsOpaque(m);

    // Rlgl's face sides for culling.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly GameMaterial _shadowMaterial = new("Blob shadow", new Platform.Rendering.Color(0.03f, 0.035f, 0.05f, 0.7f))
    {
        MainTexture = BlobShadowTexture.Create(),
    };

    private readonly LitShader _shader;
    private readonly LitShader _instancedShader;
    private readonly DepthOnlyShader _depthOnly = new();
    private readonly GpuMeshes _meshes = new();
    private readonly GpuTextures _textures = new();
    private readonly StaticBatches<GpuMesh> _static = new(GpuMesh.Upload);
    private readonly DrawLists _lists = new();
    private readonly InstanceGroups<GpuMesh> _groups = new();
    private readonly OcclusionBuffer _occlusion = new();
    private readonly Func<MeshRenderer, (Vector3 Min, Vector3 Max)?> _boundsOf;
    private Matrix4x4[] _shadows = new Matrix4x4[16];
    private long[] _order = new long[64];
    private RlMaterial _material;
    private RlMaterial _instancedMaterial;
    private Camera3D _camera;
    private ViewFrustum _view;
    private bool _writesDepth;

    public SceneRenderer(Log log)
    {
        _shader = new LitShader();
        if (!_shader.IsValid)
            log.Error("The lit shader did not compile on this GL driver; drawing with Raylib's plain shader instead.");
        _instancedShader = new LitShader(instanced: true);
        _material = _shader.NewMaterial();
        _instancedMaterial = _instancedShader.NewMaterial();
        _boundsOf = other => _meshes.For(other) is { } m ? (m.Min, m.Max) : null;
    }

    /// <summary>The camera used for the last frame, in Raylib's terms (before the mirror).</summary>
    public Camera3D Camera => _camera;

    /// <summary>
    /// Whether what lies wholly outside the view or behind walls is left out (the default); off,
    /// everything is sent, to show the picture is the same either way.
    /// </summary>
    public bool Culling { get; set; } = true;

    /// <summary>
    /// Whether the depth of the standing static solids with walls among them is laid down before
    /// they are lit (the default): a wall drawn before the one in front of it is then not shaded at
    /// all. Off, the picture is the same, only dearer where buildings stand behind each other.
    /// </summary>
    public bool DepthFirst { get; set; } = true;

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
        var aspect = (float)width / Math.Max(height, 1);
        _view = ViewFrustum.Looking(_camera.Position, _camera.Target, _camera.Up, _camera.FovY, aspect, near, far);
        _occlusion.Begin(_camera.Position, _camera.Target, _camera.Up, _camera.FovY, aspect, near, far);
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
        _instancedShader.SetFrame(light);
        if (Recording is { } recording)
        {
            recording.Draws.Clear();
            (recording.Camera, recording.Near, recording.Far, recording.Horizon, recording.Light) = (_camera, near, far, horizon, light);
            (recording.SkyTop, recording.SkyHorizon) = (ColorConversion.ToRaylib(settings.SkyTop), ColorConversion.ToRaylib(settings.SkyHorizon));
        }
        _writesDepth = true;

        _static.Update(_lists.Static, DrawLists.MaterialOf, MeshOf);
        var materials = _static.Materials;
        for (var i = 0; i < materials.Count; i++)
            KeepTextures(materials[i]);
        AddOccluders();
        DrawStatic(s_solid, nearestFirst: true);
        DrawGrouped(_lists.Opaque);
        // Light laid over what is drawn (lit windows) comes after it, so it adds to the finished
        // picture behind it rather than to whatever happened to be drawn first.
        DrawStatic(s_glowing);

        Rlgl.DisableDepthMask();
        _writesDepth = false;
        if (quality.Shadows)
            DrawShadows(_lists.ShadowCasters);
        DrawStatic(s_seeThrough);
        foreach (var r in _lists.Translucent)
        {
            KeepTextures(DrawLists.MaterialOf(r));
            if (_meshes.For(r) is { } mesh && Sees(r, mesh, out var world))
                DrawMesh(mesh, DrawLists.MaterialOf(r), RaylibMatrix.FromWorld(world), unlit: false);
        }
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
        LitShader.Release(_material);
        LitShader.Release(_instancedMaterial);
        _shader.Dispose();
        _instancedShader.Dispose();
        _depthOnly.Dispose();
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

    private bool Sees(WorldBounds box) => !Culling || (_view.Sees(box) && !_occlusion.Hides(box));

    /// <summary>The walls in view, into the picture of what hides what.</summary>
    private void AddOccluders()
    {
        if (!Culling)
            return;
        var occluders = _static.Occluders;
        for (var i = 0; i < occluders.Count; i++)
        {
            if (_view.Sees(occluders[i].Bounds))
                _occlusion.AddBox(occluders[i].LocalToWorld);
        }
    }

    private bool Sees(MeshRenderer r, GpuMesh mesh, out Matrix4x4 world)
    {
        world = r.Transform.LocalToWorld;
        return Sees(WorldBounds.Of(world, mesh.Min, mesh.Max));
    }

    /// <summary>
    /// The merged static pieces of one pass that reach into the view; solid ones nearest first, so
    /// the depth test turns away what lies behind before it is shaded.
    /// </summary>
    private void DrawStatic(Func<GameMaterial, bool> inPass, bool nearestFirst = false)
    {
        // Indexed: a foreach over the read-only list would box an enumerator every frame.
        var pieces = _static.Batches;
        if (_order.Length < pieces.Count)
            _order = new long[pieces.Count];
        var count = 0;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (inPass(piece.Material) && Sees(piece.Bounds))
                _order[count++] = (nearestFirst ? Rank(piece) << PieceBits : 0) | (long)i;
        }
        // The piece's own number settles ties, so the order never depends on what else is in view.
        Array.Sort(_order, 0, count);
        if (nearestFirst && DepthFirst && _depthOnly.IsValid)
            LayStandingDepth(pieces, count);
        for (var k = 0; k < count; k++)
        {
            var piece = pieces[PieceAt(k)];
            DrawMesh(piece.Mesh, piece.Material, Matrix4x4.Identity, unlit: false);
        }
    }

    private int PieceAt(int k) => (int)(_order[k] & ((1L << PieceBits) - 1));

    // The depth test keeps what is drawn on a pixel at the nearest depth already there, the last
    // of equals winning, so the lit pass that follows ends with the same pixels; it only skips
    // shading what a nearer wall covers. Standing pieces come first in the order; of them only those
    // with walls are worth a draw of their own (a pole or a tree hides little).
    private void LayStandingDepth(IReadOnlyList<StaticPiece<GpuMesh>> pieces, int count)
    {
        for (var k = 0; k < count && _order[k] >> (LayerShift + PieceBits) == StandingLayer; k++)
        {
            var piece = pieces[PieceAt(k)];
            if (!piece.HoldsWalls)
                continue;
            foreach (var part in piece.Mesh.Parts)
            {
                _depthOnly.Draw(part, Matrix4x4.Identity);
                Recording?.Draws.Add(new RecordedDraw(
                    part, GpuTextures.White, Raylib_cs.Color.White, Vector2.Zero, Vector2.One, Vector3.Zero, SurfaceShading.Unlit, 0, false, true, Matrix4x4.Identity, DepthOnly: true));
            }
        }
    }

    // What stands up goes first, then what lies flat (pavements, paint, lawns), then the sheets under
    // the whole scene: each hides much of the next, which the depth test then turns away unshaded.
    private long Rank(StaticPiece<GpuMesh> piece)
    {
        var layer = piece.SpansScene ? 2L : piece.Bounds.Max.Y - piece.Bounds.Min.Y < FlatHeight ? 1L : StandingLayer;
        return (layer << LayerShift) + (long)(Distance(piece.Bounds) * 64f);
    }

    private float Distance(WorldBounds box) => Vector3.Distance(_camera.Position, Vector3.Clamp(_camera.Position, box.Min, box.Max));

    /// <summary>Moving opaque renderers in view, each set sharing a mesh and a material drawn in one call.</summary>
    private void DrawGrouped(ReadOnlySpan<MeshRenderer> renderers)
    {
        _groups.Clear();
        foreach (var r in renderers)
        {
            if (_meshes.For(r) is not { } mesh)
                continue;
            var group = _groups.Join(mesh, DrawLists.MaterialOf(r));
            if (Sees(r, mesh, out var world))
                _groups.Add(group, RaylibMatrix.FromWorld(world));
        }
        _groups.Lay();
        var groups = _groups.Used;
        for (var i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            KeepTextures(g.Material);
            DrawCopies(g.Mesh, g.Material, _groups.CopiesOf(g), unlit: false);
        }
    }

    /// <summary>A dark soft spot on the ground under each caster, as wide as its footprint, all in one call.</summary>
    private void DrawShadows(ReadOnlySpan<MeshRenderer> casters)
    {
        KeepTextures(_shadowMaterial);
        // Room for every caster at once, so more of them coming into view never makes it grow.
        if (_shadows.Length < casters.Length)
            Array.Resize(ref _shadows, Math.Max(casters.Length, _shadows.Length * 2));
        var count = 0;
        foreach (var r in casters)
        {
            if (_meshes.For(r) is not { } mesh)
                continue;
            var footprint = ShadowFootprint.Of(r, mesh.Min, mesh.Max, _boundsOf).ToMatrix(ShadowLift);
            if (!Sees(WorldBounds.Of(footprint, PlaneMin, PlaneMax)))
                continue;
            _shadows[count++] = RaylibMatrix.FromWorld(footprint);
        }
        DrawCopies(_meshes.Primitive(MeshShape.Plane), _shadowMaterial, _shadows.AsSpan(0, count), unlit: true);
    }

    // Always as copies, however few: a single one drawn the plain way lands on slightly different
    // pixels, and the picture must not depend on how many others happen to be in view.
    private void DrawCopies(GpuMesh mesh, GameMaterial material, ReadOnlySpan<Matrix4x4> copies, bool unlit)
    {
        if (!copies.IsEmpty)
            DrawMesh(mesh, material, copies[0], unlit, copies);
    }

    /// <summary>
    /// Marks a material of the scene's as in use whether it is in view or not, so its textures are
    /// uploaded once, not again each time it comes back into view after a while away.
    /// </summary>
    private void KeepTextures(GameMaterial material)
    {
        _textures.For(material.MainTexture);
        if (material.EmissionMap is { } map)
            _textures.For(map);
    }

    /// <summary>One mesh with one material: at <paramref name="transform"/>, or as copies placed by <paramref name="copies"/> when there are any.</summary>
    private unsafe void DrawMesh(GpuMesh mesh, GameMaterial material, Matrix4x4 transform, bool unlit, ReadOnlySpan<Matrix4x4> copies = default)
    {
        var instanced = !copies.IsEmpty;
        var shader = instanced ? _instancedShader : _shader;
        ref var target = ref instanced ? ref _instancedMaterial : ref _material;
        target.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.For(material.MainTexture);
        target.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConversion.ToRaylib(material.Color);
        var shading = material.Additive ? SurfaceShading.Glow : unlit ? SurfaceShading.Unlit : SurfaceShading.Lit;
        var emission = ColorConversion.ToVector(material.Emission);
        // The light map's slot is always filled, so the shader never samples an unbound one.
        var glow = material.EmissionMap is { } map ? _textures.For(map) : GpuTextures.White;
        target.Maps[(int)MaterialMapIndex.Metalness].Texture = glow;
        shader.SetSurface(material.TextureOffset, material.TextureScale, emission, shading, material.Gloss, material.EmissionMap is not null);
        if (material.Additive)
            Raylib.BeginBlendMode(BlendMode.Additive);
        foreach (var part in mesh.Parts)
        {
            if (instanced)
                InstancedDraw.Draw(part, target, copies);
            else
                Raylib.DrawMesh(part, target, transform);
            Recording?.Draws.Add(new RecordedDraw(
                part, target.Maps[(int)MaterialMapIndex.Albedo].Texture, target.Maps[(int)MaterialMapIndex.Albedo].Color,
                material.TextureOffset, material.TextureScale, emission, shading, material.Gloss, material.Additive, _writesDepth, transform,
                instanced ? copies.ToArray() : null, material.EmissionMap is null ? null : glow));
        }
        if (material.Additive)
            Raylib.EndBlendMode();
    }
}
