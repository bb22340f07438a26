/*
 * Builds the tables of fields that the editor's steppers read and change on a level. Each field
 * pairs a getter with a setter that returns a new level, leaving the one passed in as it was.
 * SetField clamps a value to the field's range before calling the setter, so the setters here do
 * no checks of their own. Position and heading go through MoveItem and RotateItem, which lets the
 * same fields serve different kinds of item.
 */
namespace Curbside.Game.Modes.Parking.Editing;

/// <summary>Which fields the editor offers for each item: where it stands, then what its kind takes.</summary>
public static class EditorFields
{
    /// <summary>
    /// The names come from the array that the index points into, so the two cannot drift apart.
    /// </summary>
    public static readonly EditorField Time = EditorField.Choice("time", "Time", [.. EditorWords.Times.Select(LevelWriter.TimeName)],
        (l, _) => Array.IndexOf(EditorWords.Times, l.Theme.Time),
        (l, _, v) => l with { Theme = l.Theme with { Time = EditorWords.Times[v] } }) with { KeepsRoute = true };

    public static readonly EditorField Setting = EditorField.Choice("setting", "Setting", [.. EditorWords.Settings.Select(LevelWriter.SettingName)],
        (l, _) => Array.IndexOf(EditorWords.Settings, l.Theme.Setting),
        (l, _, v) => l with { Theme = l.Theme with { Setting = EditorWords.Settings[v] } }) with { KeepsRoute = true };

    /// <summary>The level's own fields beside its name and hint.</summary>
    public static IReadOnlyList<EditorField> Level { get; } = [Time, Setting];

    /// <summary>
    /// Static initialisers run in textual order, so these shared fields must stay above the arrays
    /// that hold them, or the arrays would capture nulls.
    /// </summary>
    private static readonly EditorField s_x = Position("x", "X", p => p.X, (p, v) => p with { X = v });
    private static readonly EditorField s_z = Position("z", "Z", p => p.Z, (p, v) => p with { Z = v });

    /// <summary>
    /// RotateItem takes a turn, not a heading, so the setter passes the difference: from 30 to 45
    /// it turns by 15. The result is normalised, so -180 is stored as 180.
    /// </summary>
    private static readonly EditorField s_yaw = new("yaw", "Heading", 15f, -180f, 180f,
        (l, i) => i.PoseIn(l).Yaw,
        (l, i, v) => new RotateItem(i, v - i.PoseIn(l).Yaw).ApplyTo(l));

    private static readonly EditorField[] s_ground =
    [
        s_x, s_z,
        new("width", "Width", 1f, 10f, 600f, (l, _) => l.Ground.Width, (l, _, v) => l with { Ground = l.Ground with { Width = v } }),
        new("length", "Length", 1f, 10f, 600f, (l, _) => l.Ground.Length, (l, _, v) => l with { Ground = l.Ground with { Length = v } }),
    ];

    /// <summary>
    /// The stop and arrive names are matched by position, to StopEnd's numeric values and to
    /// EditorWords.Arrivals, so reordering either side changes what a choice writes.
    /// </summary>
    private static readonly EditorField[] s_goal =
    [
        s_x, s_z, s_yaw,
        new("width", "Width", 0.1f, 0f, GoalBay.MaxWidth, (l, _) => l.Goal.Width, (l, _, v) => l with { Goal = l.Goal with { Width = v } }),
        new("length", "Length", 0.25f, 0f, GoalBay.MaxLength, (l, _) => l.Goal.Length, (l, _, v) => l with { Goal = l.Goal with { Length = v } }),
        EditorField.Choice("stop", "Stop", ["front", "back"], (l, _) => (int)l.Goal.Stop,
            (l, _, v) => l with { Goal = l.Goal with { Stop = (StopEnd)v } }),
        EditorField.Choice("arrive", "Arrive", ["any", "forward", "reverse"], (l, _) => Array.IndexOf(EditorWords.Arrivals, l.Goal.Arrive),
            (l, _, v) => l with { Goal = l.Goal with { Arrive = EditorWords.Arrivals[v] } }),
    ];

    /// <summary>
    /// A prop's index must exist in this level, since its kind decides the extra fields. The ground
    /// gets no heading because RotateItem leaves it unturned.
    /// </summary>
    public static IReadOnlyList<EditorField> For(ParkingLevel level, EditorItem item) => item.Kind switch
    {
        EditorItemKind.Start => [s_x, s_z, s_yaw],
        EditorItemKind.Goal => s_goal,
        EditorItemKind.Ground => s_ground,
        _ => [s_x, s_z, s_yaw, .. PropFields.For(level.Props[item.Index].Kind)],
    };

    private static EditorField Position(string name, string label, Func<LevelPose, float> get, Func<LevelPose, float, LevelPose> set) =>
        new(name, label, 0.5f, -LevelValues.MaxCoordinate, LevelValues.MaxCoordinate,
            (l, i) => get(i.PoseIn(l)),
            (l, i, v) =>
            {
                // MoveItem needs both coordinates, so the other one is carried over: setting X to
                // 3 on an item at (2, 5) moves it to (3, 5).
                var moved = set(i.PoseIn(l), v);
                return new MoveItem(i, moved.X, moved.Z).ApplyTo(l);
            });
}
