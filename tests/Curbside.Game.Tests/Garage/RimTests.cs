/*
 * Checks that rim designs and rim colours show on the garage car and which of them are stored.
 * Most tests open the garage through GarageRun and press tiles on the rims page, while the cases
 * no tile offers call T_Rings.SetRing directly. Results are read from two places: the store, for
 * what is kept, and the car's wheels and rim material, for what is shown. The two may differ,
 * since a design that is not bought can be tried on without being kept.
 */
using Curbside.Game.Content;
using Curbside.Game.Garage;
using Curbside.Game.Gameplay;
using Curbside.Game.Tests.Menu;
using Curbside.Platform.Core;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Garage;

/// <summary>The rim designs, fitted through the garage's rim tiles in the headless menu, and the rim colours.</summary>
public class RimTests
{
    [Theory]
    // design, bought in the score shop, kept as the car's rims
    [InlineData(0, false, true)]
    [InlineData(5, false, false)]
    [InlineData(5, true, true)]
    // A design past the six meshes: the dish again, in chrome.
    [InlineData(8, true, true)]
    public void ARimTile_FitsTheDesignOnTheShownCarInItsColour_AndKeepsItOnlyWhenFreeOrBought(int design, bool bought, bool kept)
    {
        // The bought mark is written for car 0, the car the garage opens on. Design 0 is kept even
        // without the mark, so it counts as free.
        using var run = GarageRun.Open(store => StoreKeys.RingBought.For(0, design).Write(store, bought ? T_Shop.OwnedMark : 0));
        OpenRimsPage(run);

        Assert.True(run.Host.Press("RimButton" + design));

        // With design 5 not bought, the stored id stays 0 although the wheels below already show
        // design 5.
        Assert.Equal(kept ? design : 0, StoreKeys.RingId.For(0).Read(run.Store));
        // Several designs can share one mesh style, so the style is compared and not the design
        // number. ShownRims gives one entry per visible rim, so four equal entries mean one rim on
        // each of the four wheels.
        var style = RimDesigns.All[design].Style;
        Assert.Equal([style, style, style, style], ShownRims(run.Menu.players[0]));
        Assert.Equal(RimDesigns.All[design].Colour, Look(run.Menu.players[0]).RimMaterial!.Color);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(-1)]
    public void AnInvalidDesign_HidesEveryRim_SaysSo_AndIsNotKept(int design)
    {
        // Design 1 is stored first, so the test can tell an untouched value from the default 0 and
        // has something to go back to.
        using var run = GarageRun.Open(store => StoreKeys.RingId.For(0).Write(store, 1));
        var rims = run.Menu.players[0].GetComponent<T_Rings>()!;

        rims.SetRing(design, true);

        Assert.Empty(ShownRims(run.Menu.players[0]));
        Assert.Contains(run.Host.Logs, l => l.Text == "Invalid ring ID: " + design);
        // Kept, it would leave the car bare at every later start.
        Assert.Equal(1, StoreKeys.RingId.For(0).Read(run.Store));
        // BackBtn refits the stored design, which brings the rims back after the invalid one hid
        // them.
        rims.BackBtn();
        Assert.Equal([1, 1, 1, 1], ShownRims(run.Menu.players[0]));
    }

    [Fact]
    public void ADesignWithNoColour_IsNeverShown()
    {
        using var run = GarageRun.Open();
        var rims = run.Menu.players[0].GetComponent<T_Rings>()!;
        // Two colours are left, for designs 0 and 1, so design 2 is a valid id without a colour.
        rims.Colors = rims.Colors[..2];

        rims.SetRing(2, true);

        Assert.Empty(ShownRims(run.Menu.players[0]));
        // Unlike an invalid id, design 2 is still stored even though no rim is visible.
        Assert.Equal(2, StoreKeys.RingId.For(0).Read(run.Store));
    }

    [Fact]
    public void ARimColour_RecoloursTheShownCarsRims_AndIsKeptUnderTheScoreShopsCar()
    {
        // The score shop's car is set to 3 while the garage shows car 0, which separates the two:
        // the colour is stored under 3 but painted on car 0, and car 1 keeps its own.
        using var run = GarageRun.Open(store => StoreKeys.CarId.Write(store, 3));
        OpenRimsPage(run);

        Assert.True(run.Host.Press("RimColour4"));

        Assert.Equal(4, StoreKeys.RimColour.For(3).Read(run.Store));
        Assert.Equal(run.Host.Find<RimsColor>()!.Colors[4], Look(run.Menu.players[0]).RimMaterial!.Color);
        Assert.Equal(RimDesigns.All[0].Colour, Look(run.Menu.players[1]).RimMaterial!.Color);
    }

    [Fact]
    public void Done_PutsTheCarBackInTheRimsItTakesOnTheRoad()
    {
        using var run = OpenRims();
        run.Host.Press("RimButton2");
        run.Host.Press("RimColour0");

        Assert.True(run.Host.Press("CustomiseDone"));

        // The rim colour was pressed after design 2, yet Done leaves the material in the colour of
        // the design.
        Assert.Equal(RimDesigns.All[2].Colour, Look(run.Menu.players[0]).RimMaterial!.Color);
        Assert.False(run.Active("CustomisePanel"));
    }

    private static MenuRun OpenRims()
    {
        var run = GarageRun.Open();
        OpenRimsPage(run);
        return run;
    }

    /// <summary>
    /// Needs the garage open on an owned car, because the customise button has to be there to
    /// press.
    /// </summary>
    private static void OpenRimsPage(MenuRun run)
    {
        Assert.True(run.Host.Press("customization_btn"));
        Assert.True(run.Host.Press("CustomiseTabRims"));
    }

    private static VehicleCustomisation Look(SceneObject car) => car.GetComponent<VehicleCustomisation>()!;

    /// <summary>The mesh style of every rim shown, wheel by wheel.</summary>
    internal static int[] ShownRims(SceneObject car) =>
        [.. Look(car).Wheels.SelectMany(w => Enumerable.Range(0, CarMaterials.RimStyleCount).Where(s => w.GameObject.FindChild("Rim" + s)?.ActiveSelf == true))];
}
