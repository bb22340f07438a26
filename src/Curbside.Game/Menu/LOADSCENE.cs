using Curbside.Game.Ads;

namespace Curbside.Game.Menu;

/// <summary>
/// The start-up step before the menu: banners switched, the per-run profile flag cleared (so the
/// first menu visit opens on the profile), and the menu loaded 7 s later.
/// </summary>
public class LOADSCENE : Component
{
    public const double MenuDelay = 7;

    protected override void Start()
    {
        CallAds.instance?.showTopBanner();
        CallAds.instance?.hideBottomLeftBanner();
        StoreKeys.ProfileSaved.Delete(Engine.Store);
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
