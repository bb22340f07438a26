/*
 * Checks the base layout rules: how the canvas scale comes from the window size, and how anchors,
 * pivot, position and size turn into a ScreenRect in screen pixels. Each layout test builds a
 * UiFixture of a given size, sets up a UiRect and compares it with a rectangle worked out by hand.
 * Rectangles are read without running a frame, so they must reflect the present window size and
 * hierarchy.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Tests.Ui;

public class LayoutTests
{
    /// <summary>
    /// The reference size is 1280×720. A window of the same shape scales evenly; at 1280×960 the
    /// ratios are 1 and 1.333, and the root of their product is 1.1547.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1.0)]
    [InlineData(1920, 1080, 1.5)]
    [InlineData(640, 360, 0.5)]
    // 4:3 and ultra-wide meet halfway: sqrt(width ratio × height ratio).
    [InlineData(1280, 960, 1.1547)]
    [InlineData(2560, 720, 1.4142)]
    public void CanvasScale_BlendsWidthAndHeightRatios(int width, int height, double expected)
    {
        using var ui = new UiFixture(width, height);

        Assert.Equal(expected, ui.Canvas.Scale, 3);
    }

    /// <summary>
    /// The vectors are anchor minimum, anchor maximum, pivot, position and size. Where the anchors
    /// coincide, size is the box itself; where they differ, it is added to the span between them.
    /// The bar therefore has a width of 1280 - 20 = 1260, and its pivot at 0.5 splits the missing
    /// 20 into 10 on each side.
    /// </summary>
    public static TheoryData<int, int, Vector2, Vector2, Vector2, Vector2, Vector2, ScreenRect> Placements => new()
    {
        // Centred 200×100 box.
        { 1280, 720, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new(540, 310, 200, 100) },
        { 1920, 1080, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new(810, 465, 300, 150) },
        // Top-right corner, 20 px in from both edges (y grows downwards).
        { 1280, 720, new(1, 0), new(1, 0), new(1, 0), new(-20, 20), new(100, 50), new(1160, 20, 100, 50) },
        { 1920, 1080, new(1, 0), new(1, 0), new(1, 0), new(-20, 20), new(100, 50), new(1740, 30, 150, 75) },
        // Bottom bar stretched across the width with 10 px side margins.
        { 1280, 720, new(0, 1), new(1, 1), new(0.5f, 1), new(0, 0), new(-20, 80), new(10, 640, 1260, 80) },
        { 1920, 1080, new(0, 1), new(1, 1), new(0.5f, 1), new(0, 0), new(-20, 80), new(15, 960, 1890, 120) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ScreenRect_FollowsAnchorsPivotAndScale(int width, int height, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, ScreenRect expected)
    {
        using var ui = new UiFixture(width, height);
        var rect = new SceneObject(ui.Engine, "box", ui.Root).AddComponent<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.Size = size;

        AssertRect(expected, rect.ScreenRect);
    }

    [Fact]
    public void NestedRects_AreLaidOutInsideTheirParent()
    {
        using var ui = new UiFixture(1920, 1080);
        var panel = ui.Add<Panel>("panel", 100, 50, 400, 300);
        // Stretch takes left, top, right and bottom margins. Scaled by 1.5 they give x = 150 + 15,
        // y = 75 + 30 and a width of 600 - 15 - 45 = 540.
        var inner = new SceneObject(ui.Engine, "inner", panel.GameObject).AddComponent<UiRect>().Stretch(10, 20, 30, 40);
        // Anchoring at 1,1 also pins the rect's own bottom-right corner there: x = 165 + 540 - 7.5
        // - 75 = 622.5.
        var corner = new SceneObject(ui.Engine, "corner", inner.GameObject).AddComponent<UiRect>()
            .Anchor(1, 1, new Vector2(-5, -5), new Vector2(50, 50));

        AssertRect(new ScreenRect(150, 75, 600, 450), panel.ScreenRect);
        AssertRect(new ScreenRect(165, 105, 540, 360), inner.ScreenRect);
        AssertRect(new ScreenRect(622.5f, 382.5f, 75, 75), corner.ScreenRect);
    }

    [Fact]
    public void ScreenRect_FollowsAResizedWindow()
    {
        using var ui = new UiFixture();
        var button = ui.Add<Button>("b", 0, 0, 100, 40);
        button.Rect.Anchor(0.5f, 0.5f, Vector2.Zero, new Vector2(100, 40));

        // Only the screen size changes here; no frame runs and the rect isn't touched, so a cached
        // rectangle would make the test fail.
        ui.Screen.ScreenWidth = 1920;
        ui.Screen.ScreenHeight = 1080;

        AssertRect(new ScreenRect(885, 510, 150, 60), button.ScreenRect);
    }

    [Fact]
    public void Element_GetsARectWhenItsObjectHasNone()
    {
        using var ui = new UiFixture();
        var obj = new SceneObject(ui.Engine, "label", ui.Root);

        // Adding the element alone must bring a UiRect with it, since an element takes its place
        // on screen from one.
        obj.AddComponent<TextLabel>();

        Assert.NotNull(obj.GetComponent<UiRect>());
    }

    /// <summary>
    /// NaN needs its own rule, because Math.Clamp would return NaN unchanged; it ends up as a full
    /// image.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void FillAmount_IsKeptBetweenZeroAndOne(float set, float expected)
    {
        var image = new Image { FillAmount = set };

        Assert.Equal(expected, image.FillAmount);
    }

    private static void AssertRect(ScreenRect expected, ScreenRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
