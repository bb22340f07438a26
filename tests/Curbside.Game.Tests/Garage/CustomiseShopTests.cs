/*
 * Follows a customise item from the tile in the menu to the store and on to the car in a level.
 * `OpenTab` opens the card at one tab, the tests then press objects by name, and they read the
 * result from the progress store, the labels and the car's materials. Picking a locked item only
 * previews it, buying it keeps it, and Done puts the car back to what is kept. `Snapshot` reduces
 * a car's look to one comparable value, which lets the same look be checked in the garage, on the
 * parking level and in drift.
 */
using Curbside.Game.Content;
using Curbside.Game.Modes.Drift;
using Curbside.Game.Garage;
using Curbside.Game.Gameplay;
using Curbside.Game.Tests.Menu;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Garage;

/// <summary>The customise card's colours, textures and score shop, pressed in the headless menu; the look a level's car then carries.</summary>
public class CustomiseShopTests
{
    /// <summary>
    /// The tests join these parts into object names: "Rims", "RimButton" and 4 give the tile
    /// "RimButton4", its "RimButton4Lock" and the button "RimsBuy4".
    /// </summary>
    public static TheoryData<string, string, int, string> Items() => new()
    {
        // tab, item tile, item number, the item's owned key for car 0
        { "Rims", "RimButton", 4, "0Ring4" },
        { "Colours", "BodyColour", 3, "0MyColor3" },
        { "Skins", "Texture", 2, "0Texture2" },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void BuyingWithTooLittleScore_ShowsTheNoteForTwoSeconds_AndStoresNothing(string tab, string tile, int item, string owned)
    {
        using var run = OpenTab(tab);
        var failed = 0;
        MyActions.PurchaseFail.Subscribe(() => failed++);
        Assert.True(run.Host.Press(tile + item));
        // Read before the buy press and compared with itself afterwards, so the test does not
        // depend on what an unowned item's key holds.
        var before = run.Store.GetInt(owned);

        Assert.True(run.Host.Press(tab + "Buy" + item));

        // The score is still 0, the owned value is unchanged and the failure was announced once.
        Assert.Equal((0, before, 1), (StoreKeys.TotalScore.Read(run.Store), run.Store.GetInt(owned), failed));
        Assert.True(run.Active(tab + "NotEnoughScore"));
        Assert.True(run.Active(tab + "Buy" + item));
        Assert.True(run.Active(tile + item + "Lock"));
        Assert.Contains(run.Host.Logs, l => l.Text == "Not Buy");
        // Runs just past the two seconds, after which only the note has to be gone.
        run.Run(2.1);
        Assert.False(run.Active(tab + "NotEnoughScore"));
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void BuyingAtExactlyThePrice_OwnsAndChoosesTheItem_AndDropsItsLock(string tab, string tile, int item, string owned)
    {
        // The key that records the choice, and the value expected under "ColorChange": 0 after a
        // colour, 1 after a texture, and null for rims, which must not write that key.
        var (chosenKey, colorChange) = tab switch
        {
            "Rims" => ("0RingID", (int?)null),
            "Colours" => ("0MyColorID", 0),
            _ => ("0TextureID", 1),
        };
        using var run = OpenTab(tab);
        // Taken from the tile itself, so a changed price does not break the test; the check that
        // it is above 0 keeps a free item from passing as a purchase.
        var price = run.Host.FindObject(tile + item)!.GetComponent<T_Shop>()!.Price;
        Assert.True(price > 0);
        StoreKeys.TotalScore.Write(run.Store, price);
        var heard = 0;
        MyActions.PurchaseSuccess.Subscribe(() => heard++);
        run.Host.Press(tile + item);
        // The score was written straight to the store, and the label is read after a frame has let
        // it catch up.
        run.Host.RunFrames(1);
        Assert.Equal("Score " + price, Text(run, "TotalScoreText"));

        Assert.True(run.Host.Press(tab + "Buy" + item));

        // Paying exactly the price leaves 0, an owned item is stored as 3, and the chosen key
        // holds the item number. For the rims row this is (0, 3, 4, 1).
        Assert.Equal((0, 3, item, 1), (StoreKeys.TotalScore.Read(run.Store), run.Store.GetInt(owned), run.Store.GetInt(chosenKey), heard));
        Assert.False(run.Active(tile + item + "Lock"));
        Assert.False(run.Active(tab + "Buy" + item));
        // `HasKey` is asked first, because a stored 0 is the right answer for colours and must not
        // be confused with a missing key.
        Assert.Equal(colorChange, run.Store.HasKey("ColorChange") ? run.Store.GetInt("ColorChange") : (int?)null);
        Assert.Equal(tab == "Colours", T_Shop.purchaseDone);
        run.Host.RunFrames(1);
        Assert.Equal("Score 0", Text(run, "TotalScoreText"));
        // The mark for a kept item is expected on rims and skins but not on colours; a tile that
        // has no such object counts as not showing it.
        Assert.Equal(tab != "Colours", run.Host.FindObject(tile + item + "Kept")?.ActiveInHierarchy == true);
    }

    [Fact]
    public void AShowroomColour_GoesOnTheBodyOverThePlainPicture_AndTheRoadKeepsThePaint()
    {
        using var run = OpenTab("Skins");
        // Puts a texture on first, so that the check for the plain picture proves the colour
        // replaced it.
        run.Host.Press("Texture1");
        run.Host.Press("CustomiseTabColours");

        Assert.True(run.Host.Press("BodyColour5"));

        // Held once and read again after Done, so the look has to be restored on this same
        // material and not by swapping in another.
        var paint = Body(run, 0);
        Assert.Equal(run.Host.Find<T_Color>()!.colors[5], paint.Color);
        Assert.Same(BodyTextures.Plain, paint.MainTexture);
        Assert.Equal(1, StoreKeys.BodyColourApplied.Read(run.Store));
        Assert.True(run.Host.Press("WhiteColour"));
        Assert.Equal(Color.White, paint.Color);
        // The colour was never bought, so Done goes back to the car's paint and removes the
        // picture.
        run.Host.Press("CustomiseDone");
        Assert.Equal(Palette.Paints[0], paint.Color);
        Assert.Null(paint.MainTexture);
    }

    [Fact]
    public void ABoughtColour_StaysAfterDone_AndGoesOnTheRoad_UntilAPaintIsPicked()
    {
        using var run = OpenTab("Colours");
        StoreKeys.TotalScore.Write(run.Store, run.Host.FindObject("BodyColour3")!.GetComponent<T_Shop>()!.Price);
        Assert.True(run.Host.Press("BodyColour3"));
        Assert.True(run.Host.Press("ColoursBuy3"));
        Assert.True(run.Host.Press("CustomiseDone"));
        Assert.Equal(Palette.Showroom[3], Body(run, 0).Color);

        Assert.Equal(Palette.Showroom[3], run.PlayParkingLevel().GetComponent<VehicleCustomisation>()!.Paint!.Color);

        // Back from the level, the menu is loaded anew and its cars are set up again, so the
        // colour has to outlast the scene it was bought in.
        run.Host.LoadScene(SceneNames.MainMenu);
        run.Host.RunFrames(2);
        run.Menu.LoadPlayers();
        run.Host.RunFrames(1);
        Assert.Equal(Palette.Showroom[3], Body(run, 0).Color);
        Assert.True(run.Host.Press("customization_btn"));
        // Picking a paint replaces even a bought colour, as the check after Done shows.
        Assert.True(run.Host.Press("Paint6"));
        Assert.True(run.Host.Press("CustomiseDone"));
        Assert.Equal(Palette.Paints[6], Body(run, 0).Color);
    }

    [Fact]
    public void AWrap_SwapsTheShownCarsBodyMaterial_UntilDone()
    {
        using var run = OpenTab("Colours");
        // The renderer is watched here and not the customisation's paint, because a wrap puts a
        // different material on the body. After Done the renderer must hold the paint material
        // again.
        var body = run.Menu.players[0].FindChild("Body")!.GetComponent<MeshRenderer>()!;

        Assert.True(run.Host.Press("Wrap2"));

        Assert.Equal("Gold wrap", body.Material!.Name);
        run.Host.Press("CustomiseDone");
        Assert.Same(Body(run, 0), body.Material);
    }

    [Fact]
    public void ATextureTile_PutsTheTextureOnAWhiteBody_AndThePaintTileBringsThePaintBack()
    {
        // Paint 4 is stored before the menu opens, so its return under `Texture0` can be told from
        // the default paint.
        using var run = OpenTab("Skins", store => StoreKeys.PaintColour.For(0).Write(store, 4));

        Assert.True(run.Host.Press("Texture4"));
        Assert.Equal((Color.White, BodyTextures.All[4]), (Body(run, 0).Color, Body(run, 0).MainTexture));

        Assert.True(run.Host.Press("Texture0"));
        Assert.Equal(Palette.Paints[4], Body(run, 0).Color);
        Assert.Same(BodyTextures.Plain, Body(run, 0).MainTexture);
        // Trying textures on without buying must leave no chosen texture in the store.
        Assert.False(run.Store.HasKey("0TextureID"));
    }

    /// <summary>
    /// Uses a bare stage with one component, since the case needs a list with a hole: index 0 holds
    /// a texture and index 1 is null. Choosing index 1 must whiten the body without clearing the
    /// texture set by index 0.
    /// </summary>
    [Fact]
    public void AnEmptyTextureEntry_TurnsTheBodyWhite_AndKeepsThePreviousTexture()
    {
        using var run = new TestHost();
        T_Textures textures = null!;
        run.Start("Stage", engine =>
        {
            textures = new SceneObject(engine, "Textures").AddComponent<T_Textures>();
            textures.mat = new Material("body", Color.FromHex("#ff0000"));
            textures.texturess = [BodyTextures.All[1], null];
        });
        textures.SetTexutres(0);

        textures.SetTexutres(1);

        Assert.Equal((Color.White, BodyTextures.All[1]), (textures.mat!.Color, textures.mat.MainTexture));
    }

    [Fact]
    public void TheScoreShop_ShowsTheBalance_AndWhyAPricedCarStaysLocked()
    {
        using var run = OpenTab("Shop");
        run.Host.RunFrames(1);

        Assert.Equal("Score 0", Text(run, "TotalScoreText"));
        // The shop opens on car 0, which is already owned, so it shows a word in place of a price.
        Assert.Equal("Owned", Text(run, "ScoreShopPrice"));
        Assert.True(run.Host.Press("ScoreCar3"));
        Assert.Equal("4000 $", Text(run, "ScoreShopPrice"));
        Assert.True(run.Active("ScoreShopCard3") && !run.Active("ScoreShopCard0"));

        Assert.True(run.Host.Press("ScoreShopBuy"));

        Assert.True(run.Active("ScoreShopNotEnough"));
        Assert.True(run.Active("ScoreShopLock"));
        // With a balance of 0 against a price of 4000 the car stays unowned, yet car 3 remains the
        // one stored under `CarId`: looking at a car selects it whether or not it can be paid for.
        Assert.Equal(0, StoreKeys.CarOwned.For(3).Read(run.Store));
        Assert.Equal(3, StoreKeys.CarId.Read(run.Store));
    }

    [Fact]
    public void TheLookChosenInTheGarage_IsWhatTheParkingAndDriftCarsCarry()
    {
        using var run = OpenTab("Rims");
        StoreKeys.TotalScore.Write(run.Store, run.Host.FindObject("RimButton8")!.GetComponent<T_Shop>()!.Price);
        run.Host.Press("RimButton8");
        Assert.True(run.Host.Press("RimsBuy8"));
        run.Host.Press("CustomiseTabSkins");
        run.Host.Press("Texture1");
        run.Host.Press("SkinsBuy1");
        run.Host.Press("CustomiseTabPaint");
        // Picked after the texture, yet the look expected below is a white body with texture 1, so
        // a kept texture takes precedence over the paint.
        run.Host.Press("Paint5");
        run.Host.Press("CustomiseDone");
        var shown = Snapshot(run.Menu.players[0]);

        var parked = run.PlayParkingLevel();

        // Fixed values come first, so that the two comparisons after it cannot pass merely because
        // every car is equally bare. Rim design 8 is expected to show rim mesh 2.
        Assert.Equal((RimDesigns.All[8].Colour, 2, Color.White, BodyTextures.All[1]), shown);
        Assert.Equal(shown, Snapshot(parked));
        run.Host.LoadScene(SceneNames.Drift);
        run.Host.RunFrames(2);
        Assert.Equal(shown, Snapshot(drift_manager.Instance!.Players[0]));
    }

    /// <summary>
    /// Unlike the rows of `Items`, the key here is the one for the chosen item, not the one for
    /// ownership.
    /// </summary>
    public static TheoryData<string, string, int, string> LockedItems() => new()
    {
        // tab, item tile, a priced item, the key that would keep it for car 0
        { "Rims", "RimButton", 6, "0RingID" },
        { "Colours", "BodyColour", 7, "0MyColorID" },
        { "Skins", "Texture", 3, "0TextureID" },
    };

    [Theory]
    [MemberData(nameof(LockedItems))]
    public void ALockedItem_IsAPreviewUntilBought_AndDonePutsTheSavedLookBack(string tab, string tile, int item, string keptKey)
    {
        // Gives the car a saved paint and rim other than 0, so that going back to the saved look
        // differs from going back to the defaults.
        using var run = OpenTab(tab, store =>
        {
            StoreKeys.PaintColour.For(0).Write(store, 2);
            StoreKeys.RingId.For(0).Write(store, 1);
        });
        var car = run.Menu.players[0];
        var saved = Snapshot(car);

        Assert.True(run.Host.Press(tile + item));
        // Makes sure the preview really changed the car; otherwise the comparison after Done would
        // prove nothing.
        Assert.NotEqual(saved, Snapshot(car));
        Assert.True(run.Host.Press("CustomiseDone"));

        Assert.Equal(saved, Snapshot(car));
        // For rims the 1 written during set-up must survive; for the other tabs nothing was
        // stored, which reads as 0.
        Assert.Equal(tab == "Rims" ? 1 : 0, run.Store.GetInt(keptKey));
        // `ActiveSelf` is the lock's own flag, so it can be checked even when the card around it
        // is hidden.
        Assert.True(run.Host.FindObject(tile + item + "Lock")!.ActiveSelf);
    }

    /// <summary>
    /// `Single` throws unless all rims shown on the car have the same mesh number, so a car with
    /// mixed wheels fails here.
    /// </summary>
    private static (Color Rims, int RimMesh, Color Body, Texture? Texture) Snapshot(SceneObject car)
    {
        var look = car.GetComponent<VehicleCustomisation>()!;
        return (look.RimMaterial!.Color, RimTests.ShownRims(car).Distinct().Single(), look.Paint!.Color, look.Paint.MainTexture);
    }

    /// <summary>
    /// `setUp` is handed to `GarageRun.Open` to fill the store, and both presses are asserted so
    /// that a missing button fails here and not later in a test.
    /// </summary>
    private static MenuRun OpenTab(string tab, Action<Platform.Store.ProgressStore>? setUp = null)
    {
        var run = GarageRun.Open(setUp);
        Assert.True(run.Host.Press("customization_btn"));
        Assert.True(run.Host.Press("CustomiseTab" + tab));
        return run;
    }

    /// <summary>
    /// Returns the customisation's paint material, which is not what the body renderer shows while
    /// a wrap is on.
    /// </summary>
    private static Material Body(MenuRun run, int car) => run.Menu.players[car].GetComponent<VehicleCustomisation>()!.Paint!;

    private static string Text(MenuRun run, string name) => run.Host.FindObject(name)!.GetComponent<TextLabel>()!.Text;
}
