using Curbside.Platform.Core;

namespace Curbside.Platform.Rendering;

/// <summary>
/// What the window may draw this frame: the mesh renderers, particle fields and cameras enabled on active objects.
/// Each joins on its own enable and leaves on disable or destruction, so templates, inactive
/// levels and hidden cars cost the renderer nothing. Exact between frames, when the window draws:
/// one destroyed during a frame leaves with the frame's other destructions.
/// </summary>
public sealed class RenderRegistry
{
    public ActiveSet<MeshRenderer> Meshes { get; } = new();

    public ActiveSet<ParticleField> Particles { get; } = new();

    public ActiveSet<Camera> Cameras { get; } = new();
}
