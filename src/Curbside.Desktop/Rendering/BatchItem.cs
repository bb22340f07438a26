using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>One static prop to merge: its mesh, where it stands, and what it is painted with.</summary>
public readonly record struct BatchItem(MeshData Mesh, Matrix4x4 LocalToWorld, Material Material);
