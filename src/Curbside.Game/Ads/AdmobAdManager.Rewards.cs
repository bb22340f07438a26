/*
 * Loads and shows the two rewarded formats and pays out what they earn. A show call resets the
 * panel text, then runs a sequence that begins with StartOfShow and either shows the held ad or
 * opens the fail panel. The reward callback runs gotReward, which credits coins, may buy the shown
 * car and saves, and then rewardGarented opens the panel with the text gotReward left. The
 * rewarded ad is loaded again after it closes or fails; the rewarded interstitial is asked for
 * again, after a delay, when a show finds none ready.
 */
using Curbside.Game.Garage;
using Curbside.Game.Menu;
using Curbside.Game.Session;
using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Ads;

public partial class AdmobAdManager
{
    /// <summary>Coins a vehicle reward credits, by vehicle index; none for 0 or above 4.</summary>
    public static IReadOnlyList<int> VehicleRewardCoins { get; } = [0, 1500, 2200, 3200, 4200];

    /// <summary>The menu's free-coins reward.</summary>
    public const int CoinReward = 100;

    /// <summary>The rewarded interstitial waits at most 2 to this power scaled seconds before loading again.</summary>
    public const int MaxRewardedRetryExponent = 6;

    /// <summary>What the reward-granted panel says before the reward step has named the reward.</summary>
    public const string RewardGrantedText = "Reward granted!";

    /// <summary>The reward-granted panel's text, which the reward step fills with what it granted.</summary>
    public TextLabel? rewardGarentedText;

    /// <summary>
    /// Failed loads in a row. RetryDelay makes them pauses of 1, 2, 4 and so on up to 64 real
    /// seconds, and a successful load sets the count back to 0.
    /// </summary>
    private int _rewardedFailures;

    // ---- rewarded ----

    public void LoadRewardedAd()
    {
        if (stopShowingAds || !wantToShowVideoAd)
            return;
        rewardedVideoID = OrTestId(rewardedVideoID, ShowTestAds, AdTestIds.Rewarded);
        // The held ad is given up before the new request, so until the answer comes there is no
        // rewarded ad to show.
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        Log.Info("Loading the rewarded ad.");
        Network.Load(AdFormat.Rewarded, rewardedVideoID, new AdRequest(), (ad, error) =>
        {
            if (ad is null)
            {
                Log.Error("Rewarded ad failed to load an ad with error : " + error);
                // Asked again after a growing pause, so rewarded ads come back once the network has them.
                StartSequence(RetryLoad(RetryDelay(++_rewardedFailures), () =>
                {
                    // Another call may have loaded an ad during the pause. Loading again would
                    // destroy it, so the retry goes ahead only when none is held.
                    if (_rewardedAd is null)
                        LoadRewardedAd();
                }));
                return;
            }
            _rewardedFailures = 0;
            Log.Info("Rewarded ad loaded with response : " + ad.ResponseText);
            _rewardedAd = ad;
            RegisterVideoAdEventHandlers(ad);
        });
    }

    public virtual void ShowRewardedVideoAd()
    {
        if (!stopShowingAds && wantToShowVideoAd)
        {
            // Puts the general text back first, so the panel cannot show the previous reward when
            // gotReward names none this time.
            Granted(RewardGrantedText);
            StartSequence(showVideoAd());
        }
    }

    private IEnumerator<Wait?> showVideoAd()
    {
        foreach (var wait in StartOfShow())
            yield return wait;
        if (_rewardedAd is { } ad && ad.CanShowAd())
        {
            // The callback runs when the network grants the reward. gotReward comes first because
            // it writes the text that rewardGarented then puts on screen.
            ad.Show(reward =>
            {
                gotReward();
                rewardGarented();
                Log.Info(string.Format("Rewarded ad rewarded the user. Type: {0}, amount: {1}.", reward.Type, reward.Amount));
            });
            yield break;
        }
        // adClosed takes down the loading panel and restores time, then failToLoadAd tells the
        // player. The fail panel is separate from the loading panel, so both steps are needed.
        adClosed();
        failToLoadAd();
    }

