using Curbside.Platform.Input;

namespace Curbside.Game.Menu;

/// <summary>
/// Waits for the key a driving action should get. While it waits, the arrow keys do not move the
/// focus (they may be the key wanted), and Escape only stops the wait.
/// </summary>
public sealed class KeyCapture : Component
{
    private static readonly Key[] s_keys = Enum.GetValues<Key>();

    public FocusScope? Scope;

    /// <summary>Called with the action and the key pressed for it.</summary>
    public Action<DriveAction, Key>? Bound;

    public DriveAction? Waiting { get; private set; }

    // The key just bound stays out of navigation until it is let go, so it does not also move the focus.
    private Key _held;

    // Turning navigation off drops the focus; it comes back on the bind button, made the scope's first until then.
    private Button? _button;
    private Button? _firstFocus;
    private bool _restoring;

    public void Begin(DriveAction action, Button? button = null)
    {
        Waiting = action;
        _button = button;
        if (Scope is not null)
            Scope.Navigate = false;
    }

    public void Cancel()
    {
        Waiting = null;
        _held = Key.None;
        if (Scope is not { Navigate: false } scope)
            return;
        scope.Navigate = true;
        if (_button is not null)
        {
            _firstFocus = scope.FirstFocus;
            scope.FirstFocus = _button;
            _restoring = true;
        }
    }

    /// <summary>A screen closed mid-wait opens again as it was built.</summary>
    protected override void OnDisable()
    {
        Waiting = null;
        _held = Key.None;
        if (Scope is null)
            return;
        Scope.Navigate = true;
        if (_restoring)
            Scope.FirstFocus = _firstFocus;
        _restoring = false;
    }

    protected override void Update()
    {
        var input = Engine.Input;
        // Kept until the navigator has put the focus back (a cancel from Escape comes before this frame's navigation).
        if (_restoring && Scope is not null && Engine.Ui.FocusedButton is not null)
        {
            _restoring = false;
            Scope.FirstFocus = _firstFocus;
        }
        if (_held != Key.None && !input.GetKey(_held))
            Cancel();
        if (Waiting is not { } action)
            return;
        foreach (var key in s_keys)
        {
            // The press that began the wait (Enter) and the UI's own keys are not bindable.
            if (DriveBindings.Reserved.Contains(key) || !input.GetKeyDown(key))
                continue;
            Waiting = null;
            _held = key;
            Bound?.Invoke(action, key);
            return;
        }
    }
}
