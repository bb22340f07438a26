using Curbside.Game.Content;
using Curbside.Platform.Services;

namespace Curbside.Game.Menu;

/// <summary>
/// The settings that make the game easier to see, read and drive: the UI's size, pedals that
/// toggle, colour-blind marks and the captions' speed. Opened from the desktop settings; built hidden.
/// </summary>
public static class AccessibilityScreen
{
    public const string ObjectName = "AccessibilitySettings";

    public static SceneObject Build(SceneObject canvas, Action back)
    {
        var settings = canvas.Engine.Device.Settings;
        var s = settings.Current;
        var screen = UiKit.Screen(canvas, ObjectName, UiColors.Navy, back).GameObject;
        var values = screen.AddComponent<SettingValues>();

        UiKit.Label(screen, "AccessibilityTitle", "Accessibility", 44, Placement.At(Anchor.Top, 600, 60).Inset(0, 22));
        var rows = screen.Column("AccessibilityRows", Placement.At(Anchor.Top, 600, 300).Inset(0, 100), 4, LayoutAlign.Start, LayoutAlign.Stretch);
        SettingRows.Heading(rows, "SeeingHeading", "Seeing and reading");
        SettingRows.Stepper(rows, values, "UiScale", "UI scale", () => $"{s.UiScale}%",
            d => s.UiScale = Math.Clamp(s.UiScale + (d * PlayerSettings.UiScaleStep), PlayerSettings.MinUiScale, PlayerSettings.MaxUiScale), settings);
        SettingRows.Switch(rows, values, "ColourBlind", "Colour-blind marks", "Off", "On", () => s.ColourBlind, on => s.ColourBlind = on, settings);
        SettingRows.Stepper(rows, values, "CaptionSpeed", "Caption speed", () => s.CaptionSpeed.ToString(),
            d => s.CaptionSpeed = (CaptionSpeed)Math.Clamp((int)s.CaptionSpeed + d, (int)CaptionSpeed.Slow, (int)CaptionSpeed.Fast), settings);
        SettingRows.Heading(rows, "DrivingHeading", "Driving");
        SettingRows.Switch(rows, values, "ToggleThrottle", "Throttle", "Hold", "Press to toggle", () => s.ToggleThrottle, on => s.ToggleThrottle = on, settings);
        SettingRows.Switch(rows, values, "ToggleHandbrake", "Handbrake", "Hold", "Press to toggle", () => s.ToggleHandbrake, on => s.ToggleHandbrake = on, settings);

        var backButton = UiKit.Button(screen, "AccessibilityBack", "Back", UiIcon.Back, Placement.At(Anchor.BottomLeft, 200, 56).Inset(40, 24), back);
        screen.GetComponent<FocusScope>()!.FirstFocus = backButton;
        screen.SetActive(false);
        return screen;
    }
}
