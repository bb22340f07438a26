using Curbside.Game.Content;

namespace Curbside.Game.Modes.Parking;

/// <summary>
/// Turns a parking level into scene objects under one root named after the level ("Level01"...):
/// the start point, floor, its edge and surround, props, lifts with their triggers, route arrows
/// and the goal bay. Static props are marked so the renderer can batch them.
/// </summary>
public static class ParkingLevelBuilder
{
    public const string GoalTag = "complete";
    public const string HurdleTag = "Hurdle";

    /// <param name="active">False builds the level switched off, for a scene that holds every level and shows one.</param>
    public static BuiltParkingLevel Build(Engine engine, ParkingLevel level, SceneObject? parent, bool active = true) =>
        BuildOnActivation(engine, level, parent, active).BuildNow();

    /// <summary>
    /// Only the root and its start point; the rest is built the first time the root is active in
    /// the scene, so a scene holding every level pays only for the one that is played.
    /// </summary>
    public static LevelContents BuildOnActivation(Engine engine, ParkingLevel level, SceneObject? parent, bool active = false)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(level);
        var root = new SceneObject(engine, level.RootName, parent);
        if (!active)
            root.SetActive(false);
        var start = new SceneObject(engine, "Start point", root);
        start.Transform.LocalPosition = new Vector3(level.Start.X, 0f, level.Start.Z);
        start.Transform.LocalRotation = EulerMath.FromYaw(level.Start.Yaw);
        var contents = root.AddComponent<LevelContents>();
        contents.Level = level;
        contents.StartPoint = start;
        return contents;
    }

    /// <summary>Everything of the level but the root and the start point, which are already there.</summary>
    internal static BuiltParkingLevel BuildContents(SceneObject root, SceneObject start, ParkingLevel level)
    {
        var engine = root.Engine;
        var m = MaterialCatalogue.For(engine, level.Theme.Time, level.Theme.Ground);

        var hurdles = new List<SceneObject>();
        var paved = GroundBuilder.Build(root, level, m, hurdles);

        var props = new SceneObject(engine, "Props", root) { IsStatic = true };
        for (var i = 0; i < level.Props.Count; i++)
            PropBuilder.Build(props, level.Props[i], i, m, hurdles);

        var lifts = new List<LiftAnimation>();
        foreach (var lift in level.Lifts)
        {
            var (animation, blocker) = LiftBuilder.Build(root, lift, m);
            lifts.Add(animation);
            hurdles.Add(blocker);
        }
        var triggers = level.Triggers.Select((t, i) => TriggerBuilder.Build(root, t, i, m)).ToList();

        var arrows = new SceneObject(engine, "Arrows", root);
        for (var i = 0; i < level.Arrows.Count; i++)
            ArrowBuilder.Build(arrows, level.Arrows[i], i, m);

        foreach (var hurdle in hurdles)
            ColourBlindMarks.HazardCollar(hurdle, m.Hazard);
        var (goal, marker) = GoalBuilder.Build(root, level.Goal, m);
        return new BuiltParkingLevel(level, root, start, goal, marker, paved, lifts, hurdles, triggers);
    }
}
