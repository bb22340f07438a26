using Curbside.Game.World;
namespace Curbside.Game.Modes.Parking;

/// <summary>
/// The level played when a level file cannot be used: an open yard with one wide bay straight
/// ahead, so the player is never stuck.
/// </summary>
public static class PracticeYard
{
    public static ParkingLevel Create(int number) => new()
    {
        Number = number,
        Name = "Practice yard",
        Hint = "Drive straight ahead into the green bay.",
        Theme = new LevelTheme(TimeOfDay.Day, LevelSetting.CarPark),
        Ground = new LevelArea(0, 10, 30, 44),
        Start = new LevelPose(0, 0, 0),
        Goal = new GoalBay(0, 18, 0, 3.6f, 6f, StopEnd.Front),
        Props =
        [
            new LevelProp { Kind = PropKind.Cone, X = -3f, Z = 8f, Hurdle = true },
            new LevelProp { Kind = PropKind.Cone, X = 3f, Z = 8f, Hurdle = true },
            new LevelProp { Kind = PropKind.Wall, X = 0f, Z = 22.5f, Width = 14f, Length = 0.3f, Height = 1.2f, Hurdle = true },
        ],
        Arrows = [new LevelPose(0, 6, 0), new LevelPose(0, 11, 0)],
        Route = [new RoutePoint(0, 0, Speed: 3f), new RoutePoint(0, 12, Speed: 3f), new RoutePoint(0, 16.5f, Speed: 1.2f)],
    };
}
