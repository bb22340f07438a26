using Curbside.Game.Gameplay;
using Curbside.Platform.Core;

namespace Curbside.Game.Ads;

/// <summary>
/// The persistent ad manager every scene reaches through <see cref="instance"/>. Until the ads
/// themselves arrive, its operations do nothing, and a scene started on its own has none at all.
/// </summary>
public class AdmobAdManager : Component
{
    private static readonly RunSlot<AdmobAdManager?> s_instance = new();

    /// <summary>The one ad manager of this run; empty until one exists.</summary>
    public static AdmobAdManager? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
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
}
