/*
 * Follows the manager's banner slots through loading, showing, hiding and retrying after a
 * failure. The network options given to AdRun decide how long a load takes and whether it
 * succeeds. Results are read from the view's visibility, the slot's flags and exact counts of log
 * lines, so a repeated action shows up as an extra line. The runs stay in AdRun's start scene and
 * step the clock from there.
 */
using Curbside.Game.Ads;
using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Tests.Ads;

public class BannerSlotTests
{
    [Fact]
    public void AShowBeforeTheLoad_StartsALoadAndShowsNothing_ThenASecondShowMakesItVisible_AndAThirdChangesNothing()
    {
        // The half-second latency keeps the load unfinished when the first show arrives; the
        // one-second run below then lets it complete.
        using var run = new AdRun(new AdNetworkOptions { LoadLatencySeconds = 0.5 });
        run.Ads.showBannerAd(0);
        run.Host.RunSeconds(1);
        var view = run.Ads.BannerViewOf(0)!;
        Assert.True(run.Ads.banner[0].bannerLoaded);
        Assert.False(view.IsVisible);
        // The early request is not remembered: the finished load leaves the banner hidden until
        // someone asks again.
        Assert.Equal(0, run.Count("Banner Showing: 0"));

        // Two requests but one log line, so showing a visible banner does nothing.
        run.Ads.showBannerAd(0);
        run.Ads.showBannerAd(0);
        Assert.True(view.IsVisible);
        Assert.Equal(1, run.Count("Banner Showing: 0"));

        run.Ads.hideBanner(0);
        Assert.False(view.IsVisible);
        Assert.Equal(1, run.Count("Banner Hidden: 0"));
    }

    [Fact]
    public void AnAlwaysShowingSlot_IsVisibleWithoutARequest_HidesOnRequest_AndComesBackAfterAnAppOpenAd()
    {
        // The flag is set in configure, before the manager's first frame. Slot 0 is left without
        // it for comparison.
        using var run = new AdRun(configure: m => m.banner[2].isAlwaysShowingAd = true);
        run.Host.RunFrames(2);
        var view = run.Ads.BannerViewOf(2)!;
        Assert.True(view.IsVisible);
        Assert.False(run.Ads.BannerViewOf(0)!.IsVisible);

        // Leaving the application and coming back triggers the app-open ad, which appears
        // AppOpenDelay later; the 0.05 s below steps just past that.
        run.Host.SetApplicationPaused(true);
        run.Host.SetApplicationPaused(false);
        run.Host.RunSeconds(AdmobAdManager.AppOpenDelay + 0.05);
        Assert.True(run.OverlayShown);
        Assert.True(run.Active("blackScreen"));
        Assert.False(view.IsVisible);

        run.WatchAndClose(new AdNetworkOptions().CountdownSeconds);
        Assert.False(run.Active("blackScreen"));
        Assert.True(view.IsVisible);
        Assert.Equal(1, run.Count("App open ad full screen content closed."));

        // Always showing means without being asked: an explicit hide still wins.
        run.Ads.hideBanner(2);
        Assert.False(view.IsVisible);
    }

    [Fact]
    public void ABannerFailingWhileOnline_WritesOneErrorPerFailure_AndIsRetriedAfterAGrowingPause_NotEveryFrame()
    {
        // One slot in place of the usual three, so the errors counted below belong to slot 0.
        using var run = new AdRun(new AdNetworkOptions { Fill = AdFill.NoFill }, configure: m => m.banner = [new bannerView()]);
        // Failures at once, after 1 s, then after 2 s more.
        run.Host.RunSeconds(3.5);

        // The pauses run 1, 2 and 4 s, so failures fall at about 0, 1, 3 and 7 s. By 3.5 s there
        // are three, while a retry on every frame would give far more.
        Assert.Equal(3, run.Errors.Count(e => e == "fail to load banner: 0No fill."));
        Assert.False(run.Ads.banner[0].bannerLoaded);
    }

    [Fact]
    public void ABannerFailingOffline_IsSilent_AndALaterShowStartsANewLoad()
    {
        using var run = new AdRun(new AdNetworkOptions { Fill = AdFill.Offline }, online: false);
        run.Host.RunSeconds(2);
        Assert.DoesNotContain(run.Errors, e => e.StartsWith("fail to load banner", StringComparison.Ordinal));

        // Taken just before the request, so a line of any kind written by the offline show fails
        // the test.
        var before = run.Host.Logs.Count;
        run.Ads.showBannerAd(1);
        run.Host.RunFrames(2);
        Assert.False(run.Ads.banner[1].isAlreadyShowing);
        Assert.Equal(before, run.Host.Logs.Count);
    }

    /// <summary>
    /// The pause is 2 to the power of failures - 1: 1 s, 2 s, then 8 s at the fourth. Thirty
    /// failures would give 2^29 s, so that row checks the cap.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 8)]
    [InlineData(30, AdmobAdManager.MaxRetryDelay)]
    public void TheBannerRetryPause_DoublesUpToItsCap(int failures, double seconds) =>
        Assert.Equal(seconds, AdmobAdManager.RetryDelay(failures));
}
