/*
 * Describes city driving to the shared mode code as one Definition, which CityManager returns as
 * its own. Fixed data such as the levels and the scene sits beside callbacks that are handed the
 * running manager. The map, track and autopilot callbacks cast it to CityManager and look up the
 * current level's route, doing without it when there is none.
 */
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
        Map = Streets,
        Track = manager => SceneArrays.At(((CityManager)manager).Routes, ((CityManager)manager).LevelNo)?.Drive.Select(p => new Vector3(p.X, 0, p.Z)) ?? [],
        Menu = ModeMenu.Of<Level_Lock_City_Driving>("ModeCity", "City driving", "Beat the traffic", () => MenuPictures.CityMode,
            "City_levels", GradeMode.City),
    };

    // Every street of the grid kerb to kerb, through its junctions, and the level's car park with its drive and bay.
    private static LevelMap Streets(ModeManager manager)
    {
        var city = (CityManager)manager;
        var map = new LevelMap();
        var half = CityGrid.RoadWidth / 2;
        foreach (var (from, to) in CityGrid.Standard.Streets())
        {
            var (a, b) = (CityGrid.Position(from), CityGrid.Position(to));
            // Lengthens the street by half a road width at each end so that it covers its
            // junctions: with a 10 m road, a street from 0 to 100 is drawn from -5 to 105.
            var along = Vector2.Normalize(b - a) * half;
            map.Road(a - along, b + along, CityGrid.RoadWidth);
        }
        // Without a route there is no car park to place, so the map shows the streets alone.
        if (SceneArrays.At(city.Routes, city.LevelNo)?.Lot is not { } lot)
            return map;
        var (min, max) = lot.Bounds;
        var kerb = LevelMap.Ground(lot.Kerb);
        // Bay(0) is also where the route's reference drive ends, so the outlined bay matches the
        // autopilot's goal.
        return map.Area((min + max) / 2, max.X - min.X, max.Y - min.Y)
            .Road(kerb, kerb + (LevelMap.Ground(lot.Inward) * CityGrid.PavementWidth), CarPark.DriveHalfWidth * 2)
            .Outline(LevelMap.Ground(lot.Bay(0)), CarPark.BayWidth, CarPark.BayLength, lot.BayYaw, MapInk.Bay);
    }

    private static void DriveItself(ModeManager manager)
    {
        var city = (CityManager)manager;
        // A missing route or vehicle leaves the car without an autopilot.
        if (SceneArrays.At(city.Routes, city.LevelNo) is { } route)
            city.Vehicle?.AddComponent<CityAutopilot>().Route = route;
    }
}
