using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Ads;

/// <summary>
/// The persistent ad manager of the start-up scene, which every later scene reaches through
/// <see cref="instance"/>. It initialises the ad network, sets up the banner slots, loads every
/// full-screen format and leaves the start-up scene 5 s later. A scene started on its own has no
/// manager at all.
/// </summary>
public partial class AdmobAdManager : Component
{
    public const double NextSceneDelay = 5;

    private static readonly RunSlot<AdmobAdManager?> s_instance = new();

    public SceneObject? blackScreen;
    public SceneObject? loadingAdPanel;
    public SceneObject? rewardGarentedPanel;
    public SceneObject? failToLoadAdPanel;

    /// <summary>The scene loaded once start-up is done.</summary>
    public string nextSceneName = "";

    public bool ShowTestAds;
    public bool showLoadingAdsPanel;

    /// <summary>Master switch: no banner, no full-screen ad (the rewarded-interstitial load aside).</summary>
    public bool stopShowingAds;

    public bannerView[] banner = [];
    public string interstitialAdID = "";
    public string RewardeInterstitialAdID = "";
    public bool wantToShowRewardedInterstitialAd;
    public string rewardedVideoID = "";
    public bool wantToShowVideoAd;
    public string appOpenAdID = "";
    public bool showAppOpenAd;

    /// <summary>The one ad manager of this run; empty until one exists.</summary>
    public static AdmobAdManager? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    private IAdNetwork Network => HouseAdNetwork.Of(Engine);

    protected override void Awake()
    {
        instance ??= this;
        GameObject.MarkPersistent();
        InitAds();
    }

    /// <summary>The network's completion is the only way out of the start-up scene; it comes offline too.</summary>
    public virtual void InitAds() => Network.Initialize(() =>
    {
        Log.Info("startInit");
        onInitializationComp();
    });

    public void onInitializationComp()
    {
        CreateBannerView();
        LoadInterstitialAd();
        LoadAppOpenAd();
        LoadRewardedInterstitialAd();
        LoadRewardedAd();
        Invoke(nameof(LoadNextScene), NextSceneDelay);
    }

    public void LoadNextScene() => Engine.Scenes.LoadScene(nextSceneName);

    /// <summary>
    /// The player switched ads off or on during the run. Off takes the banners away first, since
    /// with <see cref="stopShowingAds"/> set nothing hides them any more; on sets up what a start
    /// with ads off never did.
    /// </summary>
    public void ShowAdsFromNowOn(bool on)
    {
        if (on == !stopShowingAds)
            return;
        if (!on)
        {
            for (var i = 0; i < _bannerView.Length; i++)
                hideBanner(i);
            stopShowingAds = true;
            return;
        }
        stopShowingAds = false;
        if (_bannerView.Length == 0)
            CreateBannerView();
        LoadInterstitialAd();
        LoadAppOpenAd();
        LoadRewardedAd();
    }

    private static string OrTestId(string id, bool showTestAds, string testId) =>
        string.IsNullOrEmpty(id) || showTestAds ? testId : id;
}
