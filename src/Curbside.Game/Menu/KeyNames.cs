/*
 * Turns keys and driving actions into the text of the key rows in the desktop settings.
 * DesktopSettingsScreen.KeyRow uses the action overload for a row's label and the list overload
 * for its button; the list overload runs each key through the single-key one and joins the
 * results.
 */
using Curbside.Platform.Input;

namespace Curbside.Game.Menu;

/// <summary>Keys and driving actions as the settings screen writes them.</summary>
public static class KeyNames
{
    /// <summary>
    /// Digits are named by their distance from zero: Digit7 gives "7" and Keypad3 gives "Pad 3".
    /// This needs each run of ten to be consecutive and ascending in Key. Keys without a case show
    /// their enum name.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.UpArrow => "Up",
        Key.DownArrow => "Down",
        Key.LeftArrow => "Left",
        Key.RightArrow => "Right",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        >= Key.Keypad0 and <= Key.Keypad9 => "Pad " + (int)(key - Key.Keypad0),
        Key.LeftShift => "L Shift",
        Key.RightShift => "R Shift",
        Key.LeftControl => "L Ctrl",
        Key.RightControl => "R Ctrl",
        Key.LeftAlt => "L Alt",
        Key.RightAlt => "R Alt",
        _ => key.ToString(),
    };

    /// <summary>"W / Up", or "—" for an action left without a key.</summary>
    public static string Of(IReadOnlyList<Key> keys) => keys.Count == 0 ? "—" : string.Join(" / ", keys.Select(Of));

    /// <summary>
    /// An action added without a case here still gets a label, its enum name.
    /// </summary>
    public static string Of(DriveAction action) => action switch
    {
        DriveAction.Accelerate => "Accelerate",
        DriveAction.Brake => "Brake / reverse",
        DriveAction.SteerLeft => "Steer left",
        DriveAction.SteerRight => "Steer right",
        DriveAction.Handbrake => "Handbrake",
        DriveAction.IndicatorLeft => "Left indicator",
        DriveAction.IndicatorRight => "Right indicator",
        DriveAction.Hazards => "Hazard lights",
        DriveAction.Headlights => "Headlights",
        DriveAction.Horn => "Horn",
        DriveAction.BackOnTrack => "Back on track",
        _ => action.ToString(),
    };
}
