using Curbside.Game.Content;
using Curbside.Game.Modes;

namespace Curbside.Game.Menu.Screens;

/// <summary>
/// Mode selection: a card per mode with its picture, each opening that mode's level list. The keys
/// start on the card of the mode a level last came back from, else on the first.
/// </summary>
internal static class ModeSelectionScreen
{
    private const float RowWidth = 1200;
    private const float Spacing = 22;
    /// <summary>
    /// Four cards of 270 and three gaps of 22 take 1146 of the row's 1200, so a fifth card would
    /// not fit at this size.
    /// </summary>
    private static readonly Vector2 s_card = new(270, 340);

    public static SceneObject Build(SceneObject canvas, MenuController menu)
    {
        var screen = MenuUi.Screen(canvas, "ModeSelectionPanel", "Choose a mode", menu.LoadMenu, MenuUi.Dim);
        var row = screen.Row("Modes", Placement.Center(RowWidth, 360).Offset(0, 10), Spacing);
        var modes = ModeRegistry.InMenuOrder;
        // More modes than fit at full width share the row between narrower cards.
        var scale = MathF.Min(1, (RowWidth - (Spacing * (modes.Count - 1))) / modes.Count / s_card.X);
        var cards = new List<(int, Button)>();
        foreach (var mode in modes)
        {
            var (name, number) = (mode.Menu.Card, mode.MenuNumber);
            var card = row.Add<Button>(name, Placement.Sized(s_card.X * scale, s_card.Y));
            card.CornerRadius = 20;
            card.UseColor(UiColors.Navy);
            card.AddListener(() => menu.LoadLevels(number));
            var obj = card.GameObject;
            MenuUi.Picture(obj, name + "Picture", mode.Menu.Picture(), Placement.At(Anchor.Top, 240 * scale, 200 * scale).Inset(0, 15));
            UiKit.Label(obj, name + " label", mode.Menu.Title, 30, Placement.At(Anchor.Bottom, 250 * scale, 44).Inset(0, 66));
            UiKit.Label(obj, name + "Blurb", mode.Menu.Blurb, 22, Placement.At(Anchor.Bottom, 250 * scale, 34).Inset(0, 30), bold: false).Color = Color.FromHex("#ffe3b3");
            cards.Add((number, card));
        }
        screen.AddComponent<ReturningModeFocus>().Cards = [.. cards];
        return screen;
    }
}
