using Curbside.Game.Modes.City;
using Curbside.Game.Modes.Drift;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.School;

namespace Curbside.Game.Gameplay;

/// <summary>Where a mode keeps its level progress, and how many levels it has.</summary>
public sealed record ModeLevels(string Noun, IntKey CurrentLevel, IntKey UnlockedLevel, int Count)
{
    public int LastLevel => Count - 1;

    public static ModeLevels Parking => ParkingMode.Definition.Levels;

    public static ModeLevels CityDriving => CityMode.Definition.Levels;

    public static ModeLevels DrivingSchool => SchoolMode.Definition.Levels;

    public static ModeLevels Drift => DriftMode.Definition.Levels;
}
