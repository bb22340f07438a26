/*
 * Takes a player from the menu to the garage, watches a rewarded ad there and checks money,
 * ownership and screen afterwards. The menu is opened through ThroughStartup so that the real ad
 * manager exists. The balance is written before LoadPlayers runs, and the garage is then paged to
 * the second vehicle. From there the test works through the ad's own buttons, and the countdown
 * has to run out before the close button is pressed.
 */
using Curbside.Game.Ads;
using Curbside.Game.Garage;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Platform.Services.Ads;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Ads;

/// <summary>The garage's "Watch ad" through the real ad manager and house network, as a player meets it.</summary>
public class GarageRewardTests
{
    [Theory]
    // coins short of the Comet's price once the 1500 it pays are in
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void WatchingTheAdToTheEnd_ForTheComet_CreditsItsCoins_BuysItWhenTheyCoverThePrice_AndSaysWhichItGranted(int shortBy, bool bought)
    {
        var price = CarFigures.Prices[1];
        // Starts one reward below the price, less shortBy. With 0 the reward reaches the price
        // exactly and the purchase leaves 0; with 1 the balance ends one coin under the price and
        // the coins are kept.
        var balance = price - AdmobAdManager.VehicleRewardCoins[1] - shortBy;
        var after = bought ? 0 : price - shortBy;
        using var run = new TestHost(CurbsideGame.Register);
        var host = run.Host;
        ThroughStartup.Open(host, SceneNames.MainMenu);
        StoreKeys.UserMoney.Write(host.Store, balance);
        host.FindObject("ProfilePanel")!.SetActive(false);
        MenuController.Instance!.LoadPlayers();
        host.RunFrames(2);
        Assert.True(host.Press("NextButon"));
        host.RunFrames(1);
        Assert.Equal(1, PlayerSelectionController.currentPlayer);

        Assert.True(host.Press("Reward_ad"));
        host.RunSeconds(new AdNetworkOptions().CountdownSeconds + 0.1);
        Assert.True(host.Press("HouseAdClose"));
        host.RunFrames(2);

        Assert.Equal(1, PlayerSelectionController.i);
        Assert.Equal(after, StoreKeys.UserMoney.Read(host.Store));
        Assert.Equal(bought ? 1 : 0, host.Store.GetInt("Comet"));
        Assert.Equal(bought, host.FindObject("GaragePlay")!.ActiveSelf);
        Assert.Equal(!bought, host.FindObject("BuyButton")!.ActiveSelf);
        Assert.Equal(after.ToString(), host.FindObject("UserMoney1Amount")!.GetComponent<TextLabel>()!.Text);
        Assert.Equal(bought, host.FindObject("customization_btn")!.ActiveSelf);
        Assert.True(host.FindObject("rewardGarentedPanel")!.ActiveInHierarchy);
        Assert.Equal(bought ? AdmobAdManager.CarGranted("Comet") : AdmobAdManager.CoinsGranted(AdmobAdManager.VehicleRewardCoins[1]),
            host.FindObject("rewardGarentedPanel text")!.GetComponent<TextLabel>()!.Text);
        // Coins and purchase must have been saved by now, not just set in memory.
        Assert.False(host.Store.IsDirty);
        Assert.Contains(host.Logs, l => l.Text == "Rewarding User1");
    }
}
