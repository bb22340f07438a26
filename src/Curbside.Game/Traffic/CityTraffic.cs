using Curbside.Game.Modes.City;
using Curbside.Game.Content;

namespace Curbside.Game.Traffic;

/// <summary>
/// The traffic of a city: cars from the catalogue in muted colours that drive the lane network at
/// their own speeds. Every physics step a third of the drivers look where they are, every car is filed by
/// cell and by lane where it was last seen, and those drivers decide: follow their lanes, keep their
/// gap to whatever is on their path ahead (the player's car included), slow for the turn they chose,
/// stop at the line unless the light is green and the way through the junction is free, and give way
/// to oncoming cars when turning left. Cars appear and vanish only out of the camera's view: when the
/// traffic is switched on, and when one has been stuck for long. Put it on the traffic root (<see cref="Build"/>); switching the root on releases it.
/// </summary>
public sealed class CityTraffic : Component
{
    private const float CellSize = 24f;

    /// <summary>Centre-to-centre room kept beyond both cars' half lengths when a car is put on the road (m).</summary>
    private const float SpawnClearance = 5f;

    /// <summary>Traffic farther than this from the player's car (m) is moved, out of view, to streets nearer it.</summary>
    private const float PlayerReach = 200f;

    /// <summary>No car appears closer than this to the player (m).</summary>
    private const float PlayerSpawnDistance = 30f;

    /// <summary>A car held up this long away from a light is taken off and put elsewhere, once out of view (s).</summary>
    private const float StuckSeconds = 40f;

    /// <summary>How often cars still waiting for a place look for one (s).</summary>
    private const float PlacementInterval = 1f;

    /// <summary>Added to the two cars' half widths: what a car wants clear to each side of its path (m).</summary>
    private const float SideMargin = 0.3f;

    /// <summary>Physics steps between one look of a driver and its next.</summary>
    private const int StepsPerLook = 3;

    /// <summary>Beyond this far before the point of no return, the light ahead does not matter yet (m).</summary>
    private const float StopLineLookout = 30f;

    private readonly List<TrafficDriver> _drivers = [];
    private readonly Vector2[] _probes = new Vector2[TrafficDriver.MaxProbes];
    private readonly int[] _nearby = new int[64];
    private readonly List<Collider> _overlaps = [];
    private LaneGraph _graph = null!;
    private AgentGrid _agents = null!;
    private Random _placement = new(0);

    // Per agent (the drivers by index, then the player's car): pose, velocity and size this step.
    private Vector2[] _position = [];
    private Vector2[] _heading = [];
    private Vector2[] _velocity = [];
    private float[] _halfLength = [];
    private float[] _halfWidth = [];

    // Drivers on each edge (a linked list through _nextOnEdge) and the claims on each turn.
    private int[] _firstOnEdge = [];
    private int[] _nextOnEdge = [];
    private int[] _claims = [];
    private float _placementTimer;
    private SceneObject? _playerSeen;
    private PhysicsBody? _playerBody;
    private Vector3 _playerSize;
    private int _turn;

    /// <summary>The car the player drives; the active player vehicle when left empty.</summary>
    public SceneObject? Player { get; set; }

    public TrafficLights? Lights { get; set; }

    public LaneGraph Graph => _graph;

    public IReadOnlyList<TrafficDriver> Drivers => _drivers;

    /// <summary>
    /// Fills <paramref name="root"/> with <paramref name="count"/> traffic cars on <paramref name="grid"/>'s
    /// lanes. The cars take to the road when the root is switched on (at once if it already is), each
    /// out of the camera's view; <paramref name="seed"/> picks their models, colours, speeds, places and turns.
    /// </summary>
    public static CityTraffic Build(Engine engine, SceneObject root, CityGrid grid, int count, int seed, SceneObject? player, TrafficLights? lights = null)
    {
        var traffic = root.AddComponent<CityTraffic>();
        traffic.Player = player;
        traffic.Lights = lights;
        traffic.Wire(new LaneGraph(grid), seed);
        var random = new Random(seed);
        var brakeLit = MaterialCatalogue.Of(engine).Cars.TailLens.Clone("Traffic brake lamps lit");
        brakeLit.Emission = Color.FromHex("#ff2a1f");
        for (var i = 0; i < count; i++)
        {
            var model = VehicleCatalogue.Cars[random.Next(VehicleCatalogue.Cars.Count)];
            var paint = Palette.Traffic[random.Next(Palette.Traffic.Length)];
            var car = CarBuilder.BuildTrafficCar(engine, model, $"Traffic {i + 1}", paint, root);
            // Off the road until it has a place, so nothing ever stands in a heap at the origin.
            car.SetActive(false);
            var cruise = (30f + (15f * (float)random.NextDouble())) / 3.6f;
            traffic._drivers.Add(new TrafficDriver(i, car, cruise, random.Next(), brakeLit));
        }
        traffic.SizeTables();
        return traffic;
    }

