namespace Curbside.Game.Modes.Shared;

/// <summary>
/// A level's ground as the corner map draws it, in world metres on the ground (X, Z): its roads and paving, their edges,
/// its gates and its bay. Each mode's definition lays its own out (<see cref="ModeDefinition.Map"/>).
/// </summary>
public sealed class LevelMap
{
    private readonly List<MapStroke> _strokes = [];

    public IReadOnlyList<MapStroke> Strokes => _strokes;

    /// <summary>A band of road <paramref name="width"/> metres across, square at its ends.</summary>
    public LevelMap Road(Vector2 from, Vector2 to, float width)
    {
        _strokes.Add(new MapStroke(from, to, MapInk.Road, width));
        return this;
    }

    public LevelMap Line(Vector2 from, Vector2 to, MapInk ink)
    {
        _strokes.Add(new MapStroke(from, to, ink));
        return this;
    }

    /// <summary>A paved rectangle about <paramref name="centre"/>, its length along the heading <paramref name="yaw"/> (degrees, 0 along +Z).</summary>
    public LevelMap Area(Vector2 centre, float width, float length, float yaw = 0)
    {
        var along = Along(yaw) * (length / 2);
        return Road(centre - along, centre + along, width);
    }

    /// <summary>The four sides of a rectangle as <see cref="Area"/> places one.</summary>
    public LevelMap Outline(Vector2 centre, float width, float length, float yaw, MapInk ink)
    {
        var along = Along(yaw) * (length / 2);
        var across = Across(yaw) * (width / 2);
        var corners = (A: centre - along - across, B: centre + along - across, C: centre + along + across, D: centre - along + across);
        return Line(corners.A, corners.B, ink).Line(corners.B, corners.C, ink).Line(corners.C, corners.D, ink).Line(corners.D, corners.A, ink);
    }

    /// <summary>A line <paramref name="width"/> metres long through <paramref name="centre"/>, square to the heading <paramref name="yaw"/>: a gate.</summary>
    public LevelMap Crossing(Vector2 centre, float yaw, float width, MapInk ink)
    {
        var half = Across(yaw) * (width / 2);
        return Line(centre - half, centre + half, ink);
    }

    /// <summary>A ground point (X, Z) of a world point.</summary>
    public static Vector2 Ground(Vector3 world) => new(world.X, world.Z);

    private static Vector2 Along(float yaw)
    {
        var radians = yaw * MathF.PI / 180f;
        return new Vector2(MathF.Sin(radians), MathF.Cos(radians));
    }

    // To the right of the heading, seen from above.
    private static Vector2 Across(float yaw)
    {
        var along = Along(yaw);
        return new Vector2(along.Y, -along.X);
    }
}
