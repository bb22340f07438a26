/*
 * Covers paging, ownership, buying and the stat bars of the garage, pressed through its buttons.
 * GarageRun.Open prepares the store and shows the garage; Page then moves one car along, and
 * Buttons, Text and the store are read back. The shown car's index lives both in the static
 * PlayerSelectionController.currentPlayer and in the store, while ownership is an integer stored
 * under the car's name. Since the buttons and labels depend on both, tests write their starting
 * values in the setUp action, before the menu opens.
 */
using Curbside.Game.Content;
using Curbside.Game.Garage;
using Curbside.Game.Gameplay;
using Curbside.Game.Tests.Menu;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Garage;

/// <summary>The menu's garage, pressed through its buttons in the headless menu.</summary>
public class GarageTests
{
    private static readonly int[] s_prices = CarFigures.Prices;

    [Fact]
    public void AFreshInstall_OwnsTheFirstCar_AndShowsItWithPlayAndNoWayBack()
    {
        using var run = GarageRun.Open();

        Assert.Equal(1, run.Store.GetInt("Pip"));
        Assert.Equal(0, StoreKeys.CurrentPlayer.Read(run.Store));
        // A free, owned first car: Play is shown, buying and the ad are not, and only the next
        // arrow is there.
        Assert.Equal((true, false, false, false, true), Buttons(run));
        Assert.True(run.Menu.players[0].ActiveInHierarchy);
        Assert.All(run.Menu.players.Skip(1), car => Assert.False(car.ActiveSelf));
    }

    [Fact]
    public void BackFromALevel_TheGarageOpensOnTheRunsCar_WithItsButtonsAndArrows()
    {
        // Sets the static index as a level would leave it, and marks that car as owned. Both
        // happen before the menu opens, because the garage picks its car while loading.
        using var run = GarageRun.Open(store =>
        {
            PlayerSelectionController.currentPlayer = 4;
            store.SetInt("Vento", 1);
        });

        Assert.True(run.Menu.players[4].ActiveSelf);
        Assert.Single(run.Menu.players, car => car.ActiveSelf);
        Assert.Equal("Vento", Text(run, "CarName"));
        Assert.Equal((true, false, false, true, false), Buttons(run));
    }

    /// <summary>
    /// There are five cars, 0 to 4. In "&gt;&gt;&gt;&gt;&gt;&gt;&lt;" four presses reach car 4, the
    /// next two do nothing, and the last goes back to 3; an end that counted on would need more
    /// steps back.
    /// </summary>
    public static TheoryData<string, int, bool, bool> Paging() => new()
    {
        // presses (> next, < previous), then the car shown and which arrows show
        { "<", 0, false, true },
        { ">", 1, true, true },
        { "><", 0, false, true },
        { ">>>>", 4, true, false },
        { ">>>>>>", 4, true, false },
        { ">>>>>><", 3, true, true },
    };

    [Theory]
    [MemberData(nameof(Paging))]
    public void Paging_StopsAtBothEnds_AndTheArrowsFollow(string presses, int shown, bool previous, bool next)
    {
        using var run = GarageRun.Open();

        foreach (var press in presses)
            Page(run, press == '>' ? "NextButon" : "PreviousButton");

        Assert.Equal(shown, PlayerSelectionController.currentPlayer);
        // The static index and the stored one must agree after each paging sequence.
        Assert.Equal(shown, StoreKeys.CurrentPlayer.Read(run.Store));
        Assert.True(run.Menu.players[shown].ActiveSelf);
        Assert.Single(run.Menu.players, car => car.ActiveSelf);
        Assert.Equal((previous, next), (run.Active("PreviousButton"), run.Active("NextButon")));
        // The price label follows the shown car even when it is owned, so car 0 reads "0".
        Assert.Equal(s_prices[shown].ToString(), Text(run, "CarPriceText"));
    }

    /// <summary>
    /// A mark of 0 means for sale and 1 means owned. For 7 the garage changes nothing, so Play is
    /// still there from the first car.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    // Neither mark: the buttons of the car before (the first, owned) stay.
    [InlineData(7, true)]
    public void TheOwnershipMark_PicksPlayOrBuy_AndAnyOtherValueLeavesTheButtons(int mark, bool playShown)
    {
        using var run = GarageRun.Open(store => store.SetInt("Comet", mark));

        Page(run, "NextButon");

        // Buy and the ad button appear together and are the opposite of Play.
        Assert.Equal((playShown, !playShown, !playShown), (run.Active("GaragePlay"), run.Active("BuyButton"), run.Active("Reward_ad")));
    }

