using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Input;
using Curbside.Platform.Rendering;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// The on-screen driving control of the chosen method (buttons, tilt, steering wheel or joystick),
/// drawn over the game and worked with the mouse or touches. It feeds the active player vehicle;
/// the keyboard and gamepads keep working beside it. It shows only while the mouse or touch drives
/// (<see cref="OnScreenPads.Auto"/>): driving by keys or a gamepad hides it and leaves the bottom
/// corners free, a press on the driving area shows it again.
/// </summary>
public sealed class MobileControls : Component
{
    /// <summary>
    /// Turn from centre to full steering; the angle is divided by this to give −1 to 1.
    /// </summary>
    private const float WheelLockDegrees = 135f;
    /// <summary>
    /// A released wheel comes back from full lock in a quarter of a second (135 / 540).
    /// </summary>
    private const float WheelReturnDegreesPerSecond = 540f;
    private const float TiltDeadZone = 0.06f;

    private static readonly Color s_padIdle = new(0.11f, 0.17f, 0.23f, 0.6f);
    private static readonly Color s_padHeld = new(1f, 0.62f, 0.11f, 0.85f);

    /// <summary>
    /// Indexed by the numeric value of MobileInputMethod, so the four methods must keep values from
    /// 0 to 3.
    /// </summary>
    private readonly SceneObject?[] _groups = new SceneObject?[4];
    /// <summary>
    /// Holds the pads of all groups together, so one kind such as Gas appears several times;
    /// visibility decides which count.
    /// </summary>
    private readonly List<(Image Image, ControlKind Kind)> _pads = [];
    private Image? _wheel;
    private Image? _stickBase;
    private Image? _stickKnob;
    private Image? _tiltMarker;
    /// <summary>
    /// Id of the finger turning the wheel, or −1 for none, which FindFinger answers with null.
    /// </summary>
    private int _wheelFinger = -1;
    private float _wheelAngle;
    private float _lastPointerAngle;
    private int _stickFinger = -1;
    private Vector2 _stick;
    /// <summary>
    /// One bit per ControlKind, rebuilt each frame: Gas (2) and Handbrake (4) together give 4 + 16
    /// = 20.
    /// </summary>
    private int _held;
    private VehicleSettings? _settings;
    private VehicleController? _playerCar;
    private PlayerVehicleInput? _playerInput;

    private enum ControlKind { Left, Right, Gas, Brake, Handbrake }

    /// <summary>What the control gives this frame; also written to the player's car.</summary>
    public OnScreenDriveInput Current { get; private set; }

    /// <summary>Wheel turn in degrees (for drawing and tests).</summary>
    public float WheelAngle => _wheelAngle;

    public Vector2 StickOffset => _stick;

    /// <summary>
    /// Must run before Update, because WheelSteer and Joystick use the images built here without a
    /// null check.
    /// </summary>
    protected internal override void Awake()
    {
        if (GameObject.GetComponent<Canvas>() is null)
            GameObject.AddComponent<Canvas>().SortOrder = 5;
        _groups[(int)MobileInputMethod.Buttons] = BuildButtons();
        _groups[(int)MobileInputMethod.Tilt] = BuildTilt();
        _groups[(int)MobileInputMethod.SteeringWheel] = BuildWheel();
        _groups[(int)MobileInputMethod.Joystick] = BuildJoystick();
    }

    protected internal override void Update()
    {
        var settings = _settings ??= VehicleSettings.Of(Engine);
        var input = Engine.Input;
        settings.PointerDrives = PointerDrives(settings, input);
        var method = settings.MobileInput;
        var shown = settings.PadsShown;
        for (var i = 0; i < _groups.Length; i++)
            _groups[i]?.SetActive(shown && i == (int)method);

        var dt = (float)Time.UnscaledDeltaTime;
        ReadPads(input);
        Current = !shown ? OnScreenDriveInput.None : method switch
        {
            MobileInputMethod.Tilt => WithPedals(TiltSteer(input), analog: true),
            MobileInputMethod.SteeringWheel => WithPedals(WheelSteer(input, dt), analog: true),
            MobileInputMethod.Joystick => Joystick(input),
            _ => WithPedals(Axis(ControlKind.Left, ControlKind.Right), analog: false),
        };

        if (PlayerInput() is { } player)
            player.OnScreen = Current;
    }

