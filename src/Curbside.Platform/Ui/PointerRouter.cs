using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Input;

namespace Curbside.Platform.Ui;

/// <summary>
/// Turns this frame's fingers (the mouse being finger 0 when there are none) into presses,
/// releases and clicks, and keeps the hover look under the mouse. A press belongs to the object
/// it landed on until its finger lifts; a click needs the lift over that same object.
/// </summary>
internal sealed class PointerRouter(UiSystem ui, Engine engine)
{
    private readonly Dictionary<int, Press> _presses = [];
    private Button? _hovered;

    public void Dispatch(List<UiElement> drawOrder)
    {
        var input = engine.Input;
        UpdateHover(drawOrder, input);
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Down(drawOrder, touch.FingerId, touch.Position);
                    break;
                case TouchPhase.Ended:
                    Up(drawOrder, touch.FingerId, touch.Position, mayClick: true);
                    break;
                case TouchPhase.Canceled:
                    Up(drawOrder, touch.FingerId, touch.Position, mayClick: false);
                    break;
            }
        }
    }

    public void CallHooks(SceneObject target, PointerEvent pointer, bool down)
    {
        foreach (var c in target.Components.ToArray())
        {
            if (!c.IsActiveAndEnabled || !c.Awoken)
                continue;
            if (down)
                engine.Lifecycle.Call(c, nameof(Component.OnPointerDown), x => x.OnPointerDown(pointer));
            else
                engine.Lifecycle.Call(c, nameof(Component.OnPointerUp), x => x.OnPointerUp(pointer));
        }
    }

    private void Down(List<UiElement> drawOrder, int pointerId, Vector2 position)
    {
        // A finger that never reported its lift loses its old press now.
        if (_presses.ContainsKey(pointerId))
            Up(drawOrder, pointerId, position, mayClick: false);
        var hit = UiSystem.TopmostIn(drawOrder, position);
        var target = hit is null ? null : UiSystem.HandlerOf(hit);
        if (target?.GetComponent<TextField>() is { IsActiveAndEnabled: true, Interactable: true } field)
            ui.Focus(field);
        else if (ui.FocusedField is { } focused)
            ui.EndEdit(focused);
        if (target is null)
            return;
        var button = target.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true } b ? b : null;
        if (button is not null)
            button.IsPressed = true;
        _presses[pointerId] = new Press(target, button);
        CallHooks(target, new PointerEvent(pointerId, position), down: true);
    }

    private void Up(List<UiElement> drawOrder, int pointerId, Vector2 position, bool mayClick)
    {
        if (!_presses.Remove(pointerId, out var press))
            return;
        if (press.Target.IsAlive)
            CallHooks(press.Target, new PointerEvent(pointerId, position), down: false);
        if (press.Button is not { } button)
            return;
        button.IsPressed = IsHeldByAnother(button);
        if (!mayClick || !button.IsAlive || !button.IsVisible || !button.Interactable)
            return;
        // Layout may have changed since the press: ask again what is under the finger now.
        var hit = UiSystem.TopmostIn(Current(drawOrder), position);
        if (hit is not null && UiSystem.HandlerOf(hit) == press.Target)
            ui.Click(button);
    }

    private List<UiElement> Current(List<UiElement> drawOrder)
    {
        // Hooks run during this frame's dispatch may have hidden or shown things.
        if (drawOrder.RemoveAll(static e => !e.IsAlive || !e.IsVisible) > 0)
            ui.VisibleTrimmed();
        return drawOrder;
    }

    private bool IsHeldByAnother(Button button)
    {
        foreach (var press in _presses.Values)
        {
            if (press.Button == button)
                return true;
        }
        return false;
    }

    private void UpdateHover(List<UiElement> drawOrder, InputState input)
    {
        Button? now = null;
        if (input.MousePresent)
        {
            var hit = UiSystem.TopmostIn(drawOrder, input.MousePosition);
            now = hit is null ? null : UiSystem.HandlerOf(hit)?.GetComponent<Button>();
        }
        if (now == _hovered)
            return;
        if (_hovered is not null)
            _hovered.IsHovered = false;
        _hovered = now;
        if (now is not null)
            now.IsHovered = true;
    }

    private readonly record struct Press(SceneObject Target, Button? Button);
}
