/*
 * Checks the parking screen from the player's side: what covers the goal, how the hint banner
 * leaves, which control method is marked, and where the keyboard focus goes. Each test opens a
 * level through GameplaySceneTests.Open, acts by pressing named buttons or keys, runs frames or
 * seconds, and reads the scene objects back. Pause and fail panels come up only after a wait, so
 * tests run 5.1 seconds before they look for them. Project does its own camera arithmetic so that
 * a world point can be compared with screen rectangles.
 */
using System.Numerics;
using Curbside.Game.Gameplay;
using Curbside.Game.Modes.Parking;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Input;
using Curbside.Platform.Rendering;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Scenes;

/// <summary>The parking HUD and panels as a player meets them: what they hide, what they show, and the keys.</summary>
public class GameplayHudTests
{
    private static TestHost Open(int levelIndex) => GameplaySceneTests.Open(levelIndex);

    [Theory]
    [MemberData(nameof(GameplaySceneTests.LevelIndices), MemberType = typeof(GameplaySceneTests))]
    public void AtLevelStart_NoHudPanelHidesTheGoal(int index)
    {
        using var run = Open(index);
        var host = run.Host;
        // Single also demands that exactly one goal is active; with none or two it throws before
        // anything is measured.
        var goal = host.FindAllWithTag(ParkingLevelBuilder.GoalTag).Single(g => g.ActiveInHierarchy);
        var camera = Camera.Main(host.Engine)!;

        // The size must be that of the window in which ScreenRect is measured, or the point and
        // the rectangles would not share coordinates.
        var onScreen = Project(camera, goal.Transform.Position, 1280, 720);

        Assert.NotNull(onScreen);
        foreach (var element in host.FindObject("Hud")!.GetComponentsInChildren<UiElement>())
        {
            // Only panels and buttons count as cover; a label or another kind of element over the
            // goal does not fail the test.
            if (element is Panel or Button)
                Assert.False(element.ScreenRect.Contains(onScreen.Value), $"{element.GameObject.Name} covers the goal at {onScreen}");
        }
    }

