/*
 * Drives the house ad network through a headless host, advancing frames and seconds by hand. Fill
 * outcome, latency and countdown come from the host options, and a load answers from a later
 * frame, so a test must run the host between Load and using the ad. The showing tests keep the
 * loaded ad in a captured local and watch its events and the overlay object.
 */
using Curbside.Platform.Hosting;
using Curbside.Platform.Services.Ads;

namespace Curbside.Platform.Tests.Services;

public class HouseAdNetworkTests
{
    [Theory]
    [InlineData(AdFill.Fill, 0.0, null)]
    [InlineData(AdFill.Fill, 1.5, null)]
    [InlineData(AdFill.NoFill, 0.5, "No fill.")]
    [InlineData(AdFill.Offline, 0.0, "No network connection.")]
    [InlineData(AdFill.FailToOpen, 0.0, null)]
    public void ALoad_AnswersOnTheMainThread_FromALaterFrame_AfterItsLatency(AdFill fill, double latency, string? error)
    {
        using var run = new TestHost(options: new HostOptions { Ads = new AdNetworkOptions { Fill = fill, LoadLatencySeconds = latency } });
        var network = HouseAdNetwork.Of(run.Engine);
        var thread = Environment.CurrentManagedThreadId;
        (IFullScreenAd? Ad, AdError? Error, int Thread)? answer = null;
        network.Load(AdFormat.Interstitial, "id", new AdRequest(), (ad, e) => answer = (ad, e, Environment.CurrentManagedThreadId));
        Assert.Null(answer);

        // Latency 1.5 stops here at 1.45, just short of the answer, and the next 0.1 seconds
        // passes it. With latency 0 the null check below is skipped.
        run.Host.RunSeconds(latency - 0.05);
        if (latency > 0)
            Assert.Null(answer);
        run.Host.RunSeconds(0.1);
        Assert.NotNull(answer);
        Assert.Equal(thread, answer.Value.Thread);
        // FailToOpen expects no error here, because that ad loads normally and fails when shown.
        Assert.Equal(error, answer.Value.Error?.Message);
        Assert.Equal(error is null, answer.Value.Ad?.CanShowAd() == true);
    }

    [Fact]
    public void InitialisationCompletes_AlsoOffline()
    {
        using var run = new TestHost(options: new HostOptions { Ads = new AdNetworkOptions { Fill = AdFill.Offline }, InternetReachable = false });
        var done = false;
        // No frame runs before the check, so the callback must fire inside Initialize.
        HouseAdNetwork.Of(run.Engine).Initialize(() => done = true);
        Assert.True(done);
    }

    [Fact]
    public void AShownAd_CannotBeShownAgain_AndAFailingOneNeverDrawsItsOverlay()
    {
        using var run = new TestHost(options: new HostOptions { Ads = new AdNetworkOptions { Fill = AdFill.FailToOpen } });
        IFullScreenAd? held = null;
        HouseAdNetwork.Of(run.Engine).Load(AdFormat.Rewarded, "id", new AdRequest(), (ad, _) => held = ad);
        run.Host.RunFrames(1);
        var failures = 0;
        held!.OnAdFullScreenContentFailed += _ => failures++;
        held.Show(_ => Assert.Fail("a failed ad must not pay"));
        held.Show();
        run.Host.RunFrames(2);

        // Two Show calls give two failures, so repeating Show on a spent ad is reported, not
        // ignored.
        Assert.Equal(2, failures);
        Assert.False(held.CanShowAd());
        Assert.Null(run.Host.FindObject("HouseAdOverlay"));
    }

    [Fact]
    public void AShownAd_ClosesByEscape_OnlyAfterItsCountdown()
    {
        using var run = new TestHost(options: new HostOptions { Ads = new AdNetworkOptions { CountdownSeconds = 2 } });
        IFullScreenAd? held = null;
        HouseAdNetwork.Of(run.Engine).Load(AdFormat.Interstitial, "id", new AdRequest(), (ad, _) => held = ad);
        run.Host.RunFrames(1);
        var closed = 0;
        held!.OnAdFullScreenContentClosed += () => closed++;
        held.Show();
        run.Host.RunFrames(2);
        Tap(run, Platform.Input.Key.Escape);
        Assert.Equal(0, closed);

        run.Host.RunSeconds(2);
        Tap(run, Platform.Input.Key.Escape);
        Assert.Equal(1, closed);
        // A missing overlay and a destroyed one both count as gone.
        Assert.False(run.Host.FindObject("HouseAdOverlay")?.IsAlive == true);
    }

    private static void Tap(TestHost run, Platform.Input.Key key)
    {
        // Press and release get a frame each, so a second Tap is a fresh press.
        run.Host.KeyDown(key);
        run.Host.RunFrames(1);
        run.Host.KeyUp(key);
        run.Host.RunFrames(1);
    }
}
