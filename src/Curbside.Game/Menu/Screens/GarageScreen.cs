using Curbside.Game.Content;
using Curbside.Game.Garage;
using Curbside.Game.Session;

namespace Curbside.Game.Menu.Screens;

/// <summary>
/// The vehicle panel, a garage: the shown car turning on its stand, arrows to page through the
/// cars, its name, measured statistics and price, and Play and Customise for a car owned or Buy and Watch ad
/// for one not. The garage controller sits on the menu controller's object.
/// </summary>
internal static class GarageScreen
{
    public static SceneObject Build(SceneObject canvas, MenuController menu, ShowroomCameras cameras, out TextLabel coins)
    {
        var screen = MenuUi.Screen(canvas, "PlayersPanel", "Garage", menu.LoadMenu);
        // The floor round the car: pressing it (to drag the view round) is the drag control.
        screen.AddComponent<dragplayers>().players = menu.players;
        screen.AddComponent<GarageVisit>();
        coins = MenuUi.CoinPill(screen, "UserMoney1", Placement.At(Anchor.TopRight, 230, 64).Inset(28, 28));
        var garage = menu.GameObject.AddComponent<PlayerSelectionController>();
        garage.players = menu.players;
        garage.totalplayer = menu.players.Length - 1;
        garage.CarPrefName = [.. VehicleCatalogue.Cars.Select(car => car.Name)];
        garage.CarPrice = CarFigures.Prices;

        // The car's card, the arrows and the buttons make way while the customise card is open.
        var controls = screen.Node("GarageControls", Placement.Fill());
        var card = UiKit.Panel(controls, "CarCard", Placement.At(Anchor.TopRight, 420, 280).Inset(28, 112)).GameObject;
        var column = card.Padded(Insets.Symmetric(24, 16)).Column("CarInfo", Placement.Fill(), 6, LayoutAlign.Start, LayoutAlign.Stretch);
        UiKit.Label(column, "CarName", "", 34, Placement.Sized(0, 44), TextAlignment.Left)
            .GameObject.AddComponent<LiveText>().Read = () => Car(screen.Engine).Name;
        UiKit.Label(column, "CarKind", "", 22, Placement.Sized(0, 30), TextAlignment.Left, bold: false)
            .GameObject.AddComponent<LiveText>().Read = () => Car(screen.Engine).Kind;
        var bars = CarFigures.StatNames.Select(name => Bar(column, name)).ToArray();
        garage.Fillbar = [.. bars.Select(bar => bar.GameObject.AddComponent<Fillbar>())];
        foreach (var (fill, tween) in bars.Zip(garage.Fillbar))
            tween.Bar = fill;
        garage._CarStats = [.. VehicleCatalogue.Cars.Zip(CarFigures.Measured, (car, figures) =>
            new CarStats { CarName = car.Name, CarStatsFillImg = bars, Stats = figures.Stats })];

        garage.PreviousButton = Arrow(controls, "PreviousButton", UiIcon.ArrowLeft, Anchor.BottomLeft, garage.Prev);
        garage.NextButon = Arrow(controls, "NextButon", UiIcon.ArrowRight, Anchor.BottomRight, garage.Next);

        var actions = controls.Row("GarageActions", Placement.At(Anchor.BottomRight, 760, 80).Inset(40, 28), 20, LayoutAlign.End);
        var watch = UiKit.Button(actions, "Reward_ad", "Watch ad", UiIcon.Play, Placement.Sized(240, 80), garage.rewardad);
        watch.UseColor(MenuUi.Sky);
        garage.Reward_ad = watch.GameObject;
        var buy = UiKit.Button(actions, "BuyButton", "", UiIcon.None, Placement.Sized(300, 80), garage.PurchaseTruck);
        buy.UseColor(UiColors.Amber);
        garage.BuyButton = buy.GameObject;
        garage.CarPriceText = PriceTag(buy.GameObject);
        var customise = UiKit.Button(actions, "customization_btn", "Customise", UiIcon.Car, Placement.Sized(270, 80), CustomiseScreen.Build(screen, controls, menu.players, cameras));
        customise.UseColor(MenuUi.Sky);
        garage.customization_btn = customise.GameObject;
        var play = UiKit.Button(actions, "GaragePlay", "Play", UiIcon.Play, Placement.Sized(260, 80), menu.ModeSelection);
        play.UseColor(UiColors.Success);
        garage.PlayButton = play.GameObject;
        garage.NotEnoughMoneyPanel = NotEnoughCoins(screen);
        screen.GetComponent<FocusScope>()!.FirstFocus = garage.NextButon.GetComponent<Button>();
        return screen;
    }

