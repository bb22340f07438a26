using Curbside.Game.Content;
using Curbside.Game.Garage;

namespace Curbside.Game.Menu.Screens;

/// <summary>
/// Showroom colours and wraps to try on the car on the stand, with the score shop's locks. A colour
/// kept (free) or bought goes on the road over the paint until a paint is picked again; wraps stay
/// in the showroom.
/// </summary>
internal static class ColoursPage
{
    public static readonly Color[] Colours = Palette.Showroom;

    /// <summary>Score each colour costs, by colour number.</summary>
    public static readonly int[] Prices = [0, 0, 300, 300, 500, 500, 800, 1000];

    /// <summary>
    /// Matched by index with s_wrapButtons and the carMaterials set in Build, so all three must
    /// keep the same order and length.
    /// </summary>
    public static readonly string[] WrapNames = ["Chrome", "Matte", "Gold"];

    // A shade darker than each wrap, so the white caption reads on its button.
    private static readonly Color[] s_wrapButtons = [Color.FromHex("#7f8c99"), Color.FromHex("#1c1d20"), Color.FromHex("#b08a3a")];

    public static CustomisePage Build(SceneObject area, SceneObject[] cars)
    {
        var page = area.Node("ColoursPage", Placement.Fill());
        var colour = page.AddComponent<T_Color>();
        colour.colors = Colours;
        var selection = page.AddComponent<T_ColorSelection>();
        CustomisePage.Caption(page, "ColoursCaption", "Try a colour on; keep or buy it to drive in it.", 0);
        var grid = page.Grid("ColourSwatches", Placement.At(Anchor.Top, 300, 114).Inset(-60, 34), 4, new(54, 54), new(14, 6));
        var tiles = new Button[Colours.Length];
        ShopItems? shop = null;
        for (var i = 0; i < Colours.Length; i++)
        {
            var index = i;
            tiles[i] = CustomisePage.Swatch(grid, "BodyColour" + i, Colours[i], 54, () =>
            {
                selection.SelectColor(index);
                shop!.Offer(index);
            });
        }
        var white = UiKit.Button(page, "WhiteColour", "White", UiIcon.None, Placement.At(Anchor.TopRight, 120, 56).Inset(0, 62), colour.SetWhiteColor);
        white.UseColor(Color.FromHex("#5d6d7e"));
        shop = ShopItems.Build(page, "Colours", ItemType.Color, Prices, tiles, Placement.At(Anchor.Top, 440, 44).Inset(0, 156));

        var wraps = page.AddComponent<ChangeCarColor>();
        wraps.carMaterials =
        [
            new Material("Chrome wrap", Color.FromHex("#dfe4ea")) { Emission = Color.FromHex("#20252b") },
            new Material("Matte wrap", Color.FromHex("#1c1d20")),
            new Material("Gold wrap", Color.FromHex("#caa04a")),
        ];
        wraps.carRenderer = [.. cars.Select(BodyOf)];
        CustomisePage.Caption(page, "WrapsCaption", "Wraps, for the showroom:", 208);
        var row = page.Row("Wraps", Placement.At(Anchor.Top, 440, 52).Inset(0, 238), 12);
        for (var i = 0; i < WrapNames.Length; i++)
        {
            var index = i;
            var wrap = UiKit.Button(row, "Wrap" + i, WrapNames[i], UiIcon.None, Placement.Sized(136, 52), () => wraps.changecolor(index));
            wrap.UseColor(s_wrapButtons[i]);
        }
        return new CustomisePage(page, car =>
        {
            colour.mat = colour.myMat = cars[car].GetComponent<VehicleCustomisation>()!.Paint;
            colour.CarID = car;
            shop.For(car);
        });
    }

    /// <summary>The renderer of a car's painted body.</summary>
    public static MeshRenderer BodyOf(SceneObject car) => car.FindChild("Body")!.GetComponent<MeshRenderer>()!;
}