    [Fact]
    public void TheLevelTitle_SitsOnAPlate_ThatHoldsItWhole()
    {
        using var run = Open(0);
        var host = run.Host;
        var title = host.FindObject("LevelTitle")!.GetComponent<TextLabel>()!;

        var plate = title.GameObject.Parent!.GetComponent<Panel>();

        Assert.NotNull(plate);
        Assert.True(plate.Color.A >= 0.75f, $"the plate is too faint to read on: alpha {plate.Color.A}");
        var r = plate.ScreenRect;
        // Touching edges pass, since all four comparisons allow equality.
        Assert.True(r.X <= title.ScreenRect.X && r.Right >= title.ScreenRect.Right && r.Y <= title.ScreenRect.Y && r.Bottom >= title.ScreenRect.Bottom);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ok_ByClickOrEnter_ShowsTheHintsPulse_ThenTakesTheBannerAway(bool byEnter)
    {
        using var run = Open(0);
        var host = run.Host;
        var banner = host.FindObject("Nidle")!;
        var pulse = banner.GetComponent<HintPulse>()!;
        // Taken before the press, so the end of the test can prove that the pulse put the banner
        // back where it began.
        var home = banner.GetComponent<UiRect>()!.ScreenRect;

        if (byEnter)
        {
            host.KeyDown(Key.Enter);
            host.RunFrames(1);
            host.KeyUp(Key.Enter);
        }
        else
        {
            Assert.True(host.Press("HintOk"));
        }
        var lifts = new List<float>();
        // The loop stops early if the banner vanishes, so lifts holds only frames in which it
        // could be seen or had just gone. At least one of up to 12 frames must move it by more
        // than 5 in the negative direction.
        for (var i = 0; i < 12 && banner.ActiveInHierarchy; i++)
        {
            host.RunFrames(1);
            lifts.Add(pulse.Lift);
        }

        Assert.True(pulse.IsPlaying);
        Assert.Contains(lifts, l => l < -5f);
        Assert.True(banner.ActiveInHierarchy, "the banner was gone before its pulse could be seen");
        host.RunSeconds(1);
        Assert.False(banner.ActiveInHierarchy);
        Assert.Equal(home, banner.GetComponent<UiRect>()!.ScreenRect);
    }

    [Theory]
    [InlineData(0, "ControlButtons")]
    [InlineData(2, "ControlWheel")]
    [InlineData(3, "ControlStick")]
    public void ThePausePanel_ShowsTheChosenControlMethod(int method, string chosen)
    {
        using var run = Open(0);
        var host = run.Host;
        GameManager.Instance!.ChangeControl(method);
        host.Press("PauseButton");
        host.RunSeconds(5.1);
        Assert.True(host.FindObject("PausePanel")!.ActiveSelf);

        foreach (var name in new[] { "ControlButtons", "ControlTilt", "ControlWheel", "ControlStick" })
        {
            var button = host.FindObject(name)!.GetComponent<Button>()!;
            var tick = host.FindObject(name + " tick")!;
            Assert.Equal(name == chosen, tick.ActiveInHierarchy);
            Assert.Equal(name == chosen ? UiColors.Success : UiColors.Amber, button.NormalColor);
        }

        // Choosing on the panel moves the mark at once.
        Assert.True(host.Press("ControlTilt"));
        host.RunFrames(1);
        Assert.True(host.FindObject("ControlTilt tick")!.ActiveInHierarchy);
        // No data row uses method 1, so the expected value here is false: the mark must have left
        // the earlier choice.
        Assert.Equal(method == 1, host.FindObject(chosen + " tick")!.ActiveInHierarchy);
    }

    [Fact]
    public void Keys_PauseWithEscape_MoveTheFocusOnThePanel_AndResumeWithEscape()
    {
        using var run = Open(0);
        var host = run.Host;
        var ui = host.Engine.Ui;

        // Over the car the arrows steer: nothing takes the focus.
        Tap(host, Key.RightArrow);
        Assert.Null(ui.FocusedButton);

        Tap(host, Key.Escape);
        Assert.True(host.FindObject("assetloading")!.ActiveSelf);
        // The wait screen is on top: another Escape must not pause twice.
        Tap(host, Key.Escape);
        host.RunSeconds(5.1);
        Assert.True(host.FindObject("PausePanel")!.ActiveSelf);
        // Time stands still from here on, yet the key taps below still work, so the panel's keys
        // must not depend on scaled time.
        Assert.Equal(0, host.TimeScale);
        Assert.Equal("PausePanelResume", ui.FocusedButton?.GameObject.Name);

        // Up moves the focus from Resume to one of the control method buttons; the test leaves
        // open which one.
        Tap(host, Key.UpArrow);
        Assert.StartsWith("Control", ui.FocusedButton!.GameObject.Name, StringComparison.Ordinal);
        Tap(host, Key.Escape);

        Assert.False(host.FindObject("PausePanel")!.ActiveSelf);
        Assert.Equal(1, host.TimeScale);
        Assert.Null(ui.FocusedButton);
        Assert.DoesNotContain(host.Logs, l => l.Channel == LogChannel.Error);
    }

    [Fact]
    public void Enter_OnTheFailPanel_PressesItsFirstButton()
    {
        using var run = Open(0);
        var host = run.Host;
        GameManager.Instance!.FailGame();
        host.RunSeconds(5.1);
        Assert.Equal("FailPanelRestart", host.Engine.Ui.FocusedButton?.GameObject.Name);

        // Restart holds the focus without any arrow key being pressed, so Enter alone is enough to
        // begin loading.
        Tap(host, Key.Enter);

        Assert.True(host.FindObject("LoadingPanel")!.ActiveSelf);
    }

    /// <summary>
    /// Gives the key one frame down and one frame up. The frame after the release matters: without
    /// it a second tap of the same key would look like one long hold and not a new press.
    /// </summary>
    private static void Tap(HeadlessHost host, Key key)
    {
        host.Engine.Input.SetKey(key, true);
        host.RunFrames(1);
        host.Engine.Input.SetKey(key, false);
        host.RunFrames(1);
    }

    /// <summary>Where a world point lands in the window, as the window's camera draws it; null when behind the camera.</summary>
    private static Vector2? Project(Camera camera, Vector3 point, float width, float height)
    {
        var t = camera.Transform;
        var v = point - t.Position;
        var depth = Vector3.Dot(v, t.Forward);
        // A point nearer than the near plane is rejected along with those behind the camera, which
        // also keeps a tiny depth from blowing up the divisions below.
        if (depth <= camera.NearClip)
            return null;
        // The field of view is the full vertical angle in degrees, so dividing by 360 gives half
        // of it in radians. At 60 degrees and depth 10 the half height is tan(30°) × 10, about
        // 5.77.
        var halfHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * depth;
        var x = Vector3.Dot(v, t.Right) / halfHeight;
        var y = Vector3.Dot(v, t.Up) / halfHeight;
        // Both axes are scaled by half the height because x was also divided by the half height;
        // width only sets the centre. In a 1280 by 720 window, x = 1 and y = 0 land at (1000,
        // 360). The y term is subtracted since the screen counts downwards.
        return new Vector2((width / 2f) + (x * height / 2f), (height / 2f) - (y * height / 2f));
    }
}
