using System.Numerics;
using Curbside.Platform.Input;
using Raylib_cs;

namespace Curbside.Desktop.Input;

/// <summary>
/// Copies what Raylib saw since the last frame into the engine's input state: keys (with quick
/// taps and auto-repeat), mouse, wheel, fingers, up to four gamepads and typed characters.
/// Call once per frame, before the engine frame, while the window is open.
/// </summary>
public static class RaylibInput
{
    private static readonly bool[,] s_triggerRested = new bool[InputState.MaxGamepads, 2];
    private static readonly List<TouchPoint> s_touches = [];

    public static void Poll(InputState input)
    {
        PollKeys(input);
        PollMouse(input, out var mouse);
        PollTouches(input, mouse);
        for (var i = 0; i < InputState.MaxGamepads; i++)
            PollGamepad(input, i);
        PollText(input);
    }

    private static void PollKeys(InputState input)
    {
        // Presses queued since the last poll, so a tap shorter than a frame still counts.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (RaylibKeyMap.ByRaylib.TryGetValue((KeyboardKey)code, out var tapped))
                input.SetKey(tapped, true);
        }
        var keys = RaylibKeyMap.Keys;
        for (var k = 0; k < keys.Count; k++)
        {
            var (key, raylibKey) = keys[k];
            input.SetKey(key, Raylib.IsKeyDown(raylibKey));
            if (Raylib.IsKeyPressedRepeat(raylibKey))
                input.AddKeyRepeat(key);
        }
    }

    private static void PollMouse(InputState input, out Vector2 mouse)
    {
        // The engine lays out in render pixels, which differ from window units on scaled displays.
        var sx = Raylib.GetScreenWidth() > 0 ? (float)Raylib.GetRenderWidth() / Raylib.GetScreenWidth() : 1f;
        var sy = Raylib.GetScreenHeight() > 0 ? (float)Raylib.GetRenderHeight() / Raylib.GetScreenHeight() : 1f;
        var scale = new Vector2(sx, sy);
        mouse = Raylib.GetMousePosition() * scale;
        input.SetMousePosition(mouse);
        for (var b = 0; b < 3; b++)
        {
            var button = (MouseButton)b;
            if (Raylib.IsMouseButtonPressed(button))
                input.SetMouseButton(b, true);
            input.SetMouseButton(b, Raylib.IsMouseButtonDown(button));
        }
        input.AddScroll(Raylib.GetMouseWheelMove());
    }

    private static void PollTouches(InputState input, Vector2 mouse)
    {
        s_touches.Clear();
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++)
            s_touches.Add(new TouchPoint(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i)));
        // On a desktop Raylib reports the held mouse as a touch too; the input state already
        // treats the mouse as the first finger, so that echo is not a real touch.
        if (s_touches.Count == 1 && Vector2.Distance(s_touches[0].Position, mouse) < 1f)
            s_touches.Clear();
        input.SetTouches(s_touches);
    }

    private static void PollGamepad(InputState input, int index)
    {
        if (!Raylib.IsGamepadAvailable(index))
        {
            input.SetGamepadConnected(index, false);
            s_triggerRested[index, 0] = s_triggerRested[index, 1] = false;
            return;
        }
        // The name is read once a connection, since reading it makes a string.
        if (!input.Gamepads[index].IsConnected)
            input.SetGamepadConnected(index, true, Raylib.GetGamepadName_(index));
        var left = new Vector2(Raylib.GetGamepadAxisMovement(index, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(index, GamepadAxis.LeftY));
        var right = new Vector2(Raylib.GetGamepadAxisMovement(index, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(index, GamepadAxis.RightY));
        input.SetGamepadAxes(index, left, right, Trigger(index, 0, GamepadAxis.LeftTrigger), Trigger(index, 1, GamepadAxis.RightTrigger));
        var buttons = RaylibKeyMap.PadButtons;
        for (var b = 0; b < buttons.Count; b++)
        {
            var (button, raylibButton) = buttons[b];
            input.SetGamepadButton(index, button, Raylib.IsGamepadButtonDown(index, raylibButton));
        }
    }

    // Raylib reports triggers as −1 (released) to 1 (pulled), but 0 until the first movement.
    private static float Trigger(int index, int side, GamepadAxis axis)
    {
        var raw = Raylib.GetGamepadAxisMovement(index, axis);
        if (raw < -0.5f)
            s_triggerRested[index, side] = true;
        if (!s_triggerRested[index, side] && raw == 0f)
            return 0f;
        return (raw + 1f) / 2f;
    }

    private static void PollText(InputState input)
    {
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c is >= 0x20 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF) and not 0x7F)
                input.AddText(char.ConvertFromUtf32(c));
        }
    }
}
