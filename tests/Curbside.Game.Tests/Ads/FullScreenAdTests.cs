/*
 * Covers interstitials and app-open ads through the real ad manager, with the house network set to
 * fill, refuse, delay or fail on opening. The tests ask for an ad or simulate leaving the game,
 * then advance simulated time and read the outcome from the overlay, the time scale, named panels
 * and the number of log lines. The time scale matters throughout, as a request may stop the game
 * and has to give back the value it found.
 */
using Curbside.Game.Ads;
using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Tests.Ads;

public class FullScreenAdTests
{
    private static readonly double Countdown = new AdNetworkOptions().CountdownSeconds;

    [Fact]
    public void AHeldInterstitial_ShowsInTheSameFrame_LeavesTimeAlone_ClosesAfterItsCountdown_AndTheNextOneLoads()
    {
        using var run = new AdRun();
        run.Host.RunFrames(2);
        // 0.5 is neither the stopped nor the normal scale, so a manager that simply reset time to
        // 1 would be caught.
        run.Engine.Time.TimeScale = 0.5;
        run.Ads.ShowAdmobInterstitialAd();
        Assert.True(run.OverlayShown);
        Assert.Equal(1, run.Count("Intersitial ad opened"));
        Assert.Equal(0.5, run.Host.TimeScale);

        // Half a second before the countdown ends the close button must still be missing;
        // WatchAndClose then covers the remaining 0.5 s.
        run.Host.RunSeconds(Countdown - 0.5);
        Assert.False(run.Active("HouseAdClose"));
        run.WatchAndClose(0.5);
        Assert.False(run.OverlayShown);
        // The text 0.5 is the time scale set above. The filter keeps the two lines in log order,
        // so the scale must be logged before the closing line.
        Assert.Equal(["0.5", "intersitial ad closed"], run.Host.Logs.Select(l => l.Text).Where(t => t is "0.5" or "intersitial ad closed"));
        // One load comes from start-up and one follows the close.
        Assert.Equal(2, run.Count("loading intersitial ad"));
    }

    [Fact]
    public void WithTheLoadingPanel_AndNoInterstitial_TimeStopsForTwoRealSeconds_ThenComesBack_AndALoadStarts()
    {
        using var run = new AdRun(new AdNetworkOptions { Fill = AdFill.NoFill }, m => m.showLoadingAdsPanel = true);
        run.Host.RunFrames(2);
        run.Ads.ShowAdmobInterstitialAd();
        Assert.Equal(0, run.Host.TimeScale);
        Assert.True(run.Active("loadingAdPanel"));

        // The pause is checked 0.1 s before and 0.05 s after its end. It runs out although the
        // time scale is 0, so it cannot be timed on scaled time.
        run.Host.RunSeconds(AdmobAdManager.LoadingPanelSeconds - 0.1);
        Assert.Equal(0, run.Host.TimeScale);
        run.Host.RunSeconds(0.15);
        Assert.Equal(1, run.Host.TimeScale);
        Assert.False(run.Active("loadingAdPanel"));
        Assert.Equal(2, run.Count("loading intersitial ad"));
    }

    [Fact]
    public void WhileAnInterstitialIsHeld_AnotherLoadDoesNothing()
    {
        using var run = new AdRun();
        run.Host.RunFrames(2);
        run.Ads.LoadInterstitialAd();
        run.Ads.LoadInterstitialAd();
        // Only the start-up load counts; both extra calls end without logging a new one.
        Assert.Equal(1, run.Count("loading intersitial ad"));
    }

    [Fact]
    public void ARequestWhileTheGameIsFrozen_KeepsItFrozenAfterTheAd()
    {
        using var run = new AdRun();
        run.Host.RunFrames(2);
        // The scale found at the request is 0, so giving it back must not set the game going.
        run.Engine.Time.TimeScale = 0;
        run.Ads.ShowAdmobInterstitialAd();
        run.WatchAndClose(Countdown);
        Assert.Equal(0, run.Host.TimeScale);
    }

