namespace Curbside.Game.Modes.Parking.Editing;

/// <summary>
/// One value the editor's steppers change: how to read it from an item of a level and write it
/// back, its step and its range (the reader's own, so a saved level always reads back). A field
/// that <see cref="Wraps"/> is a choice among whole numbers, <see cref="Show"/> naming each.
/// </summary>
public sealed record EditorField(
    string Name,
    string Label,
    float Step,
    float Min,
    float Max,
    Func<ParkingLevel, EditorItem, float> Get,
    Func<ParkingLevel, EditorItem, float, ParkingLevel> Set)
{
    public Func<float, string>? Show { get; init; }

    public bool Wraps { get; init; }

    /// <summary>A route driven before the change still fits after it (the level's looks).</summary>
    public bool KeepsRoute { get; init; }

    /// <summary>The value kept in range: a choice wraps round, a figure stops at the ends and sits on a step's hundredth.</summary>
    public float Clamp(float value)
    {
        if (Wraps)
        {
            var count = (int)(Max - Min) + 1;
            return Min + ((((int)MathF.Round(value - Min) % count) + count) % count);
        }
        return Math.Clamp(MathF.Round(value, 2), Min, Max);
    }

    /// <summary>The value <paramref name="steps"/> steps on from the one the item has.</summary>
    public float Stepped(ParkingLevel level, EditorItem item, int steps) => Clamp(Get(level, item) + (steps * Step));

    public string Text(ParkingLevel level, EditorItem item)
    {
        var value = Get(level, item);
        return Show?.Invoke(value) ?? LevelValues.Format(value);
    }

    /// <summary>A yes/no field: 0 or 1.</summary>
    public static EditorField Flag(string name, string label, Func<ParkingLevel, EditorItem, bool> get,
        Func<ParkingLevel, EditorItem, bool, ParkingLevel> set) =>
        new(name, label, 1f, 0f, 1f, (l, i) => get(l, i) ? 1f : 0f, (l, i, v) => set(l, i, v >= 0.5f))
        {
            Wraps = true,
            Show = v => v >= 0.5f ? "yes" : "no",
        };

    /// <summary>A choice among <paramref name="names"/>, stored as its index.</summary>
    public static EditorField Choice(string name, string label, IReadOnlyList<string> names, Func<ParkingLevel, EditorItem, int> get,
        Func<ParkingLevel, EditorItem, int, ParkingLevel> set) =>
        new(name, label, 1f, 0f, names.Count - 1, (l, i) => get(l, i), (l, i, v) => set(l, i, (int)v))
        {
            Wraps = true,
            Show = v => names[Math.Clamp((int)v, 0, names.Count - 1)],
        };
}
