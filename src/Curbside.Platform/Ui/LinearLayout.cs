using System.Numerics;

namespace Curbside.Platform.Ui;

/// <summary>
/// A row (left to right) or a column (top to bottom) of children, <see cref="Spacing"/> apart,
/// the whole run aligned by <see cref="Justify"/> and each child across it by <see cref="CrossAlign"/>.
/// </summary>
public sealed class LinearLayout : LayoutGroup
{
    public bool Vertical { get; set; }

    /// <summary>Reference pixels between neighbours.</summary>
    public float Spacing { get; set; }

    /// <summary>Where the run of children sits along the axis; Stretch reads as Start.</summary>
    public LayoutAlign Justify { get; set; } = LayoutAlign.Center;

    public LayoutAlign CrossAlign { get; set; } = LayoutAlign.Center;

    internal override ScreenRect SlotOf(UiRect child, ScreenRect inner, float scale)
    {
        var (count, index) = CountAndIndex(child.GameObject);
        if (index < 0)
            return new ScreenRect(inner.X, inner.Y, 0, 0);
        var gap = Spacing * scale;
        var before = 0f;
        var total = gap * (count - 1);
        var children = GameObject.Children;
        for (int i = 0, slot = 0; i < children.Count; i++)
        {
            if (!TakesSlot(children[i]))
                continue;
            var length = Main(children[i].GetComponent<UiRect>()!.Size) * scale;
            total += length;
            if (slot++ < index)
                before += length + gap;
        }
        var innerStart = Vertical ? inner.Y : inner.X;
        var innerMain = Vertical ? inner.Height : inner.Width;
        var innerCrossStart = Vertical ? inner.X : inner.Y;
        var innerCross = Vertical ? inner.Width : inner.Height;

        var main = Aligned(Justify, innerStart, innerMain, total) + before;
        var mainLength = Main(child.Size) * scale;
        var crossLength = CrossAlign == LayoutAlign.Stretch ? innerCross : Cross(child.Size) * scale;
        var cross = Aligned(CrossAlign, innerCrossStart, innerCross, crossLength);
        return Vertical
            ? new ScreenRect(cross, main, crossLength, mainLength)
            : new ScreenRect(main, cross, mainLength, crossLength);
    }

    private float Main(Vector2 size) => MathF.Max(0f, Vertical ? size.Y : size.X);

    private float Cross(Vector2 size) => MathF.Max(0f, Vertical ? size.X : size.Y);
}