    private static CarModel Car(Engine engine) =>
        VehicleCatalogue.Cars[Math.Clamp(RunChoices.Of(engine).Car, 0, VehicleCatalogue.Cars.Count - 1)];

    /// <summary>
    /// Builds a caption with a dark track beside it and returns only the amber fill inside the
    /// track. The track starts at 160, past the 150-wide caption. The fill is set to horizontal
    /// filling, so its length can show a value without a change of size.
    /// </summary>
    private static Image Bar(SceneObject column, string name)
    {
        var row = column.Node(name + "Row", Placement.Sized(0, 30));
        UiKit.Label(row, name + "Caption", name, 20, Placement.At(Anchor.Left, 150, 30), TextAlignment.Left, bold: false);
        var back = row.Add<Image>(name + "Bar", Placement.Fill(new Insets(160, 8, 0, 8)));
        back.Color = UiColors.DeepNavy;
        back.CornerRadius = 7;
        var fill = back.GameObject.Add<Image>(name + "Fill", Placement.Fill());
        fill.Color = UiColors.Amber;
        fill.CornerRadius = 7;
        fill.FillMethod = FillMethod.Horizontal;
        return fill;
    }

    /// <summary>"Buy" and the price on the buy button, so a car owned shows no price.</summary>
    private static TextLabel PriceTag(SceneObject buy)
    {
        // The three parts sit side by side: the caption spans 22 to 112, the coin 118 to 158, and
        // the amount starts at 166. A wider caption would run into the coin.
        UiKit.Label(buy, "BuyCaption", "Buy", 32, Placement.At(Anchor.Left, 90, 80).Inset(22, 0), TextAlignment.Left);
        UiKit.Icon(buy, "CarPriceCoin", UiIcon.Coin, Placement.At(Anchor.Left, 40, 40).Inset(118, 0));
        return UiKit.Label(buy, "CarPriceText", "0", 32, Placement.Fill(new Insets(166, 0, 18, 0)), TextAlignment.Left);
    }

    /// <summary>
    /// The side picks the inset as well as the corner: 330 for the bottom left and 560 for any
    /// other. The corner radius of 48 is half of the 96 size, which makes the button round.
    /// </summary>
    private static SceneObject Arrow(SceneObject screen, string name, UiIcon icon, Anchor side, Action page)
    {
        // Low on the stand, either side of the car, clear of the car card.
        var arrow = UiKit.Button(screen, name, "", icon, Placement.At(side, 96, 96).Inset(side == Anchor.BottomLeft ? 330 : 560, 150), page);
        arrow.CornerRadius = 48;
        return arrow.GameObject;
    }

    /// <summary>The not-enough-coins message; its own button, Esc or B close it before anything else.</summary>
    private static SceneObject NotEnoughCoins(SceneObject screen)
    {
        var cover = screen.Add<Image>("NotEnoughMoneyPanel", Placement.Fill());
        cover.Color = MenuUi.Dim;
        var panel = cover.GameObject;
        var card = UiKit.Panel(panel, "NotEnoughMoneyCard", Placement.Center(620, 320)).GameObject;
        UiKit.Icon(card, "NotEnoughMoneyBadge", UiIcon.Coin, Placement.At(Anchor.Top, 84, 84).Inset(0, 26));
        UiKit.Label(card, "NotEnoughMoneyTitle", "Not enough coins", 42, Placement.At(Anchor.Top, 560, 56).Inset(0, 118));
        UiKit.Label(card, "NotEnoughMoneyText", "Complete levels and pick up coins on city roads to earn more.", 22, Placement.At(Anchor.Top, 560, 36).Inset(0, 176), bold: false);
        var ok = UiKit.Button(card, "NotEnoughMoneyOk", "OK", UiIcon.Check, Placement.At(Anchor.Bottom, 200, 68).Inset(0, 24), () => panel.SetActive(false));
        ok.UseColor(UiColors.Success);
        panel.TakeKeys(() => panel.SetActive(false)).FirstFocus = ok;
        panel.SetActive(false);
        return panel;
    }
}