    private void RegisterVideoAdEventHandlers(IFullScreenAd ad)
    {
        ad.OnAdPaid += (value, currency) => Log.Info(string.Format("Rewarded ad paid {0} {1}.", value, currency));
        ad.OnAdImpressionRecorded += () => Log.Info("Rewarded ad recorded an impression.");
        ad.OnAdClicked += () => Log.Info("Rewarded ad was clicked.");
        ad.OnAdFullScreenContentOpened += () => Log.Info("Rewarded ad full screen content opened.");
        // Leaves the reward panel alone, so a message opened by the reward callback stays until
        // the player closes it. The used ad is replaced at once to have one ready for the next
        // show.
        ad.OnAdFullScreenContentClosed += () =>
        {
            adClosed();
            Log.Info("Rewarded ad full screen content closed.");
            LoadRewardedAd();
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            adClosed();
            failToLoadAd();
            Log.Error("Rewarded ad failed to open full screen content with error : " + error);
            LoadRewardedAd();
        };
    }

    // ---- rewarded interstitial ----

    public void LoadRewardedInterstitialAd()
    {
        if (!wantToShowRewardedInterstitialAd)
            return;
        RewardeInterstitialAdID = OrTestId(RewardeInterstitialAdID, ShowTestAds, AdTestIds.RewardedInterstitial);
        // Leaves a running request or a held ad that can still show untouched. A held ad that can
        // no longer show passes this check and is replaced below.
        if (isLoadingRewardedINtersitialAd || (isLoadedRewardedIntersitialAd && _rewardedInterstitialAd?.CanShowAd() == true))
            return;
        isLoadedRewardedIntersitialAd = false;
        _rewardedInterstitialAd?.Destroy();
        _rewardedInterstitialAd = null;
        isLoadingRewardedINtersitialAd = true;
        Log.Info("Loading the rewarded interstitial ad.");
        var request = new AdRequest();
        request.Keywords.Add(RewardedInterstitialSampleWord);
        Network.Load(AdFormat.RewardedInterstitial, RewardeInterstitialAdID, request, (ad, error) =>
        {
            if (ad is null)
            {
                Log.Error("rewarded interstitial ad failed to load an ad with error : " + error);
                // With both flags down the next call gets past the check at the top and asks the
                // network again.
                isLoadingRewardedINtersitialAd = false;
                isLoadedRewardedIntersitialAd = false;
                return;
            }
            Log.Info("Rewarded interstitial ad loaded with response : " + ad.ResponseText);
            isLoadingRewardedINtersitialAd = false;
            isLoadedRewardedIntersitialAd = true;
            _rewardedInterstitialAd = ad;
            // Goes through the shared entry, which sees the ad's format and hands it to
            // RegisterRewardedInterstitialHandlers.
            RegisterEventHandlers(ad);
        });
    }

    public void ShowRewardedInterstitialAd()
    {
        if (!stopShowingAds)
        {
            Granted(RewardGrantedText);
            StartSequence(rewardedIntersitial());
        }
    }

    private IEnumerator<Wait?> rewardedIntersitial()
    {
        foreach (var wait in StartOfShow())
            yield return wait;
        if (_rewardedInterstitialAd is { } ad && ad.CanShowAd())
        {
            ad.Show(reward =>
            {
                Log.Info(string.Format("Rewarded interstitial ad rewarded the user. Type: {0}, amount: {1}.", reward.Type, reward.Amount));
                // The ad is used up once it has paid, so the flag falls here and the next
                // LoadRewardedInterstitialAd may replace it.
                isLoadedRewardedIntersitialAd = false;
                gotReward();
                rewardGarented();
            });
            yield break;
        }
        adClosed();
        failToLoadAd();
        // The count rises before the delay is worked out, so the first miss waits 2^1 = 2 s, the
        // third 8 s, and the sixth and later ones 64 s.
        retryAttemptRewarded++;
        // Invoke finds the method by name, so LoadRewardedInterstitialAd has to stay callable
        // without arguments.
        Invoke(nameof(LoadRewardedInterstitialAd), RewardedRetryDelay(retryAttemptRewarded));
    }

    /// <summary>2, 4, 8 … 64 scaled seconds: a failing network is not asked again at once.</summary>
    public static double RewardedRetryDelay(int attempts) => Math.Pow(2, Math.Min(MaxRewardedRetryExponent, attempts));

