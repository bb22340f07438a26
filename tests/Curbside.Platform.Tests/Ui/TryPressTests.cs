/*
 * Checks that pressing a button from code has the effects of a real click and is refused wherever
 * a player could not click. TryPress reports the outcome as a bool, and the fixture's Clicks list
 * shows whether the button's handler ran. No frames are run, so the effects must be complete when
 * the call returns.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Input;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Tests.Ui;

public class TryPressTests
{
    /// <summary>
    /// Sits on the button's own object, so a count of 1 shows that the press also sends a
    /// pointer-down to the components there, and sends it once.
    /// </summary>
    private sealed class PressCounter : Component
    {
        public int Downs { get; private set; }

        protected internal override void OnPointerDown(PointerEvent pointer) => Downs++;
    }

    [Fact]
    public void TryPress_ClicksAsAPlayerWould()
    {
        using var ui = new UiFixture();
        var button = ui.AddButton("next", 100, 100, 200, 80);
        var counter = button.GameObject.AddComponent<PressCounter>();
        Button? sound = null;
        ui.Engine.Ui.ButtonClicked += b => sound = b;

        Assert.True(ui.Engine.Ui.TryPress(button));

        Assert.Equal(["next"], ui.Clicks);
        Assert.Same(button, sound);
        Assert.Equal(1, counter.Downs);
    }

    [Theory]
    [InlineData("inactive object")]
    [InlineData("inactive parent")]
    [InlineData("disabled button")]
    [InlineData("not interactable")]
    [InlineData("inactive canvas")]
    [InlineData("disabled canvas")]
    [InlineData("no canvas")]
    [InlineData("destroyed")]
    public void TryPress_IsRefused_WhenThePlayerCouldNotPressIt(string how)
    {
        using var ui = new UiFixture();
        var panel = ui.Add<Panel>("panel", 0, 0, 600, 400);
        var button = ui.AddButton("b", 100, 100, 200, 80, panel.GameObject);
        // Each case spoils one condition and leaves the others intact, so a refusal can be traced
        // to that condition alone.
        switch (how)
        {
            case "inactive object": button.GameObject.SetActive(false); break;
            case "inactive parent": panel.GameObject.SetActive(false); break;
            case "disabled button": button.Enabled = false; break;
            case "not interactable": button.Interactable = false; break;
            case "inactive canvas": ui.Root.SetActive(false); break;
            case "disabled canvas": ui.Canvas.Enabled = false; break;
            // Without its parent the panel leaves the canvas, while the button itself stays
            // active, enabled and interactable.
            case "no canvas": panel.GameObject.SetParent(null); break;
            case "destroyed": ui.Engine.Destroy(button.GameObject); break;
        }

        Assert.False(ui.Engine.Ui.TryPress(button));
        Assert.Empty(ui.Clicks);
    }

    [Fact]
    public void TryPress_OfNothing_IsRefused()
    {
        using var ui = new UiFixture();

        Assert.False(ui.Engine.Ui.TryPress(null));
    }
}
