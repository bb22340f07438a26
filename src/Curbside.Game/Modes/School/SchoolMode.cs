using Curbside.Game.Menu;
using Curbside.Game.Menu.Screens;
using Curbside.Game.Modes.Shared;
using Curbside.Game.Scenes;

namespace Curbside.Game.Modes.School;

/// <summary>The driving school: lessons in the "driving" scene, one rule each; each car keeps its own handling.</summary>
public static class SchoolMode
{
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
        Menu = ModeMenu.Of<Level_Lock_Driving_School>("ModeSchool", "Driving school", "Learn the rules", () => MenuPictures.SchoolMode,
            "driving_school_levels"),
    };
}
