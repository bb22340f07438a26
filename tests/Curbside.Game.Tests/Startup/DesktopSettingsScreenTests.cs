/*
 * Drives the desktop settings screen by button presses and keys, and checks that a change reaches
 * the label, the live engine and the saved file. ScreenRun hosts the screen in a small scene and
 * runs frames after each input, so a test can assert straight after a press. The tests cover the
 * steppers, key rebinding with its wait for a key, moving the focus by keyboard, the accessibility
 * page and the window settings.
 */
using Curbside.Game.Content;
using Curbside.Game.Menu;
using Curbside.Platform.Input;
using Curbside.Platform.Rendering;
using Curbside.Platform.Services;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Startup;

public class DesktopSettingsScreenTests
{
    /// <summary>A run showing the screen over an empty scene; counts the times it asked to go back.</summary>
    private sealed class ScreenRun : IDisposable
    {
        public ScreenRun()
        {
            Run.Engine.Scenes.Register("SettingsHost", 30, e =>
            {
                var canvas = UiKit.Canvas(e, "Canvas");
                // Build gets the go-back action as a callback, so counting its calls shows when
                // the screen asks to leave without any menu behind it.
                DesktopSettingsScreen.Build(canvas, () => Backs++).SetActive(true);
                // Gives the field-of-view setting a camera to act on.
                ChaseCamera.Create(e, 60, 8, 5, 26);
            });
            Run.Host.LoadScene("SettingsHost");
            Run.Host.RunFrames(2);
        }

        /// <summary>
        /// The initializer runs before the constructor body, which already uses this run to
        /// register and load the scene.
        /// </summary>
        public StartupRun Run { get; } = new();

        public int Backs { get; private set; }

        public PlayerSettings Settings => Run.Engine.Device.Settings.Current;

        /// <summary>
        /// A name that matches no object, or an object without a label, throws and so fails the
        /// test.
        /// </summary>
        public string Shown(string name) => Run.Host.FindObject(name)!.GetComponent<TextLabel>()!.Text;

        public void Press(string name)
        {
            // The button's name is the failure message, so a failed press says which button was
            // meant.
            Assert.True(Run.Host.Press(name), name);
            Run.Host.RunFrames(1);
        }

