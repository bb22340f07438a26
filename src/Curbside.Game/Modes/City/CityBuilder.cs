using Curbside.Game.Content;
using Curbside.Game.Modes.Parking;
using static Curbside.Game.Content.LevelPieces;

namespace Curbside.Game.Modes.City;

/// <summary>
/// The city every level drives through, built once as a template: one sheet of asphalt under the
/// whole grid with its lane paint, raised pavements round every block, buildings round the blocks
/// (solid), the car parks the levels end in, street lamps and trees, and beyond the outer streets a
/// wall of buildings and taller blocks fading into the fog, so the world never shows an edge. All
/// of it is static, so the renderer merges it by material.
/// </summary>
public static class CityBuilder
{
    public const float KerbHeight = 0.14f;
    private const float LineWidth = 0.12f;
    private const float BuildingDepth = 15f;
    private const float LampEvery = 40f;
    private const float OuterDepth = 22f;

    public static SceneObject Build(Engine engine, CityGrid grid, IReadOnlyList<CarPark> lots, MaterialCatalogue m, NightLook? night)
    {
        var city = new SceneObject(engine, "City") { IsStatic = true };
        var width = (grid.Columns - 1) * CityGrid.BlockPitch;
        var depth = (grid.Rows - 1) * CityGrid.BlockPitch;
        var half = CityGrid.RoadWidth / 2f;
        var centre = new Vector3(width / 2f, 0, depth / 2f);

        Box(city, "Ground", m.Tiled(m.Concrete, new Vector2(60, 60)), centre + new Vector3(0, -0.06f, 0), new Vector3(1400, 0.1f, 1400));
        var roadSize = new Vector2(width + CityGrid.RoadWidth, depth + CityGrid.RoadWidth);
        Mesh(city, "Asphalt", MeshShape.Plane, m.Tiled(m.Asphalt, roadSize / 10f), centre, new Vector3(roadSize.X, 1, roadSize.Y));

        var markings = new SceneObject(engine, "Markings", city) { IsStatic = true };
        foreach (var (from, to) in grid.Streets())
            StreetPaint(markings, from, to, m);
        foreach (var junction in grid.Junctions())
            JunctionBox(markings, junction, m);

        var blocks = new SceneObject(engine, "Blocks", city) { IsStatic = true };
        for (var row = 0; row < grid.Rows - 1; row++)
        {
            for (var column = 0; column < grid.Columns - 1; column++)
                Block(blocks, column, row, [.. lots.Where(l => l.Block == (column, row)).Distinct()], m, night);
        }
        foreach (var lot in lots.Distinct())
            CarParkBuilder.Build(city, lot, m);

        var furniture = new SceneObject(engine, "Street furniture", city) { IsStatic = true };
        foreach (var (from, to) in grid.Streets())
            Furniture(furniture, from, to, lots, m);

        Outskirts(city, width, depth, half, m, night);
        return city;
    }

    /// <summary>Double yellow down the middle, white edge lines, and a stop line across each lane before its junction.</summary>
    private static void StreetPaint(SceneObject parent, JunctionId from, JunctionId to, MaterialCatalogue m)
    {
        var a = Ground(CityGrid.Position(from));
        var forward = Vector3.Normalize(Ground(CityGrid.Position(to)) - a);
        var street = Place(parent, $"Street {from.Column},{from.Row}-{to.Column},{to.Row}", a.X, a.Z, LevelMath.YawOf(forward));
        var setback = CityGrid.StopLineSetback;
        var run = CityGrid.BlockPitch - (2 * setback);
        var mid = CityGrid.BlockPitch / 2f;
        foreach (var side in new[] { -1f, 1f })
        {
            Box(street, "Centre line", m.PaintYellow, new Vector3(side * 0.14f, 0.012f, mid), new Vector3(LineWidth, 0.02f, run));
            Box(street, "Edge line", m.Paint, new Vector3(side * (CityGrid.LaneWidth + 0.1f), 0.012f, mid), new Vector3(LineWidth, 0.02f, run));
        }
        // The lane towards "to" is on the right; the one back towards "from" on the left.
        Box(street, "Stop line", m.Paint, new Vector3(CityGrid.LaneWidth / 2f, 0.012f, CityGrid.BlockPitch - setback), new Vector3(CityGrid.LaneWidth, 0.02f, 0.4f));
        Box(street, "Stop line", m.Paint, new Vector3(-CityGrid.LaneWidth / 2f, 0.012f, setback), new Vector3(CityGrid.LaneWidth, 0.02f, 0.4f));
    }

