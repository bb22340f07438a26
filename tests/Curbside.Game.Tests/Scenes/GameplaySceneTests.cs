/*
 * Plays the parking mode in its real scene, from level start through pause, failure and restart to
 * the payout. Open is the common entry: it stores the level, picks the vehicle, loads the scene
 * and runs two frames, after which GameManager.Instance gives the tests the levels, cars and
 * panels. Whole levels are driven by a ParkingAutopilot that follows the level's own route, so
 * these tests also show that the route can be driven. Level indices run from 0 to 19, while
 * ParkingLevels.Load counts from 1.
 */
using System.Numerics;
using Curbside.Game.Gameplay;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Scenes;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Scenes;

/// <summary>The parking mode as the player gets it: the real scene, its buttons and its levels.</summary>
public class GameplaySceneTests
{
    /// <summary>The parking scene on a level, two frames in; shared by the HUD tests.</summary>
    internal static TestHost Open(int levelIndex, int vehicle = 0, HostOptions? options = null)
    {
        var run = new TestHost(CurbsideGame.Register, options);
        var host = run.Host;
        // Level and vehicle must be in place before the scene loads, since its start reads them.
        // The vehicle is a static that outlives a run, so it is written each time and no test
        // inherits the choice of the one before.
        StoreKeys.ParkingCurrentLevel.Write(host.Store, levelIndex);
        Curbside.Game.Garage.PlayerSelectionController.currentPlayer = vehicle;
        host.LoadScene(GameplayScene.Name);
        host.RunFrames(2);
        return run;
    }

    public static TheoryData<int> LevelIndices() => [.. Enumerable.Range(0, 20)];

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void EveryLevel_StartsWithTheCarOnItsStartPoint_AndNoErrors(int index)
    {
        // The remainder spreads the five vehicles over the twenty levels: level index 7, for
        // example, starts with vehicle 2.
        using var run = Open(index, vehicle: index % 5);
        var host = run.Host;
        var manager = GameManager.Instance!;

        Assert.Equal(index, manager.levelIndex);
        Assert.True(manager.levels[index].ActiveInHierarchy);
        Assert.Single(manager.levels, l => l.ActiveSelf);
        var car = manager.Players[index % 5];
        Assert.True(car.ActiveInHierarchy);
        // The small tolerance leaves room for the car to settle during the two frames already run.
        Assert.True(Vector3.Distance(car.Transform.Position, manager.startingpointposition[index].Transform.Position) < 0.05f);
        Assert.Equal("Attempts: 3", manager.attemptsText!.Text);
        // Index 19 is the last level and has nothing after it, so its next button is hidden.
        Assert.Equal(index != 19, manager.NextBtn!.ActiveSelf);
        Assert.Same(car.GetComponent<VehicleController>(), PlayerVehicles.Of(host.Engine).Active);
        Assert.DoesNotContain(host.Logs, l => l.Channel == LogChannel.Error);
    }

