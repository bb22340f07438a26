using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Input;

namespace Curbside.Platform.Ui;

/// <summary>
/// The run's UI: which canvases are up, what is drawn in which order, what the pointer hits,
/// and the clicks and typing that follow. Draw order: canvases by sort order (then by when they
/// first appeared), and within a canvas depth-first through the hierarchy, later on top. The
/// pointer goes to the topmost element that catches it.
/// </summary>
public sealed class UiSystem
{
    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = [];
    private readonly List<UiElement> _visible = [];
    private readonly List<Canvas> _drawnCanvases = [];

    // The tree's version _visible was walked at; anything else means walk again.
    private long _visibleAt = -1;
    private readonly PointerRouter _router;
    private readonly FocusNavigator _focus;
    private long _canvasSequence;
    private float _playerScale = 1f;

    internal UiSystem(Engine engine)
    {
        _engine = engine;
        _router = new PointerRouter(this, engine);
        _focus = new FocusNavigator(this, engine);
    }

    /// <summary>Raised for every click, from the pointer or <see cref="TryPress"/>, before its operations run (the click sound).</summary>
    public event Action<Button>? ButtonClicked;

    public TextField? FocusedField { get; private set; }

    /// <summary>The button the keyboard and gamepad are on, for the window's focus ring; null when no scope navigates.</summary>
    public Button? FocusedButton => _focus.Focused;

    /// <summary>
    /// A panel that navigates by keys (pause, level end, a menu, a loading screen) is open on top:
    /// the keyboard and gamepad are the panel's, and the car must not drive on them.
    /// </summary>
    public bool KeysTaken => _focus.TakesArrows;

    public IReadOnlyList<Canvas> ActiveCanvases => _canvases;

    /// <summary>
    /// The player's UI scale (0.75 to 1.5), multiplying every canvas's scale. A fixed-size block
    /// that would then outgrow the rect it sits in is drawn as large as fits, never below 100 %.
    /// </summary>
    public float PlayerScale
    {
        get => _playerScale;
        set => _playerScale = float.IsFinite(value) ? Math.Clamp(value, MinPlayerScale, MaxPlayerScale) : 1f;
    }

    public const float MinPlayerScale = 0.75f;
    public const float MaxPlayerScale = 1.5f;

    /// <summary>The strips of the window held by banners, which screens and safe areas keep clear of.</summary>
    public ScreenBands Bands { get; } = new();

    /// <summary>Every visible element, back to front.</summary>
    public IReadOnlyList<UiElement> VisibleElementsInDrawOrder()
    {
        var list = new List<UiElement>();
        VisibleElementsInDrawOrder(list);
        return list;
    }

    /// <summary>The same, into a list the caller keeps, so drawing every frame makes no garbage.</summary>
    public void VisibleElementsInDrawOrder(List<UiElement> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        var visible = Visible();
        into.Clear();
        // As much room as the kept list has, grown by doubling: one more element later must not make it grow.
        into.EnsureCapacity(visible.Capacity);
        into.AddRange(visible);
    }

    /// <summary>The topmost visible element that catches the pointer at a screen point, if any.</summary>
    public UiElement? ElementAt(Vector2 screenPoint) => TopmostIn(Visible(), screenPoint);

    /// <summary>The button a press at this point would go to, if any.</summary>
    public Button? ButtonAt(Vector2 screenPoint) =>
        ElementAt(screenPoint) is { } hit ? HandlerOf(hit)?.GetComponent<Button>() : null;

    /// <summary>True when the UI would take a press at this point (the game should not steer with it).</summary>
    public bool IsPointerOverUi(Vector2 screenPoint) => ElementAt(screenPoint) is not null;

    /// <summary>
    /// Clicks the button as a player would: pointer hooks, the click event, its operations.
    /// Refused (false) when the button is gone, hidden, not interactable, or covered where a
    /// player would tap it (its centre goes to something on top).
    /// </summary>
    public bool TryPress(Button? button)
    {
        if (button is null || !button.IsAlive || !button.IsVisible || !button.Interactable)
            return false;
        if (!IsUncovered(button, Visible()))
            return false;
        var pointer = new PointerEvent(0, button.ScreenRect.Center);
        _router.CallHooks(button.GameObject, pointer, down: true);
        _router.CallHooks(button.GameObject, pointer, down: false);
        Click(button);
        return true;
    }

    internal void DispatchPointer()
    {
        _router.Dispatch(Visible());
        var typing = FocusedField is not null;
        EditFocusedField();
        _focus.Dispatch(_visible, typing);
    }

