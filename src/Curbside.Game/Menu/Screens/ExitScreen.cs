/*
 * Builds the exit dialog as a card on a dimmed screen and returns that screen's object; Stay and
 * the screen's own way back share one handler, and only the Exit button calls menu.Exit.
 */
using Curbside.Game.Content;

namespace Curbside.Game.Menu.Screens;

/// <summary>The exit confirmation; staying is the first choice.</summary>
internal static class ExitScreen
{
    public static SceneObject Build(SceneObject canvas, MenuController menu)
    {
        // No back button is drawn, but LoadExit2 is still passed as the way back.
        var screen = MenuUi.Screen(canvas, "ExitPanel", "", menu.LoadExit2, MenuUi.Dim, backButton: false);
        var card = UiKit.Panel(screen, "ExitCard", Placement.Center(620, 340)).GameObject;
        UiKit.Icon(card, "ExitBadge", UiIcon.Home, Placement.At(Anchor.Top, 84, 84).Inset(0, 28), UiColors.Amber);
        UiKit.Label(card, "ExitTitle", "Leave Curbside?", 44, Placement.At(Anchor.Top, 560, 60).Inset(0, 120));
        UiKit.Label(card, "ExitSubtitle", "Your coins and levels are saved.", 24, Placement.At(Anchor.Top, 560, 40).Inset(0, 180), bold: false);
        var row = card.Row("ExitButtons", Placement.Band(Anchor.Bottom, 72).Inset(0, 28), 24);
        var stay = UiKit.Button(row, "ExitStay", "Stay", UiIcon.Play, Placement.Sized(220, 72), menu.LoadExit2);
        stay.UseColor(UiColors.Success);
        UiKit.Button(row, "ExitQuit", "Exit", UiIcon.Back, Placement.Sized(220, 72), menu.Exit).UseColor(Color.FromHex("#c0392b"));
        // Relies on MenuUi.Screen having added a FocusScope; without one this throws.
        screen.GetComponent<FocusScope>()!.FirstFocus = stay;
        return screen;
    }
}
