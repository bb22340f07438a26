/*
 * Checks which object a press, release or hover reaches, and when that counts as a click. Tests
 * place buttons, images and panels in a UiFixture, move the mouse or touches over them, and read
 * ui.Clicks, the button's own state or the hooks recorded by PointerProbe. Together they pin down
 * the routing: the topmost raycast target takes the press, a child without a handler passes it up
 * to its parent, and the release belongs to whatever took the press. MakeUnclickable supplies the
 * ways in which a button can drop out, before or during a press.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Input;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Tests.Ui;

public class PointerRoutingTests
{
    /// <summary>Writes the pointer hooks it gets.</summary>
    private sealed class PointerProbe : Component
    {
        /// <summary>
        /// Keeps the hooks in call order, so a test can check the sequence as well as the
        /// positions.
        /// </summary>
        public List<string> Events { get; } = [];

        protected internal override void OnPointerDown(PointerEvent pointer) => Events.Add($"down {pointer.X},{pointer.Y}");

        protected internal override void OnPointerUp(PointerEvent pointer) => Events.Add($"up {pointer.X},{pointer.Y}");
    }

    [Fact]
    public void Click_DownAndUpOnTheSameButton_RunsItOnce()
    {
        using var ui = new UiFixture();
        var button = ui.AddButton("play", 100, 100, 200, 80);

        // The press alone must not click: Clicks is still empty while the button reports Pressed.
        // The release may be at another point, as long as it is still over the button.
        ui.MouseDown(150, 120);
        Assert.True(button.IsPressed);
        Assert.Equal(ButtonState.Pressed, button.State);
        Assert.Empty(ui.Clicks);

        ui.MouseUp(160, 130);
        Assert.Equal(["play"], ui.Clicks);
        Assert.False(button.IsPressed);

        // One more frame without input shows that the release is handled once and not again while
        // the button stays up.
        ui.Frame();
        Assert.Equal(["play"], ui.Clicks);
    }

    [Fact]
    public void Click_PressAndReleaseWithinOneFrame_StillClicks()
    {
        using var ui = new UiFixture();
        ui.AddButton("play", 100, 100, 200, 80);

        ui.Engine.Input.SetMousePosition(new Vector2(150, 120));
        // Both changes arrive before any frame runs, so at frame time the button is already up.
        // Looking only at the current state would miss the click; the press and release themselves
        // have to be remembered.
        ui.Engine.Input.SetMouseButton(0, true);
        ui.Engine.Input.SetMouseButton(0, false);
        ui.Frame();
        ui.Frame();

        Assert.Equal(["play"], ui.Clicks);
    }

    /// <summary>
    /// Button a covers 100 to 300 and b 350 to 550 across, so 400,110 lies on b. Neither the button
    /// pressed nor the one under the release may click when they differ.
    /// </summary>
    [Theory]
    [InlineData(110, 110, 400, 110)] // released over the other button
    [InlineData(110, 110, 700, 600)] // released over nothing
    [InlineData(700, 600, 110, 110)] // pressed over nothing, released over the button
    public void Click_NeedsDownAndUpOverTheSameButton(float downX, float downY, float upX, float upY)
    {
        using var ui = new UiFixture();
        ui.AddButton("a", 100, 100, 200, 80);
        ui.AddButton("b", 350, 100, 200, 80);

        ui.MouseDown(downX, downY);
        ui.MouseUp(upX, upY);

        Assert.Empty(ui.Clicks);
    }

    [Fact]
    public void Overlap_TheLaterSiblingIsOnTopAndTakesTheClick()
    {
        using var ui = new UiFixture();
        ui.AddButton("below", 100, 100, 200, 80);
        ui.AddButton("above", 150, 100, 200, 80);

        // At x = 200 the two buttons overlap and the later one wins; x = 120 lies left of "above"
        // and reaches "below".
        ui.Click(200, 120);
        ui.Click(120, 120);

        Assert.Equal(["above", "below"], ui.Clicks);
    }

    [Fact]
    public void Overlap_AHigherSortOrderCanvasIsOnTopWhateverTheHierarchy()
    {
        using var ui = new UiFixture();
        var overlayRoot = new SceneObject(ui.Engine, "Overlay");
        // Sort order is compared before the hierarchy, so creation order decides only within one
        // canvas.
        overlayRoot.AddComponent<Canvas>().SortOrder = 10;
        ui.AddButton("overlay", 100, 100, 200, 80, overlayRoot);
        // Created later in the lower canvas, yet still beneath.
        ui.AddButton("menu", 100, 100, 200, 80);

        ui.Click(150, 120);

        Assert.Equal(["overlay"], ui.Clicks);
        // Draw order runs from bottom to top, so the element that takes the click comes last.
        Assert.Equal(["menu", "overlay"], ui.Engine.Ui.VisibleElementsInDrawOrder().Select(e => e.GameObject.Name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Overlap_APanelOrImageAboveBlocksTheButtonBelow(bool image)
    {
        using var ui = new UiFixture();
        ui.AddButton("below", 100, 100, 200, 80);
        UiElement cover = image ? ui.Add<Image>("cover", 0, 0, 640, 360) : ui.Add<Panel>("cover", 0, 0, 640, 360);

        ui.Click(150, 120);
        Assert.Empty(ui.Clicks);
        // ButtonAt must agree with the click routing and answer null for a covered button, not the
        // button beneath.
        Assert.Null(ui.Engine.Ui.ButtonAt(new Vector2(150, 120)));

        // Once the cover lets the pointer through, the button gets it.
        cover.RaycastTarget = false;
        ui.Click(150, 120);
        Assert.Equal(["below"], ui.Clicks);
    }

    [Fact]
    public void ChildrenOfAButton_PassThePressToIt()
    {
        using var ui = new UiFixture();
        var button = ui.AddButton("home", 100, 100, 200, 80);
        ui.Add<Image>("icon", 10, 10, 60, 60, button.GameObject).Icon = UiIcon.Home;
        ui.Add<TextLabel>("label", 80, 10, 100, 60, button.GameObject).Text = "Home";

        // The first point lies on the icon (110 to 170 across) and the second on the label (180 to
        // 280). Neither handles clicks, so both presses climb to the button.
        ui.Click(120, 120);
        ui.Click(190, 120);

        Assert.Equal(["home", "home"], ui.Clicks);
    }

    /// <summary>
    /// These names must match the cases in MakeUnclickable. It has no default case, so an unknown
    /// name would leave the button clickable and make the tests fail.
    /// </summary>
    public static TheoryData<string> Unclickable => ["inactive object", "disabled button", "not interactable", "inactive canvas", "destroyed"];

    [Theory]
    [MemberData(nameof(Unclickable))]
    public void HiddenOrDisabledButtons_GetNoClick(string how)
    {
        using var ui = new UiFixture();
        var button = ui.AddButton("b", 100, 100, 200, 80);
        MakeUnclickable(ui, button, how);

        ui.Click(150, 120);

        Assert.Empty(ui.Clicks);
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// The press is accepted while the button is still fine, so being clickable has to be checked
    /// again at the release.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unclickable))]
    public void AButtonThatBecomesUnclickableWhileHeld_DoesNotClick(string how)
    {
        using var ui = new UiFixture();
        var button = ui.AddButton("b", 100, 100, 200, 80);

        ui.MouseDown(150, 120);
        MakeUnclickable(ui, button, how);
        ui.MouseUp(150, 120);

        Assert.Empty(ui.Clicks);
    }

    [Fact]
    public void AThrowingClickHandler_IsLogged_TheOthersRunAndTheGameGoesOn()
    {
        using var ui = new UiFixture();
        var button = ui.AddButton("broken", 100, 100, 200, 80);
        // Inserted at the front, it throws before the handler that fills ui.Clicks runs, so a
        // recorded click shows that the remaining handlers still ran.
        button.OnClick.Insert(0, () => throw new InvalidOperationException("boom"));
        var sounds = 0;
        ui.Engine.Ui.ButtonClicked += _ => sounds++;

        ui.Click(150, 120);
        // The second click shows that the failure left neither the button nor the routing stuck;
        // both the handlers and ButtonClicked run again.
        ui.Click(150, 120);

        Assert.Equal(["broken", "broken"], ui.Clicks);
        Assert.Equal(2, sounds);
        Assert.True(ui.Engine.Log.Contains("Button 'broken' click handler failed", LogChannel.Error));
        Assert.Contains(ui.Engine.Log.Lines, l => l.Channel == LogChannel.Error && l.Text.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void PointerHooks_GoToTheHitObject_AndUpGoesWhereDownWent()
    {
        using var ui = new UiFixture();
        var pedal = ui.Add<Image>("pedal", 100, 100, 100, 100);
        var probe = pedal.GameObject.AddComponent<PointerProbe>();
        // A picture on top of the pedal passes the press down to it.
        ui.Add<Image>("shine", 0, 0, 50, 50, pedal.GameObject);

        // The point lies on "shine", which covers 100 to 150 and has no probe, so the event
        // reaches the pedal as its parent.
        ui.MouseDown(120, 120);
        // The release is far outside the pedal but still goes to it, so an object that reacts to
        // being held is sure to learn that the hold has ended.
        ui.MouseUp(500, 500);

        Assert.Equal(["down 120,120", "up 500,500"], probe.Events);
    }

    [Fact]
    public void Fingers_HoldButtonsIndependently_AndACanceledFingerDoesNotClick()
    {
        using var ui = new UiFixture();
        var gas = ui.AddButton("gas", 1000, 500, 200, 150);
        var brake = ui.AddButton("brake", 100, 500, 200, 150);
        var input = ui.Engine.Input;

        input.SetTouches([new TouchPoint(5, new(1050, 550))]);
        ui.Frame();
        // SetTouches takes the full set of fingers now down, so finger 5 has to be listed again to
        // stay held.
        input.SetTouches([new TouchPoint(5, new(1050, 550)), new TouchPoint(6, new(150, 550))]);
        ui.Frame();
        Assert.Equal((true, true), (gas.IsPressed, brake.IsPressed));

        // Leaving finger 5 out lifts it over gas, which clicks; finger 6 keeps holding brake.
        input.SetTouches([new TouchPoint(6, new(150, 550))]);
        ui.Frame();
        Assert.Equal((false, true), (gas.IsPressed, brake.IsPressed));

        // A cancelled touch ends the hold without a click, so "gas" remains the one entry.
        input.CancelTouches();
        ui.Frame();

        Assert.Equal(["gas"], ui.Clicks);
        Assert.False(brake.IsPressed);
    }

    [Fact]
    public void Hover_FollowsTheMouse_OverTheTopmostButton()
    {
        using var ui = new UiFixture();
        var a = ui.AddButton("a", 100, 100, 200, 80);
        var b = ui.AddButton("b", 400, 100, 200, 80);

        ui.Engine.Input.SetMousePosition(new Vector2(150, 120));
        ui.Frame();
        Assert.Equal((true, false), (a.IsHovered, b.IsHovered));
        Assert.Equal(ButtonState.Hover, a.State);

        // Moving straight from one button to the other must clear the first hover in the same
        // frame that sets the second.
        ui.Engine.Input.SetMousePosition(new Vector2(450, 120));
        ui.Frame();
        Assert.Equal((false, true), (a.IsHovered, b.IsHovered));
    }

    [Fact]
    public void HeldButton_PushesItsChildrenDownWithIt()
    {
        using var ui = new UiFixture(1920, 1080);
        var button = ui.AddButton("b", 100, 100, 200, 80);
        var label = ui.Add<TextLabel>("label", 0, 0, 200, 80, button.GameObject);

        ui.MouseDown(200, 200);

        // The push is in reference pixels and is scaled by 1.5 here. It moves DrawRect and is
        // measured against ScreenRect, which remains the layout position.
        Assert.Equal(label.ScreenRect.Y + (button.PressDepth * 1.5f), label.DrawRect.Y);

        // After the release the offset is gone, and the two rectangles are equal again.
        ui.MouseUp(200, 200);
        Assert.Equal(label.ScreenRect, label.DrawRect);
    }

    private static void MakeUnclickable(UiFixture ui, Button button, string how)
    {
        switch (how)
        {
            case "inactive object":
                button.GameObject.SetActive(false);
                break;
            case "disabled button":
                button.Enabled = false;
                break;
            case "not interactable":
                button.Interactable = false;
                break;
            case "inactive canvas":
                // This hides the whole fixture canvas and not the button itself, so the button
                // must notice an inactive ancestor.
                ui.Root.SetActive(false);
                break;
            case "destroyed":
                ui.Engine.Destroy(button.GameObject);
                break;
        }
    }
}
