/*
 * Builds the desktop settings page once, in code, and leaves it hidden until the menu shows it.
 * Each row is given one function that reads its value as text and one that changes it, both
 * working on the shared settings object. Key rows instead start a wait in KeyCapture, which calls
 * back with the pressed key. The accessibility page is built here too and opened by a button. The
 * helpers at the end work out the next value of a row or its text.
 */
using Curbside.Game.Content;
using Curbside.Platform.Input;
using Curbside.Platform.Services;

namespace Curbside.Game.Menu;

/// <summary>
/// The settings a desktop player expects beyond the menu's own toggles (volumes, window, camera,
/// controls, quality, key bindings), as one screen the menu's settings panel opens. Built hidden.
/// Every change takes effect at once and is saved in the settings file.
/// </summary>
public static class DesktopSettingsScreen
{
    public const string ObjectName = "DesktopSettings";

    private const float KeyRowHeight = 36;

    /// <summary>
    /// Indexed by the number of MobileInputMethod, so the order must follow that enum; the length
    /// also sets where the row wraps.
    /// </summary>
    private static readonly string[] s_controls = ["Buttons", "Tilt", "Steering wheel", "Joystick"];

    /// <summary>Builds the screen inside <paramref name="canvas"/>, hidden; Esc/B and its back button call <paramref name="back"/>.</summary>
    public static SceneObject Build(SceneObject canvas, Action back)
    {
        var engine = canvas.Engine;
        var settings = engine.Device.Settings;
        // The row functions hold on to this one object, so swapping settings.Current for another
        // would leave the rows editing the old one.
        var s = settings.Current;
        // Declared before the screen because its back action uses it, yet assigned later because
        // the component sits on that screen. The lambda sees the variable, not its value at this
        // point.
        KeyCapture? capture = null;
        // Solid: the menu's settings panel stays open underneath, and its labels would show through this dense page.
        var panel = UiKit.Screen(canvas, ObjectName, UiColors.Navy, () =>
        {
            // During a wait, going back only ends the wait and the page stays open; a second press
            // leaves it.
            if (capture?.Waiting is not null)
                capture.Cancel();
            else
                back();
        });
        var screen = panel.GameObject;
        var values = screen.AddComponent<SettingValues>();

        // One block, so a larger UI scale grows the page as a whole only as far as it fits.
        var body = screen.Node("DesktopSettingsBody", Placement.Center(1280, 612));
        UiKit.Label(body, "DesktopSettingsTitle", "Settings", 44, Placement.At(Anchor.Top, 600, 60));
        // Tight enough to fit between a top and a bottom banner, and the first column clear of the buttons under it.
        var left = body.Column("General", Placement.At(Anchor.TopLeft, 600, 480).Inset(40, 64), 4, LayoutAlign.Start, LayoutAlign.Stretch);
        var right = body.Column("Keys", Placement.At(Anchor.TopRight, 560, 500).Inset(40, 64), 4, LayoutAlign.Start, LayoutAlign.Stretch);

        SettingRows.Heading(left, "PictureSoundHeading", "Sound and picture");
        SettingRows.Stepper(left, values, "MasterVolume", "Master volume", () => Percent(s.MasterVolume), d => s.MasterVolume = Step(s.MasterVolume, d), settings);
        SettingRows.Stepper(left, values, "MusicVolume", "Music", () => Percent(s.MusicVolume), d => s.MusicVolume = Step(s.MusicVolume, d), settings);
        SettingRows.Stepper(left, values, "EffectsVolume", "Effects", () => Percent(s.EffectsVolume), d => s.EffectsVolume = Step(s.EffectsVolume, d), settings);
        // With only two modes, either direction means the other one, so the direction is ignored.
        // Vertical sync does the same.
        SettingRows.Stepper(left, values, "WindowMode", "Window", () => s.WindowMode == WindowMode.Windowed ? "Windowed" : "Borderless full screen",
            _ => s.WindowMode = s.WindowMode == WindowMode.Windowed ? WindowMode.BorderlessFullscreen : WindowMode.Windowed, settings);
        SettingRows.Stepper(left, values, "Resolution", "Window size", () => $"{s.Width} × {s.Height}", d => NextSize(settings, d), settings);
        SettingRows.Stepper(left, values, "VSync", "Vertical sync", () => s.VSync ? "On" : "Off", _ => s.VSync = !s.VSync, settings);
        SettingRows.Stepper(left, values, "FieldOfView", "Field of view", () => $"{s.FieldOfView:0}°",
            d => s.FieldOfView = Math.Clamp(s.FieldOfView + (5 * d), PlayerSettings.MinFieldOfView, PlayerSettings.MaxFieldOfView), settings);
        SettingRows.Stepper(left, values, "Quality", "Quality", () => QualityText(engine), d => s.QualityOverride = NextQuality(engine, s.QualityOverride, d), settings);
        // Adding the length before the remainder keeps a step back from going negative: from 0, (0
        // - 1 + 4) % 4 gives 3, the joystick.
        SettingRows.Stepper(left, values, "ControlMethod", "Touch controls", () => s_controls[(int)s.ControlMethod],
            d => s.ControlMethod = (MobileInputMethod)(((int)s.ControlMethod + d + s_controls.Length) % s_controls.Length), settings);
        // The switch is on when the pads are off, which is why the second text is "Off" and the
        // setter's argument is named that way.
        SettingRows.Switch(left, values, "OnScreenPads", "On-screen pads", "Auto", "Off", () => s.OnScreenPads == OnScreenPads.Off,
            off => s.OnScreenPads = off ? OnScreenPads.Off : OnScreenPads.Auto, settings);

        SettingRows.Heading(right, "KeysHeading", "Driving keys");
        // Must exist before the key rows below, which are handed this component itself.
        capture = screen.AddComponent<KeyCapture>();
        capture.Scope = screen.GetComponent<FocusScope>();
        // KeyCapture only reports the key, so the binding is changed and committed here. It has
        // already cleared Waiting by then, so the row's text shows keys again, not the prompt.
        capture.Bound = (action, key) =>
        {
            s.Bindings.Rebind(action, key);
            settings.Commit();
        };
        foreach (var action in DriveBindings.Actions)
            KeyRow(right, values, capture, action, s);
        UiKit.Button(right, "ResetKeys", "Reset keys", UiIcon.Restart, Placement.Sized(0, SettingRows.RowHeight), () =>
        {
            // Ends a running wait first, so the next key press is not bound on top of the restored
            // defaults.
            capture.Cancel();
            s.Bindings.Reset();
            settings.Commit();
        });

        // Declared apart from its assignment because the page's own back action refers to it. The
        // page is a child of the canvas and this screen stays active under it, so closing it
        // returns the player here.
        SceneObject? access = null;
        access = AccessibilityScreen.Build(canvas, () => access?.SetActive(false));
        UiKit.Button(body, "OpenAccessibility", "Accessibility", UiIcon.Settings, Placement.At(Anchor.BottomLeft, 280, 56).Inset(260, 0),
            () => access.SetActive(true));
        // Calls back directly, without the check for a wait; if the screen is then disabled,
        // KeyCapture.OnDisable clears the wait.
        var backButton = UiKit.Button(body, "DesktopSettingsBack", "Back", UiIcon.Back, Placement.At(Anchor.BottomLeft, 200, 56).Inset(40, 0), back);
        // KeyCapture swaps this for a bind button while it restores the focus after a wait, then
        // puts it back.
        screen.GetComponent<FocusScope>()!.FirstFocus = backButton;
        screen.SetActive(false);
        return screen;
    }

