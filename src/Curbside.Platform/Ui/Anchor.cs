namespace Curbside.Platform.Ui;

/// <summary>A point of a parent rect that a child is pinned to.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
