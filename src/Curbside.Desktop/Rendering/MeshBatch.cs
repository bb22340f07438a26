using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>All static props of one material merged into world-space chunks small enough for 16-bit indices.</summary>
public sealed record MeshBatch(Material Material, IReadOnlyList<MeshData> Chunks);
