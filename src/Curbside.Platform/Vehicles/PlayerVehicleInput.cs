using Curbside.Platform.Core;
using Curbside.Platform.Input;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// The player's hands on a car: keyboard, gamepads and the on-screen control all drive at once,
/// the strongest wins. Keys and on-screen buttons ramp in and out instead of snapping, so a
/// tap gives a small correction and holding gives full lock. With the toggle settings on, a press
/// of the throttle or handbrake latches it until the next press (the brake also lets the throttle go).
/// </summary>
public sealed class PlayerVehicleInput : Component
{
    /// <summary>Per second: how fast held steering reaches full lock and how fast it centres when let go.</summary>
    public float SteerRate = 3f;
    public float SteerReturnRate = 5f;
    public float DriveRate = 3f;
    public float DriveReleaseRate = 6f;

    private VehicleController? _car;
    private float _steer;
    private float _drive;
    private readonly PedalLatch _throttle = new();
    private readonly PedalLatch _handbrake = new();

    /// <summary>Written every frame by the on-screen control while it is shown.</summary>
    public OnScreenDriveInput OnScreen { get; set; }

    protected internal override void Awake() => _car = GetComponent<VehicleController>();

    protected internal override void OnEnable()
    {
        if (_car is not null)
            PlayerVehicles.Of(Engine).Register(_car);
    }

    protected internal override void OnDisable()
    {
        if (_car is not null)
            PlayerVehicles.Of(Engine).Unregister(_car);
    }

    protected internal override void Update()
    {
        if (_car is null)
            return;
        var input = Engine.Input;
        var dt = (float)Time.DeltaTime;
        // A panel that navigates by keys owns the keyboard and the pads; the car does not drive on them.
        var free = !Engine.Ui.KeysTaken;

        var keys = DriveBindings.Of(Engine);
        var keySteer = free ? Axis(keys, input, DriveAction.SteerRight) - Axis(keys, input, DriveAction.SteerLeft) : 0f;
        var keyDrive = free ? Axis(keys, input, DriveAction.Accelerate) - Axis(keys, input, DriveAction.Brake) : 0f;
        var handbrake = free && keys.IsHeld(input, DriveAction.Handbrake);
        var onScreen = OnScreen;
        if (!onScreen.Analog)
        {
            keySteer = Strongest(keySteer, onScreen.Steer);
            keyDrive = Strongest(keyDrive, onScreen.Drive);
        }
        _steer = Ramp(_steer, keySteer, SteerRate, SteerReturnRate, dt);
        _drive = Ramp(_drive, keyDrive, DriveRate, DriveReleaseRate, dt);

        float padSteer = 0, padDrive = 0;
        for (var p = 0; p < input.Gamepads.Count; p++)
        {
            var pad = input.Gamepads[p];
            if (!pad.IsConnected || !free)
                continue;
            padSteer = Strongest(padSteer, pad.LeftStick.X);
            padDrive = Strongest(padDrive, pad.RightTrigger - pad.LeftTrigger);
            if (pad.GetButton(GamepadButton.DPadLeft))
                padSteer = -1;
            if (pad.GetButton(GamepadButton.DPadRight))
                padSteer = 1;
            handbrake |= pad.GetButton(GamepadButton.A) || pad.GetButton(GamepadButton.RightBumper);
            ReadPadLights(pad);
        }

        var steer = Strongest(_steer, padSteer);
        var drive = Strongest(_drive, padDrive);
        if (onScreen.Analog)
        {
            steer = Strongest(steer, onScreen.Steer);
            drive = Strongest(drive, onScreen.Drive);
        }
        (drive, handbrake) = Latch(drive, handbrake || onScreen.Handbrake, free);
        _car.Input = new VehicleInput(drive, steer, handbrake);

        ReadLights(keys, input);
    }

    /// <summary>
    /// The hold-to-toggle settings, for every source at once: a latched throttle drives at full
    /// pedal until pressed again or braked; a latched handbrake stays on until pressed again.
    /// Both let go when a panel takes the keys, so the car never drives off on its own after a pause.
    /// </summary>
    private (float Drive, bool Handbrake) Latch(float drive, bool handbrake, bool free)
    {
        var settings = VehicleSettings.Of(Engine);
        var throttlePressed = drive > PressedPedal;
        if (!free || drive < -PressedPedal)
            _throttle.Release(throttlePressed);
        if (!free)
            _handbrake.Release(handbrake);
        if (settings.ToggleThrottle && _throttle.Read(throttlePressed, toggles: true))
            drive = 1f;
        else if (settings.ToggleThrottle && drive > 0)
            drive = 0f;
        return (drive, _handbrake.Read(handbrake, settings.ToggleHandbrake));
    }

    /// <summary>How far a pedal or trigger must go to count as a press.</summary>
    private const float PressedPedal = 0.5f;

    private void ReadLights(DriveBindings keys, InputState input)
    {
        var car = _car!;
        if (keys.WentDown(input, DriveAction.IndicatorLeft))
            Toggle(IndicatorState.Left);
        if (keys.WentDown(input, DriveAction.IndicatorRight))
            Toggle(IndicatorState.Right);
        if (keys.WentDown(input, DriveAction.Hazards))
            Toggle(IndicatorState.Both);
        if (keys.WentDown(input, DriveAction.Headlights))
            car.HeadlightsOn = !car.HeadlightsOn;
        car.Horn = keys.IsHeld(input, DriveAction.Horn) || PadHorn(input);
    }

    private void ReadPadLights(GamepadState pad)
    {
        if (pad.GetButtonDown(GamepadButton.LeftBumper))
            Toggle(IndicatorState.Left);
        if (pad.GetButtonDown(GamepadButton.X))
            Toggle(IndicatorState.Right);
        if (pad.GetButtonDown(GamepadButton.Back))
            Toggle(IndicatorState.Both);
        if (pad.GetButtonDown(GamepadButton.Y))
            _car!.HeadlightsOn = !_car.HeadlightsOn;
    }

    /// <summary>Pressing an indicator again switches it off.</summary>
    private void Toggle(IndicatorState state) =>
        _car!.Indicators = _car.Indicators == state ? IndicatorState.Off : state;

    private static bool PadHorn(InputState input)
    {
        for (var p = 0; p < input.Gamepads.Count; p++)
        {
            var pad = input.Gamepads[p];
            if (pad.IsConnected && pad.GetButton(GamepadButton.LeftStick))
                return true;
        }
        return false;
    }

    private static float Axis(DriveBindings keys, InputState input, DriveAction action) => keys.IsHeld(input, action) ? 1f : 0f;

    private static float Strongest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    /// <summary>Moves towards the target: at the hold rate while pushing, faster when letting go or reversing.</summary>
    internal static float Ramp(float current, float target, float rate, float returnRate, float dt)
    {
        var releasing = MathF.Abs(target) < MathF.Abs(current) || MathF.Sign(target) != MathF.Sign(current);
        var step = (releasing ? returnRate : rate) * dt;
        return current < target ? Math.Min(current + step, target) : Math.Max(current - step, target);
    }
}
