using System.Numerics;
using System.Text;
using Curbside.Platform.Core;

namespace Curbside.Platform.Input;

/// <summary>
/// What the player is doing this frame: keys, mouse, fingers, gamepads and typed text. The
/// window (or a test) feeds it before the frame with the Set/Add calls; the engine clears the
/// this-frame edges and deltas when the frame ends. Screen positions are pixels from the
/// top-left corner.
/// </summary>
public sealed class InputState
{
    public const int MaxGamepads = 4;

    /// <summary>Mouse axes are pixels of movement times this, as classic engines report them.</summary>
    public const float MouseAxisScale = 0.1f;

    /// <summary>One wheel notch reads as this much on the "Mouse ScrollWheel" axis.</summary>
    public const float ScrollAxisPerNotch = 0.1f;

    /// <summary>Stick movement below this reads as centred on the movement axes.</summary>
    public const float StickDeadZone = 0.19f;

    private readonly PressTracker<Key> _keys = new();
    private readonly HashSet<Key> _repeats = [];
    private readonly PressTracker<int> _mouseButtons = new();
    private readonly TouchTracker _touches = new();
    private readonly GamepadState[] _gamepads;
    private readonly GamepadState _noGamepad = new(-1);
    private readonly StringBuilder _text = new();
    private readonly HashSet<string> _reportedMistakes = [];
    private Vector2 _mouseAtFrameStart;
    private float _scroll;
    private string? _inputString;

    public InputState(Log? log = null)
    {
        Log = log;
        _gamepads = new GamepadState[MaxGamepads];
        for (var i = 0; i < MaxGamepads; i++)
            _gamepads[i] = new GamepadState(i);
    }

    // Keys.
    public bool GetKey(Key key) => _keys.IsHeld(key);

    public bool GetKeyDown(Key key) => _keys.WentDown(key);

    public bool GetKeyUp(Key key) => _keys.WentUp(key);

    /// <summary>The system repeated a held key this frame (for text editing).</summary>
    public bool GetKeyRepeat(Key key) => _repeats.Contains(key);

    public bool AnyKey => _keys.AnyHeld || _mouseButtons.AnyHeld;

    public bool AnyKeyDown => _keys.AnyDown || _mouseButtons.AnyDown;

    // Mouse: 0 primary, 1 secondary, 2 middle.
    public Vector2 MousePosition { get; private set; }

    /// <summary>False until the window has reported a mouse position at least once.</summary>
    public bool MousePresent { get; private set; }

    public Vector2 MouseDelta => MousePosition - _mouseAtFrameStart;

    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public float ScrollDelta => _scroll;

    public bool GetMouseButton(int button) => _mouseButtons.IsHeld(button);

    public bool GetMouseButtonDown(int button) => _mouseButtons.WentDown(button);

    public bool GetMouseButtonUp(int button) => _mouseButtons.WentUp(button);

    // Typed text this frame, printable characters in order.
    public string InputString => _inputString ??= _text.ToString();

    // Touches: real fingers, or the mouse's primary button as finger 0 when there are none.
    public int TouchCount => _touches.Count > 0 ? _touches.Count : MouseTouch() is null ? 0 : 1;

    public Touch GetTouch(int index)
    {
        if (_touches.Count > 0)
            return _touches[index];
        if (index == 0 && MouseTouch() is { } mouse)
            return mouse;
        throw new ArgumentOutOfRangeException(nameof(index), index, "No touch with this index this frame; check TouchCount first.");
    }

    public IReadOnlyList<GamepadState> Gamepads => _gamepads;

    /// <summary>The pad in a slot; any other number reads as a disconnected pad.</summary>
    public GamepadState GetGamepad(int index)
    {
        if ((uint)index < MaxGamepads)
            return _gamepads[index];
        ReportOnce($"gamepad {index}", $"Input: there is no gamepad slot {index} (slots are 0 to {MaxGamepads - 1}); it reads as disconnected.");
        return _noGamepad;
    }