    /// <summary>
    /// Puts a car where it is told, at rest, whatever stands there or looks at it: for a level that
    /// lines cars up, or a test. <paramref name="turn"/> picks its way at the street's end.
    /// </summary>
    public void Place(TrafficDriver driver, LaneEdge street, float along, LaneEdge? turn = null)
    {
        if (street.IsTurn)
            throw new ArgumentException("cars are put on streets, not in junctions", nameof(street));
        if (!driver.Car.ActiveSelf)
            driver.Car.SetActive(true);
        driver.Place(street, along, turn);
    }

    protected override void OnEnable()
    {
        if (_graph is null)
            return;
        for (var i = 0; i < _drivers.Count; i++)
        {
            if (!_drivers[i].OnRoad)
                TryPlace(_drivers[i]);
        }
    }

    protected override void FixedUpdate()
    {
        var dt = (float)Time.FixedDeltaTime;
        var toWorld = Transform.LocalToWorld;
        var rotation = Transform.Rotation;
        // Each driver looks and decides every few steps, a share of them on each: a glance every 60 ms
        // is quicker than anyone reacts, and the others are filed where they were last seen.
        _turn = (_turn + 1) % StepsPerLook;
        for (var i = _turn; i < _drivers.Count; i += StepsPerLook)
        {
            if (_drivers[i].OnRoad)
                _drivers[i].Sense(toWorld, rotation);
        }
        FileAgents();
        for (var i = _turn; i < _drivers.Count; i += StepsPerLook)
        {
            if (_drivers[i].OnRoad)
                Decide(_drivers[i], StepsPerLook * dt);
        }
        _placementTimer += dt;
        if (_placementTimer >= PlacementInterval)
        {
            _placementTimer = 0;
            PlaceWaitingAndStuck();
        }
    }

    private void Wire(LaneGraph graph, int seed)
    {
        _graph = graph;
        _placement = new Random(seed ^ 0x5f3759df);
        var half = CityGrid.RoadWidth;
        var far = new Vector2((graph.Grid.Columns - 1) * CityGrid.BlockPitch, (graph.Grid.Rows - 1) * CityGrid.BlockPitch);
        _agents = new AgentGrid(new Vector2(-half), far + new Vector2(half), CellSize, 64);
        _firstOnEdge = new int[graph.Edges.Count];
        _claims = new int[graph.Edges.Count];
    }

    private void SizeTables()
    {
        var agents = _drivers.Count + 1;
        _position = new Vector2[agents];
        _heading = new Vector2[agents];
        _velocity = new Vector2[agents];
        _halfLength = new float[agents];
        _halfWidth = new float[agents];
        _nextOnEdge = new int[_drivers.Count];
    }

    private int PlayerAgent => _drivers.Count;

    private SceneObject? PlayerCar
    {
        get
        {
            var car = Player ?? PlayerVehicles.Of(Engine).Active?.GameObject;
            return car is { IsAlive: true, ActiveInHierarchy: true } ? car : null;
        }
    }

    /// <summary>Files every car on the road by cell and by lane, and counts the claims on each turn.</summary>
    private void FileAgents()
    {
        _agents.Clear();
        Array.Fill(_firstOnEdge, -1);
        Array.Clear(_claims);
        for (var i = 0; i < _drivers.Count; i++)
        {
            var d = _drivers[i];
            if (!d.OnRoad)
                continue;
            _position[i] = d.Position;
            _heading[i] = d.Heading;
            _velocity[i] = d.Velocity;
            _halfLength[i] = d.HalfLength;
            _halfWidth[i] = d.HalfWidth;
            _agents.Add(i, d.Position);
            _nextOnEdge[i] = _firstOnEdge[d.Edge!.Index];
            _firstOnEdge[d.Edge.Index] = i;
            if (d.Claimed is { } claim)
                _claims[claim.Index]++;
        }
        if (PlayerCar is { } player)
        {
            var p = player.Transform.Position;
            var f = player.Transform.Forward;
            if (player != _playerSeen)
            {
                // Looked up once per car the player takes, not every step.
                _playerSeen = player;
                _playerBody = player.GetComponent<PhysicsBody>();
                _playerSize = player.GetComponent<BoxCollider>()?.Size ?? new Vector3(1.8f, 1.4f, 4.4f);
            }
            var v = _playerBody?.Velocity ?? Vector3.Zero;
            var size = _playerSize;
            var a = PlayerAgent;
            _position[a] = new Vector2(p.X, p.Z);
            _heading[a] = Vector2.Normalize(new Vector2(f.X, f.Z) + new Vector2(1e-6f, 0));
            _velocity[a] = new Vector2(v.X, v.Z);
            _halfLength[a] = size.Z / 2f;
            _halfWidth[a] = size.X / 2f;
            _agents.Add(a, _position[a]);
        }
    }

