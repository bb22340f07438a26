/*
 * Lays out the score shop page and hands its parts to a VehicleSelect component, which handles
 * picking and buying. A car is known throughout by its index in the catalogue: the pick buttons,
 * the cards and the prices share that order. Build sets the starting visibility of the Customise
 * button and the "Not enough score" note, and the component holds references to both.
 */
using Curbside.Game.Content;
using Curbside.Game.Garage;

namespace Curbside.Game.Menu.Screens;

/// <summary>
/// The score shop's cars: any car picked directly, its card, its price in score or "Owned", and
/// a word on where score comes from: coins never turn into score.
/// </summary>
internal static class ScoreShopPage
{
    /// <summary>Score each car costs in this shop, by vehicle index.</summary>
    public static readonly int[] Prices = [0, 2000, 3000, 4000, 6000];

    /// <summary>
    /// The parts are stacked by hand from the top: picks 0 to 40, card 50 to 140, price and buttons
    /// from 146, note 202 to 232, explanation from 236. A taller part means moving those below it.
    /// </summary>
    public static CustomisePage Build(SceneObject area, Action customise)
    {
        var page = area.Node("ScoreShopPage", Placement.Fill());
        var shop = page.AddComponent<VehicleSelect>();
        // Prices are matched to cars by position, so a car added to the catalogue needs its price
        // at the same index.
        shop.Values = Prices;
        var picks = page.Row("ScoreShopCars", Placement.At(Anchor.Top, 440, 40).Inset(0, 0), 6);
        for (var k = 0; k < VehicleCatalogue.Cars.Count; k++)
        {
            // The handler needs its own copy: a for loop shares one k between its lambdas, so by
            // the time of a click each would see the final count.
            var index = k;
            // Five picks of 83 with four gaps of 6 take 439 of the row's 440, so a sixth would not
            // fit at this width.
            var pick = UiKit.Button(picks, "ScoreCar" + k, VehicleCatalogue.Cars[k].Name, UiIcon.None, Placement.Sized(83, 40), () => shop.SelectCar(index));
            pick.UseColor(Color.FromHex("#34495e"));
        }
        shop.vehicles = [.. VehicleCatalogue.Cars.Select((car, k) => Card(page, k, car))];
        shop.Lock = UiKit.Icon(page, "ScoreShopLock", UiIcon.Lock, Placement.At(Anchor.TopRight, 40, 40).Inset(16, 64)).GameObject;
        shop.vehiclePriceText = UiKit.Label(page, "ScoreShopPrice", "", 26, Placement.At(Anchor.TopLeft, 200, 40).Inset(0, 150), TextAlignment.Left);
        var buy = UiKit.Button(page, "ScoreShopBuy", "Buy", UiIcon.Star, Placement.At(Anchor.TopRight, 200, 48).Inset(0, 146), shop.BuyCar);
        buy.UseColor(UiColors.Amber);
        shop.Buy = buy.GameObject;
        // Customise sits exactly where Buy does, so only one of the two should show at a time; it
        // starts hidden.
        var open = UiKit.Button(page, "ScoreShopCustomise", "Customise", UiIcon.Car, Placement.At(Anchor.TopRight, 200, 48).Inset(0, 146), customise);
        open.UseColor(MenuUi.Sky);
        open.GameObject.SetActive(false);
        shop.customizationBtn = open.GameObject;
        var note = UiKit.Label(page, "ScoreShopNotEnough", "Not enough score", 22, Placement.At(Anchor.TopLeft, 440, 30).Inset(0, 202), TextAlignment.Left);
        note.Color = UiColors.Amber;
        note.GameObject.SetActive(false);
        shop.dontHaveCoins = note.GameObject;
        var why = UiKit.Label(page, "ScoreShopWhy",
            "Score is the showroom's own balance: stars in parking and city levels, drift points and daily prizes earn it. Coins buy the garage's cars.",
            18, Placement.At(Anchor.TopLeft, 440, 80).Inset(0, 236), TextAlignment.Left, bold: false);
        why.Color = Color.FromHex("#c9d3dd");
        why.WordWrap = true;
        return new CustomisePage(page);
    }

    /// <summary>The car's card, the shop's own picture of it; only the picked one shows.</summary>
    private static SceneObject Card(SceneObject page, int index, CarModel car)
    {
        // The cards share one place whatever their index, so showing one means hiding the others.
        var card = UiKit.Panel(page, "ScoreShopCard" + index, Placement.At(Anchor.Top, 440, 90).Inset(0, 50));
        card.Color = Color.FromHex("#2c3e50");
        UiKit.Icon(card.GameObject, "ScoreShopCardIcon" + index, UiIcon.Car, Placement.At(Anchor.Left, 64, 64).Inset(14, 0));
        UiKit.Label(card.GameObject, "ScoreShopCardName" + index, car.Name, 30, Placement.At(Anchor.TopLeft, 280, 40).Inset(96, 10), TextAlignment.Left);
        UiKit.Label(card.GameObject, "ScoreShopCardKind" + index, car.Kind, 20, Placement.At(Anchor.TopLeft, 280, 30).Inset(96, 50), TextAlignment.Left, bold: false);
        return card.GameObject;
    }
}
