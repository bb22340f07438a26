/*
 * Checks what follows GameManager.CompleteGame: the reward and unlock saved to disk, the timed
 * panels and interstitial, and the return to the menu after the last level. Each test prepares the
 * store, starts a level through ParkingRun, completes it, then advances simulated time to just
 * before and just after each deadline. Times add up from the completion, so changing one
 * RunSeconds shifts the later checks.
 */
using System.Numerics;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Platform.Core;
using Curbside.Platform.Store;
using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Tests.Gameplay;

public class CompletionTests
{
    /// <summary>
    /// The unlocked level rises by one when the level played is at or above it: 3 and 3 give 4,
    /// while replaying level 1 leaves 3. Playing level 5 with 2 unlocked gives 3, not 6.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(3, 1, 3)]
    [InlineData(19, 19, 20)]
    [InlineData(2, 5, 3)]
    public void Completion_Pays1000_AndAppliesTheUnlockRule(int unlocked, int current, int expectedUnlocked)
    {
        using var run = new ParkingRun();
        run.Store.SetInt("UserMoney", 250);
        run.Store.SetInt(StoreKeys.ParkingUnlockedLevel.Name, unlocked);
        run.Start(level: current);

        run.Manager.CompleteGame();

        Assert.Equal(1250, run.Store.GetInt("UserMoney"));
        Assert.Equal(expectedUnlocked, run.Store.GetInt(StoreKeys.ParkingUnlockedLevel.Name));
        // The reward is saved at once, not left to the store's own flush.
        Assert.False(run.Store.IsDirty);
        // A second store opened on the same folder reads the saved file, so the check doesn't rest
        // on values held by run.Store.
        using var onDisk = ProgressStore.Open(run.Directory, new Log());
        Assert.Equal(1250, onDisk.GetInt("UserMoney"));
        Assert.Equal(expectedUnlocked, onDisk.GetInt(StoreKeys.ParkingUnlockedLevel.Name));
    }

    [Fact]
    public void Completion_StopsTheCar_ShowsTheAdWaitPanel_ThenTheInterstitialAt3s_AndTheCompletePanelAt5s()
    {
        using var run = new ParkingRun();
        var ads = run.AddAdManager();
        run.Start(level: 3);
        // The car must be moving first, or the zero velocity below would prove nothing.
        run.Body.Velocity = new Vector3(0f, 0f, 6f);
        run.RunSeconds(0.2);
        // Drops the calls made while the level started, leaving only those of the completion.
        ads.Calls.Clear();

        run.Manager.CompleteGame();

        Assert.Equal(Vector3.Zero, run.Body.Velocity);
        Assert.True(run.Scene.AssetLoading.ActiveSelf);
        Assert.Equal(["show 2"], ads.Calls);
        // The checks fall at 2.9, 3.1, 4.9 and 5.1 s after completion, on either side of the two
        // deadlines.
        run.RunSeconds(2.9);
        Assert.Equal(0, ads.Interstitials);
        run.RunSeconds(0.2);
        Assert.Equal(1, ads.Interstitials);
        run.RunSeconds(1.8);
        Assert.False(run.Scene.CompletePanel.ActiveSelf);
        Assert.True(run.Scene.AssetLoading.ActiveSelf);
        run.RunSeconds(0.2);
        Assert.True(run.Scene.CompletePanel.ActiveSelf);
        Assert.False(run.Scene.AssetLoading.ActiveSelf);
        // The return to mode selection is scheduled only for the last level, and this is level 3.
        Assert.False(run.Manager.IsInvoking("modeee"));
        Assert.DoesNotContain(run.Host.Logs, l => l.Text == "Somthing");
    }

    [Fact]
    public void LastLevel_ReturnsToModeSelection2sAfterCompletion_AndNeverShowsTheCompletePanel()
    {
        using var run = new ParkingRun();
        run.RegisterMenu();
        var ads = run.AddAdManager();
        run.Store.SetInt(StoreKeys.ParkingUnlockedLevel.Name, 19);
        // Index 19 is the last of the 20 levels.
        run.Start(level: 19);
        ads.Calls.Clear();

        run.Manager.CompleteGame();

        Assert.False(run.Scene.NextBtn.ActiveSelf);
        Assert.Equal(1, run.LogCount("Somthing"));
        Assert.True(run.Manager.IsInvoking("modeee"));
        run.RunSeconds(1.9);
        Assert.Equal(SceneNames.Gameplay, run.Host.ActiveScene);
        Assert.False(MenuController.modeint);
        run.RunSeconds(0.2);
        Assert.Equal(SceneNames.MainMenu, run.Host.ActiveScene);
        Assert.True(MenuController.modeint);
        Assert.Equal(1, run.Store.GetInt(StoreKeys.ModesNext.Name));
        Assert.Equal(20, run.Store.GetInt(StoreKeys.ParkingUnlockedLevel.Name));

        // Runs to 7.1 s, past the 3 s and 5 s marks of the normal sequence, to show that neither
        // step still fires.
        run.RunSeconds(5);
        Assert.Equal(0, run.Scene.CompletePanelShows.Shown);
        // The sequence ended with the scene: modeee's interstitial is the only one.
        Assert.Equal(1, ads.Interstitials);
    }

    [Fact]
    public void ReturnToMenu_SavesTheStore_AndTheRunGoesOnWhenMainMenuIsNotRegistered()
    {
        using var run = new ParkingRun();
        run.Start(level: 19);
        // Puts the store's automatic save far beyond the test, so a clean store can only come from
        // an explicit save.
        run.Store.AutoSaveDelaySeconds = 1000;

        run.Manager.CompleteGame();
        // The completion saved its reward; what the return to the menu writes is its own to save.
        Assert.False(run.Store.IsDirty);
        // Passes the 2 s return. The menu was not registered in this run, so loading it fails and
        // the gameplay scene has to carry on.
        run.RunSeconds(2.1);

        Assert.False(run.Store.IsDirty);
        Assert.Equal(1, ProgressStore.Open(run.Directory, new Log()).GetInt(StoreKeys.ModesNext.Name));
        Assert.Contains(run.Errors, l => l.Text.Contains("'MainMenu' couldn't be loaded", StringComparison.Ordinal));
        Assert.True(MenuController.modeint);
        Assert.False(run.Scene.CompletePanel.ActiveSelf);
        Assert.False(run.Scene.NextBtn.GetComponent<Platform.Ui.Button>()!.Interactable);
        run.RunSeconds(1);
        Assert.Equal(SceneNames.Gameplay, run.Host.ActiveScene);
        Assert.Same(run.Manager, GameManager.Instance);
    }
}
