/*
 * Builds a flat town from the standard CityGrid and fills it with signals, a player car and
 * traffic. Ground walks the grid's streets, laying pavement, road and markings for each, then adds
 * houses on chosen blocks. The lights and the player must exist before the traffic, since
 * CityTraffic.Build takes both. Grid points are two-dimensional, and their Y becomes world Z
 * throughout.
 */
using Curbside.Game.Modes.City;
using Curbside.Game.Content;
using Curbside.Game.Traffic;

namespace Curbside.Game.Scenes;

/// <summary>
/// A plain town on the city's street plan for watching and measuring traffic: flat roads with their
/// markings, a block of houses here and there, the junctions' lights, the player's car and a busy
/// street's worth of traffic released at once.
/// </summary>
public static class TrafficYardScene
{
    public const string Name = SceneNames.TrafficYard;

    /// <summary>As many cars as the busiest city level is expected to hold.</summary>
    public const int BusyCount = 36;

    /// <summary>Where the player's car waits: at the stop line of junction (2, 2), coming from (2, 1), looking into the junction.</summary>
    public static readonly (JunctionId From, JunctionId To, float Along) PlayerSpot = (new(2, 1), new(2, 2), 70.5f);

    /// <summary>
    /// Serves a plain scene start with fixed settings and drops the TrafficYard that the fuller
    /// overload returns.
    /// </summary>
    public static void Build(Engine engine) => Build(engine, BusyCount, seed: 1);

    /// <summary>
    /// The one seed goes to both the lights and the traffic, so a caller varies or repeats the two
    /// together.
    /// </summary>
    public static TrafficYard Build(Engine engine, int cars, int seed)
    {
        var grid = CityGrid.Standard;
        SetUpSky(engine.Render);
        var city = new SceneObject(engine, "City");
        Ground(city, grid, MaterialCatalogue.Of(engine));
        var lights = TrafficLights.Build(engine, city, grid, seed);

        var player = CarBuilder.BuildPlayerCar(engine, VehicleCatalogue.Cars[0], 0, Palette.Paints[0]);
        var (from, to, along) = PlayerSpot;
        var at = CityGrid.LanePoint(from, to, along);
        var heading = CityGrid.Position(to) - CityGrid.Position(from);
        player.Transform.Position = new Vector3(at.X, 0, at.Y);
        // Atan2 takes X first because yaw 0 faces +z: a heading along +z gives 0 and one along +x
        // gives 90. Only the direction counts, so the heading needs no normalising.
        player.Transform.EulerAngles = new Vector3(0, MathF.Atan2(heading.X, heading.Y) * 180f / MathF.PI, 0);
        ChaseCamera.Create(engine, fieldOfView: 58f, distance: 7.5f, height: 3.1f, pitch: 14f);
        new SceneObject(engine, "MobileControls").AddComponent<MobileControls>();

        var root = new SceneObject(engine, "Traffic");
        var traffic = CityTraffic.Build(engine, root, grid, cars, seed, player, lights);
        return new TrafficYard(player, lights, traffic);
    }

