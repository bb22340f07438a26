/*
 * Checks what the drift manager does when a course is completed or restarted. Complete is judged
 * by the money and unlock keys in the store straight after the call, Restart by the scene state
 * once its 5-second delay has passed.
 */
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;

namespace Curbside.Game.Tests.Drift;

public class DriftPanelFlowTests
{
    /// <summary>
    /// Finishing the highest unlocked course opens the next (2 unlocked, course 2, gives 3);
    /// replaying an earlier one leaves the value alone (4 unlocked, course 1, stays 4).
    /// </summary>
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
