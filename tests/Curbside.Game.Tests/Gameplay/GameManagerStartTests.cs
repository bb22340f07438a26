/*
 * Checks how GameManager prepares a parking level, from its creation through its start-up.
 * ParkingRun builds the scene from options, and run.Start stores the chosen level and vehicle
 * before the manager reads them, so stores, settings and sound have to be prepared before that
 * call. The tests then inspect the scene objects, the manager's fields and the error log. Bad or
 * missing input is expected to leave the level playable with one error line, while optional parts
 * may be absent without any.
 */
using System.Numerics;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Platform.Audio;
using Curbside.Platform.Core;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;
using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Tests.Gameplay;

public class GameManagerStartTests
{
    [Fact]
    public void Start_PlaysTheStoredLevelWithTheSelectedVehicle_OnItsStartPose_WithTheParkingSetUp()
    {
        using var run = new ParkingRun();
        var ads = run.AddAdManager();
        run.Store.SetInt("UserMoney", 1234);
        var settings = VehicleSettings.Of(run.Engine);
        // The preset, the override and the time scale below are set to values other than the
        // expected ones, so the test passes only if the start-up writes them.
        settings.BehaviourPreset = 0;
        settings.OverrideBehaviour = false;
        run.Engine.Time.TimeScale = 0.5;

        run.Start(level: 3, vehicle: 1);

        var s = run.Scene;
        var m = run.Manager;
        Assert.Equal(1, run.Host.TimeScale);
        Assert.Same(m, GameManager.Instance);
        Assert.Equal(3, settings.BehaviourPreset);
        Assert.True(settings.OverrideBehaviour);
        Assert.Equal(3, m.levelIndex);
        Assert.Equal(1, m.PlayerNo);
        // Collects the indexes of the active levels, which shows both that level 3 is on and that
        // the others are off.
        Assert.Equal([3], s.Levels.Select((l, i) => (l, i)).Where(x => x.l.ActiveSelf).Select(x => x.i));
        Assert.True(s.Vehicles[1].ActiveSelf);
        Assert.False(s.Vehicles[0].ActiveSelf);

        var controller = s.Vehicles[1].GetComponent<VehicleController>()!;
        Assert.True(controller.EngineRunning);
        Assert.True(controller.Enabled);
        Assert.Equal(s.StartPoints[3].Transform.Position, s.Vehicles[1].Transform.Position);
        // The dot product of two unit quaternions is 1 for equal rotations; 0.9999 allows a
        // difference of about 1.6 degrees, where an exact comparison could fail on rounding.
        Assert.True(Quaternion.Dot(s.StartPoints[3].Transform.Rotation, s.Vehicles[1].Transform.Rotation) > 0.9999f);

        Assert.Equal(3, m.currentAttempts);
        Assert.Equal("Attempts: 3", s.Attempts!.Text);
        Assert.True(s.NextBtn.ActiveSelf);
        Assert.True(s.NextBtn.GetComponent<Button>()!.Interactable);
        Assert.Equal(
            (0.6f, 500f, 3000f, 3000f, 1500f, 50f),
            (controller.FinalDriveRatio, controller.MaxEngineTorque, controller.MaxEngineTorqueAtRPM,
             controller.GearShiftUpRPM, controller.GearShiftDownRPM, controller.MaxSpeed));
        // The whole list is compared, so the order counts and an additional ad call would fail.
        Assert.Equal(["hide 2", "show 0", "show 1"], ads.Calls);
        Assert.Equal("1234", s.Coins.Text);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Creation_ResetsScales_CopiesTheEnvironmentOnce_AndRemovesOtherModesRulesFromEveryVehicle()
    {
        using var run = new ParkingRun();
        run.Start(level: 3, vehicle: 1);

        var s = run.Scene;
        Assert.Equal(Vector3.One, s.Vehicles[1].Transform.LocalScale);
        // Vehicle 0 was not selected, so it keeps the scale the scene gave it.
        Assert.Equal(new Vector3(1.5f), s.Vehicles[0].Transform.LocalScale);
        // On creation the store has not been read yet, so the scene's own level index (0) is the one reset.
        Assert.Equal(Vector3.One, s.StartPoints[0].Transform.LocalScale);
        Assert.Equal(new Vector3(2f), s.StartPoints[3].Transform.LocalScale);
        // The scene's own environment and one copy make two; a copy made twice would give three.
        Assert.Equal(2, run.Engine.Lifecycle.Objects.Count(o => o.Name == "Environment"));
        foreach (var vehicle in s.Vehicles)
        {
            // Checked on the unselected vehicle too, as the clean-up isn't limited to the one
            // being driven.
            Assert.Empty(vehicle.GetComponents<OtherModeRule>());
            Assert.NotNull(vehicle.GetComponent<playercullision>());
        }
    }

    /// <summary>
    /// Levels count from zero, so 19 is the last of 20 and 18 still has a next one.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(18, true)]
    [InlineData(0, true)]
    public void NextButton_IsHiddenAndDisabledOnlyOnTheLastLevel(int level, bool shown)
    {
        using var run = new ParkingRun();
        run.Start(level);

        Assert.Equal(shown, run.Scene.NextBtn.ActiveSelf);
        Assert.Equal(shown, run.Scene.NextBtn.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void AttemptsLabel_IsOptional_AndFollowsMaxAttempts()
    {
        using var withFive = new ParkingRun(new ParkingSceneOptions { MaxAttempts = 5 });
        withFive.Start();
        Assert.Equal("Attempts: 5", withFive.Scene.Attempts!.Text);

        // Without the label the attempts are still counted from the default of 3, and its absence
        // isn't reported as an error.
        using var noLabel = new ParkingRun(new ParkingSceneOptions { WithAttemptsLabel = false });
        noLabel.Start();
        Assert.Equal(3, noLabel.Manager.currentAttempts);
        Assert.Empty(noLabel.Errors);
    }

    [Fact]
    public void SecondManager_DestroysItsOwnObject_ButStillRunsItsStartUp()
    {
        using var run = new ParkingRun(new ParkingSceneOptions { SecondManager = true });
        run.Start(level: 4);

        var second = run.Scene.SecondManager!;
        Assert.Same(run.Manager, GameManager.Instance);
        Assert.False(second.GameObject.IsAlive);
        Assert.Equal(4, second.levelIndex);
        // The second manager's 5 attempts also reach the shared label, which shows that its
        // start-up ran after the first one's although its object is destroyed.
        Assert.Equal(5, second.currentAttempts);
        Assert.Equal("Attempts: 5", run.Scene.Attempts!.Text);
        run.RunSeconds(1);
        Assert.Null(run.Host.FindObject("GameManager2"));
        Assert.Same(run.Manager, GameManager.Instance);
    }

    /// <summary>
    /// 20 equals the number of levels and is the first index past the end. Values above go to 19
    /// and values below to 0.
    /// </summary>
    [Theory]
    [InlineData(25, 19)]
    [InlineData(20, 19)]
    [InlineData(-3, 0)]
    public void StoredLevelOutsideTheScene_PlaysTheNearestLevel_WithOneErrorLine_AndKeepsTheStoredValue(int stored, int played)
    {
        using var run = new ParkingRun();
        run.Start(level: stored);

        Assert.Equal(played, run.Manager.levelIndex);
        Assert.True(run.Scene.Levels[played].ActiveSelf);
        Assert.Equal(run.Scene.StartPoints[played].Transform.Position, run.Vehicle.Transform.Position);
        var error = Assert.Single(run.Errors);
        Assert.Equal($"GameManager: stored level {stored} (\"CurrentLevelGameplay\") is outside the 20 parking levels; playing level {played}.", error.Text);
        // The fallback applies to this run only; the store isn't corrected.
        Assert.Equal(stored, run.Store.GetInt(StoreKeys.ParkingCurrentLevel.Name));
    }

    [Fact]
    public void SelectedVehicleOutsideTheScene_DrivesVehicleZero_WithOneErrorLine()
    {
        using var run = new ParkingRun();
        // Unlike a level, a vehicle outside the range isn't moved to the nearest one: with two
        // vehicles, 5 gives vehicle 0 and not 1.
        run.Start(level: 2, vehicle: 5);

        Assert.Equal(0, run.Manager.PlayerNo);
        Assert.True(run.Scene.Vehicles[0].ActiveSelf);
        Assert.True(run.Scene.Vehicles[0].GetComponent<VehicleController>()!.Enabled);
        Assert.Equal(run.Scene.StartPoints[2].Transform.Position, run.Scene.Vehicles[0].Transform.Position);
        var error = Assert.Single(run.Errors);
        Assert.Equal("GameManager: selected vehicle 5 is outside the 2 vehicles of this scene; driving vehicle 0.", error.Text);
    }

    [Fact]
    public void Creation_StopsTheMenuMusic_WhenASoundControllerExists()
    {
        using var run = new ParkingRun();
        var holder = new SceneObject(run.Engine, "SoundController");
        // The holder has to outlive the scene change, or the music would be gone before the
        // manager could stop it.
        holder.MarkPersistent();
        var sound = holder.AddComponent<SoundController>();
        sound.BGMusic = holder.AddComponent<AudioSource>();
        sound.BGMusic.Clip = Synth.Tone("menu", 300, 1.0);
        sound.BGMusic.Loop = true;
        sound.musicOn = new SceneObject(run.Engine, "musicOn", holder);
        sound.musicOff = new SceneObject(run.Engine, "musicOff", holder);
        sound.soundOn = new SceneObject(run.Engine, "soundOn", holder);
        sound.soundOff = new SceneObject(run.Engine, "soundOff", holder);
        // Its first frame starts the music, as a menu visit does.
        run.Host.RunFrames(1);
        // Makes sure the music is really playing, so that the silence after the start is the
        // manager's doing.
        Assert.True(sound.BGMusic.IsPlaying);

        run.Start();

        Assert.False(sound.BGMusic.IsPlaying);
    }

    [Fact]
    public void Start_WithNoSoundControllerNoAdManagerAndNoAttemptsLabel_CompletesWithoutErrors()
    {
        using var run = new ParkingRun(new ParkingSceneOptions { WithAttemptsLabel = false });
        run.Start(level: 1);
        run.RunSeconds(1);

        // Confirms the premise that no sound controller is present, as Instance is static and not
        // tied to this run.
        Assert.Null(SoundController.Instance);
        // No money was stored in this run, and the label shows 0 for it.
        Assert.Equal("0", run.Scene.Coins.Text);
        Assert.True(run.Scene.Vehicles[0].GetComponent<VehicleController>()!.Enabled);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void MissingSceneReferences_AreNamedInOneErrorLine_AndOnlyTheirStepsAreSkipped()
    {
        using var run = new ParkingRun(new ParkingSceneOptions
        {
            Rewire = m =>
            {
                m.FailPanel = null;
                m.Nidle = null;
            },
        });
        run.Start();

        var error = Assert.Single(run.Errors);
        Assert.Equal("GameManager on 'GameManager': FailPanel, Nidle not set in the scene; the steps that use them are skipped.", error.Text);
        run.Manager.Gameon();
        // Failing the level has to work without its panel. By 5.1 s the wait panel is closed
        // again, so the missing step didn't stop the rest of the sequence, and no second error is
        // logged.
        run.Manager.FailGame();
        run.RunSeconds(5.1);
        Assert.False(run.Scene.AssetLoading.ActiveSelf);
        Assert.Single(run.Errors);
    }
}
