/*
 * Sells one item of one car: carID, itemID and itemType together choose the price, the lock object
 * and the storage keys. BuyItem compares the stored balance with Price, then either shows the
 * not-enough-coins notice for a while or writes the reduced balance, the ownership mark and the
 * item as the car's current choice. Owned reads that same mark back. Both outcomes are announced
 * through MyActions.
 */
namespace Curbside.Game.Garage;

/// <summary>
/// Sells one item (a rim design, a colour or a texture of one car) for "TotalScore", the
/// showroom's own balance, which stars, drift points and daily prizes pay into.
/// </summary>
public sealed class T_Shop : Component
{
    public const double DontHaveCoinsSeconds = 2;
    /// <summary>
    /// The stored number that means bought; any other number counts as not bought.
    /// </summary>
    public const int OwnedMark = 3;

    private static readonly RunSlot<bool> s_purchaseDone = new();

    public SceneObject? BuyBtn;
    public SceneObject? donthaveCoins;
    public int carID;
    public int itemID;
    public ItemType itemType;
    public int[] ringPrice = [];
    public int[] colorPrice = [];
    public int[] texturePrice = [];
    public SceneObject[] ringLocks = [];
    public SceneObject[] colorLocks = [];
    public SceneObject[] textureLocks = [];

    /// <summary>Set after a colour is bought; nothing reads it.</summary>
    public static bool purchaseDone
    {
        get => s_purchaseDone.Value;
        set => s_purchaseDone.Value = value;
    }

    /// <summary>This item's price.</summary>
    public int Price => itemType switch
    {
        ItemType.Ring => ringPrice[itemID],
        ItemType.Color => colorPrice[itemID],
        _ => texturePrice[itemID],
    };

    /// <summary>The car has this item: it is free, or it was bought.</summary>
    public bool Owned => Price == 0 || OwnedKey.Read(Engine.Store) == OwnedMark;

    /// <summary>
    /// Chosen by the same type switch as Price, so price and ownership concern the same item; car
    /// and item number both go into the key.
    /// </summary>
    private IntKey OwnedKey => itemType switch
    {
        ItemType.Ring => StoreKeys.RingBought.For(carID, itemID),
        ItemType.Color => StoreKeys.ColourBought.For(carID, itemID),
        _ => StoreKeys.TextureBought.For(carID, itemID),
    };

    public void ShowWindow(bool state) => BuyBtn?.SetActive(state);

    /// <summary>
    /// The price and lock arrays of the item's type must reach itemID. The price is looked up
    /// before anything is written, the lock only after the balance and keys are.
    /// </summary>
    public void BuyItem()
    {
        var store = Engine.Store;
        var balance = StoreKeys.TotalScore.Read(store);
        var price = Price;
        // A balance equal to the price is enough: 300 against 300 leaves 0, while 299 is refused
        // and no key is written.
        if (balance < price)
        {
            Log.Info("Not Buy");
            donthaveCoins?.SetActive(true);
            BuyBtn?.SetActive(true);
            Invoke(nameof(BackDontHaveCoins), DontHaveCoinsSeconds);
            MyActions.PurchaseFail.Raise();
            return;
        }
        StoreKeys.TotalScore.Write(store, balance - price);
        switch (itemType)
        {
            case ItemType.Ring:
                OwnedKey.Write(store, OwnedMark);
                // The bought design also becomes the fitted one, under the key T_Rings.BackBtn
                // reads when the car's rims start.
                StoreKeys.RingId.For(carID).Write(store, itemID);
                ringLocks[itemID].SetActive(false);
                MyActions.PurchaseSuccess.Raise();
                BuyBtn?.SetActive(false);
                break;
            case ItemType.Color:
                OwnedKey.Write(store, OwnedMark);
                StoreKeys.ColourId.For(carID).Write(store, itemID);
                colorLocks[itemID].SetActive(false);
                BuyBtn?.SetActive(false);
                MyActions.PurchaseSuccess.Raise();
                // 0 after a colour and 1 after a texture, so the key tells which of the two was
                // bought last.
                StoreKeys.ColorChange.Write(store, 0);
                purchaseDone = true;
                break;
            default:
                OwnedKey.Write(store, OwnedMark);
                StoreKeys.TextureId.For(carID).Write(store, itemID);
                textureLocks[itemID].SetActive(false);
                BuyBtn?.SetActive(false);
                MyActions.PurchaseSuccess.Raise();
                StoreKeys.ColorChange.Write(store, 1);
                break;
        }
    }

    public void BackDontHaveCoins() => donthaveCoins?.SetActive(false);
}
