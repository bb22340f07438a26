/*
 * Checks how keys and a gamepad become the input of the player's car. Start builds the car in a
 * test run and runs one frame, after which a test sets keys or pad state, runs frames and reads
 * the car's input. Keys ramp over several frames whereas sticks and triggers act at once, so the
 * number of frames run is part of what is tested.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Input;
using Curbside.Platform.Physics;
using Curbside.Platform.Tests.Core;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Vehicles;

public class PlayerVehicleInputTests
{
    /// <summary>
    /// The extra build step runs in the same callback, after the car is complete. The caller owns
    /// the returned run and must dispose it.
    /// </summary>
    private static (TestRun Run, VehicleController Car) Start(Action<Engine>? alsoBuild = null)
    {
        var run = new TestRun();
        VehicleController car = null!;
        run.Start(e =>
        {
            var obj = new SceneObject(e, "car");
            obj.AddComponent<PhysicsBody>();
            obj.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, 4f);
            car = obj.AddComponent<VehicleController>();
            obj.AddComponent<PlayerVehicleInput>();
            alsoBuild?.Invoke(e);
        });
        run.Host.RunFrames(1);
        return (run, car);
    }

    [Fact]
    public void HeldKeys_RampIn_AndLettingGoCentresFaster()
    {
        var (run, car) = Start();
        // A deconstructed tuple cannot be declared with using, so this second declaration makes
        // sure the run is disposed.
        using var _ = run;
        run.Host.KeyDown(Key.D);
        run.Host.RunFrames(6);
        var early = car.Input.Steer;
        run.Host.RunFrames(30);
        Assert.InRange(early, 0.1f, 0.6f);
        Assert.Equal(1f, car.Input.Steer);

        run.Host.KeyUp(Key.D);
        run.Host.RunFrames(6);
        // The upper bound is 1 - 6/60 × 3 = 0.7, so in six frames the steering must fall by at
        // least 3 per second.
        Assert.InRange(car.Input.Steer, 0f, 1f - (6 / 60f * 3f));
        run.Host.RunFrames(10);
        Assert.Equal(0f, car.Input.Steer);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void APanelThatNavigatesByKeys_TakesThemFromTheCar_AnEscOnlyHudDoesNot(bool navigates, bool carSteers)
    {
        var (run, car) = Start(e =>
        {
            var canvas = new SceneObject(e, "canvas");
            canvas.AddComponent<Canvas>();
            var panel = canvas.Add<Panel>("panel", Placement.Fill());
            panel.GameObject.TakeKeys(navigate: navigates);
            panel.GameObject.Add<Button>("button", Placement.Center(200, 60));
        });
        using var _ = run;
        run.Engine.Input.SetGamepadConnected(0, true, "pad");
        // The key steers and the right trigger drives, so one run shows whether the panel takes
        // both devices from the car or neither.
        run.Engine.Input.SetGamepadAxes(0, new Vector2(0, 0), Vector2.Zero, 0f, 1f);
        run.Host.KeyDown(Key.RightArrow);
        run.Host.RunFrames(30);

        Assert.Equal(carSteers, car.Input.Steer > 0.5f);
        Assert.Equal(carSteers, car.Input.Drive > 0.5f);
    }

    [Fact]
    public void Gamepad_StickAndTriggers_DriveDirectly()
    {
        var (run, car) = Start();
        using var _ = run;
        run.Engine.Input.SetGamepadConnected(0, true, "pad");
        run.Engine.Input.SetGamepadAxes(0, new Vector2(-0.5f, 0), Vector2.Zero, 0.2f, 0.9f);
        run.Engine.Input.SetGamepadButton(0, GamepadButton.A, true);
        // A single frame is enough because pad values are not ramped.
        run.Host.RunFrames(1);

        Assert.Equal(-0.5f, car.Input.Steer, 2);
        // The drive is the right trigger less the left: 0.9 - 0.2 = 0.7.
        Assert.Equal(0.7f, car.Input.Drive, 2);
        Assert.True(car.Input.Handbrake);
    }

    [Theory]
    [InlineData(Key.Q, IndicatorState.Left)]
    [InlineData(Key.E, IndicatorState.Right)]
    [InlineData(Key.X, IndicatorState.Both)]
    public void IndicatorKeys_ToggleTheActiveVehiclesIndicators(Key key, IndicatorState state)
    {
        var (run, car) = Start();
        using var _ = run;
        // The car is already the active vehicle without being chosen, and the indicator keys
        // depend on that.
        Assert.Same(car, PlayerVehicles.Of(run.Engine).Active);

        run.Host.KeyDown(key);
        run.Host.RunFrames(1);
        // The key must be up for a frame, or the next KeyDown would not count as a new press and
        // the indicators would stay on.
        run.Host.KeyUp(key);
        run.Host.RunFrames(1);
        Assert.Equal(state, PlayerVehicles.Of(run.Engine).ActiveIndicators);

        run.Host.KeyDown(key);
        run.Host.RunFrames(1);
        Assert.Equal(IndicatorState.Off, car.Indicators);
    }
}
