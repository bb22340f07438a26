using Curbside.Game.Modes.City;

namespace Curbside.Game.Traffic;

/// <summary>
/// The lanes of a <see cref="CityGrid"/>: each street gives a lane each way, from the edge of one
/// junction to the stop line of the next, and every junction joins each incoming lane to every
/// outgoing one but the way back, straight across or along a quarter circle (a tight one to the
/// right, a wide one to the left, as a car keeps to its side of the road).
/// </summary>
public sealed class LaneGraph
{
    /// <summary>Closer than this, two turns through a junction cannot be driven at once.</summary>
    private const float ConflictClearance = 2.6f;

    private const int ArcPoints = 13;

    private readonly List<LaneEdge> _edges = [];
    private readonly Dictionary<(JunctionId, JunctionId), LaneEdge> _streets = [];

    public LaneGraph(CityGrid grid)
    {
        Grid = grid;
        foreach (var (a, b) in grid.Streets())
        {
            AddStreet(a, b);
            AddStreet(b, a);
        }
        foreach (var street in _streets.Values)
            street.Next = TurnsFrom(street);
        foreach (var street in _streets.Values)
            street.Oncoming = _streets.GetValueOrDefault((Across(street.From, street.To), street.To));
        foreach (var junction in grid.Junctions())
            MarkConflicts(junction);
    }

    public CityGrid Grid { get; }

    /// <summary>Every street lane and turn, each at its <see cref="LaneEdge.Index"/>.</summary>
    public IReadOnlyList<LaneEdge> Edges => _edges;

    /// <summary>The lane from junction <paramref name="from"/> towards its neighbour <paramref name="to"/>.</summary>
    public LaneEdge Street(JunctionId from, JunctionId to) =>
        _streets.TryGetValue((from, to), out var lane) ? lane : throw new ArgumentException($"no street from {from} to {to}");

    public static StreetAxis AxisOf(JunctionId from, JunctionId to) => from.Row == to.Row ? StreetAxis.AlongX : StreetAxis.AlongZ;

    private void AddStreet(JunctionId from, JunctionId to)
    {
        var path = new LanePath(
            [CityGrid.LanePoint(from, to, CityGrid.StopLineSetback), CityGrid.LanePoint(from, to, CityGrid.BlockPitch - CityGrid.StopLineSetback)], 0f);
        var lane = new LaneEdge(_edges.Count, path, from, to, TurnKind.Straight, isTurn: false, AxisOf(from, to));
        _edges.Add(lane);
        _streets[(from, to)] = lane;
    }

    private LaneEdge[] TurnsFrom(LaneEdge street)
    {
        var junction = street.To;
        var turns = new List<LaneEdge>();
        foreach (var next in Grid.Neighbours(junction))
        {
            if (next == street.From)
                continue;
            var exit = _streets[(junction, next)];
            var kind = KindOf(street, exit);
            var turn = new LaneEdge(_edges.Count, TurnPath(street.Path, exit.Path, kind), junction, junction, kind, isTurn: true, street.Axis)
            {
                Next = [exit],
            };
            _edges.Add(turn);
            turns.Add(turn);
        }
        return [.. turns];
    }

    private static TurnKind KindOf(LaneEdge entry, LaneEdge exit)
    {
        var din = entry.Path.DirectionAt(0);
        var dout = exit.Path.DirectionAt(0);
        if (Vector2.Dot(din, dout) > 0.5f)
            return TurnKind.Straight;
        return Vector2.Dot(CityGrid.RightOf(din), dout) > 0.5f ? TurnKind.Right : TurnKind.Left;
    }

    /// <summary>
    /// From the end of one lane to the start of the next: a straight line across, or the quarter
    /// circle tangent to both, whose centre lies on the entry's side line through the exit's start.
    /// </summary>
    private static LanePath TurnPath(LanePath entry, LanePath exit, TurnKind kind)
    {
        var start = entry.End;
        var end = exit.Start;
        if (kind == TurnKind.Straight)
            return new LanePath([start, end], 0f);
        var dout = exit.DirectionAt(0);
        var centre = start + (dout * Vector2.Dot(end - start, dout));
        var radius = Vector2.Distance(centre, start);
        var from = MathF.Atan2(start.Y - centre.Y, start.X - centre.X);
        var to = MathF.Atan2(end.Y - centre.Y, end.X - centre.X);
        var sweep = to - from;
        if (sweep > MathF.PI)
            sweep -= MathF.Tau;
        else if (sweep < -MathF.PI)
            sweep += MathF.Tau;
        var points = new Vector2[ArcPoints];
        for (var i = 0; i < ArcPoints; i++)
        {
            var a = from + (sweep * i / (ArcPoints - 1));
            points[i] = centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
        return new LanePath(points, (kind == TurnKind.Right ? 1f : -1f) / radius);
    }

    /// <summary>The junction beyond <paramref name="junction"/> seen coming from <paramref name="from"/> (may lie outside the grid).</summary>
    private static JunctionId Across(JunctionId from, JunctionId junction) =>
        new((2 * junction.Column) - from.Column, (2 * junction.Row) - from.Row);

    private void MarkConflicts(JunctionId junction)
    {
        var turns = _edges.Where(e => e.IsTurn && e.To == junction).ToList();
        foreach (var turn in turns)
        {
            turn.Conflicts = turns
                .Where(other => other != turn && EntryOf(other) != EntryOf(turn)
                                && (other.Next[0] == turn.Next[0] || Closest(turn.Path, other.Path) < ConflictClearance))
                .ToArray();
        }
    }

    private static Vector2 EntryOf(LaneEdge turn) => turn.Path.Start;

    private static float Closest(LanePath a, LanePath b)
    {
        var best = float.MaxValue;
        for (var s = 0f; s <= a.Length; s += 0.25f)
        {
            var p = a.PointAt(s);
            best = MathF.Min(best, Vector2.Distance(p, b.PointAt(b.Project(p))));
        }
        return best;
    }
}
