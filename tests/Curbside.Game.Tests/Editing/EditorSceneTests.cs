/*
 * Works the level editor through EditorRun as a player would and checks the document, the status
 * and problem lines, and the saved files. Tests of the panel cover editing, saving and opening
 * files. Tests of proving swap the session's Prover for a small function, so they decide when a
 * proof ends and what it finds; the proof runs beside the frames, and its result is taken in by a
 * later frame. The remaining tests send mouse, key and pad input and check that one gesture makes
 * one undo step.
 */
using System.Numerics;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.Parking.Editing;
using Curbside.Game.Modes.Parking.Planning;
using Curbside.Game.Modes.Parking.PlayerLevels;
using Curbside.Game.Tests.Parking;
using Curbside.Platform.Core;
using Curbside.Platform.Input;

namespace Curbside.Game.Tests.Editing;

public class EditorSceneTests
{
    [Fact]
    public void ThePanelsButtons_PlaceTurnCopyUndoAndRedo_AndSaveALevelThatReadsBackEqual()
    {
        using var editor = new EditorRun();

        editor.Press("Add cone");
        editor.Press("Turn right");
        editor.Press("Copy");
        Assert.Equal(2, editor.Document.Level.Props.Count);
        // Three edits were made, so two undos take back the copy and the turn and leave the cone
        // where it was placed, at (0, 12) with heading 0.
        editor.Press("Undo", times: 2);
        Assert.Equal((0f, 12f, 0f), (editor.Document.Level.Props.Single().X, editor.Document.Level.Props[0].Z, editor.Document.Level.Props[0].Yaw));
        // One redo brings back the turn of 15 degrees but not the copy, which is why Single still
        // holds.
        editor.Press("Redo");
        Assert.Equal(15f, editor.Document.Level.Props.Single().Yaw);
        editor.Press("Save");

        Assert.Equal("Saved as my-level.json.", editor.Text("Status"));
        // A new level has no route yet, so the reader is told to accept a file without one.
        var saved = LevelFile.Read(Path.Combine(editor.Folder, PlayerLevelFolder.Name, "my-level.json"), 1, routeOptional: true);
        Assert.True(saved.Succeeded, saved.Error);
        LevelAssert.Same(editor.Document.Level, saved.Level!);
        Assert.DoesNotContain(editor.Host.Logs, l => l.Channel == LogChannel.Error);
    }

    [Fact]
    public void ABayMadeTooNarrow_IsListedAtOnce_AndTheLevelIsNeitherSavedNorPlayed()
    {
        using var editor = new EditorRun();
        editor.Press("Pick Goal");

        // Eight steps down leave the width at 2.2 m, just under the limit of 2.3 m.
        editor.Press("Field 4 down", times: 8);

        var problem = "goal.width: 2.2 m is narrower than the narrowest bay a car fits (2.3 m)";
        Assert.Equal(problem, editor.Text("Problems"));
        editor.Press("Save");
        Assert.Equal($"Not saved: {problem}", editor.Text("Status"));
        editor.Press("Play");
        Assert.Equal($"Not played: {problem}", editor.Text("Status"));
        // Even the folder is missing, so the refused save stopped before touching the disk.
        Assert.False(Directory.Exists(Path.Combine(editor.Folder, PlayerLevelFolder.Name)));
        editor.Press("Undo");
        Assert.Equal("", editor.Text("Problems"));
    }

