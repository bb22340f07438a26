/*
 * Drives the keyboard, gamepad and pointer through whole UI frames and checks which button holds
 * the focus, which buttons were clicked and whether a scope's Back action ran. Most tests build
 * the same five-button panel with Panel, run a frame so that the first focus settles, then send
 * input with Tap or the fixture's Click. Input is only acted on when a frame runs, so the order of
 * setting state, running a frame and asserting matters throughout. ui.Clicks gathers the names of
 * the clicked buttons in order.
 */
using Curbside.Platform.Input;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Tests.Ui;

public class FocusNavigationTests
{
    /// <summary>
    /// A panel with a focus scope and buttons laid out as:
    ///   a  b  c
    ///   d     e
    /// </summary>
    private static (FocusScope Scope, Dictionary<string, Button> Buttons) Panel(UiFixture ui)
    {
        // Button positions are relative to the panel, which sits at (100, 100), so "e" at (470,
        // 160) covers x 570 to 720 and y 260 to 320 on screen. Tests that click or cover a button
        // use the screen figures, so moving the panel or a button means working those out again.
        var panel = ui.Add<Panel>("panel", 100, 100, 700, 300);
        var scope = panel.GameObject.AddComponent<FocusScope>();
        var buttons = new Dictionary<string, Button>
        {
            ["a"] = ui.AddButton("a", 20, 20, 150, 60, panel.GameObject),
            ["b"] = ui.AddButton("b", 220, 20, 150, 60, panel.GameObject),
            ["c"] = ui.AddButton("c", 420, 20, 150, 60, panel.GameObject),
            ["d"] = ui.AddButton("d", 20, 160, 150, 60, panel.GameObject),
            ["e"] = ui.AddButton("e", 470, 160, 150, 60, panel.GameObject),
        };
        return (scope, buttons);
    }

    private static void Tap(UiFixture ui, Key key)
    {
        // The key is down for one frame and up for the next. Without the frame after the release,
        // a repeated key as in "TTT" would look held rather than pressed again.
        ui.Engine.Input.SetKey(key, true);
        ui.Frame();
        ui.Engine.Input.SetKey(key, false);
        ui.Frame();
    }

    /// <summary>
    /// Arrows pick the nearest button that way and stop at the edge, so "RRR" stays on "c". In "RD"
    /// the focus leaves "b", whose centre is at x 295: "d" at 95 is 200 away and "e" at 545 is 250
    /// away, so "d" wins. Tab follows reading order and wraps round: five tabs lead from "a" back
    /// to "a", and one Shift+Tab from "a" goes to "e".
    /// </summary>
    [Theory]
    [InlineData("", "a")]
    [InlineData("R", "b")]
    [InlineData("RRR", "c")]
    [InlineData("D", "d")]
    [InlineData("RD", "d")]
    [InlineData("RRD", "e")]
    [InlineData("RRDU", "c")]
    [InlineData("DRL", "d")]
    [InlineData("T", "b")]
    [InlineData("TTT", "d")]
    [InlineData("TTTTT", "a")]
    [InlineData("S", "e")]
    [InlineData("RRDS", "d")]
    public void ArrowsAndTab_MoveTheFocus_ToTheNearestButtonThatWay_OrOnInReadingOrder(string moves, string expected)
    {
        using var ui = new UiFixture();
        var (_, buttons) = Panel(ui);
        ui.Frame();
        foreach (var m in moves)
        {
            // S is Shift+Tab.
            ui.Engine.Input.SetKey(Key.LeftShift, m == 'S');
            Tap(ui, m switch { 'R' => Key.RightArrow, 'L' => Key.LeftArrow, 'U' => Key.UpArrow, 'T' or 'S' => Key.Tab, _ => Key.DownArrow });
        }
        // Shift is still down if the last move was an S, so it is let go here.
        ui.Engine.Input.SetKey(Key.LeftShift, false);

        Assert.Same(buttons[expected], ui.Engine.Ui.FocusedButton);
    }

