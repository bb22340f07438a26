using Curbside.Game.Content;
using Curbside.Game.Garage;
using Curbside.Game.Session;

namespace Curbside.Game.Menu.Screens;

/// <summary>
/// Body textures: a tile per texture (the first is the plain paint) that puts it on the car at
/// once; keeping or buying it in the score shop is what takes it on the road.
/// </summary>
internal static class TexturesPage
{
    /// <summary>Score each texture costs, by texture number.</summary>
    public static readonly int[] Prices = [0, 0, 600, 900, 1200];

    public static CustomisePage Build(SceneObject area, SceneObject[] cars, Set_Color paint)
    {
        var page = area.Node("TexturesPage", Placement.Fill());
        var textures = page.AddComponent<T_Textures>();
        // The first picture is plain white: the stored paint goes back on over it.
        textures.texturess = [BodyTextures.Plain, .. BodyTextures.All.Skip(1)];
        var selection = page.AddComponent<T_TextureSelection>();
        CustomisePage.Caption(page, "TexturesCaption", "Pick one to see it; keep it to drive with it.", 0);
        var row = page.Row("TextureTiles", Placement.At(Anchor.Top, 440, 112).Inset(0, 36), 8);
        var tiles = new Button[BodyTextures.Names.Length];
        ShopItems? shop = null;
        for (var k = 0; k < tiles.Length; k++)
        {
            var index = k;
            tiles[k] = MenuUi.PictureButton(row, "Texture" + k, textures.texturess[k]!, BodyTextures.Names[k], new(82, 112), () =>
            {
                selection.SelectTexture(index);
                if (index == 0)
                    paint.InitializeColors();
                shop!.Offer(index);
            });
        }
        ChosenMark.On(page, tiles, () => StoreKeys.TextureId.For(RunChoices.Of(page.Engine).Car).Read(page.Engine.Store));
        shop = ShopItems.Build(page, "Skins", ItemType.Txtures, Prices, tiles, Placement.At(Anchor.Top, 440, 44).Inset(0, 160));
        return new CustomisePage(page, car =>
        {
            textures.mat = cars[car].GetComponent<VehicleCustomisation>()!.Paint;
            textures.CarID = car;
            shop.For(car);
        });
    }
}
