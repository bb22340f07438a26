namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// The level's obstacles sorted into square cells, so a car's box is tested only against the few
/// shapes near it, and the ground's edge, which every corner of the car must stay inside.
/// </summary>
public sealed class ObstacleMap
{
    /// <summary>What <see cref="Blocker"/> answers when a corner of the car is off the ground.</summary>
    public const int OffGround = -2;

    public const int Clear = -1;

    private const float CellSize = 2f;

    private readonly List<int>[] _cells;
    private readonly int _columns;
    private readonly int _rows;
    private readonly float _left;
    private readonly float _bottom;

    public ObstacleMap(LevelArea ground, IReadOnlyList<Footprint> shapes)
    {
        Ground = ground;
        Shapes = shapes;
        _left = ground.X - (ground.Width / 2f);
        _bottom = ground.Z - (ground.Length / 2f);
        _columns = Math.Max(1, (int)MathF.Ceiling(ground.Width / CellSize));
        _rows = Math.Max(1, (int)MathF.Ceiling(ground.Length / CellSize));
        _cells = new List<int>[_columns * _rows];
        for (var i = 0; i < _cells.Length; i++)
            _cells[i] = [];
        for (var s = 0; s < shapes.Count; s++)
        {
            var shape = shapes[s];
            var reach = shape.Reach;
            for (var r = Row(shape.Z - reach); r <= Row(shape.Z + reach); r++)
            {
                for (var c = Column(shape.X - reach); c <= Column(shape.X + reach); c++)
                    _cells[(r * _columns) + c].Add(s);
            }
        }
    }

    public LevelArea Ground { get; }

    public IReadOnlyList<Footprint> Shapes { get; }

    /// <summary>The index of a shape the box touches, <see cref="OffGround"/> or <see cref="Clear"/>.</summary>
    public int Blocker(in Footprint box) => OnGround(box) ? FirstOverlap(box) : OffGround;

    /// <summary>What the box touches, in words: a prop's name or the ground's edge; null when nothing.</summary>
    public string? BlockerName(in Footprint box) => Blocker(box) switch
    {
        Clear => null,
        OffGround => "the edge of the ground",
        var s => Shapes[s].Name,
    };

    /// <summary>Whether a disc on the ground touches a shape.</summary>
    public bool Covers(float x, float z, float radius) => FirstOverlap(Footprint.Circle("", x, z, radius)) != Clear;

    private int FirstOverlap(in Footprint probe)
    {
        var reach = probe.Reach;
        var c0 = Column(probe.X - reach);
        var c1 = Column(probe.X + reach);
        for (var r = Row(probe.Z - reach); r <= Row(probe.Z + reach); r++)
        {
            for (var c = c0; c <= c1; c++)
            {
                foreach (var s in _cells[(r * _columns) + c])
                {
                    if (Shapes[s].Overlaps(probe))
                        return s;
                }
            }
        }
        return Clear;
    }

    private bool OnGround(in Footprint box)
    {
        var (sin, cos) = MathF.SinCos(box.Heading);
        var halfX = MathF.Abs(box.HalfLength * sin) + MathF.Abs(box.HalfWidth * cos);
        var halfZ = MathF.Abs(box.HalfLength * cos) + MathF.Abs(box.HalfWidth * sin);
        return MathF.Abs(box.X - Ground.X) + halfX <= Ground.Width / 2f && MathF.Abs(box.Z - Ground.Z) + halfZ <= Ground.Length / 2f;
    }

    private int Column(float x) => Math.Clamp((int)MathF.Floor((x - _left) / CellSize), 0, _columns - 1);

    private int Row(float z) => Math.Clamp((int)MathF.Floor((z - _bottom) / CellSize), 0, _rows - 1);
}
