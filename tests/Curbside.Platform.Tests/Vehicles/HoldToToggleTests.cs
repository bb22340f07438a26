/*
 * Checks the settings that turn a held throttle or handbrake into one that latches on a press.
 * Drive builds a car with player input in a test run, writes the settings while the scene is being
 * built, and offers taps from keyboard and pad. The tests then read the input that reached the
 * vehicle controller. A latch must end on the next press, and also when the driver brakes or a
 * panel takes the keys.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Input;
using Curbside.Platform.Physics;
using Curbside.Platform.Tests.Core;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Vehicles;

public class HoldToToggleTests
{
    private sealed class Drive : IDisposable
    {
        public Drive(bool toggleThrottle, bool toggleHandbrake)
        {
            // Run already exists here because property initialisers run before the constructor
            // body. Car is filled in by this callback, so it can be read only once the scene has
            // been built.
            Run.Start(e =>
            {
                var obj = new SceneObject(e, "car");
                obj.AddComponent<PhysicsBody>();
                obj.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, 4f);
                Car = obj.AddComponent<VehicleController>();
                obj.AddComponent<PlayerVehicleInput>();
                var settings = VehicleSettings.Of(e);
                settings.ToggleThrottle = toggleThrottle;
                settings.ToggleHandbrake = toggleHandbrake;
            });
            Run.Host.RunFrames(1);
            Run.Engine.Input.SetGamepadConnected(0, true, "pad");
        }

        public TestRun Run { get; } = new();

        public VehicleController Car { get; private set; } = null!;

        /// <summary>
        /// Thirty frames each way give a gradual pedal time to settle, since the tests compare the
        /// drive with exactly 1 and 0.
        /// </summary>
        public void Tap(Key key)
        {
            Run.Host.KeyDown(key);
            Run.Host.RunFrames(30);
            Run.Host.KeyUp(key);
            Run.Host.RunFrames(30);
        }

        /// <summary>
        /// The handbrake is on or off with nothing to ramp, so two frames each way are enough.
        /// </summary>
        public void TapPad(GamepadButton button)
        {
            Run.Engine.Input.SetGamepadButton(0, button, true);
            Run.Host.RunFrames(2);
            Run.Engine.Input.SetGamepadButton(0, button, false);
            Run.Host.RunFrames(2);
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void AToggledThrottle_DrivesOnAfterTheKeyIsLetGo_UntilPressedAgainOrBraked()
    {
        using var drive = new Drive(toggleThrottle: true, toggleHandbrake: false);
        drive.Tap(Key.UpArrow);
        Assert.Equal(1f, drive.Car.Input.Drive);
        drive.Tap(Key.UpArrow);
        Assert.Equal(0f, drive.Car.Input.Drive);

        // The second tap released the throttle, so this third one latches it again to give the
        // brake something to cancel.
        drive.Tap(Key.UpArrow);
        drive.Run.Host.KeyDown(Key.DownArrow);
        drive.Run.Host.RunFrames(30);
        Assert.True(drive.Car.Input.Drive < 0, "the brake brakes");
        drive.Run.Host.KeyUp(Key.DownArrow);
        drive.Run.Host.RunFrames(30);
        // Zero after the brake is let go shows that the latch was dropped. Had the brake only
        // overridden it, the drive would climb back to 1.
        Assert.Equal(0f, drive.Car.Input.Drive);
    }

    [Fact]
    public void WithoutTheSetting_ThePedalsAreHeld()
    {
        using var drive = new Drive(toggleThrottle: false, toggleHandbrake: false);
        drive.Tap(Key.UpArrow);
        Assert.Equal(0f, drive.Car.Input.Drive);
        drive.TapPad(GamepadButton.A);
        Assert.False(drive.Car.Input.Handbrake);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AToggledHandbrake_StaysOnUntilTheNextPress_FromKeysOrPad(bool pad)
    {
        using var drive = new Drive(toggleThrottle: false, toggleHandbrake: true);
        // Both sources go through the same two taps, on and then off, so one set of checks covers
        // them.
        Action tap = pad ? () => drive.TapPad(GamepadButton.A) : () => drive.Tap(Key.Space);
        tap();
        Assert.True(drive.Car.Input.Handbrake);
        tap();
        Assert.False(drive.Car.Input.Handbrake);
    }

    [Fact]
    public void APanelTakingTheKeys_LetsTheLatchedPedalsGo()
    {
        using var drive = new Drive(toggleThrottle: true, toggleHandbrake: true);
        drive.Tap(Key.UpArrow);
        drive.Tap(Key.Space);
        var canvas = new SceneObject(drive.Run.Engine, "canvas");
        canvas.AddComponent<Canvas>();
        var panel = canvas.Add<Panel>("pause", Placement.Fill());
        panel.GameObject.TakeKeys();
        panel.GameObject.Add<Button>("resume", Placement.Center(200, 60));
        drive.Run.Host.RunFrames(2);
        // The panel is hidden again before the check. A latch that was merely blocked while the
        // panel was open would come back now and fail the comparison.
        panel.GameObject.SetActive(false);
        drive.Run.Host.RunFrames(2);

        Assert.Equal((0f, false), (drive.Car.Input.Drive, drive.Car.Input.Handbrake));
    }
}
