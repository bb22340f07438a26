/*
 * Shows interstitial and app-open ads and holds the steps shared with the rewarded formats. An
 * interstitial's sequence runs StartOfShow, which saves the time scale and may freeze the game
 * behind the loading panel, then shows the held ad; the ad's handlers later restore time, close
 * the panel and ask for the next one. App-open ads skip StartOfShow: OnApplicationPause notes the
 * trip to the background, and a short delayed check shows the ad on return. The other formats
 * clear wentToBackground, so coming back from one of them does not count as such a return.
 */
using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Ads;

public partial class AdmobAdManager
{
    /// <summary>Real seconds the loading-ad panel holds the game before a full-screen ad.</summary>
    public const double LoadingPanelSeconds = 2;

    /// <summary>
    /// Seconds between the return to the game and the app-open check. A closing ad's handler can
    /// clear wentToBackground in this gap, which stops an app-open ad from following straight on
    /// another ad.
    /// </summary>
    public const double AppOpenDelay = 0.15;

    /// <summary>The fixed keyword of rewarded-interstitial requests.</summary>
    public const string RewardedInterstitialSampleWord = "curbside-driving";

    private IFullScreenAd? _interstitialAd;
    /// <summary>
    /// Set when a request starts and kept after a successful load until the ad opens, closes or
    /// fails to show. It therefore also covers an ad that is held but not yet shown, which a second
    /// request would otherwise destroy.
    /// </summary>
    private bool isLoadingIntersitialAd;
    private IFullScreenAd? appOpenAd;
    private bool wentToBackground;
    private IFullScreenAd? _rewardedAd;
    private IFullScreenAd? _rewardedInterstitialAd;
    private bool isLoadingRewardedINtersitialAd;
    private bool isLoadedRewardedIntersitialAd;
    private float currentTimeScale = 1;
    /// <summary>
    /// Counts the rewarded-interstitial shows that found no ad ready; RewardedRetryDelay turns it
    /// into the wait before the next load.
    /// </summary>
    private int retryAttemptRewarded;

    /// <summary>Set while a show request of ours holds time at 0, so an overlapping request does not save that 0.</summary>
    private bool _timeHeldByAds;

    public virtual bool IsAdAvailable => appOpenAd?.CanShowAd() == true;

    /// <summary>An interstitial asked for now would show: ads are on, one is held and the network lets it show.</summary>
    public virtual bool InterstitialReady => !stopShowingAds && _interstitialAd?.CanShowAd() == true;

    /// <summary>The time scale the closing steps restore.</summary>
    public float CurrentTimeScale => currentTimeScale;

    // ---- common steps ----

    private IEnumerable<Wait?> StartOfShow()
    {
        // With the panel off nothing is yielded, so the caller's loop ends at once and the ad
        // shows in the same step. With it on, a request that overlaps another keeps the first
        // saved scale: a game at 1 still goes back to 1, not to the 0 set below.
        if (!_timeHeldByAds)
            currentTimeScale = (float)Time.TimeScale;
        if (!showLoadingAdsPanel)
            yield break;
        Time.TimeScale = 0;
        _timeHeldByAds = true;
        loadingAdPanel?.SetActive(true);
        yield return Wait.RealSeconds(LoadingPanelSeconds);
    }

    private void RestoreTimeScale()
    {
        // A pause that is still held wins over the saved scale, so closing an ad does not start a
        // paused game.
        Time.TimeScale = PauseHold.Of(Engine).Holds ? 0 : currentTimeScale;
        _timeHeldByAds = false;
    }

    /// <summary>
    /// The closing step for interstitial and rewarded formats. It can run more than once for one
    /// ad, because restoring leaves the saved scale as it was.
    /// </summary>
    public void adClosed()
    {
        Log.Info(currentTimeScale.ToString(CultureInfo.InvariantCulture));
        RestoreTimeScale();
        loadingAdPanel?.SetActive(false);
        wentToBackground = false;
    }

    public void rewardGarented()
    {
        RestoreTimeScale();
        rewardGarentedPanel?.SetActive(true);
        failToLoadAdPanel?.SetActive(false);
    }

    /// <summary>
    /// Mirrors rewardGarented: each switches the other's panel off, so the two messages do not
    /// stand on screen together.
    /// </summary>
    public void failToLoadAd()
    {
        RestoreTimeScale();
        rewardGarentedPanel?.SetActive(false);
        failToLoadAdPanel?.SetActive(true);
    }

    // ---- interstitial ----

