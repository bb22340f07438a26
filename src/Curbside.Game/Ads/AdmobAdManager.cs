using Curbside.Game.Gameplay;
using Curbside.Platform.Core;

namespace Curbside.Game.Ads;

/// <summary>
/// The persistent ad manager every scene reaches through <see cref="instance"/>. Until the ads
/// themselves arrive, its operations do nothing, and a scene started on its own has none at all.
/// </summary>
public class AdmobAdManager : Component
{
    /// <summary>The one ad manager of this run; empty until one exists.</summary>
    public static AdmobAdManager? instance
    {
        get => LiveReference.OrEmpty(Engine.Current.RunValue<RunState>().Instance);
        set => Engine.Current.RunValue<RunState>().Instance = value;
    }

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

    private sealed class RunState
    {
        public AdmobAdManager? Instance;
    }
}
