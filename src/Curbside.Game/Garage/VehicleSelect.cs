/*
 * Shows one car at a time and lets the player buy it. Start restores the stored choice, SelectCar
 * changes it, and BuyCar acts on whichever car ID holds at that moment. Ownership is a mark stored
 * per car, and the lock, buy button and price text are set from it. A car's number indexes both
 * vehicles and Values, so the two arrays must be in the same order.
 */
namespace Curbside.Game.Garage;

/// <summary>
/// The second car shop: any car chosen directly, bought with the "TotalScore" balance, its
/// choice kept under "CarID" (read only by the rim colour picker).
/// </summary>
public sealed class VehicleSelect : Component
{
    public const double DontHaveCoinsSeconds = 2;
    public const int OwnedMark = 3;

    public SceneObject[] vehicles = [];
    public int[] Values = [];
    public int ID;
    public SceneObject? Lock;
    public SceneObject? Buy;
    public SceneObject? customizationBtn;
    public TextLabel? vehiclePriceText;
    public SceneObject? dontHaveCoins;
    public Transform? point;

    protected override void Start()
    {
        var store = Engine.Store;
        // Runs until FirstRun holds the mark, and gives car 0 for free. It must come before the
        // Owned check below, or car 0 would show as locked on the first start.
        if (StoreKeys.FirstRun.Read(store) != OwnedMark)
        {
            StoreKeys.CarOwned.For(0).Write(store, OwnedMark);
            StoreKeys.FirstRun.Write(store, OwnedMark);
        }
        ID = StoreKeys.CarId.Read(store);
        ShowOnly(ID);
        vehiclePriceText?.Text = PriceText(ID);
        if (Owned(ID))
        {
            SetLocked(false);
            vehiclePriceText?.Text = "Owned";
        }
        else
        {
            SetLocked(true);
        }
    }

    public void SelectCar(int IDD)
    {
        // Stored before ownership is checked, so a car that is only being looked at is also the
        // one shown at the next start.
        StoreKeys.CarId.Write(Engine.Store, IDD);
        ID = StoreKeys.CarId.Read(Engine.Store);
        ShowOnly(ID);
        var owned = Owned(ID);
        SetLocked(!owned);
        customizationBtn?.SetActive(owned);
        vehiclePriceText?.Text = owned ? "Owned" : PriceText(ID);
    }

    public void BuyCar()
    {
        var balance = StoreKeys.TotalScore.Read(Engine.Store);
        // A price equal to the balance passes: with 500 coins a car at 500 is sold and leaves 0,
        // one at 501 is refused with nothing written.
        if (Values[ID] > balance)
        {
            dontHaveCoins?.SetActive(true);
            Invoke(nameof(BackDontHaveCoins), DontHaveCoinsSeconds);
            Log.Info("you don't have enough coins");
            MyActions.PurchaseFail.Raise();
            return;
        }
        StoreKeys.CarOwned.For(ID).Write(Engine.Store, OwnedMark);
        StoreKeys.TotalScore.Write(Engine.Store, balance - Values[ID]);
        SetLocked(false);
        customizationBtn?.SetActive(true);
        vehiclePriceText?.Text = "Owned";
        MyActions.PurchaseSuccess.Raise();
    }

    public void BackDontHaveCoins() => dontHaveCoins?.SetActive(false);

    private bool Owned(int id) => StoreKeys.CarOwned.For(id).Read(Engine.Store) == OwnedMark;

    private string PriceText(int id) => Values[id].ToString(CultureInfo.InvariantCulture) + " $";

    /// <summary>
    /// Hides the whole list first, so one car is left visible whichever was shown before; id must
    /// be a valid index.
    /// </summary>
    private void ShowOnly(int id)
    {
        foreach (var vehicle in vehicles)
            vehicle.SetActive(false);
        vehicles[id].SetActive(true);
    }

    private void SetLocked(bool locked)
    {
        Lock?.SetActive(locked);
        Buy?.SetActive(locked);
    }
}
