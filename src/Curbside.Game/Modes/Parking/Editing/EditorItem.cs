namespace Curbside.Game.Modes.Parking.Editing;

/// <summary>What the editor can select: the start, the goal bay, the ground, or one prop by its place in the list.</summary>
public readonly record struct EditorItem(EditorItemKind Kind, int Index = 0)
{
    public static EditorItem Start => new(EditorItemKind.Start);

    public static EditorItem Goal => new(EditorItemKind.Goal);

    public static EditorItem Ground => new(EditorItemKind.Ground);

    public static EditorItem Prop(int index) => new(EditorItemKind.Prop, index);

    /// <summary>Whether the item is there in <paramref name="level"/> (a prop index may be past the end after a delete).</summary>
    public bool IsIn(ParkingLevel level) => Kind != EditorItemKind.Prop || (Index >= 0 && Index < level.Props.Count);

    /// <summary>Where the item stands and which way it faces; the ground faces nowhere.</summary>
    public LevelPose PoseIn(ParkingLevel level) => Kind switch
    {
        EditorItemKind.Start => level.Start,
        EditorItemKind.Goal => new LevelPose(level.Goal.X, level.Goal.Z, level.Goal.Yaw),
        EditorItemKind.Ground => new LevelPose(level.Ground.X, level.Ground.Z, 0f),
        _ => new LevelPose(level.Props[Index].X, level.Props[Index].Z, level.Props[Index].Yaw),
    };

    /// <summary>The ground the item covers, for drawing it and finding it under the pointer.</summary>
    public LevelFootprint FootprintIn(ParkingLevel level) => Kind switch
    {
        EditorItemKind.Start => LevelRules.StartCar(level.Start),
        EditorItemKind.Goal => LevelFootprint.Of(level.Goal),
        EditorItemKind.Ground => new LevelFootprint(level.Ground.X, level.Ground.Z, 0f, level.Ground.Width, level.Ground.Length),
        _ => LevelFootprint.Of(level.Props[Index]),
    };

    /// <summary>What the player reads for it: "Start", "Goal", "Ground", "Cone · props[2]" (as the problems name it).</summary>
    public string Describe(ParkingLevel level) => Kind switch
    {
        EditorItemKind.Start => "Start",
        EditorItemKind.Goal => "Goal",
        EditorItemKind.Ground => "Ground",
        _ => $"{EditorWords.KindLabel(level.Props[Index].Kind)} · props[{Index}]",
    };
}

public enum EditorItemKind
{
    Start,
    Goal,
    Ground,
    Prop,
}
