namespace Curbside.Game.Menu;

/// <summary>The driving-school list; it shares the "driving" scene with city driving.</summary>
public sealed class Level_Lock_Driving_School : LevelLock
{
    protected override IntKey UnlockKey => StoreKeys.SchoolUnlockedLevel;

    protected override IntKey CurrentKey => StoreKeys.SchoolCurrentLevel;

    protected override string SceneName => SceneNames.Driving;

    public IEnumerator<Wait?> LoadSelectLevelDrivingschoolMode() => LoadAfterInterstitial();

    protected override IEnumerator<Wait?> Sequence() => LoadSelectLevelDrivingschoolMode();
}