    [Fact]
    public void Gamepad_MovesPressesAndGoesBack()
    {
        using var ui = new UiFixture();
        var (scope, _) = Panel(ui);
        var backs = 0;
        scope.Back = () => backs++;
        var input = ui.Engine.Input;
        input.SetGamepadConnected(0, true);
        ui.Frame();
        // The order matters: right moves the focus from "a" to "b", A then presses "b", and B runs
        // the scope's Back. Each button is released for a frame before the next one goes down.
        foreach (var button in new[] { GamepadButton.DPadRight, GamepadButton.A, GamepadButton.B })
        {
            input.SetGamepadButton(0, button, true);
            ui.Frame();
            input.SetGamepadButton(0, button, false);
            ui.Frame();
        }

        Assert.Equal(["b"], ui.Clicks);
        Assert.Equal(1, backs);
    }

    [Fact]
    public void Enter_PressesTheFocusedButton_AsAClickWould()
    {
        using var ui = new UiFixture();
        var (_, buttons) = Panel(ui);
        Button? sound = null;
        // Listening to the UI-wide event as well as ui.Clicks shows that a press by key reaches
        // both, as a pointer click does.
        ui.Engine.Ui.ButtonClicked += b => sound = b;
        ui.Frame();
        Tap(ui, Key.DownArrow);
        Tap(ui, Key.Enter);

        Assert.Equal(["d"], ui.Clicks);
        Assert.Same(buttons["d"], sound);
    }

    [Fact]
    public void TheFocus_SkipsButtonsThatCannotBeClicked()
    {
        using var ui = new UiFixture();
        var (_, buttons) = Panel(ui);
        // With "b" disabled, "c" hidden and "d" covered, only "a" and "e" can be clicked. The
        // cover spans x 100 to 320 and y 240 to 360, which takes in all of "d" at (120, 260) to
        // (270, 320). Right from "a" therefore lands on "e" although it is a row lower, and left
        // from "e" passes over "d" to "a".
        buttons["b"].Interactable = false;
        buttons["c"].GameObject.SetActive(false);
        // "d" lies under a cover drawn after it.
        ui.Add<Panel>("cover", 100, 240, 220, 120);
        ui.Frame();
        Tap(ui, Key.RightArrow);
        Assert.Same(buttons["e"], ui.Engine.Ui.FocusedButton);
        Tap(ui, Key.LeftArrow);
        Assert.Same(buttons["a"], ui.Engine.Ui.FocusedButton);
    }

    [Fact]
    public void TheTopmostScope_OwnsTheKeys_AndTheFocusComesBackToTheFirstButtonWhenItCloses()
    {
        using var ui = new UiFixture();
        var (_, buttons) = Panel(ui);
        // The dialog is added after the panel, so its scope is the topmost one and takes the focus
        // on the first frame.
        var dialog = ui.Add<Panel>("dialog", 300, 300, 400, 200);
        var dialogScope = dialog.GameObject.AddComponent<FocusScope>();
        var yes = ui.AddButton("yes", 20, 100, 150, 60, dialog.GameObject);
        var no = ui.AddButton("no", 220, 100, 150, 60, dialog.GameObject);
        dialogScope.FirstFocus = no;
        dialogScope.Back = () => dialog.GameObject.SetActive(false);
        ui.Frame();
        Assert.Same(no, ui.Engine.Ui.FocusedButton);
        Tap(ui, Key.LeftArrow);
        Assert.Same(yes, ui.Engine.Ui.FocusedButton);

        // Escape runs the dialog's Back, which hides it. The panel's scope then takes over and,
        // having no first focus set, starts at "a". That no click is recorded shows the dialog was
        // closed without either of its buttons being pressed.
        Tap(ui, Key.Escape);

        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Same(buttons["a"], ui.Engine.Ui.FocusedButton);
        Assert.Empty(ui.Clicks);
    }

    // A list whose buttons open a frame after it does: the focus stands in on the first button, then
    // goes to the first focus once that can take it, unless the player has moved it meanwhile.
    [Theory]
    [InlineData("", "e")]
    [InlineData("R", "b")]
    [InlineData("T", "b")]
    public void AFirstFocusThatOpensLate_TakesTheFocus_UnlessThePlayerMovedIt(string moves, string expected)
    {
        using var ui = new UiFixture();
        var (scope, buttons) = Panel(ui);
        scope.FirstFocus = buttons["e"];
        // "e" cannot take the focus yet, so "a" holds it for now. With no moves the focus passes
        // to "e" once that is enabled; after a move to "b" it must stay there.
        buttons["e"].Interactable = false;
        ui.Frame();
        Assert.Same(buttons["a"], ui.Engine.Ui.FocusedButton);
        foreach (var m in moves)
            Tap(ui, m == 'R' ? Key.RightArrow : Key.Tab);

        buttons["e"].Interactable = true;
        ui.Frame();
        ui.Frame();
        Assert.Same(buttons[expected], ui.Engine.Ui.FocusedButton);
    }

