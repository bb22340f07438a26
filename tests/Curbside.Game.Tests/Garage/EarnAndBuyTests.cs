/*
 * Plays the earn-and-spend loop from end to end on one headless run. An autopilot drives parking
 * levels, starting at level 1 and going up by one, until the stored coins reach the price of car
 * 1. The test then buys that car in the garage and starts another level to see which car it puts
 * on the road. Store, menu and scenes are shared throughout, so a later step depends on what the
 * earlier ones left behind.
 */
using Curbside.Game.Content;
using Curbside.Game.Garage;
using Curbside.Game.Gameplay;
using Curbside.Game.Modes.Parking;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Garage;

/// <summary>The loop a player lives in: win coins in parking, spend them in the garage, drive what they bought.</summary>
public class EarnAndBuyTests
{
    [Fact]
    public void CoinsWonInParking_BuyTheSecondCar_WhichTheNextLevelDrives()
    {
        using var run = GarageRun.Open();
        var host = run.Host;
        var price = CarFigures.Prices[1];
        var level = 1;
        while (StoreKeys.UserMoney.Read(run.Store) < price)
        {
            var car = run.PlayParkingLevel(level);
            car.AddComponent<ParkingAutopilot>().Drive(ParkingLevels.Load(level, host.Engine.Log).Route);
            Assert.True(host.RunUntil(() => GameManager.Instance!.CompletePanel!.ActiveSelf, 180), $"level {level} was never completed");
            Assert.True(host.Press("NextBtn"));
            Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.MainMenu, 5));
            host.RunFrames(2);
            Assert.True(host.Press("ModeSelectionPanelBack"));
            host.RunFrames(1);
            // PlayParkingLevel begins by pressing GaragePlay, so the garage has to be open again
            // before the next round.
            run.Menu.LoadPlayers();
            host.RunFrames(1);
            level++;
        }
        // The last win can overshoot the price, so the balance is read again and the purchase is
        // checked as a difference.
        var before = StoreKeys.UserMoney.Read(run.Store);

        Assert.True(host.Press("NextButon"));
        host.RunFrames(1);
        Assert.True(host.Press("BuyButton"));
        host.RunFrames(1);

        Assert.Equal(before - price, StoreKeys.UserMoney.Read(run.Store));
        Assert.Equal(1, run.Store.GetInt(VehicleCatalogue.Cars[1].Name));
        var driven = run.PlayParkingLevel();
        Assert.Equal(VehicleCatalogue.Cars[1].Name, driven.Name);
        Assert.Empty(UnexpectedErrors.In(host.Logs));
    }
}