    /// <summary>The yellow box painted across a junction: keep clear unless the way out is free.</summary>
    private static void JunctionBox(SceneObject parent, JunctionId junction, MaterialCatalogue m)
    {
        var at = CityGrid.Position(junction);
        var box = Place(parent, $"Junction box {junction.Column},{junction.Row}", at.X, at.Y, 0);
        var side = CityGrid.RoadWidth - 1.6f;
        Outline(box, "Box line", side, side, m.PaintYellow, 0.012f, LineWidth);
        foreach (var yaw in new[] { 45f, -45f })
        {
            var diagonal = Box(box, "Box diagonal", m.PaintYellow, new Vector3(0, 0.013f, 0), new Vector3(LineWidth, 0.02f, side * MathF.Sqrt(2f)));
            diagonal.Transform.LocalRotation = EulerMath.FromYaw(yaw);
        }
    }

    /// <summary>A raised pavement with its kerb, a lawn inside, and buildings round the edge where no car park stands.</summary>
    private static void Block(SceneObject parent, int column, int row, IReadOnlyList<CarPark> lots, MaterialCatalogue m, NightLook? night)
    {
        var (landMin, landMax) = CityGrid.Block(column, row);
        var pave = CityGrid.PavementWidth;
        var outerMin = landMin - new Vector2(pave);
        var outerMax = landMax + new Vector2(pave);
        var block = new SceneObject(parent.Engine, $"Block {column},{row}", parent) { IsStatic = true };
        var size = outerMax - outerMin;
        var mid = Ground((outerMin + outerMax) / 2f);
        Box(block, "Pavement", m.Tiled(m.Concrete, size / 3f), mid + new Vector3(0, KerbHeight / 2f, 0), new Vector3(size.X, KerbHeight, size.Y));
        var land = landMax - landMin;
        Mesh(block, "Lawn", MeshShape.Plane, m.Tiled(m.Grass, land / 6f), Ground((landMin + landMax) / 2f) + new Vector3(0, KerbHeight + 0.005f, 0),
            new Vector3(land.X, 1, land.Y));

        var seed = (column * 7) + (row * 13);
        var oldTown = IsOldTown(column, row);
        foreach (var (min, max, facing) in Strips(landMin, landMax))
            Buildings(block, min, max, facing, lots, seed++, oldTown, m, night);
        Courtyard(block, landMin, landMax, m);
    }

    /// <summary>The north-west corner of town, where the streets are lined with old brick houses.</summary>
    private static bool IsOldTown(int column, int row) => column <= 1 && row >= 2;

    /// <summary>The four building strips round a block: the two along X run its full width, the two along Z fit between them.</summary>
    private static IEnumerable<(Vector2 Min, Vector2 Max, Vector2 Facing)> Strips(Vector2 min, Vector2 max)
    {
        yield return (min, new Vector2(max.X, min.Y + BuildingDepth), new Vector2(0, -1));
        yield return (new Vector2(min.X, max.Y - BuildingDepth), max, new Vector2(0, 1));
        yield return (new Vector2(min.X, min.Y + BuildingDepth), new Vector2(min.X + BuildingDepth, max.Y - BuildingDepth), new Vector2(-1, 0));
        yield return (new Vector2(max.X - BuildingDepth, min.Y + BuildingDepth), new Vector2(max.X, max.Y - BuildingDepth), new Vector2(1, 0));
    }

    /// <summary>A strip cut into buildings of 14–22 m, leaving out whatever a car park needs.</summary>
    private static void Buildings(SceneObject block, Vector2 min, Vector2 max, Vector2 facing, IReadOnlyList<CarPark> lots, int seed, bool oldTown, MaterialCatalogue m, NightLook? night)
    {
        var alongX = facing.X == 0;
        var (start, end) = alongX ? (min.X, max.X) : (min.Y, max.Y);
        var pieces = new List<(float From, float To)> { (start, end) };
        foreach (var lot in lots)
        {
            var (lotMin, lotMax) = lot.Bounds;
            if (lotMax.X <= min.X || lotMin.X >= max.X || lotMax.Y <= min.Y || lotMin.Y >= max.Y)
                continue;
            var (cutFrom, cutTo) = alongX ? (lotMin.X - 1f, lotMax.X + 1f) : (lotMin.Y - 1f, lotMax.Y + 1f);
            pieces = [.. pieces.SelectMany(p => Cut(p, cutFrom, cutTo))];
        }
        foreach (var (from, to) in pieces)
        {
            var length = to - from;
            var count = Math.Max(1, (int)MathF.Round(length / 18f));
            var each = length / count;
            for (var i = 0; i < count; i++)
            {
                var a = from + (i * each);
                var b = a + each - 0.6f;
                if (b - a < 5f)
                    continue;
                var (bMin, bMax) = alongX ? (new Vector2(a, min.Y), new Vector2(b, max.Y)) : (new Vector2(min.X, a), new Vector2(max.X, b));
                Building(block, bMin, bMax, seed + (i * 5), oldTown, m, night);
            }
        }
    }

