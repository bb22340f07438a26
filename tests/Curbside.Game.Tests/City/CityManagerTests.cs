/*
 * Checks the manager of the city mode over a level's life: start, restart, completion or failure,
 * and the release of traffic. A CityRun loads the driving scene with a chosen level, balance and
 * mode, and the tests then call the manager and step the host's time around its delays. The school
 * shares that scene, so several tests make sure that the mode not chosen is cleared away and never
 * starts. Levels count from 0, while the unlocked value goes up to 5.
 */
using System.Numerics;
using Curbside.Game.Modes.City;
using Curbside.Game.Modes.Drift;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Game.Scenes;
using Curbside.Game.Modes.School;
using Curbside.Platform.Physics;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.City;

public class CityManagerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void CityMode_ClearsTheSchoolAway_CopiesTheCity_AndStartsTheStoredLevelOnItsStartPose(int level)
    {
        using var run = new CityRun(level);

        Assert.Null(run.Host.FindObject(DrivingScene.SchoolRootName));
        // Other objects named City may exist, but exactly one may be active in the scene.
        Assert.Single(run.Objects("City"), c => c.ActiveInHierarchy);
        Assert.Equal(level, run.Manager.LevelNo);
        Assert.True(run.Level.ActiveSelf);
        Assert.Single(run.Manager.Levels, l => l.ActiveSelf);
        Assert.True(run.Car.ActiveSelf);
        Assert.True(Vector3.Distance(run.Manager.CarStartPositions[level].Position, run.Car.Transform.Position) < 0.05f);
        var controller = run.Car.GetComponent<VehicleController>()!;
        Assert.True(controller.Enabled && controller.EngineRunning);
        // A preset of 0 with the override off means that no other mode's handling is left on the
        // cars.
        Assert.False(VehicleSettings.Of(run.Engine).OverrideBehaviour);
        Assert.Equal(0, VehicleSettings.Of(run.Engine).BehaviourPreset);
    }

    [Fact]
    public void OnEveryCar_OnlyTheBayRuleStays()
    {
        using var run = new CityRun();
        // Gives the scene a frame to settle before the components are counted.
        run.Host.RunFrames(1);

        foreach (var car in run.Manager.Players)
        {
            Assert.NotNull(car.GetComponent<ParkingCollsuion>());
            Assert.Null(car.GetComponent<drift_collision>());
            // Looks through the IModeRule interface, so a rule of another mode that is added later
            // is caught here without being named.
            Assert.All(car.GetComponents<IModeRule>(), r => Assert.Equal(GameMode.CityDriving, r.Mode));
        }
    }

    [Fact]
    public void InSchoolMode_TheSchoolsManagerClearsTheCityRoot_AndTheCityManagerNeverStarts()
    {
        using var run = new CityRun(mode: drivingmanager.ModeNumber);
        run.Host.RunFrames(2);

        Assert.Null(CityManager.Instance);
        Assert.NotNull(drivingmanager.Instance);
        // The clearing works both ways: here the city root goes and the school root stays, the
        // reverse of a city run.
        Assert.Null(run.Host.FindObject(DrivingScene.CityRootName));
        Assert.NotNull(run.Host.FindObject(DrivingScene.SchoolRootName));
        Assert.DoesNotContain(run.Objects("City"), c => c.ActiveInHierarchy);
        Assert.All(run.Objects("City level 1"), l => Assert.False(l.ActiveInHierarchy));
        Assert.DoesNotContain(run.Host.Logs, l => l.Text.Contains("CityManager", StringComparison.Ordinal));
    }

    [Fact]
    public void InCityMode_TheSchoolNeverStarts()
    {
        using var run = new CityRun();
        run.Host.RunFrames(2);

        // Includes inactive objects, so a school manager that is merely switched off would also
        // fail the test.
        Assert.Null(run.Engine.FindObjectOfType<drivingmanager>(includeInactive: true));
        Assert.Null(run.Host.FindObject("cutscenemain"));
        // Templates may remain; what must not exist is a school environment made from one.
        Assert.DoesNotContain(run.Objects("School environment"), e => !e.IsTemplate);
        Assert.DoesNotContain(run.Host.Logs, l => l.Text.Contains("drivingmanager", StringComparison.Ordinal));
        Assert.All(run.Manager.Players, car => Assert.Null(car.GetComponent<drivingcullision>()));
    }

    [Fact]
    public void Restart_ReloadsTheDrivingScene5sLater_OnTheSameLevel()
    {
        using var run = new CityRun(level: 2);

        run.Manager.Restart();
        // Brackets the 5 s delay: the loading panel is still up at 4.9 s, and at 5.2 s the
        // reloaded scene shows it hidden again.
        run.Host.RunSeconds(4.9);
        Assert.True(run.Manager.LoadingPanel!.ActiveSelf);
        run.Host.RunSeconds(0.3);

        Assert.Equal(SceneNames.Driving, run.Host.ActiveScene);
        Assert.Equal(2, run.Manager.LevelNo);
        Assert.False(run.Manager.LoadingPanel!.ActiveSelf);
    }

    /// <summary>
    /// Finishing level n raises the unlocked value to n + 1 but never lowers it. Level 3 with 3
    /// unlocked gives 4, level 1 with 3 unlocked leaves 3, and the last level, 4, gives 5 and has
    /// no next button.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4, true)]
    [InlineData(1, 3, 3, true)]
    [InlineData(4, 4, 5, false)]
    public void Completion_Pays1000_Unlocks_AndTheLastLevelReturnsToModeSelectionWithoutItsPanel(int level, int unlocked, int expectedUnlocked, bool nextShown)
    {
        using var run = new CityRun(level, money: 500, ads: true, unlocked: unlocked);
        Assert.Equal(nextShown, run.Manager.NextBtn!.ActiveSelf);

        run.Manager.CompleteGame();

        Assert.Equal(1500, run.Money);
        Assert.Equal(expectedUnlocked, StoreKeys.CityUnlockedLevel.Read(run.Store));
        Assert.True(run.Manager.assetloading!.ActiveSelf);
        Assert.True(run.Manager.CompleteSound!.IsPlaying);
        // At 2.1 s the last level has already gone back to the menu, while the others are still in
        // the driving scene and show their panel after 5.1 s.
        run.Host.RunSeconds(2.1);
        if (nextShown)
        {
            Assert.Equal(SceneNames.Driving, run.Host.ActiveScene);
            run.Host.RunSeconds(3);
            Assert.True(run.Manager.CompletePanel!.ActiveSelf);
            return;
        }
        Assert.Equal(SceneNames.MainMenu, run.Host.ActiveScene);
        run.Host.RunFrames(1);
        Assert.True(MenuController.Instance!.ModeSelectionPanel!.ActiveSelf);
        // Leaving through the last level also stores the flag that goes with the open mode
        // selection, and one interstitial has been shown on the way.
        Assert.Equal(1, StoreKeys.ModesNext.Read(run.Store));
        Assert.Equal(1, run.Ads!.Interstitials);
        Assert.Contains(run.Host.Logs, l => l.Text == "Somthing");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheVehicleIsGone_WhenTheCompleteOrFailPanelShows(bool complete)
    {
        using var run = new CityRun();
        var panel = complete ? run.Manager.CompletePanel! : run.Manager.FailPanel!;

        if (complete)
            run.Manager.CompleteGame();
        else
            run.Manager.FailGame();
        // Both endings wait 5 s. The car stays visible until then and is hidden as the panel
        // appears, so at 4.9 s neither has changed and at 5.1 s both have.
        run.Host.RunSeconds(4.9);
        Assert.True(run.Car.ActiveSelf);
        Assert.False(panel.ActiveSelf);
        run.Host.RunSeconds(0.2);

        Assert.True(panel.ActiveSelf);
        Assert.False(run.Car.ActiveSelf);
        Assert.False(run.Manager.assetloading!.ActiveSelf);
    }

    [Fact]
    public void TheCoinLabel_ShowsTheBalanceOfLevelStart_AndTheRewardAsTheCompletionPays()
    {
        using var run = new CityRun(money: 2300);
        Assert.Equal("2300", run.Manager.totalcoinscp!.Text);

        run.Manager.CompleteGame();
        // One frame is enough for the label to catch up, long before the complete panel opens.
        run.Host.RunFrames(1);

        Assert.Equal(3300, run.Money);
        Assert.Equal("3300", run.Manager.totalcoinscp!.Text);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(1.0)]
    [InlineData(2.9)]
    public void TheTraffic_IsReleased3sIn_EvenAfterAnEarlierCompletion(double completeAt)
    {
        using var run = new CityRun();
        // The list has one entry per level, so the level number picks the traffic under test.
        var traffic = run.Manager.uts_cars[run.Manager.LevelNo];
        Assert.Equal(CityLevelBuilder.TrafficRootName, traffic.Name);
        Assert.True(traffic.GetComponent<TrafficDensity>()!.CarsPerKilometre > 0);

        run.Host.RunSeconds(completeAt);
        run.Manager.CompleteGame();
        // Whatever completeAt is, the two waits add up to one frame short of 2.95 s, when traffic
        // must still be off. For 2.9 this leaves about 0.03 s. The next 0.1 s crosses the 3 s
        // mark, so a completion that cancelled or restarted the timer would be noticed.
        run.Host.RunSeconds(2.95 - completeAt - (1 / 60.0));
        Assert.False(traffic.ActiveSelf);
        run.Host.RunSeconds(0.1);

        Assert.True(traffic.ActiveSelf);
    }
}
