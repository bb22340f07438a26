/*
 * Replays a RecordedFrame as the baseline that the game's renderer is timed against. The
 * constructor makes a plain and an instanced lit shader, each with one material that its draws
 * share, and a depth-only shader. Draw paints the sky, sets the camera, then walks the recorded
 * draws in their order, choosing a shader for each from its flags. It needs an open window and a
 * frame that is already filled, and it ends with depth writes on and cull face 1.
 */
using Curbside.Desktop.Rendering;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// A recorded frame drawn with nothing but Raylib calls: the same GPU meshes, textures, shader
/// values, camera and sky, with none of the renderer's gathering, batching or look-ups.
/// </summary>
internal sealed class BareReplay : IDisposable
{
    private readonly RecordedFrame _frame;
    private readonly LitShader _shader = new();
    private readonly LitShader _instancedShader = new(instanced: true);
    private readonly DepthOnlyShader _depthOnly = new();
    private Material _material;
    private Material _instancedMaterial;

    public BareReplay(RecordedFrame frame)
    {
        _frame = frame;
        _material = _shader.NewMaterial();
        _instancedMaterial = _instancedShader.NewMaterial();
    }

    public unsafe void Draw(int width, int height)
    {
        var f = _frame;
        Raylib.ClearBackground(f.SkyHorizon);
        if (f.Horizon > 0)
            Raylib.DrawRectangleGradientV(0, 0, width, f.Horizon, f.SkyTop, f.SkyHorizon);
        Rlgl.SetClipPlanes(f.Near, f.Far);
        Raylib.BeginMode3D(f.Camera);
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Negating x in the projection mirrors the picture, which reverses the winding of
        // triangles on screen. Front faces (0) are therefore culled below in place of back faces
        // (1).
        Rlgl.Scalef(-1, 1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetCullFace(0);
        _shader.SetFrame(f.Light);
        _instancedShader.SetFrame(f.Light);
        // Tracks the depth mask so that it is switched only on a change: draws writing true,
        // false, false, true cost two switches.
        var writesDepth = true;
        foreach (var d in f.Draws)
        {
            if (d.WritesDepth != writesDepth)
            {
                if (d.WritesDepth)
                    Rlgl.EnableDepthMask();
                else
                    Rlgl.DisableDepthMask();
                writesDepth = d.WritesDepth;
            }
            if (d.DepthOnly)
            {
                _depthOnly.Draw(d.Part, d.Transform);
                continue;
            }
            ref var material = ref d.Instances is null ? ref _material : ref _instancedMaterial;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = d.Texture;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = d.Tint;
            // The material is shared between draws, so a draw without an emission map gets white
            // here; otherwise the last draw's map would stay bound.
            material.Maps[(int)MaterialMapIndex.Metalness].Texture = d.EmissionMap ?? GpuTextures.White;
            (d.Instances is null ? _shader : _instancedShader).SetSurface(d.UvOffset, d.UvScale, d.Emission, d.Shading, d.Gloss, d.EmissionMap is not null);
            if (d.Additive)
                Raylib.BeginBlendMode(BlendMode.Additive);
            if (d.Instances is { } copies)
                InstancedDraw.Draw(d.Part, material, copies);
            else
                Raylib.DrawMesh(d.Part, material, d.Transform);
            if (d.Additive)
                Raylib.EndBlendMode();
        }
        // A mask left off would also stop the next frame's clear from resetting the depth buffer.
        if (!writesDepth)
            Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        Rlgl.SetCullFace(1);
    }

    public void Dispose()
    {
        LitShader.Release(_material);
        LitShader.Release(_instancedMaterial);
        _shader.Dispose();
        _instancedShader.Dispose();
        _depthOnly.Dispose();
    }
}
