/*
 * Checks the two overloads of `ChangeControl` on the parking manager: one sets a method by index,
 * the other steps to the next. Both tests begin from Joystick, so a setting left alone can be told
 * from one that was written. They compare `VehicleSettings` with the progress store, because only
 * the indexed overload records the choice there.
 */
using Curbside.Game.Gameplay;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Gameplay;

public class ChangeControlTests
{
    [Theory]
    [InlineData(5, MobileInputMethod.Joystick)]
    [InlineData(-1, MobileInputMethod.Joystick)]
    [InlineData(2, MobileInputMethod.SteeringWheel)]
    [InlineData(1, MobileInputMethod.Tilt)]
    [InlineData(0, MobileInputMethod.Buttons)]
    public void ChangeControlByIndex_SetsOnlyKnownMethods_ButAlwaysStoresTheChoiceWithoutSaving(int index, MobileInputMethod expected)
    {
        using var run = new ParkingRun();
        run.Start();
        // Clears the dirty flag start-up may have left, so `IsDirty` below can only come from
        // `ChangeControl`.
        run.Store.Save();
        var settings = VehicleSettings.Of(run.Engine);
        settings.MobileInput = MobileInputMethod.Joystick;

        run.Manager.ChangeControl(index);

        Assert.Equal(expected, settings.MobileInput);
        // The raw index is stored even when rejected: 5 leaves Joystick in use but is still
        // written.
        Assert.Equal(index, run.Store.GetInt(StoreKeys.Control.Name));
        Assert.True(run.Store.IsDirty);
    }

    [Fact]
    public void ChangeControlCycle_GoesTouchTiltWheelAndBackToTouch()
    {
        using var run = new ParkingRun();
        run.Start();
        var settings = VehicleSettings.Of(run.Engine);
        // Joystick is outside the cycle, so the first of the four calls enters it at Buttons and
        // the other three go once round.
        settings.MobileInput = MobileInputMethod.Joystick;

        var seen = new List<MobileInputMethod>();
        for (var n = 0; n < 4; n++)
        {
            run.Manager.ChangeControl();
            seen.Add(settings.MobileInput);
        }

        Assert.Equal([MobileInputMethod.Buttons, MobileInputMethod.Tilt, MobileInputMethod.SteeringWheel, MobileInputMethod.Buttons], seen);
        Assert.False(run.Store.HasKey(StoreKeys.Control.Name));
    }
}
