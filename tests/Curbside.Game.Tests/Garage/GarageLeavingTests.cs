/*
 * Checks which car stays selected, and which dialogs stay open, when the garage is left and
 * entered again. GarageRun.Open supplies a menu already on the garage, with ownership seeded
 * through its store callback. Page then moves along the cars, and Leave or Key closes things the
 * way a player would. The selected index is the static PlayerSelectionController.currentPlayer,
 * which the tests read after leaving to see where the selection ended.
 */
using Curbside.Game.Garage;
using Curbside.Game.Tests.Menu;
using Curbside.Platform.Input;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Garage;

/// <summary>Leaving the garage, and what it shows when it opens again: never a car not owned on the road, never a stale dialog.</summary>
public class GarageLeavingTests
{
    public static TheoryData<string> WaysOut() => ["Back", "Escape"];

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void LeavingOnACarNotOwned_GoesBackToTheLastOwnedCarChosen_WhichTheMainPanelsPlayDrives(string way)
    {
        // Only car 1, Comet, is marked as bought. Paging twice passes over it and stops on car 2,
        // which is not owned, so leaving must fall back from index 2 to 1.
        using var run = GarageRun.Open(store => store.SetInt("Comet", 1));
        Page(run, 2);
        Assert.Equal(2, PlayerSelectionController.currentPlayer);

        Leave(run, way);

        Assert.Equal(1, PlayerSelectionController.currentPlayer);
        Assert.True(run.Active("MainMenuPanel"));
        Assert.True(run.Host.Press("PlayButton"));
        run.Run(3.6);
        Assert.True(run.Host.Press("ModeParking"));
        run.Host.RunFrames(1);
        Assert.True(run.Host.Press("parking_levelsLevel1"));
        Assert.True(run.Host.RunUntil(() => run.Host.ActiveScene == SceneNames.Gameplay, 12));
        run.Host.RunFrames(1);
        // The index alone would not prove much; the car active in the gameplay scene shows that
        // the fallback also reaches the road.
        Assert.Equal("Comet", PlayerVehicles.Of(run.Host.Engine).Active!.GameObject.Name);
    }

    [Fact]
    public void LeavingOnAnOwnedCar_KeepsIt_AndTheGarageOpensOnItWithPlay()
    {
        // Ridge is car 2, so two pages stop on an owned car and the index must survive both
        // leaving and reopening.
        using var run = GarageRun.Open(store => store.SetInt("Ridge", 1));
        Page(run, 2);

        Leave(run, "Back");
        run.Menu.LoadPlayers();
        run.Host.RunFrames(1);

        Assert.Equal(2, PlayerSelectionController.currentPlayer);
        Assert.True(run.Active("GaragePlay") && run.Active("customization_btn"));
        Assert.False(run.Active("BuyButton"));
    }

    [Fact]
    public void Escape_ClosesNotEnoughCoinsFirst_ThenLeavesTheGarage()
    {
        using var run = GarageRun.Open();
        Page(run, 1);
        Assert.True(run.Host.Press("BuyButton"));
        run.Host.RunFrames(1);

        // The first Escape is used up by the dialog and leaves the garage panel open; the second
        // one closes the panel.
        Key(run, Platform.Input.Key.Escape);
        Assert.False(run.Active("NotEnoughMoneyPanel"));
        Assert.True(run.Active("PlayersPanel"));

        Key(run, Platform.Input.Key.Escape);
        Assert.False(run.Active("PlayersPanel"));
    }

    [Fact]
    public void ReenteringTheGarage_NeverShowsTheDialogLeftOpen()
    {
        using var run = GarageRun.Open();
        Page(run, 1);
        Assert.True(run.Host.Press("BuyButton"));

        // Whatever takes the garage away (here the menu's own switch) leaves no dialog behind.
        run.Menu.LoadMenu();
        run.Host.RunFrames(1);
        run.Menu.LoadPlayers();
        run.Host.RunFrames(1);

        Assert.False(run.Active("NotEnoughMoneyPanel"));
        Assert.True(run.Active("GaragePlay"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WatchAd_IsOfferedForACarNotOwnedOnlyWhileAdsAreOn(bool adsOn)
    {
        using var run = GarageRun.Open();
        // The switch is set before paging, so that car 1 is shown with the setting already in
        // force.
        run.Host.Engine.Device.Settings.Current.ShowAds = adsOn;

        Page(run, 1);

        Assert.Equal(adsOn, run.Active("Reward_ad"));
        Assert.True(run.Active("BuyButton"));
    }

    /// <summary>
    /// Presses Next once per step and runs a frame after it, so from car 0 the argument is also the
    /// index reached.
    /// </summary>
    private static void Page(MenuRun run, int car)
    {
        for (var k = 0; k < car; k++)
        {
            Assert.True(run.Host.Press("NextButon"));
            run.Host.RunFrames(1);
        }
    }

    private static void Leave(MenuRun run, string way)
    {
        if (way == "Back")
            Assert.True(run.Host.Press("PlayersPanelBack"));
        else
            Key(run, Platform.Input.Key.Escape);
        run.Host.RunFrames(1);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so two calls in a row count as two
    /// separate presses.
    /// </summary>
    private static void Key(MenuRun run, Key key)
    {
        run.Host.KeyDown(key);
        run.Host.RunFrames(1);
        run.Host.KeyUp(key);
        run.Host.RunFrames(1);
    }
}
