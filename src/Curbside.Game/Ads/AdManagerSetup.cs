using Curbside.Game.Content;
using Curbside.Game.Modes;
using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Ads;

/// <summary>
/// The start-up scene's ad manager values: three banner slots (0 and 1 the top banner, 2 the
/// bottom-left one), every full-screen format in use, and its four panels on a canvas that
/// persists with it.
/// </summary>
public static class AdManagerSetup
{
    /// <summary>Below the house ads, above every scene's own canvas.</summary>
    public const int PanelSortOrder = 900;

    public static void Configure(AdmobAdManager ads)
    {
        ads.banner =
        [
            new bannerView { BannerPosition = AdPosition.TopLeft, adSize = bannerView.BannerAdSize.Banner },
            new bannerView { BannerPosition = AdPosition.TopRight, adSize = bannerView.BannerAdSize.Banner },
            new bannerView { BannerPosition = AdPosition.BottomLeft, adSize = bannerView.BannerAdSize.Banner },
        ];
        ads.ShowTestAds = true;
        ads.stopShowingAds = !AdsSwitch.Shown(ads.Engine);
        // Ads open at once: a 2 s frozen wait before each one would stall every flow that asks for one.
        ads.showLoadingAdsPanel = false;
        ads.wantToShowVideoAd = true;
        ads.wantToShowRewardedInterstitialAd = true;
        ads.showAppOpenAd = true;
        AdAudience.Of(ads.Engine).CountCompleted = () => ModeRegistry.CompletedLevels(ads.Engine.Store);
        PromotionLinks.Install(ads.Engine);

        var canvas = new SceneObject(ads.Engine, "AdPanels", ads.GameObject);
        canvas.AddComponent<Canvas>().SortOrder = PanelSortOrder;
        ads.blackScreen = Cover(canvas, "blackScreen", Color.Black);
        ads.loadingAdPanel = Cover(canvas, "loadingAdPanel", UiColors.DeepNavy.WithAlpha(0.85f));
        UiKit.Label(ads.loadingAdPanel, "Loading ad label", "Loading ad…", 40, Placement.Center(600, 60));
        ads.rewardGarentedPanel = Notice(canvas, "rewardGarentedPanel", AdmobAdManager.RewardGrantedText, UiIcon.Coin, out ads.rewardGarentedText);
        ads.failToLoadAdPanel = Notice(canvas, "failToLoadAdPanel", "No ad is available right now. Try again later.", UiIcon.Lock, out _);
    }

    private static SceneObject Cover(SceneObject canvas, string name, Color color)
    {
        var panel = canvas.Add<Panel>(name, Placement.Fill());
        panel.Color = color;
        panel.CornerRadius = 0;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>A message the player closes with its OK button; the ad manager only switches these on and off.</summary>
    private static SceneObject Notice(SceneObject canvas, string name, string text, UiIcon icon, out TextLabel label)
    {
        var screen = UiKit.Screen(canvas, name, UiColors.Shadow);
        var obj = screen.GameObject;
        var card = UiKit.Panel(obj, name + " card", Placement.Center(620, 300));
        UiKit.Icon(card.GameObject, name + " icon", icon, Placement.At(Anchor.Top, 70, 70).Inset(0, 24), UiColors.Amber);
        label = UiKit.Label(card.GameObject, name + " text", text, 30, Placement.Center(560, 90));
        label.WordWrap = true;
        UiKit.Button(card.GameObject, name + " OK", "OK", UiIcon.Check, Placement.At(Anchor.Bottom, 220, 70).Inset(0, 24), () => obj.SetActive(false));
        obj.SetActive(false);
        return obj;
    }
}
