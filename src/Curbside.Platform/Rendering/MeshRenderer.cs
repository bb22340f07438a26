using Curbside.Platform.Core;

namespace Curbside.Platform.Rendering;

/// <summary>Draws a primitive or a built mesh with a shared material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public MeshShape Shape { get; set; } = MeshShape.Box;

    /// <summary>The mesh when <see cref="Shape"/> is <see cref="MeshShape.Custom"/>.</summary>
    public MeshData? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>A soft dark disc on the ground under the object (cars).</summary>
    public bool BlobShadow { get; set; }

    protected internal override void OnEnable() => Engine.Renderers.Meshes.Add(this);

    protected internal override void OnDisable() => Engine.Renderers.Meshes.Remove(this);

    // An object destroyed and then deactivated in one frame is never disabled.
    protected internal override void OnDestroy() => Engine.Renderers.Meshes.Remove(this);
}
