namespace Curbside.Game.Menu;

/// <summary>The city-driving list; the mode number set when the list opened tells the "driving" scene which mode to run.</summary>
public sealed class Level_Lock_City_Driving : LevelLock
{
    protected override IntKey UnlockKey => StoreKeys.CityUnlockedLevel;

    protected override IntKey CurrentKey => StoreKeys.CityCurrentLevel;

    protected override string SceneName => SceneNames.Driving;

    public IEnumerator<Wait?> LoadSelectLevelcitydrivingMode() => LoadAfterInterstitial();

    protected override IEnumerator<Wait?> Sequence() => LoadSelectLevelcitydrivingMode();
}
