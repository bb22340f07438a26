using System.Globalization;
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Platform.Core;
using Curbside.Platform.Input;
using Curbside.Platform.Services;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Menu;

/// <summary>
/// The settings a desktop player expects beyond the menu's own toggles (volumes, window, camera,
/// controls, quality, key bindings), as one screen the menu's settings panel opens. Built hidden.
/// Every change takes effect at once and is saved in the settings file.
/// </summary>
public static class DesktopSettingsScreen
{
    public const string ObjectName = "DesktopSettings";

    private const float RowHeight = 40;
    private const float KeyRowHeight = 36;
    private static readonly Vector2 s_stepButton = new(56, 44);

    private static readonly string[] s_controls = ["Buttons", "Tilt", "Steering wheel", "Joystick"];

    /// <summary>Builds the screen inside <paramref name="canvas"/>, hidden; Esc/B and its back button call <paramref name="back"/>.</summary>
    public static SceneObject Build(SceneObject canvas, Action back)
    {
        var engine = canvas.Engine;
        var settings = engine.Device.Settings;
        var s = settings.Current;
        KeyCapture? capture = null;
        // Solid: the menu's settings panel stays open underneath, and its labels would show through this dense page.
        var panel = UiKit.Screen(canvas, ObjectName, UiColors.Navy, () =>
        {
            if (capture?.Waiting is not null)
                capture.Cancel();
            else
                back();
        });
        var screen = panel.GameObject;
        var values = screen.AddComponent<SettingValues>();

        UiKit.Label(screen, "DesktopSettingsTitle", "Settings", 44, Placement.At(Anchor.Top, 600, 60).Inset(0, 22));
        // Tight enough to fit between a top and a bottom banner.
        var left = screen.Column("General", Placement.At(Anchor.TopLeft, 600, 440).Inset(40, 96), 4, LayoutAlign.Start, LayoutAlign.Stretch);
        var right = screen.Column("Keys", Placement.At(Anchor.TopRight, 560, 500).Inset(40, 96), 4, LayoutAlign.Start, LayoutAlign.Stretch);

        Heading(left, "PictureSoundHeading", "Sound and picture");
        Stepper(left, values, "MasterVolume", "Master volume", () => Percent(s.MasterVolume), d => s.MasterVolume = Step(s.MasterVolume, d), settings);
        Stepper(left, values, "MusicVolume", "Music", () => Percent(s.MusicVolume), d => s.MusicVolume = Step(s.MusicVolume, d), settings);
        Stepper(left, values, "EffectsVolume", "Effects", () => Percent(s.EffectsVolume), d => s.EffectsVolume = Step(s.EffectsVolume, d), settings);
        Stepper(left, values, "WindowMode", "Window", () => s.WindowMode == WindowMode.Windowed ? "Windowed" : "Borderless full screen",
            _ => s.WindowMode = s.WindowMode == WindowMode.Windowed ? WindowMode.BorderlessFullscreen : WindowMode.Windowed, settings);
        Stepper(left, values, "Resolution", "Window size", () => $"{s.Width} × {s.Height}", d => NextSize(settings, d), settings);
        Stepper(left, values, "VSync", "Vertical sync", () => s.VSync ? "On" : "Off", _ => s.VSync = !s.VSync, settings);
        Stepper(left, values, "FieldOfView", "Field of view", () => $"{s.FieldOfView:0}°",
            d => s.FieldOfView = Math.Clamp(s.FieldOfView + (5 * d), PlayerSettings.MinFieldOfView, PlayerSettings.MaxFieldOfView), settings);
        Stepper(left, values, "Quality", "Quality", () => QualityText(engine), d => s.QualityOverride = NextQuality(engine, s.QualityOverride, d), settings);
        Stepper(left, values, "ControlMethod", "Touch controls", () => s_controls[(int)s.ControlMethod],
            d => s.ControlMethod = (MobileInputMethod)(((int)s.ControlMethod + d + s_controls.Length) % s_controls.Length), settings);

        Heading(right, "KeysHeading", "Driving keys");
        capture = screen.AddComponent<KeyCapture>();
        capture.Scope = screen.GetComponent<FocusScope>();
        capture.Bound = (action, key) =>
        {
            s.Bindings.Rebind(action, key);
            settings.Commit();
        };
        foreach (var action in DriveBindings.Actions)
            KeyRow(right, values, capture, action, s);
        UiKit.Button(right, "ResetKeys", "Reset keys", UiIcon.Restart, Placement.Sized(0, RowHeight), () =>
        {
            capture.Cancel();
            s.Bindings.Reset();
            settings.Commit();
        });

        var backButton = UiKit.Button(screen, "DesktopSettingsBack", "Back", UiIcon.Back, Placement.At(Anchor.BottomLeft, 200, 56).Inset(40, 24), back);
        screen.GetComponent<FocusScope>()!.FirstFocus = backButton;
        screen.SetActive(false);
        return screen;
    }

