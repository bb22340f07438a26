using Curbside.Platform.Services;
using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Tests.Ads;

/// <summary>The window's default house network: which full-screen ads it lets show, and when.</summary>
public class AdPacingTests
{
    private static readonly double Countdown = new AdNetworkOptions().CountdownSeconds;

    public enum Network
    {
        /// <summary>The window's default: the desktop's pacing.</summary>
        Desktop,

        /// <summary><c>--ads fill</c> and the headless default: every ad whenever asked for.</summary>
        Fill,

        /// <summary>The desktop's network with the player's ads off.</summary>
        Off,
    }

    // A row: the network, the ad asked for, the consent answer, levels completed, the screen, an
    // earlier ad of that format (null: none) and the seconds since it closed, and whether the ad shows.
    public static TheoryData<Network, AdFormat, AdConsent, int, AdScreen, AdFormat?, double, bool> Cases { get; } = new()
    {
        // consent unanswered
        { Network.Desktop, AdFormat.Interstitial, AdConsent.Unasked, 5, AdScreen.Menu, null, 0, false },
        { Network.Desktop, AdFormat.Rewarded, AdConsent.Unasked, 5, AdScreen.Menu, null, 0, false },
        { Network.Desktop, AdFormat.Interstitial, AdConsent.Declined, 3, AdScreen.Menu, null, 0, true },
        // a profile's first three levels
        { Network.Desktop, AdFormat.Interstitial, AdConsent.Accepted, 0, AdScreen.Result, null, 0, false },
        { Network.Desktop, AdFormat.Interstitial, AdConsent.Accepted, 2, AdScreen.Menu, null, 0, false },
        { Network.Desktop, AdFormat.Interstitial, AdConsent.Accepted, 3, AdScreen.Result, null, 0, true },
        { Network.Desktop, AdFormat.Rewarded, AdConsent.Accepted, 0, AdScreen.Menu, null, 0, true },
        // never over a running (or paused) level
        { Network.Desktop, AdFormat.Interstitial, AdConsent.Accepted, 8, AdScreen.Level, null, 0, false },
        // one per 5 minutes, whatever the earlier one was; the player's own rewarded ads are not held
        { Network.Desktop, AdFormat.Interstitial, AdConsent.Accepted, 8, AdScreen.Menu, AdFormat.Interstitial, 240, false },
        { Network.Desktop, AdFormat.Interstitial, AdConsent.Accepted, 8, AdScreen.Result, AdFormat.Rewarded, 240, false },
        { Network.Desktop, AdFormat.Interstitial, AdConsent.Accepted, 8, AdScreen.Menu, AdFormat.Interstitial, 300, true },
        { Network.Desktop, AdFormat.Rewarded, AdConsent.Accepted, 8, AdScreen.Menu, AdFormat.Interstitial, 10, true },
        // app-open: menus only, at most once per 30 minutes
        { Network.Desktop, AdFormat.AppOpen, AdConsent.Accepted, 8, AdScreen.Level, null, 0, false },
        { Network.Desktop, AdFormat.AppOpen, AdConsent.Accepted, 8, AdScreen.Result, null, 0, false },
        { Network.Desktop, AdFormat.AppOpen, AdConsent.Accepted, 8, AdScreen.Menu, null, 0, true },
        { Network.Desktop, AdFormat.AppOpen, AdConsent.Accepted, 8, AdScreen.Menu, AdFormat.AppOpen, 1200, false },
        { Network.Desktop, AdFormat.AppOpen, AdConsent.Accepted, 8, AdScreen.Menu, AdFormat.AppOpen, 1800, true },
        { Network.Desktop, AdFormat.AppOpen, AdConsent.Accepted, 8, AdScreen.Menu, AdFormat.Interstitial, 1200, true },
        // ads off: nothing at all
        { Network.Off, AdFormat.Interstitial, AdConsent.Accepted, 8, AdScreen.Menu, null, 0, false },
        { Network.Off, AdFormat.AppOpen, AdConsent.Accepted, 8, AdScreen.Menu, null, 0, false },
        // --ads fill: every ad, whenever, over anything
        { Network.Fill, AdFormat.Interstitial, AdConsent.Unasked, 0, AdScreen.Level, AdFormat.Interstitial, 1, true },
        { Network.Fill, AdFormat.AppOpen, AdConsent.Unasked, 0, AdScreen.Level, AdFormat.AppOpen, 1, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheHouseNetwork_ShowsAFullScreenAd_OnlyOnItsTerms(
        Network network, AdFormat format, AdConsent consent, int levels, AdScreen screen, AdFormat? earlier, double secondsSince, bool shows)
    {
        var options = network == Network.Fill ? new AdNetworkOptions() : AdNetworkOptions.Desktop with { ShowAds = network != Network.Off };
        using var run = new AdRun(options, m => m.stopShowingAds = !options.ShowAds);
        run.ToNextScene();
        var audience = AdAudience.Of(run.Engine);
        run.Engine.Device.Settings.Current.Consent = AdConsent.Accepted;
        audience.CountCompleted = () => 8;
        if (earlier is { } first)
        {
            Show(run, first);
            Assert.True(run.OverlayShown, $"the earlier {first} ad never showed");
            run.WatchAndClose(Countdown);
            run.Host.RunSeconds(secondsSince);
        }

        run.Engine.Device.Settings.Current.Consent = consent;
        audience.CountCompleted = () => levels;
        var level = new object();
        if (screen != AdScreen.Menu)
            audience.EnterLevel(level);
        if (screen == AdScreen.Result)
            audience.LevelOver(level);
        run.Host.RunFrames(2);
        if (format == AdFormat.Interstitial)
            Assert.Equal(shows, run.Ads.InterstitialReady);
        Show(run, format);
        run.Host.RunFrames(1);

        Assert.Equal(shows, run.OverlayShown);
    }

    [Fact]
    public void ALevelAndItsResult_CountTheLevelsDoneAsTheLevelStarted_AndTheMenuAfterCountsAgain()
    {
        using var run = new AdRun(AdNetworkOptions.Desktop);
        run.ToNextScene();
        run.Engine.Device.Settings.Current.Consent = AdConsent.Accepted;
        var audience = AdAudience.Of(run.Engine);
        var done = 2;
        audience.CountCompleted = () => done;
        var level = new object();

        audience.EnterLevel(level);
        done = 3;
        audience.LevelOver(level);
        Assert.False(run.Ads.InterstitialReady);
        audience.LeaveLevel(new object());
        Assert.False(run.Ads.InterstitialReady);
        audience.LeaveLevel(level);

        Assert.Equal(AdScreen.Menu, audience.Screen);
        Assert.True(run.Ads.InterstitialReady);
    }

    private static void Show(AdRun run, AdFormat format)
    {
        switch (format)
        {
            case AdFormat.Interstitial:
                run.Ads.ShowAdmobInterstitialAd();
                break;
            case AdFormat.AppOpen:
                run.Ads.showAdmobAppOpenAd();
                break;
            default:
                run.Ads.ShowRewardedVideoAd();
                break;
        }
    }
}
