using Curbside.Game.Content;
using Curbside.Game.Garage;
using Curbside.Game.Session;

namespace Curbside.Game.Menu.Screens;

/// <summary>The free paint: a chip per colour; the car on the stand takes it at once and keeps it on the road.</summary>
internal static class PaintPage
{
    /// <param name="garage">Holds the paint, so the stored paints go on as the garage opens.</param>
    public static (CustomisePage Page, Set_Color Paint) Build(SceneObject garage, SceneObject area, SceneObject[] cars)
    {
        var page = area.Node("PaintPage", Placement.Fill());
        var paint = garage.AddComponent<Set_Color>();
        paint.Colors = Palette.Paints;
        paint.Met = [.. cars.Select(car => car.GetComponent<VehicleCustomisation>()!.Paint!)];
        paint.KeptOver = car => cars[car].GetComponent<VehicleCustomisation>()!.KeptColour(garage.Engine.Store);
        CustomisePage.Caption(page, "PaintCaption", "Paint: free, and it goes on the road with you.", 0);
        var grid = page.Grid("PaintSwatches", Placement.At(Anchor.Top, 380, 136).Inset(0, 40), 5, new(64, 64), new(12, 8));
        var swatches = new Button[paint.Colors.Length];
        for (var i = 0; i < swatches.Length; i++)
        {
            var index = i;
            swatches[i] = CustomisePage.Swatch(grid, "Paint" + i, paint.Colors[i], 64, () => paint.Set_Color_(index));
        }
        ChosenMark.On(page, swatches, () => StoreKeys.PaintColour.For(RunChoices.Of(page.Engine).Car).Read(page.Engine.Store));
        return (new CustomisePage(page), paint);
    }
}