    private static void SetUpSky(RenderSettings render)
    {
        render.SkyTop = Color.FromHex("#6f9fd0");
        render.SkyHorizon = Color.FromHex("#d5e4ef");
        render.FogColor = render.SkyHorizon;
        render.FogStart = 90f;
        render.FogEnd = 320f;
        render.LightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));
        render.LightIntensity = 0.75f;
    }

    private static void Ground(SceneObject city, CityGrid grid, MaterialCatalogue m)
    {
        var ground = new SceneObject(city.Engine, "Ground", city) { IsStatic = true };
        // Junctions sit at the ends of blocks, so n columns span n - 1 pitches: five columns would
        // span four. Half of this centres the grass under the town.
        var size = new Vector2((grid.Columns - 1) * CityGrid.BlockPitch, (grid.Rows - 1) * CityGrid.BlockPitch);
        var middle = size / 2f;
        Props.Prop(ground, "Grass", MeshShape.Plane, m.Tiled(m.Grass, new Vector2(120, 120)), new Vector3(middle.X, -0.02f, middle.Y), new Vector3(900, 1, 900));
        const float paved = CityGrid.RoadWidth + (2 * CityGrid.PavementWidth);
        foreach (var (a, b) in grid.Streets())
        {
            var pa = CityGrid.Position(a);
            var pb = CityGrid.Position(b);
            var centre = (pa + pb) / 2f;
            var alongX = a.Row == b.Row;
            // Pavement runs half its full width past both junction centres, so the outer corners
            // are filled. The road stops at the centres, where the crossing streets meet it.
            // Heights rise from grass at -0.02 through pavement at -0.01 to road at 0, so each
            // layer shows over the last.
            var length = CityGrid.BlockPitch + paved;
            Strip(ground, "Pavement", m.Concrete, centre, alongX, length, paved, -0.01f);
            Strip(ground, "Road", m.Asphalt, centre, alongX, CityGrid.BlockPitch, CityGrid.RoadWidth, 0f);
            Markings(ground, m, a, b);
        }
        // Block numbers run up to 3 both ways, so the grid needs at least four blocks each way.
        foreach (var (column, row) in new[] { (0, 0), (1, 2), (2, 0), (3, 1), (0, 3), (3, 3) })
        {
            var (min, max) = CityGrid.Block(column, row);
            var centre = (min + max) / 2f;
            // Height is 8, 12 or 16 by the remainder of column + row: block (3, 1) gives 4 % 3 =
            // 1, so 12. The house stands 6 in from the block's high-z edge.
            Props.Building(ground, m, new Vector3(centre.X, 0, max.Y - 6f), width: (max.X - min.X) * 0.8f, height: 8f + ((column + row) % 3 * 4f));
        }
    }

    /// <summary>
    /// Swaps the length and width for a street along z instead of turning the plane, which works
    /// because streets follow the axes.
    /// </summary>
    private static void Strip(SceneObject parent, string name, Material material, Vector2 centre, bool alongX, float length, float width, float y) =>
        Props.Prop(parent, name, MeshShape.Plane, material, new Vector3(centre.X, y, centre.Y), alongX ? new Vector3(length, 1, width) : new Vector3(width, 1, length));

    /// <summary>A dashed centre line between the stop lines and a stop line across each lane's end.</summary>
    private static void Markings(SceneObject parent, MaterialCatalogue m, JunctionId a, JunctionId b)
    {
        var pa = CityGrid.Position(a);
        var direction = Vector2.Normalize(CityGrid.Position(b) - pa);
        var yaw = MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;
        // The direction has length 1, so s is a distance from junction a. A dash covers s to s +
        // 3, hence the centre at s + 1.5, and the step of 6 leaves gaps of 3.
        for (var s = CityGrid.StopLineSetback + 2f; s < CityGrid.BlockPitch - CityGrid.StopLineSetback - 2f; s += 6f)
        {
            var p = pa + (direction * (s + 1.5f));
            Props.Prop(parent, "Dash", MeshShape.Box, m.Paint, new Vector3(p.X, 0.01f, p.Y), new Vector3(0.15f, 0.02f, 3f)).Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        }
        // Swapping the ends gives the lane of each direction its own line, near the junction it
        // drives towards. One yaw serves both, as a box looks the same after a half turn.
        foreach (var (from, to) in new[] { (a, b), (b, a) })
        {
            var p = CityGrid.LanePoint(from, to, CityGrid.BlockPitch - CityGrid.StopLineSetback);
            Props.Prop(parent, "StopLine", MeshShape.Box, m.Paint, new Vector3(p.X, 0.01f, p.Y), new Vector3(CityGrid.LaneWidth, 0.02f, 0.4f)).Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        }
    }
}

/// <summary>What the traffic yard is made of, for tests and figures to reach.</summary>
public sealed record TrafficYard(SceneObject Player, TrafficLights Lights, CityTraffic Traffic);