    private static void KeyRow(SceneObject column, SettingValues values, KeyCapture capture, DriveAction action, PlayerSettings s)
    {
        var name = "Bind" + action;
        var row = column.Row(name + "Row", Placement.Sized(0, KeyRowHeight), 10, LayoutAlign.Start);
        UiKit.Label(row, name + "Label", KeyNames.Of(action), 21, Placement.Sized(250, KeyRowHeight), TextAlignment.Left, bold: false);
        // Declared first so that the click action can pass the button to KeyCapture, which returns
        // the focus to it; it is assigned before anyone can press it.
        Button button = null!;
        button = UiKit.Button(row, name, "", UiIcon.None, Placement.Sized(250, KeyRowHeight), () => capture.Begin(action, button));
        var label = UiKit.Label(button.GameObject, name + " keys", "", 20, Placement.Fill());
        // Only the row whose action is being waited for shows the prompt; the others keep listing
        // their keys.
        values.Add(label, () => capture.Waiting == action ? "Press a key…" : KeyNames.Of(s.Bindings.KeysOf(action)));
    }

    /// <summary>
    /// Moves by a tenth within 0 to 1: 0.95 up gives 1, not 1.05. Rounding to two decimals stops
    /// float error from building up over many presses.
    /// </summary>
    private static float Step(float volume, int direction) => MathF.Round(Math.Clamp(volume + (0.1f * direction), 0, 1), 2);

    private static string Percent(float volume) => (volume * 100).ToString("0", CultureInfo.InvariantCulture) + "%";

    private static void NextSize(SettingsService settings, int direction)
    {
        var s = settings.Current;
        var sizes = settings.Resolutions;
        // Stays -1 when the current size matches no entry; a step forward then takes the first
        // entry and a step back the last. Otherwise the index wraps: with 3 sizes, forward from 2
        // gives (2 + 1 + 3) % 3 = 0.
        var at = -1;
        for (var i = 0; i < sizes.Count; i++)
        {
            if (sizes[i] == (s.Width, s.Height))
                at = i;
        }
        // A size not on the list steps to the nearest listed one.
        var next = at < 0 ? (direction > 0 ? 0 : sizes.Count - 1) : (at + direction + sizes.Count) % sizes.Count;
        (s.Width, s.Height) = sizes[next];
    }

    /// <summary>Auto, then each level in turn; −1 stands for auto.</summary>
    private static int? NextQuality(Engine engine, int? current, int direction)
    {
        var count = engine.Device.QualityLevels.Count;
        // Shifts auto to 0 and level n to n + 1, so they form one ring of count + 1 places. With 3
        // levels, a step back from auto gives -1, which wraps to 3 and returns level 2; a step
        // forward from level 2 gives 4, which wraps to 0, auto.
        var index = (current ?? -1) + 1;
        var next = ((index + direction) % (count + 1) + count + 1) % (count + 1);
        return next == 0 ? null : next - 1;
    }

    /// <summary>
    /// Reads the device, not the stored settings, so under auto the brackets name the level in use.
    /// </summary>
    private static string QualityText(Engine engine) =>
        engine.Device.QualityOverride is null ? $"Auto ({engine.Device.Quality.Name})" : engine.Device.Quality.Name;
}
