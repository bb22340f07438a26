using Curbside.Game.Menu;
using Curbside.Game.Menu.Screens;
using Curbside.Game.Modes.Shared;
using Curbside.Game.Scenes;

namespace Curbside.Game.Modes.Drift;

/// <summary>Drift: courses in the "Drift" scene, scored by the frames spent sliding, on the loose drift handling.</summary>
public static class DriftMode
{
    public static ModeDefinition Definition { get; } = new()
    {
        Mode = GameMode.Drift,
        MenuNumber = drift_manager.ModeNumber,
        Name = "drift",
        LevelName = "course",
        Scene = DriftScene.Definition,
        Levels = new("drift", StoreKeys.DriftCurrentLevel, StoreKeys.DriftUnlockedLevel, DriftCourses.CourseCount),
        AddRule = Rule,
        Preset = PresetChoice.Drift,
        Flow = FlowScripts.Drift,
        Autopilot = DriveItself,
        Track = Gates,
        Map = Course,
        // A slide swings wide of the line from gate to gate.
        OffTrackMetres = 25f,
        Menu = ModeMenu.Of<Level_Lock_Drifiting>("ModeDrift", "Drift", "Slide for points", () => MenuPictures.DriftMode, "DriftingLevelsPanel"),
    };

    // The rule counts the frames its car's controller spends drifting.
    private static drift_collision Rule(SceneObject car)
    {
        var rule = car.AddComponent<drift_collision>();
        rule.controller = car.GetComponent<VehicleController>();
        return rule;
    }

    // The start, the gates in order and the finish.
    private static IEnumerable<Vector3> Gates(ModeManager manager)
    {
        var drift = (drift_manager)manager;
        if (SceneArrays.At(drift.Levels, drift.LevelIndex) is not { } course)
            return [];
        var gates = new List<Checkpoint>();
        course.GetComponentsInChildren(gates, includeInactive: true);
        IEnumerable<Vector3> start = SceneArrays.At(drift.Starting_Position, drift.LevelIndex) is { } pose ? [pose.Transform.Position] : [];
        IEnumerable<Vector3> finish = course.FindChild("Finish") is { } line ? [line.Transform.Position] : [];
        return start.Concat(InDrivingOrder(gates).Select(g => g.Transform.Position)).Concat(finish);
    }

    // The asphalt inside its run-off, the apron's edge, the tyre walls, and every gate and the finish across the way.
    private static LevelMap Course(ModeManager manager)
    {
        var drift = (drift_manager)manager;
        var map = new LevelMap();
        if (SceneArrays.At(drift.Levels, drift.LevelIndex) is not { } root || root.GetComponent<CourseLayout>()?.Course is not { } course)
            return map;
        var origin = LevelMap.Ground(root.Transform.Position);
        var runOff = 2 * DriftCourseBuilder.RunOff;
        map.Area(origin, course.Width - runOff, course.Depth - runOff).Outline(origin, course.Width, course.Depth, 0, MapInk.Edge);
        foreach (var wall in course.Walls ?? [])
            map.Line(origin + new Vector2(wall.X1, wall.Z1), origin + new Vector2(wall.X2, wall.Z2), MapInk.Edge);
        foreach (var gate in course.Checkpoints.Append(course.Finish))
            map.Crossing(origin + new Vector2(gate.X, gate.Z), gate.Yaw, DriftCourseBuilder.GateWidth, MapInk.Gate);
        return map;
    }

    // Along the chain each gate arms, from the one no other arms: the course builds them from the last back.
    private static IEnumerable<Checkpoint> InDrivingOrder(List<Checkpoint> gates)
    {
        var gate = gates.FirstOrDefault(g => gates.All(other => other.Next != g.GameObject));
        for (var seen = 0; gate is not null && seen < gates.Count; seen++)
        {
            yield return gate;
            gate = gate.Next?.GetComponent<Checkpoint>();
        }
    }

    private static void DriveItself(ModeManager manager)
    {
        var drift = (drift_manager)manager;
        drift.Vehicle?.AddComponent<DriftAutopilot>().Course = SceneArrays.At(drift.Levels, drift.LevelIndex);
    }
}