    /// <summary>
    /// Spare is the number of coins above the price: one too few, exactly enough, and 250 to keep.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(250, true)]
    public void Buying_TakesThePriceWhenTheCoinsCoverIt_OrShowsTheNotEnoughCoinsPanel(int spare, bool bought)
    {
        var price = s_prices[1];
        using var run = GarageRun.Open(store => StoreKeys.UserMoney.Write(store, price + spare));
        Page(run, "NextButon");

        Assert.True(run.Host.Press("BuyButton"));

        // A purchase leaves only the spare coins; a refused one leaves the whole balance, price +
        // spare, untouched.
        Assert.Equal(bought ? spare : price + spare, StoreKeys.UserMoney.Read(run.Store));
        Assert.Equal(bought ? 1 : 0, run.Store.GetInt("Comet"));
        Assert.Equal(!bought, run.Active("NotEnoughMoneyPanel"));
        Assert.Equal(!bought, run.Host.Logs.Any(l => l.Text == "Not able To Buy"));
        Assert.Equal((bought, !bought), (run.Active("GaragePlay"), run.Active("BuyButton")));
        Assert.Equal(StoreKeys.UserMoney.Read(run.Store).ToString(), Text(run, "UserMoney1Amount"));
    }

    [Fact]
    public void TheNotEnoughCoinsPanel_ClosesByItsOwnButton()
    {
        using var run = GarageRun.Open();
        Page(run, "NextButon");
        // No coins were written to the store, so this purchase is refused and opens the panel.
        run.Host.Press("BuyButton");

        Assert.True(run.Host.Press("NotEnoughMoneyOk"));

        Assert.False(run.Active("NotEnoughMoneyPanel"));
    }

    [Fact]
    public void TheBars_FillFromEmptyToTheShownCarsMeasuredFigures()
    {
        using var run = GarageRun.Open();
        Page(run, "NextButon");
        // The images are collected in the order of StatNames, which has to match the order of
        // Stats, since the two are compared by position.
        var fills = CarFigures.StatNames.Select(name => run.Host.FindObject(name + "Fill")!.GetComponent<Image>()!).ToArray();
        // Read one frame after paging, while the bars are still on their way up.
        var midway = fills.Select(f => f.FillAmount).ToArray();

        run.Run(1);

        var stats = CarFigures.Measured[1].Stats;
        // Each bar must still be at least 0.01 short of its end value, which shows that it fills
        // over time and does not jump.
        Assert.All(midway.Zip(stats), pair => Assert.InRange(pair.First, 0f, pair.Second - 0.01f));
        Assert.Equal(stats, fills.Select(f => f.FillAmount));
    }

    [Fact]
    public void WatchAd_AsksForARewardedAdToUnlockTheShownCar()
    {
        using var run = GarageRun.Open();
        Page(run, "NextButon");

        Assert.True(run.Host.Press("Reward_ad"));

        // The static i holds the car the ad is for, here the second one at index 1.
        Assert.Equal(1, PlayerSelectionController.i);
        Assert.Equal("rewarded", run.Ads.Calls.Last());
    }

    [Fact]
    public void ACarBoughtInTheGarage_IsTheCarAParkingLevelDrives_InItsSavedPaint()
    {
        // Exactly the price of car 2 is stored, along with paint 3 for that car, before the garage
        // reads either.
        using var run = GarageRun.Open(store =>
        {
            StoreKeys.UserMoney.Write(store, s_prices[2]);
            StoreKeys.PaintColour.For(2).Write(store, 3);
        });
        Page(run, "NextButon");
        Page(run, "NextButon");
        run.Host.Press("BuyButton");
        // Read before the level starts, so the garage's colour can be compared with that of the
        // level's own car.
        var shown = run.Menu.players[2].GetComponent<VehicleCustomisation>()!.Paint!.Color;

        var driven = run.PlayParkingLevel().GetComponent<VehicleCustomisation>()!;
        Assert.Equal(2, driven.VehicleIndex);
        Assert.Equal(Palette.Paints[3], driven.Paint!.Color);
        Assert.Equal(shown, driven.Paint.Color);
    }

    /// <summary>
    /// Moves one car along and runs a frame, so that buttons and labels can be read at once. A
    /// press that fails is accepted only if the arrow is hidden; the controller is then called
    /// directly, which also tests its behaviour at the ends.
    /// </summary>
    private static void Page(MenuRun run, string arrow)
    {
        // An arrow hidden at its end cannot be pressed; paging on there is the controller's own no-op.
        if (!run.Host.Press(arrow))
        {
            var garage = PlayerSelectionController.Instance!;
            Assert.False(run.Active(arrow));
            if (arrow == "NextButon")
                garage.Next();
            else
                garage.Prev();
        }
        run.Host.RunFrames(1);
    }

    /// <summary>
    /// The order of this tuple is what the expected values in the tests rely on: Play, Buy, Ad,
    /// Previous, Next.
    /// </summary>
    private static (bool Play, bool Buy, bool Ad, bool Previous, bool Next) Buttons(MenuRun run) =>
        (run.Active("GaragePlay"), run.Active("BuyButton"), run.Active("Reward_ad"), run.Active("PreviousButton"), run.Active("NextButon"));

    private static string Text(MenuRun run, string name) => run.Host.FindObject(name)!.GetComponent<TextLabel>()!.Text;
}
