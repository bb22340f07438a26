using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Input;

namespace Curbside.Platform.Ui;

/// <summary>
/// Keyboard and gamepad on the topmost open <see cref="FocusScope"/>: the arrows and D-pad move
/// the focus to the nearest button that way, Tab and Shift+Tab to the next and previous one in
/// reading order, Enter or A presses it, Escape or B runs the scope's
/// back action. Only buttons a click could reach take the focus (interactable, visible and not
/// covered by something drawn over them). The focus starts on the scope's first button each time
/// the scope comes to the top; when its <see cref="FocusScope.FirstFocus"/> cannot take it yet (a
/// list that opens its buttons in its first frame), it moves there once it can, unless the player moved it first.
/// </summary>
internal sealed class FocusNavigator(UiSystem ui, Engine engine)
{
    private static readonly (Key Key, GamepadButton Pad, Vector2 Direction)[] s_moves =
    [
        (Key.UpArrow, GamepadButton.DPadUp, new Vector2(0, -1)),
        (Key.DownArrow, GamepadButton.DPadDown, new Vector2(0, 1)),
        (Key.LeftArrow, GamepadButton.DPadLeft, new Vector2(-1, 0)),
        (Key.RightArrow, GamepadButton.DPadRight, new Vector2(1, 0)),
    ];

    private readonly List<Button> _buttons = [];
    private FocusScope? _scope;

    // The focus stands in for a first focus that could not take it yet.
    private bool _awaitingFirst;

    /// <summary>The button Enter would press now; null when no navigable scope is open.</summary>
    public Button? Focused { get; private set; }

    /// <summary>The topmost open scope moves its focus by the arrows and D-pad, so nothing else should read them.</summary>
    public bool TakesArrows => _scope is { Navigate: true };

    public void Dispatch(List<UiElement> visible, bool typing)
    {
        var scope = TopScope(visible);
        if (scope != _scope)
        {
            _scope = scope;
            Focused = null;
        }
        if (scope is null)
            return;
        if (scope.Navigate)
            Navigate(scope, visible, typing);
        else
            PressDefault(scope, typing);
        if (!typing && WentDown(engine.Input, Key.Escape, GamepadButton.B) && scope.Back is { } back)
            ui.Run($"Back action of '{scope.GameObject.Name}'", back);
    }

    /// <summary>A click inside the open scope moves the focus there, so keys carry on from it.</summary>
    public void Clicked(Button button)
    {
        if (_scope is { Navigate: true } && ScopeOf(button.GameObject) == _scope)
        {
            Focused = button;
            _awaitingFirst = false;
        }
    }

    private void Navigate(FocusScope scope, List<UiElement> visible, bool typing)
    {
        CollectFocusable(scope, visible);
        if (Focused is null || !_buttons.Contains(Focused))
        {
            Focused = FirstOf(scope);
            _awaitingFirst = scope.FirstFocus is { } wanted && wanted != Focused;
        }
        else if (_awaitingFirst && scope.FirstFocus is { } first && _buttons.Contains(first))
        {
            Focused = first;
            _awaitingFirst = false;
        }
        if (Focused is null || typing)
            return;
        var input = engine.Input;
        foreach (var (key, pad, direction) in s_moves)
        {
            if (WentDown(input, key, pad) || input.GetKeyRepeat(key))
            {
                Focused = Nearest(Focused, direction) ?? Focused;
                _awaitingFirst = false;
            }
        }
        if (input.GetKeyDown(Key.Tab) || input.GetKeyRepeat(Key.Tab))
        {
            Focused = InReadingOrder(Focused, input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1);
            _awaitingFirst = false;
        }
        if (WentDown(input, Key.Enter, GamepadButton.A) || input.GetKeyDown(Key.KeypadEnter))
            ui.TryPress(Focused);
    }

    private void PressDefault(FocusScope scope, bool typing)
    {
        Focused = null;
        var input = engine.Input;
        if (typing || !(input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter)))
            return;
        // Pressed as a click would be: refused while hidden, switched off or covered.
        if (scope.FirstFocus is { } button)
            ui.TryPress(button);
    }

    private static FocusScope? TopScope(List<UiElement> visible)
    {
        for (var i = visible.Count - 1; i >= 0; i--)
        {
            if (ScopeOf(visible[i].GameObject) is { } scope)
                return scope;
        }
        return null;
    }

    private static FocusScope? ScopeOf(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<FocusScope>() is { IsActiveAndEnabled: true } scope)
                return scope;
            if (o.GetComponent<Canvas>() is not null)
                break;
        }
        return null;
    }

    private void CollectFocusable(FocusScope scope, List<UiElement> visible)
    {
        _buttons.Clear();
        foreach (var element in visible)
        {
            if (element is Button { Interactable: true, IsVisible: true } button && ScopeOf(button.GameObject) == scope && UiSystem.IsUncovered(button, visible))
                _buttons.Add(button);
        }
    }

    private Button? FirstOf(FocusScope scope)
    {
        if (scope.FirstFocus is { } first && _buttons.Contains(first))
            return first;
        Button? best = null;
        foreach (var b in _buttons)
        {
            var r = b.ScreenRect;
            if (best is null || r.Y < best.ScreenRect.Y - 0.5f || (MathF.Abs(r.Y - best.ScreenRect.Y) <= 0.5f && r.X < best.ScreenRect.X))
                best = b;
        }
        return best;
    }

    /// <summary>The next (or, going back, the previous) button reading row by row, wrapping round at the ends.</summary>
    private Button InReadingOrder(Button from, int step)
    {
        var order = _buttons.OrderBy(b => MathF.Round(b.ScreenRect.Y)).ThenBy(b => b.ScreenRect.X).ToList();
        var at = order.IndexOf(from);
        return order[(at + step + order.Count) % order.Count];
    }

    /// <summary>
    /// Among the buttons wholly beyond this one's edge that way, the one whose centre is closest,
    /// sideways distance counting double.
    /// </summary>
    private Button? Nearest(Button from, Vector2 direction)
    {
        var rect = from.ScreenRect;
        var origin = rect.Center;
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in _buttons)
        {
            if (b == from || !IsBeyond(rect, b.ScreenRect, direction))
                continue;
            var offset = b.ScreenRect.Center - origin;
            var along = Vector2.Dot(offset, direction);
            var across = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var score = along + (2f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        return best;
    }

    // A pixel of overlap is forgiven, as neighbours laid out edge to edge may share one.
    private static bool IsBeyond(ScreenRect from, ScreenRect to, Vector2 direction) =>
        direction.X > 0 ? to.X >= from.Right - 1f
        : direction.X < 0 ? to.Right <= from.X + 1f
        : direction.Y > 0 ? to.Y >= from.Bottom - 1f
        : to.Bottom <= from.Y + 1f;

    private static bool WentDown(InputState input, Key key, GamepadButton padButton)
    {
        if (input.GetKeyDown(key))
            return true;
        var pads = input.Gamepads;
        for (var i = 0; i < pads.Count; i++)
        {
            if (pads[i].IsConnected && pads[i].GetButtonDown(padButton))
                return true;
        }
        return false;
    }
}
