/*
 * Opens the level editor in a headless game and offers the moves of a player: pressing panel
 * buttons, tapping keys and using a gamepad. The input helpers run frames after what they send, so
 * a test can read the result on its next line.
 */
using System.Numerics;
using Curbside.Game.Modes.Parking.Editing;
using Curbside.Game.Scenes;
using Curbside.Platform.Hosting;
using Curbside.Platform.Input;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Editing;

/// <summary>The editor open in a headless run, with a player's ways of working it.</summary>
public sealed class EditorRun : IDisposable
{
    private readonly TestHost _run = new(CurbsideGame.Register);

    public EditorRun(string? file = null)
    {
        if (file is null)
            Host.LoadScene(EditorScene.Name);
        else
            CurbsideGame.Start(Host.Engine, new StartOptions { Scene = EditorScene.Name, EditFile = file });
        // Two frames let the scene set itself up before a test looks for its labels and buttons.
        Host.RunFrames(2);
    }

    public HeadlessHost Host => _run.Host;

    public string Folder => _run.Folder;

    /// <summary>
    /// Looked up from the engine at each use, not stored, and so still right after a change of
    /// scene.
    /// </summary>
    public EditorSession Session => EditorSession.Of(Host.Engine);

    public LevelDocument Document => Session.Document;

    public string Text(string label) => Host.FindObject(label)!.GetComponent<TextLabel>()!.Text;

    public void Press(string button, int times = 1)
    {
        // A frame follows each press, so repeated presses count as separate ones.
        for (var i = 0; i < times; i++)
        {
            Assert.True(Host.Press(button), $"'{button}' could not be pressed");
            Host.RunFrames(1);
        }
    }

    /// <summary>Taps a key with the modifiers held round it.</summary>
    public void Key(Key key, params Key[] held)
    {
        // Modifiers go down before the key and up after it, so the frame between sees them
        // together. The last frame lets the release be noticed before the next tap.
        foreach (var k in held)
            Host.KeyDown(k);
        Host.KeyDown(key);
        Host.RunFrames(1);
        Host.KeyUp(key);
        foreach (var k in held)
            Host.KeyUp(k);
        Host.RunFrames(1);
    }

    public void Pad(GamepadButton button)
    {
        // Connecting comes first, and repeating it on later calls leaves the tests free of any
        // setup.
        Host.Engine.Input.SetGamepadConnected(0, true, "test pad");
        Host.Engine.Input.SetGamepadButton(0, button, true);
        Host.RunFrames(1);
        Host.Engine.Input.SetGamepadButton(0, button, false);
        Host.RunFrames(1);
    }

    /// <summary>Where a ground point is on the screen now.</summary>
    public Vector2 OnScreen(float x, float z) => Host.Find<EditorView>()!.Plan.ToScreen(x, z);

    public void Dispose() => _run.Dispose();
}
