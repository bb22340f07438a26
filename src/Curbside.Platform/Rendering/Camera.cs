using Curbside.Platform.Core;

namespace Curbside.Platform.Rendering;

/// <summary>A view into the scene; the window draws through the enabled camera of highest depth.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 600f;

    public int Depth { get; set; }

    /// <summary>The camera the window draws through, if any.</summary>
    public static Camera? Main(Engine engine)
    {
        Camera? best = null;
        foreach (var c in engine.Renderers.Cameras)
        {
            if (best is null || c.Depth > best.Depth)
                best = c;
        }
        return best;
    }

    protected internal override void OnEnable() => Engine.Renderers.Cameras.Add(this);

    protected internal override void OnDisable() => Engine.Renderers.Cameras.Remove(this);

    // An object destroyed and then deactivated in one frame is never disabled.
    protected internal override void OnDestroy() => Engine.Renderers.Cameras.Remove(this);
}
