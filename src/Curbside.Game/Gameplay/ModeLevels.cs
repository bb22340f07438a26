/*
 * Lets shared code serve every mode: a manager passes its mode's instance, and LevelProgress
 * unlocks levels through the keys it holds.
 */
namespace Curbside.Game.Gameplay;

/// <summary>Where a mode keeps its level progress, and its last level index.</summary>
public sealed record ModeLevels(string Noun, IntKey CurrentLevel, IntKey UnlockedLevel, int LastLevel)
{
    /// <summary>
    /// Indexes count from 0, so 19 is the twentieth level, where GameManager hides its next button.
    /// </summary>
    public static ModeLevels Parking { get; } = new("parking", StoreKeys.ParkingCurrentLevel, StoreKeys.ParkingUnlockedLevel, 19);

    public static ModeLevels CityDriving { get; } = new("city", StoreKeys.CityCurrentLevel, StoreKeys.CityUnlockedLevel, 4);

    public static ModeLevels DrivingSchool { get; } = new("driving-school", StoreKeys.SchoolCurrentLevel, StoreKeys.SchoolUnlockedLevel, 4);

    public static ModeLevels Drift { get; } = new("drift", StoreKeys.DriftCurrentLevel, StoreKeys.DriftUnlockedLevel, 4);
}
