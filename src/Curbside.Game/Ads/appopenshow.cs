using Curbside.Platform.Services.Rewards;

namespace Curbside.Game.Ads;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>
/// A start-up screen: both banners, an app-open ad 6 s in, then the privacy notice; its OK asks for
/// an interstitial 3 s later and opens the daily-reward panel 2 s after that. Every wait is scaled
/// time, so an interstitial that holds time at 0 holds the daily-reward panel back too. The notice
/// is confirmed once for good (the settings file keeps it), so a later start goes from the app-open
/// ad straight to the daily rewards; they open only while today's prize waits.
/// </summary>
public sealed class appopenshow : Component
{
    public const double AppOpenAfter = 6;
    public const double PrivacyAfter = 2;
    public const double InterstitialAfter = 3;
    public const double DailyRewardAfter = 2;

    private static readonly RunSlot<appopenshow?> _instance = new();

    public SceneObject? loading;

    /// <summary>Not used by the component.</summary>
    public SceneObject? meter;

    public SceneObject? dailyreward;

    /// <summary>The privacy notice, whose OK is bound to <see cref="okayprivacy"/>.</summary>
    public SceneObject? privacy;

    public static appopenshow? Instance => _instance.Value ??= Engine.Current.FindObjectOfType<appopenshow>();

    protected override void Start()
    {
        CallAds.instance?.showTopBanner();
        CallAds.instance?.showBottomLeftBanner();
        StartSequence(delay());
    }

    private IEnumerator<Wait?> delay()
    {
        // The loading screen is there for the app-open ad: with none to show, the game goes on a frame later.
        var stands = AdBreak.AppOpenStands;
        yield return stands ? Wait.Seconds(AppOpenAfter) : Wait.NextFrame;
        AdmobAdManager.instance?.showAdmobAppOpenAd();
        if (stands)
            yield return Wait.Seconds(PrivacyAfter);
        loading?.SetActive(false);
        CallAds.instance?.hideBottomLeftBanner();
        if (Engine.Device.Settings.Current.PrivacyNoticeSeen)
            OpenDailyReward();
        else
            privacy?.SetActive(true);
    }

    public void okayprivacy()
    {
        Time.TimeScale = 1;
        var settings = Engine.Device.Settings;
        settings.Current.PrivacyNoticeSeen = true;
        settings.Commit();
        StartSequence(delyok());
        loading?.SetActive(true);
        privacy?.SetActive(false);
    }

    private IEnumerator<Wait?> delyok()
    {
        var stands = AdBreak.Stands;
        yield return stands ? Wait.Seconds(InterstitialAfter) : Wait.NextFrame;
        CallAds.instance?.showIntersitial();
        if (stands)
            yield return Wait.Seconds(DailyRewardAfter);
        loading?.SetActive(false);
        OpenDailyReward();
    }

    // Without a calendar to ask, the panel it was given opens as it always did.
    private void OpenDailyReward()
    {
        if (DailyRewards.instance?.CanClaim ?? true)
            dailyreward?.SetActive(true);
    }
}
