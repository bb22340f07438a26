namespace Curbside.Game.Modes.City;

/// <summary>
/// The city's street plan, shared by everything that builds, drives or routes through it: a regular
/// grid of two-lane streets (one lane each way, driven on the right) meeting at junctions. Ground
/// positions are (X, Z) in metres; junction (0, 0) sits at the origin and columns run along +X, rows
/// along +Z. A regular grid keeps routes, traffic lanes and level files simple to reason about.
/// </summary>
public sealed class CityGrid
{
    /// <summary>Junction centre to junction centre.</summary>
    public const float BlockPitch = 80f;

    public const float LaneWidth = 3.5f;

    /// <summary>Kerb to kerb: two lanes and a gutter on each side.</summary>
    public const float RoadWidth = 10f;

    public const float PavementWidth = 3f;

    /// <summary>Ahead of a junction's centre, where a car waiting at the light stops.</summary>
    public const float StopLineSetback = RoadWidth / 2f + 1.5f;

    public static CityGrid Standard { get; } = new(5, 5);

    public CityGrid(int columns, int rows)
    {
        if (columns < 2 || rows < 2)
            throw new ArgumentOutOfRangeException(nameof(columns), "a city needs at least 2 × 2 junctions");
        Columns = columns;
        Rows = rows;
    }

    /// <summary>Junctions across X.</summary>
    public int Columns { get; }

    /// <summary>Junctions along Z.</summary>
    public int Rows { get; }

    public bool Contains(JunctionId j) => j.Column >= 0 && j.Column < Columns && j.Row >= 0 && j.Row < Rows;

    public static Vector2 Position(JunctionId j) => new(j.Column * BlockPitch, j.Row * BlockPitch);

    /// <summary>Every junction, row by row.</summary>
    public IEnumerable<JunctionId> Junctions()
    {
        for (var row = 0; row < Rows; row++)
            for (var column = 0; column < Columns; column++)
                yield return new JunctionId(column, row);
    }

    /// <summary>Every street once, from its lower junction to its higher one.</summary>
    public IEnumerable<(JunctionId From, JunctionId To)> Streets()
    {
        foreach (var j in Junctions())
        {
            if (j.Column + 1 < Columns)
                yield return (j, new JunctionId(j.Column + 1, j.Row));
            if (j.Row + 1 < Rows)
                yield return (j, new JunctionId(j.Column, j.Row + 1));
        }
    }

    /// <summary>The junctions one street away.</summary>
    public IEnumerable<JunctionId> Neighbours(JunctionId j)
    {
        JunctionId[] around = [new(j.Column + 1, j.Row), new(j.Column - 1, j.Row), new(j.Column, j.Row + 1), new(j.Column, j.Row - 1)];
        return around.Where(Contains);
    }

    /// <summary>To the right of a ground direction, seen from above (yaw 0 faces +Z, 90 faces +X).</summary>
    public static Vector2 RightOf(Vector2 direction) => Vector2.Normalize(new Vector2(direction.Y, -direction.X));

    /// <summary>
    /// A point on the centre line of the lane that runs from junction <paramref name="from"/> towards
    /// <paramref name="to"/>, <paramref name="along"/> metres past <paramref name="from"/>'s centre.
    /// </summary>
    public static Vector2 LanePoint(JunctionId from, JunctionId to, float along)
    {
        var a = Position(from);
        var direction = Vector2.Normalize(Position(to) - a);
        return a + direction * along + RightOf(direction) * (LaneWidth / 2f);
    }

    /// <summary>The land of block (column, row) inside its pavements, between junctions (column, row) and (column + 1, row + 1).</summary>
    public static (Vector2 Min, Vector2 Max) Block(int column, int row)
    {
        var inset = RoadWidth / 2f + PavementWidth;
        var min = Position(new JunctionId(column, row)) + new Vector2(inset);
        var max = Position(new JunctionId(column + 1, row + 1)) - new Vector2(inset);
        return (min, max);
    }

    /// <summary>True on the carriageway of any street or junction (kerb to kerb).</summary>
    public bool IsOnRoad(Vector2 p)
    {
        var half = RoadWidth / 2f;
        var maxX = (Columns - 1) * BlockPitch + half;
        var maxZ = (Rows - 1) * BlockPitch + half;
        if (p.X < -half || p.Y < -half || p.X > maxX || p.Y > maxZ)
            return false;
        return NearLine(p.X, half) || NearLine(p.Y, half);
    }

    private static bool NearLine(float coordinate, float half)
    {
        var offset = coordinate - MathF.Round(coordinate / BlockPitch) * BlockPitch;
        return MathF.Abs(offset) <= half;
    }
}

/// <summary>A junction of the city grid by its column (along X) and row (along Z).</summary>
public readonly record struct JunctionId(int Column, int Row);
