using Curbside.Platform.Core;
using Curbside.Platform.Input;
using Curbside.Platform.Ui;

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

    public void Begin(DriveAction action)
    {
        Waiting = action;
        if (Scope is not null)
            Scope.Navigate = false;
    }

    public void Cancel()
    {
        Waiting = null;
        if (Scope is not null)
            Scope.Navigate = true;
    }

    protected override void OnDisable() => Cancel();

    protected override void Update()
    {
        if (Waiting is not { } action)
            return;
        var input = Engine.Input;
        foreach (var key in s_keys)
        {
            // The press that began the wait (Enter) and the UI's own keys are not bindable.
            if (DriveBindings.Reserved.Contains(key) || !input.GetKeyDown(key))
                continue;
            Cancel();
            Bound?.Invoke(action, key);
            return;
        }
    }
}
