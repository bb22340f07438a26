namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// How far the goal is from every cell of the ground for a point that may move any way but not
/// through the obstacles (a disc the size of the car's rear corner round its rear axle): the
/// search's estimate of the way left, which sees the walls a straight-line estimate would not.
/// </summary>
public sealed class WayField
{
    public const float CellSize = 0.5f;

    private static readonly (int Dx, int Dz, float Cost)[] s_steps =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, MathF.Sqrt(2f)), (1, -1, MathF.Sqrt(2f)), (-1, 1, MathF.Sqrt(2f)), (-1, -1, MathF.Sqrt(2f)),
    ];

    private readonly float[] _distance;
    private readonly bool[] _blocked;
    private readonly float _goalX;
    private readonly float _goalZ;
    private readonly int _columns;
    private readonly int _rows;
    private readonly float _left;
    private readonly float _bottom;

    public WayField(ObstacleMap map, float radius, float goalX, float goalZ)
    {
        var ground = map.Ground;
        _left = ground.X - (ground.Width / 2f);
        _bottom = ground.Z - (ground.Length / 2f);
        _columns = Math.Max(1, (int)MathF.Ceiling(ground.Width / CellSize));
        _rows = Math.Max(1, (int)MathF.Ceiling(ground.Length / CellSize));
        _goalX = goalX;
        _goalZ = goalZ;
        var blocked = _blocked = new bool[_columns * _rows];
        for (var r = 0; r < _rows; r++)
        {
            for (var c = 0; c < _columns; c++)
            {
                var x = _left + ((c + 0.5f) * CellSize);
                var z = _bottom + ((r + 0.5f) * CellSize);
                blocked[(r * _columns) + c] = map.Covers(x, z, radius);
            }
        }
        _distance = new float[_columns * _rows];
        Array.Fill(_distance, float.PositiveInfinity);
        var goal = Index(goalX, goalZ);
        if (goal < 0)
            return;
        // The goal's own cell counts as open: the rear axle stands there when the car is parked.
        blocked[goal] = false;
        Spread(goal, blocked);
    }

    /// <summary>The way left from a point, in metres; infinite when walls cut it off from the goal.</summary>
    public float At(float x, float z)
    {
        var i = Index(x, z);
        return i < 0 ? float.PositiveInfinity : _distance[i];
    }

    /// <summary>
    /// Of the ground the point can reach from (<paramref name="x"/>, <paramref name="z"/>), the place nearest
    /// the goal as the crow flies: how close a car cut off from the goal can come to it.
    /// </summary>
    public (float X, float Z) NearestReachable(float x, float z)
    {
        var from = Index(x, z);
        if (from < 0 || _blocked[from])
            return (x, z);
        var seen = new bool[_blocked.Length];
        var queue = new Queue<int>();
        queue.Enqueue(from);
        seen[from] = true;
        var (bestX, bestZ) = (x, z);
        var best = float.PositiveInfinity;
        while (queue.TryDequeue(out var cell))
        {
            var (cx, cz) = Centre(cell);
            var away = ((cx - _goalX) * (cx - _goalX)) + ((cz - _goalZ) * (cz - _goalZ));
            if (away < best)
                (best, bestX, bestZ) = (away, cx, cz);
            foreach (var next in Neighbours(cell))
            {
                if (_blocked[next] || seen[next])
                    continue;
                seen[next] = true;
                queue.Enqueue(next);
            }
        }
        return (bestX, bestZ);
    }

    private void Spread(int goal, bool[] blocked)
    {
        var queue = new PriorityQueue<int, float>();
        _distance[goal] = 0f;
        queue.Enqueue(goal, 0f);
        while (queue.TryDequeue(out var cell, out var d))
        {
            if (d > _distance[cell])
                continue;
            foreach (var (next, cost) in Steps(cell))
            {
                var nd = d + (cost * CellSize);
                if (blocked[next] || nd >= _distance[next])
                    continue;
                _distance[next] = nd;
                queue.Enqueue(next, nd);
            }
        }
    }

    /// <summary>The cells next to <paramref name="cell"/> on the ground, each with its distance in cells.</summary>
    private IEnumerable<(int Cell, float Cost)> Steps(int cell)
    {
        var c = cell % _columns;
        var r = cell / _columns;
        foreach (var (dx, dz, cost) in s_steps)
        {
            var nc = c + dx;
            var nr = r + dz;
            if (nc >= 0 && nr >= 0 && nc < _columns && nr < _rows)
                yield return ((nr * _columns) + nc, cost);
        }
    }

    private IEnumerable<int> Neighbours(int cell) => Steps(cell).Select(s => s.Cell);

    private (float X, float Z) Centre(int cell) =>
        (_left + (((cell % _columns) + 0.5f) * CellSize), _bottom + (((cell / _columns) + 0.5f) * CellSize));

    private int Index(float x, float z)
    {
        var c = (int)MathF.Floor((x - _left) / CellSize);
        var r = (int)MathF.Floor((z - _bottom) / CellSize);
        return c < 0 || r < 0 || c >= _columns || r >= _rows ? -1 : (r * _columns) + c;
    }
}
