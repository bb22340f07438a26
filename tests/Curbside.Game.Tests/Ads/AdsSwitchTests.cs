/*
 * Follows the ads on/off choice from the AdsToggle button to the ad manager's stopShowingAds, the
 * banners and the stored settings. The tests run the game's registered scenes, since the manager
 * comes from the start-up scene and the button from the main menu. One switches ads off from a
 * running menu, one starts with them off and switches them on, and one turns them off through the
 * host's options. AdmobAdManager.instance is read after start-up has run, because that is what
 * creates the manager.
 */
using Curbside.Game.Ads;
using Curbside.Game.Scenes;
using Curbside.Platform.Hosting;
using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Tests.Ads;

/// <summary>The player's "Ads: on / off" through the game's own start-up and menu.</summary>
public class AdsSwitchTests
{
    /// <summary>
    /// A slot with no view yet, as after a start with ads off, counts as not visible instead of
    /// throwing.
    /// </summary>
    private static int VisibleBanners(AdmobAdManager ads) =>
        Enumerable.Range(0, ads.banner.Length).Count(i => ads.BannerViewOf(i)?.IsVisible == true);

    [Fact]
    public void SwitchedOff_InTheSettings_TheBannersGo_NoAdShows_AndTheChoiceIsKeptForTheNextRun()
    {
        using var run = new TestHost(CurbsideGame.Register);
        var host = run.Host;
        ThroughStartup.Open(host, SceneNames.MainMenu);
        var ads = AdmobAdManager.instance!;
        // Without a banner up at this point, the count of zero after the switch would prove
        // nothing.
        Assert.True(VisibleBanners(ads) > 0);

        OpenSettings(host);
        Assert.True(host.Press("AdsToggle"));
        host.RunFrames(1);

        Assert.True(ads.stopShowingAds);
        Assert.Equal(0, VisibleBanners(ads));
        Assert.Equal("Ads: off", ToggleText(host));
        // OpenSettings left the main menu panel inactive, so it is switched back on and given two
        // frames before FreeCoins is checked. ActiveSelf reads the button's own state, whatever
        // its parents are.
        host.FindObject("MainMenuPanel")!.SetActive(true);
        host.RunFrames(2);
        Assert.False(host.FindObject("FreeCoins")!.ActiveSelf);
        // Direct requests, to show that the switch also refuses new ads and does not merely hide
        // those already up.
        CallAds.instance!.showTopBanner();
        CallAds.instance.showIntersitial();
        host.RunFrames(2);
        Assert.Equal(0, VisibleBanners(ads));
        Assert.Null(host.FindObject("HouseAdOverlay"));

        // Reads the same folder while the first run is still undisposed, so the choice must have
        // been saved when it was made and not at shutdown.
        using var next = new HeadlessHost(new HostOptions { DataDirectory = run.Folder });
        Assert.False(next.Engine.Device.Settings.Current.ShowAds);
    }

    [Fact]
    public void AStartWithAdsOff_StillLeavesTheStartUp_AndSwitchingOnLaterSetsTheBannersUp()
    {
        using var run = new TestHost(CurbsideGame.Register);
        var host = run.Host;
        // Set before the start-up scene loads, so the manager meets the setting as it starts.
        host.Engine.Device.Settings.Current.ShowAds = false;
        host.LoadScene(SceneNames.Startup);
        host.RunFrames(1);
        var ads = AdmobAdManager.instance!;
        Assert.True(ads.stopShowingAds);
        Assert.True(host.RunUntil(() => host.ActiveScene == StartupScene.NextScene, AdmobAdManager.NextSceneDelay + 0.2));
        // With ads off no view is made for the slot, so switching on later has to create it and
        // not just reveal it.
        Assert.Null(ads.BannerViewOf(0));

        host.LoadScene(SceneNames.MainMenu);
        host.RunFrames(2);
        OpenSettings(host);
        Assert.Equal("Ads: off", ToggleText(host));
        Assert.True(host.Press("AdsToggle"));
        // A slot that has not loaded shows nothing when asked, so these frames come before the
        // request for the top banner.
        host.RunFrames(2);
        CallAds.instance!.showTopBanner();
        host.RunFrames(1);

        Assert.False(ads.stopShowingAds);
        Assert.Equal(2, VisibleBanners(ads));
        Assert.True(host.Engine.Device.Settings.Current.ShowAds);
    }

    [Fact]
    public void TheHostsAdsOffOption_WinsOverTheSetting()
    {
        // The player's setting is left alone here. A fresh run has it on, as the visible banners
        // in the first test show, so the host's option must be what stops the ads.
        using var run = new TestHost(CurbsideGame.Register, new HostOptions { Ads = new AdNetworkOptions { ShowAds = false } });
        run.Host.LoadScene(SceneNames.Startup);
        run.Host.RunFrames(1);

        Assert.True(AdmobAdManager.instance!.stopShowingAds);
    }

    /// <summary>The settings panel alone on the menu's canvas (a first visit opens on the profile).</summary>
    private static void OpenSettings(HeadlessHost host)
    {
        // Switches off the canvas's other direct children too, so a test that needs another panel
        // afterwards must activate it again.
        foreach (var screen in host.FindObject("MenuCanvas")!.Children)
            screen.SetActive(screen.Name == "SettingsPanel");
        host.RunFrames(1);
    }

    private static string ToggleText(HeadlessHost host) =>
        host.FindObject("AdsToggle label")!.GetComponent<Platform.Ui.TextLabel>()!.Text;
}
