/*
 * Builds the right-hand panel once and then keeps it in step with the document by polling. Build
 * creates the labels, text fields and steppers and stores those that change; Update rewrites them
 * from the current document each frame, so no code has to tell the panel about an edit. Clicks go
 * the other way: they call EditorActions, and the result shows at the next Update. The selection's
 * rows are a fixed pool, matched by position to the list EditorFields.For gives, and both Update
 * and Step rely on that same order.
 */
using Curbside.Game.Content;

namespace Curbside.Game.Modes.Parking.Editing;

/// <summary>
/// The right-hand panel: the level's name, hint and theme, buttons to pick the start, the goal and
/// the ground, and a stepper for each field of what is selected. Its rows are bound to the
/// selection every frame, so undo, the keys and the mouse all show at once.
/// </summary>
public sealed class EditorFieldsPanel : Component
{
    /// <summary>
    /// The selection shows at most this many fields, because Update walks the rows and not the
    /// fields. An item with more needs a larger count here.
    /// </summary>
    private const int RowCount = 10;
    private const float RowHeight = 30f;

    private readonly List<(SceneObject Row, TextLabel Label, TextLabel Value)> _rows = [];
    private readonly List<(TextLabel Label, TextLabel Value, EditorField Field)> _levelRows = [];
    private TextLabel? _heading;
    private TextLabel? _file;
    private TextField? _name;
    private TextField? _hint;

    public EditorActions? Actions { get; set; }

    /// <summary>
    /// Read afresh on each use, since opening a level replaces the session's document. Actions must
    /// be set before the first Update, which Build does straight after adding the component.
    /// </summary>
    private LevelDocument Document => Actions!.Session.Document;

    public static void Build(SceneObject parent, EditorActions actions)
    {
        // The panel's width less 12 of padding on each side, 330 - 24, gives the 306 that the rows
        // below are sized to.
        var panel = EditorScreens.Backing(parent, "Fields", Placement.Band(Anchor.Right, EditorScreens.FieldsWidth));
        var column = panel.GameObject.Column("Fields column", Placement.Fill(12), 4, LayoutAlign.Start);
        var fields = panel.GameObject.AddComponent<EditorFieldsPanel>();
        fields.Actions = actions;

        Heading(column, "Level heading", "Level");
        fields._file = UiKit.Label(column, "Level file", "", 15, Placement.Sized(306, 18), TextAlignment.Left, bold: false);
        fields._name = TextRow(column, "Name", "Name", hint: false, actions);
        fields._hint = TextRow(column, "Hint", "A line telling the player what to do", hint: true, actions);
        foreach (var field in EditorFields.Level)
        {
            // Level fields belong to no selected item, so Ground is passed in its place, here and
            // when Update reads the text. The loop's field is new on each pass, so each stepper
            // keeps its own.
            var (label, value) = Stepper(column, $"Level {field.Name}", steps => actions.StepField(field, EditorItem.Ground, steps));
            fields._levelRows.Add((label, value, field));
        }
        var pick = column.Row("Pick", Placement.Sized(306, 36), 8);
        foreach (var (name, item) in new[] { ("Start", EditorItem.Start), ("Goal", EditorItem.Goal), ("Ground", EditorItem.Ground) })
            UiKit.Button(pick, $"Pick {name}", name, UiIcon.None, Placement.Sized(96, 34), () => actions.Select(item));
        fields._heading = Heading(column, "Selection heading", "");
        for (var i = 0; i < RowCount; i++)
        {
            // The lambda needs its own copy: a for loop has one shared variable, so without this
            // each stepper would pass 10, the value left when the loop ends.
            var index = i;
            var (label, value) = Stepper(column, $"Field {i + 1}", steps => fields.Step(index, steps));
            // Stepper returns only the labels, so the row is found as the label's parent.
            // Switching it off hides the label, the value and both arrows together.
            fields._rows.Add((label.GameObject.Parent!, label, value));
        }
    }

