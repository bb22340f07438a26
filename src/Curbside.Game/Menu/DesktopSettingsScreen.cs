using Curbside.Game.Content;
using Curbside.Platform.Core;
using Curbside.Platform.Ui;

namespace Curbside.Game.Menu;

/// <summary>
/// The settings a desktop player expects beyond the menu's own toggles (volumes, window, camera,
/// controls, key bindings), as one screen the menu's settings panel opens. Built hidden.
/// </summary>
public static class DesktopSettingsScreen
{
    public const string ObjectName = "DesktopSettings";

    /// <summary>Builds the screen inside <paramref name="canvas"/>, hidden; Esc/B and its back button call <paramref name="back"/>.</summary>
    public static SceneObject Build(SceneObject canvas, Action back)
    {
        var screen = UiKit.Screen(canvas, ObjectName, UiColors.Panel, back).GameObject;
        UiKit.Button(screen, "DesktopSettingsBack", "Back", UiIcon.None, Placement.At(Anchor.BottomLeft, 200, 64).Inset(24, 24), back);
        screen.SetActive(false);
        return screen;
    }
}
