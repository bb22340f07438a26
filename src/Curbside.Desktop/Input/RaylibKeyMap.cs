/*
 * Holds the tables that translate between the engine's keys and pad buttons and Raylib's codes.
 * RaylibInput walks Keys and PadButtons on each poll to copy what is held down, and looks up
 * ByRaylib to translate presses Raylib has queued. The tables are built once, when the class is
 * first used, and are only read afterwards.
 */
using Curbside.Platform.Input;
using Raylib_cs;
using PadButton = Curbside.Platform.Input.GamepadButton;
using RlPadButton = Raylib_cs.GamepadButton;

namespace Curbside.Desktop.Input;

/// <summary>Our key and pad-button names against Raylib's codes.</summary>
internal static class RaylibKeyMap
{
    /// <summary>
    /// A key missing here never reaches the engine, neither as held nor as a queued tap. That
    /// includes F3 and F12, which DesktopApp reads through the engine's input.
    /// </summary>
    public static IReadOnlyList<(Key Key, KeyboardKey Raylib)> Keys { get; } = BuildKeys();

    /// <summary>
    /// Must stay below Keys, since static initializers run in textual order. ToDictionary throws on
    /// a duplicate, so a Raylib key may appear in Keys only once.
    /// </summary>
    public static IReadOnlyDictionary<KeyboardKey, Key> ByRaylib { get; } = Keys.ToDictionary(k => k.Raylib, k => k.Key);

    /// <summary>
    /// Raylib names the face buttons by position, so A is the lower one. The two triggers are
    /// mapped here as plain buttons; their analogue travel is read separately in
    /// RaylibInput.Trigger.
    /// </summary>
    public static IReadOnlyList<(PadButton Button, RlPadButton Raylib)> PadButtons { get; } =
    [
        (PadButton.A, RlPadButton.RightFaceDown),
        (PadButton.B, RlPadButton.RightFaceRight),
        (PadButton.X, RlPadButton.RightFaceLeft),
        (PadButton.Y, RlPadButton.RightFaceUp),
        (PadButton.LeftBumper, RlPadButton.LeftTrigger1),
        (PadButton.RightBumper, RlPadButton.RightTrigger1),
        (PadButton.LeftTrigger, RlPadButton.LeftTrigger2),
        (PadButton.RightTrigger, RlPadButton.RightTrigger2),
        (PadButton.Back, RlPadButton.MiddleLeft),
        (PadButton.Guide, RlPadButton.Middle),
        (PadButton.Start, RlPadButton.MiddleRight),
        (PadButton.LeftStick, RlPadButton.LeftThumb),
        (PadButton.RightStick, RlPadButton.RightThumb),
        (PadButton.DPadUp, RlPadButton.LeftFaceUp),
        (PadButton.DPadDown, RlPadButton.LeftFaceDown),
        (PadButton.DPadLeft, RlPadButton.LeftFaceLeft),
        (PadButton.DPadRight, RlPadButton.LeftFaceRight),
    ];

    private static List<(Key, KeyboardKey)> BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>();
        // Adding an offset relies on both enums numbering the letters consecutively: i = 25 must
        // give Z on each side.
        for (var i = 0; i < 26; i++)
            keys.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++)
        {
            // The top row and the keypad stay distinct keys: i = 7 adds Digit7 and Keypad7.
            keys.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
            keys.Add((Key.Keypad0 + i, KeyboardKey.Kp0 + i));
        }
        // The last step, i = 11, gives F12.
        for (var i = 0; i < 12; i++)
            keys.Add((Key.F1 + i, KeyboardKey.F1 + i));
        // These have no shared run of values to count through, so each pair is spelled out.
        keys.AddRange(
        [
            (Key.UpArrow, KeyboardKey.Up), (Key.DownArrow, KeyboardKey.Down),
            (Key.LeftArrow, KeyboardKey.Left), (Key.RightArrow, KeyboardKey.Right),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash),
            (Key.BackQuote, KeyboardKey.Grave), (Key.KeypadEnter, KeyboardKey.KpEnter),
            (Key.KeypadPlus, KeyboardKey.KpAdd), (Key.KeypadMinus, KeyboardKey.KpSubtract),
        ]);
        return keys;
    }
}
