namespace Curbside.Game.Modes.Parking.Editing;

/// <summary>
/// One change to a level document: it makes the next level from the current one and says what is
/// selected afterwards. Operations know nothing of the screen, so tests build levels with them.
/// </summary>
public abstract record EditOperation
{
    /// <summary>Whether a route driven before the change still fits the level after it (names and looks only).</summary>
    public virtual bool KeepsRoute => false;

    public abstract ParkingLevel ApplyTo(ParkingLevel level);

    /// <summary>The selection after the change; the one before by default.</summary>
    public virtual EditorItem? Selects(ParkingLevel before, EditorItem? selected) => selected;

    /// <summary>The level with one prop replaced.</summary>
    public static ParkingLevel WithProp(ParkingLevel level, int index, Func<LevelProp, LevelProp> change)
    {
        var props = level.Props.ToArray();
        props[index] = change(props[index]);
        return level with { Props = props };
    }

    /// <summary>A figure kept within the range the level reader accepts, so the editor never writes a file it could not read.</summary>
    protected static float Coordinate(float value) => Math.Clamp(value, -LevelValues.MaxCoordinate, LevelValues.MaxCoordinate);

    /// <summary>A heading from -180 (exclusive) to 180 degrees.</summary>
    protected static float Heading(float yaw)
    {
        var turned = yaw % 360f;
        if (turned > 180f)
            turned -= 360f;
        if (turned <= -180f)
            turned += 360f;
        return MathF.Round(turned, 3);
    }
}
