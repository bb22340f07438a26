namespace Curbside.Game.Modes.Parking;

/// <summary>
/// One leg of a route driven in one direction without stopping: a polyline with a speed per
/// segment. Positions along it are arc lengths in metres; before the start and past the end the
/// first and last segments carry on straight, so a car aiming ahead never turns back at the end.
/// </summary>
public sealed class RouteStage
{
    private readonly Vector3[] _points;
    private readonly float[] _speeds;
    private readonly float[] _arc;

    /// <param name="points">At least two distinct points in order.</param>
    /// <param name="speeds">Speed in m/s of the segment that ends at each point; the first entry is unused.</param>
    public RouteStage(IReadOnlyList<Vector3> points, IReadOnlyList<float> speeds, bool reverse, bool holdAtEnd, bool isLast)
    {
        if (points.Count < 2 || speeds.Count != points.Count)
            throw new ArgumentException("A stage needs two or more points with a speed each.", nameof(points));
        _points = [.. points];
        _speeds = [.. speeds];
        _arc = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
            _arc[i] = _arc[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
        Reverse = reverse;
        HoldAtEnd = holdAtEnd;
        IsLast = isLast;
    }

    public bool Reverse { get; }

    /// <summary>The car waits at the end of this stage until the way ahead opens.</summary>
    public bool HoldAtEnd { get; }

    /// <summary>The stage that ends in the goal bay.</summary>
    public bool IsLast { get; }

    public float Length => _arc[^1];

    public IReadOnlyList<Vector3> Points => _points;

    public Vector3 Start => _points[0];

    public Vector3 End => _points[^1];

    /// <summary>The direction of the last segment, along which the route carries on past its end.</summary>
    public Vector3 EndDirection => Vector3.Normalize(_points[^1] - _points[^2]);

    /// <summary>The point at arc length <paramref name="s"/>, extended straight beyond both ends.</summary>
    public Vector3 PointAt(float s)
    {
        if (s <= 0)
            return _points[0] + (Vector3.Normalize(_points[1] - _points[0]) * s);
        if (s >= Length)
            return _points[^1] + (EndDirection * (s - Length));
        var i = Segment(s);
        var t = (s - _arc[i - 1]) / Math.Max(_arc[i] - _arc[i - 1], 1e-6f);
        return Vector3.Lerp(_points[i - 1], _points[i], t);
    }

    /// <summary>The speed asked for at arc length <paramref name="s"/>.</summary>
    public float SpeedAt(float s) => _speeds[Segment(Math.Clamp(s, 0, Length))];

    /// <summary>
    /// The fastest speed at <paramref name="s"/> that can still slow down, at <paramref name="deceleration"/>,
    /// to every slower segment ahead and to <paramref name="endSpeed"/> at the end.
    /// </summary>
    public float SpeedLimitAt(float s, float deceleration, float endSpeed)
    {
        var limit = MathF.Min(SpeedAt(s), Reach(endSpeed, Length - s, deceleration));
        for (var i = Segment(Math.Clamp(s, 0, Length)) + 1; i < _points.Length; i++)
            limit = MathF.Min(limit, Reach(_speeds[i], _arc[i - 1] - s, deceleration));
        return limit;
    }

    /// <summary>
    /// Arc length of the point of the stage nearest to <paramref name="p"/>, searched from a little
    /// behind <paramref name="from"/> to <paramref name="window"/> metres ahead, so a route that
    /// doubles back on itself is followed in order. Past the end it keeps counting along the last segment.
    /// </summary>
    public float Project(Vector3 p, float from, float window)
    {
        var lo = Math.Max(0f, from - 0.5f);
        var hi = from + window;
        var best = Math.Clamp(from, 0, Length);
        var bestDistance = float.MaxValue;
        for (var i = 1; i < _points.Length; i++)
        {
            if (_arc[i] < lo || _arc[i - 1] > hi)
                continue;
            var a = _points[i - 1];
            var ab = _points[i] - a;
            var lengthSquared = Math.Max(ab.LengthSquared(), 1e-9f);
            var t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
            var d = Vector3.DistanceSquared(p, a + (ab * t));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = _arc[i - 1] + (t * (_arc[i] - _arc[i - 1]));
            }
        }
        // Past the end: measure along the straight extension.
        var beyond = Length + Vector3.Dot(p - End, EndDirection);
        if (beyond > Length && best >= Length - 1e-3f)
            best = beyond;
        return best;
    }

    private int Segment(float s)
    {
        for (var i = 1; i < _arc.Length; i++)
        {
            if (s <= _arc[i])
                return i;
        }
        return _arc.Length - 1;
    }

    private static float Reach(float speed, float distance, float deceleration) =>
        MathF.Sqrt((speed * speed) + (2f * deceleration * Math.Max(distance, 0f)));
}
