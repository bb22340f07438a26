namespace Curbside.Game.Content;

/// <summary>
/// The built meshes of one car model, one per material: a car is a handful of draws whatever its
/// detail. The lamp groups are apart because each lights on its own; halos and the headlight
/// pool are the light the lamps throw.
/// </summary>
public sealed record CarMeshes(
    MeshData Paint,
    MeshData Glass,
    MeshData Plastic,
    MeshData Chrome,
    MeshData Headlights,
    MeshData BrakeLamps,
    MeshData ReverseLamps,
    MeshData LeftIndicators,
    MeshData RightIndicators,
    MeshData HeadlightHalo,
    MeshData BrakeHalo,
    MeshData LeftHalo,
    MeshData RightHalo,
    MeshData HeadlightPool);
