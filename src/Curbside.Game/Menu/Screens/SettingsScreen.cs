/*
 * Builds the settings panel as a column of captioned rows and connects its controls to the menu,
 * the sound controller and the ads switch. Labels that can change while the panel is open read
 * their value through LiveText instead of being set by the handlers. The privacy and desktop
 * screens are built here too, on the canvas rather than inside the panel, and are shown and hidden
 * by their active state.
 */
using Curbside.Game.Ads;
using Curbside.Game.Content;

namespace Curbside.Game.Menu.Screens;

/// <summary>
/// Settings: the music and sound toggles, ads on or off, the on-screen control method, the links,
/// and the way into the desktop settings (volumes, window, keys).
/// </summary>
internal static class SettingsScreen
{
    /// <summary>
    /// Indexed by the numeric value of MobileInput, so the order must follow that enum: 3 reads "In
    /// use: Joystick".
    /// </summary>
    private static readonly string[] s_methods = ["Buttons", "Tilt", "Wheel", "Joystick"];

    public static SceneObject Build(SceneObject canvas, MenuController menu, SoundController sound)
    {
        var screen = MenuUi.Screen(canvas, "SettingsPanel", "Settings", menu.LoadMenu, MenuUi.Dim);
        // Hung from the top, so it stays clear of the Back button when a bottom banner lifts that.
        var card = UiKit.Panel(screen, "SettingsCard", Placement.At(Anchor.Top, 900, 410).Inset(0, 110)).GameObject;
        // The inside height is 410 - 52 = 358; four rows of 60, the 30 line and four gaps of 18
        // take 342, so another row needs a taller card.
        var rows = card.Padded(Insets.Symmetric(36, 26)).Column("SettingsRows", Placement.Fill(), 18, LayoutAlign.Start, LayoutAlign.Stretch);

        var toggles = Row(rows, "SoundRow", "Sound");
        MenuSound.Toggles(sound, toggles, new Vector2(240, 56));

        var ads = Row(rows, "AdsRow", "Ads");
        var engine = canvas.Engine;
        var adsButton = UiKit.Button(ads, "AdsToggle", AdsSwitch.Label(engine), UiIcon.None, Placement.Sized(240, 56), () => AdsSwitch.Flip(engine));
        // Flip only changes the setting; the label follows because it is read again.
        UiKit.LabelOf(adsButton)!.GameObject.AddComponent<LiveText>().Read = () => AdsSwitch.Label(engine);
        UiKit.Label(ads, "AdsNote", "Our own ads for the game's modes and cars", 20, Placement.Sized(420, 56), TextAlignment.Left, bold: false);

        var controls = Row(rows, "ControlRow", "Controls");
        // Offers just the first three methods, so with Joystick in use the current index, 3,
        // matches none of them and the line below tells the player.
        UiKit.Choices(controls, "ControlChoices", Placement.Sized(460, 56), "Control", s_methods[..3], new Vector2(144, 56),
            () => (int)VehicleSettings.Of(canvas.Engine).MobileInput, pick => (pick switch { 0 => (Action)menu.arrows, 1 => menu.tilt, _ => menu.sterins })());
        UiKit.Button(controls, "ControlCycle", "Next", UiIcon.Restart, Placement.Sized(150, 56), menu.ChangeControl);
        var now = UiKit.Label(rows, "ControlInUse", "", 22, Placement.Sized(0, 30), TextAlignment.Right, bold: false);
        now.GameObject.AddComponent<LiveText>().Read = () => "In use: " + s_methods[(int)VehicleSettings.Of(canvas.Engine).MobileInput];

        var links = Row(rows, "LinkRow", "Links");
        // Declared before the build because the back handler captures the variable, which is only
        // assigned once Build returns; the desktop screen does the same.
        SceneObject? privacy = null;
        privacy = PrivacyScreen.Build(canvas, menu, () => privacy?.SetActive(false));
        UiKit.Button(links, "RateUs", "Rate us", UiIcon.Star, Placement.Sized(200, 56), menu.RateUs);
        UiKit.Button(links, "Privacy", "Privacy", UiIcon.None, Placement.Sized(180, 56), () => privacy.SetActive(true));
        UiKit.Button(links, "MoreGames", "More games", UiIcon.Car, Placement.Sized(230, 56), menu.MoreGames);

        SceneObject? desktop = null;
        desktop = DesktopSettingsScreen.Build(canvas, () => desktop?.SetActive(false));
        UiKit.Button(screen, "MoreSettings", "More settings", UiIcon.Settings, Placement.At(Anchor.BottomRight, 290, 68).Inset(28, 28),
            () => desktop.SetActive(true));
        return screen;
    }

    /// <summary>
    /// The width of 0 is a placeholder: the column stretches its rows, and the fixed caption width
    /// of 150 lines up the controls.
    /// </summary>
    private static SceneObject Row(SceneObject rows, string name, string caption)
    {
        var row = rows.Row(name, Placement.Sized(0, 60), 16, LayoutAlign.Start);
        UiKit.Label(row, name + "Caption", caption, 26, Placement.Sized(150, 56), TextAlignment.Left);
        return row;
    }
}