    private static IEnumerable<(float, float)> Cut((float From, float To) piece, float cutFrom, float cutTo)
    {
        if (cutTo <= piece.From || cutFrom >= piece.To)
        {
            yield return piece;
            yield break;
        }
        if (cutFrom > piece.From)
            yield return (piece.From, cutFrom);
        if (cutTo < piece.To)
            yield return (cutTo, piece.To);
    }

    /// <summary>Offices and flats with rows of windows, taller towards the middle of town; solid, so cars stop at the wall.</summary>
    private static void Building(SceneObject block, Vector2 min, Vector2 max, int seed, bool oldTown, MaterialCatalogue m, NightLook? night)
    {
        var size = max - min;
        var centre = (min + max) / 2f;
        var building = Place(block, "Building", centre.X, centre.Y, 0);
        float height;
        if (oldTown)
        {
            // Low brick houses under pale roofs.
            height = 6f + (TileNoise.Hash(seed, 3, 41) * 5f);
            Props.BuildingParts(building, size.X, height, size.Y, m.Tiled(m.Brick, new Vector2(Steps(MathF.Max(size.X, size.Y) / 4f), Steps(height / 3f))), m.Roof);
        }
        else
        {
            var fromMiddle = Vector2.Distance(centre, new Vector2(160, 160)) / 160f;
            height = 9f + (TileNoise.Hash(seed, 3, 41) * 10f) + (Math.Clamp(1.2f - fromMiddle, 0f, 1f) * 22f);
            Front(building, size, height, seed, m, night);
        }
        BoxCollider(building, size.X, height, size.Y, new Vector3(0, height / 2f, 0));
    }

    /// <summary>Walls and roof in one of the two window fronts; after dark, some of its windows lit.</summary>
    private static void Front(SceneObject building, Vector2 size, float height, int seed, MaterialCatalogue m, NightLook? night)
    {
        var style = (int)(TileNoise.Hash(seed, 5, 43) * 2f);
        var repeats = new Vector2(Steps(MathF.Max(size.X, size.Y) / 7f), Steps(height / 7f));
        var front = night?.LitFront(m.Buildings[style], style) ?? m.Buildings[style];
        Props.BuildingParts(building, size.X, height, size.Y, m.Tiled(front, repeats), m.Roof);
    }

    // Few tilings, so few materials and few merged draws.
    private static float Steps(float repeats) => Math.Clamp(MathF.Round(repeats), 1f, 5f);

    private static void Courtyard(SceneObject block, Vector2 landMin, Vector2 landMax, MaterialCatalogue m)
    {
        var c = (landMin + landMax) / 2f;
        foreach (var (dx, dz) in new[] { (-6f, -5f), (7f, 4f), (-3f, 8f) })
            Props.Tree(block, m, Ground(c + new Vector2(dx, dz)) + new Vector3(0, KerbHeight, 0), 1.3f);
    }

    /// <summary>Lamps along the kerb on alternate sides, and a tree between, kept off the car parks' drives.</summary>
    private static void Furniture(SceneObject parent, JunctionId from, JunctionId to, IReadOnlyList<CarPark> lots, MaterialCatalogue m)
    {
        var a = Ground(CityGrid.Position(from));
        var forward = Vector3.Normalize(Ground(CityGrid.Position(to)) - a);
        var right = LevelMath.RightOf(forward);
        var kerb = (CityGrid.RoadWidth / 2f) + 0.6f;
        var i = 0;
        for (var along = LampEvery / 2f; along < CityGrid.BlockPitch; along += LampEvery, i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            var lamp = a + (forward * along) + (right * side * kerb);
            if (!NearDrive(lamp, lots))
                Lamp(parent, lamp, LevelMath.YawOf(-right * side), m);
            var tree = a + (forward * (along + (LampEvery / 2f) - 4f)) + (right * -side * (kerb + 0.6f));
            if (along + (LampEvery / 2f) < CityGrid.BlockPitch - 10f && !NearDrive(tree, lots))
                Props.Tree(parent, m, tree + new Vector3(0, KerbHeight, 0), 0.9f);
        }
    }

