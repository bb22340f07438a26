/*
 * Drives the main menu in a headless game and checks what its actions lead to: sounds, ad
 * requests, opened web addresses, on-screen notices and the stored weather. Tests of a single run
 * go through MenuRun, which must be opened before the menu is used, because the menu is reached
 * through a static instance that the loaded scene provides. The test over several starts uses
 * StartMenu instead, so that separate hosts can share one data folder. Panels behind an ad wait
 * need simulated time to pass before their buttons are pressed, which SettingsOpen does for the
 * settings panel.
 */
using Curbside.Game.Garage;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Game.Weather;
using Curbside.Platform.Hosting;

namespace Curbside.Game.Tests.Menu;

public class MenuActionTests
{
    /// <summary>
    /// The two click paths are compared in one run. With isSound switched off by Sound(), a button
    /// press leaves the click source silent, while PlayclickSound starts it regardless. The silent
    /// press has to come first, since the direct call leaves IsPlaying true.
    /// </summary>
    [Fact]
    public void PlayclickSound_Clicks_EvenWithTheSoundToggleOff_WhileTheButtonsFollowTheToggle()
    {
        using var run = new MenuRun();
        // A stored 2 marks a finished profile, so the menu opens on the main panel, where the
        // weather button is, and not on the profile page.
        run.Store.SetInt("profilesaved", 2);
        run.Open();
        var sound = SoundController.Instance!;
        sound.Sound();
        Assert.False(SoundController.isSound);

        run.Host.Press("WeatherButton");
        Assert.False(sound.click!.IsPlaying);
        run.Menu.PlayclickSound();
        Assert.True(sound.click.IsPlaying);
    }

    [Fact]
    public void FreeCoins_AskForARewardedAd_WithTheCoinsPurpose()
    {
        using var run = new MenuRun().Open();
        run.Menu.rewarddd();

        // The purpose travels in a static field, apart from the ad request itself. The last call
        // is read because opening the menu has already recorded its banner calls.
        Assert.Equal(2, PlayerSelectionController.i);
        Assert.Equal("rewarded", run.Ads.Calls[^1]);
    }

    [Fact]
    public void TheLinks_OpenTheirHttpsAddresses_AndABadAddressIsRefusedWithALine()
    {
        using var run = SettingsOpen();
        Assert.True(run.Host.Press("Privacy"));
        Assert.True(run.Host.Press("PrivacyWebPage"));
        // The with expression replaces one address in a copy of the links, so MenuLinks.Defaults
        // keeps its value for the comparison below.
        run.Menu.links = run.Menu.links with { RateUs = "file:///etc/passwd" };
        run.Menu.RateUs();

        var opened = ((HeadlessBackend)run.Host.Engine.Backend).OpenedUrls;
        // The exact list proves two things: the policy button opened no page by itself, and the
        // refused file address never reached the backend.
        Assert.Equal([new Uri(MenuLinks.Defaults.Privacy)], opened);
        Assert.Contains(run.Host.Logs, l => l.Text.Contains("file:///etc/passwd", StringComparison.Ordinal));
    }

    [Fact]
    public void TheWeatherChoice_IsMarkedAgainOnTheNextMenuVisit()
    {
        using var run = new MenuRun().Open();
        run.Menu.autumn_weather();
        // Opening again reloads the scene, so the mark has to be set anew from the remembered
        // number. Autumn is weather 7 and the marks count from 0, hence index 6.
        run.Open();

        Assert.True(run.Menu.selected_images[6].ActiveSelf);
        Assert.Single(run.Menu.selected_images, m => m.ActiveSelf);
    }

    // Each run is a start of the game on the same folder; a weather given on the command line lasts its run only.
    [Fact]
    public void TheWeatherPicked_IsTheWeatherOfTheNextStarts_ButACommandLineWeatherIsNotKept()
    {
        using var folder = new TempFolder();
        // The block disposes this host before the next one starts on the same folder, so the runs
        // follow one another as real starts would.
        using (var first = StartMenu(folder))
        {
            Assert.True(first.Press("WeatherButton"));
            first.RunFrames(1);
            Assert.True(first.Press("WeatherSnow"));
        }
        using (var next = StartMenu(folder))
        {
            Assert.Equal((int)WeatherKind.Snow, MenuController.weather_int);
            Assert.True(next.FindObject("WeatherMarkSnow")!.ActiveSelf);
        }
        using (var told = StartMenu(folder, WeatherKind.Rainy))
            Assert.Equal((int)WeatherKind.Rainy, MenuController.weather_int);
        using var after = StartMenu(folder);
        // weather_int is static and was Rainy in the run before, so reading Snow here shows that
        // this start took the weather from the folder again.
        Assert.Equal((int)WeatherKind.Snow, MenuController.weather_int);
    }