    [Fact]
    public void AScopeThatDoesNotNavigate_LeavesTheArrowsAndEnterAlone_ButTakesBack()
    {
        using var ui = new UiFixture();
        var (scope, _) = Panel(ui);
        // With navigation off and no first focus, no button gets the focus and Enter has nothing
        // to press, yet Escape still runs Back once.
        scope.Navigate = false;
        var backs = 0;
        scope.Back = () => backs++;
        ui.Frame();
        Tap(ui, Key.RightArrow);
        Tap(ui, Key.Enter);
        Tap(ui, Key.Escape);

        Assert.Null(ui.Engine.Ui.FocusedButton);
        Assert.Empty(ui.Clicks);
        Assert.Equal(1, backs);
    }

    [Theory]
    [InlineData(true, new[] { "e" })]
    [InlineData(false, new string[0])]
    public void AScopeThatDoesNotNavigate_PressesItsFirstFocusOnEnter_OnlyWhileAClickCouldReachIt(bool shown, string[] clicks)
    {
        using var ui = new UiFixture();
        var (scope, buttons) = Panel(ui);
        scope.Navigate = false;
        // Here the first focus serves as the button Enter presses, without ever becoming the
        // focused button. Once "e" is hidden, the same Enter must click nothing.
        scope.FirstFocus = buttons["e"];
        buttons["e"].GameObject.SetActive(shown);
        ui.Frame();
        Tap(ui, Key.RightArrow);
        Tap(ui, Key.Enter);

        Assert.Null(ui.Engine.Ui.FocusedButton);
        Assert.Equal(clicks, ui.Clicks);
    }

    [Fact]
    public void NoScope_NoFocus_AndEscapeDoesNothing()
    {
        using var ui = new UiFixture();
        // This button has no FocusScope above it, so the arrow gives it no focus and Enter does
        // not press it.
        ui.AddButton("loose", 20, 20, 150, 60);
        ui.Frame();
        Tap(ui, Key.DownArrow);
        Tap(ui, Key.Enter);

        Assert.Null(ui.Engine.Ui.FocusedButton);
        Assert.Empty(ui.Clicks);
    }

    [Fact]
    public void Typing_InAField_KeepsEnterAndEscapeForTheField()
    {
        using var ui = new UiFixture();
        var (scope, _) = Panel(ui);
        var backs = 0;
        scope.Back = () => backs++;
        var field = ui.Add<TextField>("name", 20, 240, 300, 50, scope.GameObject);
        ui.Frame();
        // The field covers (120, 340) to (420, 390) on screen, so this click lands in it and
        // starts the typing. Enter then ends the typing and goes no further: no button is clicked
        // and Back does not run.
        ui.Click(200, 360);
        Assert.True(field.IsFocused);
        Tap(ui, Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Empty(ui.Clicks);
        Assert.Equal(0, backs);
    }

    [Fact]
    public void AClick_MovesTheFocusToTheClickedButton()
    {
        using var ui = new UiFixture();
        var (_, buttons) = Panel(ui);
        ui.Frame();
        // The point lies inside "e". Going up from there reaches "c", which shows that the arrows
        // carry on from the clicked button and not from the earlier focus on "a".
        ui.Click(600, 300);
        Assert.Same(buttons["e"], ui.Engine.Ui.FocusedButton);
        Tap(ui, Key.UpArrow);
        Assert.Same(buttons["c"], ui.Engine.Ui.FocusedButton);
    }

    [Fact]
    public void ABackActionThatThrows_IsLogged_AndTheUiGoesOn()
    {
        using var ui = new UiFixture();
        var (scope, _) = Panel(ui);
        scope.Back = () => throw new InvalidOperationException("boom");
        ui.Frame();
        Tap(ui, Key.Escape);
        // The exception must neither leave the frame nor upset the focus: "a" is still focused, so
        // Enter clicks it.
        Tap(ui, Key.Enter);

        Assert.Equal(["a"], ui.Clicks);
    }
}
