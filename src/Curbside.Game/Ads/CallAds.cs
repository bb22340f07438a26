namespace Curbside.Game.Ads;

/// <summary>
/// The one way a scene asks for banners and interstitials. It fixes the placements (top banner =
/// slots 0 and 1, bottom-left = slot 2) and returns at once: no flow ever waits for an ad. With no
/// ad manager in the run every request is skipped.
/// </summary>
public sealed class CallAds : Component
{
    private static readonly RunSlot<CallAds?> s_instance = new();

    /// <summary>The facade of the current scene; the last one created wins.</summary>
    public static CallAds? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    public void showTopBanner()
    {
        if (AdmobAdManager.instance is not { } ads)
            return;
        ads.showBannerAd(0);
        ads.showBannerAd(1);
    }

    public void hideTopBanner()
    {
        if (AdmobAdManager.instance is not { } ads)
            return;
        ads.hideBanner(0);
        ads.hideBanner(1);
    }

    public void showBottomLeftBanner() => AdmobAdManager.instance?.showBannerAd(2);

    public void hideBottomLeftBanner() => AdmobAdManager.instance?.hideBanner(2);

    public void showIntersitial() => AdmobAdManager.instance?.ShowAdmobInterstitialAd();

    protected override void Awake() => instance = this;
}
