using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// What <see cref="SceneRenderer"/> sent to Raylib for one frame: the camera, the sky and the
/// frame's light, and every mesh part with its texture, surface and pose, in drawing order. The
/// draw benchmark replays it with bare Raylib calls to see what the renderer itself adds.
/// </summary>
public sealed class RecordedFrame
{
    public Camera3D Camera { get; internal set; }

    public float Near { get; internal set; }

    public float Far { get; internal set; }

    public Raylib_cs.Color SkyTop { get; internal set; }

    public Raylib_cs.Color SkyHorizon { get; internal set; }

    /// <summary>Where the sky gradient ends, in pixels from the top.</summary>
    public int Horizon { get; internal set; }

    public FrameLight Light { get; internal set; }

    public List<RecordedDraw> Draws { get; } = [];
}

/// <summary>The lit shader's values for a whole frame.</summary>
public readonly record struct FrameLight(Vector3 Direction, Vector3 Color, Vector3 Ambient, Vector3 ViewPosition, bool Fog, Vector2 FogRange, Vector3 FogColor);

/// <summary>
/// One mesh part as drawn; <see cref="WritesDepth"/> is false for shadows and see-through surfaces.
/// <see cref="Instances"/> holds the matrices of a part drawn as many copies in one call (null for one at <see cref="Transform"/>);
/// <see cref="EmissionMap"/> the texture of the light it gives off, if it has one; <see cref="DepthOnly"/> for a part whose
/// depth alone is laid down ahead of the lit pass (<see cref="DepthOnlyShader"/>).
/// </summary>
public readonly record struct RecordedDraw(
    Mesh Part,
    Texture2D Texture,
    Raylib_cs.Color Tint,
    Vector2 UvOffset,
    Vector2 UvScale,
    Vector3 Emission,
    SurfaceShading Shading,
    float Gloss,
    bool Additive,
    bool WritesDepth,
    Matrix4x4 Transform,
    Matrix4x4[]? Instances = null,
    Texture2D? EmissionMap = null,
    bool DepthOnly = false)
{
    /// <summary>How many copies of the part the draw put on screen.</summary>
    public int Copies => Instances?.Length ?? 1;
}
