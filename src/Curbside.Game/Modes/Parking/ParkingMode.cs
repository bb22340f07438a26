using Curbside.Game.Coach;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Screens;
using Curbside.Game.Modes.Shared;
using Curbside.Game.Scenes;

namespace Curbside.Game.Modes.Parking;

/// <summary>Parking: the "Gameplay" scene, graded bays, every car pulling alike.</summary>
public static class ParkingMode
{
    public static ModeDefinition Definition { get; } = new()
    {
        Mode = GameMode.Parking,
        MenuNumber = 0,
        // The scene plays parking alone, so the menu's mode number is of no use to it.
        SetsModeNumber = false,
        Name = "parking",
        Scene = GameplayScene.Definition,
        Levels = new("parking", StoreKeys.ParkingCurrentLevel, StoreKeys.ParkingUnlockedLevel, LevelFile.LevelCount),
        AddRule = car => car.AddComponent<playercullision>(),
        Preset = PresetChoice.Parking,
        Flow = FlowScripts.Parking,
        Tuning = HandlingTuning.Parking,
        Autopilot = DriveItself,
        CanShowMe = manager => Played((GameManager)manager) is { Route.Count: >= 2 },
        Track = Way,
        Map = Ground,
        OffTrackMetres = 8f,
        // Its floating arrows show the way; the guide only finds a bay out of sight.
        GuideOnlyWhenTargetHidden = true,
        TrackCost = PayForTheWayBack,
        Menu = ModeMenu.Of<Level_Lock_Parking_Mode>("ModeParking", "Parking", $"{LevelFile.LevelCount} tight bays", () => MenuPictures.ParkingMode,
            "parking_levels", GradeMode.Parking, playerLevels: true),
    };

    public const string BackOnTrackText = "Back on track: that costs an attempt.";

    public const string NoRouteText = "This level has no route to show yet: prove it in the editor first.";

    // As a knock does, through the rule's one attempt path, and saying so.
    private static void PayForTheWayBack(ModeManager manager)
    {
        if (manager.Vehicle?.GetComponent<playercullision>() is not { } rule)
            return;
        rule.Notice?.Show(BackOnTrackText);
        rule.LoseAttempt();
    }

    // A player's level not yet proven has no route: its way is then straight from the start to the bay.
    private static IEnumerable<Vector3> Way(ModeManager manager) => Played((GameManager)manager) switch
    {
        null => [],
        { Route.Count: >= 2 } level => level.Route.Select(p => new Vector3(p.X, 0, p.Z)),
        var level => [level.Start.Position, new Vector3(level.Goal.X, 0, level.Goal.Z)],
    };

    // The paved ground inside its edge, and the bay.
    private static LevelMap Ground(ModeManager manager)
    {
        var map = new LevelMap();
        if (Played((GameManager)manager) is not { } level)
            return map;
        var ground = level.Ground;
        var centre = new Vector2(ground.X, ground.Z);
        var bay = level.Goal;
        return map.Area(centre, ground.Width, ground.Length).Outline(centre, ground.Width, ground.Length, 0, MapInk.Edge)
            .Outline(new Vector2(bay.X, bay.Z), bay.Width, bay.Length, bay.Yaw, MapInk.Bay);
    }

    private static ParkingLevel? Played(GameManager parking) =>
        SceneArrays.At(parking.levels, parking.levelIndex)?.GetComponent<LevelContents>()?.Level;

    // The level file's own route, the one its solvability is proven with.
    private static void DriveItself(ModeManager manager)
    {
        var parking = (GameManager)manager;
        if (Played(parking) is not { } level)
            return;
        if (level.Route.Count < 2)
        {
            manager.Engine.Log.Info(NoRouteText);
            return;
        }
        parking.Vehicle?.AddComponent<ParkingAutopilot>().Drive(level.Route);
    }
}
