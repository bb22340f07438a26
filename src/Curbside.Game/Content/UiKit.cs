namespace Curbside.Game.Content;

/// <summary>
/// The game's UI pieces with one look: navy panels, amber buttons with an icon and a label,
/// white bold text. Each is placed by a <see cref="Placement"/> in reference pixels (1280×720),
/// or by the row, column or grid it is put in.
/// </summary>
public static class UiKit
{
    public static SceneObject Canvas(Engine engine, string name, int sortOrder = 0)
    {
        var obj = new SceneObject(engine, name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    public static Panel Panel(SceneObject parent, string name, Placement at)
    {
        var panel = parent.Add<Panel>(name, at);
        panel.Shadow = true;
        return panel;
    }

    /// <summary>
    /// A screen-filling panel that blocks the game behind it and owns the keyboard and gamepad
    /// while it is the topmost one; Escape and B run <paramref name="back"/>. Its contents keep
    /// clear of the ad banners.
    /// </summary>
    public static Panel Screen(SceneObject canvas, string name, Color color, Action? back = null)
    {
        var panel = canvas.Add<Panel>(name, Placement.Fill());
        panel.Color = color;
        panel.CornerRadius = 0;
        panel.GameObject.KeepClearOfBands().TakeKeys(back);
        return panel;
    }

    public static TextLabel Label(SceneObject parent, string name, string text, float fontSize, Placement at,
        TextAlignment alignment = TextAlignment.Center, bool bold = true)
    {
        var label = parent.Add<TextLabel>(name, at);
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Bold = bold;
        return label;
    }

    public static Image Icon(SceneObject parent, string name, UiIcon icon, Placement at, Color? color = null)
    {
        var image = parent.Add<Image>(name, at);
        image.Icon = icon;
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A big rounded button with an optional icon on its left and a label.</summary>
    public static Button Button(SceneObject parent, string name, string text, UiIcon icon, Placement at, Action onClick)
    {
        var button = parent.Add<Button>(name, at);
        button.AddListener(onClick);
        var obj = button.GameObject;
        var size = at.Size;
        var textLeft = 0f;
        if (icon != UiIcon.None)
        {
            var side = MathF.Min(size.Y - 24, 44);
            Icon(obj, name + " icon", icon, text.Length == 0 ? Placement.Center(side, side) : Placement.At(Anchor.Left, side, side).Inset(18, 0));
            textLeft = side + 18;
        }
        if (text.Length > 0)
            Label(obj, name + " label", text, MathF.Min(34, size.Y * 0.42f), Placement.Fill(new Insets(textLeft, 0, 0, 0)));
        return button;
    }

    /// <summary>The label a <see cref="Button"/> made, for changing its text later.</summary>
    public static TextLabel? LabelOf(Button button) => button.GameObject.FindChild(button.GameObject.Name + " label")?.GetComponent<TextLabel>();

    /// <summary>A row of buttons of one size, <paramref name="spacing"/> apart, centred in <paramref name="at"/>.</summary>
    public static SceneObject ButtonRow(SceneObject parent, string name, Placement at, Vector2 buttonSize, float spacing,
        params (string Name, string Text, UiIcon Icon, Action Click)[] buttons)
    {
        var row = parent.Row(name, at, spacing);
        foreach (var (buttonName, text, icon, click) in buttons)
            Button(row, buttonName, text, icon, Placement.Sized(buttonSize.X, buttonSize.Y), click);
        return row;
    }

    /// <summary>
    /// A row of buttons for picking one of <paramref name="labels"/>, named <paramref name="prefix"/> and the label;
    /// the one <paramref name="chosen"/> names is marked green with a tick.
    /// </summary>
    public static SceneObject Choices(SceneObject parent, string name, Placement at, string prefix, IReadOnlyList<string> labels,
        Vector2 buttonSize, Func<int> chosen, Action<int> pick)
    {
        var row = parent.Row(name, at, 12);
        var buttons = new Button[labels.Count];
        for (var i = 0; i < labels.Count; i++)
        {
            var index = i;
            buttons[i] = Button(row, prefix + labels[i], labels[i], UiIcon.None, Placement.Sized(buttonSize.X, buttonSize.Y), () => pick(index));
            Icon(buttons[i].GameObject, prefix + labels[i] + " tick", UiIcon.Check, Placement.At(Anchor.Left, 16, 16).Inset(6, 0));
        }
        var highlight = row.AddComponent<ChoiceHighlight>();
        highlight.Choices = buttons;
        highlight.Chosen = chosen;
        return row;
    }
}
