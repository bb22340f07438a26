using Curbside.Game.Gameplay;
using Curbside.Platform.Core;

namespace Curbside.Game.Ads;

/// <summary>
/// The persistent ad manager of the start-up scene, which every later scene reaches through
/// <see cref="instance"/>. It leaves the start-up scene 5 s after the ads are initialised. Until
/// the ads themselves arrive, initialisation completes at once and the ad operations do nothing;
/// a scene started on its own has no manager at all.
/// </summary>
public class AdmobAdManager : Component
{
    public const double NextSceneDelay = 5;

    private static readonly RunSlot<AdmobAdManager?> s_instance = new();

    /// <summary>The scene loaded once start-up is done.</summary>
    public string nextSceneName = "";

    /// <summary>The one ad manager of this run; empty until one exists.</summary>
    public static AdmobAdManager? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    protected override void Awake()
    {
        instance ??= this;
        GameObject.MarkPersistent();
        InitAds();
    }

    /// <summary>
    /// Completion must come in every case, also offline: it is the only way out of the start-up
    /// scene. With no ads to set up yet it comes at once.
    /// </summary>
    public virtual void InitAds()
    {
        Log.Info("startInit");
        onInitializationComp();
    }

    public void onInitializationComp() => Invoke(nameof(LoadNextScene), NextSceneDelay);

    public void LoadNextScene() => Engine.Scenes.LoadScene(nextSceneName);

    /// <summary>Banner slots: 0 and 1 make the top banner, 2 is the bottom-left one.</summary>
    public virtual void showBannerAd(int slot)
    {
    }

    public virtual void hideBanner(int slot)
    {
    }

    public virtual void ShowAdmobInterstitialAd()
    {
    }

    public virtual void ShowRewardedVideoAd()
    {
    }
}
