using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Input;
using Curbside.Platform.Rendering;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// The on-screen driving control of the chosen method (buttons, tilt, steering wheel or joystick),
/// drawn over the game and worked with the mouse or touches. It feeds the active player vehicle;
/// the keyboard and gamepads keep working beside it.
/// </summary>
public sealed class MobileControls : Component
{
    private const float WheelLockDegrees = 135f;
    private const float WheelReturnDegreesPerSecond = 540f;
    private const float TiltDeadZone = 0.06f;

    private static readonly Color s_padIdle = new(0.11f, 0.17f, 0.23f, 0.6f);
    private static readonly Color s_padHeld = new(1f, 0.62f, 0.11f, 0.85f);

    private readonly SceneObject?[] _groups = new SceneObject?[4];
    private readonly List<(Image Image, ControlKind Kind)> _pads = [];
    private Image? _wheel;
    private Image? _stickBase;
    private Image? _stickKnob;
    private Image? _tiltMarker;
    private int _wheelFinger = -1;
    private float _wheelAngle;
    private float _lastPointerAngle;
    private int _stickFinger = -1;
    private Vector2 _stick;
    private int _held;

    private enum ControlKind { Left, Right, Gas, Brake, Handbrake }

    /// <summary>What the control gives this frame; also written to the player's car.</summary>
    public OnScreenDriveInput Current { get; private set; }

    /// <summary>Wheel turn in degrees (for drawing and tests).</summary>
    public float WheelAngle => _wheelAngle;

    public Vector2 StickOffset => _stick;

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
        var method = VehicleSettings.Of(Engine).MobileInput;
        for (var i = 0; i < _groups.Length; i++)
            _groups[i]?.SetActive(i == (int)method);

        var input = Engine.Input;
        var dt = (float)Time.UnscaledDeltaTime;
        ReadPads(input);
        Current = method switch
        {
            MobileInputMethod.Tilt => WithPedals(input, TiltSteer(input), analog: true),
            MobileInputMethod.SteeringWheel => WithPedals(input, WheelSteer(input, dt), analog: true),
            MobileInputMethod.Joystick => Joystick(input),
            _ => Buttons(input),
        };

