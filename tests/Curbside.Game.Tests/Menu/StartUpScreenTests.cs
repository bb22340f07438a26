/*
 * Takes the menu from the title scene through its start-up sequence: loading lines, privacy panel,
 * OK, loading again, daily rewards. The first test walks that sequence in order, with waits summed
 * from the delays the game's own classes declare. The second checks that the start-up component is
 * there on a menu the title led to, and absent on one opened directly.
 */
using Curbside.Game.Ads;
using Curbside.Game.Rewards;

namespace Curbside.Game.Tests.Menu;

/// <summary>The start-up screen on the menu the title opens, and only there.</summary>
public class StartUpScreenTests
{
    [Fact]
    public void TheMenuAfterTheTitle_LoadsWithItsLines_AsksForPrivacy_AndOpensTheDailyRewardsOnOk()
    {
        using var run = new MenuRun();
        run.Host.LoadScene(SceneNames.Title);
        run.Host.RunUntil(() => run.Host.ActiveScene == SceneNames.MainMenu, 10);
        run.Host.RunFrames(1);
        Assert.True(run.Active(StartUpScreen.LoadingName));
        Assert.False(run.Active(StartUpScreen.PrivacyName));

        run.Run((adpanel.Step * 3) + 0.1);
        Assert.Equal([false, false, true], Enumerable.Range(1, 3).Select(i => run.Active($"StartUpLine{i}")));

        // The three steps already run are taken off, so the clock ends 0.1 s past the two delays
        // added together.
        run.Run(appopenshow.AppOpenAfter + appopenshow.PrivacyAfter - (adpanel.Step * 3));
        Assert.True(run.Active(StartUpScreen.PrivacyName));
        Assert.False(run.Active(StartUpScreen.LoadingName));
        // Counted before OK, so an ad shown earlier can't stand in for the one expected after it.
        var interstitials = run.Ads.Interstitials;

        Assert.True(run.Host.Press(StartUpScreen.OkButton));
        run.Host.RunFrames(1);
        Assert.True(run.Active(StartUpScreen.LoadingName));
        run.Run(appopenshow.InterstitialAfter + appopenshow.DailyRewardAfter + 0.1);

        Assert.Equal(interstitials + 1, run.Ads.Interstitials);
        Assert.False(run.Active(StartUpScreen.LoadingName));
        Assert.True(run.Active(DailyRewardScreen.PanelName));
    }

    [Fact]
    public void AMenuOpenedStraightAway_OrComeBackTo_HasNoStartUpScreen()
    {
        using var run = new MenuRun();
        run.Open();
        Assert.Null(run.Host.Find<appopenshow>());

        run.Host.LoadScene(SceneNames.Title);
        run.Host.RunUntil(() => run.Host.ActiveScene == SceneNames.MainMenu, 10);
        run.Host.RunFrames(1);
        Assert.NotNull(run.Host.Find<appopenshow>());

        run.Open();
        Assert.Null(run.Host.Find<appopenshow>());
        Assert.False(run.Active(DailyRewardScreen.PanelName));
    }
}
