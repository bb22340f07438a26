using Curbside.Game.Content;

namespace Curbside.Game.Modes.Parking.Editing;

/// <summary>
/// The editor's screen: the ground view in the middle, the tool bar along the top, the palette of
/// prop kinds on the left, the level and the selection's fields on the right, and the problems,
/// messages and proof progress along the bottom of the view.
/// </summary>
public static class EditorScreens
{
    public const float BarHeight = 64f;
    public const float PaletteWidth = 200f;
    public const float FieldsWidth = 330f;
    public const float MessagesHeight = 132f;

    public static void Build(Engine engine)
    {
        var actions = new EditorActions(engine);
        var canvas = UiKit.Canvas(engine, "Editor canvas");
        // Laid out for one design, so a larger UI scale grows the whole screen together as far as the window allows;
        // the menu's banners stay up, so the screen sits between them.
        var root = canvas.Node("Editor", Placement.Fill()).KeepClearOfBands().DesignedFor(1280, 720);
        var scope = root.TakeKeys(navigate: false);

        var view = root.Add<Sketch>("Ground view", Placement.Fill(new Insets(PaletteWidth, BarHeight, FieldsWidth, MessagesHeight)));
        view.GameObject.AddComponent<EditorView>().Actions = actions;
        var controls = root.AddComponent<EditorControls>();
        controls.Actions = actions;
        controls.Panel = scope;
        scope.Back = controls.LeavePanel;

        ToolBar(root, actions);
        var below = root.Node("Below the bar", Placement.Fill(new Insets(0, BarHeight, 0, 0)));
        Palette(below, actions, controls);
        EditorFieldsPanel.Build(below, actions);
        var strip = below.Node("Messages", Placement.Fill(new Insets(PaletteWidth, 0, FieldsWidth, 0)));
        EditorMessages.Build(Backing(strip, "Message strip", Placement.Band(Anchor.Bottom, MessagesHeight)).GameObject, actions);
    }

    private static void ToolBar(SceneObject root, EditorActions actions)
    {
        var bar = Backing(root, "Tool bar", Placement.Band(Anchor.Top, BarHeight));
        UiKit.ButtonRow(bar.GameObject, "Tools", Placement.Fill(), new Vector2(104, 44), 8,
            ("Undo", "Undo", UiIcon.None, actions.Undo),
            ("Redo", "Redo", UiIcon.None, actions.Redo),
            ("Turn left", "Turn -15°", UiIcon.None, () => actions.Turn(-1)),
            ("Turn right", "Turn +15°", UiIcon.None, () => actions.Turn(1)),
            ("Copy", "Copy", UiIcon.None, actions.Duplicate),
            ("Delete", "Delete", UiIcon.None, actions.Delete),
            ("Save", "Save", UiIcon.None, () => actions.Save()),
            ("Save as", "Save as", UiIcon.None, () => actions.SaveAsNew()),
            ("Play", "Play", UiIcon.Play, actions.Play),
            ("Prove", "Prove", UiIcon.None, actions.Prove),
            ("Menu", "Menu", UiIcon.Home, actions.Exit));
    }

    /// <summary>One button per prop kind; each puts a new prop at the middle of the view and hands the keys back to the ground.</summary>
    private static void Palette(SceneObject parent, EditorActions actions, EditorControls controls)
    {
        var panel = Backing(parent, "Palette", Placement.Band(Anchor.Left, PaletteWidth));
        var column = panel.GameObject.Column("Palette column", Placement.Fill(10), 8, LayoutAlign.Start);
        UiKit.Label(column, "Palette heading", "Add", 22, Placement.Sized(180, 28), TextAlignment.Left).Color = UiColors.Amber;
        var grid = column.Grid("Kinds", Placement.Sized(180, 420), 2, new Vector2(86, 38), new Vector2(8, 6));
        foreach (var kind in Enum.GetValues<PropKind>())
        {
            UiKit.Button(grid, $"Add {PropKinds.NameOf(kind)}", EditorWords.KindLabel(kind), UiIcon.None, Placement.Sized(86, 38), () =>
            {
                actions.Place(kind);
                controls.InPanel = false;
            });
        }
    }

    /// <summary>A square-cornered navy panel that keeps the pointer off the ground beneath it.</summary>
    public static Panel Backing(SceneObject parent, string name, Placement at)
    {
        var panel = parent.Add<Panel>(name, at);
        panel.CornerRadius = 0f;
        panel.Color = UiColors.Navy.WithAlpha(0.96f);
        return panel;
    }
}
