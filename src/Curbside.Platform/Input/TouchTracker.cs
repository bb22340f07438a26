using System.Numerics;

namespace Curbside.Platform.Input;

/// <summary>
/// Real fingers: the device reports which are down now, and the phases follow from the frame
/// before (new finger → Began, same finger → Moved or Stationary, gone → Ended for one frame).
/// </summary>
internal sealed class TouchTracker
{
    private readonly List<Touch> _touches = [];
    private readonly List<Touch> _next = [];

    public int Count => _touches.Count;

    public Touch this[int index] => _touches[index];

    public void Set(IReadOnlyList<TouchPoint> points)
    {
        _next.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            var point = points[i];
            var previous = Find(point.FingerId);
            if (previous is not { } before || IsOver(before.Phase))
            {
                _next.Add(new Touch(point.FingerId, point.Position, Vector2.Zero, TouchPhase.Began));
                continue;
            }
            var delta = point.Position - before.Position;
            // A finger that began this frame keeps its Began so the press is not missed.
            var phase = before.Phase == TouchPhase.Began ? TouchPhase.Began
                : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            _next.Add(new Touch(point.FingerId, point.Position, before.DeltaPosition + delta, phase));
        }
        foreach (var before in _touches)
        {
            if (!IsOver(before.Phase) && !Contains(points, before.FingerId))
                _next.Add(before with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Ended });
        }
        _touches.Clear();
        _touches.AddRange(_next);
    }

    /// <summary>The system took the fingers away (a call, a lost window): no tap comes of them.</summary>
    public void CancelAll()
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            if (!IsOver(_touches[i].Phase))
                _touches[i] = _touches[i] with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Canceled };
        }
    }

    public void EndFrame()
    {
        _touches.RemoveAll(t => IsOver(t.Phase));
        for (var i = 0; i < _touches.Count; i++)
            _touches[i] = _touches[i] with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Stationary };
    }

    private static bool IsOver(TouchPhase phase) => phase is TouchPhase.Ended or TouchPhase.Canceled;

    private static bool Contains(IReadOnlyList<TouchPoint> points, int fingerId)
    {
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i].FingerId == fingerId)
                return true;
        }
        return false;
    }

    private Touch? Find(int fingerId)
    {
        foreach (var t in _touches)
        {
            if (t.FingerId == fingerId)
                return t;
        }
        return null;
    }
}