    /// <summary>
    /// Who drove last: a driving key or a gamepad hands the car to them, a finger or click coming down
    /// on the driving area (on no other part of the screens) hands it back to the pointer.
    /// </summary>
    private bool PointerDrives(VehicleSettings settings, InputState input)
    {
        if (KeysOrPadDrive(input))
            return false;
        if (settings.PointerDrives)
            return true;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.Phase == TouchPhase.Began && !Engine.Ui.IsPointerOverUi(t.Position))
                return true;
        }
        return false;
    }

    private bool KeysOrPadDrive(InputState input)
    {
        var keys = DriveBindings.Of(Engine);
        var actions = DriveBindings.Actions;
        for (var a = 0; a < actions.Count; a++)
        {
            if (keys.IsHeld(input, actions[a]))
                return true;
        }
        for (var p = 0; p < input.Gamepads.Count; p++)
        {
            if (input.Gamepads[p].InUse)
                return true;
        }
        return false;
    }

    /// <summary>The active car's player input, looked up again only when the active car changes.</summary>
    private PlayerVehicleInput? PlayerInput()
    {
        var car = PlayerVehicles.Of(Engine).Active;
        if (car != _playerCar)
        {
            _playerCar = car;
            _playerInput = car?.GetComponent<PlayerVehicleInput>();
        }
        // The cached component may have been destroyed while its car stayed active, so a dead one
        // counts as none.
        return _playerInput is { IsAlive: true } ? _playerInput : null;
    }

    /// <summary>
    /// Gas gives +1 and brake −1 on the first value; pressing both cancels out to 0.
    /// </summary>
    private OnScreenDriveInput WithPedals(float steer, bool analog) =>
        new(Axis(ControlKind.Brake, ControlKind.Gas), steer, Held(ControlKind.Handbrake), analog);

    private float Axis(ControlKind minus, ControlKind plus) => (Held(plus) ? 1f : 0f) - (Held(minus) ? 1f : 0f);

    /// <summary>On the desktop, tilting follows the pointer across the window.</summary>
    private float TiltSteer(InputState input)
    {
        // At least 1, so a window of zero width does not divide by zero.
        var width = Math.Max(1, Engine.Backend.ScreenWidth);
        // Maps the window's left edge to −1 and its right edge to 1, clamped for a pointer
        // outside; without a mouse the steering stays centred.
        var tilt = input.MousePresent ? Math.Clamp(((input.MousePosition.X / width) * 2f) - 1f, -1f, 1f) : 0f;
        // Subtracting the dead zone and rescaling makes steering start from 0 at its edge and
        // still reach 1: a tilt of 0.53 gives 0.47 / 0.94 = 0.5.
        var steer = MathF.Abs(tilt) < TiltDeadZone ? 0f : (tilt - (MathF.Sign(tilt) * TiltDeadZone)) / (1f - TiltDeadZone);
        // Full steering puts the marker 150 from the centre, just inside the track's half width of
        // 160.
        if (_tiltMarker is not null)
            _tiltMarker.Rect.AnchoredPosition = new Vector2(steer * 150f, 0);
        return steer;
    }

    private float WheelSteer(InputState input, float dt)
    {
        var wheel = _wheel!;
        var centre = wheel.ScreenRect.Center;
        var held = FindFinger(input, _wheelFinger);
        if (held is null)
        {
            // A new grab must begin inside the wheel's square area; a finger that slides in from
            // elsewhere does not take it.
            held = FindNewFinger(input, wheel.ScreenRect);
            _wheelFinger = held?.FingerId ?? -1;
            // Starting from the grab angle makes the first delta zero, so the wheel does not jump
            // to the finger.
            if (held is { } grabbed)
                _lastPointerAngle = AngleOf(grabbed.Position - centre);
        }
        if (held is { } finger)
        {
            var angle = AngleOf(finger.Position - centre);
            var delta = angle - _lastPointerAngle;
            // Takes the short way round where the angle wraps: from 170 to −170 the raw delta is
            // −340, which becomes +20.
            if (delta > 180f)
                delta -= 360f;
            if (delta < -180f)
                delta += 360f;
            _lastPointerAngle = angle;
            // Turning past the lock is dropped rather than stored, so the wheel answers at once
            // when the finger reverses.
            _wheelAngle = Math.Clamp(_wheelAngle + delta, -WheelLockDegrees, WheelLockDegrees);
        }
        else
        {
            var back = WheelReturnDegreesPerSecond * dt;
            // Snaps to zero when the remaining angle is less than this frame's step, so the wheel
            // does not swing past centre and jitter.
            _wheelAngle = MathF.Abs(_wheelAngle) <= back ? 0 : _wheelAngle - (MathF.Sign(_wheelAngle) * back);
        }
        wheel.Rotation = _wheelAngle;
        return _wheelAngle / WheelLockDegrees;
    }

    private OnScreenDriveInput Joystick(InputState input)
    {
        var stickBase = _stickBase!;
        var rect = stickBase.ScreenRect;
        var radius = rect.Width / 2f;
        // The finger already holding the stick wins over a new one, and may leave the base without
        // letting go.
        var held = FindFinger(input, _stickFinger) ?? FindNewFinger(input, rect);
        _stickFinger = held?.FingerId ?? -1;
        if (held is { } finger && radius > 0)
        {
            // Measured in radii, so the rim is length 1; beyond it only the direction is kept.
            var offset = (finger.Position - rect.Center) / radius;
            _stick = offset.Length() > 1f ? Vector2.Normalize(offset) : offset;
        }
        else
        {
            _stick = Vector2.Zero;
        }
        // Works in the base's layout size, not its size on screen: half deflection moves the knob
        // 55 of 110.
        _stickKnob!.Rect.AnchoredPosition = _stick * (stickBase.Rect.Size.X / 2f);
        // Screen y grows downwards, so it is negated to make pushing the stick up drive forward.
        return new OnScreenDriveInput(-_stick.Y, _stick.X, Held(ControlKind.Handbrake), Analog: true);
    }

    private bool Held(ControlKind kind) => (_held & (1 << (int)kind)) != 0;

    /// <summary>Which pads a finger is on this frame; a held pad lights up.</summary>
    private void ReadPads(InputState input)
    {
        _held = 0;
        // With no finger down nothing is held, and the pads' places on screen need not be worked out.
        var touched = input.TouchCount > 0;
        foreach (var (image, kind) in _pads)
        {
            // Any finger that is down counts, not only one that began here, so a thumb can slide
            // from gas to brake.
            var on = touched && image.IsVisible && AnyFingerIn(input, image.ScreenRect);
            if (on)
                _held |= 1 << (int)kind;
            image.Color = on ? s_padHeld : s_padIdle;
        }
    }

    // The finger loops below index the touches directly: this runs every frame and an iterator would allocate.
    private static bool IsDown(Touch t) => t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);

    /// <summary>
    /// Skips fingers that ended or were cancelled this frame, so a pad is released in the same
    /// frame as the finger.
    /// </summary>
    private static bool AnyFingerIn(InputState input, ScreenRect rect)
    {
        for (var i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (IsDown(t) && rect.Contains(t.Position))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Returns null once the finger is lifted, which makes the callers look for a new one.
    /// </summary>
    private static Touch? FindFinger(InputState input, int finger)
    {
        if (finger < 0)
            return null;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (IsDown(t) && t.FingerId == finger)
                return t;
        }
        return null;
    }

    /// <summary>The last finger that came down inside the rect this frame, if any.</summary>
    private static Touch? FindNewFinger(InputState input, ScreenRect rect)
    {
        Touch? found = null;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.Phase == TouchPhase.Began && rect.Contains(t.Position))
                found = t;
        }
        return found;
    }

    /// <summary>Clockwise angle on screen in degrees (y grows downwards).</summary>
    private static float AngleOf(Vector2 v) => MathF.Atan2(v.X, -v.Y) * 180f / MathF.PI;

    // Layout: 1280×720 reference pixels; steering on the left, pedals on the right.
    private SceneObject BuildButtons()
    {
        var group = Group("Buttons");
        Pad(group, "SteerLeft", ControlKind.Left, UiIcon.ArrowLeft, 0, new Vector2(40, -40), new Vector2(130, 130));
        Pad(group, "SteerRight", ControlKind.Right, UiIcon.ArrowRight, 0, new Vector2(190, -40), new Vector2(130, 130));
        AddPedals(group);
        return group;
    }

    private SceneObject BuildTilt()
    {
        var group = Group("Tilt");
        var track = Element<Image>(group, "TiltTrack");
        track.Rect.Anchor(0.5f, 1f, new Vector2(0, -136), new Vector2(320, 14));
        track.Color = new Color(1, 1, 1, 0.35f);
        track.CornerRadius = 7;
        track.RaycastTarget = false;
        _tiltMarker = Knob(track.GameObject, "TiltMarker", 26);
        AddPedals(group);
        return group;
    }

    private SceneObject BuildWheel()
    {
        var group = Group("SteeringWheel");
        _wheel = Element<Image>(group, "Wheel");
        _wheel.Rect.Anchor(0, 1, new Vector2(40, -30), new Vector2(230, 230));
        _wheel.Icon = UiIcon.SteeringWheel;
        _wheel.Color = new Color(1, 1, 1, 0.9f);
        AddPedals(group);
        return group;
    }

    private SceneObject BuildJoystick()
    {
        var group = Group("Joystick");
        // Not registered as a pad; Joystick tests its rectangle directly. The corner radius of 110
        // is half its size, which draws it round.
        _stickBase = Element<Image>(group, "StickBase");
        _stickBase.Rect.Anchor(0, 1, new Vector2(50, -40), new Vector2(220, 220));
        _stickBase.Color = new Color(0.11f, 0.17f, 0.23f, 0.55f);
        _stickBase.CornerRadius = 110;
        _stickKnob = Knob(_stickBase.GameObject, "StickKnob", 96);
        // The only pad here, since the stick's vertical axis already covers gas and brake.
        Pad(group, "StickHandbrake", ControlKind.Handbrake, UiIcon.Handbrake, 1, new Vector2(-40, -40), new Vector2(130, 130));
        return group;
    }

    private void AddPedals(SceneObject group)
    {
        // Offsets run inwards from the right edge: gas covers 40 to 170 and brake 190 to 320,
        // leaving a gap of 20, as does the handbrake above the brake.
        Pad(group, "Gas", ControlKind.Gas, UiIcon.ArrowUp, 1, new Vector2(-40, -40), new Vector2(130, 170));
        Pad(group, "Brake", ControlKind.Brake, UiIcon.ArrowDown, 1, new Vector2(-190, -40), new Vector2(130, 130));
        Pad(group, "Handbrake", ControlKind.Handbrake, UiIcon.Handbrake, 1, new Vector2(-190, -190), new Vector2(110, 100));
    }

    /// <summary>
    /// An anchorX of 0 hangs the pad from the left edge and 1 from the right, always at the bottom,
    /// so a negative y raises it.
    /// </summary>
    private void Pad(SceneObject group, string name, ControlKind kind, UiIcon icon, float anchorX, Vector2 position, Vector2 size)
    {
        var back = Element<Image>(group, name);
        back.Rect.Anchor(anchorX, 1, position, size);
        back.Color = s_padIdle;
        back.CornerRadius = 26;
        var glyph = Element<Image>(back.GameObject, name + "Icon");
        glyph.Rect.Stretch(22, 22, 22, 22);
        glyph.Icon = icon;
        glyph.RaycastTarget = false;
        // Registering the background is what makes the pad work: ReadPads tests its rectangle and
        // recolours it, while the icon is only drawn.
        _pads.Add((back, kind));
    }

    /// <summary>An amber disc centred in its parent that lets the pointer through to it.</summary>
    private Image Knob(SceneObject parent, string name, float diameter)
    {
        var knob = Element<Image>(parent, name);
        knob.Rect.Anchor(0.5f, 0.5f, Vector2.Zero, new Vector2(diameter, diameter));
        knob.Color = UiColors.Amber;
        knob.CornerRadius = diameter / 2f;
        knob.RaycastTarget = false;
        return knob;
    }

    /// <summary>
    /// Each group is a child object stretched over its parent, so switching it off hides a whole
    /// method and its pads anchor to the edges.
    /// </summary>
    private SceneObject Group(string name)
    {
        var group = new SceneObject(Engine, name, GameObject);
        // The pads move up out from under a bottom banner.
        group.AddComponent<UiRect>().Stretch().ClearOfBands = true;
        return group;
    }

    private T Element<T>(SceneObject parent, string name) where T : UiElement, new()
    {
        var obj = new SceneObject(Engine, name, parent);
        return obj.AddComponent<T>();
    }
}
