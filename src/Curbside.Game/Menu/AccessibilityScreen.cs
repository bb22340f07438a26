using Curbside.Game.Content;
using Curbside.Platform.Services;

namespace Curbside.Game.Menu;

/// <summary>
/// The settings that make the game easier to see, read and drive: the UI's size, pedals that
/// toggle, colour-blind marks, the captions' speed and which way the corner map turns. Opened from the desktop settings; built hidden.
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

        // One block, as the desktop settings are, so a larger UI scale grows the page as a whole only as far as it fits.
        var body = screen.Node("AccessibilityBody", Placement.Center(1280, 612));
        UiKit.Label(body, "AccessibilityTitle", "Accessibility", 44, Placement.At(Anchor.Top, 600, 60));
        var rows = body.Column("AccessibilityRows", Placement.At(Anchor.Top, 600, 340).Inset(0, 64), 4, LayoutAlign.Start, LayoutAlign.Stretch);
        SettingRows.Heading(rows, "SeeingHeading", "Seeing and reading");
        SettingRows.Stepper(rows, values, "UiScale", "UI scale", () => $"{s.UiScale}%",
            d => s.UiScale = Math.Clamp(s.UiScale + (d * PlayerSettings.UiScaleStep), PlayerSettings.MinUiScale, PlayerSettings.MaxUiScale), settings);
        SettingRows.Switch(rows, values, "ColourBlind", "Colour-blind marks", "Off", "On", () => s.ColourBlind, on => s.ColourBlind = on, settings);
        SettingRows.Stepper(rows, values, "CaptionSpeed", "Caption speed", () => s.CaptionSpeed.ToString(),
            d => s.CaptionSpeed = (CaptionSpeed)Math.Clamp((int)s.CaptionSpeed + d, (int)CaptionSpeed.Slow, (int)CaptionSpeed.Fast), settings);
        SettingRows.Heading(rows, "DrivingHeading", "Driving");
        SettingRows.Switch(rows, values, "ToggleThrottle", "Throttle", "Hold", "Press to toggle", () => s.ToggleThrottle, on => s.ToggleThrottle = on, settings);
        SettingRows.Switch(rows, values, "ToggleHandbrake", "Handbrake", "Hold", "Press to toggle", () => s.ToggleHandbrake, on => s.ToggleHandbrake = on, settings);
        SettingRows.Switch(rows, values, "MapOrientation", "Corner map", "North up", "Heading up", () => s.MapOrientation == MapOrientation.HeadingUp,
            headingUp => s.MapOrientation = headingUp ? MapOrientation.HeadingUp : MapOrientation.NorthUp, settings);

        var backButton = UiKit.Button(body, "AccessibilityBack", "Back", UiIcon.Back, Placement.At(Anchor.BottomLeft, 200, 56).Inset(40, 0), back);
        screen.GetComponent<FocusScope>()!.FirstFocus = backButton;
        screen.SetActive(false);
        return screen;
    }
}
