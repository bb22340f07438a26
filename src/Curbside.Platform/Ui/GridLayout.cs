using System.Numerics;

namespace Curbside.Platform.Ui;

/// <summary>
/// Children in equal cells, row by row, <see cref="Columns"/> to a row; the block of cells is
/// aligned in the container by <see cref="Justify"/> on both axes. Cells ignore the children's sizes.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    private int _columns = 1;

    public int Columns
    {
        get => _columns;
        set => _columns = Math.Max(1, value);
    }

    /// <summary>Reference pixels.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Reference pixels between cells, across and down.</summary>
    public Vector2 Spacing { get; set; }

    public LayoutAlign Justify { get; set; } = LayoutAlign.Center;

    internal override ScreenRect SlotOf(UiRect child, ScreenRect inner, float scale)
    {
        var (count, index) = CountAndIndex(child.GameObject);
        if (index < 0)
            return new ScreenRect(inner.X, inner.Y, 0, 0);
        var columns = Math.Min(Columns, count);
        var rows = ((count - 1) / Columns) + 1;
        var cell = CellSize * scale;
        var gap = Spacing * scale;
        var blockWidth = (columns * cell.X) + ((columns - 1) * gap.X);
        var blockHeight = (rows * cell.Y) + ((rows - 1) * gap.Y);
        var left = Aligned(Justify, inner.X, inner.Width, blockWidth);
        var top = Aligned(Justify, inner.Y, inner.Height, blockHeight);
        var column = index % Columns;
        var row = index / Columns;
        return new ScreenRect(left + (column * (cell.X + gap.X)), top + (row * (cell.Y + gap.Y)), cell.X, cell.Y);
    }
}