    private void Decide(TrafficDriver d, float dt)
    {
        var gap = float.PositiveInfinity;
        var leaderSpeed = 0f;
        var heldByLight = false;
        if (!d.Edge!.IsTurn && !d.Committed && d.ToStopLine < CommitDistance(d.Speed) + StopLineLookout)
        {
            var mayEnter = MayEnter(d);
            if ((mayEnter && d.ToStopLine <= CommitDistance(d.Speed)) || d.ToStopLine < -1.5f)
            {
                d.Claimed = d.Next;
                _claims[d.Next!.Index]++;
            }
            else
            {
                // The stop line is a standing obstacle just past the line, so the car halts at it.
                gap = d.ToStopLine + FollowingModel.StandstillGap - 0.4f;
                heldByLight = !mayEnter;
            }
        }
        var (obstacle, obstacleSpeed) = NearestAhead(d);
        if (obstacle < gap)
        {
            gap = obstacle;
            leaderSpeed = obstacleSpeed;
        }
        var acceleration = FollowingModel.Acceleration(MathF.Max(d.Speed, 0f), d.WishedSpeed(), gap, leaderSpeed);
        d.Drive(acceleration, d.Steer());
        d.Stuck = d.Speed < 0.3f && !(heldByLight && d.ToStopLine < 3f) ? d.Stuck + dt : 0f;
    }

    /// <summary>From this far before the line a car can no longer stop gently, so it claims its turn then (m).</summary>
    private static float CommitDistance(float speed) =>
        (MathF.Max(speed, 0f) * MathF.Max(speed, 0f) / (2f * FollowingModel.ComfortableBraking)) + 3f;

    /// <summary>
    /// The junction ahead may be entered: the light is green (or, for a car already waiting at the
    /// line to turn left, amber), no car has claimed a turn that crosses this one, a left turn has no
    /// oncoming car close that goes straight or right, and there is room beyond it.
    /// </summary>
    private bool MayEnter(TrafficDriver d)
    {
        var street = d.Edge!;
        var turn = d.Next!;
        var state = Lights?.StateAt(street.To, street.Axis) ?? SignalState.Green;
        var waitingAtLine = d.ToStopLine < 1.5f && d.Speed < 1f;
        if (state == SignalState.Red || (state == SignalState.Amber && !(turn.Turn == TurnKind.Left && waitingAtLine)))
            return false;
        var conflicts = turn.Conflicts;
        for (var i = 0; i < conflicts.Count; i++)
        {
            if (_claims[conflicts[i].Index] > 0)
                return false;
        }
        if (turn.Turn == TurnKind.Left && state == SignalState.Green && street.Oncoming is { } oncoming)
        {
            for (var o = _firstOnEdge[oncoming.Index]; o >= 0; o = _nextOnEdge[o])
            {
                var other = _drivers[o];
                if (!other.Committed && Crosses(turn, other.Next) && (other.ToStopLine < 12f || other.ToStopLine < other.Speed * 4.5f))
                    return false;
            }
        }
        var exit = turn.Next[0];
        for (var o = _firstOnEdge[exit.Index]; o >= 0; o = _nextOnEdge[o])
        {
            var other = _drivers[o];
            if (other.Along - other.HalfLength < (2f * d.HalfLength) + 3f)
                return false;
        }
        return true;
    }

