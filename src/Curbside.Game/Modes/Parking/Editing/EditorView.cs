using Curbside.Platform.Input;

namespace Curbside.Game.Modes.Parking.Editing;

/// <summary>
/// The editor's view of the ground and the mouse on it: a press on an item selects it and a drag
/// moves it (on the grid, or freely with Shift); a drag on bare ground, or with the right or middle
/// button, moves the view; the wheel zooms about the pointer.
/// </summary>
public sealed class EditorView : Component
{
    private const float WheelZoom = 1.15f;

    private Sketch? _sketch;
    private (EditorItem Item, Vector2 Offset, int Gesture)? _drag;
    private Vector2? _panFrom;

    public EditorActions? Actions { get; set; }

    private EditorSession Session => EditorSession.Of(Engine);

    /// <summary>The plan as the view stands now, to turn screen points into ground points and back.</summary>
    public GroundPlan Plan => new(_sketch!, Session.ViewCentre, Session.Zoom * _sketch!.Scale);

    protected override void Awake() => _sketch = GameObject.GetComponent<Sketch>();

    protected override void OnPointerDown(PointerEvent pointer)
    {
        var level = Session.Document.Level;
        var ground = Plan.ToGround(pointer.Position);
        if (ItemAt(level, ground) is { } item)
        {
            Actions!.Select(item);
            var pose = item.PoseIn(level);
            _drag = (item, new Vector2(pose.X, pose.Z) - ground, Session.Document.BeginGesture());
        }
        else
        {
            Actions!.Select(null);
            _panFrom = pointer.Position;
        }
    }

    protected override void Update()
    {
        var input = Engine.Input;
        var mouse = input.MousePosition;
        var over = Engine.Ui.ElementAt(mouse) == _sketch;
        if (over && input.ScrollDelta != 0f)
            Actions!.Zoom(MathF.Pow(WheelZoom, input.ScrollDelta), Plan.ToGround(mouse));
        if (over && (input.GetMouseButtonDown(1) || input.GetMouseButtonDown(2)))
            _panFrom = mouse;
        if (!input.GetMouseButton(0) && !input.GetMouseButton(1) && !input.GetMouseButton(2))
        {
            _drag = null;
            _panFrom = null;
            return;
        }
        if (_drag is { } drag && input.MouseDelta != Vector2.Zero)
        {
            var free = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            Actions!.MoveTo(drag.Item, Plan.ToGround(mouse) + drag.Offset, free, drag.Gesture);
        }
        if (_panFrom is { } from)
        {
            var moved = (mouse - from) / (Session.Zoom * _sketch!.Scale);
            Actions!.Pan(-moved.X, moved.Y);
            _panFrom = mouse;
        }
    }

    protected override void LateUpdate()
    {
        var document = Session.Document;
        if (Session.FrameGround)
            Frame(document.Level.Ground);
        Plan.Draw(document.Level, document.Selected, Session.Proof.For(document.Level)?.Closest);
    }

    /// <summary>Zooms so the whole ground shows with a margin round it.</summary>
    private void Frame(LevelArea ground)
    {
        var view = _sketch!.ScreenRect;
        if (view.Width <= 0 || view.Height <= 0)
            return;
        const float margin = 0.9f;
        var fit = MathF.Min(view.Width / ground.Width, view.Height / ground.Length) * margin / _sketch.Scale;
        Session.Zoom = Math.Clamp(fit, EditorSession.MinZoom, EditorSession.MaxZoom);
        Session.ViewCentre = new Vector2(ground.X, ground.Z);
        Session.FrameGround = false;
    }

    /// <summary>The topmost item at a ground point: the last prop drawn first, then the start, then the bay.</summary>
    public static EditorItem? ItemAt(ParkingLevel level, Vector2 ground)
    {
        var point = new Vector3(ground.X, 0f, ground.Y);
        // Thin props (lines, fences) are hard to hit exactly, so every item takes a little margin.
        const float margin = 0.25f;
        for (var i = level.Props.Count - 1; i >= 0; i--)
        {
            if (LevelFootprint.Of(level.Props[i]).Contains(point, margin))
                return EditorItem.Prop(i);
        }
        foreach (var item in new[] { EditorItem.Start, EditorItem.Goal })
        {
            if (item.FootprintIn(level).Contains(point, margin))
                return item;
        }
        return null;
    }
}