    /// <summary>
    /// Starts the game straight on the main menu with its data in the given folder. The
    /// finished-profile flag is written before the start because the menu's entry reads it, and one
    /// frame lets that entry run. A null weather stands for a start without one on the command
    /// line. The caller disposes the host.
    /// </summary>
    private static HeadlessHost StartMenu(TempFolder folder, WeatherKind? weather = null)
    {
        var host = CurbsideGame.CreateHeadless(new HostOptions { DataDirectory = folder.Path });
        StoreKeys.ProfileSaved.Write(host.Store, 2);
        CurbsideGame.Start(host.Engine, new StartOptions { Scene = SceneNames.MainMenu, Weather = weather });
        host.RunFrames(1);
        return host;
    }

    /// <summary>The settings panel's links, pressed with a machine that opens web pages and with two that cannot: the menu says so, naming the page.</summary>
    [Theory]
    [InlineData("RateUs", HeadlessBrowser.NoOpener)]
    [InlineData("MoreGames", HeadlessBrowser.NoBrowser)]
    [InlineData("PrivacyWebPage", HeadlessBrowser.NoOpener)]
    [InlineData("PrivacyWebPage", HeadlessBrowser.NoBrowser)]
    [InlineData("RateUs", HeadlessBrowser.Opens)]
    [InlineData("PrivacyWebPage", HeadlessBrowser.Opens)]
    public void ALinkThatCannotBeOpened_SaysSoOnScreen_WithItsAddress(string button, HeadlessBrowser browser)
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        run.Open();
        ((HeadlessBackend)run.Host.Engine.Backend).Browser = browser;
        run.Menu.LoadSettings();
        // The settings panel opens about 4 seconds after the request: 3 for the ad wait and 1
        // more. Its buttons are pressed after that.
        run.Run(4.1);
        // The web page button sits on the policy page, which has to be opened from the settings
        // first.
        if (button == "PrivacyWebPage")
            Assert.True(run.Host.Press("Privacy"));
        Assert.True(run.Host.Press(button));
        run.Host.RunFrames(1);

        var notice = run.Menu.linkNotice!;
        var address = button switch { "RateUs" => MenuLinks.Defaults.RateUs, "MoreGames" => MenuLinks.Defaults.MoreGames, _ => MenuLinks.Defaults.Privacy };
        if (browser == HeadlessBrowser.Opens)
        {
            Assert.Equal("", notice.Text);
            return;
        }
        Assert.Contains("No web browser could be opened", notice.Text, StringComparison.Ordinal);
        // The notice shows the address as Uri writes it, so the expected text goes through Uri
        // too; the normalised form can differ from the constant, for example by a trailing slash.
        Assert.Contains(new Uri(address).AbsoluteUri, notice.Text, StringComparison.Ordinal);
        // Half a second past the display time leaves room for frame steps, and by then the notice
        // must have emptied itself.
        run.Run(LinkNotice.ShownSeconds + 0.5);
        Assert.Equal("", notice.Text);
    }

    [Fact]
    public void ThePrivacyButton_OpensThePolicyInTheGame_AndBackClosesIt()
    {
        using var run = SettingsOpen();
        Assert.True(run.Host.Press("Privacy"));
        run.Host.RunFrames(1);

        Assert.True(run.Active("PrivacyPolicy"));
        var text = run.Host.FindObject("PrivacyPolicyText")!.GetComponent<Platform.Ui.TextLabel>()!.Text;
        Assert.Contains("settings.json", text, StringComparison.Ordinal);
        Assert.Contains("house ads", text, StringComparison.Ordinal);
        // The policy text is shown inside the game, so a machine without a browser can still read
        // it.
        Assert.Empty(((HeadlessBackend)run.Host.Engine.Backend).OpenedUrls);

        Assert.True(run.Host.Press("PrivacyPolicyBack"));
        run.Host.RunFrames(1);
        Assert.False(run.Active("PrivacyPolicy"));
        Assert.True(run.Active("SettingsPanel"));
    }

    /// <summary>A returning player's menu with the settings panel open.</summary>
    private static MenuRun SettingsOpen()
    {
        var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        run.Open();
        run.Menu.LoadSettings();
        run.Run(4.1);
        return run;
    }
}
