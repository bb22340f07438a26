/*
 * Binds the shared LevelLock list to drift's own store keys and scene, leaving the interstitial
 * and the scene load to the base.
 */
namespace Curbside.Game.Menu;

/// <summary>The drift list.</summary>
public sealed class Level_Lock_Drifiting : LevelLock
{
    protected override IntKey UnlockKey => StoreKeys.DriftUnlockedLevel;

    protected override IntKey CurrentKey => StoreKeys.DriftCurrentLevel;

    protected override string SceneName => SceneNames.Drift;

    public IEnumerator<Wait?> LoadSelectLevelDriftingMode() => LoadAfterInterstitial();

    protected override IEnumerator<Wait?> Sequence() => LoadSelectLevelDriftingMode();
}
