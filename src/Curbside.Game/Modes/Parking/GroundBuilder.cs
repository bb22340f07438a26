using Curbside.Game.Content;
using static Curbside.Game.Content.LevelPieces;
using Curbside.Game.World;

namespace Curbside.Game.Modes.Parking;

/// <summary>
/// The floor of a level and what surrounds it: asphalt on grass for a car park, asphalt on gravel
/// for a yard, concrete lock-up forecourts, or a concrete deck slab high over the street. Every
/// floor is edged all round, so the player sees where the level ends: a red and white kerb on the
/// ground, or on a deck a parapet that stops the car (an obstacle). The floor carries the
/// <see cref="PavedArea"/> the parking rule checks the car against.
/// </summary>
internal static class GroundBuilder
{
    private const float SurroundSize = 500f;
    private const float TileMetres = 8f;
    private const float DeckHeightAboveStreet = 12f;

    /// <summary>Just under the floor, and clear of the scene's own ground a little further down.</summary>
    private const float SurroundHeight = -0.01f;

    private const float KerbWidth = 0.3f;
    private const float ParapetHeight = 1.05f;

    /// <summary>Builds the floor and its edge; a parapet goes into <paramref name="hurdles"/>.</summary>
    public static PavedArea Build(SceneObject root, ParkingLevel level, MaterialCatalogue m, List<SceneObject> hurdles)
    {
        var area = level.Ground;
        var setting = level.Theme.Setting;
        var surface = setting is LevelSetting.Deck or LevelSetting.Garage ? m.Concrete : m.Asphalt;
        var floor = surface.Clone($"{surface.Name} {level.RootName}");
        floor.TextureScale = new Vector2(area.Width / TileMetres, area.Length / TileMetres);
        var centre = new Vector3(area.X, 0f, area.Z);
        var paved = Mesh(root, "Floor", MeshShape.Plane, floor, centre, new Vector3(area.Width, 1f, area.Length)).AddComponent<PavedArea>();
        paved.Area = area;

        switch (setting)
        {
            case LevelSetting.Deck:
                // The top deck of a car park: the slab's edge and the street far below.
                Box(root, "Deck slab", m.Block, centre + new Vector3(0, -0.45f, 0), new Vector3(area.Width + 0.4f, 0.9f, area.Length + 0.4f));
                Mesh(root, "Street", MeshShape.Plane, m.Asphalt, centre + new Vector3(0, -DeckHeightAboveStreet, 0), new Vector3(SurroundSize, 1f, SurroundSize));
                Parapet(root, area, m, hurdles);
                break;
            case LevelSetting.Yard:
                Mesh(root, "Gravel", MeshShape.Plane, m.Gravel, centre + new Vector3(0, SurroundHeight, 0), new Vector3(SurroundSize, 1f, SurroundSize));
                Kerbs(root, area, m);
                break;
            default:
                Mesh(root, "Grass", MeshShape.Plane, m.Grass, centre + new Vector3(0, SurroundHeight, 0), new Vector3(SurroundSize, 1f, SurroundSize));
                Kerbs(root, area, m);
                break;
        }
        return paved;
    }

    /// <summary>Low red and white kerbs on the paved edge. They stop nothing; the rule counts a car over them.</summary>
    private static void Kerbs(SceneObject root, LevelArea area, MaterialCatalogue m)
    {
        foreach (var (at, size) in Edges(area, KerbWidth, 0.12f, inset: 0f))
            Box(root, "Edge kerb", m.Kerb, at, size);
    }

    /// <summary>
    /// A solid wall round the deck's edge, standing just inside it, so a car meets the wall (one
    /// attempt) before any of it could leave the deck (another).
    /// </summary>
    private static void Parapet(SceneObject root, LevelArea area, MaterialCatalogue m, List<SceneObject> hurdles)
    {
        foreach (var (at, size) in Edges(area, KerbWidth, ParapetHeight, inset: KerbWidth / 2))
        {
            var wall = Place(root, "Parapet", at.X, at.Z, 0f);
            Box(wall, "Wall", m.Block, new Vector3(0, ParapetHeight / 2, 0), size);
            Box(wall, "Band", m.Kerb, new Vector3(0, ParapetHeight - 0.08f, 0), new Vector3(size.X + 0.02f, 0.16f, size.Z + 0.02f));
            BoxCollider(wall, size.X, ParapetHeight, size.Z);
            wall.Tag = ParkingLevelBuilder.HurdleTag;
            hurdles.Add(wall);
        }
    }

    /// <summary>
    /// Four bars along the sides of the area, their centres <paramref name="inset"/> inside it; the
    /// bars across the ends overlap the side bars at the corners.
    /// </summary>
    internal static IEnumerable<(Vector3 At, Vector3 Size)> Edges(LevelArea area, float thickness, float height, float inset)
    {
        var halfW = (area.Width / 2) - inset;
        var halfL = (area.Length / 2) - inset;
        var acrossX = new Vector3((2 * halfW) + thickness, height, thickness);
        var alongZ = new Vector3(thickness, height, (2 * halfL) + thickness);
        yield return (new Vector3(area.X, height / 2, area.Z - halfL), acrossX);
        yield return (new Vector3(area.X, height / 2, area.Z + halfL), acrossX);
        yield return (new Vector3(area.X - halfW, height / 2, area.Z), alongZ);
        yield return (new Vector3(area.X + halfW, height / 2, area.Z), alongZ);
    }
}
