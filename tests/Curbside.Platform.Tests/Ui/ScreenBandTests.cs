/*
 * Checks that a shown ScreenBand takes a strip off the top or bottom of the window, and that
 * contents marked to keep clear of bands move out of it. Banner builds each strip on a canvas of
 * its own, so the effect has to cross from one canvas to another. The tests then show, hide or
 * destroy banners and compare the rectangles of nodes under the fixture's root.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Tests.Ui;

public class ScreenBandTests
{
    /// <summary>A 320×50 strip in a corner of a canvas of its own, above the fixture's.</summary>
    private static SceneObject Banner(UiFixture ui, string name, Anchor corner, BandEdge edge)
    {
        var canvas = new SceneObject(ui.Engine, name + " canvas");
        canvas.AddComponent<Canvas>().SortOrder = 100;
        var banner = canvas.Node(name, Placement.At(corner, 320, 50));
        banner.AddComponent<ScreenBand>().Edge = edge;
        return banner;
    }

    /// <summary>
    /// Without banners the margin of 24 leaves 720 - 48 = 672. Each shown banner takes 50 off the
    /// height, and the top one also moves y from 24 to 74. A hidden banner takes nothing.
    /// </summary>
    [Theory]
    [InlineData(false, false, 24, 672)]
    [InlineData(true, false, 74, 622)]
    [InlineData(false, true, 24, 622)]
    [InlineData(true, true, 74, 572)]
    public void SafeAreaChildren_MoveOutFromUnderShownBanners(bool top, bool bottom, float y, float height)
    {
        using var ui = new UiFixture();
        var topBanner = Banner(ui, "top", Anchor.TopRight, BandEdge.Top);
        var bottomBanner = Banner(ui, "bottom", Anchor.BottomLeft, BandEdge.Bottom);
        topBanner.SetActive(top);
        bottomBanner.SetActive(bottom);
        var hud = ui.Root.SafeArea("hud", 24).Node("whole", Placement.Fill()).GetComponent<UiRect>()!;

        var rect = hud.ScreenRect;

        Assert.Equal(y, rect.Y, 3);
        Assert.Equal(height, rect.Height, 3);
        // A strip holds its whole row, not only the corner the banner sits in.
        Assert.Equal(24, rect.X, 3);
        Assert.Equal(1232, rect.Width, 3);
    }

    [Fact]
    public void AScreensBackdrop_StillFillsTheWindow_WhileItsContentsMove_AndComeBackWhenTheBannerGoes()
    {
        using var ui = new UiFixture(1920, 1080);
        var banner = Banner(ui, "top", Anchor.TopLeft, BandEdge.Top);
        // KeepClearOfBands acts on the children and not on the node itself, so the screen still
        // covers 1920×1080 while its title moves.
        var screen = ui.Root.Node("screen", Placement.Fill()).KeepClearOfBands();
        var title = screen.Node("title", Placement.At(Anchor.Top, 400, 60).Inset(0, 20)).GetComponent<UiRect>()!;

        Assert.Equal(new ScreenRect(0, 0, 1920, 1080), screen.GetComponent<UiRect>()!.ScreenRect);
        // At 1.5 screen pixels a reference pixel the strip is 75 deep, and the title keeps its 20 below it.
        Assert.Equal(75 + 30, title.ScreenRect.Y, 3);

        banner.SetActive(false);
        // The strip is given back as soon as the banner is inactive, with no frame in between;
        // only the title's own inset of 20 × 1.5 remains.
        Assert.Equal(30, title.ScreenRect.Y, 3);

        // Shown again first, so that destroying it removes a band that is in force. The frame runs
        // before the checks, and the empty Bands list shows that the destroyed band is no longer
        // registered.
        banner.SetActive(true);
        Component.Destroy(banner);
        ui.Frame();
        Assert.Equal(30, title.ScreenRect.Y, 3);
        Assert.Equal(0, ui.Engine.Ui.Bands.Count);
    }

    [Fact]
    public void ARectNotMarked_IsLeftWhereItWas()
    {
        using var ui = new UiFixture();
        Banner(ui, "top", Anchor.TopLeft, BandEdge.Top);

        // The banner is shown, but neither node is under a SafeArea or a KeepClearOfBands call, so
        // the child keeps y at 0 beneath the strip.
        var plain = ui.Root.Node("plain", Placement.Fill()).Node("child", Placement.At(Anchor.TopLeft, 100, 40)).GetComponent<UiRect>()!;

        Assert.Equal(0, plain.ScreenRect.Y, 3);
    }
}