    private static void Heading(SceneObject column, string name, string text) =>
        UiKit.Label(column, name, text, 26, Placement.Sized(0, 36), TextAlignment.Left).Color = UiColors.Amber;

    /// <summary>A row "label   &lt;  value  &gt;": each arrow changes the value by one step and commits.</summary>
    private static void Stepper(SceneObject column, SettingValues values, string name, string label, Func<string> value,
        Action<int> change, SettingsService settings)
    {
        var row = column.Row(name, Placement.Sized(0, RowHeight), 10, LayoutAlign.Start);
        UiKit.Label(row, name + "Label", label, 22, Placement.Sized(210, RowHeight), TextAlignment.Left, bold: false);
        UiKit.Button(row, name + "Down", "", UiIcon.ArrowLeft, Placement.Sized(s_stepButton.X, s_stepButton.Y), () =>
        {
            change(-1);
            settings.Commit();
        });
        var shown = UiKit.Label(row, name + "Value", "", 22, Placement.Sized(230, RowHeight));
        UiKit.Button(row, name + "Up", "", UiIcon.ArrowRight, Placement.Sized(s_stepButton.X, s_stepButton.Y), () =>
        {
            change(1);
            settings.Commit();
        });
        values.Add(shown, value);
    }

    private static void KeyRow(SceneObject column, SettingValues values, KeyCapture capture, DriveAction action, PlayerSettings s)
    {
        var name = "Bind" + action;
        var row = column.Row(name + "Row", Placement.Sized(0, KeyRowHeight), 10, LayoutAlign.Start);
        UiKit.Label(row, name + "Label", KeyNames.Of(action), 21, Placement.Sized(250, KeyRowHeight), TextAlignment.Left, bold: false);
        Button button = null!;
        button = UiKit.Button(row, name, "", UiIcon.None, Placement.Sized(250, KeyRowHeight), () => capture.Begin(action, button));
        var label = UiKit.Label(button.GameObject, name + " keys", "", 20, Placement.Fill());
        values.Add(label, () => capture.Waiting == action ? "Press a key…" : KeyNames.Of(s.Bindings.KeysOf(action)));
    }

    private static float Step(float volume, int direction) => MathF.Round(Math.Clamp(volume + (0.1f * direction), 0, 1), 2);

    private static string Percent(float volume) => (volume * 100).ToString("0", CultureInfo.InvariantCulture) + "%";

    private static void NextSize(SettingsService settings, int direction)
    {
        var s = settings.Current;
        var sizes = settings.Resolutions;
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
        var index = (current ?? -1) + 1;
        var next = ((index + direction) % (count + 1) + count + 1) % (count + 1);
        return next == 0 ? null : next - 1;
    }

    private static string QualityText(Engine engine) =>
        engine.Device.QualityOverride is null ? $"Auto ({engine.Device.Quality.Name})" : engine.Device.Quality.Name;
}
