using Curbside.Game.Content;
using Curbside.Game.Garage;

namespace Curbside.Game.Menu.Screens;

/// <summary>
/// The shop side of a customisation page: a lock on each priced item, one <see cref="T_Shop"/>
/// per item with its buy button in one slot (the picked item's shows), and the not-enough-score note.
/// </summary>
internal sealed class ShopItems
{
    private ShopItems(T_Shop[] shops) => Shops = shops;

    public T_Shop[] Shops { get; }

    /// <param name="tiles">The item buttons, by item number; each gets its lock.</param>
    /// <param name="slot">Where the buy buttons and the note go.</param>
    public static ShopItems Build(SceneObject page, string name, ItemType type, int[] prices, IReadOnlyList<Button> tiles, Placement slot)
    {
        var locks = tiles.Select((tile, k) =>
        {
            var mark = UiKit.Icon(tile.GameObject, tile.GameObject.Name + "Lock", UiIcon.Lock, Placement.At(Anchor.BottomRight, 22, 22).Inset(4, 4)).GameObject;
            mark.SetActive(prices[k] > 0);
            return mark;
        }).ToArray();
        var row = page.Node(name + "BuySlot", slot);
        var note = UiKit.Label(row, name + "NotEnoughScore", "Not enough score", 20, Placement.At(Anchor.Right, 200, 44), TextAlignment.Left, bold: false);
        note.Color = UiColors.Amber;
        note.GameObject.SetActive(false);
        var shops = new T_Shop[tiles.Count];
        for (var k = 0; k < tiles.Count; k++)
        {
            var shop = tiles[k].GameObject.AddComponent<T_Shop>();
            shop.itemID = k;
            shop.itemType = type;
            (shop.ringPrice, shop.colorPrice, shop.texturePrice) = type switch
            {
                ItemType.Ring => (prices, [], []),
                ItemType.Color => ([], prices, []),
                _ => ((int[])[], (int[])[], prices),
            };
            (shop.ringLocks, shop.colorLocks, shop.textureLocks) = type switch
            {
                ItemType.Ring => (locks, [], []),
                ItemType.Color => ([], locks, []),
                _ => ((SceneObject[])[], (SceneObject[])[], locks),
            };
            var caption = prices[k] == 0 ? "Keep it, free" : "Buy for " + prices[k].ToString(CultureInfo.InvariantCulture);
            var buy = UiKit.Button(row, name + "Buy" + k, caption, UiIcon.Star, Placement.At(Anchor.Left, 230, 44), shop.BuyItem);
            buy.UseColor(UiColors.Amber);
            buy.GameObject.SetActive(false);
            shop.BuyBtn = buy.GameObject;
            shop.donthaveCoins = note.GameObject;
            shops[k] = shop;
        }
        return new ShopItems(shops);
    }

    /// <summary>Shows the buy button of the item just picked, and no other.</summary>
    public void Offer(int item)
    {
        foreach (var shop in Shops)
            shop.ShowWindow(false);
        Shops[item].ShowWindow(true);
    }

    /// <summary>The car whose items these are: the one on the stand.</summary>
    public void For(int car)
    {
        foreach (var shop in Shops)
        {
            shop.carID = car;
            shop.ShowWindow(false);
        }
    }
}
