/*
 * Checks that the static fields of the menu and garage and the engine's RunChoices are two views
 * of the same values, by writing on each side and reading on the other.
 */
using Curbside.Game.Garage;
using Curbside.Game.Menu;
using Curbside.Game.Session;

namespace Curbside.Game.Tests.Session;

public class RunChoicesTests
{
    [Fact]
    public void TheMenuAndGarageStatics_ReadAndWriteTheRunsChoices()
    {
        using var run = new TestHost();
        var choices = RunChoices.Of(run.Engine);

        MenuController.modenumber = 3;
        PlayerSelectionController.currentPlayer = 4;
        MenuController.weather_int = 7;
        Assert.Equal((3, 4, 7), (choices.Mode, choices.Car, choices.Weather));

        // New values, so leftovers from the first half cannot pass.
        choices.Mode = 1;
        choices.Car = 2;
        choices.Weather = 5;
        Assert.Equal((1, 2, 5), (MenuController.modenumber, PlayerSelectionController.currentPlayer, MenuController.weather_int));
    }
}
