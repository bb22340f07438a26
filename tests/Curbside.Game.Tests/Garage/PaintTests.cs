/*
 * Follows a paint from the swatch to the store, to the car in the garage and to the car in a
 * level. Each car has a key of its own, "color" and its number, holding an index into a palette of
 * ten. Indexes outside it are tried both as a new choice and as a value already stored when the
 * menu opens.
 */
using Curbside.Game.Content;
using Curbside.Game.Garage;
using Curbside.Game.Gameplay;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Garage;

/// <summary>The garage's paint: swatches pressed in the headless menu, and the stored paint read back at start.</summary>
public class PaintTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void ASwatch_PaintsTheShownCarAtOnce_AndKeepsItForThatCarOnly(int swatch)
    {
        using var run = GarageRun.Open();
        Assert.True(run.Host.Press("customization_btn"));

        Assert.True(run.Host.Press("Paint" + swatch));

        Assert.Equal(swatch, StoreKeys.PaintColour.For(0).Read(run.Store));
        // The key of car 1 must stay absent: the choice belongs to car 0 alone.
        Assert.False(run.Store.HasKey("color1"));
        Assert.Equal(Palette.Paints[swatch], Paint(run.Menu.players[0]));
        run.Host.RunFrames(1);
        // Compares the whole row of marks, so a mark left on another swatch fails as well. For
        // swatch 9 that is nine times false, then true.
        Assert.Equal(
            Enumerable.Range(0, Palette.Paints.Length).Select(k => k == swatch),
            Enumerable.Range(0, Palette.Paints.Length).Select(k => run.Active("Paint" + k + "Kept")));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    public void APaintOutsideThePalette_StoresNothing_AndSaysSo(int colour)
    {
        using var run = GarageRun.Open();
        var before = Paint(run.Menu.players[0]);

        // Called on the component itself, with the two indexes just outside 0 to 9.
        run.Host.Find<Set_Color>()!.Set_Color_(colour);

        Assert.False(run.Store.HasKey("color0"));
        Assert.Equal(before, Paint(run.Menu.players[0]));
        Assert.Contains(run.Host.Logs, l => l.Text == "Color index is out of bounds.");
    }

    [Fact]
    public void AStoredPaintOutsideThePalette_PaintsThatCarTheFirstColour_WithOneErrorAtStart()
    {
        // 10 is the first index past the end, stored before the menu reads it.
        using var run = GarageRun.Open(store => StoreKeys.PaintColour.For(3).Write(store, 10));

        Assert.Equal(Palette.Paints[0], Paint(run.Menu.players[3]));
        // Single also fails if the message is logged twice.
        Assert.Single(run.Host.Logs, l => l.Text == "Saved color index is out of bounds for car 3");
    }

    [Fact]
    public void ThePaintChosenInTheGarage_IsThePaintOfTheCarAParkingLevelDrives()
    {
        using var run = GarageRun.Open();
        run.Host.Press("customization_btn");
        run.Host.Press("Paint6");
        run.Host.Press("CustomiseDone");

        Assert.Equal(Palette.Paints[6], Paint(run.PlayParkingLevel()));
    }

    private static Platform.Rendering.Color Paint(Platform.Core.SceneObject car) => car.GetComponent<VehicleCustomisation>()!.Paint!.Color;
}