    [Theory]
    [InlineData("interstitial twice")]
    [InlineData("interstitial, then rewarded")]
    public void OverlappingRequests_NeverLeaveTheGameFrozen(string requests)
    {
        using var run = new AdRun(new AdNetworkOptions { Fill = AdFill.NoFill }, m => m.showLoadingAdsPanel = true);
        run.Host.RunFrames(2);
        run.Ads.ShowAdmobInterstitialAd();
        // The second request arrives ten frames into the first one's pause, when the time scale is
        // already 0. If that 0 were taken as the value to restore, the game would stay frozen.
        // Twice the pause length gives both requests time to end.
        run.Host.RunFrames(10);
        if (requests == "interstitial twice")
            run.Ads.ShowAdmobInterstitialAd();
        else
            run.Ads.ShowRewardedVideoAd();
        run.Host.RunSeconds(2 * AdmobAdManager.LoadingPanelSeconds);

        Assert.Equal(1, run.Host.TimeScale);
    }

    [Fact]
    public void AnInterstitialThatFailsToOpen_ClosesAsIfShown_AndLoadsAgain()
    {
        using var run = new AdRun(new AdNetworkOptions { Fill = AdFill.FailToOpen });
        run.Host.RunFrames(2);
        run.Ads.ShowAdmobInterstitialAd();
        run.Host.RunFrames(2);

        Assert.False(run.OverlayShown);
        Assert.Equal(1, run.Count("fail To load"));
        Assert.Equal(1, run.Count("intersitial ad fail to load"));
        // The ad that failed to open is spent, so a second load follows the one from start-up.
        Assert.Equal(2, run.Count("loading intersitial ad"));
        Assert.Equal(1, run.Host.TimeScale);
    }

    [Theory]
    [InlineData(true, "App open ad full screen content opened.")]
    [InlineData(false, "App open ad is not ready yet.")]
    public void BackFromTheBackground_AnAppOpenAdFollowsAfterADelay_OrALoadStarts(bool held, string line)
    {
        using var run = new AdRun(new AdNetworkOptions { Fill = held ? AdFill.Fill : AdFill.NoFill });
        run.Host.RunFrames(2);
        run.Host.SetApplicationPaused(true);
        run.Host.SetApplicationPaused(false);
        // The delay is checked from both sides: 0.05 s before its end the line is missing, and
        // 0.05 s after it the line is there once.
        run.Host.RunSeconds(AdmobAdManager.AppOpenDelay - 0.05);
        Assert.Equal(0, run.Count(line));

        run.Host.RunSeconds(0.1);
        Assert.Equal(1, run.Count(line));
        Assert.Equal(held, run.OverlayShown);
        Assert.Equal(held, run.Active("blackScreen"));
    }

    [Fact]
    public void AReturnWithNoAppOpenAdYet_LeavesTheFlagSet_SoTheNextReturnShowsTheAdOnceLoaded()
    {
        // The load takes a second, so the check after the first return comes before there is an ad
        // to show.
        using var run = new AdRun(new AdNetworkOptions { LoadLatencySeconds = 1 });
        run.Host.SetApplicationPaused(true);
        run.Host.SetApplicationPaused(false);
        run.Host.RunSeconds(AdmobAdManager.AppOpenDelay + 0.05);
        Assert.Equal(1, run.Count("App open ad is not ready yet."));
        Assert.False(run.OverlayShown);

        run.Host.RunSeconds(1.2);
        // Back again without having left: the first trip still counts.
        run.Host.SetApplicationPaused(false);
        run.Host.RunSeconds(AdmobAdManager.AppOpenDelay + 0.05);

        Assert.True(run.OverlayShown);
        Assert.Equal(1, run.Count("App open ad full screen content opened."));
    }

    [Fact]
    public void LeavingWhileAnInterstitialShows_AndComingBack_StacksNoAppOpenAdOnIt()
    {
        using var run = new AdRun();
        run.Host.RunFrames(2);
        run.Ads.ShowAdmobInterstitialAd();
        run.Host.SetApplicationPaused(true);
        run.Host.SetApplicationPaused(false);
        run.Host.RunSeconds(AdmobAdManager.AppOpenDelay + 0.05);

        Assert.Equal(0, run.Count("App open ad full screen content opened."));
        // The app-open ad is attempted and refused, which leaves one failure line, and the black
        // screen must not stay up over the interstitial.
        Assert.Equal(1, run.Count("App open ad failed to open full screen content with error : Another ad is already showing."));
        Assert.False(run.Active("blackScreen"));
        run.WatchAndClose(Countdown);
        Assert.False(run.OverlayShown);
        Assert.Equal(1, run.Host.TimeScale);
    }
}
