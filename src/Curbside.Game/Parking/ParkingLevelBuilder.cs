using System.Numerics;
using Curbside.Game.Content;
using Curbside.Platform.Core;

namespace Curbside.Game.Parking;

/// <summary>
/// Turns a parking level into scene objects under one root named after the level ("Level01"...):
/// floor, its edge and surround, props, lifts with their triggers, route arrows, the goal bay and
/// the start point. Static props are marked so the renderer can batch them.
/// </summary>
public static class ParkingLevelBuilder
{
    public const string GoalTag = "complete";
    public const string HurdleTag = "Hurdle";

    /// <param name="active">False builds the level switched off, for a scene that holds every level and shows one.</param>
    public static BuiltParkingLevel Build(Engine engine, ParkingLevel level, SceneObject? parent, bool active = true)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(level);
        var root = new SceneObject(engine, level.RootName, parent);
        if (!active)
            root.SetActive(false);
        var m = MaterialCatalogue.For(engine, level.Theme.Time);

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

        var (goal, marker) = GoalBuilder.Build(root, level.Goal, m);

        var start = new SceneObject(engine, "Start point", root);
        start.Transform.LocalPosition = new Vector3(level.Start.X, 0f, level.Start.Z);
        start.Transform.LocalRotation = EulerMath.FromYaw(level.Start.Yaw);

        return new BuiltParkingLevel(level, root, start, goal, marker, paved, lifts, hurdles, triggers);
    }
}