    public void LoadInterstitialAd()
    {
        if (stopShowingAds || isLoadingIntersitialAd)
            return;
        Log.Info("loading intersitial ad");
        isLoadingIntersitialAd = true;
        _interstitialAd?.Destroy();
        _interstitialAd = null;
        interstitialAdID = OrTestId(interstitialAdID, ShowTestAds, AdTestIds.Interstitial);
        Network.Load(AdFormat.Interstitial, interstitialAdID, new AdRequest(), (ad, error) =>
        {
            // Clearing the flag lets a later call try again. No retry is timed here; the next show
            // that finds no ad asks for one.
            if (ad is null)
            {
                Log.Info("interstitial ad failed to load an ad with error : " + error);
                isLoadingIntersitialAd = false;
                return;
            }
            Log.Info("Interstitial ad loaded with response : " + ad.ResponseText);
            _interstitialAd = ad;
            RegisterReloadHandler(ad);
        });
    }

    public virtual void ShowAdmobInterstitialAd()
    {
        if (!stopShowingAds)
            StartSequence(showInstersitialAd());
    }

    private IEnumerator<Wait?> showInstersitialAd()
    {
        foreach (var wait in StartOfShow())
            yield return wait;
        // On success time and panel stay as StartOfShow left them, and the ad's close or failure
        // handler undoes both. With no ad to show no handler will run, so the lines after this
        // block do it and ask for a new ad.
        if (_interstitialAd is { } ad && ad.CanShowAd())
        {
            ad.Show();
            yield break;
        }
        RestoreTimeScale();
        LoadInterstitialAd();
        adClosed();
    }

    private void RegisterReloadHandler(IFullScreenAd ad)
    {
        ad.OnAdFullScreenContentOpened += () =>
        {
            isLoadingIntersitialAd = false;
            wentToBackground = false;
            Log.Info("Intersitial ad opened");
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            // The flag has to fall before LoadInterstitialAd, which returns at once while it is
            // set.
            isLoadingIntersitialAd = false;
            adClosed();
            LoadInterstitialAd();
            Log.Info("intersitial ad closed");
        };
        ad.OnAdFullScreenContentFailed += _ =>
        {
            isLoadingIntersitialAd = false;
            adClosed();
            Log.Info("fail To load");
            LoadInterstitialAd();
            Log.Info("intersitial ad fail to load");
        };
    }

    // ---- app-open ----

    public void LoadAppOpenAd()
    {
        if (stopShowingAds)
            return;
        appOpenAd?.Destroy();
        appOpenAd = null;
        appOpenAdID = OrTestId(appOpenAdID, ShowTestAds, AdTestIds.AppOpen);
        Network.Load(AdFormat.AppOpen, appOpenAdID, new AdRequest(), (ad, _) =>
        {
            if (ad is null)
                return;
            appOpenAd = ad;
            RegisterEventHandlers(ad);
        });
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (stopShowingAds || !showAppOpenAd)
            return;
        if (paused)
        {
            wentToBackground = true;
            return;
        }
        // Replaces a check that is still waiting, so quick switches in and out of the game leave
        // just one.
        CancelInvoke(nameof(DelayInAppOpen));
        Invoke(nameof(DelayInAppOpen), AppOpenDelay);
    }

    public void DelayInAppOpen()
    {
        if (wentToBackground)
            showAdmobAppOpenAd();
    }

    /// <summary>
    /// Shows the held ad, or loads one for a later return and shows nothing now.
    /// </summary>
    public void showAdmobAppOpenAd()
    {
        if (stopShowingAds)
            return;
        if (appOpenAd is { } ad && ad.CanShowAd())
        {
            blackScreen?.SetActive(true);
            ad.Show();
            return;
        }
        LoadAppOpenAd();
        Log.Info("App open ad is not ready yet.");
    }

    /// <summary>
    /// Rewarded interstitials arrive here as well and are passed on to their own handlers; other
    /// formats get the app-open ones, which hide the banners while the ad is open.
    /// </summary>
    private void RegisterEventHandlers(IFullScreenAd ad)
    {
        if (ad.Format == AdFormat.RewardedInterstitial)
        {
            RegisterRewardedInterstitialHandlers(ad);
            return;
        }
        ad.OnAdFullScreenContentOpened += () =>
        {
            hideBannerAdsForAppOpen();
            Log.Info("App open ad full screen content opened.");
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            blackScreen?.SetActive(false);
            showBannersForAppOpenAd();
            Log.Info("App open ad full screen content closed.");
            wentToBackground = false;
            LoadAppOpenAd();
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            // The banners need no restoring here, as they are hidden only once the ad has opened;
            // only the black screen put up before Show has to go.
            LoadAppOpenAd();
            blackScreen?.SetActive(false);
            Log.Info("App open ad failed to open full screen content with error : " + error);
        };
    }
}
