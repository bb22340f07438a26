/*
 * Tests VehicleSelect apart from the real menu. The nested Shop builds a scene with three cars, a
 * price label and the buttons the component switches, and can seed the store before that scene
 * starts. The tests then call SelectCar and BuyCar and compare the stored values with what the
 * scene shows. Payment here comes from TotalScore, and the value 3 under CarOwned marks a car as
 * owned.
 */
using Curbside.Game.Garage;
using Curbside.Game.Gameplay;
using Curbside.Platform.Core;
using Curbside.Platform.Store;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Garage;

/// <summary>The second car shop, on a small scene of its own: three cars at 0, 300 and 900.</summary>
public class VehicleSelectTests
{
    [Fact]
    public void TheFirstStart_GivesCarZero_AndShowsTheStoredChoice()
    {
        // Car 2 is stored before the scene starts, so the shop must open on it while still handing
        // out car 0.
        using var shop = new Shop(store => StoreKeys.CarId.Write(store, 2));

        Assert.Equal((3, 3), (StoreKeys.CarOwned.For(0).Read(shop.Store), StoreKeys.FirstRun.Read(shop.Store)));
        Assert.Equal(2, shop.Select.ID);
        Assert.Equal([false, false, true], shop.Select.vehicles.Select(v => v.ActiveSelf));
        Assert.Equal("900 $", shop.Price.Text);
        // Only car 0 was given, so the stored choice can be a car that is still locked.
        Assert.True(shop.Select.Lock!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "Owned", false)]
    [InlineData(1, "300 $", true)]
    public void SelectCar_StoresTheChoice_AndShowsOwnedOrThePrice(int car, string text, bool locked)
    {
        // With an empty setup, car 0 is owned through the first start alone, and car 1 has to show
        // its price from Values.
        using var shop = new Shop();

        shop.Select.SelectCar(car);

        Assert.Equal(car, StoreKeys.CarId.Read(shop.Store));
        Assert.Equal(text, shop.Price.Text);
        // Lock and Buy go together, and the customise button is their opposite.
        Assert.Equal((locked, locked, !locked), (shop.Select.Lock!.ActiveSelf, shop.Select.Buy!.ActiveSelf, shop.Select.customizationBtn!.ActiveSelf));
    }

    /// <summary>
    /// The price of car 1 is 300: a balance of 300 buys it and leaves 0, while 299 is one short and
    /// stays untouched.
    /// </summary>
    [Theory]
    [InlineData(300, true)]
    [InlineData(299, false)]
    [InlineData(0, false)]
    public void BuyCar_TakesTotalScore_AtExactlyThePrice_OrShowsTheMessageForTwoSeconds(int balance, bool bought)
    {
        using var shop = new Shop(store => StoreKeys.TotalScore.Write(store, balance));
        var heard = new List<string>();
        // Both signals are collected in one list, so the later comparison also fails if the two
        // are raised together or one is raised twice.
        MyActions.PurchaseSuccess.Subscribe(() => heard.Add("success"));
        MyActions.PurchaseFail.Subscribe(() => heard.Add("fail"));
        shop.Select.SelectCar(1);

        shop.Select.BuyCar();

        Assert.Equal(bought ? 0 : balance, StoreKeys.TotalScore.Read(shop.Store));
        Assert.Equal(bought ? 3 : 0, StoreKeys.CarOwned.For(1).Read(shop.Store));
        Assert.Equal(bought ? "Owned" : "300 $", shop.Price.Text);
        Assert.Equal([bought ? "success" : "fail"], heard);
        Assert.Equal(!bought, shop.Select.dontHaveCoins!.ActiveSelf);
        Assert.Equal(!bought, shop.Host.Logs.Any(l => l.Text == "you don't have enough coins"));
        // Running 2.1 seconds passes the two the message stays up; after a purchase it was hidden
        // all along.
        shop.Host.RunSeconds(2.1);
        Assert.False(shop.Select.dontHaveCoins.ActiveSelf);
    }

    private sealed class Shop : IDisposable
    {
        private readonly TestHost _run = new();

        /// <summary>
        /// The store is seeded before Start, because the component reads it as the scene comes up.
        /// The closing frame lets the component start before a test touches it.
        /// </summary>
        public Shop(Action<ProgressStore>? setUp = null)
        {
            setUp?.Invoke(_run.Host.Store);
            _run.Start("Shop", engine =>
            {
                var holder = new SceneObject(engine, "VehicleSelect");
                Select = holder.AddComponent<VehicleSelect>();
                Select.vehicles = [.. Enumerable.Range(0, 3).Select(i => new SceneObject(engine, "Car" + i))];
                Select.Values = [0, 300, 900];
                Select.Lock = new SceneObject(engine, "Lock");
                Select.Buy = new SceneObject(engine, "Buy");
                Select.customizationBtn = new SceneObject(engine, "Customise");
                Select.dontHaveCoins = new SceneObject(engine, "DontHaveCoins");
                // Hidden at the outset, so a visible message can only come from a failed purchase.
                Select.dontHaveCoins.SetActive(false);
                Price = new SceneObject(engine, "Price").AddComponent<TextLabel>();
                Select.vehiclePriceText = Price;
            });
            _run.Host.RunFrames(1);
        }

        /// <summary>
        /// Select and Price are filled inside the scene callback of the constructor, which is why
        /// they begin as null!.
        /// </summary>
        public VehicleSelect Select { get; private set; } = null!;

        public TextLabel Price { get; private set; } = null!;

        public Platform.Hosting.HeadlessHost Host => _run.Host;

        public ProgressStore Store => _run.Host.Store;

        public void Dispose() => _run.Dispose();
    }
}
