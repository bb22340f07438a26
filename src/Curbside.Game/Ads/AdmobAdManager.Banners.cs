/*
 * Runs the banner slots through the ad network: CreateBannerView makes the views, attaches their
 * handlers and starts the loads, and showBannerAd and hideBanner then switch one slot at a time.
 * Views and failure counts sit in arrays parallel to banner, so one index picks all three. A
 * slot's bannerLoaded comes from the load events, while isAlreadyShowing records whether it
 * belongs on screen. Until CreateBannerView has run the arrays are empty, and showBannerAd,
 * hideBanner and LoadBannerAd return at once.
 */
using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Ads;

public partial class AdmobAdManager
{
    /// <summary>Longest wait, in real seconds, before a failed banner or rewarded ad is asked for again.</summary>
    public const double MaxRetryDelay = 64;

    private IBannerView?[] _bannerView = [];
    /// <summary>
    /// Failures in a row per slot, set back to 0 by a successful load. RetryDelay turns them into a
    /// pause: 1 gives 1 s, 3 gives 2^2 = 4 s, 7 and above give 64 s.
    /// </summary>
    private int[] _bannerFailures = [];

    /// <summary>The network's view of a slot, or none before it is created.</summary>
    public IBannerView? BannerViewOf(int index) => index >= 0 && index < _bannerView.Length ? _bannerView[index] : null;

    public void CreateBannerView()
    {
        if (stopShowingAds)
            return;
        for (var i = 0; i < banner.Length; i++)
        {
            Log.Info($"{i} + {banner.Length}");
            Log.Info("Creating Banner With Index" + i);
            // Both arrays must reach index i before the calls below use it.
            Array.Resize(ref _bannerView, i + 1);
            Array.Resize(ref _bannerFailures, i + 1);
            banner[i].BannerId = OrTestId(banner[i].BannerId, ShowTestAds, AdTestIds.Banner);
            CreateBannerViewCustom(i);
            // Handlers go on before the load starts, so an answer that comes at once is still
            // heard.
            ListenToAdEvents(_bannerView[i]!, i);
            LoadBannerAd(i);
        }
    }

    public void CreateBannerViewCustom(int index)
    {
        if (stopShowingAds)
            return;
        _bannerView[index]?.Destroy();
        var slot = banner[index];
        _bannerView[index] = Network.CreateBanner(slot.BannerId, slot._AdSize ?? AdSize.Banner, slot.BannerPosition);
    }

    public void LoadBannerAd(int index)
    {
        if (stopShowingAds || index < 0 || index >= _bannerView.Length)
            return;
        if (_bannerView[index] is null)
            CreateBannerViewCustom(index);
        _bannerView[index]!.LoadAd(new AdRequest());
    }

    public void ListenToAdEvents(IBannerView view, int index)
    {
        view.OnAdImpressionRecorded += () => Log.Info("banner recorded impression");
        view.OnBannerAdLoaded += () =>
        {
            var slot = banner[index];
            slot.bannerLoaded = true;
            _bannerFailures[index] = 0;
            // A reload leaves a banner that is on screen alone, but hides one that was not asked
            // for, since loading by itself must not bring it up.
            if (slot.isAlwaysShowingAd)
                slot.isAlreadyShowing = true;
            else if (!slot.isAlreadyShowing)
                view.Hide();
            Log.Info("Banner ad loaded: " + index);
        };
        view.OnBannerAdLoadFailed += error =>
        {
            // A failure while offline is neither counted nor retried here; showBannerAd asks again
            // for a slot that is not loaded.
            if (!Engine.Device.InternetReachable)
                return;
            banner[index].bannerLoaded = false;
            // A network that keeps failing is asked again after a growing pause, not every frame.
            StartSequence(RetryLoad(RetryDelay(++_bannerFailures[index]), () => LoadBannerAd(index)));
            Log.Error(string.Format("fail to load banner: {0}", index) + error);
        };
        view.OnAdPaid += (value, _) => Log.Info(string.Format("admob Banner {0} paid {1}.", index, value));
    }

    /// <summary>1, 2, 4 … real seconds after the first, second, third … failure in a row, up to a cap.</summary>
    public static double RetryDelay(int failures) => Math.Min(MaxRetryDelay, Math.Pow(2, Math.Clamp(failures, 1, 7) - 1));

    /// <summary>
    /// Waits in real time, so a game held at time scale 0 does not hold up the retry. The rewarded
    /// ad uses it too.
    /// </summary>
    private static IEnumerator<Wait?> RetryLoad(double delay, Action load)
    {
        yield return Wait.RealSeconds(delay);
        load();
    }

    /// <summary>
    /// Shows a banner only once its view exists and has loaded. Before that the call just creates
    /// the view or starts a load and leaves isAlreadyShowing false, so the caller has to ask again.
    /// </summary>
    public virtual void showBannerAd(int index)
    {
        if (stopShowingAds || index < 0 || index >= _bannerView.Length)
            return;
        if (_bannerView[index] is null)
        {
            CreateBannerViewCustom(index);
            return;
        }
        var slot = banner[index];
        if (slot.isAlreadyShowing)
            return;
        if (!slot.bannerLoaded)
        {
            LoadBannerAd(index);
            return;
        }
        slot.isAlreadyShowing = true;
        _bannerView[index]!.Show();
        Log.Info("Banner Showing: " + index);
    }

    public virtual void hideBanner(int index)
    {
        if (stopShowingAds || index < 0 || index >= _bannerView.Length)
            return;
        if (_bannerView[index] is not { } view)
            return;
        banner[index].isAlreadyShowing = false;
        view.Hide();
        Log.Info("Banner Hidden: " + index);
    }

    /// <summary>
    /// Leaves isAlreadyShowing set, unlike hideBanner, because showBannersForAppOpenAd reads it to
    /// bring back the same banners.
    /// </summary>
    public void hideBannerAdsForAppOpen()
    {
        blackScreen?.SetActive(true);
        for (var i = 0; i < _bannerView.Length; i++)
        {
            if (_bannerView[i] is { } view && banner[i].isAlreadyShowing)
                view.Hide();
        }
    }

    public void showBannersForAppOpenAd()
    {
        blackScreen?.SetActive(false);
        for (var i = 0; i < _bannerView.Length; i++)
        {
            if (_bannerView[i] is { } view && banner[i].isAlreadyShowing)
                view.Show();
        }
    }
}
