using Curbside.Game.Ads;
using Curbside.Game.Garage;
using Curbside.Game.Gameplay;
using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Tests.Ads;

public class RewardedAdTests
{
    private static readonly double Countdown = new AdNetworkOptions().CountdownSeconds;

    [Fact]
    public void WithRewardedAdsOff_ARequestDoesNothingAtAll()
    {
        using var run = new AdRun(configure: m => m.wantToShowVideoAd = false);
        run.Host.RunFrames(2);
        PlayerSelectionController.i = 2;
        var lines = run.Host.Logs.Count;
        run.Ads.ShowRewardedVideoAd();
        run.Host.RunFrames(2);

        Assert.Equal(lines, run.Host.Logs.Count);
        Assert.False(run.OverlayShown || run.Active("failToLoadAdPanel"));
        Assert.Equal(2, PlayerSelectionController.i);
    }

    [Fact]
    public void WithNoRewardedAdLoaded_TheNotAvailablePanelShows_TimeComesBack_AndNoLoadIsAsked()
    {
        using var run = new AdRun(new AdNetworkOptions { Fill = AdFill.NoFill });
        run.Host.RunFrames(2);
        Assert.Contains("Rewarded ad failed to load an ad with error : No fill.", run.Errors);
        run.Ads.ShowRewardedVideoAd();
        run.Host.RunFrames(2);

        Assert.True(run.Active("failToLoadAdPanel"));
        Assert.False(run.Active("rewardGarentedPanel"));
        Assert.Equal(1, run.Host.TimeScale);
        Assert.Equal(1, run.Count("Loading the rewarded ad."));
    }

    [Fact]
    public void ACoinAd_PaysOnlyWhenWatchedToTheEnd_ThenShowsTheRewardPanel_AndTheNextOneLoads()
    {
        using var run = new AdRun();
        run.Host.RunFrames(2);
        StoreKeys.UserMoney.Write(run.Host.Store, 500);
        PlayerSelectionController.i = 2;
        PlayerSelectionController.currentPlayer = 3;
        run.Ads.ShowRewardedVideoAd();
        run.Host.RunSeconds(Countdown - 0.5);
        Assert.Equal(500, StoreKeys.UserMoney.Read(run.Host.Store));
        Assert.False(run.Active("HouseAdClose"));

        run.WatchAndClose(0.5);
        Assert.Equal(600, StoreKeys.UserMoney.Read(run.Host.Store));
        Assert.Equal(1, run.Count("Rewarding User3"));
        Assert.True(run.Active("rewardGarentedPanel"));
        Assert.Equal(1, run.Count("Rewarded ad full screen content closed."));
        Assert.Equal(2, run.Count("Loading the rewarded ad."));
    }

    [Theory]
    [InlineData(2, 100, 2300)]
    [InlineData(0, 500, 500)]
    [InlineData(5, 500, 500)]
    public void AVehicleReward_CreditsTheTableAmountOfTheShownVehicle_AndNothingOutsideIt(int vehicle, int balance, int expected)
    {
        using var run = new AdRun();
        StoreKeys.UserMoney.Write(run.Host.Store, balance);
        PlayerSelectionController.i = 1;
        PlayerSelectionController.currentPlayer = vehicle;
        run.Ads.gotReward();

        Assert.Equal(expected, StoreKeys.UserMoney.Read(run.Host.Store));
        Assert.Equal(1, run.Count("Rewarding User" + vehicle));
    }

    [Fact]
    public void ARewardedInterstitialNotThere_ShowsTheNotAvailablePanel_AndIsLoadedAgainAfterItsRetryPause()
    {
        using var run = new AdRun(new AdNetworkOptions { Fill = AdFill.NoFill });
        run.Host.RunFrames(2);
        run.Ads.ShowRewardedInterstitialAd();
        Assert.True(run.Active("failToLoadAdPanel"));

        run.Host.RunSeconds(AdmobAdManager.RewardedRetryDelay(1) - 0.1);
        Assert.Equal(1, run.Count("Loading the rewarded interstitial ad."));
        run.Host.RunSeconds(0.2);
        Assert.Equal(2, run.Count("Loading the rewarded interstitial ad."));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 8)]
    [InlineData(20, 64)]
    public void TheRewardedInterstitialRetryPause_DoublesUpToItsCap(int attempts, double seconds) =>
        Assert.Equal(seconds, AdmobAdManager.RewardedRetryDelay(attempts));

    [Fact]
    public void ARewardedAdThatFailsToOpen_ShowsTheNotAvailablePanel_PaysNothing_AndLoadsAgain()
    {
        using var run = new AdRun(new AdNetworkOptions { Fill = AdFill.FailToOpen });
        run.Host.RunFrames(2);
        PlayerSelectionController.i = 2;
        run.Ads.ShowRewardedVideoAd();
        run.Host.RunFrames(2);

        Assert.True(run.Active("failToLoadAdPanel"));
        Assert.Equal(0, StoreKeys.UserMoney.Read(run.Host.Store));
        Assert.Contains("Rewarded ad failed to open full screen content with error : The house ad could not open.", run.Errors);
        Assert.Equal(2, run.Count("Loading the rewarded ad."));
    }

    [Fact]
    public void ARewardedInterstitialWatchedToTheEnd_PaysOnce_AndLeavesTheRewardPanelUp_WithoutLoadingAgain()
    {
        using var run = new AdRun();
        run.Host.RunFrames(2);
        PlayerSelectionController.i = 2;
        run.Ads.ShowRewardedInterstitialAd();
        run.WatchAndClose(Countdown);

        Assert.Equal(AdmobAdManager.CoinReward, StoreKeys.UserMoney.Read(run.Host.Store));
        Assert.True(run.Active("rewardGarentedPanel"));
        Assert.Equal(1, run.Count("Rewarded interstitial ad full screen content closed."));
        Assert.Equal(1, run.Count("Loading the rewarded interstitial ad."));
    }
}