    private void RegisterRewardedInterstitialHandlers(IFullScreenAd ad)
    {
        ad.OnAdPaid += (value, currency) =>
        {
            wentToBackground = false;
            Log.Info(string.Format("Rewarded interstitial ad paid {0} {1}.", value, currency));
        };
        ad.OnAdImpressionRecorded += () =>
        {
            // Time comes back at the impression already; the later adClosed repeats the restore
            // with the same saved scale, which changes nothing more.
            RestoreTimeScale();
            wentToBackground = false;
            Log.Info("Rewarded interstitial ad recorded an impression.");
        };
        ad.OnAdClicked += () => Log.Info("Rewarded interstitial ad was clicked.");
        ad.OnAdFullScreenContentOpened += () =>
        {
            wentToBackground = false;
            Log.Info("Rewarded interstitial ad full screen content opened.");
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            adClosed();
            rewardGarented();
            Log.Info("Rewarded interstitial ad full screen content closed.");
            isLoadedRewardedIntersitialAd = false;
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            // Must follow adClosed, which only tidies up; this call is what shows the player the
            // fail message.
            adClosed();
            failToLoadAd();
            isLoadingRewardedINtersitialAd = false;
            Log.Error("Rewarded interstitial ad failed to open full screen content with error : " + error);
        };
    }

    /// <summary>
    /// Prefers the rewarded ad and falls back to the rewarded interstitial. When neither can show,
    /// nothing happens: no panel opens and no load starts.
    /// </summary>
    public void Show_RewardedVideoAd_RewardedIntersitialAd()
    {
        if (_rewardedAd?.CanShowAd() == true)
            ShowRewardedVideoAd();
        else if (_rewardedInterstitialAd?.CanShowAd() == true)
            ShowRewardedInterstitialAd();
    }

    // ---- the reward step ----

    public void gotReward()
    {
        var store = Engine.Store;
        var player = RunChoices.Of(Engine).Car;
        if (PlayerSelectionController.i == 2)
        {
            StoreKeys.UserMoney.Add(store, CoinReward);
            MenuController.Instance?.UpdateCoins();
            Granted(CoinsGranted(CoinReward));
        }
        // The range keeps the index inside VehicleRewardCoins and leaves out car 0, whose entry is
        // 0. Car 2, for example, is credited 2200 coins.
        if (PlayerSelectionController.i == 1 && player is >= 1 and <= 4)
        {
            StoreKeys.UserMoney.Add(store, VehicleRewardCoins[player]);
            MenuController.Instance?.UpdateCoins();
            Granted(CoinsGranted(VehicleRewardCoins[player]));
            // Comes after the credit, because the purchase reads the balance with the reward
            // already in it, and after the coin text, which a purchase replaces.
            BuyWithTheReward(player);
        }
        // One save at the end covers the credit, the price taken off and the new ownership
        // together.
        store.Save();
        Log.Info("Rewarding User" + player);
    }

    /// <summary>
    /// The invariant culture keeps the number the same in any system language: 1500 gives "Reward
    /// granted: 1500 coins!".
    /// </summary>
    public static string CoinsGranted(int coins) => "Reward granted: " + coins.ToString(CultureInfo.InvariantCulture) + " coins!";

    public static string CarGranted(string car) => "Reward granted: the " + car + " is yours!";

    /// <summary>The credited coins buy the shown vehicle when they cover its price; without a garage in the scene nothing is bought.</summary>
    private void BuyWithTheReward(int player)
    {
        // Price and name come from two parallel arrays, so the index is checked against both.
        if (PlayerSelectionController.Instance is not { } garage || player >= garage.CarPrice.Length || player >= garage.CarPrefName.Length)
            return;
        var store = Engine.Store;
        var balance = StoreKeys.UserMoney.Read(store);
        var price = garage.CarPrice[player];
        // The coins stay with the player when they fall short. With 500 coins and car 3's 3200 the
        // balance is 3700: a price of 3500 buys the car and leaves 200, a price of 4000 leaves all
        // 3700.
        if (balance < price)
            return;
        StoreKeys.UserMoney.Write(store, balance - price);
        // Ownership is stored under the car's CarPrefName, the same string the panel text shows,
        // so changing a name also changes the key.
        StoreKeys.VehicleOwned.For(garage.CarPrefName[player]).Write(store, 1);
        MenuController.Instance?.UpdateCoins();
        // The car is the player's now: Play and Customise at once, as a purchase with coins gives them.
        garage.ShowOwnership(true);
        // Overwrites the coin text set just before, so the panel names the car and not the coins
        // that paid for it.
        Granted(CarGranted(garage.CarPrefName[player]));
    }

    /// <summary>
    /// Does nothing when no label has been assigned, so rewards are still paid without the panel.
    /// </summary>
    private void Granted(string text) => rewardGarentedText?.Text = text;
}