    protected override void Update()
    {
        var level = Document.Level;
        _file!.Text = Document.SourceFile is { } file ? $"{file}{(Document.Unsaved ? ", changed since saved" : ", saved")}" : "not saved yet";
        Show(_name!, level.Name);
        Show(_hint!, level.Hint);
        foreach (var (label, value, field) in _levelRows)
        {
            label.Text = field.Label;
            value.Text = field.Text(level, EditorItem.Ground);
        }
        var selected = Document.Selected;
        _heading!.Text = selected is { } item ? item.Describe(level) : "Nothing selected";
        // With nothing selected the list is empty, so the loop below hides all the rows.
        var shown = selected is { } it ? EditorFields.For(level, it) : [];
        for (var i = 0; i < _rows.Count; i++)
        {
            var (row, label, value) = _rows[i];
            row.SetActive(i < shown.Count);
            // Goes on instead of stopping, so that rows left over from an item with more fields
            // are hidden too.
            if (i >= shown.Count)
                continue;
            label.Text = shown[i].Label;
            value.Text = shown[i].Text(level, selected!.Value);
        }
    }

    /// <summary>
    /// Looks up the selection at the time of the click, which lets one set of rows serve whatever
    /// is selected.
    /// </summary>
    private void Step(int row, int steps)
    {
        if (Document.Selected is not { } item)
            return;
        var fields = EditorFields.For(Document.Level, item);
        // The fields are worked out again here, so the row is checked against the current list and
        // a click beyond its end does nothing.
        if (row < fields.Count)
            Actions!.StepField(fields[row], item, steps);
    }

    /// <summary>Shows the level's text unless the player is typing in the field.</summary>
    private static void Show(TextField field, string text)
    {
        // Writing while the field has focus would replace the typing each frame with the level's
        // old text, as the level changes only when the edit ends. The comparison avoids setting
        // text that is already there.
        if (!field.IsFocused && field.Text != text)
            field.Text = text;
    }

    private static TextLabel Heading(SceneObject column, string name, string text)
    {
        var label = UiKit.Label(column, name, text, 22, Placement.Sized(306, 28), TextAlignment.Left);
        label.Color = UiColors.Amber;
        return label;
    }

    /// <summary>A text field with a button beside it that starts typing, so the keys and the pad reach it too.</summary>
    private static TextField TextRow(SceneObject column, string name, string placeholder, bool hint, EditorActions actions)
    {
        var row = column.Row(name + " row", Placement.Sized(306, 36), 6);
        var field = row.Add<TextField>(name, Placement.Sized(232, 34));
        field.Placeholder = placeholder;
        field.FontSize = 18f;
        field.CharacterLimit = hint ? 120 : 40;
        // The text reaches the level when editing ends, not at each key. The hint flag tells
        // SetText which of the two texts to change.
        field.OnEndEdit.Add(text => actions.SetText(hint, text));
        UiKit.Button(row, $"Edit {name.ToLowerInvariant()}", "Edit", UiIcon.None, Placement.Sized(68, 34), field.Focus);
        return field;
    }

    /// <summary>
    /// Both labels start empty and are filled by Update. The parts take 118 + 40 + 84 + 40 plus
    /// three gaps of 6, which is 300 of the 306 available.
    /// </summary>
    private static (TextLabel Label, TextLabel Value) Stepper(SceneObject column, string name, Action<int> step)
    {
        var row = column.Row(name, Placement.Sized(306, RowHeight), 6, LayoutAlign.Start);
        var label = UiKit.Label(row, name + " label", "", 17, Placement.Sized(118, RowHeight), TextAlignment.Left, bold: false);
        Arrow(row, name + " down", UiIcon.ArrowLeft, () => step(-1));
        var value = UiKit.Label(row, name + " value", "", 17, Placement.Sized(84, RowHeight));
        Arrow(row, name + " up", UiIcon.ArrowRight, () => step(1));
        return (label, value);
    }

    // The kit's icon leaves room for a label, which a row this low has not got.
    private static void Arrow(SceneObject row, string name, UiIcon icon, Action click)
    {
        var button = UiKit.Button(row, name, "", UiIcon.None, Placement.Sized(40, RowHeight), click);
        UiKit.Icon(button.GameObject, name + " icon", icon, Placement.Center(18, 18));
    }
}