    internal long NextCanvasSequence() => ++_canvasSequence;

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
        _engine.Lifecycle.TreeChanged();
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _engine.Lifecycle.TreeChanged();
    }

    /// <summary>Something took elements out of the visible list in place: the next look walks the tree again.</summary>
    internal void VisibleTrimmed() => _visibleAt = -1;

    internal void Focus(TextField field)
    {
        if (FocusedField == field)
            return;
        if (FocusedField is { } other)
            EndEdit(other);
        FocusedField = field;
        field.IsFocused = true;
    }

    internal void EndEdit(TextField field)
    {
        if (FocusedField == field)
            FocusedField = null;
        if (!field.IsFocused)
            return;
        field.IsFocused = false;
        var text = field.Text;
        foreach (var handler in field.OnEndEdit.ToArray())
            Run($"Text field '{field.GameObject.Name}' end-edit handler", () => handler(text));
    }

    internal void Click(Button button)
    {
        _focus.Clicked(button);
        Run($"Click sound hook for '{button.GameObject.Name}'", () => ButtonClicked?.Invoke(button));
        foreach (var action in button.OnClick.ToArray())
            Run($"Button '{button.GameObject.Name}' click handler", action);
    }

    /// <summary>Whether a tap at the button's centre reaches the button itself, not something drawn over it.</summary>
    internal static bool IsUncovered(Button button, List<UiElement> drawOrder) =>
        TopmostIn(drawOrder, button.ScreenRect.Center) is { } hit && HandlerOf(hit) == button.GameObject;

    internal static UiElement? TopmostIn(List<UiElement> drawOrder, Vector2 point)
    {
        for (var i = drawOrder.Count - 1; i >= 0; i--)
        {
            var e = drawOrder[i];
            if (e.RaycastTarget && e.IsAlive && e.ScreenRect.Contains(point))
                return e;
        }
        return null;
    }

    /// <summary>The object that takes a press on this element: its own, or the nearest one above it that handles presses.</summary>
    internal static SceneObject? HandlerOf(UiElement hit)
    {
        for (var o = hit.GameObject; o is not null; o = o.Parent)
        {
            if (PointerHandlers.Handles(o))
                return o;
            if (o.GetComponent<Canvas>() is not null)
                break;
        }
        return null;
    }

    /// <summary>
    /// Every visible element, back to front, walked afresh only when the tree has changed since the
    /// last walk: hover and focus ask every frame, and most frames nothing comes, goes or moves.
    /// </summary>
    private List<UiElement> Visible()
    {
        var version = _engine.Lifecycle.TreeVersion;
        if (_visibleAt != version)
        {
            CollectVisible(_visible);
            _visibleAt = version;
        }
        return _visible;
    }

    private void CollectVisible(List<UiElement> into)
    {
        into.Clear();
        _drawnCanvases.Clear();
        _drawnCanvases.AddRange(_canvases);
        // Equal sort orders keep the order the canvases first appeared in.
        _drawnCanvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence));
        foreach (var canvas in _drawnCanvases)
        {
            if (canvas.IsActiveAndEnabled && !IsUnderAnotherCanvas(canvas))
                Walk(canvas.GameObject, into);
        }
    }

    // A canvas inside another canvas is drawn as part of the outer one's tree.
    private static bool IsUnderAnotherCanvas(Canvas canvas)
    {
        for (var o = canvas.GameObject.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is { IsActiveAndEnabled: true })
                return true;
        }
        return false;
    }

    private static void Walk(SceneObject obj, List<UiElement> into)
    {
        if (!obj.IsAlive || !obj.ActiveInHierarchy)
            return;
        // Indexed: a foreach over the read-only lists would box an enumerator per object per walk.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiElement element && element.IsActiveAndEnabled && element.Awoken)
                into.Add(element);
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i], into);
    }

    private void EditFocusedField()
    {
        if (FocusedField is not { } field)
            return;
        if (!field.IsAlive || !field.IsVisible || !field.Interactable)
        {
            EndEdit(field);
            return;
        }
        var finish = field.ApplyTyping(_engine.Input, out var changed);
        if (changed)
        {
            var text = field.Text;
            foreach (var handler in field.OnValueChanged.ToArray())
                Run($"Text field '{field.GameObject.Name}' value handler", () => handler(text));
        }
        if (finish)
            EndEdit(field);
    }

    internal void Run(string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            _engine.Log.Error($"{what} failed: {e}");
        }
    }
}
