namespace Curbside.Desktop.Rendering;

/// <summary>
/// Square patches of ground the static props are merged in, so what lies off screen is not sent:
/// small enough that a street out of view is left out, large enough that the draws stay few. A
/// prop wider than a patch (a sheet of ground, a long wall) goes with the others of its kind that
/// span the scene.
/// </summary>
public static class GroundCells
{
    public const float Size = 80f;

    /// <summary>The cell under the middle of the box, or null for a box too wide for any.</summary>
    public static (int X, int Z)? Of(WorldBounds box)
    {
        var size = box.Max - box.Min;
        if (size.X > Size || size.Z > Size)
            return null;
        var c = box.Centre;
        return ((int)MathF.Floor(c.X / Size), (int)MathF.Floor(c.Z / Size));
    }
}
