using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Ui;

namespace Curbside.Game.Content;

/// <summary>
/// Builds the game's UI pieces with one look: navy panels, amber buttons with an icon and a
/// label, white bold text. Positions are reference pixels (1280×720) from an anchor point.
/// </summary>
public static class UiKit
{
    public static SceneObject Canvas(Engine engine, string name, int sortOrder = 0)
    {
        var obj = new SceneObject(engine, name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    /// <summary>A rect placed at an anchor point of its parent (e.g. 0,0 top-left; 0.5,0.5 centre).</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(parent.Engine, name, parent);
        obj.AddComponent<UiRect>().Anchor(anchor.X, anchor.Y, position, size);
        return obj;
    }

    /// <summary>A rect filling its parent, with margins.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float margin = 0)
    {
        var obj = new SceneObject(parent.Engine, name, parent);
        obj.AddComponent<UiRect>().Stretch(margin, margin, margin, margin);
        return obj;
    }

    public static Panel Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var panel = Node(parent, name, anchor, position, size).AddComponent<Panel>();
        panel.Shadow = true;
        return panel;
    }

    /// <summary>A screen-filling panel that blocks the game behind it.</summary>
    public static Panel Screen(SceneObject canvas, string name, Color color)
    {
        var panel = Fill(canvas, name).AddComponent<Panel>();
        panel.Color = color;
        panel.CornerRadius = 0;
        return panel;
    }

    public static TextLabel Label(SceneObject parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        TextAlignment alignment = TextAlignment.Center, bool bold = true)
    {
        var label = Node(parent, name, anchor, position, size).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Bold = bold;
        return label;
    }

    public static Image Icon(SceneObject parent, string name, UiIcon icon, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Node(parent, name, anchor, position, size).AddComponent<Image>();
        image.Icon = icon;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A big rounded button with an optional icon on its left and a label.</summary>
    public static Button Button(SceneObject parent, string name, string text, UiIcon icon, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var obj = Node(parent, name, anchor, position, size);
        var button = obj.AddComponent<Button>();
        button.AddListener(onClick);
        var textLeft = 0f;
        if (icon != UiIcon.None)
        {
            var side = MathF.Min(size.Y - 24, 44);
            if (text.Length == 0)
                Icon(obj, name + " icon", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(side, side));
            else
                Icon(obj, name + " icon", icon, new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(side, side));
            textLeft = side + 18;
        }
        if (text.Length > 0)
        {
            var label = Fill(obj, name + " label").AddComponent<TextLabel>();
            label.Rect.Stretch(textLeft, 0, 0, 0);
            label.Text = text;
            label.FontSize = MathF.Min(34, size.Y * 0.42f);
        }
        return button;
    }

    /// <summary>The label a <see cref="Button(SceneObject, string, string, UiIcon, Vector2, Vector2, Vector2, Action)"/> made, for changing its text later.</summary>
    public static TextLabel? LabelOf(Button button) => button.GameObject.FindChild(button.GameObject.Name + " label")?.GetComponent<TextLabel>();
}
