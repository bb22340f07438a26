using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Static props of one material in one patch of ground, merged into one mesh, with the box round
/// them the view is tested against; <see cref="SpansScene"/> for the props wider than any patch,
/// <see cref="HoldsWalls"/> when big solid boxes (the ones that hide what is behind them) are among them.
/// </summary>
public sealed record StaticPiece<TGpuMesh>(Material Material, TGpuMesh Mesh, WorldBounds Bounds, bool SpansScene = false, bool HoldsWalls = false);
