namespace Curbside.Game.Ads;

/// <summary>
/// Whether a wait behind the ad-wait panel ("Please wait…") is worth it: only when the ad manager
/// has an interstitial that would show. With none ready (ads off, or the network holding it back)
/// the panel and its delay are skipped and the caller goes on at once; the interstitial is still
/// asked for. A scene started without an ad manager keeps its fixed waits.
/// </summary>
public static class AdBreak
{
    public static bool Stands => AdmobAdManager.instance is not { } ads || ads.InterstitialReady;

    /// <summary>The same for the start-up's loading screen, which stands for the app-open ad.</summary>
    public static bool AppOpenStands => AdmobAdManager.instance is not { } ads || ads.IsAdAvailable;
}