    private static bool Crosses(LaneEdge turn, LaneEdge? other)
    {
        var conflicts = turn.Conflicts;
        for (var i = 0; i < conflicts.Count; i++)
        {
            if (conflicts[i] == other)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The nearest car whose body lies on this car's path ahead, swept as wide as the car plus a margin:
    /// the bumper-to-bumper gap (m) and its speed along this car's heading. Infinity when the way is clear.
    /// </summary>
    private (float Gap, float Speed) NearestAhead(TrafficDriver d)
    {
        var reach = MathF.Min(TrafficDriver.MaxProbes * TrafficDriver.ProbeSpacing, 8f + (2.2f * MathF.Max(d.Speed, 0f)));
        var best = float.PositiveInfinity;
        var bestSpeed = 0f;
        // A car ahead in the same lane is measured along it. Of the rest, only those that could reach
        // the path are kept, and only with one of those about is the path probed.
        var nearby = 0;
        var (minColumn, maxColumn, minRow, maxRow) = _agents.CellsAround(d.Position, reach + d.FirstProbe + 6f);
        for (var row = minRow; row <= maxRow; row++)
        {
            for (var column = minColumn; column <= maxColumn; column++)
            {
                for (var a = _agents.FirstIn(column, row); a >= 0; a = _agents.NextIn(a))
                {
                    if (a == d.Index || !CouldBeAhead(d, a, reach))
                        continue;
                    if (a < _drivers.Count && _drivers[a].Edge == d.Edge)
                    {
                        var leader = _drivers[a];
                        var gap = leader.Along - d.Along - leader.HalfLength - d.HalfLength;
                        if (leader.Along > d.Along && gap < best)
                        {
                            best = gap;
                            bestSpeed = MathF.Max(0f, leader.Speed);
                        }
                    }
                    else if (nearby < _nearby.Length && !BesideStreet(d, a))
                    {
                        _nearby[nearby++] = a;
                    }
                }
            }
        }
        if (nearby == 0)
            return (best, bestSpeed);

        var probes = d.Probe(_probes, reach);
        // The box round the probes: a car whose body cannot come near it is passed over at once.
        var min = _probes[0];
        var max = _probes[0];
        for (var k = 1; k < probes; k++)
        {
            min = Vector2.Min(min, _probes[k]);
            max = Vector2.Max(max, _probes[k]);
        }
        for (var i = 0; i < nearby; i++)
        {
            var a = _nearby[i];
            var margin = _halfLength[a] + d.HalfWidth + SideMargin;
            var p = _position[a];
            if (p.X < min.X - margin || p.Y < min.Y - margin || p.X > max.X + margin || p.Y > max.Y + margin)
                continue;
            var gap = GapTo(d, a, probes);
            if (gap < best)
            {
                best = gap;
                bestSpeed = MathF.Max(0f, Vector2.Dot(_velocity[a], d.Heading));
            }
        }
        return (best, bestSpeed);
    }

    /// <summary>Not behind the car, and within the reach of its probes plus both cars' sizes.</summary>
    private bool CouldBeAhead(TrafficDriver d, int a, float reach)
    {
        var offset = _position[a] - d.Position;
        if (Vector2.Dot(offset, d.Heading) < -(_halfLength[a] + d.HalfLength))
            return false;
        var limit = reach + d.FirstProbe + _halfLength[a] + _halfWidth[a] + d.HalfWidth + SideMargin;
        return offset.LengthSquared() < limit * limit;
    }

    /// <summary>
    /// On a street, a car wholly to one side of the lane, beyond a car's width, alongside the street
    /// rather than past its end: it cannot touch the probes there (the lane beside, parked cars).
    /// </summary>
    private bool BesideStreet(TrafficDriver d, int a)
    {
        var street = d.Edge!;
        if (street.IsTurn)
            return false;
        var origin = street.Path.Start;
        var along = street.Path.DirectionAt(0);
        var side = new Vector2(along.Y, -along.X);
        var spine = _heading[a] * MathF.Max(_halfLength[a] - _halfWidth[a], 0f);
        var back = _position[a] - spine - origin;
        var front = _position[a] + spine - origin;
        if (MathF.Max(Vector2.Dot(back, along), Vector2.Dot(front, along)) > street.Length)
            return false;
        var reach = _halfWidth[a] + d.HalfWidth + SideMargin;
        var backSide = Vector2.Dot(back, side);
        var frontSide = Vector2.Dot(front, side);
        return (backSide > reach && frontSide > reach) || (backSide < -reach && frontSide < -reach);
    }

    private float GapTo(TrafficDriver d, int a, int probes)
    {
        var spine = MathF.Max(_halfLength[a] - _halfWidth[a], 0f);
        var back = _position[a] - (_heading[a] * spine);
        var front = _position[a] + (_heading[a] * spine);
        var reach = _halfWidth[a] + d.HalfWidth + SideMargin;
        var reachSquared = reach * reach;
        for (var k = 0; k < probes; k++)
        {
            if (DistanceSquaredToSegment(_probes[k], back, front) < reachSquared)
            {
                // The probe lies within a car's width of the other body: the bumper sits about a probe
                // spacing closer than the probe, less the side reach ahead of the front.
                var along = d.FirstProbe + (k * TrafficDriver.ProbeSpacing);
                return along - TrafficDriver.ProbeSpacing - d.HalfLength + d.HalfWidth + SideMargin;
            }
        }
        return float.PositiveInfinity;
    }

    private static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var span = ab.LengthSquared();
        var t = span > 1e-6f ? Math.Clamp(Vector2.Dot(p - a, ab) / span, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + (ab * t));
    }

    private void PlaceWaitingAndStuck()
    {
        for (var i = 0; i < _drivers.Count; i++)
        {
            var d = _drivers[i];
            if (!d.OnRoad)
                TryPlace(d);
            else if (d.Stuck > StuckSeconds && !Seen(new Vector3(d.Position.X, 0, d.Position.Y), d.HalfLength))
                TryPlace(d);
            else if (FarFromPlayer(d.Position) && !Seen(new Vector3(d.Position.X, 0, d.Position.Y), d.HalfLength))
                TryPlace(d, nearPlayerOnly: true);
        }
    }

    /// <summary>
    /// Beyond <see cref="PlayerReach"/> of the player's car. The city is far larger than the streets
    /// a player sees, so traffic is kept round the player rather than spread over all of it.
    /// </summary>
    private bool FarFromPlayer(Vector2 p)
    {
        if (PlayerCar is not { } player)
            return false;
        var at = player.Transform.Position;
        return Vector2.DistanceSquared(new Vector2(at.X, at.Z), p) > PlayerReach * PlayerReach;
    }

    /// <summary>Puts a car on a random stretch of street that is clear of cars and out of view; false when none was found this time.</summary>
    private bool TryPlace(TrafficDriver d, bool nearPlayerOnly = false)
    {
        var streets = _graph.Edges;
        for (var attempt = 0; attempt < 16; attempt++)
        {
            var street = streets[_placement.Next(streets.Count)];
            if (street.IsTurn)
                continue;
            var along = d.HalfLength + 1f + ((float)_placement.NextDouble() * (street.Length - (2f * d.HalfLength) - 10f));
            var p = street.Path.PointAt(along);
            var at = new Vector3(p.X, 0, p.Y);
            // Most tries look near the player only; the last ones take any street, so a car always finds a place.
            if (((nearPlayerOnly || attempt < 12) && FarFromPlayer(p)) || !IsClear(d, p) || Seen(at, d.HalfLength) || Blocked(d, at))
                continue;
            Place(d, street, along);
            _position[d.Index] = p;
            _halfLength[d.Index] = d.HalfLength;
            return true;
        }
        return false;
    }

    /// <summary>No car on the road, nor the player's, near enough to touch a car placed at <paramref name="p"/>.</summary>
    private bool IsClear(TrafficDriver d, Vector2 p)
    {
        for (var i = 0; i < _drivers.Count; i++)
        {
            var other = _drivers[i];
            if (other == d || !other.OnRoad)
                continue;
            var room = d.HalfLength + other.HalfLength + SpawnClearance;
            if (Vector2.DistanceSquared(other.Position, p) < room * room)
                return false;
        }
        if (PlayerCar is { } player)
        {
            var at = player.Transform.Position;
            if (Vector2.DistanceSquared(new Vector2(at.X, at.Z), p) < PlayerSpawnDistance * PlayerSpawnDistance)
                return false;
        }
        return true;
    }

    /// <summary>A solid shape of anything else (a parked car, a prop) under the spot.</summary>
    private bool Blocked(TrafficDriver d, Vector3 at)
    {
        _overlaps.Clear();
        Engine.Physics.OverlapCircle(at, d.HalfLength + 0.5f, _overlaps);
        for (var i = 0; i < _overlaps.Count; i++)
        {
            if (_overlaps[i].GameObject != d.Car)
                return true;
        }
        return false;
    }

    /// <summary>In the camera's view now, or in the chase camera's once it has caught up with the player.</summary>
    private bool Seen(Vector3 at, float halfLength)
    {
        var centre = at + new Vector3(0, 0.7f, 0);
        var radius = halfLength + 0.5f;
        if (Camera.Main(Engine) is { } camera && TrafficView.Of(camera).Sees(centre, radius))
            return true;
        return PlayerCar is { } player && TrafficView.Behind(player.Transform.Position, player.Transform.Forward).Sees(centre, radius);
    }
}