    /// <summary>
    /// A null content means the file is never written, which makes the case of a file that cannot
    /// be read.
    /// </summary>
    public static TheoryData<string?, string> BadFiles => new()
    {
        { null, "Could not open broken.json: cannot be read" },
        { "{ \"name\": ", "Could not open broken.json: not valid JSON" },
        { "{ \"name\": \"x\" }", "Could not open broken.json: theme: missing" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFileToEdit_OpensAnEmptyGround_WithItsErrorLineShown(string? content, string shown)
    {
        using var folder = new TempFolder();
        var path = folder.File("broken.json");
        if (content is not null)
            File.WriteAllText(path, content);

        using var editor = new EditorRun(path);

        Assert.Equal("Editor", editor.Host.ActiveScene);
        // Only the start is compared, because the reader may add details of its own after it.
        Assert.StartsWith(shown, editor.Text("Problems"));
        LevelAssert.Same(NewLevel.Create(), editor.Document.Level);
        // No source file is remembered, so the broken file is not taken as the one being edited.
        Assert.Null(editor.Document.SourceFile);
        Assert.Contains(editor.Host.Logs, l => l.Channel == LogChannel.Error && l.Text.StartsWith("broken.json: ", StringComparison.Ordinal));
    }

    [Fact]
    public void AnInstalledLevelOpened_ShowsItsRoute_AndIsSavedAsANewFileBesideThePlayersOwn()
    {
        using var editor = new EditorRun(Path.Combine(LevelFile.Folder, LevelFile.FileName(1)));

        Assert.NotEmpty(editor.Document.Level.Route);
        // An installed level opens without a source file. The save then picks a name made from the
        // level's name and writes to the player's folder, leaving the installed file alone.
        Assert.Null(editor.Document.SourceFile);
        editor.Press("Save");

        var name = PlayerLevelSaver.SafeFileName(editor.Document.Level.Name);
        Assert.Equal(name, editor.Document.SourceFile);
        Assert.True(File.Exists(Path.Combine(editor.Folder, PlayerLevelFolder.Name, name)));
    }

    [Fact]
    public void LeavingTheEditorAndComingBack_FindsTheLevelTheViewAndTheUndoAsTheyWere()
    {
        using var editor = new EditorRun();
        editor.Press("Add wall");
        editor.Key(Key.W);
        // Read after the tap of W, so the comparison below is with the view as the player left it.
        var view = (editor.Session.ViewCentre, editor.Session.Zoom);

        // Loading another scene removes the editor's objects. What is found on return must come
        // from the session, which belongs to the engine and not to the scene.
        editor.Host.LoadScene(SceneNames.TestTrack);
        editor.Host.RunFrames(2);
        editor.Host.LoadScene(SceneNames.Editor);
        editor.Host.RunFrames(2);

        Assert.Equal(PropKind.Wall, editor.Document.Level.Props.Single().Kind);
        Assert.Equal(view, (editor.Session.ViewCentre, editor.Session.Zoom));
        Assert.Equal("Wall · props[0]", editor.Text("Selection heading"));
        // The history has to survive as well: this undo takes back the wall added before leaving.
        editor.Press("Undo");
        Assert.Empty(editor.Document.Level.Props);
    }

    [Fact]
    public void AProvenLevel_TakesTheRouteFound_IsSavedWithIt_AndItsProofIsRecorded()
    {
        using var editor = new EditorRun();
        IReadOnlyList<RoutePoint> route = [new RoutePoint(0f, 0f), new RoutePoint(0f, 23.5f, Speed: 1f)];
        // Stands in for the real search and returns at once with a fixed route.
        editor.Session.Proof.Prover = (_, _, progress, _) =>
        {
            progress.Report(1f);
            return new LevelProof(true, "proven: parked in 9.1 s, 3 stars, pip", route, null);
        };

        editor.Press("Prove");
        Assert.True(editor.Host.RunUntil(() => !editor.Session.Proof.Running, 5));
        // The proof being over does not mean it has been taken in; one more frame gives the editor
        // time to do so.
        editor.Host.RunFrames(1);

        Assert.Equal(route, editor.Document.Level.Route);
        Assert.Equal("proven: parked in 9.1 s, 3 stars, pip (saved as my-level.json)", editor.Text("Status"));
        // Read from disk, which shows that the route was saved with the level and not only set in
        // the open document.
        var saved = LevelFile.Read(Path.Combine(editor.Folder, PlayerLevelFolder.Name, "my-level.json"), 1, routeOptional: true).Level!;
        Assert.Equal(route, saved.Route);
    }

    [Fact]
    public void AProofOfALevelChangedMeanwhile_IsNotTakenIn()
    {
        using var editor = new EditorRun();
        // Holds the proof open until the test has changed the level. The wait ends after 10
        // seconds by itself, so a failed test cannot leave the proof hanging.
        using var release = new ManualResetEventSlim();
        editor.Session.Proof.Prover = (_, _, _, _) =>
        {
            release.Wait(TimeSpan.FromSeconds(10));
            return new LevelProof(true, "proven: parked in 9.1 s, 3 stars, pip", [new RoutePoint(0f, 0f), new RoutePoint(0f, 23.5f)], null);
        };

        editor.Press("Prove");
        // This edit comes while the proof is still held, so the route it returns belongs to a
        // level that is no longer the current one.
        editor.Press("Add cone");
        release.Set();
        Assert.True(editor.Host.RunUntil(() => !editor.Session.Proof.Running, 5));
        editor.Host.RunFrames(1);

        Assert.Empty(editor.Document.Level.Route);
        Assert.Equal("The level changed while it was being proved; prove it again.", editor.Text("Status"));
    }

    [Fact]
    public void ProvePressedAgain_LeavesAProofOfTheSameLevelRunning_ButAChangedLevelIsProvedAfresh_AndMenuStopsIt()
    {
        using var editor = new EditorRun();
        // Filled by the proof's thread and read by the test's, so both take the lock on the list.
        var proving = new List<(ParkingLevel Level, CancellationToken Cancel)>();
        editor.Session.Proof.Prover = (level, _, _, cancel) =>
        {
            lock (proving)
                proving.Add((level, cancel));
            // Keeps the proof running until it is cancelled, or for 10 seconds at most.
            cancel.WaitHandle.WaitOne(TimeSpan.FromSeconds(10));
            return new LevelProof(false, "not proven: the proof was cancelled", [], null);
        };

        editor.Press("Prove");
        // The proof starts on its own thread, so the test waits until it has reached the Prover
        // before pressing again.
        Assert.True(SpinWait.SpinUntil(() => { lock (proving) return proving.Count == 1; }, 5000));
        editor.Press("Prove");
        Assert.Equal("Still proving this level…", editor.Text("Status"));
        editor.Press("Add cone");
        editor.Press("Prove");
        // Two entries after three presses: the first and the third started a proof, while the
        // second found the same level still being proved.
        Assert.True(SpinWait.SpinUntil(() => { lock (proving) return proving.Count == 2; }, 5000));

        // The older proof is told to stop once the changed level is proved, and its token shows
        // that.
        Assert.True(proving[0].Cancel.IsCancellationRequested);
        Assert.False(proving[1].Cancel.IsCancellationRequested);
        Assert.Same(editor.Document.Level, proving[1].Level);
        editor.Press("Menu");
        // Leaving for the menu cancels the proof too, so no search goes on behind another scene.
        Assert.True(proving[1].Cancel.IsCancellationRequested);
        Assert.False(editor.Session.Proof.Running);
        Assert.Equal(SceneNames.MainMenu, editor.Host.ActiveScene);
    }

    [Fact]
    public void AFailedProof_SaysWhy_UnderTheLastMessage()
    {
        using var editor = new EditorRun();
        editor.Session.Proof.Prover = (_, _, _, _) => new LevelProof(false, "not proven: no way into the bay found", [], new LevelPose(2f, 20f, 30f));

        editor.Press("Prove");
        Assert.True(editor.Host.RunUntil(() => !editor.Session.Proof.Running, 5));
        editor.Host.RunFrames(1);
        // Choosing something else must not wipe the message, so the reason for the failure stays
        // readable.
        editor.Press("Pick Goal");

        Assert.Equal("not proven: no way into the bay found (saved as my-level.json)", editor.Text("Status"));
        // The closest pose reached is kept with the proof and looked up by level, here the one
        // that was proved.
        Assert.Equal(new LevelPose(2f, 20f, 30f), editor.Session.Proof.For(editor.Document.Level)?.Closest);
    }

    [Fact]
    public void DraggingAPropWithTheMouse_MovesItOnTheGrid_OrFreelyWithShift_AndOneUndoTakesTheDragBack()
    {
        using var editor = new EditorRun();
        editor.Press("Add cone");
        var from = editor.OnScreen(0f, 12f);

        // The drop point snaps to a grid of half metres: 2.3 becomes 2.5 and 15.2 becomes 15.
        Drag(editor, from, editor.OnScreen(2.3f, 15.2f));
        Assert.Equal((2.5f, 15f), (editor.Document.Level.Props[0].X, editor.Document.Level.Props[0].Z));
        // Shift is held from before the press until after the release, so the whole drag runs
        // without the grid.
        editor.Host.KeyDown(Key.LeftShift);
        Drag(editor, editor.OnScreen(2.5f, 15f), editor.OnScreen(3.3f, 15.2f));
        editor.Host.KeyUp(Key.LeftShift);
        // Compared to two decimals, since the position passes through screen coordinates and back.
        Assert.Equal(3.3f, editor.Document.Level.Props[0].X, 2);

        // The drag moved the cone in several frames, yet one undo returns it to where that drag
        // began.
        editor.Press("Undo");
        Assert.Equal((2.5f, 15f), (editor.Document.Level.Props[0].X, editor.Document.Level.Props[0].Z));
    }

    [Fact]
    public void DraggingBareGround_MovesTheView_AndTheWheelZoomsAboutThePointer()
    {
        using var editor = new EditorRun();
        var before = editor.Session.ViewCentre;

        Drag(editor, editor.OnScreen(8f, 12f), editor.OnScreen(6f, 12f));
        // The ground follows the pointer: pulling it from x = 8 to x = 6 moves the centre of the
        // view 2 m the other way.
        Assert.Equal(before.X + 2f, editor.Session.ViewCentre.X, 2);

        var point = editor.OnScreen(-5f, 5f);
        var zoom = editor.Session.Zoom;
        editor.Host.PointerMove(point.X, point.Y);
        editor.Host.Engine.Input.AddScroll(2f);
        editor.Host.RunFrames(1);
        // Two notches of the wheel multiply the zoom by 1.15 twice, about 1.32 in all.
        Assert.Equal(zoom * 1.15f * 1.15f, editor.Session.Zoom, 3);
        // The ground point under the pointer stays under it, which is what zooming about the
        // pointer means.
        Assert.Equal(point.X, editor.OnScreen(-5f, 5f).X, 1);
        Assert.Empty(editor.Document.Level.Props);
    }

    /// <summary>
    /// Maps the input names used in KeyAndPadActions to what they do. A name in that table without
    /// an entry here fails the test with a missing key, so both must be changed together.
    /// </summary>
    private static readonly Dictionary<string, Action<EditorRun>> s_inputs = new()
    {
        ["Right arrow"] = e => e.Key(Key.RightArrow),
        ["Shift+Right arrow"] = e => e.Key(Key.RightArrow, Key.LeftShift),
        ["E"] = e => e.Key(Key.E),
        ["Q"] = e => e.Key(Key.Q),
        ["Ctrl+D"] = e => e.Key(Key.D, Key.LeftControl),
        ["Delete"] = e => e.Key(Key.Delete),
        ["Ctrl+Z"] = e => e.Key(Key.Z, Key.LeftControl),
        ["Space"] = e => e.Key(Key.Space),
        ["Escape"] = e => e.Key(Key.Escape),
        ["Pad D-pad right"] = e => e.Pad(GamepadButton.DPadRight),
        ["Pad right bumper"] = e => e.Pad(GamepadButton.RightBumper),
        ["Pad left bumper"] = e => e.Pad(GamepadButton.LeftBumper),
        ["Pad X"] = e => e.Pad(GamepadButton.X),
        ["Pad Y"] = e => e.Pad(GamepadButton.Y),
        ["Pad Back"] = e => e.Pad(GamepadButton.Back),
        ["Pad A"] = e => e.Pad(GamepadButton.A),
        ["Pad B"] = e => e.Pad(GamepadButton.B),
    };

    /// <summary>From a cone just placed at (0, 12) and selected: props, the first prop's x and heading, and what is selected.</summary>
    public static TheoryData<string, int, float, float, string> KeyAndPadActions => new()
    {
        { "Right arrow", 1, 0.5f, 0f, "Cone · props[0]" },
        { "Shift+Right arrow", 1, 0.1f, 0f, "Cone · props[0]" },
        { "E", 1, 0f, 15f, "Cone · props[0]" },
        { "Q", 1, 0f, -15f, "Cone · props[0]" },
        { "Ctrl+D", 2, 0f, 0f, "Cone · props[1]" },
        { "Delete", 0, 0f, 0f, "Nothing selected" },
        { "Ctrl+Z", 0, 0f, 0f, "Nothing selected" },
        { "Space", 1, 0f, 0f, "Start" },
        { "Escape", 1, 0f, 0f, "Nothing selected" },
        { "Pad D-pad right", 1, 0.5f, 0f, "Cone · props[0]" },
        { "Pad right bumper", 1, 0f, 15f, "Cone · props[0]" },
        { "Pad left bumper", 1, 0f, -15f, "Cone · props[0]" },
        { "Pad X", 2, 0f, 0f, "Cone · props[1]" },
        { "Pad Y", 0, 0f, 0f, "Nothing selected" },
        { "Pad Back", 0, 0f, 0f, "Nothing selected" },
        { "Pad A", 1, 0f, 0f, "Start" },
        { "Pad B", 1, 0f, 0f, "Nothing selected" },
    };

    [Theory]
    [MemberData(nameof(KeyAndPadActions))]
    public void AKeyOrAPadButton_ActsOnTheSelection(string input, int props, float x, float yaw, string selected)
    {
        using var editor = new EditorRun();
        editor.Press("Add cone");

        s_inputs[input](editor);

        Assert.Equal(props, editor.Document.Level.Props.Count);
        // With no props left there is nothing to measure, so x and heading in such rows are not
        // checked.
        if (props > 0)
            Assert.Equal((x, yaw), (editor.Document.Level.Props[0].X, editor.Document.Level.Props[0].Yaw));
        Assert.Equal(selected, editor.Text("Selection heading"));
    }

    [Fact]
    public void OnePushOfThePadsLeftStick_MovesTheSelectionFreely_AndUndoesAsOneStep()
    {
        using var editor = new EditorRun();
        editor.Press("Add cone");
        var input = editor.Host.Engine.Input;
        input.SetGamepadConnected(0, true, "test pad");

        input.SetGamepadAxes(0, new Vector2(1f, 0f), Vector2.Zero, 0f, 0f);
        editor.Host.RunFrames(20);
        // Letting the stick go ends the push, and the frame after it lets the editor see that. The
        // range below is wide because the exact distance does not matter here.
        input.SetGamepadAxes(0, Vector2.Zero, Vector2.Zero, 0f, 0f);
        editor.Host.RunFrames(1);
        Assert.InRange(editor.Document.Level.Props[0].X, 1f, 3f);

        // Twenty frames of movement come back in a single undo, to the starting x of 0.
        editor.Press("Undo");
        Assert.Equal(0f, editor.Document.Level.Props.Single().X);
    }

    /// <summary>
    /// The first row uses the keyboard and the second the pad. A null pad button makes Enter tap
    /// the key instead, so Key.None in the pad row is never sent.
    /// </summary>
    [Theory]
    [InlineData(Key.Tab, null, Key.Escape, null)]
    [InlineData(Key.None, GamepadButton.Start, Key.None, GamepadButton.B)]
    public void ThePanel_TakesTheKeysOrThePad_AndGivesThemBack_WithoutActingOnTheGround(Key enterKey, GamepadButton? enterPad, Key leaveKey, GamepadButton? leavePad)
    {
        using var editor = new EditorRun();
        editor.Press("Add cone");
        var controls = editor.Host.Find<EditorControls>()!;

        Enter(editor, enterKey, enterPad);
        Assert.True(controls.InPanel);
        // On the ground this key would move the cone by 0.5; inside the panel it must leave it
        // alone.
        editor.Key(Key.RightArrow);
        Assert.Equal(0f, editor.Document.Level.Props[0].X);
        Assert.NotNull(editor.Host.Engine.Ui.FocusedButton);
        Enter(editor, leaveKey, leavePad);

        Assert.False(controls.InPanel);
        // Outside the panel Escape and B clear the selection. Here they only leave the panel, so
        // the cone is still selected and the next arrow moves it.
        Assert.Equal("Cone · props[0]", editor.Text("Selection heading"));
        editor.Key(Key.RightArrow);
        Assert.Equal(0.5f, editor.Document.Level.Props[0].X);
    }

    private static void Enter(EditorRun editor, Key key, GamepadButton? pad)
    {
        if (pad is { } button)
            editor.Pad(button);
        else
            editor.Key(key);
    }

    /// <summary>
    /// Drags in four equal moves with a frame after each, so the editor sees a path and not one
    /// jump. The last move lands exactly on the target, because 4 / 4 is 1, and the frame after the
    /// release lets the drag end.
    /// </summary>
    private static void Drag(EditorRun editor, Vector2 from, Vector2 to)
    {
        editor.Host.PointerDown(from.X, from.Y);
        editor.Host.RunFrames(1);
        for (var i = 1; i <= 4; i++)
        {
            var at = Vector2.Lerp(from, to, i / 4f);
            editor.Host.PointerMove(at.X, at.Y);
            editor.Host.RunFrames(1);
        }
        editor.Host.PointerUp();
        editor.Host.RunFrames(1);
    }
}
