using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Platform.Ui;

/// <summary>
/// Builds rect trees as intent: a node placed in its parent, a safe area, rows, columns and grids
/// that place their children, padding. Sizes and offsets are reference pixels.
/// </summary>
public static class UiLayout
{
    public static SceneObject Node(this SceneObject parent, string name, Placement at)
    {
        var obj = new SceneObject(parent.Engine, name, parent);
        obj.AddComponent<UiRect>().Place(at);
        return obj;
    }

    /// <summary>An element on a new node.</summary>
    public static T Add<T>(this SceneObject parent, string name, Placement at) where T : UiElement, new() =>
        parent.Node(name, at).AddComponent<T>();

    /// <summary>
    /// The part of the canvas the HUD may use: the window less the banners' strips and a margin,
    /// so nothing sits against an edge, under a rounded window corner or under an ad.
    /// </summary>
    public static SceneObject SafeArea(this SceneObject canvas, string name, float margin = 24f) =>
        canvas.Node(name, Placement.Fill()).Padded(Insets.All(margin)).KeepClearOfBands();

    /// <summary>Lays the node's children out clear of the banners' strips (see <see cref="UiRect.ClearOfBands"/>).</summary>
    public static SceneObject KeepClearOfBands(this SceneObject node)
    {
        (node.GetComponent<UiRect>() ?? node.AddComponent<UiRect>()).ClearOfBands = true;
        return node;
    }

    /// <summary>Children left to right, <paramref name="spacing"/> apart.</summary>
    public static SceneObject Row(this SceneObject parent, string name, Placement at, float spacing,
        LayoutAlign justify = LayoutAlign.Center, LayoutAlign cross = LayoutAlign.Center) =>
        Linear(parent, name, at, vertical: false, spacing, justify, cross);

    /// <summary>Children top to bottom, <paramref name="spacing"/> apart.</summary>
    public static SceneObject Column(this SceneObject parent, string name, Placement at, float spacing,
        LayoutAlign justify = LayoutAlign.Center, LayoutAlign cross = LayoutAlign.Center) =>
        Linear(parent, name, at, vertical: true, spacing, justify, cross);

    public static SceneObject Grid(this SceneObject parent, string name, Placement at, int columns, Vector2 cellSize, Vector2 spacing)
    {
        var obj = parent.Node(name, at);
        var grid = obj.AddComponent<GridLayout>();
        grid.Columns = columns;
        grid.CellSize = cellSize;
        grid.Spacing = spacing;
        return obj;
    }

    /// <summary>Makes the node a place the keyboard and gamepad work in (see <see cref="FocusScope"/>).</summary>
    public static FocusScope TakeKeys(this SceneObject node, Action? back = null, bool navigate = true)
    {
        var scope = node.AddComponent<FocusScope>();
        scope.Back = back;
        scope.Navigate = navigate;
        return scope;
    }

    /// <summary>Lays the node's children out for one design of this size (see <see cref="UiRect.Design"/>).</summary>
    public static SceneObject DesignedFor(this SceneObject node, float width, float height)
    {
        (node.GetComponent<UiRect>() ?? node.AddComponent<UiRect>()).Design = new Vector2(width, height);
        return node;
    }

    /// <summary>Keeps space free inside the node's edges for its children.</summary>
    public static SceneObject Padded(this SceneObject node, Insets padding)
    {
        (node.GetComponent<UiRect>() ?? node.AddComponent<UiRect>()).Padding = padding;
        return node;
    }

    /// <summary>Makes an existing node lay its children out top to bottom (a panel that is its own column).</summary>
    public static SceneObject ArrangeAsColumn(this SceneObject node, float spacing,
        LayoutAlign justify = LayoutAlign.Center, LayoutAlign cross = LayoutAlign.Center) =>
        Arrange(node, vertical: true, spacing, justify, cross);

    /// <summary>Makes an existing node lay its children out left to right.</summary>
    public static SceneObject ArrangeAsRow(this SceneObject node, float spacing,
        LayoutAlign justify = LayoutAlign.Center, LayoutAlign cross = LayoutAlign.Center) =>
        Arrange(node, vertical: false, spacing, justify, cross);

    private static SceneObject Linear(SceneObject parent, string name, Placement at, bool vertical, float spacing, LayoutAlign justify, LayoutAlign cross) =>
        Arrange(parent.Node(name, at), vertical, spacing, justify, cross);

    private static SceneObject Arrange(SceneObject node, bool vertical, float spacing, LayoutAlign justify, LayoutAlign cross)
    {
        var layout = node.AddComponent<LinearLayout>();
        layout.Vertical = vertical;
        layout.Spacing = spacing;
        layout.Justify = justify;
        layout.CrossAlign = cross;
        return node;
    }
}
