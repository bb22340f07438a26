/*
 * Exercises single menu actions through MenuRun: the click sound, the rewarded advert, the outside
 * links and the weather choice. Each test opens the menu, triggers one action and reads its effect
 * from the sound controller, the recorded calls or the scene.
 */
using Curbside.Game.Garage;
using Curbside.Game.Menu;
using Curbside.Platform.Hosting;

namespace Curbside.Game.Tests.Menu;

public class MenuActionTests
{
    [Fact]
    public void PlayclickSound_Clicks_EvenWithTheSoundToggleOff_WhileTheButtonsFollowTheToggle()
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        run.Open();
        var sound = SoundController.Instance!;
        // Turns the toggle off; the button press must then stay silent, while the direct
        // PlayclickSound call plays regardless.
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

        // The purpose travels in this static value, where 2 stands for coins, not in the advert
        // call itself.
        Assert.Equal(2, PlayerSelectionController.i);
        Assert.Equal("rewarded", run.Ads.Calls[^1]);
    }

    [Fact]
    public void TheLinks_OpenTheirHttpsAddresses_AndABadAddressIsRefusedWithALine()
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        run.Open();
        run.Menu.LoadSettings();
        run.Run(4.1);
        Assert.True(run.Host.Press("Privacy"));
        // Replaces just the rating address with a non-https one. The list of opened addresses must
        // still hold only the privacy page, and the refusal must appear in the log.
        run.Menu.links = run.Menu.links with { RateUs = "file:///etc/passwd" };
        run.Menu.RateUs();

        var opened = ((HeadlessBackend)run.Host.Engine.Backend).OpenedUrls;
        Assert.Equal([new Uri(MenuLinks.Defaults.Privacy)], opened);
        Assert.Contains(run.Host.Logs, l => l.Text.Contains("file:///etc/passwd", StringComparison.Ordinal));
    }

    [Fact]
    public void TheWeatherChoice_IsMarkedAgainOnTheNextMenuVisit()
    {
        using var run = new MenuRun().Open();
        run.Menu.autumn_weather();
        run.Open();

        // Mark 6 belongs to autumn, and the second Open must restore it alone.
        Assert.True(run.Menu.selected_images[6].ActiveSelf);
        Assert.Single(run.Menu.selected_images, m => m.ActiveSelf);
    }
}
