using Curbside.Game.Gameplay;
using Curbside.Game.Menu;

namespace Curbside.Game.Tests.Drift;

public class DriftPanelFlowTests
{
    [Theory]
    [InlineData(2, 2, 3)]
    [InlineData(3, 2, 3)]
    [InlineData(4, 1, 4)]
    public void Complete_Pays1000_AndAppliesTheUnlockRuleToTheDriftKeys(int unlocked, int course, int expectedUnlocked)
    {
        using var run = new DriftRun(course, money: 2500, unlocked: unlocked);

        run.Manager.Complete();

        Assert.Equal(3500, run.Money);
        Assert.Equal(expectedUnlocked, StoreKeys.DriftUnlockedLevel.Read(run.Store));
    }

    [Fact]
    public void Completion_WaitsBehindTheAdPanel_Interstitial3s_LoadingPanelAt3Point5s_CompletePanelAt5Point5s()
    {
        using var run = new DriftRun(ads: true);
        run.Ads!.Calls.Clear();

        run.Manager.Complete();

        Assert.True(run.Manager.AD_Panel!.ActiveSelf);
        Assert.Equal(["show 2"], run.Ads.Calls);
        run.Host.RunSeconds(2.9);
        Assert.Equal(0, run.Ads.Interstitials);
        run.Host.RunSeconds(0.2);
        Assert.Equal(1, run.Ads.Interstitials);
        run.Host.RunSeconds(0.5);
        Assert.False(run.Manager.AD_Panel.ActiveSelf);
        Assert.True(run.Manager.Loading_Panel!.ActiveSelf);
        run.Host.RunSeconds(2);
        Assert.False(run.Manager.Loading_Panel.ActiveSelf);
        Assert.True(run.Manager.Complete_Panel!.ActiveSelf);
    }

    [Fact]
    public void Pause_ShowsThePausePanelAfterTheLoadingPanel_AndFreezesTime_ResumeThaws()
    {
        using var run = new DriftRun(ads: true);

        run.Manager.PauseGame();
        run.Host.RunSeconds(5.4);
        Assert.True(run.Manager.Loading_Panel!.ActiveSelf);
        Assert.Equal(1, run.Host.TimeScale);
        run.Host.RunSeconds(0.2);

        Assert.True(run.Manager.Pause_Panel!.ActiveSelf);
        Assert.Equal(0, run.Host.TimeScale);
        Assert.Equal(1, run.Ads!.Interstitials);
        run.Manager.ResumeGame();
        Assert.Equal(1, run.Host.TimeScale);
        Assert.False(run.Manager.Pause_Panel.ActiveSelf);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void NextAndRestart_WorkOnlyInDriftMode(int mode, bool acts)
    {
        using var run = new DriftRun();
        MenuController.modenumber = mode;

        run.Manager.Restart();
        run.Manager.Next();

        Assert.Equal(acts, run.Manager.IsInvoking("delayrestart"));
        Assert.Equal(acts, run.Manager.IsInvoking("modeee"));
        Assert.Equal(acts, run.Manager.Loading_Panel!.ActiveSelf);
    }

    [Fact]
    public void Restart_ReloadsTheDriftScene5sLater_OnTheSameCourse()
    {
        using var run = new DriftRun(course: 2);
        MenuController.modenumber = 3;

        run.Manager.Restart();
        run.Host.RunSeconds(5.2);

        Assert.Equal(SceneNames.Drift, run.Host.ActiveScene);
        Assert.Equal(2, run.Manager.LevelIndex);
        Assert.False(run.Manager.Loading_Panel!.ActiveSelf);
    }
}
