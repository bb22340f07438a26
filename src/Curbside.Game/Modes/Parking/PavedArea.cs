namespace Curbside.Game.Modes.Parking;

/// <summary>
/// Rides on a level's floor and knows its paved rectangle, so the parking rule can tell when a car
/// has run off it: beyond the edge is grass, gravel or a drop, never part of the level.
/// </summary>
public sealed class PavedArea : Component
{
    /// <summary>In world metres: levels are built at the origin.</summary>
    public LevelArea Area;

    /// <summary>Whether every corner of the box lies on the paved area (its edge counts as on).</summary>
    public bool Holds(BoxCollider box)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        BoxCorners.Of(box, corners);
        foreach (var corner in corners)
        {
            if (!Contains(corner))
                return false;
        }
        return true;
    }

    public bool Contains(Vector3 point) =>
        MathF.Abs(point.X - Area.X) <= Area.Width / 2f && MathF.Abs(point.Z - Area.Z) <= Area.Length / 2f;
}
