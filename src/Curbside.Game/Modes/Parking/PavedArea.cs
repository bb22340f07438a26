namespace Curbside.Game.Modes.Parking;

/// <summary>
/// Rides on a level's floor and knows its paved rectangle, so the parking rule can tell when a car
/// has run off it: beyond the edge is grass, gravel or a drop, never part of the level.
/// </summary>
public sealed class PavedArea : Component
{
    private static readonly (float X, float Z)[] s_corners = [(-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f)];

    /// <summary>In world metres: levels are built at the origin.</summary>
    public LevelArea Area;

    /// <summary>Whether every corner of the box lies on the paved area (its edge counts as on).</summary>
    public bool Holds(BoxCollider box)
    {
        var half = box.Size / 2f;
        var toWorld = box.Transform.LocalToWorld;
        foreach (var (x, z) in s_corners)
        {
            var corner = Vector3.Transform(box.Center + new Vector3(x * half.X, 0f, z * half.Z), toWorld);
            if (!Contains(corner))
                return false;
        }
        return true;
    }

    public bool Contains(Vector3 point) =>
        MathF.Abs(point.X - Area.X) <= Area.Width / 2f && MathF.Abs(point.Z - Area.Z) <= Area.Length / 2f;
}
