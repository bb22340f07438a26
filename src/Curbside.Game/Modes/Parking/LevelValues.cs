namespace Curbside.Game.Modes.Parking;

/// <summary>
/// The range checks of a level file, shared by the readers that ask field by field (<see cref="JsonFields"/>)
/// and those that read a file whole into records and check it afterwards (the drift courses, the
/// school's lessons): a value that is not finite or out of its range throws a
/// <see cref="LevelFormatException"/> naming the field's path, in the same words everywhere.
/// </summary>
public static class LevelValues
{
    /// <summary>The furthest any level reaches from its origin, in metres.</summary>
    public const float MaxCoordinate = 400f;

    public static float InRange(string field, float value, float min, float max)
    {
        if (!float.IsFinite(value))
            throw new LevelFormatException(field, $"expected a finite number, got {Format(value)}");
        if (value < min || value > max)
            throw new LevelFormatException(field, $"{Format(value)} is out of range {Format(min)} to {Format(max)}");
        return value;
    }

    /// <summary>A point within <paramref name="maxX"/> and <paramref name="maxZ"/> of the origin.</summary>
    public static void Place(string field, float x, float z, float maxX = MaxCoordinate, float maxZ = MaxCoordinate)
    {
        InRange($"{field}.x", x, -maxX, maxX);
        InRange($"{field}.z", z, -maxZ, maxZ);
    }

    /// <summary>A point as <see cref="Place"/> checks it, and a heading of at most a turn either way.</summary>
    public static void Pose(string field, float x, float z, float yaw, float maxX = MaxCoordinate, float maxZ = MaxCoordinate)
    {
        Place(field, x, z, maxX, maxZ);
        InRange($"{field}.yaw", yaw, -360f, 360f);
    }

    /// <summary>A list's entries with their paths; an empty entry is a problem of its own.</summary>
    public static IEnumerable<(T Item, string Path)> Entries<T>(string field, IReadOnlyList<T?> list)
        where T : class
    {
        for (var i = 0; i < list.Count; i++)
            yield return (list[i] ?? throw new LevelFormatException($"{field}[{i}]", "an entry is empty"), $"{field}[{i}]");
    }

    /// <summary>What <paramref name="check"/> found first, as "field: problem"; null when it found nothing.</summary>
    public static string? FirstProblem(Action check)
    {
        try
        {
            check();
            return null;
        }
        catch (LevelFormatException e)
        {
            return e.Field.Length == 0 ? e.Problem : $"{e.Field}: {e.Problem}";
        }
    }

    /// <summary>Plain figures for the sizes a level has; the exponent for those far beyond any.</summary>
    public static string Format(float f) =>
        f.ToString(float.IsFinite(f) && Math.Abs(f) < 1e7f ? "0.###" : "0.###E+0", CultureInfo.InvariantCulture);
}
