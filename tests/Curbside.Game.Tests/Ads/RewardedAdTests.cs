/*
 * Runs rewarded ads and rewarded interstitials through the ad manager and checks coins, panels,
 * log lines and retries. Each test builds an AdRun, often with a network that has no fill, fails
 * to open or closes early, then shows an ad and steps the host's time. What a reward pays depends
 * on static fields of PlayerSelectionController: with i at 2 it is plain coins, with i at 1 it
 * belongs to the vehicle in currentPlayer. Those fields outlive a test, so they are set before the
 * reward is due.
 */
using Curbside.Game.Ads;
using Curbside.Game.Garage;
using Curbside.Game.Gameplay;
using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Tests.Ads;

public class RewardedAdTests
{
    /// <summary>
    /// Read from the network's default options, so the tests follow a changed countdown instead of
    /// repeating its length.
    /// </summary>
    private static readonly double Countdown = new AdNetworkOptions().CountdownSeconds;

    [Fact]
    public void WithRewardedAdsOff_ARequestDoesNothingAtAll()
    {
        using var run = new AdRun(configure: m => m.wantToShowVideoAd = false);
        run.Host.RunFrames(2);
        PlayerSelectionController.i = 2;
        // The log length is taken after start-up has settled, so one extra line from the request
        // is enough to fail the test.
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
        // The one load is the start-up load that found no fill. Asking for the ad must not add a
        // second, as loading again is left to the retry timer.
        Assert.Equal(1, run.Count("Loading the rewarded ad."));
    }

    [Theory]
    // failed loads in a row, real seconds until the last retry (1, 2, 4 … after each failure)
    [InlineData(1, 1.0)]
    [InlineData(3, 7.0)]
    public void AfterFailedRewardedLoads_LoadsAreTriedAgainWithBackoff_AndTheAdComesBack(int failures, double lastRetry)
    {
        FlakyRewardedNetwork network = null!;
        using var run = new AdRun(configure: m =>
        {
            // The network is swapped in the configure step so that the manager's very first load
            // already goes through the flaky one and counts as a failure.
            var slot = m.Engine.RunValue<AdNetworkSlot>();
            slot.Network = network = new FlakyRewardedNetwork(new HouseAdNetwork(m.Engine), failures);
            var text = new Platform.Core.SceneObject(m.Engine, "rewardGarentedText");
            text.MarkPersistent();
            m.rewardGarentedText = text.AddComponent<Platform.Ui.TextLabel>();
        });
        // Looks just before the last retry is due. With 3 failures the pauses are 1 + 2 + 4 = 7 s,
        // so at 6.8 s three loads have been made; one second later the fourth has gone to the
        // house network and been filled.
        run.Host.RunSeconds(lastRetry - 0.2);
        Assert.Equal(failures, network.RewardedLoads);

        run.Host.RunSeconds(1);
        Assert.Equal(failures + 1, network.RewardedLoads);
        PlayerSelectionController.i = 2;
        run.Ads.ShowRewardedVideoAd();
        run.WatchAndClose(Countdown);

        Assert.Equal(AdmobAdManager.CoinReward, StoreKeys.UserMoney.Read(run.Host.Store));
        Assert.Equal(AdmobAdManager.CoinsGranted(AdmobAdManager.CoinReward), run.Ads.rewardGarentedText!.Text);
        Assert.False(run.Active("failToLoadAdPanel"));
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
        // Half a second before the end nothing is paid and the close button is still hidden, so
        // the player cannot leave early with the coins.
        run.Host.RunSeconds(Countdown - 0.5);
        Assert.Equal(500, StoreKeys.UserMoney.Read(run.Host.Store));
        Assert.False(run.Active("HouseAdClose"));

        // Runs the remaining half second and closes the ad, which brings the 100 coins: 500
        // becomes 600.
        run.WatchAndClose(0.5);
        Assert.Equal(600, StoreKeys.UserMoney.Read(run.Host.Store));
        Assert.Equal(1, run.Count("Rewarding User3"));
        Assert.True(run.Active("rewardGarentedPanel"));
        Assert.Equal(1, run.Count("Rewarded ad full screen content closed."));
        // One load at start-up and one after the close, so the next ad is ready without being
        // asked for.
        Assert.Equal(2, run.Count("Loading the rewarded ad."));
    }

    /// <summary>A garage of six vehicles with these prices and its three buttons, as the reward step finds it.</summary>
    private static PlayerSelectionController Garage(AdRun run, int[] prices)
    {
        var garage = new Platform.Core.SceneObject(run.Engine, "Garage").AddComponent<PlayerSelectionController>();
        // Its own start pages the models; the reward step needs only the prices, the keys and the buttons.
        garage.Enabled = false;
        garage.CarPrice = prices;
        // The key names follow the index, Car0 to Car5, and the vehicle test reads ownership back
        // under the same names.
        garage.CarPrefName = [.. prices.Select((_, k) => "Car" + k)];
        garage.BuyButton = new Platform.Core.SceneObject(run.Engine, "BuyButton");
        garage.Reward_ad = new Platform.Core.SceneObject(run.Engine, "Reward_ad");
        garage.PlayButton = new Platform.Core.SceneObject(run.Engine, "PlayButton");
        // Starts hidden, so seeing it later proves that the purchase switched it on.
        garage.PlayButton.SetActive(false);
        return garage;
    }

