using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Input;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Access;

/// <summary>
/// Walks an open screen as a player with only a keyboard, or only a gamepad, would: from the
/// focus the screen opens on, every button the moves can bring the focus to.
/// </summary>
internal sealed class FocusWalk(HeadlessHost host, SceneObject screen)
{
    private static readonly GamepadButton[] s_dpad = [GamepadButton.DPadUp, GamepadButton.DPadDown, GamepadButton.DPadLeft, GamepadButton.DPadRight];

    private UiSystem Ui => host.Engine.Ui;

    /// <summary>The buttons a click could press now.</summary>
    public HashSet<string> Clickable() =>
        [.. Ui.VisibleElementsInDrawOrder().OfType<Button>()
            .Where(b => b.Interactable && Under(b.GameObject) && Ui.ButtonAt(b.ScreenRect.Center) == b)
            .Select(b => b.GameObject.Name)];

    /// <summary>Every button Tab comes to, round the screen once. (The arrows move as the D-pad does.)</summary>
    public HashSet<string> ByTab()
    {
        Reopen();
        var seen = new HashSet<string>();
        while (Ui.FocusedButton?.GameObject.Name is { } name && seen.Add(name))
            Press(Key.Tab);
        return seen;
    }

    /// <summary>Every button the D-pad reaches.</summary>
    public HashSet<string> ByPad()
    {
        host.Engine.Input.SetGamepadConnected(0, true, "pad");
        return Reach(s_dpad.Select(b => (Action)(() => Pad(b))).ToArray());
    }

    /// <summary>Breadth first over the moves; each new focus is explored by replaying its path from a freshly opened screen.</summary>
    private HashSet<string> Reach(Action[] moves)
    {
        Reopen();
        var start = Ui.FocusedButton?.GameObject.Name;
        if (start is null)
            return [];
        var paths = new Dictionary<string, List<int>> { [start] = [] };
        var queue = new Queue<string>([start]);
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            for (var m = 0; m < moves.Length; m++)
            {
                Reopen();
                foreach (var step in paths[from])
                    moves[step]();
                moves[m]();
                if (Ui.FocusedButton?.GameObject.Name is { } to && !paths.ContainsKey(to))
                {
                    paths[to] = [.. paths[from], m];
                    queue.Enqueue(to);
                }
            }
        }
        return [.. paths.Keys];
    }

    private void Reopen()
    {
        screen.SetActive(false);
        host.RunFrames(1);
        screen.SetActive(true);
        host.RunFrames(1);
    }

    private void Press(Key key)
    {
        host.KeyDown(key);
        host.RunFrames(1);
        host.KeyUp(key);
        host.RunFrames(1);
    }

    private void Pad(GamepadButton button)
    {
        host.Engine.Input.SetGamepadButton(0, button, true);
        host.RunFrames(1);
        host.Engine.Input.SetGamepadButton(0, button, false);
        host.RunFrames(1);
    }

    private bool Under(SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
        {
            if (o == screen)
                return true;
        }
        return false;
    }
}