        if (PlayerVehicles.Of(Engine).Active?.GetComponent<PlayerVehicleInput>() is { } player)
            player.OnScreen = Current;
    }

    private OnScreenDriveInput Buttons(InputState input)
    {
        var steer = (Held(input, ControlKind.Right) ? 1f : 0f) - (Held(input, ControlKind.Left) ? 1f : 0f);
        return WithPedals(input, steer, analog: false);
    }

    private OnScreenDriveInput WithPedals(InputState input, float steer, bool analog)
    {
        var drive = (Held(input, ControlKind.Gas) ? 1f : 0f) - (Held(input, ControlKind.Brake) ? 1f : 0f);
        return new OnScreenDriveInput(drive, steer, Held(input, ControlKind.Handbrake), analog);
    }

    /// <summary>On the desktop, tilting follows the pointer across the window.</summary>
    private float TiltSteer(InputState input)
    {
        var width = Math.Max(1, Engine.Backend.ScreenWidth);
        var tilt = input.MousePresent ? Math.Clamp(((input.MousePosition.X / width) * 2f) - 1f, -1f, 1f) : 0f;
        var steer = MathF.Abs(tilt) < TiltDeadZone ? 0f : (tilt - (MathF.Sign(tilt) * TiltDeadZone)) / (1f - TiltDeadZone);
        if (_tiltMarker is not null)
            _tiltMarker.Rect.AnchoredPosition = new Vector2(steer * 150f, 0);
        return steer;
    }

    private float WheelSteer(InputState input, float dt)
    {
        var wheel = _wheel!;
        var centre = wheel.ScreenRect.Center;
        var touch = FindFinger(input, _wheelFinger);
        if (touch is null)
        {
            _wheelFinger = -1;
            foreach (var t in Touches(input))
            {
                if (t.Phase == TouchPhase.Began && wheel.ScreenRect.Contains(t.Position))
                {
                    _wheelFinger = t.FingerId;
                    _lastPointerAngle = AngleOf(t.Position - centre);
                }
            }
        }
        if (FindFinger(input, _wheelFinger) is { } held)
        {
            var angle = AngleOf(held.Position - centre);
            var delta = angle - _lastPointerAngle;
            if (delta > 180f)
                delta -= 360f;
            if (delta < -180f)
                delta += 360f;
            _lastPointerAngle = angle;
            _wheelAngle = Math.Clamp(_wheelAngle + delta, -WheelLockDegrees, WheelLockDegrees);
        }
        else
        {
            var back = WheelReturnDegreesPerSecond * dt;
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
        if (FindFinger(input, _stickFinger) is null)
        {
            _stickFinger = -1;
            foreach (var t in Touches(input))
            {
                if (t.Phase == TouchPhase.Began && rect.Contains(t.Position))
                    _stickFinger = t.FingerId;
            }
        }
        if (FindFinger(input, _stickFinger) is { } held && radius > 0)
        {
            var offset = (held.Position - rect.Center) / radius;
            _stick = offset.Length() > 1f ? Vector2.Normalize(offset) : offset;
        }
        else
        {
            _stick = Vector2.Zero;
        }
        _stickKnob!.Rect.AnchoredPosition = _stick * (stickBase.Rect.Size.X / 2f);
        return new OnScreenDriveInput(-_stick.Y, _stick.X, Held(input, ControlKind.Handbrake), Analog: true);
    }

    private bool Held(InputState input, ControlKind kind) => (_held & (1 << (int)kind)) != 0;

    /// <summary>Which pads a finger is on this frame; a held pad lights up.</summary>
    private void ReadPads(InputState input)
    {
        _held = 0;
        foreach (var (image, kind) in _pads)
        {
            var on = false;
            if (image.IsVisible)
            {
                foreach (var t in Touches(input))
                    on |= image.ScreenRect.Contains(t.Position);
            }
            if (on)
                _held |= 1 << (int)kind;
            image.Color = on ? s_padHeld : s_padIdle;
        }
    }

    private static IEnumerable<Touch> Touches(InputState input)
    {
        for (var i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
                yield return t;
        }
    }

    private static Touch? FindFinger(InputState input, int finger)
    {
        if (finger < 0)
            return null;
        foreach (var t in Touches(input))
        {
            if (t.FingerId == finger)
                return t;
        }
        return null;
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
        _tiltMarker = Element<Image>(track.GameObject, "TiltMarker");
        _tiltMarker.Rect.Anchor(0.5f, 0.5f, Vector2.Zero, new Vector2(26, 26));
        _tiltMarker.Color = Color.FromHex("#ff9f1c");
        _tiltMarker.CornerRadius = 13;
        _tiltMarker.RaycastTarget = false;
        track.RaycastTarget = false;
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
        _stickBase = Element<Image>(group, "StickBase");
        _stickBase.Rect.Anchor(0, 1, new Vector2(50, -40), new Vector2(220, 220));
        _stickBase.Color = new Color(0.11f, 0.17f, 0.23f, 0.55f);
        _stickBase.CornerRadius = 110;
        _stickKnob = Element<Image>(_stickBase.GameObject, "StickKnob");
        _stickKnob.Rect.Anchor(0.5f, 0.5f, Vector2.Zero, new Vector2(96, 96));
        _stickKnob.Color = Color.FromHex("#ff9f1c");
        _stickKnob.CornerRadius = 48;
        _stickKnob.RaycastTarget = false;
        Pad(group, "StickHandbrake", ControlKind.Handbrake, UiIcon.Handbrake, 1, new Vector2(-40, -40), new Vector2(130, 130));
        return group;
    }

    private void AddPedals(SceneObject group)
    {
        Pad(group, "Gas", ControlKind.Gas, UiIcon.ArrowUp, 1, new Vector2(-40, -40), new Vector2(130, 170));
        Pad(group, "Brake", ControlKind.Brake, UiIcon.ArrowDown, 1, new Vector2(-190, -40), new Vector2(130, 130));
        Pad(group, "Handbrake", ControlKind.Handbrake, UiIcon.Handbrake, 1, new Vector2(-190, -190), new Vector2(110, 100));
    }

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
        _pads.Add((back, kind));
    }

    private SceneObject Group(string name)
    {
        var group = new SceneObject(Engine, name, GameObject);
        group.AddComponent<UiRect>().Stretch();
        return group;
    }

    private T Element<T>(SceneObject parent, string name) where T : UiElement, new()
    {
        var obj = new SceneObject(Engine, name, parent);
        return obj.AddComponent<T>();
    }
}