    /// <summary>
    /// A named axis: "Horizontal" and "Vertical" (WASD, arrows, or the first pad's left stick;
    /// raw −1..1), "Mouse X" and "Mouse Y" (movement this frame, Y up), "Mouse ScrollWheel".
    /// An unknown name is logged once and reads 0.
    /// </summary>
    public float GetAxis(string axisName)
    {
        switch (axisName)
        {
            case "Horizontal":
                return KeysOrStick(Key.D, Key.RightArrow, Key.A, Key.LeftArrow, static pad => pad.LeftStick.X);
            case "Vertical":
                return KeysOrStick(Key.W, Key.UpArrow, Key.S, Key.DownArrow, static pad => pad.LeftStick.Y);
            case "Mouse X":
                return MouseDelta.X * MouseAxisScale;
            case "Mouse Y":
                return -MouseDelta.Y * MouseAxisScale;
            case "Mouse ScrollWheel":
                return _scroll * ScrollAxisPerNotch;
            default:
                ReportOnce($"axis {axisName}", $"Input: unknown axis '{axisName}'; it reads 0.");
                return 0f;
        }
    }

    public float GetAxisRaw(string axisName) => GetAxis(axisName);

    // Feeding, for the window backend and for tests.
    public void SetKey(Key key, bool pressed)
    {
        if (key != Key.None)
            _keys.Set(key, pressed);
    }

    public void AddKeyRepeat(Key key) => _repeats.Add(key);

    public void SetMousePosition(Vector2 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y))
            return;
        if (!MousePresent)
        {
            // The first report is where the mouse is, not a movement.
            MousePresent = true;
            _mouseAtFrameStart = position;
        }
        MousePosition = position;
    }

    public void SetMouseButton(int button, bool pressed)
    {
        if (button >= 0)
            _mouseButtons.Set(button, pressed);
    }

    public void AddScroll(float notches)
    {
        if (float.IsFinite(notches))
            _scroll += notches;
    }

    public void AddText(string text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        _text.Append(text);
        _inputString = null;
    }

    /// <summary>The fingers that are down now; call once per frame on a device with touch.</summary>
    public void SetTouches(IReadOnlyList<TouchPoint> points) => _touches.Set(points);

    public void CancelTouches() => _touches.CancelAll();

    public void SetGamepadConnected(int index, bool connected, string? name = null)
    {
        if (PadForFeeding(index) is { } pad)
            pad.SetConnected(connected, name);
    }

    public void SetGamepadAxes(int index, Vector2 leftStick, Vector2 rightStick, float leftTrigger, float rightTrigger)
    {
        if (PadForFeeding(index) is { IsConnected: true } pad)
            pad.SetAxes(leftStick, rightStick, leftTrigger, rightTrigger);
    }

    public void SetGamepadButton(int index, GamepadButton button, bool pressed)
    {
        if (PadForFeeding(index) is { IsConnected: true } pad)
            pad.SetButton(button, pressed);
    }

    /// <summary>Where unknown axes and bad slot numbers are reported; set by the engine.</summary>
    internal Log? Log { get; }

    internal void EndFrame()
    {
        _keys.EndFrame();
        _repeats.Clear();
        _mouseButtons.EndFrame();
        _touches.EndFrame();
        foreach (var pad in _gamepads)
            pad.EndFrame();
        _text.Clear();
        _inputString = null;
        _scroll = 0f;
        _mouseAtFrameStart = MousePosition;
    }

    private Touch? MouseTouch()
    {
        var down = _mouseButtons.WentDown(0);
        var up = _mouseButtons.WentUp(0);
        if (!down && !up && !_mouseButtons.IsHeld(0))
            return null;
        var delta = MouseDelta;
        var phase = down ? TouchPhase.Began
            : !_mouseButtons.IsHeld(0) ? TouchPhase.Ended
            : delta == Vector2.Zero ? TouchPhase.Stationary
            : TouchPhase.Moved;
        return new Touch(0, MousePosition, delta, phase);
    }

    private float KeysOrStick(Key plus, Key plusAlt, Key minus, Key minusAlt, Func<GamepadState, float> stick)
    {
        var keys = (GetKey(plus) || GetKey(plusAlt) ? 1f : 0f) - (GetKey(minus) || GetKey(minusAlt) ? 1f : 0f);
        if (keys != 0f)
            return keys;
        foreach (var pad in _gamepads)
        {
            if (!pad.IsConnected)
                continue;
            var value = stick(pad);
            return MathF.Abs(value) < StickDeadZone ? 0f : value;
        }
        return 0f;
    }

    private GamepadState? PadForFeeding(int index)
    {
        if ((uint)index < MaxGamepads)
            return _gamepads[index];
        ReportOnce($"feed {index}", $"Input: a gamepad was reported in slot {index}; only slots 0 to {MaxGamepads - 1} exist, so it is ignored.");
        return null;
    }

    private void ReportOnce(string key, string message)
    {
        if (_reportedMistakes.Add(key))
            Log?.Error(message);
    }
}