        /// <summary>
        /// Press and release each get a frame of their own; without a frame between them the screen
        /// could miss the key.
        /// </summary>
        public void Key(Key key)
        {
            Run.Host.KeyDown(key);
            Run.Host.RunFrames(1);
            Run.Host.KeyUp(key);
            Run.Host.RunFrames(1);
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void AStepperChange_TakesEffectAtOnce_AndIsSaved()
    {
        using var screen = new ScreenRun();
        screen.Press("MasterVolumeDown");
        screen.Press("MasterVolumeDown");
        screen.Press("FieldOfViewUp");

        Assert.Equal("80%", screen.Shown("MasterVolumeValue"));
        Assert.Equal(0.8f, screen.Run.Engine.Audio.PlayerVolume, 3);
        Assert.Equal(60f, screen.Run.Engine.FindObjectOfType<Camera>()!.FieldOfView);
        var saved = File.ReadAllText(screen.Run.Engine.Device.Settings.FilePath);
        Assert.Contains("\"masterVolume\": 0.8", saved);
        Assert.Contains("\"fieldOfView\": 60", saved);
    }

    [Fact]
    public void TheQualityStepper_RunsFromAutoThroughEveryLevel_AndOverridesTheGamesChoice()
    {
        using var screen = new ScreenRun();
        var device = screen.Run.Engine.Device;
        device.QualityLevel = 2;
        // The label follows the game's choice only once a frame has run. The level in brackets is
        // the one in force while there is no override.
        screen.Run.Host.RunFrames(1);
        Assert.Equal("Auto (Low)", screen.Shown("QualityValue"));

        // The stepper's order is Auto, level 0 and so on to the last level, so one step up from
        // Auto sets the override to 0.
        screen.Press("QualityUp");
        Assert.Equal(0, device.QualityOverride);
        Assert.Same(device.QualityLevels[0], device.Quality);
        Assert.Equal(device.QualityLevels[0].Name, screen.Shown("QualityValue"));

        // The first press goes from level 0 back to Auto, and the second wraps round to the last
        // level, Count - 1.
        screen.Press("QualityDown");
        screen.Press("QualityDown");
        Assert.Equal(device.QualityLevels.Count - 1, device.QualityOverride);

        // Up from the last level wraps to Auto. The override becomes null and the game's own level
        // 2, kept all along, applies again.
        screen.Press("QualityUp");
        Assert.Null(device.QualityOverride);
        Assert.Same(device.QualityLevels[2], device.Quality);
    }

    [Fact]
    public void ABindButton_TakesTheNextKey_AndResetBringsTheDefaultsBack()
    {
        using var screen = new ScreenRun();
        screen.Press("BindHorn");
        Assert.Equal("Press a key…", screen.Shown("BindHorn keys"));

        // W drives Accelerate by default, beside Up. A key serves one action at a time, so giving
        // it to Horn leaves Accelerate with Up alone.
        screen.Key(Platform.Input.Key.W);
        Assert.Equal([Platform.Input.Key.W], screen.Settings.Bindings.KeysOf(DriveAction.Horn));
        Assert.Equal("Up", screen.Shown("BindAccelerate keys"));
        Assert.Equal([Platform.Input.Key.W], DriveBindings.Of(screen.Run.Engine).KeysOf(DriveAction.Horn));

        screen.Press("ResetKeys");
        Assert.True(screen.Settings.Bindings.SameAs(new DriveBindings()));
        Assert.Equal("W / Up", screen.Shown("BindAccelerate keys"));
        // Carriage returns are dropped so the expected text matches with either kind of line
        // ending.
        Assert.Contains("\"Horn\": [\n      \"H\"\n    ]", File.ReadAllText(screen.Run.Engine.Device.Settings.FilePath).Replace("\r", ""));
    }

    [Fact]
    public void ByKeyboardAlone_APlayerReachesABindButton_AndRebindsIt()
    {
        using var screen = new ScreenRun();
        var ui = screen.Run.Engine.Ui;
        // The trail below is counted from this starting button.
        Assert.Equal("DesktopSettingsBack", ui.FocusedButton?.GameObject.Name);

        var trail = new List<string>();
        foreach (var key in new[] { Platform.Input.Key.RightArrow, Platform.Input.Key.RightArrow, Platform.Input.Key.RightArrow, Platform.Input.Key.UpArrow })
        {
            screen.Key(key);
            trail.Add(ui.FocusedButton?.GameObject.Name ?? "");
        }
        // These names depend on where the buttons sit, so moving or adding one near this path
        // changes the trail.
        Assert.Equal(["OpenAccessibility", "OnScreenPadsUp", "ResetKeys", "BindBackOnTrack"], trail);
        // Enter presses the focused bind button, which starts the wait for a key.
        screen.Key(Platform.Input.Key.Enter);
        // Waiting: the arrow is the key wanted, not a move.
        screen.Key(Platform.Input.Key.UpArrow);

        Assert.Equal([Platform.Input.Key.UpArrow], screen.Settings.Bindings.KeysOf(DriveAction.BackOnTrack));
        // Up was one of Accelerate's two default keys; taking it away leaves W.
        Assert.Equal([Platform.Input.Key.W], screen.Settings.Bindings.KeysOf(DriveAction.Accelerate));
        // Once the key is let go the focus is back where it was, for the next move.
        screen.Run.Host.RunFrames(1);
        Assert.Equal("BindBackOnTrack", ui.FocusedButton?.GameObject.Name);
        // With the wait over, the arrow moves the focus again, even though it is now bound to a
        // driving action.
        screen.Key(Platform.Input.Key.UpArrow);
        Assert.Equal("BindHorn", ui.FocusedButton?.GameObject.Name);
    }

    [Fact]
    public void EscapeWhileWaitingForAKey_OnlyStopsTheWait_ThenLeavesTheScreen()
    {
        using var screen = new ScreenRun();
        screen.Press("BindHandbrake");
        screen.Key(Platform.Input.Key.Escape);
        Assert.Equal(0, screen.Backs);
        // The old binding still stands, so Escape was not taken as the new key.
        Assert.Equal("Space", screen.Shown("BindHandbrake keys"));
        Assert.Equal("BindHandbrake", screen.Run.Engine.Ui.FocusedButton?.GameObject.Name);
        var scope = screen.Run.Host.FindObject(DesktopSettingsScreen.ObjectName)!.GetComponent<FocusScope>()!;
        // Focus returned to the bind button, but the screen's own first focus must stay on the
        // Back button.
        Assert.Equal("DesktopSettingsBack", scope.FirstFocus?.GameObject.Name);

        // No wait is pending now, so the same key reaches the go-back callback.
        screen.Key(Platform.Input.Key.Escape);
        Assert.Equal(1, screen.Backs);
    }

    [Fact]
    public void TheCornerMapRow_OfTheAccessibilityPage_TurnsTheMapHeadingUpAndBack_AndSavesIt()
    {
        using var screen = new ScreenRun();
        // The map row is on this page, so the page has to be opened before the row can be pressed.
        screen.Press("OpenAccessibility");
        Assert.Equal("North up", screen.Shown("MapOrientationValue"));

        screen.Press("MapOrientationUp");
        Assert.Equal((MapOrientation.HeadingUp, "Heading up"), (screen.Settings.MapOrientation, screen.Shown("MapOrientationValue")));
        Assert.Contains("\"mapOrientation\": \"HeadingUp\"", File.ReadAllText(screen.Run.Engine.Device.Settings.FilePath));

        screen.Press("MapOrientationDown");
        Assert.Equal(MapOrientation.NorthUp, screen.Settings.MapOrientation);
        Assert.Contains("\"mapOrientation\": \"NorthUp\"", File.ReadAllText(screen.Run.Engine.Device.Settings.FilePath));
    }

    [Fact]
    public void TheWindowSettings_GoToTheDisplay()
    {
        using var screen = new ScreenRun();
        screen.Press("WindowModeUp");
        screen.Press("ResolutionUp");
        screen.Press("VSyncUp");

        // The headless display keeps what was applied to it. One step on each row must arrive as
        // one combined state: borderless, 1366 by 768, VSync off.
        var display = (Platform.Hosting.HeadlessDisplay)screen.Run.Engine.Backend.Display;
        Assert.Equal((WindowMode.BorderlessFullscreen, 1366, 768, false), display.Applied);
    }
}
