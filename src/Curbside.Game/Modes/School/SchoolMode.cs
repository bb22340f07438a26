/*
 * Describes the driving school to the shared mode code through one definition, which holds its
 * scene, its levels and the callbacks for the rule, autopilot, route and map. Ground and Way are
 * two of those callbacks: each takes the current lesson's root from the manager and reads the
 * layout that SchoolGround.Build left on it.
 */
using Curbside.Game.Menu;
using Curbside.Game.Menu.Screens;
using Curbside.Game.Modes.Shared;
using Curbside.Game.Scenes;

namespace Curbside.Game.Modes.School;

/// <summary>The driving school: lessons in the "driving" scene, one rule each; each car keeps its own handling.</summary>
public static class SchoolMode
{
    /// <summary>
    /// Built once, when the class is first used, so the lesson count stays fixed for the run even
    /// if files are added.
    /// </summary>
    public static ModeDefinition Definition { get; } = new()
    {
        Mode = GameMode.DrivingSchool,
        MenuNumber = drivingmanager.ModeNumber,
        Name = "school",
        LevelName = "lesson",
        Scene = DrivingScene.Definition,
        Levels = new("driving-school", StoreKeys.SchoolCurrentLevel, StoreKeys.SchoolUnlockedLevel, SchoolLessons.LessonCount),
        AddRule = car => car.AddComponent<drivingcullision>(),
        Preset = PresetChoice.OwnHandling,
        Flow = FlowScripts.School,
        // Once the cutscene gives control back, by the rule.
        Autopilot = manager => manager.GameObject.AddComponent<SchoolAutopilotStart>(),
        Track = Way,
        Map = Ground,
        Menu = ModeMenu.Of<Level_Lock_Driving_School>("ModeSchool", "Driving school", "Learn the rules", () => MenuPictures.SchoolMode,
            "driving_school_levels"),
    };

    // The lesson's roads, the training ground's edge and the bay.
    private static LevelMap Ground(ModeManager manager)
    {
        var school = (drivingmanager)manager;
        var map = new LevelMap();
        // Without a root or a lesson on it the map is returned blank.
        if (SceneArrays.At(school.Levels, school.LevelNo) is not { } root || root.GetComponent<LessonLayout>()?.Lesson is not { } lesson)
            return map;
        var origin = LevelMap.Ground(root.Transform.Position);
        foreach (var road in lesson.Roads)
            map.Area(origin + new Vector2(road.X, road.Z), road.Width, road.Length);
        // The edge's ground is already in world metres, so unlike the roads and the bay it must
        // not have the origin added.
        if (root.GetComponent<SchoolEdge>() is { Ground: var ground })
            map.Outline(new Vector2(ground.X, ground.Z), ground.Width, ground.Length, 0, MapInk.Edge);
        var bay = lesson.Bay;
        return map.Outline(origin + new Vector2(bay.X, bay.Z), SchoolGround.BayWidth, SchoolGround.BayLength, bay.Yaw, MapInk.Bay);
    }

    // The lesson's route, laid out from its root.
    private static IEnumerable<Vector3> Way(ModeManager manager)
    {
        var school = (drivingmanager)manager;
        if (SceneArrays.At(school.Levels, school.LevelNo) is not { } root || root.GetComponent<LessonLayout>()?.Lesson is not { } lesson)
            return [];
        var origin = root.Transform.Position;
        // The origin is read now, but the points are worked out only as the caller goes through
        // them.
        return lesson.Route.Select(p => origin + RouteLine.Flat(p));
    }
}
