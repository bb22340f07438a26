using Curbside.Game.World;

namespace Curbside.Game.Modes.Parking.Editing;

/// <summary>The level a new document starts from: a bare ground with the start at one end and a bay at the other.</summary>
public static class NewLevel
{
    public static ParkingLevel Create() => new()
    {
        Number = 1,
        Name = "My level",
        Hint = "",
        Theme = new LevelTheme(TimeOfDay.Day, LevelSetting.CarPark),
        Ground = new LevelArea(0f, 12f, 30f, 40f),
        Start = new LevelPose(0f, 0f, 0f),
        Goal = new GoalBay(0f, 24f, 0f, 3f, 6f, StopEnd.Front),
        Route = [],
    };
}
