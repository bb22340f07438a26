using Curbside.Game.Coach;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Screens;
using Curbside.Game.Modes.Shared;
using Curbside.Game.Scenes;

namespace Curbside.Game.Modes.City;

/// <summary>City driving: the "driving" scene's first mode, ending in a graded bay; each car keeps its own handling.</summary>
public static class CityMode
{
    public static ModeDefinition Definition { get; } = new()
    {
        Mode = GameMode.CityDriving,
        MenuNumber = CityManager.ModeNumber,
        Name = "city",
        Scene = DrivingScene.Definition,
        Levels = new("city", StoreKeys.CityCurrentLevel, StoreKeys.CityUnlockedLevel, CityLevelFile.LevelCount),
        AddRule = car => car.AddComponent<ParkingCollsuion>(),
        Preset = PresetChoice.OwnHandling,
        Flow = FlowScripts.City,
        Autopilot = DriveItself,
        Track = manager => SceneArrays.At(((CityManager)manager).Routes, ((CityManager)manager).LevelNo)?.Drive.Select(p => new Vector3(p.X, 0, p.Z)) ?? [],
        Menu = ModeMenu.Of<Level_Lock_City_Driving>("ModeCity", "City driving", "Beat the traffic", () => MenuPictures.CityMode,
            "City_levels", GradeMode.City),
    };

    private static void DriveItself(ModeManager manager)
    {
        var city = (CityManager)manager;
        if (SceneArrays.At(city.Routes, city.LevelNo) is { } route)
            city.Vehicle?.AddComponent<CityAutopilot>().Route = route;
    }
}
