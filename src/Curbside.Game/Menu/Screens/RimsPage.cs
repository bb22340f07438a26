using Curbside.Game.Content;
using Curbside.Game.Modes.Drift;
using Curbside.Game.Garage;
using Curbside.Game.Session;

namespace Curbside.Game.Menu.Screens;

/// <summary>
/// The rims: a tile per design (picking one fits it, and keeps it when it is free or bought; a
/// locked one is a preview until bought), the score shop's locks and buy button, and rim colours
/// to try on in the showroom.
/// </summary>
internal static class RimsPage
{
    /// <summary>Score each design costs, by design number.</summary>
    public static readonly int[] Prices = [0, 0, 0, 400, 600, 800, 1000, 1200, 1500, 1800, 2200];

    private const float TileWidth = 132;
    private const float TileHeight = 50;

    /// <summary>
    /// The swatches and the RimsColor component both use this array, so an index means the same
    /// colour in each. Eight swatches of 40 with gaps of 14 take 418 of the row's 440.
    /// </summary>
    public static readonly Color[] RimColours =
    [
        Palette.Chrome, Color.FromHex("#2a2c31"), Color.FromHex("#d4a537"), Color.FromHex("#d8322a"),
        Color.FromHex("#4fa3e8"), Color.FromHex("#f4f6f8"), Color.FromHex("#a0663a"), Color.FromHex("#8fd13a"),
    ];

    public static CustomisePage Build(SceneObject area, SceneObject[] cars)
    {
        for (var k = 0; k < cars.Length; k++)
            FitRimSet(cars[k], k);
        var page = area.Node("RimsPage", Placement.Fill());
        var rims = page.AddComponent<T_RingSelection>();
        var grid = page.Grid("RimButtons", Placement.At(Anchor.Top, (4 * TileWidth) + 18, 166), 4, new(TileWidth, TileHeight), new(6, 8));
        var tiles = new Button[RimDesigns.Named.Count];
        ShopItems? shop = null;
        for (var k = 0; k < tiles.Length; k++)
        {
            var index = k;
            var (name, design) = RimDesigns.Named[k];
            var tile = UiKit.Button(grid, "RimButton" + k, "", UiIcon.None, Placement.Sized(TileWidth, TileHeight), () =>
            {
                rims.SelectRing(index);
                shop!.Offer(index);
            });
            tile.UseColor(Color.FromHex("#34495e"));
            // The name keeps clear of the chip on its left and of the lock and the tick on its right.
            UiKit.Label(tile.GameObject, "RimButton" + k + " label", name, 16, Placement.Fill(new Insets(30, 0, 26, 0)), TextAlignment.Left);
            var chip = tile.GameObject.Add<Image>("RimChip" + k, Placement.At(Anchor.Left, 18, 18).Inset(8, 0));
            chip.Color = design.Colour;
            chip.CornerRadius = 9;
            chip.RaycastTarget = false;
            tiles[k] = tile;
        }
        ChosenMark.On(page, tiles, () => StoreKeys.RingId.For(RunChoices.Of(page.Engine).Car).Read(page.Engine.Store));
        shop = ShopItems.Build(page, "Rims", ItemType.Ring, Prices, tiles, Placement.At(Anchor.Top, 440, 44).Inset(0, 176));
        rims.Has = design => shop.Shops[design].Owned;

        var colour = page.AddComponent<RimsColor>();
        colour.Colors = RimColours;
        CustomisePage.Caption(page, "RimColourCaption", "Rim colour, to try on in the showroom:", 226);
        var row = page.Row("RimColours", Placement.At(Anchor.Top, 440, 40).Inset(0, 258), 14);
        for (var i = 0; i < RimColours.Length; i++)
        {
            var index = i;
            CustomisePage.Swatch(row, "RimColour" + i, RimColours[i], 40, () => colour.SetColor(index));
        }
        return new CustomisePage(page, shop.For);
    }

    /// <summary>Each design is one of the car's rim meshes in the design's colour, on the car's own rim material.</summary>
    private static void FitRimSet(SceneObject car, int index)
    {
        var custom = car.GetComponent<VehicleCustomisation>()!;
        // Looks under every wheel for the child named after the design's style, such as "Rim" and
        // its style value. A wheel without that child gives null, which OfType drops, so the
        // result can be shorter than the wheel list.
        SceneObject[] Design(int k) =>
            [.. custom.Wheels.Select(w => w.GameObject.FindChild("Rim" + RimDesigns.All[k].Style)).OfType<SceneObject>()];
        var set = car.AddComponent<T_Rings>();
        set.carID = index;
        set.myMat = custom.RimMaterial;
        // Follows RimDesigns.All, as the Ring_ fields do, while the tiles follow RimDesigns.Named;
        // both lists must number the designs alike. All needs at least eleven entries, or
        // Design(10) throws.
        set.Colors = [.. RimDesigns.All.Select(d => d.Colour)];
        (set.Ring_0, set.Ring_1, set.Ring_2, set.Ring_3, set.Ring_4, set.Ring_5) = (Design(0), Design(1), Design(2), Design(3), Design(4), Design(5));
        (set.Ring_6, set.Ring_7, set.Ring_8, set.Ring_9, set.Ring_10) = (Design(6), Design(7), Design(8), Design(9), Design(10));
        // The rim colour picker finds the shown car by its tag.
        car.Tag = Checkpoint.PlayerTag;
        // Works on the same material as the T_Rings set above, so both act on one rim colour.
        car.AddComponent<RimsColorLoader>().mat = custom.RimMaterial;
    }
}
