using System.Runtime.InteropServices;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The mesh renderers one frame draws, sorted into the renderer's passes. The passes are spans
/// so walking them every frame allocates nothing.
/// </summary>
public sealed class DrawLists
{
    private const float AlphaOpaque = 0.999f;

    private static readonly Material s_missingMaterial = new("No material", Color.FromHex("#c8c8c8"));

    private readonly List<MeshRenderer> _static = [];
    private readonly List<MeshRenderer> _opaque = [];
    private readonly List<MeshRenderer> _translucent = [];
    private readonly List<MeshRenderer> _shadowCasters = [];

    /// <summary>Renderers on static objects, merged per material by <see cref="StaticBatches{TGpuMesh}"/>.</summary>
    public IReadOnlyList<MeshRenderer> Static => _static;

    /// <summary>Moving renderers drawn with the depth buffer written.</summary>
    public ReadOnlySpan<MeshRenderer> Opaque => CollectionsMarshal.AsSpan(_opaque);

    /// <summary>Moving see-through renderers, drawn last without writing depth.</summary>
    public ReadOnlySpan<MeshRenderer> Translucent => CollectionsMarshal.AsSpan(_translucent);

    public ReadOnlySpan<MeshRenderer> ShadowCasters => CollectionsMarshal.AsSpan(_shadowCasters);

    public static Material MaterialOf(MeshRenderer r) => r.Material ?? s_missingMaterial;

    public static bool IsOpaque(Material material) => material.Color.A >= AlphaOpaque;

    public void Collect(Engine engine)
    {
        _static.Clear();
        _opaque.Clear();
        _translucent.Clear();
        _shadowCasters.Clear();
        var count = engine.Renderers.Meshes.Count;
        MakeRoom(_static, count);
        MakeRoom(_opaque, count);
        MakeRoom(_translucent, count);
        MakeRoom(_shadowCasters, count);
        foreach (var r in engine.Renderers.Meshes)
        {
            if (r.BlobShadow)
                _shadowCasters.Add(r);
            if (r.GameObject.IsStatic)
                _static.Add(r);
            else if (IsOpaque(MaterialOf(r)))
                _opaque.Add(r);
            else
                _translucent.Add(r);
        }
    }

    // Room for every renderer and as many again, so a renderer changing pass, or pieces shown
    // later (a burst of confetti, cars let out), seldom make a list grow.
    private static void MakeRoom(List<MeshRenderer> list, int count)
    {
        if (list.Capacity < count)
            list.Capacity = 2 * count;
    }
}
