namespace Curbside.Game.Modes.Shared;

/// <summary>What a stroke of the corner map stands for, and so how it is drawn.</summary>
public enum MapInk
{
    /// <summary>Road or paving: a band its own width across.</summary>
    Road,

    /// <summary>A kerb, a wall or the ground's edge.</summary>
    Edge,

    /// <summary>A gate or a finish line across the way.</summary>
    Gate,

    /// <summary>The lines of a parking bay.</summary>
    Bay,
}

/// <summary>
/// A stroke of a level's map on the ground, in world metres (X, Z). A road is a band <see cref="Metres"/> wide with square
/// ends at <see cref="From"/> and <see cref="To"/>; the other inks are lines the map draws at its own width.
/// </summary>
public readonly record struct MapStroke(Vector2 From, Vector2 To, MapInk Ink, float Metres = 0)
{
    /// <summary>Metres from a ground point to the stroke: to a road band's edge (0 on it), or to the line.</summary>
    public float DistanceTo(Vector2 point)
    {
        var leg = To - From;
        var length = leg.Length();
        var offset = point - From;
        if (length < 1e-4f)
            return MathF.Max(0, offset.Length() - (Metres / 2));
        var along = leg / length;
        var u = Vector2.Dot(offset, along);
        var v = MathF.Abs((offset.X * along.Y) - (offset.Y * along.X));
        var beyond = MathF.Max(0, MathF.Max(-u, u - length));
        var aside = MathF.Max(0, v - (Metres / 2));
        return MathF.Sqrt((beyond * beyond) + (aside * aside));
    }
}
