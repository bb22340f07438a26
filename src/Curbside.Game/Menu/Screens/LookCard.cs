/*
 * Builds the customise card and the two components behind it: Set_Color for paint and
 * T_RingSelection for rims. Build first gathers each car's paint and gives each car a T_Rings set
 * through FitRimSet, then makes the buttons, whose presses pass an index to one of the components.
 * Those indices tie the lists together, so paints, rim names, rim materials and ring sets must
 * keep their order.
 */
using Curbside.Game.Content;
using Curbside.Game.Garage;
using Curbside.Platform.Core;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Menu.Screens;

/// <summary>
/// The garage's customise card: a swatch per paint and a button per rim design; a press changes
/// the shown car at once and keeps the choice for that car.
/// </summary>
internal static class LookCard
{
    /// <summary>
    /// The position is the rim style: it picks the material colour for the button and is the number
    /// given to SelectRing. Each name needs a matching entry in the material rims, or building the
    /// card fails on the index.
    /// </summary>
    public static readonly string[] RimNames = ["Silver", "Black", "Gold"];

    public static SceneObject Build(SceneObject screen, SceneObject[] cars)
    {
        var paint = screen.AddComponent<Set_Color>();
        paint.Colors = Palette.Paints;
        // One paint per car, in the order of the cars array. Each car must already carry a
        // VehicleCustomisation, otherwise this throws.
        paint.Met = [.. cars.Select(car => car.GetComponent<VehicleCustomisation>()!.Paint!)];
        var rims = screen.AddComponent<T_RingSelection>();
        var materials = MaterialCatalogue.Of(screen.Engine).Cars;
        for (var k = 0; k < cars.Length; k++)
            FitRimSet(cars[k], k, [.. materials.Rims.Select(m => m.Color)]);

        var card = UiKit.Panel(screen, "PaintPanel", Placement.At(Anchor.TopLeft, 380, 420).Inset(28, 112)).GameObject;
        UiKit.Label(card, "PaintTitle", "Paint", 30, Placement.At(Anchor.Top, 340, 44).Inset(0, 14));
        var grid = card.Grid("PaintSwatches", Placement.At(Anchor.Top, 336, 126).Inset(0, 62), 5, new(58, 58), new(10, 10));
        for (var i = 0; i < paint.Colors.Length; i++)
        {
            // A for loop has one variable shared by its lambdas, so without this copy each swatch
            // would pass the final count instead of its own number.
            var index = i;
            var swatch = grid.Add<Button>("Paint" + i, Placement.Sized(58, 58));
            swatch.CornerRadius = 29;
            swatch.UseColor(paint.Colors[i]);
            swatch.AddListener(() => paint.Set_Color_(index));
        }
        UiKit.Label(card, "RimsTitle", "Rims", 30, Placement.At(Anchor.Top, 340, 44).Inset(0, 196));
        var row = card.Row("RimButtons", Placement.At(Anchor.Top, 336, 56).Inset(0, 244), 10);
        for (var i = 0; i < RimNames.Length; i++)
        {
            var index = i;
            var button = UiKit.Button(row, "RimButton" + i, RimNames[i], UiIcon.None, Placement.Sized(105, 56), () => rims.SelectRing(index));
            button.UseColor(materials.Rims[i].Color);
        }
        var done = UiKit.Button(card, "PaintDone", "Done", UiIcon.Check, Placement.At(Anchor.Bottom, 200, 64).Inset(0, 18), () => card.SetActive(false));
        done.UseColor(UiColors.Success);
        card.SetActive(false);
        return card;
    }

    /// <summary>The car's rim designs are its wheels' rim meshes of each style; designs past those stay empty.</summary>
    private static void FitRimSet(SceneObject car, int index, Platform.Rendering.Color[] colours)
    {
        var wheels = car.GetComponent<VehicleCustomisation>()!.Wheels;
        // Looks under each wheel for a child such as Rim0, and OfType drops the nulls, so a style
        // that no wheel has gives an empty array.
        SceneObject[] Design(int style) => [.. wheels.Select(w => w.GameObject.FindChild("Rim" + style)).OfType<SceneObject>()];
        var set = car.AddComponent<T_Rings>();
        set.carID = index;
        set.Colors = colours;
        (set.Ring_0, set.Ring_1, set.Ring_2) = (Design(0), Design(1), Design(2));
    }
}
