/*
 * Builds the mode chooser, one button card for each row of a local table. A card's mode number
 * picks its picture from MenuPictures.Modes and goes to menu.LoadLevels on a press, so the table,
 * the pictures and the menu must agree on the numbering.
 */
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Ui;

namespace Curbside.Game.Menu.Screens;

/// <summary>Mode selection: a card per mode with its picture, each opening that mode's level list.</summary>
internal static class ModeSelectionScreen
{
    /// <summary>
    /// Four cards of 270 and three gaps of 22 take 1146 of the row's 1200, so a fifth card would
    /// not fit at this size.
    /// </summary>
    private static readonly Vector2 s_card = new(270, 340);

    public static SceneObject Build(SceneObject canvas, MenuController menu)
    {
        var screen = MenuUi.Screen(canvas, "ModeSelectionPanel", "Choose a mode", menu.LoadMenu, MenuUi.Dim);
        var row = screen.Row("Modes", Placement.Center(1200, 360).Offset(0, 10), 22);
        (string Name, string Title, string Blurb, int Mode)[] modes =
        [
            ("ModeParking", "Parking", "20 tight bays", 0),
            ("ModeSchool", "Driving school", "Learn the rules", 1),
            ("ModeCity", "City driving", "Beat the traffic", 2),
            ("ModeDrift", "Drift", "Slide for points", 3),
        ];
        Button? first = null;
        foreach (var (name, title, blurb, mode) in modes)
        {
            var card = row.Add<Button>(name, Placement.Sized(s_card.X, s_card.Y));
            card.CornerRadius = 20;
            card.UseColor(UiColors.Navy);
            card.AddListener(() => menu.LoadLevels(mode));
            var obj = card.GameObject;
            MenuUi.Picture(obj, name + "Picture", MenuPictures.Modes[mode], Placement.At(Anchor.Top, 240, 200).Inset(0, 15));
            UiKit.Label(obj, name + " label", title, 30, Placement.At(Anchor.Bottom, 250, 44).Inset(0, 66));
            UiKit.Label(obj, name + "Blurb", blurb, 22, Placement.At(Anchor.Bottom, 250, 34).Inset(0, 30), bold: false).Color = Color.FromHex("#ffe3b3");
            first ??= card;
        }
        // Relies on the screen from MenuUi.Screen carrying a FocusScope; without one this line
        // throws.
        screen.GetComponent<FocusScope>()!.FirstFocus = first;
        return screen;
    }
}