    private static bool NearDrive(Vector3 p, IReadOnlyList<CarPark> lots) =>
        lots.Any(l => Vector3.Distance(p, l.Kerb) < CarPark.DriveHalfWidth + 2.5f);

    /// <summary>A pole with an arm reaching over the road and a lamp head that glows after dusk.</summary>
    private static void Lamp(SceneObject parent, Vector3 at, float yaw, MaterialCatalogue m)
    {
        var lamp = Place(parent, "Street lamp", at.X, at.Z, yaw);
        Mesh(lamp, "Pole", MeshShape.Cylinder, m.Pole, new Vector3(0, 3.2f, 0), new Vector3(0.16f, 6.4f, 0.16f));
        Box(lamp, "Arm", m.Pole, new Vector3(0, 6.3f, 0.8f), new Vector3(0.1f, 0.1f, 1.7f));
        Box(lamp, "Head", m.LampHead, new Vector3(0, 6.15f, 1.6f), new Vector3(0.35f, 0.18f, 0.7f));
        lamp.AddComponent<CircleCollider>().Radius = 0.15f;
    }

    /// <summary>Pavement and a solid wall of buildings beyond each outer street, then taller blocks out in the haze.</summary>
    private static void Outskirts(SceneObject city, float width, float depth, float half, MaterialCatalogue m, NightLook? night)
    {
        var outskirts = new SceneObject(city.Engine, "Outskirts", city) { IsStatic = true };
        var pave = CityGrid.PavementWidth;
        var inner = half + pave;
        var span = new Vector2(width + (2 * (inner + OuterDepth)), depth + (2 * (inner + OuterDepth)));
        var mid = new Vector2(width / 2f, depth / 2f);
        // South, north, west, east: the pavement strip, then the near row (solid), then the far row.
        foreach (var (normal, length) in new[] { (new Vector2(0, -1), span.X), (new Vector2(0, 1), span.X), (new Vector2(-1, 0), span.Y), (new Vector2(1, 0), span.Y) })
        {
            var edge = normal.Y != 0 ? (normal.Y < 0 ? 0 : depth) : (normal.X < 0 ? 0 : width);
            var axis = new Vector2(MathF.Abs(normal.Y), MathF.Abs(normal.X));
            var at = (mid * axis) + (new Vector2(MathF.Abs(normal.X), MathF.Abs(normal.Y)) * edge);
            var pavement = at + (normal * (half + (pave / 2f)));
            var paveSize = (axis * length) + (new Vector2(MathF.Abs(normal.X), MathF.Abs(normal.Y)) * pave);
            Box(outskirts, "Pavement", m.Tiled(m.Concrete, paveSize / 3f), Ground(pavement) + new Vector3(0, KerbHeight / 2f, 0),
                new Vector3(paveSize.X, KerbHeight, paveSize.Y));
            var pieces = (int)(length / 24f);
            for (var i = 0; i < pieces; i++)
            {
                var along = (-length / 2f) + ((i + 0.5f) * (length / pieces));
                var seed = (int)(edge + (i * 17) + (normal.X * 5));
                var near = at + (axis * along) + (normal * (inner + (OuterDepth / 2f)));
                var nearSize = (axis * ((length / pieces) - 0.8f)) + (new Vector2(MathF.Abs(normal.X), MathF.Abs(normal.Y)) * OuterDepth);
                OuterBuilding(outskirts, near, nearSize, 12f + (TileNoise.Hash(seed, 1, 7) * 14f), solid: true, seed, m, night);
                var far = at + (axis * along * 1.4f) + (normal * (inner + OuterDepth + 30f + (TileNoise.Hash(seed, 2, 9) * 40f)));
                OuterBuilding(outskirts, far, nearSize * 1.3f, 25f + (TileNoise.Hash(seed, 3, 11) * 35f), solid: false, seed + 1, m, night);
            }
        }
    }

    private static void OuterBuilding(SceneObject parent, Vector2 centre, Vector2 size, float height, bool solid, int seed, MaterialCatalogue m, NightLook? night)
    {
        var building = Place(parent, solid ? "Edge building" : "Distant building", centre.X, centre.Y, 0);
        Front(building, size, height, seed, m, night);
        if (solid)
            BoxCollider(building, size.X, height, size.Y, new Vector3(0, height / 2f, 0));
    }

    private static Vector3 Ground(Vector2 p) => new(p.X, 0, p.Y);
}
