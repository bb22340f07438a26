/*
 * Builds the list of editable fields for one kind of prop. Each field pairs a name, label, step
 * and range with two functions: one reads the value from a level's prop, the other returns a level
 * with that prop changed. The functions receive the level and item on each call, so a field holds
 * neither and serves any prop of its kind. For picks from the shared fields and those it makes
 * itself, while the private helpers turn functions on a single prop into functions on a whole
 * level.
 */
using Curbside.Game.Content;

namespace Curbside.Game.Modes.Parking.Editing;

/// <summary>The fields each prop kind takes in a level file, with the ranges the reader allows them.</summary>
public static class PropFields
{
    /// <summary>
    /// Upper limit for fields made by Size only; the other fields state their own limits.
    /// </summary>
    private const float MaxSize = 200f;

    public static IReadOnlyList<EditorField> For(PropKind kind)
    {
        var width = Size("width", "Width", p => p.Width, (p, v) => p with { Width = v });
        var length = Size("length", "Length", p => p.Length, (p, v) => p with { Length = v });
        // Shares its name and label with tallness below but has a wider range, 0.1 to 60 against
        // 0.5 to 20, so a kind must list only one of them.
        var height = Figure("height", "Height", 0.1f, 0.1f, 60f, p => p.Height, (p, v) => p with { Height = v });
        var tallness = Figure("height", "Height", 0.5f, 0.5f, 20f, p => p.Height, (p, v) => p with { Height = v });
        var hurdle = EditorField.Flag("hurdle", "Costs an attempt", (l, i) => l.Props[i.Index].Hurdle,
            (l, i, v) => Change(l, i, p => p with { Hurdle = v }));
        // Whole-number choices travel as floats with step 1 and are cast to int when set. Model
        // and paint stop at count minus one because they are indexes. A container's stack is
        // stored as height: a stack of 2 sets twice the default container height.
        IReadOnlyList<EditorField> own = kind switch
        {
            PropKind.Barrier or PropKind.Kerb => [width],
            PropKind.Wall or PropKind.Pillar or PropKind.Building or PropKind.Ramp => [width, length, height],
            PropKind.Fence => [width, tallness],
            PropKind.Lamp or PropKind.Tree => [tallness],
            PropKind.Bay => [width, length],
            PropKind.Line => [Figure("width", "Width", 0.05f, 0.05f, 2f, p => p.Width, (p, v) => p with { Width = v }), length],
            PropKind.Car =>
            [
                Figure("model", "Model", 1f, 0f, VehicleCatalogue.Cars.Count - 1, p => p.Model, (p, v) => WithModel(p, (int)v)),
                Figure("color", "Paint", 1f, 0f, Palette.Traffic.Length - 1, p => p.Color, (p, v) => p with { Color = (int)v }),
            ],
            PropKind.Container =>
            [
                Figure("length", "Length", 0.5f, 3f, 14f, p => p.Length, (p, v) => p with { Length = v }),
                Figure("color", "Colour", 1f, 0f, MaterialCatalogue.ContainerColorCount - 1, p => p.Color, (p, v) => p with { Color = (int)v }),
                Figure("stack", "Stack", 1f, 1f, 3f, p => LevelWriter.ContainerStack(p),
                    (p, v) => p with { Height = PropKinds.DefaultSize(PropKind.Container).Height * (int)v }),
            ],
            PropKind.Gate =>
            [
                width,
                Figure("slide", "Slides (m)", 0.5f, 0.5f, 20f, p => p.Slide, (p, v) => p with { Slide = v }),
                Figure("open", "Open (s)", 0.5f, 0.5f, 60f, p => p.OpenSeconds, (p, v) => p with { OpenSeconds = v }),
                Figure("closed", "Shut (s)", 0.5f, 0f, 60f, p => p.ClosedSeconds, (p, v) => p with { ClosedSeconds = v }),
                Figure("move", "Moves (s)", 0.1f, 0.3f, 20f, p => p.MoveSeconds, (p, v) => p with { MoveSeconds = v }),
            ],
            PropKind.Garage =>
            [
                Figure("width", "Width", 0.1f, 2.3f, 8f, p => p.Width, (p, v) => p with { Width = v }),
                Figure("length", "Length", 0.25f, 4f, 14f, p => p.Length, (p, v) => p with { Length = v }),
                EditorField.Flag("open", "Open", (l, i) => l.Props[i.Index].Open, (l, i, v) => Change(l, i, p => p with { Open = v })),
            ],
            _ => [],
        };
        // The hurdle flag comes last for every kind, and is the only field for kinds the switch
        // doesn't name.
        return [.. own, hurdle];
    }

    /// <summary>A parked car takes its size from the catalogue model it is.</summary>
    public static LevelProp WithModel(LevelProp car, int model) => car with
    {
        Model = model,
        Width = VehicleCatalogue.Cars[model].Width,
        Length = VehicleCatalogue.Cars[model].Length,
    };

    private static EditorField Size(string name, string label, Func<LevelProp, float> get, Func<LevelProp, float, LevelProp> set) =>
        Figure(name, label, EditorActions.Grid, 0.05f, MaxSize, get, set);

    /// <summary>
    /// Lifts get and set from one prop to the level by looking the prop up at the item's index. The
    /// range is only handed to the field; v reaches set unclamped.
    /// </summary>
    private static EditorField Figure(string name, string label, float step, float min, float max,
        Func<LevelProp, float> get, Func<LevelProp, float, LevelProp> set) =>
        new(name, label, step, min, max, (l, i) => get(l.Props[i.Index]), (l, i, v) => Change(l, i, p => set(p, v)));

    private static ParkingLevel Change(ParkingLevel level, EditorItem item, Func<LevelProp, LevelProp> change) =>
        EditOperation.WithProp(level, item.Index, change);
}