    [Fact]
    public void OnlyThePlayedLevelIsBuilt_AnotherIsBuiltWhenShown()
    {
        using var run = Open(4);
        var manager = GameManager.Instance!;

        var unbuilt = manager.levels.Where((_, i) => i != 4).ToList();
        // A level that is not being played holds its start point and no other child, which keeps
        // the scene light.
        Assert.All(unbuilt, l => Assert.Equal(["Start point"], l.Children.Select(c => c.Name)));
        Assert.NotNull(manager.levels[4].GetComponent<LevelContents>()!.Built);

        manager.levels[11].SetActive(true);
        run.Host.RunFrames(1);
        Assert.NotNull(manager.levels[11].GetComponent<LevelContents>()!.Built);
        // Level 4 was not switched off when level 11 was shown, so there are two goals, one for
        // each built level.
        Assert.Equal(2, run.Host.FindAllWithTag(ParkingLevelBuilder.GoalTag).Length);
        Assert.DoesNotContain(run.Host.Logs, l => l.Channel == LogChannel.Error);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 3)]
    [InlineData(17, 1)]
    public void TheAutopilot_FinishesTheLevel_AndTheManagerPaysAndUnlocks(int index, int vehicle)
    {
        using var run = Open(index, vehicle);
        var host = run.Host;
        // Sets the unlocked level to the one being played, so that finishing it has something to
        // raise: from 10 to 11 for index 10.
        host.Store.SetInt(StoreKeys.ParkingUnlockedLevel.Name, index);
        var manager = GameManager.Instance!;
        // Loaded a second time only for its route; the scene builds its own copy. Index 0 is level
        // 1, hence the added one.
        var level = ParkingLevels.Load(index + 1, host.Engine.Log);
        manager.Players[vehicle].AddComponent<ParkingAutopilot>().Drive(level.Route);

        Assert.True(host.RunUntil(() => manager.CompletePanel!.ActiveSelf, 120), "the complete panel never showed");

        Assert.Equal(1000, host.Store.GetInt("UserMoney"));
        Assert.Equal(index + 1, host.Store.GetInt(StoreKeys.ParkingUnlockedLevel.Name));
        Assert.Equal("Attempts: 3", manager.attemptsText!.Text);
        Assert.True(host.FindObject("NextBtn")!.ActiveSelf);
        Assert.DoesNotContain(host.Logs, l => l.Channel == LogChannel.Error);
    }

    [Fact]
    public void TheLastLevel_GoesBackToTheMenusModeSelection_WithoutTheCompletePanel()
    {
        using var run = Open(19, vehicle: 2);
        var host = run.Host;
        var manager = GameManager.Instance!;
        var level = ParkingLevels.Load(20, host.Engine.Log);
        manager.Players[2].AddComponent<ParkingAutopilot>().Drive(level.Route);

        // Both are fetched while the parking scene still stands, because the checks on them come
        // after the menu has replaced it.
        var completePanel = manager.CompletePanel!;
        var nextButton = manager.NextBtn!;
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.MainMenu, 120), "never went back to the menu");

        Assert.False(completePanel.ActiveSelf);
        Assert.False(nextButton.ActiveSelf);
        Assert.Equal(1, host.Store.GetInt(StoreKeys.ModesNext.Name));
        // The menu needs this frame for its first start, which sets the coins and opens the mode
        // selection.
        host.RunFrames(1);
        // A run that never saw the menu: its first start sets the starting 500 over the level's 1000.
        Assert.Equal(500, host.Store.GetInt("UserMoney"));
        Assert.True(host.FindObject("ModeSelectionPanel")!.ActiveSelf);
        Assert.False(Game.Menu.MenuController.modeint);
    }

    [Fact]
    public void PauseAndResume_ThroughTheRealButtons()
    {
        using var run = Open(0);
        var host = run.Host;

        Assert.True(host.Press("PauseButton"));
        Assert.True(host.FindObject("assetloading")!.ActiveSelf);
        host.RunSeconds(5.1);
        Assert.True(host.FindObject("PausePanel")!.ActiveSelf);
        Assert.Equal(0, host.TimeScale);

        Assert.True(host.Press("PausePanelResume"));
        // No frame runs between the press and this check, so resuming has to take effect within
        // the click itself.
        Assert.Equal(1, host.TimeScale);
        Assert.False(host.FindObject("PausePanel")!.ActiveSelf);
    }

    [Fact]
    public void TheControlButtons_ChooseTheOnScreenMethod()
    {
        using var run = Open(0);
        var host = run.Host;
        var settings = VehicleSettings.Of(host.Engine);

        host.Press("ControlButton");
        host.Press("ControlButton");
        Assert.Equal(MobileInputMethod.Tilt, settings.MobileInput);
        host.Press("PauseButton");
        host.RunSeconds(5.1);
        Assert.True(host.Press("ControlStick"));
        Assert.Equal(MobileInputMethod.Joystick, settings.MobileInput);
        // The choice must also be stored, as 3 for the joystick, and not just applied to the
        // running settings.
        Assert.Equal(3, host.Store.GetInt(StoreKeys.Control.Name));
    }

    [Fact]
    public void Restart_FromTheFailPanel_ReloadsTheSameLevel()
    {
        using var run = Open(4);
        var host = run.Host;
        GameManager.Instance!.FailGame();
        host.RunSeconds(5.1);
        Assert.True(host.FindObject("FailPanel")!.ActiveSelf);

        Assert.True(host.Press("FailPanelRestart"));
        // The reload comes after a loading wait of about five seconds; a shorter run would still
        // see the old scene.
        host.RunSeconds(5.2);

        Assert.Equal(GameplayScene.Name, host.ActiveScene);
        host.RunFrames(2);
        // Instance is read afresh, because a manager kept from before the reload would describe
        // the scene that was left.
        Assert.Equal(4, GameManager.Instance!.levelIndex);
        Assert.False(host.FindObject("FailPanel")!.ActiveSelf);
    }
}
