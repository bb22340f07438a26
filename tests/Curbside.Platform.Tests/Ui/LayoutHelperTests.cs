/*
 * Builds small trees with the layout helpers (anchored placements, safe area, padding, rows,
 * columns and grids) and compares the screen rectangles they produce with figures worked out by
 * hand. No test runs a frame: a rectangle is right as soon as it is read, even after a child is
 * hidden or the window is resized. Sizes are given in layout units, which equal pixels in the
 * default 1280×720 fixture and are multiplied by 1.5 at 1920×1080. AssertRect does the comparing.
 */
using System.Numerics;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Tests.Ui;

public class LayoutHelperTests
{
    /// <summary>
    /// On an anchored edge the inset moves the box away from that edge: for TopRight, x is 1920 -
    /// 30 - 150 = 1740. On a centred axis it moves the box right or down instead: for Bottom, x is
    /// (1920 - 150) / 2 + 30 = 915.
    /// </summary>
    public static TheoryData<Anchor, float, float, ScreenRect> Anchors => new()
    {
        // At 1920×1080 (scale 1.5) a 100×40 box moved 20 inwards on x and 10 on y.
        { Anchor.TopLeft, 20, 10, new(30, 15, 150, 60) },
        { Anchor.TopRight, 20, 10, new(1740, 15, 150, 60) },
        { Anchor.BottomRight, 20, 10, new(1740, 1005, 150, 60) },
        { Anchor.Bottom, 20, 10, new(915, 1005, 150, 60) },
        { Anchor.Center, 20, 10, new(915, 525, 150, 60) },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void Placement_At_PinsToTheAnchor_AndInsetMovesInwards(Anchor anchor, float x, float y, ScreenRect expected)
    {
        using var ui = new UiFixture(1920, 1080);

        var node = ui.Root.Node("box", Placement.At(anchor, 100, 40).Inset(x, y));

        AssertRect(expected, node.GetComponent<UiRect>()!.ScreenRect);
    }

    [Fact]
    public void SafeArea_AndPadding_KeepChildrenOffTheEdges()
    {
        using var ui = new UiFixture();
        var safe = ui.Root.SafeArea("safe", 24);
        var whole = safe.Node("whole", Placement.Fill());
        // Insets run left, top, right, bottom. The card starts at (24, 24), so its inner area
        // starts at (34, 44) and measures 300 - 10 - 30 = 260 by 200 - 20 - 40 = 140. The band
        // ends at the safe edge: 720 - 24 - 50 = 646.
        var card = safe.Node("card", Placement.At(Anchor.TopLeft, 300, 200)).Padded(new Insets(10, 20, 30, 40));
        var inner = card.Node("inner", Placement.Fill());
        var band = safe.Node("band", Placement.Band(Anchor.Bottom, 50));

        AssertRect(new ScreenRect(24, 24, 1232, 672), whole.GetComponent<UiRect>()!.ScreenRect);
        AssertRect(new ScreenRect(34, 44, 260, 140), inner.GetComponent<UiRect>()!.ScreenRect);
        AssertRect(new ScreenRect(24, 646, 1232, 50), band.GetComponent<UiRect>()!.ScreenRect);
    }

    /// <summary>
    /// The first alignment places the run along its direction, the second places each child across
    /// it. Centred in a row, the children and gap take 170 of 400, which leaves 115 before the
    /// first one; across, the 40 high child gets (100 - 40) / 2 = 30. Stretch replaces a child's
    /// size across the run and keeps its size along it.
    /// </summary>
    public static TheoryData<bool, LayoutAlign, LayoutAlign, ScreenRect[]> Runs => new()
    {
        // A 400×100 container holding children 100×40 and 60×20, 10 apart.
        { false, LayoutAlign.Start, LayoutAlign.Start, [new(0, 0, 100, 40), new(110, 0, 60, 20)] },
        { false, LayoutAlign.Center, LayoutAlign.Center, [new(115, 30, 100, 40), new(225, 40, 60, 20)] },
        { false, LayoutAlign.End, LayoutAlign.Stretch, [new(230, 0, 100, 100), new(340, 0, 60, 100)] },
        { true, LayoutAlign.Start, LayoutAlign.End, [new(300, 0, 100, 40), new(340, 50, 60, 20)] },
        { true, LayoutAlign.Center, LayoutAlign.Stretch, [new(0, 15, 400, 40), new(0, 65, 400, 20)] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void RowsAndColumns_PlaceChildrenInTurn(bool vertical, LayoutAlign justify, LayoutAlign cross, ScreenRect[] expected)
    {
        using var ui = new UiFixture();
        var at = Placement.At(Anchor.TopLeft, 400, 100);
        var run = vertical ? ui.Root.Column("run", at, 10, justify, cross) : ui.Root.Row("run", at, 10, justify, cross);
        var a = run.Node("a", Placement.Sized(100, 40));
        var b = run.Node("b", Placement.Sized(60, 20));

        AssertRect(expected[0], a.GetComponent<UiRect>()!.ScreenRect);
        AssertRect(expected[1], b.GetComponent<UiRect>()!.ScreenRect);
    }

    [Fact]
    public void Row_ClosesTheGap_WhenAChildIsHidden_AndFollowsTheWindow()
    {
        using var ui = new UiFixture();
        var row = ui.Root.Row("row", Placement.At(Anchor.TopLeft, 400, 100), 10, LayoutAlign.Start);
        var first = row.Node("first", Placement.Sized(100, 40));
        var second = row.Node("second", Placement.Sized(100, 40));

        // A hidden child gives up its gap too: the second child moves to 0, not to 10.
        first.SetActive(false);
        Assert.Equal(0, second.GetComponent<UiRect>()!.ScreenRect.X, 3);

        // The larger window scales everything by 1.5. With the first child back, the second sits
        // at 110 × 1.5 = 165, and at 30 × 1.5 = 45 down because the row centres its children
        // across by default.
        ui.Screen.ScreenWidth = 1920;
        ui.Screen.ScreenHeight = 1080;
        first.SetActive(true);
        AssertRect(new ScreenRect(165, 45, 150, 60), second.GetComponent<UiRect>()!.ScreenRect);
    }

    [Fact]
    public void Grid_FillsRowByRow_AndCentresTheBlock()
    {
        using var ui = new UiFixture();
        var grid = ui.Root.Grid("grid", Placement.At(Anchor.TopLeft, 400, 300), columns: 3, new Vector2(100, 50), new Vector2(10, 20));
        // The children ask for 1×1 and get the cell size of 100×50, so the grid decides their
        // size. The block starts at ((400 - 320) / 2, (300 - 120) / 2) = (40, 90). The short last
        // row keeps to the columns and is not centred by itself: the fifth cell is in the second
        // column, at 40 + 110 = 150.
        var cells = Enumerable.Range(0, 5).Select(i => grid.Node($"cell {i}", Placement.Sized(1, 1)).GetComponent<UiRect>()!).ToArray();

        // Block: 320 wide, 120 high, centred in 400×300.
        AssertRect(new ScreenRect(40, 90, 100, 50), cells[0].ScreenRect);
        AssertRect(new ScreenRect(260, 90, 100, 50), cells[2].ScreenRect);
        AssertRect(new ScreenRect(150, 160, 100, 50), cells[4].ScreenRect);
    }

    [Fact]
    public void LaidOutChild_CarriesItsOwnChildrenWithIt()
    {
        using var ui = new UiFixture();
        // Aligned to the end, the button sits at (300, 30). The label fills it with a margin of 5,
        // so it must follow the button to (305, 35).
        var row = ui.Root.Row("row", Placement.At(Anchor.TopLeft, 400, 100), 0, LayoutAlign.End);
        var button = row.Add<Button>("button", Placement.Sized(100, 40));
        var label = button.GameObject.Node("label", Placement.Fill(5));

        AssertRect(new ScreenRect(305, 35, 90, 30), label.GetComponent<UiRect>()!.ScreenRect);
    }

    private static void AssertRect(ScreenRect expected, ScreenRect actual)
    {
        // Three decimals leave room for float rounding in the scaled figures.
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