    /// <summary>
    /// Vehicles 1 to 4 pay 1500, 2200, 3200 and 4200. Vehicle 3 goes 500 + 3200 - 3200 = 500 and is
    /// bought; vehicle 2 reaches 2300 of 5000 and keeps the coins; vehicle 4 misses by a single
    /// coin. Vehicles 0 and 5 pay nothing and are not bought, even at a price of 0.
    /// </summary>
    [Theory]
    // vehicle, its price, balance before → balance after, bought
    [InlineData(3, 3200, 500, 500, true)]
    [InlineData(2, 5000, 100, 2300, false)]
    [InlineData(1, 1500, 0, 0, true)]
    [InlineData(4, 4201, 0, 4200, false)]
    [InlineData(0, 0, 500, 500, false)]
    [InlineData(5, 0, 500, 500, false)]
    public void AVehicleReward_CreditsTheTableAmount_AndBuysTheVehicleWhenThatCoversItsPrice(int vehicle, int price, int balance, int after, bool bought)
    {
        using var run = new AdRun();
        int[] prices = [0, 1500, 2200, 3200, 4200, 6000];
        // Replaces just the tested vehicle's price, so a case can set it apart from the amount the
        // reward pays.
        prices[vehicle] = price;
        var garage = Garage(run, prices);
        StoreKeys.UserMoney.Write(run.Host.Store, balance);
        PlayerSelectionController.i = 1;
        PlayerSelectionController.currentPlayer = vehicle;

        // Calls the reward step directly, without showing an ad, so the outcome depends on the
        // static selection, the balance and the garage alone.
        run.Ads.gotReward();

        Assert.Equal(after, StoreKeys.UserMoney.Read(run.Host.Store));
        Assert.Equal(bought ? 1 : 0, run.Host.Store.GetInt("Car" + vehicle));
        // A purchase swaps the buy and ad buttons for the play button; otherwise all three stay as
        // Garage left them.
        Assert.Equal((!bought, !bought, bought), (garage.BuyButton!.ActiveSelf, garage.Reward_ad!.ActiveSelf, garage.PlayButton!.ActiveSelf));
        Assert.Equal(1, run.Count("Rewarding User" + vehicle));
    }

    [Fact]
    public void AVehicleReward_WithNoGarageInTheScene_StillCreditsTheCoins()
    {
        using var run = new AdRun();
        PlayerSelectionController.i = 1;
        PlayerSelectionController.currentPlayer = 3;

        run.Ads.gotReward();

        // The balance was never written and so starts at 0, which makes the total vehicle 3's full
        // 3200: with no garage there is no price to take off.
        Assert.Equal(3200, StoreKeys.UserMoney.Read(run.Host.Store));
    }

    [Fact]
    public void ARewardedInterstitialNotThere_ShowsTheNotAvailablePanel_AndIsLoadedAgainAfterItsRetryPause()
    {
        using var run = new AdRun(new AdNetworkOptions { Fill = AdFill.NoFill });
        run.Host.RunFrames(2);
        run.Ads.ShowRewardedInterstitialAd();
        Assert.True(run.Active("failToLoadAdPanel"));

        // The first pause is 2 s. At 1.9 s there is still the one start-up load, and at 2.1 s the
        // second has been made.
        run.Host.RunSeconds(AdmobAdManager.RewardedRetryDelay(1) - 0.1);
        Assert.Equal(1, run.Count("Loading the rewarded interstitial ad."));
        run.Host.RunSeconds(0.2);
        Assert.Equal(2, run.Count("Loading the rewarded interstitial ad."));
    }

    /// <summary>
    /// The pause is two to the power of the attempts: 2 s after one, 8 s after three. Twenty
    /// attempts would give over a million seconds, so the cap of 64 applies.
    /// </summary>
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
        // The second load follows the failure to open. The loaded ad was used up by the attempt
        // although it paid nothing.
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
        // Unlike the rewarded video, a closed rewarded interstitial does not fetch its successor,
        // so the count stays at the start-up load.
        Assert.Equal(1, run.Count("Loading the rewarded interstitial ad."));
    }

    [Fact]
    public void ARewardedInterstitialClosedBeforeItsEnd_StillShowsTheRewardPanel_AndCreditsNothing()
    {
        using var run = new AdRun(configure: m =>
        {
            var slot = m.Engine.RunValue<AdNetworkSlot>();
            slot.Network = new ClosedEarlyNetwork(new HouseAdNetwork(m.Engine));
        });
        run.Host.RunFrames(2);
        PlayerSelectionController.i = 2;
        run.Ads.ShowRewardedInterstitialAd();
        run.Host.RunFrames(1);

        // The panel follows the closing of the ad and not the reward, so it shows here although
        // the balance stays at 0.
        Assert.True(run.Active("rewardGarentedPanel"));
        Assert.False(run.Active("failToLoadAdPanel"));
        Assert.Equal(0, StoreKeys.UserMoney.Read(run.Host.Store));
        Assert.Equal(0, run.Count("Rewarding User0"));
        Assert.Equal(1, run.Count("Rewarded interstitial ad full screen content closed."));
    }
}
