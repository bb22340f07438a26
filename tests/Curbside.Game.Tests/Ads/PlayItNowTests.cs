/*
 * Presses the advert button on a house interstitial, once from the menu and once from gameplay,
 * and checks which screen comes up. The headline on the overlay links the steps: it identifies the
 * promotion, whose Opens value tells the Opened helper which menu screen to expect. Both starts
 * must end in the menu scene with time running again.
 */
using Curbside.Game.Ads;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Game.Modes;
using Curbside.Platform.Hosting;
using Curbside.Platform.Ui;
using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Tests.Ads;

/// <summary>A house ad's "Play it now" opens what it advertises.</summary>
public class PlayItNowTests
{
    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.Gameplay)]
    public void PlayItNow_ClosesTheAd_AndOpensTheAdvertisedModesListOrTheGarage_OnTheMenu(string scene)
    {
        using var run = new TestHost(CurbsideGame.Register);
        var host = run.Host;
        StoreKeys.ProfileSaved.Write(host.Store, 2);
        ThroughStartup.Open(host, scene);

        AdmobAdManager.instance!.ShowAdmobInterstitialAd();
        host.RunFrames(1);
        var headline = host.FindObject("HouseAd headline")!.GetComponent<TextLabel>()!.Text;
        // Single throws if two promotions share a headline, since the ad shown could then not be
        // told apart.
        var promotion = HousePromotion.All.Single(p => p.Headline == headline);
        Assert.True(host.Press("HouseAdMore"));
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.MainMenu, 3));
        host.RunFrames(2);

        Assert.Null(host.FindObject("HouseAdOverlay"));
        Assert.Equal(1, host.TimeScale);
        Assert.True(Opened(host, promotion), $"'{headline}' did not open {promotion.Opens}");
    }

    private static bool Opened(HeadlessHost host, HousePromotion promotion)
    {
        var menu = MenuController.Instance!;
        // An Opens value equal to a registered mode's name stands for that mode's level list; any
        // other value is taken to mean the garage panel.
        var screen = ModeRegistry.All.FirstOrDefault(m => m.Name == promotion.Opens) is { } mode
            ? menu.LevelLists[mode.MenuNumber]
            : menu.PlayersPanel;
        return screen is { ActiveInHierarchy: true } && host.FindObject("MainMenuPanel")?.ActiveSelf == false;
    }
}
