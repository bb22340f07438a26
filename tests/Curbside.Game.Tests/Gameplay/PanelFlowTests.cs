/*
 * Runs the parking GameManager's panel actions on a headless host and checks panels, sounds, ads
 * and scene changes as simulated time passes. A test starts the level through ParkingRun, calls an
 * action on run.Manager, then steps time to either side of a deadline, such as 4.9 s and then 0.2
 * s for one at 5 s. Where the exact ad calls matter, the recorded list is cleared after Start so
 * that only the action's own calls remain. run.Scene and run.Manager follow the latest scene
 * build, so after a reload they refer to the new objects.
 */
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Tests.Gameplay;

public class PanelFlowTests
{
    [Fact]
    public void Fail_PlaysTheFailureSound_ThenTheInterstitialAt3s_AndTheFailPanelAt5s()
    {
        using var run = new ParkingRun();
        var ads = run.AddAdManager();
        run.Start();

        run.Manager.FailGame();

        Assert.True(run.Scene.FailedSound.IsPlaying);
        Assert.True(run.Scene.AssetLoading.ActiveSelf);
        run.RunSeconds(3.1);
        Assert.Equal(1, ads.Interstitials);
        Assert.False(run.Scene.FailPanel.ActiveSelf);
        // 3.1 s + 2 s = 5.1 s since FailGame, just past the panel's 5 s.
        run.RunSeconds(2);
        Assert.True(run.Scene.FailPanel.ActiveSelf);
        Assert.False(run.Scene.AssetLoading.ActiveSelf);
    }

    [Fact]
    public void Pause_StopsTimeAtOnce_AndShowsThePausePanel5sLater_ResumeUndoesIt()
    {
        using var run = new ParkingRun();
        var ads = run.AddAdManager();
        run.Start();
        ads.Calls.Clear();

        run.Manager.PauseGame();

        Assert.True(run.Scene.AssetLoading.ActiveSelf);
        Assert.Equal(["show 2"], ads.Calls);
        Assert.Equal(0, run.Host.TimeScale);
        // The time scale is already 0 here, yet the panel still arrives at 5 s, so this wait must
        // not depend on scaled time, unlike the delayed calls in
        // TimeScaleZero_HoldsDelayedCallsAndSequences.
        run.RunSeconds(4.9);
        Assert.False(run.Scene.PausePanel.ActiveSelf);
        Assert.Equal(0, run.Host.TimeScale);
        run.RunSeconds(0.2);
        Assert.True(run.Scene.PausePanel.ActiveSelf);
        Assert.False(run.Scene.AssetLoading.ActiveSelf);
        Assert.Equal(0, run.Host.TimeScale);
        Assert.Equal(["show 2", "interstitial"], ads.Calls);

        run.Manager.ResumeGame();

        Assert.True(run.Scene.ClickSound.IsPlaying);
        Assert.Equal(1, run.Host.TimeScale);
        Assert.False(run.Scene.PausePanel.ActiveSelf);
        Assert.Equal("hide 2", ads.Calls[^1]);
    }

    [Fact]
    public void ResumeWithin5s_DoesNotCancelThePendingPause()
    {
        using var run = new ParkingRun();
        run.Start();

        run.Manager.PauseGame();
        run.RunSeconds(2);
        run.Manager.ResumeGame();

        Assert.False(run.Scene.PausePanel.ActiveSelf);
        Assert.Equal(1, run.Host.TimeScale);
        // 2 s + 3.1 s = 5.1 s after PauseGame: the pending pause still fires, showing the panel
        // and stopping time again although the player has resumed.
        run.RunSeconds(3.1);
        Assert.True(run.Scene.PausePanel.ActiveSelf);
        Assert.Equal(0, run.Host.TimeScale);
    }

    [Fact]
    public void Home_HidesThePanels_ShowsTheLoadingPanelAt5s_AndLoadsTheMenuAt8s_WithNoInterstitial()
    {
        using var run = new ParkingRun();
        run.RegisterMenu();
        var ads = run.AddAdManager();
        run.Start();
        run.Scene.CompletePanel.SetActive(true);
        run.Scene.FailPanel.SetActive(true);
        run.Scene.PausePanel.SetActive(true);
        // Starts from a stopped clock with the three panels open, so the checks below prove that
        // Home itself closes them and sets time running; its later steps are then timed from the
        // call.
        run.Engine.Time.TimeScale = 0;
        ads.Calls.Clear();

        run.Manager.Home();

        Assert.True(run.Scene.AssetLoading.ActiveSelf);
        Assert.False(run.Scene.CompletePanel.ActiveSelf || run.Scene.FailPanel.ActiveSelf || run.Scene.PausePanel.ActiveSelf);
        Assert.True(run.Scene.ClickSound.IsPlaying);
        Assert.Equal(1, run.Host.TimeScale);
        run.RunSeconds(4.9);
        Assert.False(run.Scene.LoadingPanel.ActiveSelf);
        run.RunSeconds(0.2);
        Assert.True(run.Scene.LoadingPanel.ActiveSelf);
        Assert.False(run.Scene.AssetLoading.ActiveSelf);
        // 4.9 + 0.2 + 2.8 = 7.9 s, still short of the scene change at 8 s.
        run.RunSeconds(2.8);
        Assert.Equal(SceneNames.Gameplay, run.Host.ActiveScene);
        run.RunSeconds(0.2);
        Assert.Equal(SceneNames.MainMenu, run.Host.ActiveScene);
        Assert.Equal(["hide 2"], ads.Calls);
        // Home leaves this static flag false, whereas Next sets it to true before the same menu
        // scene loads.
        Assert.False(MenuController.modeint);
    }

