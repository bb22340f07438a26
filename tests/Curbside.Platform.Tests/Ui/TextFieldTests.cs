/*
 * Exercises a text field through a UiFixture: AddField builds one field with recording callbacks,
 * Type and Press feed input, and the tests read back the text, the focus and what was recorded.
 * Each input is followed by a frame before its effect is checked, which is why the helpers run
 * frames themselves. Typing only counts while the field has focus, so a test first clicks inside
 * it or calls Focus.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Input;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Tests.Ui;

public class TextFieldTests
{
    /// <summary>
    /// The lists keep order and repeats, so comparing them whole also catches a callback that runs
    /// twice or too early.
    /// </summary>
    private sealed class Edits
    {
        public List<string> Ended { get; } = [];

        public List<string> Changed { get; } = [];
    }

    /// <summary>
    /// The field covers x 100 to 500 and y 100 to 160, so the clicks at (150, 120) land in it. A
    /// limit of 0 leaves text uncut, as the tests that type without a limit rely on.
    /// </summary>
    private static (TextField Field, Edits Edits) AddField(UiFixture ui, int limit = 0)
    {
        var field = ui.Add<TextField>("name", 100, 100, 400, 60);
        field.CharacterLimit = limit;
        var edits = new Edits();
        field.OnEndEdit.Add(edits.Ended.Add);
        field.OnValueChanged.Add(edits.Changed.Add);
        return (field, edits);
    }

    private static void Type(UiFixture ui, string text)
    {
        ui.Engine.Input.AddText(text);
        ui.Frame();
    }

    /// <summary>
    /// Down and up each get their own frame, and the key is left released so that a later press
    /// starts afresh.
    /// </summary>
    private static void Press(UiFixture ui, Key key)
    {
        ui.Engine.Input.SetKey(key, true);
        ui.Frame();
        ui.Engine.Input.SetKey(key, false);
        ui.Frame();
    }

    [Fact]
    public void Typing_NeedsFocus_ThenEditsTheText()
    {
        using var ui = new UiFixture();
        var (field, edits) = AddField(ui);

        Type(ui, "ignored");
        Assert.Equal("", field.Text);

        ui.Click(150, 120);
        Assert.True(field.IsFocused);
        Type(ui, "Ann");
        Type(ui, "ie");
        Press(ui, Key.Backspace);

        Assert.Equal("Anni", field.Text);
        // One batch of typed text gives one change carrying the whole text, not one per character.
        // "ignored" leaves no entry because it came before the focus.
        Assert.Equal(["Ann", "Annie", "Anni"], edits.Changed);
        Assert.Empty(edits.Ended);
    }

    [Fact]
    public void Backspace_RepeatsWhileHeld_AndStopsAtEmpty()
    {
        using var ui = new UiFixture();
        var (field, _) = AddField(ui);
        field.Text = "ab";
        field.Focus();

        // The key is set directly because Press would let it go. The press removes "b", the first
        // repeat removes "a", and the second repeat meets an empty text.
        ui.Engine.Input.SetKey(Key.Backspace, true);
        ui.Frame();
        ui.Engine.Input.AddKeyRepeat(Key.Backspace);
        ui.Frame();
        ui.Engine.Input.AddKeyRepeat(Key.Backspace);
        ui.Frame();

        Assert.Equal("", field.Text);
    }

    [Fact]
    public void CharacterLimit_StopsTypingAndCutsLongerText()
    {
        using var ui = new UiFixture();
        var (field, _) = AddField(ui, limit: 5);
        field.Focus();

        Type(ui, "Racer123");
        Assert.Equal("Racer", field.Text);

        // Lowering the limit cuts the text already there, from "Racer" to "Rac", without a frame
        // in between.
        field.CharacterLimit = 3;
        Assert.Equal("Rac", field.Text);
    }

    [Fact]
    public void ControlCharactersAreNotTyped()
    {
        using var ui = new UiFixture();
        var (field, _) = AddField(ui);
        field.Focus();

        Type(ui, "a\tb\u0001c");

        Assert.Equal("abc", field.Text);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("escape")]
    [InlineData("typed newline")]
    [InlineData("click elsewhere")]
    [InlineData("hidden")]
    public void Editing_Ends_WithTheFinalText(string how)
    {
        using var ui = new UiFixture();
        var (field, edits) = AddField(ui);
        ui.Click(150, 120);
        Type(ui, "Max");

        // Every case must end the edit exactly once. The click at (900, 600) is outside the field,
        // and hiding it is followed by a frame before the checks.
        switch (how)
        {
            case "enter": Press(ui, Key.Enter); break;
            case "escape": Press(ui, Key.Escape); break;
            case "typed newline": Type(ui, "\n"); break;
            case "click elsewhere": ui.Click(900, 600); break;
            case "hidden": field.GameObject.SetActive(false); ui.Frame(); break;
        }

        Assert.False(field.IsFocused);
        Assert.Null(ui.Engine.Ui.FocusedField);
        Assert.Equal(["Max"], edits.Ended);

        Type(ui, "more");
        Assert.Equal("Max", field.Text);
    }

    [Fact]
    public void FocusMovesBetweenFields_EndingTheFirst()
    {
        using var ui = new UiFixture();
        var (first, edits) = AddField(ui);
        var second = ui.Add<TextField>("second", 100, 300, 400, 60);

        ui.Click(150, 120);
        Type(ui, "one");
        ui.Click(150, 320);
        Type(ui, "two");

        // Only the first field reports to these lists, so "two" must not turn up here.
        Assert.Equal(["one"], edits.Ended);
        Assert.Equal(("one", "two"), (first.Text, second.Text));
        Assert.True(second.IsFocused);
    }

    [Fact]
    public void ANonInteractableField_CannotBeFocused()
    {
        using var ui = new UiFixture();
        var (field, _) = AddField(ui);
        field.Interactable = false;

        ui.Click(150, 120);
        field.Focus();

        Assert.False(field.IsFocused);
    }

    [Fact]
    public void SettingTextFromCode_RunsNoCallbacks()
    {
        using var ui = new UiFixture();
        var (field, edits) = AddField(ui);

        // The frame after the assignment gives a delayed callback the chance to show itself.
        field.Text = "from code";
        ui.Frame();

        Assert.Empty(edits.Changed);
        Assert.Empty(edits.Ended);
    }

    [Fact]
    public void AThrowingEndEditHandler_IsLogged()
    {
        using var ui = new UiFixture();
        var (field, edits) = AddField(ui);
        // The throwing handler goes in front of the recording one, so finding "Zed" recorded
        // proves that the handlers after a failure still run.
        field.OnEndEdit.Insert(0, _ => throw new InvalidOperationException("bad name"));
        field.Focus();
        Type(ui, "Zed");

        Press(ui, Key.Enter);

        Assert.Equal(["Zed"], edits.Ended);
        Assert.True(ui.Engine.Log.Contains("end-edit handler failed", LogChannel.Error));
    }
}
