/*
 * Builds a screen that shows the policy text on a card, with one button that hands over to the
 * menu's Privacy action. The caller supplies the back action and shows the screen by activating
 * the returned object.
 */
using Curbside.Game.Content;

namespace Curbside.Game.Menu.Screens;

/// <summary>The privacy policy, readable in the game (the settings panel's Privacy opens it), with a button for its web page. Built hidden.</summary>
internal static class PrivacyScreen
{
    public const string ObjectName = "PrivacyPolicy";

    /// <summary>
    /// Shown to the player word for word, so a change to what the game stores or sends has to be
    /// matched here.
    /// </summary>
    public const string Policy =
        "Curbside keeps what it stores on this computer: your progress, coins and cars in progress.db, your settings "
        + "(the answer to the ads question among them) in settings.json, and best runs, parking grades and daily prizes "
        + "in small files beside them, with a log and any crash report in the game's state folder.\n\n"
        + "The ads are the game's own house ads for its modes and cars. They are made up inside the game, track nothing "
        + "and send nothing anywhere, whatever you answer.\n\n"
        + "Nothing leaves this machine, with one exception: when a crash-report address has been set up "
        + "(CURBSIDE_CRASH_DSN), a crash is reported there with the error, the game's version, the system's name and the "
        + "last lines of the log. Deleting the game's folders removes everything it stored.";

    public static SceneObject Build(SceneObject canvas, MenuController menu, Action back)
    {
        // Solid: it opens over the settings panel, whose rows would show through.
        var screen = MenuUi.Screen(canvas, ObjectName, "Privacy", back, UiColors.Navy);
        var card = UiKit.Panel(screen, ObjectName + "Card", Placement.At(Anchor.Top, 1000, 400).Inset(0, 110)).GameObject;
        // The text breaks lines only between paragraphs, so word wrap is needed to keep it inside
        // the card's 928 of inner width.
        UiKit.Label(card, ObjectName + "Text", Policy, 21, Placement.Fill(new Insets(36, 26, 36, 26)), TextAlignment.Left, bold: false).WordWrap = true;
        var web = UiKit.Button(screen, "PrivacyWebPage", "Web page", UiIcon.Next, Placement.At(Anchor.BottomRight, 260, 68).Inset(28, 28), menu.Privacy);
        // The web button takes the first focus, as the text itself is not something the keys can
        // press.
        screen.GetComponent<FocusScope>()!.FirstFocus = web;
        return screen;
    }
}
