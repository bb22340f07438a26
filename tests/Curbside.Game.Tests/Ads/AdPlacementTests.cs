/*
 * Checks the order and timing of the start-up screen appopenshow and the picture sequence adpanel
 * by stepping a headless clock. AdRun starts the ad manager in a scene of its own. Where a test
 * passes AppOpenScreen as the next scene, ToNextScene must run before the screen exists and its
 * waits begin. From there the tests advance to just before and just after a moment set by
 * appopenshow's constants, and read which objects are active, whether an ad overlay is up and what
 * was logged.
 */
using Curbside.Game.Ads;
using Curbside.Platform.Core;
using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Tests.Ads;

/// <summary>The start-up screen <c>appopenshow</c> and the picture sequence <c>adpanel</c>, on the real ad manager.</summary>
public class AdPlacementTests
{
    /// <summary>
    /// Handed to AdRun as its next scene, so it runs when the manager leaves the start scene. The
    /// loading object stays active while the other two start inactive, which lets the tests see
    /// them trade places.
    /// </summary>
    private static void AppOpenScreen(Engine e)
    {
        _ = new SceneObject(e, "Facade").AddComponent<CallAds>();
        var screen = new SceneObject(e, "appopenshow").AddComponent<appopenshow>();
        screen.loading = new SceneObject(e, "loading");
        screen.privacy = new SceneObject(e, "privacy");
        screen.dailyreward = new SceneObject(e, "dailyreward");
        screen.privacy.SetActive(false);
        screen.dailyreward.SetActive(false);
    }

    [Fact]
    public void TheStartUpScreen_ShowsBothBanners_AnAppOpenAdAtSix_AndThePrivacyNoticeTwoSecondsLater()
    {
        // The app-open request here does not ask the manager's own switch.
        using var run = new AdRun(configure: m => m.showAppOpenAd = false, next: AppOpenScreen);
        run.ToNextScene();
        Assert.True(run.Ads.BannerViewOf(0)!.IsVisible && run.Ads.BannerViewOf(1)!.IsVisible && run.Ads.BannerViewOf(2)!.IsVisible);

        // Looks 0.1 s before AppOpenAfter and, after the 0.2 s run below, 0.1 s past it, so an ad
        // that comes early fails as well as one that comes late.
        run.Host.RunSeconds(appopenshow.AppOpenAfter - 0.1);
        Assert.False(run.OverlayShown);
        run.Host.RunSeconds(0.2);
        Assert.True(run.OverlayShown);
        Assert.Equal(1, run.Count("App open ad full screen content opened."));

        // The clock is already 0.1 s past AppOpenAfter, so this run ends 0.1 s short of the notice
        // and the next 0.2 s carries it over. No step here closes the ad, so the notice has to
        // come without that.
        run.Host.RunSeconds(appopenshow.PrivacyAfter - 0.2);
        Assert.False(run.Active("privacy"));
        run.Host.RunSeconds(0.2);
        Assert.True(run.Active("privacy"));
        Assert.False(run.Active("loading"));
        Assert.Equal(1, run.Count("Banner Hidden: 2"));
        Assert.Same(run.Host.Find<appopenshow>(), appopenshow.Instance);
    }

    [Theory]
    // with the loading-ad option the interstitial holds time for 2 real seconds, and the wait after it with it
    [InlineData(false, 5)]
    [InlineData(true, 7)]
    public void OkOnThePrivacyNotice_WithAnAdReady_StartsTimeAtOnce_AsksForTheInterstitialAtThree_AndOpensTheDailyRewardAfter(bool loadingPanel, double dailyAt)
    {
        using var run = new AdRun(configure: m => m.showLoadingAdsPanel = loadingPanel, next: AppOpenScreen);
        run.ToNextScene();
        run.Host.RunSeconds(appopenshow.AppOpenAfter + appopenshow.PrivacyAfter + 0.1);
        var screen = run.Host.Find<appopenshow>()!;
        // Time is stopped by hand, so the scale of 1 asserted below can come only from
        // okayprivacy; no frame runs in between.
        run.Engine.Time.TimeScale = 0;

        screen.okayprivacy();
        Assert.Equal(1, run.Host.TimeScale);
        Assert.True(run.Active("loading"));
        Assert.False(run.Active("privacy"));

        run.Host.RunSeconds(appopenshow.InterstitialAfter + 0.05);
        if (loadingPanel)
            Assert.True(run.Active("loadingAdPanel") && run.Host.TimeScale == 0);
        else
            Assert.True(run.OverlayShown);
        // Counted from okayprivacy, the clock stands at InterstitialAfter + 0.05. This run takes
        // it to dailyAt - 0.15 and the next to dailyAt + 0.15: 4.85 s and 5.15 s in the first
        // case, 6.85 s and 7.15 s with the loading panel.
        run.Host.RunSeconds(dailyAt - appopenshow.InterstitialAfter - 0.2);
        Assert.False(run.Active("dailyreward"));
        run.Host.RunSeconds(0.3);
        Assert.True(run.Active("dailyreward"));
        Assert.False(run.Active("loading"));
    }

    [Fact]
    public void OkOnThePrivacyNotice_WithNoAdToShow_StillAsksForOne_AndOpensTheDailyRewardAtOnce()
    {
        using var run = new AdRun(new AdNetworkOptions { Fill = AdFill.NoFill }, next: AppOpenScreen);
        run.ToNextScene();
        Assert.True(run.Host.RunUntil(() => run.Active("privacy"), 1), "with no app-open ad the loading screen should not hold the notice back");
        var screen = run.Host.Find<appopenshow>()!;
        // The manager can log this line for loads of its own before the button is pressed, so the
        // count is taken here and the test checks that it grows by one.
        var interstitials = run.Count("loading intersitial ad");

        screen.okayprivacy();
        run.Host.RunFrames(2);

        Assert.Equal(interstitials + 1, run.Count("loading intersitial ad"));
        Assert.True(run.Active("dailyreward"));
        Assert.False(run.Active("loading"));
    }

    [Fact]
    public void ThePictureSequence_StartsTime_AndEndsOnTheThirdPicture()
    {
        using var run = new AdRun();
        var images = Enumerable.Range(0, 3).Select(k => new SceneObject(run.Engine, "image" + k)).ToArray();
        foreach (var image in images)
            image.SetActive(false);
        // Stopped before adpanel is added, so the scale of 1 one frame later shows that the
        // sequence starts time itself.
        run.Engine.Time.TimeScale = 0;
        new SceneObject(run.Engine, "adpanel").AddComponent<adpanel>().images = images;
        run.Host.RunFrames(1);
        Assert.Equal(1, run.Host.TimeScale);

        bool[] Shown() => [.. images.Select(i => i.ActiveSelf)];
        // The extra 0.05 s puts the three checks just past whole seconds, at about 1.05, 2.05 and
        // 3.05 s, so a picture must replace the one before it within its own second.
        run.Host.RunSeconds(1.05);
        Assert.Equal([true, false, false], Shown());
        run.Host.RunSeconds(1);
        Assert.Equal([false, true, false], Shown());
        run.Host.RunSeconds(1);
        Assert.Equal([false, false, true], Shown());
    }
}
