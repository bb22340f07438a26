/*
 * Drives the CallAds component inside a running ad setup and checks its calls by their effect on
 * the ad manager's banner slots and on the full-screen overlay.
 */
using Curbside.Game.Ads;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.Ads;

public class CallAdsTests
{
    [Fact]
    public void TheFacade_ShowsAndHidesTheRealSlots_TopAsZeroAndOne_BottomLeftAsTwo_AndAsksForInterstitials()
    {
        using var run = new AdRun();
        run.Host.RunFrames(2);
        var facade = new SceneObject(run.Engine, "Facade").AddComponent<CallAds>();
        run.Host.RunFrames(1);

        facade.showTopBanner();
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(i => run.Ads.BannerViewOf(i)!.IsVisible));
        // The top pair is hidden only after this banner is shown, so the next check proves that
        // hiding one group leaves the other up.
        facade.showBottomLeftBanner();
        facade.hideTopBanner();
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(i => run.Ads.BannerViewOf(i)!.IsVisible));
        facade.hideBottomLeftBanner();
        Assert.False(run.Ads.BannerViewOf(2)!.IsVisible);

        facade.showIntersitial();
        Assert.True(run.OverlayShown);
    }
}
