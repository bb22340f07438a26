using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Modes.City;

/// <summary>
/// Where a city level's route puts things: the start, the pick-ups, the arrows before each turn and
/// before the car park, the car park itself, and the reference drive along the lanes for the
/// autopilot (rounded through every turn). Driving is on the right, so a right turn hugs the
/// corner and a left turn swings wide across the junction.
/// </summary>
public sealed class CityRoute
{
    public const float MinStartAlong = 8f;

    /// <summary>Street left ahead of the start, so the first turn is not at once.</summary>
    public const float MinStartRunway = 20f;

    /// <summary>Pick-ups keep this far from the junctions at either end of their street.</summary>
    public const float PickupMargin = 8f;

    public const float MinBayInBlock = CarPark.FrontOffset + CarPark.HalfWidth;
    public const float MaxBayInBlock = CityGrid.BlockPitch - MinBayInBlock;

    /// <summary>How far before a junction (or the car park's drive) its arrow floats.</summary>
    public const float ArrowLead = 24f;

    private const float RightTurnRadius = 6f;
    private const float LeftTurnRadius = 8.5f;
    private const float IntoLotRadius = 5.5f;
    private const float LotSpeed = 2.5f;
    private const float BaySpeed = 1.2f;
    private const float HalfLane = CityGrid.LaneWidth / 2f;

    public CityRoute(CityLevel level)
    {
        Level = level;
        var route = level.Route;
        Lot = new CarPark(route[^2], route[^1], level.BayAlong);
        Start = PoseOnLane(route[0], route[1], level.StartAlong);
        Pickups = [.. level.Pickups.Select(p => PoseOnLane(route[p.Leg], route[p.Leg + 1], p.Along))];
        Arrows = [.. MakeArrows(route, level)];
        Drive = [.. MakeDrive(route, level)];
    }

    public CityLevel Level { get; }

    public LevelPose Start { get; }

    public IReadOnlyList<LevelPose> Pickups { get; }

    /// <summary>Each faces the car coming up the lane and points the way to go: into the new street before a turn, into the lot before the drive.</summary>
    public IReadOnlyList<RouteSign> Arrows { get; }

    public CarPark Lot { get; }

    /// <summary>The reference drive for the middle of the rear axle, from near the start into the bay.</summary>
    public IReadOnlyList<RoutePoint> Drive { get; }

    /// <summary>The length of each street run of the route, junction to junction.</summary>
    public static IReadOnlyList<float> Legs(IReadOnlyList<JunctionId> route) =>
        [.. route.Zip(route.Skip(1), (a, b) => Vector2.Distance(CityGrid.Position(a), CityGrid.Position(b)))];

    public static bool TurnsBack(JunctionId a, JunctionId b, JunctionId c) =>
        Vector2.Dot(Direction(a, b), Direction(b, c)) < -0.5f;

    /// <summary>A car park must fit between the pavements of one block.</summary>
    public static bool BayFitsBlock(float along)
    {
        var inBlock = along % CityGrid.BlockPitch;
        return inBlock >= MinBayInBlock && inBlock <= MaxBayInBlock;
    }

    public static bool LotBlockInside(CityLevel level, CityGrid grid)
    {
        var (column, row) = new CarPark(level.Route[^2], level.Route[^1], level.BayAlong).Block;
        return column >= 0 && row >= 0 && column < grid.Columns - 1 && row < grid.Rows - 1;
    }

    private static Vector2 Direction(JunctionId a, JunctionId b) => Vector2.Normalize(CityGrid.Position(b) - CityGrid.Position(a));

    private static LevelPose PoseOnLane(JunctionId from, JunctionId to, float along)
    {
        var p = CityGrid.LanePoint(from, to, along);
        var d = Direction(from, to);
        return new LevelPose(p.X, p.Y, LevelMath.YawOf(new Vector3(d.X, 0, d.Y)));
    }

    private static IEnumerable<RouteSign> MakeArrows(IReadOnlyList<JunctionId> route, CityLevel level)
    {
        var legs = Legs(route);
        for (var i = 1; i < route.Count - 1; i++)
        {
            var din = Direction(route[i - 1], route[i]);
            var dout = Direction(route[i], route[i + 1]);
            if (Vector2.Dot(din, dout) > 0.5f)
                continue;
            var right = Vector2.Dot(CityGrid.RightOf(din), dout) > 0.5f;
            yield return new RouteSign(PoseOnLane(route[i - 1], route[i], legs[i - 1] - ArrowLead), right ? 90f : -90f);
        }
        // The car park is always on the right.
        yield return new RouteSign(PoseOnLane(route[^2], route[^1], MathF.Max(level.BayAlong - ArrowLead, MinStartAlong)), 90f);
    }

    private static IEnumerable<RoutePoint> MakeDrive(IReadOnlyList<JunctionId> route, CityLevel level)
    {
        var cruise = level.CruiseSpeed;
        var start = CityGrid.LanePoint(route[0], route[1], level.StartAlong - 1.5f);
        yield return new RoutePoint(start.X, start.Y, Speed: cruise);
        for (var i = 1; i < route.Count - 1; i++)
        {
            var din = Direction(route[i - 1], route[i]);
            var dout = Direction(route[i], route[i + 1]);
            if (Vector2.Dot(din, dout) > 0.5f)
                continue;
            // The lanes' centre lines cross here; the turn is rounded about that point.
            var corner = CityGrid.Position(route[i]) + ((CityGrid.RightOf(din) + CityGrid.RightOf(dout)) * HalfLane);
            var right = Vector2.Dot(CityGrid.RightOf(din), dout) > 0.5f;
            yield return new RoutePoint(corner.X, corner.Y, Speed: cruise, Radius: right ? RightTurnRadius : LeftTurnRadius);
        }
        var drive = CityGrid.LanePoint(route[^2], route[^1], level.BayAlong);
        yield return new RoutePoint(drive.X, drive.Y, Speed: cruise, Radius: IntoLotRadius);
        var lot = new CarPark(route[^2], route[^1], level.BayAlong);
        var front = lot.Bay(0) - (lot.Inward * (CarPark.BayLength + 2f));
        yield return new RoutePoint(front.X, front.Z, Speed: LotSpeed);
        var bay = lot.Bay(0);
        yield return new RoutePoint(bay.X, bay.Z, Speed: BaySpeed);
    }
}

/// <summary>A route arrow over the lane, facing the way the lane runs, its point turned <see cref="Turn"/> degrees (90 right, −90 left).</summary>
public readonly record struct RouteSign(LevelPose At, float Turn);
