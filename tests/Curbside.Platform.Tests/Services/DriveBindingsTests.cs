/*
 * Checks the table that ties driving actions to keys. Rebinding replaces an action's keys and
 * takes the new key from whichever action held it, so a key serves one action at a time; keys kept
 * for the UI are refused. Held and pressed states are then looked up through the table in an
 * InputState.
 */
using Curbside.Platform.Input;

namespace Curbside.Platform.Tests.Services;

public sealed class DriveBindingsTests
{
    [Fact]
    public void Rebinding_GivesTheActionOnlyTheNewKey_AndTakesItFromTheActionThatHadIt()
    {
        var bindings = new DriveBindings();
        Assert.True(bindings.Rebind(DriveAction.Handbrake, Key.Q));

        Assert.Equal([Key.Q], bindings.KeysOf(DriveAction.Handbrake));
        // Q was this action's only key, so losing it leaves the action with none; no substitute is
        // chosen.
        Assert.Empty(bindings.KeysOf(DriveAction.IndicatorLeft));
        Assert.Equal([Key.W, Key.UpArrow], bindings.KeysOf(DriveAction.Accelerate));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    [InlineData(Key.Tab)]
    [InlineData(Key.F12)]
    [InlineData(Key.None)]
    public void TheUisOwnKeys_CannotBeBound(Key key)
    {
        var bindings = new DriveBindings();
        Assert.False(bindings.Rebind(DriveAction.Horn, key));
        // A refused key must leave the old binding in place, not clear it.
        Assert.Equal([Key.H], bindings.KeysOf(DriveAction.Horn));
    }

    [Fact]
    public void Reset_BringsBackEveryDefault()
    {
        var bindings = new DriveBindings();
        bindings.Rebind(DriveAction.SteerLeft, Key.J);
        // W belongs to Accelerate by default, so Reset has a third action to repair besides the
        // two rebound here.
        bindings.Rebind(DriveAction.Horn, Key.W);
        bindings.Reset();

        Assert.True(bindings.SameAs(new DriveBindings()));
        Assert.All(DriveBindings.Actions, a => Assert.Equal(DriveBindings.DefaultKeys(a), bindings.KeysOf(a)));
    }

    [Fact]
    public void ABoundKey_DrivesItsAction_AndTheOldKeyNoLonger()
    {
        var bindings = new DriveBindings();
        bindings.Rebind(DriveAction.Accelerate, Key.I);
        var input = new InputState();
        input.SetKey(Key.I, true);
        Assert.True(bindings.IsHeld(input, DriveAction.Accelerate));
        Assert.True(bindings.WentDown(input, DriveAction.Accelerate));

        var old = new InputState();
        old.SetKey(Key.W, true);
        Assert.False(bindings.IsHeld(old, DriveAction.Accelerate));
    }
}
