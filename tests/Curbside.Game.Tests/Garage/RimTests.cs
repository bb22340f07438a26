using Curbside.Game.Garage;
using Curbside.Game.Gameplay;
using Curbside.Platform.Core;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Garage;

/// <summary>The rim designs, fitted through the garage's rim buttons in the headless menu.</summary>
public class RimTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ARimButton_FitsTheDesignOnTheShownCar_AndKeepsIt(int design)
    {
        using var run = GarageRun.Open();
        run.Host.Press("customization_btn");

        Assert.True(run.Host.Press("RimButton" + design));

        Assert.Equal(design, StoreKeys.RingId.For(0).Read(run.Store));
        Assert.Equal([design, design, design, design], ShownRims(run.Menu.players[0]));
    }

    [Theory]
    [InlineData(11)]
    [InlineData(-1)]
    public void AnInvalidDesign_HidesEveryRim_SaysSo_AndIsNotKept(int design)
    {
        using var run = GarageRun.Open(store => StoreKeys.RingId.For(0).Write(store, 1));
        var rims = run.Menu.players[0].GetComponent<T_Rings>()!;

        rims.SetRing(design, true);

        Assert.Empty(ShownRims(run.Menu.players[0]));
        Assert.Contains(run.Host.Logs, l => l.Text == "Invalid ring ID: " + design);
        // Kept, it would leave the car bare at every later start.
        Assert.Equal(1, StoreKeys.RingId.For(0).Read(run.Store));
        rims.BackBtn();
        Assert.Equal([1, 1, 1, 1], ShownRims(run.Menu.players[0]));
    }

    [Fact]
    public void ADesignWithNoColour_IsNeverShown()
    {
        using var run = GarageRun.Open();
        var rims = run.Menu.players[0].GetComponent<T_Rings>()!;
        rims.Colors = rims.Colors[..2];

        rims.SetRing(2, true);

        Assert.Empty(ShownRims(run.Menu.players[0]));
        Assert.Equal(2, StoreKeys.RingId.For(0).Read(run.Store));
    }

    [Fact]
    public void TheRimsAndPaintChosenInTheGarage_AreTheParkingLevelCars()
    {
        using var run = GarageRun.Open();
        run.Host.Press("customization_btn");
        run.Host.Press("Paint1");
        run.Host.Press("RimButton2");
        var shown = run.Menu.players[0].GetComponent<VehicleCustomisation>()!.Paint!.Color;

        var driven = run.PlayParkingLevel1();

        Assert.Equal(shown, driven.GetComponent<VehicleCustomisation>()!.Paint!.Color);
        Assert.Equal([2, 2, 2, 2], ShownRims(driven));
    }

    /// <summary>The style of every rim mesh shown, wheel by wheel.</summary>
    private static int[] ShownRims(SceneObject car) =>
        [.. car.GetComponent<VehicleCustomisation>()!.Wheels.SelectMany(w => Enumerable.Range(0, 3).Where(s => w.GameObject.FindChild("Rim" + s)?.ActiveSelf == true))];
}
