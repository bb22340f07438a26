namespace Curbside.Game.Ads;

/// <summary>
/// The player's "Ads: on / off", kept in the settings file. Off is the ad manager's
/// <c>stopShowingAds</c>; the start-up still moves on, and switching back on in a run sets the
/// banners up and loads the full-screen formats then.
/// </summary>
public static class AdsSwitch
{
    public static bool IsOn(Engine engine) => engine.Device.Settings.Current.ShowAds;

    /// <summary>Ads show in this run: the player's switch, and the run's own option (<c>--ads off</c>).</summary>
    public static bool Shown(Engine engine) => IsOn(engine) && engine.Options.Ads.ShowAds;

    public static string Label(Engine engine) => IsOn(engine) ? "Ads: on" : "Ads: off";

    public static void Flip(Engine engine)
    {
        var settings = engine.Device.Settings;
        settings.Current.ShowAds = !settings.Current.ShowAds;
        settings.Commit();
        AdmobAdManager.instance?.ShowAdsFromNowOn(Shown(engine));
    }
}
