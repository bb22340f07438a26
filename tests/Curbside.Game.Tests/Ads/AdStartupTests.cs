/*
 * Runs the ad manager's start-up scene through AdRun and checks what it sets up and when it
 * leaves. AdRun's configure callback changes the slots, the ad switch or the banner ids while the
 * scene is being built, and the tests then read the slots, their views and the log. Moving on to
 * the next scene must not depend on ads: it is expected with filled, unfilled, offline and
 * switched-off ads alike.
 */
using Curbside.Game.Ads;
using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Tests.Ads;

public class AdStartupTests
{
    [Theory]
    [InlineData(AdFill.Fill, true)]
    [InlineData(AdFill.NoFill, true)]
    [InlineData(AdFill.Offline, false)]
    public void Startup_InitialisesOnce_SetsUpThreeSlotsInSixLines_AndLeavesFiveSecondsLater_WhateverTheNetworkDoes(AdFill fill, bool online)
    {
        using var run = new AdRun(new AdNetworkOptions { Fill = fill }, online: online);

        var lines = run.Host.Logs.Select(l => l.Text).ToList();
        Assert.Equal(1, run.Count("startInit"));
        string[] six = ["0 + 3", "Creating Banner With Index0", "1 + 3", "Creating Banner With Index1", "2 + 3", "Creating Banner With Index2"];
        // Filtering keeps the log's order, so this one comparison proves that all six lines are
        // there, in sequence and without repeats, whatever else was logged between them.
        Assert.Equal(six, lines.Where(six.Contains));
        Assert.True(lines.IndexOf("startInit") < lines.IndexOf("0 + 3"));

        // The two waits bracket the delay: the start scene must still be active 0.1 s before it
        // and gone just after it.
        run.Host.RunSeconds(AdmobAdManager.NextSceneDelay - 0.1);
        Assert.Equal(AdRun.StartScene, run.Host.ActiveScene);
        run.Host.RunSeconds(0.15);
        Assert.Equal(AdRun.NextScene, run.Host.ActiveScene);
        Assert.Same(run.Ads, AdmobAdManager.instance);
    }

    [Theory]
    [InlineData("no slots")]
    [InlineData("ads off")]
    public void WithNoSlots_OrAdsOff_NoBannerExists_RequestsAreIgnored_AndTheNextSceneStillLoads(string setting)
    {
        using var run = new AdRun(configure: m =>
        {
            if (setting == "no slots")
                m.banner = [];
            else
                m.stopShowingAds = true;
        });
        run.Host.RunFrames(2);
        var facade = new Platform.Core.SceneObject(run.Engine, "Facade").AddComponent<CallAds>();
        run.Host.RunFrames(1);
        facade.showTopBanner();
        facade.showBottomLeftBanner();
        facade.hideTopBanner();
        run.Host.RunFrames(2);

        // With ads off the manager still has its three slots, so a null view shows that none was
        // created, not that the slot is missing.
        Assert.Null(run.Ads.BannerViewOf(0));
        // The two prefixes cover the set-up lines as well as the showing and hidden lines, so the
        // facade's requests must leave no trace either.
        Assert.DoesNotContain(run.Host.Logs, l => l.Text.StartsWith("Banner", StringComparison.Ordinal) || l.Text.StartsWith("Creating", StringComparison.Ordinal));
        Assert.True(run.Host.RunUntil(() => run.Host.ActiveScene == AdRun.NextScene, AdmobAdManager.NextSceneDelay + 0.1));
    }

    [Theory]
    [InlineData(true, "my-own-id", AdTestIds.Banner)]
    [InlineData(false, "my-own-id", "my-own-id")]
    [InlineData(false, "", AdTestIds.Banner)]
    public void BannerIds_FallBackToTheTestId_WhenEmptyOrWhenTestAdsAreAskedFor_AndStaySo(bool testAds, string id, string expected)
    {
        using var run = new AdRun(configure: m =>
        {
            m.ShowTestAds = testAds;
            foreach (var slot in m.banner)
                slot.BannerId = id;
        });
        run.Host.RunSeconds(1);

        // The id is read from the slot itself, so the fallback has to be visible there and still
        // hold after a second of loading.
        Assert.All(run.Ads.banner, s => Assert.Equal(expected, s.BannerId));
    }
}
