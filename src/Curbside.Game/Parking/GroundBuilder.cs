using System.Numerics;
using Curbside.Game.Content;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using static Curbside.Game.Parking.LevelPieces;

namespace Curbside.Game.Parking;

/// <summary>
/// The floor of a level and what surrounds it: asphalt on grass for a car park, asphalt on gravel
/// for a yard, concrete lock-up forecourts, or a concrete deck slab high over the street.
/// </summary>
internal static class GroundBuilder
{
    private const float SurroundSize = 500f;
    private const float TileMetres = 8f;
    private const float DeckHeightAboveStreet = 12f;

    /// <summary>Just under the floor, and clear of the scene's own ground a little further down.</summary>
    private const float SurroundHeight = -0.01f;

    public static void Build(SceneObject root, ParkingLevel level, MaterialCatalogue m)
    {
        var area = level.Ground;
        var setting = level.Theme.Setting;
        var paved = setting is LevelSetting.Deck or LevelSetting.Garage ? m.Concrete : m.Asphalt;
        var floor = paved.Clone($"{paved.Name} {level.RootName}");
        floor.TextureScale = new Vector2(area.Width / TileMetres, area.Length / TileMetres);
        var centre = new Vector3(area.X, 0f, area.Z);
        Mesh(root, "Floor", MeshShape.Plane, floor, centre, new Vector3(area.Width, 1f, area.Length));

        switch (setting)
        {
            case LevelSetting.Deck:
                // The top deck of a car park: the slab's edge and the street far below.
                Box(root, "Deck slab", m.Block, centre + new Vector3(0, -0.45f, 0), new Vector3(area.Width + 0.4f, 0.9f, area.Length + 0.4f));
                Mesh(root, "Street", MeshShape.Plane, m.Asphalt, centre + new Vector3(0, -DeckHeightAboveStreet, 0), new Vector3(SurroundSize, 1f, SurroundSize));
                break;
            case LevelSetting.Yard:
                Mesh(root, "Gravel", MeshShape.Plane, m.Gravel, centre + new Vector3(0, SurroundHeight, 0), new Vector3(SurroundSize, 1f, SurroundSize));
                break;
            default:
                Mesh(root, "Grass", MeshShape.Plane, m.Grass, centre + new Vector3(0, SurroundHeight, 0), new Vector3(SurroundSize, 1f, SurroundSize));
                Edging(root, area, m);
                break;
        }
    }

    /// <summary>Low red and white kerbs along the paved edge; paint only, they stop nothing.</summary>
    private static void Edging(SceneObject root, LevelArea area, MaterialCatalogue m)
    {
        var halfW = area.Width / 2;
        var halfL = area.Length / 2;
        Box(root, "Edge kerb", m.Kerb, new Vector3(area.X, 0.06f, area.Z - halfL), new Vector3(area.Width + 0.3f, 0.12f, 0.3f));
        Box(root, "Edge kerb", m.Kerb, new Vector3(area.X, 0.06f, area.Z + halfL), new Vector3(area.Width + 0.3f, 0.12f, 0.3f));
        Box(root, "Edge kerb", m.Kerb, new Vector3(area.X - halfW, 0.06f, area.Z), new Vector3(0.3f, 0.12f, area.Length + 0.3f));
        Box(root, "Edge kerb", m.Kerb, new Vector3(area.X + halfW, 0.06f, area.Z), new Vector3(0.3f, 0.12f, area.Length + 0.3f));
    }
}
