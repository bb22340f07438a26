/*
 * Feeds raw key, button, pad and text reports into InputState and checks what the game reads in
 * that frame and the next. Down and up edges and typed text last until EndFrame, so a test that
 * drives InputState directly must call it between frames; Frame does this for the space bar, and
 * the engine does it in RunFrame. A press and release reported within one frame are spread over
 * two, so a quick tap still reads as held once.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Input;

namespace Curbside.Platform.Tests.Input;

public class KeyAndButtonEdgeTests
{
    // One row per frame: what the backend reports before it, then what the game sees in it.
    private static string Frame(InputState input, Action feed)
    {
        // The order matters: reports come first, then the reads, and EndFrame last, because it
        // clears the edges being read.
        feed();
        var seen = $"{(input.GetKey(Key.Space) ? "held" : "-")} {(input.GetKeyDown(Key.Space) ? "down" : "-")} {(input.GetKeyUp(Key.Space) ? "up" : "-")}";
        input.EndFrame();
        return seen;
    }

    [Fact]
    public void Key_PressHoldRelease_ShowsEachEdgeForOneFrame()
    {
        var input = new InputState();

        string[] frames =
        [
            Frame(input, () => input.SetKey(Key.Space, true)),
            Frame(input, () => input.SetKey(Key.Space, true)),
            Frame(input, () => input.SetKey(Key.Space, false)),
            Frame(input, () => input.SetKey(Key.Space, false)),
        ];

        // Reporting the key as down again in the second frame gives no new down edge; only a
        // change of state does.
        Assert.Equal(["held down -", "held - -", "- - up", "- - -"], frames);
    }

    [Fact]
    public void Key_PressedAndReleasedInOneFrame_IsSeenPressedThenReleasedTheFrameAfter()
    {
        var input = new InputState();

        string[] frames =
        [
            Frame(input, () =>
            {
                input.SetKey(Key.Space, true);
                // The release is held back: this frame still reads held and down, and the up edge
                // follows in the next one without a new report.
                input.SetKey(Key.Space, false);
            }),
            Frame(input, () => { }),
            Frame(input, () => { }),
        ];

        Assert.Equal(["held down -", "- - up", "- - -"], frames);
    }

    [Fact]
    public void Key_ReleasedAndPressedAgainInOneFrame_StaysHeld()
    {
        var input = new InputState();
        // Uses up the first press's down edge, so the edges seen next can come only from the
        // release and new press.
        Frame(input, () => input.SetKey(Key.Space, true));

        var seen = Frame(input, () =>
        {
            input.SetKey(Key.Space, false);
            input.SetKey(Key.Space, true);
        });

        // Both edges show in one frame while the key reads held, and nothing is carried over to
        // the next.
        Assert.Equal("held down up", seen);
        Assert.Equal("held - -", Frame(input, () => { }));
    }

    [Fact]
    public void MouseButtonsAndPadButtons_FollowTheSameEdges()
    {
        var input = new InputState();
        input.SetGamepadConnected(1, true, "pad");

        input.SetMouseButton(1, true);
        input.SetMouseButton(1, false);
        input.SetGamepadButton(1, GamepadButton.A, true);
        Assert.Equal((true, true, false), (input.GetMouseButton(1), input.GetMouseButtonDown(1), input.GetMouseButtonUp(1)));
        Assert.True(input.GetGamepad(1).GetButtonDown(GamepadButton.A));
        input.EndFrame();

        Assert.Equal((false, false, true), (input.GetMouseButton(1), input.GetMouseButtonDown(1), input.GetMouseButtonUp(1)));
        // Button A was never released, so it stays held after EndFrame and loses only its down
        // edge.
        Assert.True(input.GetGamepad(1).GetButton(GamepadButton.A));
        Assert.False(input.GetGamepad(1).GetButtonDown(GamepadButton.A));
    }

    [Fact]
    public void Gamepad_DisconnectingReleasesEverything()
    {
        var input = new InputState();
        input.SetGamepadConnected(0, true, "pad");
        input.SetGamepadButton(0, GamepadButton.Start, true);
        // The 2 and the -3 are out of range on purpose: each stick axis is limited to at most 1
        // and a trigger to at least 0, giving (0.5, 1) and 0.
        input.SetGamepadAxes(0, new(0.5f, 2f), new(-1, 0), 0.7f, -3f);
        // Fetched once and read again after the disconnect, so it must follow the slot's state and
        // not be a snapshot.
        var pad = input.GetGamepad(0);
        Assert.Equal((new System.Numerics.Vector2(0.5f, 1f), 0.7f, 0f), (pad.LeftStick, pad.LeftTrigger, pad.RightTrigger));
        input.EndFrame();

        input.SetGamepadConnected(0, false);

        Assert.False(pad.IsConnected);
        Assert.False(pad.GetButton(GamepadButton.Start));
        // Losing the pad counts as letting go of Start, so code waiting for the release still sees
        // it.
        Assert.True(pad.GetButtonUp(GamepadButton.Start));
        Assert.Equal(System.Numerics.Vector2.Zero, pad.LeftStick);
    }

    [Fact]
    public void Gamepad_ABadSlot_ReadsDisconnectedAndIsLoggedOnce()
    {
        var log = new Log();
        var input = new InputState(log);

        input.SetGamepadButton(7, GamepadButton.A, true);
        Assert.False(input.GetGamepad(-1).IsConnected);
        Assert.False(input.GetGamepad(-1).GetButton(GamepadButton.A));

        // Slot 7 is used once and slot -1 twice, yet there are two error lines: the repeated use
        // of -1 is not logged again.
        Assert.Equal(2, log.Lines.Count(l => l.Channel == LogChannel.Error));
    }

    [Fact]
    public void TypedText_IsKeptForOneFrame()
    {
        var input = new InputState();

        input.AddText("ab");
        input.AddText("c");
        Assert.Equal("abc", input.InputString);
        input.EndFrame();

        Assert.Equal("", input.InputString);
    }

    /// <summary>Remembers what it saw of the space bar in each Update.</summary>
    private sealed class SpaceWatcher : Component
    {
        public List<bool> Downs { get; } = [];

        protected internal override void Update() => Downs.Add(Engine.Input.GetKeyDown(Key.Space));
    }

    [Fact]
    public void Engine_ClearsEdgesAtTheEndOfEachFrame()
    {
        using var run = new TestHost();
        var engine = run.Engine;
        var watcher = new SceneObject(engine, "w").AddComponent<SpaceWatcher>();

        // Set once and never released, so the false in the second frame can come only from
        // RunFrame clearing the edge.
        engine.Input.SetKey(Key.Space, true);
        engine.RunFrame(1.0 / 60);
        engine.RunFrame(1.0 / 60);

        Assert.Equal([true, false], watcher.Downs);
    }
}
