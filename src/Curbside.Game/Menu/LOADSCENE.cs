using Curbside.Game.Ads;

namespace Curbside.Game.Menu;

/// <summary>
/// The start-up step before the menu: banners switched and the menu loaded 7 s later. The profile
/// flag is kept: a player who confirmed a profile once goes straight to the main panel on every start.
/// </summary>
public class LOADSCENE : Component
{
    public const double MenuDelay = 7;

    protected override void Start()
    {
        CallAds.instance?.showTopBanner();
        CallAds.instance?.hideBottomLeftBanner();
        Time.TimeScale = 1;
        StartSequence(LoadMenu());
    }

    private IEnumerator<Wait?> LoadMenu()
    {
        StoreKeys.PlayerDestroy.Write(Engine.Store, 1);
        Engine.Store.Save();
        yield return Wait.Seconds(MenuDelay);
        Engine.Scenes.LoadScene(SceneNames.MainMenu);
    }
}
