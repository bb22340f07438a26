using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Tests.Ui;

public class UiScaleTests
{
    [Theory]
    // A small corner badge grows and shrinks with the player's scale.
    [InlineData(0.75f, 200, 100, 150, 75)]
    [InlineData(1.5f, 200, 100, 300, 150)]
    // A page that fills the window at 100 % stays at 100 %: it is as large as fits.
    [InlineData(1.5f, 1280, 720, 1280, 720)]
    // A block with room for a little more grows only that much.
    [InlineData(1.5f, 1000, 600, 1200, 720)]
    // Already too large at 100 %: left as it was, never shrunk below.
    [InlineData(1.5f, 1600, 800, 1600, 800)]
    [InlineData(0.75f, 1600, 800, 1200, 600)]
    public void APlayerScale_ScalesFixedBlocks_AsFarAsTheyFitTheirParent(float playerScale, float width, float height, float drawnWidth, float drawnHeight)
    {
        using var ui = new UiFixture(1280, 720);
        ui.Engine.Ui.PlayerScale = playerScale;
        var block = new SceneObject(ui.Engine, "block", ui.Root).AddComponent<UiRect>().Place(Placement.Center(width, height));
        var child = new SceneObject(ui.Engine, "child", block.GameObject).AddComponent<UiRect>().Place(Placement.At(Anchor.TopLeft, 20, 10).Inset(10, 10));

        Assert.Equal(new Vector2(drawnWidth, drawnHeight), block.ScreenRect.Size);
        // What is inside the block is drawn at the block's scale, text included.
        var scale = drawnWidth / width;
        Assert.Equal(scale, child.Scale, 3);
        Assert.Equal(new Vector2(20 * scale, 10 * scale), child.ScreenRect.Size);
        Assert.Equal(block.ScreenRect.X + (10 * scale), child.ScreenRect.X, 3);
    }

    [Fact]
    public void AnInsetCornerBlock_KeepsItsMarginInsideTheWindow()
    {
        using var ui = new UiFixture(1280, 720);
        ui.Engine.Ui.PlayerScale = 1.5f;
        var corner = new SceneObject(ui.Engine, "corner", ui.Root).AddComponent<UiRect>()
            .Place(Placement.At(Anchor.BottomRight, 1000, 100).Inset(40, 20));

        var r = corner.ScreenRect;
        Assert.Equal(1280f, r.Right + (40 * corner.Scale), 3);
        Assert.Equal(1280f / 1040, corner.Scale, 3);
        Assert.True(r.Bottom <= 720);
    }

    [Theory]
    [InlineData(0.1f, 0.75f)]
    [InlineData(9f, 1.5f)]
    [InlineData(float.NaN, 1f)]
    public void APlayerScaleOutOfRange_IsBroughtIntoIt(float asked, float kept)
    {
        using var ui = new UiFixture();
        ui.Engine.Ui.PlayerScale = asked;
        Assert.Equal(kept, ui.Canvas.Scale, 3);
    }
}
