using System.Numerics;

namespace Curbside.Platform.Ui;

/// <summary>
/// Where a rect goes in its parent, as one value: pinned to an anchor point with a size, or
/// filling the parent inside insets. Offsets point inwards from the anchor, so
/// <c>At(Anchor.TopRight, 80, 64).Inset(0, 100)</c> sits 100 px below the top-right corner.
/// Children of a row, column or grid only use the size.
/// </summary>
public readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    public static Placement At(Anchor anchor, float width, float height)
    {
        var point = PointOf(anchor);
        return new Placement(point, point, point, Vector2.Zero, new Vector2(width, height));
    }

    public static Placement Center(float width, float height) => At(Anchor.Center, width, height);

    /// <summary>For a child of a row, column or grid, which places it by its size alone.</summary>
    public static Placement Sized(float width, float height) => Center(width, height);

    public static Placement Fill(float margin = 0f) => Fill(Insets.All(margin));

    public static Placement Fill(Insets margins) => new(
        Vector2.Zero,
        Vector2.One,
        new Vector2(0.5f, 0.5f),
        new Vector2((margins.Left - margins.Right) / 2f, (margins.Top - margins.Bottom) / 2f),
        new Vector2(-(margins.Left + margins.Right), -(margins.Top + margins.Bottom)));

    /// <summary>A band along one edge of the parent, as long as the edge, <paramref name="thickness"/> deep.</summary>
    public static Placement Band(Anchor edge, float thickness)
    {
        var point = PointOf(edge);
        var horizontal = point.Y != 0.5f;
        return horizontal
            ? new Placement(new Vector2(0, point.Y), new Vector2(1, point.Y), point, Vector2.Zero, new Vector2(0, thickness))
            : new Placement(new Vector2(point.X, 0), new Vector2(point.X, 1), point, Vector2.Zero, new Vector2(thickness, 0));
    }

    /// <summary>Moved away from the anchor towards the parent's middle (plain x/y for centred axes).</summary>
    public Placement Inset(float x, float y) =>
        this with { Position = Position + new Vector2(Inward(Pivot.X) * x, Inward(Pivot.Y) * y) };

    /// <summary>Moved by screen directions: x right, y down.</summary>
    public Placement Offset(float x, float y) => this with { Position = Position + new Vector2(x, y) };

    public static Vector2 PointOf(Anchor anchor) => new((int)anchor % 3 / 2f, (int)anchor / 3 / 2f);

    private static float Inward(float pivot) => pivot > 0.5f ? -1f : 1f;
}
