namespace Curbside.Game.Traffic;

/// <summary>
/// Buckets of the cars on the road by square cells, rebuilt every step, so a car asks only the cells
/// its look ahead reaches instead of every other car. Arrays only: filling and asking allocate nothing.
/// </summary>
internal sealed class AgentGrid
{
    private readonly float _cell;
    private readonly Vector2 _origin;
    private readonly int _columns;
    private readonly int _rows;
    private readonly int[] _heads;
    private int[] _next;

    /// <param name="min">Lower corner of the area cars drive in; cars beyond the area go to its edge cells.</param>
    public AgentGrid(Vector2 min, Vector2 max, float cell, int capacity)
    {
        _cell = cell;
        _origin = min;
        _columns = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cell));
        _rows = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cell));
        _heads = new int[_columns * _rows];
        _next = new int[capacity];
        Array.Fill(_heads, -1);
    }

    public void Clear() => Array.Fill(_heads, -1);

    public void Add(int agent, Vector2 position)
    {
        if (agent >= _next.Length)
            Array.Resize(ref _next, Math.Max(agent + 1, _next.Length * 2));
        var cell = CellOf(Column(position.X), Row(position.Y));
        _next[agent] = _heads[cell];
        _heads[cell] = agent;
    }

    /// <summary>The cells of the square round <paramref name="centre"/>, as a range of columns and rows.</summary>
    public (int MinColumn, int MaxColumn, int MinRow, int MaxRow) CellsAround(Vector2 centre, float reach) =>
        (Column(centre.X - reach), Column(centre.X + reach), Row(centre.Y - reach), Row(centre.Y + reach));

    /// <summary>The first agent of a cell, or −1; walk on with <see cref="NextIn"/>.</summary>
    public int FirstIn(int column, int row) => _heads[CellOf(column, row)];

    public int NextIn(int agent) => _next[agent];

    private int CellOf(int column, int row) => (row * _columns) + column;

    private int Column(float x) => Math.Clamp((int)MathF.Floor((x - _origin.X) / _cell), 0, _columns - 1);

    private int Row(float z) => Math.Clamp((int)MathF.Floor((z - _origin.Y) / _cell), 0, _rows - 1);
}
