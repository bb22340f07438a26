/*
 * Checks that screens still fit a 1280 by 720 window at the smallest and largest interface scales
 * tested, 75 and 150 percent. The tests open the menu or a parking level and give AssertFit a list
 * of screen names. AssertFit applies the scale and shows each screen in turn, looking first for
 * elements beyond the window's edge and then, through Crossing, for neighbours that overlap only
 * because of the scale.
 */
using Curbside.Game.Menu;
using Curbside.Game.Gameplay;
using Curbside.Game.Tests.Menu;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Access;

public class UiScaleFitTests
{
    private static readonly string[] s_menuScreens =
    [
        "ProfilePanel", "MainMenuPanel", "ModeSelectionPanel", "parking_levels", "driving_school_levels", "City_levels",
        "DriftingLevelsPanel", "PlayersPanel", "WeatherPanel", "ExitPanel", "loadingnew", "loadingScreen", "SettingsPanel",
        DesktopSettingsScreen.ObjectName, AccessibilityScreen.ObjectName,
    ];

    private static readonly string[] s_levelScreens = ["Hud", "CompletePanel", "PausePanel", "FailPanel", "LoadingPanel"];

    [Theory]
    [InlineData(75)]
    [InlineData(150)]
    public void AtEveryUiScale_TheMenusScreens_StayInTheSmallestWindow_WithoutPiecesRunningIntoEachOther(int percent)
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        run.Open();
        AssertFit(run.Host, percent, s_menuScreens);
    }

    [Theory]
    [InlineData(75)]
    [InlineData(150)]
    public void AtEveryUiScale_TheLevelsHudAndPanels_StayInTheSmallestWindow_WithoutPiecesRunningIntoEachOther(int percent)
    {
        using var run = new MenuRun();
        run.Store.SetInt("profilesaved", 2);
        StoreKeys.ParkingCurrentLevel.Write(run.Store, 0);
        run.Host.LoadScene(SceneNames.Gameplay);
        run.Host.RunFrames(2);
        AssertFit(run.Host, percent, s_levelScreens);
    }

    private static void AssertFit(HeadlessHost host, int percent, string[] screens)
    {
        var settings = host.Engine.Device.Settings;
        settings.Current.UiScale = percent;
        // Changing Current only alters the stored value; Apply is called so that the interface
        // takes it up before anything is measured.
        settings.Apply();
        var window = new ScreenRect(0, 0, host.Engine.Backend.ScreenWidth, host.Engine.Backend.ScreenHeight);
        // Pins the size the test is about: with a larger default window the checks below would
        // pass too easily.
        Assert.Equal((1280f, 720f), (window.Width, window.Height));
        foreach (var name in screens)
        {
            var screen = host.FindObject(name)!;
            // The earlier state is put back at the end of the round, so that a screen opened for
            // its own check does not stay open during the next one.
            var was = screen.ActiveSelf;
            screen.SetActive(true);
            host.RunFrames(1);
            // This query is lazy and runs when it is read below, so it must be read while the
            // screen is still shown.
            var outside = host.Engine.Ui.VisibleElementsInDrawOrder()
                .Where(e => Under(e.GameObject, screen) && !Inside(e.ScreenRect, window))
                .Select(e => $"{e.GameObject.Name} {e.ScreenRect}");
            Assert.True(!outside.Any(), $"{name} at {percent}%: " + string.Join(", ", outside));
            var crossing = Crossing(screen, host.Engine.Ui).ToList();
            Assert.True(crossing.Count == 0, $"{name} at {percent}%: " + string.Join(", ", crossing));
            screen.SetActive(was);
        }
    }

    /// <summary>Blocks side by side anywhere in a screen that overlap now but did not at 100 %.</summary>
    private static IEnumerable<string> Crossing(SceneObject node, UiSystem ui)
    {
        var blocks = node.Children.Where(c => c.ActiveSelf && c.GetComponent<UiRect>() is not null).Select(c => c.GetComponent<UiRect>()!).ToList();
        // Nested blocks are finished first. ToList matters because the inner calls also change
        // PlayerScale, and each must have put it back before this level measures.
        foreach (var inner in blocks.SelectMany(b => Crossing(b.GameObject, ui)).ToList())
            yield return inner;
        // The positions must be copied into a list now. A lazy query would be read after the scale
        // has changed, and "now" and "before" would come out the same.
        var now = blocks.Select(b => b.ScreenRect).ToList();
        var scale = ui.PlayerScale;
        ui.PlayerScale = 1;
        var before = blocks.Select(b => b.ScreenRect).ToList();
        // The scale is restored before the first yield of this level's own results; an iterator
        // paused with the scale at 1 would leave the caller measuring the wrong layout.
        ui.PlayerScale = scale;
        for (var i = 0; i < blocks.Count; i++)
        {
            for (var j = i + 1; j < blocks.Count; j++)
            {
                // Blocks that overlap at 100 % as well are taken as part of the layout and not
                // reported.
                if (Overlap(now[i], now[j]) && !Overlap(before[i], before[j]))
                    yield return $"{blocks[i].GameObject.Name} / {blocks[j].GameObject.Name}";
            }
        }
    }

    /// <summary>
    /// Half a pixel of overlap is allowed for rounding. If a ends at 100, a b starting at 99.6 only
    /// touches it, while one starting at 99.4 overlaps.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;

    /// <summary>
    /// The walk starts at the object itself, so the screen counts as being under itself.
    /// </summary>
    private static bool Under(SceneObject? o, SceneObject screen)
    {
        for (; o is not null; o = o.Parent)
        {
            if (o == screen)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The same half pixel applies at the edges: in a window 1280 wide, a right edge at 1280.4 is
    /// inside and one at 1280.6 is not.
    /// </summary>
    private static bool Inside(ScreenRect r, ScreenRect window) =>
        r.X >= window.X - 0.5f && r.Y >= window.Y - 0.5f && r.Right <= window.Right + 0.5f && r.Bottom <= window.Bottom + 0.5f;
}