    [Fact]
    public void Next_ReturnsToModeSelection2sLater_NeverToTheFollowingLevel()
    {
        using var run = new ParkingRun();
        run.RegisterMenu();
        var ads = run.AddAdManager();
        run.Start(level: 5);
        run.Scene.CompletePanel.SetActive(true);
        // Lowered first, so that reading 1 afterwards shows Next restored the volume.
        run.Engine.Audio.MasterVolume = 0.3f;
        ads.Calls.Clear();

        run.Manager.Next();

        Assert.True(run.Scene.LoadingPanel.ActiveSelf);
        Assert.False(run.Scene.CompletePanel.ActiveSelf);
        Assert.Equal(1f, run.Engine.Audio.MasterVolume);
        Assert.True(run.Scene.ClickSound.IsPlaying);
        run.RunSeconds(1.9);
        Assert.Equal(SceneNames.Gameplay, run.Host.ActiveScene);
        run.RunSeconds(0.2);
        Assert.Equal(SceneNames.MainMenu, run.Host.ActiveScene);
        Assert.True(MenuController.modeint);
        Assert.Equal(1, run.Store.GetInt(StoreKeys.ModesNext.Name));
        // The stored level is still 5, not 6: Next does not advance it.
        Assert.Equal(5, run.Store.GetInt(StoreKeys.ParkingCurrentLevel.Name));
        Assert.Equal(["interstitial"], ads.Calls);
    }

    [Fact]
    public void Restart_ReloadsTheSameLevel5sLater_KeepingWhatWasEarned()
    {
        using var run = new ParkingRun();
        run.Start(level: 6);
        run.Manager.CompleteGame();
        // Lets the completion sequence get past 5 s, so the reward is earned and the complete
        // panel is up before Restart has to hide it.
        run.RunSeconds(5.1);

        run.Manager.Restart();

        Assert.True(run.Scene.LoadingPanel.ActiveSelf);
        Assert.False(run.Scene.CompletePanel.ActiveSelf);
        run.RunSeconds(4.9);
        // Builds counts scene constructions: 1 from Start, and 2 once the reload has happened.
        Assert.Equal(1, run.Builds);
        run.RunSeconds(0.2);
        Assert.Equal(2, run.Builds);
        // The rebuilt scene needs a frame to run before its manager's level and coin text are
        // read.
        run.RunFrames(1);
        Assert.Equal(6, run.Manager.levelIndex);
        Assert.True(run.Scene.Levels[6].ActiveSelf);
        Assert.Equal("1000", run.Scene.Coins.Text);
        // run.Manager is now the rebuilt scene's manager, so this checks that the static instance
        // moved on from the old one.
        Assert.Same(run.Manager, GameManager.Instance);
    }

    [Fact]
    public void TimeScaleZero_HoldsDelayedCallsAndSequences()
    {
        using var run = new ParkingRun();
        run.Start();

        run.Manager.FailGame();
        run.RunSeconds(1);
        // Restart puts the time scale back to 1 itself, so it is stopped after the call.
        run.Manager.Restart();
        run.Engine.Time.TimeScale = 0;
        run.RunSeconds(10);

        Assert.False(run.Scene.FailPanel.ActiveSelf);
        Assert.Equal(1, run.Builds);
        run.Engine.Time.TimeScale = 1;
        // The 10 s at scale 0 don't count. FailGame has had 1 + 4.1 = 5.1 s, enough for its panel
        // at 5 s, while Restart has had only 4.1 s and needs one more second to reload.
        run.RunSeconds(4.1);
        Assert.True(run.Scene.FailPanel.ActiveSelf);
        Assert.Equal(1, run.Builds);
        run.RunSeconds(1);
        Assert.Equal(2, run.Builds);
    }

    [Fact]
    public void MusicSwitches_AndGameon_ActOnTheirSceneObjects()
    {
        using var run = new ParkingRun();
        run.Start();

        run.Manager.musicon();
        Assert.True(run.Scene.Music.IsPlaying);
        run.Manager.musicoff();
        Assert.False(run.Scene.Music.IsPlaying);
        run.Manager.Gameon();
        Assert.True(run.Scene.NidleAnimation.Enabled);
    }
}
