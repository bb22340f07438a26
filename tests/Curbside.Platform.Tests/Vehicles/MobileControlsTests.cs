/*
 * Runs the on-screen driving controls against one car in a headless host and checks what pointer
 * presses, drags, keys and a gamepad make of them. Each test builds its own Rig, which sets up the
 * scene, picks an input method and runs two frames. The Rig's pointer helpers then change the
 * input and run frames, because the controls' state is read only after the host has stepped. The
 * results are read from the controls, from the player input they feed, or from the car itself.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Input;
using Curbside.Platform.Physics;
using Curbside.Platform.Tests.Core;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Vehicles;

public class MobileControlsTests
{
    /// <summary>
    /// The callback passed to Start fills in Car, Player and Controls, which is why they begin as
    /// null!; read them only once the constructor has returned.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        private readonly TestRun _run = new();

        public Rig(MobileInputMethod method)
        {
            _run.Start(e =>
            {
                // A button elsewhere on screen: pressing it is not driving.
                var hud = new SceneObject(e, "Hud");
                hud.AddComponent<Canvas>();
                hud.Add<Button>("PauseButton", Placement.At(Anchor.TopRight, 80, 64));
                var car = new SceneObject(e, "car");
                car.AddComponent<PhysicsBody>();
                car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, 4f);
                Car = car.AddComponent<VehicleController>();
                Player = car.AddComponent<PlayerVehicleInput>();
                Controls = new SceneObject(e, "MobileControls").AddComponent<MobileControls>();
            });
            // Chosen before the two frames below, so those frames already run with this method and
            // a test can ask for pad positions straight away.
            VehicleSettings.Of(_run.Engine).MobileInput = method;
            _run.Host.RunFrames(2);
        }

        public VehicleController Car { get; private set; } = null!;

        public PlayerVehicleInput Player { get; private set; } = null!;

        public MobileControls Controls { get; private set; } = null!;

        public HeadlessHost Host => _run.Host;

        public VehicleSettings Settings => VehicleSettings.Of(_run.Engine);

        /// <summary>The groups of pads on screen now.</summary>
        public IEnumerable<string> Shown => Controls.GameObject.Children.Where(c => c.ActiveSelf).Select(c => c.Name);

        /// <summary>
        /// The middle of the named object's Image in screen pixels. A wrong name, or an object
        /// without an Image, ends the test with a null reference.
        /// </summary>
        public Vector2 CentreOf(string name) => _run.Host.FindObject(name)!.GetComponent<Image>()!.ScreenRect.Center;

        /// <summary>
        /// Leaves the pointer down after the frames have run, so a test can drag with Move; only
        /// Release lifts it.
        /// </summary>
        public void Hold(Vector2 at, int frames = 1)
        {
            _run.Host.PointerDown(at.X, at.Y);
            _run.Host.RunFrames(frames);
        }

        public void Move(Vector2 to, int frames = 1)
        {
            _run.Host.PointerMove(to.X, to.Y);
            _run.Host.RunFrames(frames);
        }

        public void Release(int frames = 1)
        {
            _run.Host.PointerUp();
            _run.Host.RunFrames(frames);
        }

        public void Dispose() => _run.Dispose();
    }

    [Theory]
    [InlineData(MobileInputMethod.Buttons, "SteerRight", 0f, 1f)]
    [InlineData(MobileInputMethod.Buttons, "SteerLeft", 0f, -1f)]
    [InlineData(MobileInputMethod.Buttons, "Gas", 1f, 0f)]
    [InlineData(MobileInputMethod.SteeringWheel, "Brake", -1f, 0f)]
    [InlineData(MobileInputMethod.Joystick, "StickHandbrake", 0f, 0f)]
    public void HoldingAPad_DrivesTheActiveCar(MobileInputMethod method, string pad, float drive, float steer)
    {
        using var rig = new Rig(method);
        // Thirty frames give the ramped steering time to reach the full value that is checked on
        // the car below.
        rig.Hold(rig.CentreOf(pad), 30);

        Assert.Equal(drive, rig.Controls.Current.Drive);
        Assert.Equal(steer, rig.Controls.Current.Steer);
        // Only the pad name StickHandbrake ends this way, so that row expects the handbrake on and
        // the others expect it off.
        Assert.Equal(pad.EndsWith("Handbrake", StringComparison.Ordinal), rig.Controls.Current.Handbrake);
        Assert.Equal(rig.Controls.Current, rig.Player.OnScreen);
        // Digital pads ramp in through the player's input, they never snap.
        if (steer != 0)
            Assert.Equal(steer, rig.Car.Input.Steer, 2);

        rig.Release();
        // Drive, steer and handbrake must be back at rest. Analog is copied from the current
        // value, so the comparison leaves it out.
        Assert.Equal(OnScreenDriveInput.None with { Analog = rig.Controls.Current.Analog }, rig.Controls.Current);
    }

    [Fact]
    public void OnlyTheChosenMethodIsShown()
    {
        using var rig = new Rig(MobileInputMethod.Joystick);
        var root = rig.Controls.GameObject;
        Assert.Equal(["Joystick"], root.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
    }

    [Fact]
    public void Joystick_DraggedUpAndRight_AcceleratesAndSteers_AndCentresOnRelease()
    {
        using var rig = new Rig(MobileInputMethod.Joystick);
        var centre = rig.CentreOf("StickBase");
        rig.Hold(centre);
        // Screen y grows downwards, so -400 is up. The drag is about 404 pixels long, far more
        // than the stick allows; cut to length one it is roughly (0.15, 0.99), which fits the
        // steer range and the drive limit below.
        rig.Move(centre + new Vector2(60, -400));

        var input = rig.Controls.Current;
        Assert.True(input.Drive > 0.9f);
        Assert.InRange(input.Steer, 0.05f, 0.3f);
        Assert.True(rig.Controls.StickOffset.Length() <= 1.0001f);

        rig.Release();
        Assert.Equal(Vector2.Zero, rig.Controls.StickOffset);
    }

    [Fact]
    public void SteeringWheel_TurnsWithTheDrag_AndSpringsBack()
    {
        using var rig = new Rig(MobileInputMethod.SteeringWheel);
        var centre = rig.CentreOf("Wheel");
        // Grabs the wheel straight above its hub; the move to the right of the hub is then a
        // quarter turn clockwise, hence 90 degrees.
        rig.Hold(centre + new Vector2(0, -90));
        rig.Move(centre + new Vector2(90, 0));

        Assert.Equal(90f, rig.Controls.WheelAngle, 1);
        // Full steer comes at 135 degrees, so 90 gives 90 / 135, about 0.67.
        Assert.Equal(90f / 135f, rig.Controls.Current.Steer, 2);

        rig.Release(60);
        Assert.Equal(0f, rig.Controls.WheelAngle);
    }

    [Theory]
    [InlineData(1280f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(640f, 0f)]
    public void Tilt_FollowsThePointerAcrossTheWindow(float x, float steer)
    {
        using var rig = new Rig(MobileInputMethod.Tilt);
        // No press is needed, as the pointer's place alone steers: 640 is the middle of the 1280
        // pixel width and gives 0, and the edges give -1 and 1.
        rig.Move(new Vector2(x, 300));
        Assert.Equal(steer, rig.Controls.Current.Steer, 2);
    }

    /// <summary>
    /// The ways of driving without the pads that Use can press and let go.
    /// </summary>
    public enum Hand { DriveKey, Handbrake, Trigger, Stick, PadButton }

    /// <summary>Keys or a gamepad driving hide the pads and their input; a press on the driving area brings them back, and a press there on a pad's place drives at once.</summary>
    [Theory]
    [InlineData(Hand.DriveKey)]
    [InlineData(Hand.Handbrake)]
    [InlineData(Hand.Trigger)]
    [InlineData(Hand.Stick)]
    [InlineData(Hand.PadButton)]
    public void Auto_KeysOrAPadHideThePads_AndAPressOnTheDrivingAreaShowsThem(Hand hand)
    {
        using var rig = new Rig(MobileInputMethod.Buttons);
        // Read while the pads are still showing, because the later press must land where the gas
        // pad was.
        var gas = rig.CentreOf("Gas");
        Assert.Equal(["Buttons"], rig.Shown);

        Use(rig.Host, hand, true);
        rig.Host.RunFrames(1);
        // Let go again before the check, so the pads have to stay hidden after the key or gamepad
        // is at rest.
        Use(rig.Host, hand, false);
        rig.Host.RunFrames(1);
        Assert.Empty(rig.Shown);
        Assert.Equal(OnScreenDriveInput.None, rig.Controls.Current);

        rig.Hold(gas, 2);
        Assert.Equal(["Buttons"], rig.Shown);
        Assert.Equal(1f, rig.Controls.Current.Drive);
        rig.Release();
    }

    [Fact]
    public void Auto_HiddenPads_StayHidden_WhenTheMouseOnlyMovesOrPressesAButton_AndTiltStopsSteering()
    {
        // Tilt steers from a moving pointer without a press, so it shows best that hidden controls
        // give no input, even with the pointer at the right edge.
        using var rig = new Rig(MobileInputMethod.Tilt);
        rig.Host.KeyDown(Key.W);
        rig.Host.RunFrames(1);
        rig.Host.KeyUp(Key.W);
        rig.Move(new Vector2(1280, 300), 2);
        Assert.Empty(rig.Shown);
        Assert.Equal(OnScreenDriveInput.None, rig.Controls.Current);

        // The button is pressed by name and then with the pointer at its centre; neither counts as
        // a press on the driving area.
        Assert.True(rig.Host.Press("PauseButton"));
        rig.Hold(rig.Host.FindObject("PauseButton")!.GetComponent<Button>()!.ScreenRect.Center);
        rig.Release();
        Assert.Empty(rig.Shown);

        // The middle of the window is clear of the button, so this press does bring the controls
        // back.
        rig.Hold(new Vector2(640, 360));
        Assert.Equal(["Tilt"], rig.Shown);
    }

    [Fact]
    public void Off_NeverShowsThePads_NorDrivesFromThem()
    {
        using var rig = new Rig(MobileInputMethod.Buttons);
        rig.Settings.Pads = OnScreenPads.Off;
        // The pads were on for the Rig's two frames, so the gas pad already has a place; no frame
        // has run since they were turned off.
        var gas = rig.CentreOf("Gas");
        rig.Hold(gas, 10);

        Assert.Empty(rig.Shown);
        Assert.Equal(OnScreenDriveInput.None, rig.Controls.Current);
        Assert.Equal(0f, rig.Car.Input.Drive);
    }

    /// <summary>
    /// Presses or lets go of one control. The gamepad is connected for the key cases too, so they
    /// run with an idle one present.
    /// </summary>
    private static void Use(HeadlessHost host, Hand hand, bool on)
    {
        var input = host.Engine.Input;
        input.SetGamepadConnected(0, true, "pad");
        switch (hand)
        {
            // The guarded case has to stand before the plain one for the same key, which handles
            // letting go; the other way round would not compile.
            case Hand.DriveKey when on:
                host.KeyDown(Key.UpArrow);
                break;
            case Hand.DriveKey:
                host.KeyUp(Key.UpArrow);
                break;
            case Hand.Handbrake when on:
                host.KeyDown(Key.Space);
                break;
            case Hand.Handbrake:
                host.KeyUp(Key.Space);
                break;
            case Hand.Trigger:
                input.SetGamepadAxes(0, Vector2.Zero, Vector2.Zero, 0f, on ? 1f : 0f);
                break;
            case Hand.Stick:
                input.SetGamepadAxes(0, new Vector2(on ? -0.8f : 0f, 0), Vector2.Zero, 0f, 0f);
                break;
            case Hand.PadButton:
                input.SetGamepadButton(0, GamepadButton.A, on);
                break;
        }
    }
}
