using Curbside.Platform.Input;

namespace Curbside.Game.Modes.Parking.Editing;

/// <summary>
/// The keys and the pad on the ground. Keys: arrows move the selection (Shift: free steps), WASD
/// move the view, Q/E turn, +/- zoom, [ ] or Space pick the next item, Ctrl+D copy, Delete, Ctrl+Z
/// undo, Ctrl+Y redo, Ctrl+S save, F5 play, F6 prove, Esc drops the selection, Tab goes to the panel.
/// Pad: D-pad moves the selection, the left stick moves it freely, the right stick moves the view,
/// the bumpers turn, the triggers zoom, A picks the next item, X copies, Y deletes, Back undoes, the
/// right stick's click redoes, B drops the selection, Start goes to the panel (B or Start comes back).
/// </summary>
public sealed class EditorControls : Component
{
    private const float StickDeadZone = 0.25f;
    private const float StickMetresPerSecond = 6f;
    private const float ViewMetresPerSecond = 12f;

    public EditorActions? Actions { get; set; }

    /// <summary>The panel's focus scope: navigating it means the panel has the keys.</summary>
    public FocusScope? Panel { get; set; }

    // Escape or B that hands the keys back to the ground must not also act on the ground in that frame.
    private bool _leftPanel;
    private int _stickGesture;

    public bool InPanel
    {
        get => Panel is { Navigate: true };
        set
        {
            if (Panel is { } panel)
                panel.Navigate = value;
        }
    }

    /// <summary>The panel's back action: the keys go back to the ground.</summary>
    public void LeavePanel()
    {
        _leftPanel = InPanel;
        InPanel = false;
    }

    protected override void Update()
    {
        var actions = Actions!;
        actions.Update();
        var input = Engine.Input;
        var leftPanel = _leftPanel;
        _leftPanel = false;
        if (Engine.Ui.FocusedField is not null || leftPanel)
            return;
        if (InPanel)
        {
            if (Pressed(GamepadButton.Start))
                InPanel = false;
            return;
        }
        if (input.GetKeyDown(Key.Tab) || Pressed(GamepadButton.Start))
        {
            InPanel = true;
            return;
        }
        Keys(actions, input);
        Pad(actions);
    }

    private void Keys(EditorActions actions, InputState input)
    {
        var ctrl = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        var shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        bool Tap(Key key) => input.GetKeyDown(key) || input.GetKeyRepeat(key);
        var (right, up) = ((Tap(Key.RightArrow) ? 1 : 0) - (Tap(Key.LeftArrow) ? 1 : 0), (Tap(Key.UpArrow) ? 1 : 0) - (Tap(Key.DownArrow) ? 1 : 0));
        if (right != 0 || up != 0)
            actions.Nudge(right, up, shift);
        if (ctrl)
        {
            if (input.GetKeyDown(Key.Z))
                (shift ? (Action)actions.Redo : actions.Undo)();
            if (input.GetKeyDown(Key.Y))
                actions.Redo();
            if (input.GetKeyDown(Key.D))
                actions.Duplicate();
            if (input.GetKeyDown(Key.S))
                _ = shift ? actions.SaveAsNew() : actions.Save();
            return;
        }
        var dt = (float)Time.UnscaledDeltaTime;
        var pan = new Vector2(Held(input, Key.D) - Held(input, Key.A), Held(input, Key.W) - Held(input, Key.S));
        if (pan != Vector2.Zero)
            actions.Pan(pan.X * ViewMetresPerSecond * dt, pan.Y * ViewMetresPerSecond * dt);
        if (Tap(Key.Q))
            actions.Turn(-1);
        if (Tap(Key.E))
            actions.Turn(1);
        if (Tap(Key.Equals) || Tap(Key.KeypadPlus) || Tap(Key.PageUp))
            actions.Zoom(1.25f);
        if (Tap(Key.Minus) || Tap(Key.KeypadMinus) || Tap(Key.PageDown))
            actions.Zoom(0.8f);
        if (Tap(Key.RightBracket) || Tap(Key.Space))
            actions.SelectNext(1);
        if (Tap(Key.LeftBracket))
            actions.SelectNext(-1);
        if (input.GetKeyDown(Key.Delete))
            actions.Delete();
        if (input.GetKeyDown(Key.Escape))
            actions.Select(null);
        if (input.GetKeyDown(Key.F5))
            actions.Play();
        if (input.GetKeyDown(Key.F6))
            actions.Prove();
    }

    private void Pad(EditorActions actions)
    {
        var (right, up) = ((Pressed(GamepadButton.DPadRight) ? 1 : 0) - (Pressed(GamepadButton.DPadLeft) ? 1 : 0),
            (Pressed(GamepadButton.DPadUp) ? 1 : 0) - (Pressed(GamepadButton.DPadDown) ? 1 : 0));
        if (right != 0 || up != 0)
            actions.Nudge(right, up, free: false);
        var dt = (float)Time.UnscaledDeltaTime;
        var pushed = false;
        foreach (var pad in Engine.Input.Gamepads)
        {
            if (!pad.IsConnected)
                continue;
            if (Live(pad.LeftStick) is { } move && actions.Session.Document.Selected is { } item)
            {
                // One push of the stick is one step to undo, however many frames it moves the item.
                if (_stickGesture == 0)
                    _stickGesture = actions.Session.Document.BeginGesture();
                var pose = item.PoseIn(actions.Session.Document.Level);
                actions.MoveTo(item, new Vector2(pose.X, pose.Z) + (move * StickMetresPerSecond * dt), free: true, _stickGesture);
                pushed = true;
            }
            if (Live(pad.RightStick) is { } look)
                actions.Pan(look.X * ViewMetresPerSecond * dt, look.Y * ViewMetresPerSecond * dt);
            var zoom = pad.RightTrigger - pad.LeftTrigger;
            if (MathF.Abs(zoom) > StickDeadZone)
                actions.Zoom(MathF.Pow(2f, zoom * dt));
        }
        if (!pushed)
            _stickGesture = 0;
        if (Pressed(GamepadButton.LeftBumper))
            actions.Turn(-1);
        if (Pressed(GamepadButton.RightBumper))
            actions.Turn(1);
        if (Pressed(GamepadButton.A))
            actions.SelectNext(1);
        if (Pressed(GamepadButton.X))
            actions.Duplicate();
        if (Pressed(GamepadButton.Y))
            actions.Delete();
        if (Pressed(GamepadButton.Back))
            actions.Undo();
        if (Pressed(GamepadButton.RightStick))
            actions.Redo();
        if (Pressed(GamepadButton.B))
            actions.Select(null);
    }

    private static Vector2? Live(Vector2 stick) => stick.Length() > StickDeadZone ? stick : null;

    private static float Held(InputState input, Key key) => input.GetKey(key) ? 1f : 0f;

    private bool Pressed(GamepadButton button)
    {
        foreach (var pad in Engine.Input.Gamepads)
        {
            if (pad.IsConnected && pad.GetButtonDown(button))
                return true;
        }
        return false;
    }
}
