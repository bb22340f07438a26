/*
 * Binds the shared LevelLock list to the parking store keys and the gameplay scene.
 */
namespace Curbside.Game.Menu;

/// <summary>The parking list.</summary>
public sealed class Level_Lock_Parking_Mode : LevelLock
{
    /// <summary>
    /// Separate from ParkingListUnlockedLevel, which LevelsController reads and caps for its own
    /// parking list.
    /// </summary>
    protected override IntKey UnlockKey => StoreKeys.ParkingUnlockedLevel;

    protected override IntKey CurrentKey => StoreKeys.ParkingCurrentLevel;

    protected override string SceneName => SceneNames.Gameplay;

    public IEnumerator<Wait?> LoadSelectLevelParkingMode() => LoadAfterInterstitial();

    protected override IEnumerator<Wait?> Sequence() => LoadSelectLevelParkingMode();
}
