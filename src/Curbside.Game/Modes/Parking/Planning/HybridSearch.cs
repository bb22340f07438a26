namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// Hybrid A*: a best-first search over poses (position and heading) that moves only by the car's
/// own short forward and backward rolls, keeps one pose per cell of a coarse grid of position and
/// heading, is guided by the way left round the obstacles (<see cref="WayField"/>), and from poses
/// near the goal tries a Reeds–Shepp shot straight onto it. Backing up and changing direction
/// cost extra, so the path it finds drives forward where it can.
/// </summary>
public sealed class HybridSearch
{
    /// <summary>Metres between the poses a path is checked and written at.</summary>
    public const float SampleSpacing = 0.25f;

    /// <summary>Poses a search expands at most before it gives up.</summary>
    public const int MaxExpansions = 250_000;

    /// <summary>The grid that keeps one pose per cell: metres, and cells to a full turn (7.5° each).</summary>
    private const float CellSize = 0.5f;
    private const int HeadingCells = 48;

    /// <summary>Metres of one move: longer than a cell's diagonal, so every move leaves its cell.</summary>
    private const float Step = 1.0f;

    /// <summary>What a metre costs backwards, a change of direction, and the wheel held over or turned.</summary>
    private const float ReverseCost = 1.6f;
    private const float SwitchCost = 4f;
    private const float SteerCost = 0.15f;
    private const float SteerChangeCost = 0.25f;

    /// <summary>Above 1 the search heads for the goal more greedily than the cheapest path would.</summary>
    private const float HeuristicWeight = 1.4f;

    /// <summary>Within this way left of the goal every pose expanded tries the cheapest few shots onto it.</summary>
    private const float ShotReach = 30f;
    private const int ShotsTried = 4;

    /// <summary>Metres a pose cut off from the goal may back off to stand clear.</summary>
    private const float BackOffReach = 8f;

    private readonly ObstacleMap _map;
    private readonly PlanCar _car;
    private readonly PlanPose _goal;
    private readonly bool _arriveReverse;
    private readonly WayField _way;
    private readonly MotionPrimitives _moves;
    private readonly int _columns;
    private readonly int _rows;
    private readonly float _left;
    private readonly float _bottom;

    /// <param name="arriveReverse">Whether the car goes on backwards from the goal pose, so a shot that ends backing in needs no stop there.</param>
    public HybridSearch(ObstacleMap map, PlanCar car, PlanPose goal, bool arriveReverse)
    {
        _map = map;
        _car = car;
        _goal = goal;
        _arriveReverse = arriveReverse;
        // A disc that stays inside the car's box round its rear axle: it passes wherever the car could.
        var corner = MathF.Max(0.2f, MathF.Min(car.Width / 2f, (car.Length / 2f) - car.ToRearAxle) - 0.05f);
        _way = new WayField(map, corner, goal.X, goal.Z);
        _moves = new MotionPrimitives(car.Curvature, Step, SampleSpacing);
        var ground = map.Ground;
        _left = ground.X - (ground.Width / 2f);
        _bottom = ground.Z - (ground.Length / 2f);
        _columns = Math.Max(1, (int)MathF.Ceiling(ground.Width / CellSize));
        _rows = Math.Max(1, (int)MathF.Ceiling(ground.Length / CellSize));
    }

    /// <summary>Whether the obstacles leave no way at all from <paramref name="start"/> to the goal.</summary>
    public bool CutOff(PlanPose start) => float.IsPositiveInfinity(_way.At(start.X, start.Z));

    /// <param name="budget">Poses to expand at most.</param>
    public SearchResult Search(PlanPose start, int budget, IProgress<float>? progress, CancellationToken cancel)
    {
        var nodes = new List<Node>();
        var best = new Dictionary<int, int>();
        var open = new PriorityQueue<int, float>();
        var startWay = _way.At(start.X, start.Z);
        if (CutOff(start))
            return new SearchResult([], NearestCutOff(start), false, WalledOff: true);
        nodes.Add(new Node(start, 0f, -1, null));
        open.Enqueue(0, startWay * HeuristicWeight);
        var closest = start;
        var closestWay = startWay;
        var expansions = 0;
        while (open.TryDequeue(out var index, out _))
        {
            if (cancel.IsCancellationRequested)
                return new SearchResult([], closest, true);
            var node = nodes[index];
            var key = Key(node.Pose);
            if (best.TryGetValue(key, out var kept) && kept != index && nodes[kept].Cost <= node.Cost)
                continue;
            if (++expansions > budget)
                break;
            if ((expansions & 1023) == 0)
                progress?.Report((float)expansions / budget);
            var way = _way.At(node.Pose.X, node.Pose.Z);
            if (way < closestWay)
            {
                closestWay = way;
                closest = node.Pose;
            }
            if (way < ShotReach && Shot(node) is { } shot)
                return new SearchResult(Trace(nodes, index, shot), _goal, false);
            Expand(nodes, best, open, index);
        }
        return new SearchResult([], closest, false);
    }

