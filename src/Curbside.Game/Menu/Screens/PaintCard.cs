/*
 * Builds the garage's paint panel and returns it hidden, for the caller to show. A Set_Color
 * component on the screen gets the palette and one paint per car, and a swatch passes it only a
 * colour index, so the swatches must follow the order of paint.Colors.
 */
using Curbside.Game.Content;
using Curbside.Game.Garage;
using Curbside.Platform.Core;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Menu.Screens;

/// <summary>The garage's paint card: a swatch per palette colour; a press paints the shown car at once and keeps it.</summary>
internal static class PaintCard
{
    public static SceneObject Build(SceneObject screen, SceneObject[] cars)
    {
        // Added to the screen and not to the card, so hiding the card leaves the component's own
        // object active.
        var paint = screen.AddComponent<Set_Color>();
        paint.Colors = Palette.Paints;
        paint.Met = [.. cars.Select(car => car.GetComponent<VehicleCustomisation>()!.Paint!)];

        var card = UiKit.Panel(screen, "PaintPanel", Placement.At(Anchor.TopLeft, 380, 300).Inset(28, 112)).GameObject;
        UiKit.Label(card, "PaintTitle", "Paint", 30, Placement.At(Anchor.Top, 340, 44).Inset(0, 14));
        var grid = card.Grid("PaintSwatches", Placement.Fill(new Insets(22, 70, 22, 96)), 5, new(58, 58), new(10, 10));
        for (var i = 0; i < paint.Colors.Length; i++)
        {
            // The lambda needs its own copy: the loop shares one i, which equals Colors.Length by
            // the time a swatch is pressed.
            var index = i;
            var swatch = grid.Add<Button>("Paint" + i, Placement.Sized(58, 58));
            swatch.CornerRadius = 29;
            swatch.UseColor(paint.Colors[i]);
            swatch.AddListener(() => paint.Set_Color_(index));
        }
        var done = UiKit.Button(card, "PaintDone", "Done", UiIcon.Check, Placement.At(Anchor.Bottom, 200, 64).Inset(0, 18), () => card.SetActive(false));
        done.UseColor(UiColors.Success);
        card.SetActive(false);
        return card;
    }
}
