/*
 * Plays one long headless session in which each step needs the state left by the one before, so
 * the order of the presses cannot be changed. A step presses a named button and then calls
 * RunClosingAds, which runs frames and closes ads until the next button can be pressed or the next
 * scene is active. Ads are counted by exact lines in the host's log, compared with a count taken
 * just before the step. The closed counter runs through the whole session and is checked against
 * the log at the end.
 */
using Curbside.Game.Ads;
using Curbside.Game.Gameplay;
using Curbside.Game.Rewards;
using Curbside.Platform.Hosting;
using Curbside.Platform.Services;
using Curbside.Platform.Services.Ads;
using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Tests.Ads;

/// <summary>The whole game from a fresh start with the house network filling every ad, played as a player would, closing each ad.</summary>
public class AdFlowTests
{
    /// <summary>Runs frames until the condition holds, closing every full-screen ad once its countdown lets it go.</summary>
    private static bool RunClosingAds(HeadlessHost host, Func<bool> until, double maxSeconds, ref int closed)
    {
        // Time is counted in simulated frames, not by the clock, so maxSeconds is game time and a
        // slow machine does not shorten it.
        for (var t = 0.0; t < maxSeconds; t += host.FrameDelta)
        {
            // The condition is tested before any ad is closed, so a call whose condition already
            // holds returns without running a frame.
            if (until())
                return true;
            // Press is tried on every frame and only a successful press is counted, so the counter
            // follows the ads this method really closed.
            if (host.Press("HouseAdClose"))
                closed++;
            host.RunFrames(1);
        }
        // The last frame may have met the condition after the check at the top of the loop, so it
        // is tested once more.
        return until();
    }

    [Fact]
    public void AFreshStart_ThroughConsent_ToTheMenu_ACoinAd_ALevelWithItsInterstitials_AndBack()
    {
        using var run = new TestHost(CurbsideGame.Register);
        var host = run.Host;
        var closed = 0;
        // Being visible is not enough: the button must also be the one found at its own centre. An
        // ad or panel covering it makes this false, so waiting for a button also means waiting
        // until it is uncovered.
        bool Pressable(string name) => host.FindObject(name)?.GetComponent<Platform.Ui.Button>() is { IsVisible: true } b
            && host.Engine.Ui.ButtonAt(b.ScreenRect.Center) == b;
        int Opened(string line) => host.Logs.Count(l => l.Text == line);

        CurbsideGame.Start(run.Engine, new StartOptions());
        host.RunFrames(2);
        Assert.True(host.Press(ConsentDialog.AcceptName));
        Assert.Equal(AdConsent.Accepted, host.Engine.Device.Settings.Current.Consent);
        Assert.True(RunClosingAds(host, () => host.ActiveScene == SceneNames.MainMenu, 25, ref closed));
        host.RunFrames(1);
        // The start-up screen: its app-open ad, the privacy notice, an interstitial after OK, then the daily rewards.
        var appOpen = Opened("App open ad full screen content opened.");
        Assert.True(RunClosingAds(host, () => Pressable(StartUpScreen.OkButton), 15, ref closed));
        Assert.Equal(appOpen + 1, Opened("App open ad full screen content opened."));
        var interstitials = Opened("Intersitial ad opened");
        Assert.True(host.Press(StartUpScreen.OkButton));
        Assert.True(RunClosingAds(host, () => Pressable(DailyRewardScreen.CloseButton), 15, ref closed));
        Assert.Equal(interstitials + 1, Opened("Intersitial ad opened"));
        Assert.True(host.Press(DailyRewardScreen.CloseButton));
        host.RunFrames(1);

        Assert.True(host.Press("NameFieldButton"));
        host.TypeText("Robin");
        host.RunFrames(1);
        Assert.True(host.Press("Avatar2"));
        Assert.True(host.Press("Slelect_button_Avatar"));
        Assert.True(RunClosingAds(host, () => Pressable("Flag4"), 15, ref closed));
        Assert.True(host.Press("Flag4"));
        Assert.True(host.Press("Slelect_button_flag"));
        Assert.True(RunClosingAds(host, () => Pressable("FreeCoins"), 15, ref closed));

        var coins = StoreKeys.UserMoney.Read(host.Store);
        Assert.True(host.Press("FreeCoins"));
        // Stops half a second before the countdown ends, to show that the coins are not paid
        // early. The ad may then be closed within the next 2 seconds, and the balance must have
        // grown by exactly 100.
        host.RunSeconds(new AdNetworkOptions().CountdownSeconds - 0.5);
        Assert.Equal(coins, StoreKeys.UserMoney.Read(host.Store));
        Assert.True(RunClosingAds(host, () => Pressable("rewardGarentedPanel OK"), 2, ref closed));
        Assert.Equal(coins + 100, StoreKeys.UserMoney.Read(host.Store));
        // The amount on screen has to follow the stored one, so a reward that is saved but not
        // shown fails here.
        Assert.Equal((coins + 100).ToString(), host.FindObject("UserMoney0Amount")!.GetComponent<Platform.Ui.TextLabel>()!.Text);
        Assert.True(host.Press("rewardGarentedPanel OK"));
        host.RunFrames(1);

        Assert.True(host.Press("PlayButton"));
        Assert.True(RunClosingAds(host, () => Pressable("ModeParking"), 15, ref closed));
        Assert.True(host.Press("ModeParking"));
        host.RunFrames(1);
        Assert.True(host.Press("parking_levelsLevel1"));
        Assert.True(RunClosingAds(host, () => host.ActiveScene == SceneNames.Gameplay, 20, ref closed));
        host.RunFrames(2);

        // Counted before the level is completed, so that only the interstitials from here on are
        // compared below.
        var beforeLevel = Opened("Intersitial ad opened");
        var manager = GameManager.Instance!;
        // The level is completed by a direct call; the drive itself is not played.
        manager.CompleteGame();
        Assert.True(RunClosingAds(host, () => Pressable("NextBtn"), 15, ref closed));
        Assert.True(host.Press("NextBtn"));
        Assert.True(RunClosingAds(host, () => host.ActiveScene == SceneNames.MainMenu, 10, ref closed));
        Assert.True(RunClosingAds(host, () => Pressable("ModeParking"), 10, ref closed));

        // The completion's interstitial, and the one on the way back to the menu.
        Assert.True(Opened("Intersitial ad opened") >= beforeLevel + 2, $"{Opened("Intersitial ad opened") - beforeLevel} interstitials in the level");
        // The three kinds of closing line must add up to the ads closed by hand. An ad whose
        // closing was never logged, or was logged twice, breaks the sum.
        Assert.Equal(closed, Opened("intersitial ad closed") + Opened("Rewarded ad full screen content closed.") + Opened("App open ad full screen content closed."));
        // A time scale other than 1 would mean that an ad or the finished level had left the game
        // paused or slowed.
        Assert.Equal(1, host.TimeScale);
        Assert.Empty(UnexpectedErrors.In(host.Logs));
    }
}