    /// <summary>
    /// Where a car cut off from the goal comes nearest it: facing the goal from the nearest place it can
    /// reach, backed off until the whole car stands clear.
    /// </summary>
    private PlanPose NearestCutOff(PlanPose start)
    {
        var (x, z) = _way.NearestReachable(start.X, start.Z);
        var pose = new PlanPose(x, z, MathF.Atan2(_goal.X - x, _goal.Z - z));
        for (var back = 0f; back < BackOffReach; back += SampleSpacing)
        {
            var tried = pose.Roll(-back, 0f);
            if (_map.Blocker(_car.At(tried)) == ObstacleMap.Clear)
                return tried;
        }
        return start;
    }

    private void Expand(List<Node> nodes, Dictionary<int, int> best, PriorityQueue<int, float> open, int index)
    {
        var node = nodes[index];
        foreach (var move in _moves.Moves)
        {
            var end = MotionPrimitives.Place(node.Pose, move.Samples[^1]);
            var way = _way.At(end.X, end.Z);
            if (float.IsPositiveInfinity(way) || !Clear(node.Pose, move.Samples))
                continue;
            var cost = node.Cost + (move.Length * (move.Reverse ? ReverseCost : 1f))
                + (move.Length * SteerCost * MathF.Abs(move.Steer))
                + (SteerChangeCost * MathF.Abs(move.Steer - (node.Move?.Steer ?? 0f)))
                + (node.Move is not null && node.Move.Reverse != move.Reverse ? SwitchCost : 0f);
            var key = Key(end);
            if (best.TryGetValue(key, out var kept) && nodes[kept].Cost <= cost)
                continue;
            nodes.Add(new Node(end, cost, index, move));
            best[key] = nodes.Count - 1;
            open.Enqueue(nodes.Count - 1, cost + (way * HeuristicWeight));
        }
    }

    private bool Clear(PlanPose from, PlanPose[] local)
    {
        foreach (var sample in local)
        {
            if (_map.Blocker(_car.At(MotionPrimitives.Place(from, sample))) != ObstacleMap.Clear)
                return false;
        }
        return true;
    }

    /// <summary>The cheapest few Reeds–Shepp paths from the node to the goal; the first that touches nothing, sampled.</summary>
    private List<PathSample>? Shot(Node node)
    {
        var paths = ReedsShepp.Paths(node.Pose, _goal, _car.TurnRadius);
        paths.Sort((a, b) => ShotCost(a, node).CompareTo(ShotCost(b, node)));
        foreach (var path in paths.Take(ShotsTried))
        {
            var samples = ReedsShepp.Sample(node.Pose, path, _car.TurnRadius, SampleSpacing);
            if (samples.TrueForAll(s => _map.Blocker(_car.At(s.Pose)) == ObstacleMap.Clear))
                return samples;
        }
        return null;
    }

    private float ShotCost(CurveSegment[] path, Node node)
    {
        var cost = 0f;
        var reverse = node.Move?.Reverse;
        foreach (var s in path)
        {
            var metres = MathF.Abs(s.Length) * _car.TurnRadius;
            cost += (metres * (s.Backwards ? ReverseCost : 1f)) + (metres * SteerCost * MathF.Abs(s.Turn));
            if (reverse is { } r && r != s.Backwards)
                cost += SwitchCost;
            reverse = s.Backwards;
        }
        return reverse != _arriveReverse ? cost + SwitchCost : cost;
    }

    private static List<PathSample> Trace(List<Node> nodes, int last, List<PathSample> shot)
    {
        var legs = new List<List<PathSample>> { shot };
        for (var i = last; nodes[i].Move is { } move; i = nodes[i].Parent)
        {
            var from = nodes[nodes[i].Parent].Pose;
            legs.Add([.. move.Samples.Select(s => new PathSample(MotionPrimitives.Place(from, s), move.Reverse))]);
        }
        legs.Reverse();
        var path = new List<PathSample> { new(nodes[0].Pose, false) };
        foreach (var leg in legs)
            path.AddRange(leg);
        return path;
    }

    private int Key(PlanPose pose)
    {
        var c = Math.Clamp((int)MathF.Floor((pose.X - _left) / CellSize), 0, _columns - 1);
        var r = Math.Clamp((int)MathF.Floor((pose.Z - _bottom) / CellSize), 0, _rows - 1);
        var turns = pose.Heading / (2f * MathF.PI);
        var h = (int)MathF.Floor((turns - MathF.Floor(turns)) * HeadingCells) % HeadingCells;
        return (((h * _rows) + r) * _columns) + c;
    }

    /// <summary>A pose reached, what it cost, and the node it came from by which move (none for the start).</summary>
    private sealed record Node(PlanPose Pose, float Cost, int Parent, MotionPrimitives.Move? Move);
}
