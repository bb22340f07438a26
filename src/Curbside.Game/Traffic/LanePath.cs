namespace Curbside.Game.Traffic;

/// <summary>
/// A lane's centre line as a polyline on the ground (X, Z), measured by arc length from its start.
/// Turns are sampled from their arcs finely enough that the chords stand for the curve.
/// </summary>
public sealed class LanePath
{
    private readonly Vector2[] _points;
    private readonly float[] _lengths;

    /// <param name="points">At least two points, in driving order.</param>
    /// <param name="curvature">1/m, positive turning right; 0 for a straight.</param>
    public LanePath(Vector2[] points, float curvature)
    {
        if (points.Length < 2)
            throw new ArgumentException("a lane needs at least two points", nameof(points));
        _points = points;
        _lengths = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            _lengths[i] = _lengths[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        Curvature = curvature;
    }

    public float Length => _lengths[^1];

    /// <summary>1/m, positive turning right; 0 for a straight.</summary>
    public float Curvature { get; }

    public Vector2 Start => _points[0];

    public Vector2 End => _points[^1];

    /// <summary>The point <paramref name="s"/> metres along, held at the ends.</summary>
    public Vector2 PointAt(float s)
    {
        var i = SegmentAt(s);
        var span = _lengths[i + 1] - _lengths[i];
        var t = span > 0 ? Math.Clamp((s - _lengths[i]) / span, 0f, 1f) : 0f;
        return Vector2.Lerp(_points[i], _points[i + 1], t);
    }

    /// <summary>The unit direction of travel at <paramref name="s"/>.</summary>
    public Vector2 DirectionAt(float s)
    {
        var i = SegmentAt(s);
        return Vector2.Normalize(_points[i + 1] - _points[i]);
    }

    /// <summary>Arc length of the point of the path nearest to <paramref name="p"/>.</summary>
    public float Project(Vector2 p)
    {
        var best = float.MaxValue;
        var along = 0f;
        for (var i = 0; i + 1 < _points.Length; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            var span = ab.LengthSquared();
            var t = span > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / span, 0f, 1f) : 0f;
            var d = Vector2.DistanceSquared(p, a + (ab * t));
            if (d < best)
            {
                best = d;
                along = _lengths[i] + ((_lengths[i + 1] - _lengths[i]) * t);
            }
        }
        return along;
    }

    private int SegmentAt(float s)
    {
        var i = 0;
        while (i + 2 < _lengths.Length && _lengths[i + 1] < s)
            i++;
        return i;
    }
}
