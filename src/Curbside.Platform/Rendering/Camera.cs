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
    /// <remarks>Asked every frame, so it walks the components in place rather than collecting a list.</remarks>
    public static Camera? Main(Engine engine)
    {
        Camera? best = null;
        var components = engine.Lifecycle.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Camera { IsActiveAndEnabled: true } c
                && (best is null || c.Depth > best.Depth))
                best = c;
        }
        return best;
    }
}
