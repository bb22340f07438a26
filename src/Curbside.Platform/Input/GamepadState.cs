using System.Numerics;

namespace Curbside.Platform.Input;

/// <summary>
/// One gamepad slot. Sticks are −1..1 with Y up positive; triggers 0..1. A slot with no pad
/// reads as disconnected, centred and released.
/// </summary>
public sealed class GamepadState
{
    private readonly PressTracker<GamepadButton> _buttons = new();

    internal GamepadState(int index)
    {
        Index = index;
    }

    public int Index { get; }

    public bool IsConnected { get; private set; }

    public string Name { get; private set; } = "";

    public Vector2 LeftStick { get; private set; }

    public Vector2 RightStick { get; private set; }

    public float LeftTrigger { get; private set; }

    public float RightTrigger { get; private set; }

    public bool GetButton(GamepadButton button) => _buttons.IsHeld(button);

    public bool GetButtonDown(GamepadButton button) => _buttons.WentDown(button);

    public bool GetButtonUp(GamepadButton button) => _buttons.WentUp(button);

    /// <summary>Something on the pad is being worked this frame: a button pressed, a stick pushed past its dead zone or a trigger pulled.</summary>
    public bool InUse => IsConnected && (_buttons.AnyDown || LeftStick.Length() > InputState.StickDeadZone
        || RightStick.Length() > InputState.StickDeadZone || LeftTrigger > InputState.StickDeadZone || RightTrigger > InputState.StickDeadZone);

    internal void SetConnected(bool connected, string? name)
    {
        if (!connected && IsConnected)
        {
            // Goes through the tracker so held buttons still report GetButtonUp; one pressed this
            // same frame stays held until EndFrame and reports its release the frame after.
            _buttons.ReleaseAll();
            SetAxes(Vector2.Zero, Vector2.Zero, 0, 0);
        }
        IsConnected = connected;
        // A null name on connecting keeps the current one.
        Name = connected ? name ?? Name : "";
    }

    internal void SetAxes(Vector2 leftStick, Vector2 rightStick, float leftTrigger, float rightTrigger)
    {
        LeftStick = ClampStick(leftStick);
        RightStick = ClampStick(rightStick);
        LeftTrigger = Clamp01(leftTrigger);
        RightTrigger = Clamp01(rightTrigger);
    }

    internal void SetButton(GamepadButton button, bool pressed) => _buttons.Set(button, pressed);

    internal void EndFrame() => _buttons.EndFrame();

    /// <summary>
    /// Math.Clamp would let NaN through, so non-finite values become 0 first. Each axis is clamped
    /// alone: (1, 1) stays, with length about 1.41.
    /// </summary>
    private static Vector2 ClampStick(Vector2 v) =>
        new(float.IsFinite(v.X) ? Math.Clamp(v.X, -1f, 1f) : 0f, float.IsFinite(v.Y) ? Math.Clamp(v.Y, -1f, 1f) : 0f);

    private static float Clamp01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
}
