namespace Curbside.Game.Modes.Shared;

/// <summary>
/// A level's way as points on the ground in driving order, and how a car stands to it: the last point it
/// passed, how far it is from the way, and the pose that puts it back there facing along it.
/// </summary>
public sealed class TrackRoute
{
    /// <summary>Within this of a point the car has passed it, as a gate or a corner is passed.</summary>
    public const float ReachMetres = 6f;

    /// <summary>
    /// How far along the way a point may lie and still be taken as passed for being near: a course that loops
    /// back past its start, or crosses itself, must not skip to a point the car only passes by.
    /// </summary>
    public const float LookAheadMetres = 30f;

    private readonly Vector3[] _points;

    // Metres along the way from the first point to each point.
    private readonly float[] _along;

    public TrackRoute(IEnumerable<Vector3> points)
    {
        _points = [.. points.Select(p => p with { Y = 0 })];
        _along = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
            _along[i] = _along[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    public int Count => _points.Length;

    public Vector3 this[int index] => _points[index];

    /// <summary>
    /// The last point passed once the car stands at <paramref name="at"/>, never going back from <paramref name="passed"/>:
    /// a point ahead counts when it is the nearest within reach of the car, nearer than the one passed and the next one or no more
    /// than <see cref="LookAheadMetres"/> on along the way, or the car gets beyond it along the leg that leads there.
    /// </summary>
    public int Advance(int passed, Vector3 at)
    {
        var car = at with { Y = 0 };
        passed = Math.Clamp(passed, 0, Math.Max(0, _points.Length - 1));
        // The nearest point within reach and nearer than the one passed, not the farthest: a way that crosses itself
        // passes by points far on.
        var nearest = _points.Length > 0 ? MathF.Min(ReachMetres, Vector3.Distance(car, _points[passed])) : 0f;
        var from = passed;
        for (var i = from + 1; i < _points.Length && (i == from + 1 || _along[i] - _along[from] <= LookAheadMetres); i++)
        {
            var metres = Vector3.Distance(car, _points[i]);
            if (metres <= nearest)
                (nearest, passed) = (metres, i);
        }
        while (passed + 1 < _points.Length && AlongLeg(passed, car) >= 1f)
            passed++;
        return passed;
    }

    /// <summary>Metres from <paramref name="at"/> to the nearest point of the way.</summary>
    public float DistanceFrom(Vector3 at)
    {
        var car = at with { Y = 0 };
        if (_points.Length == 1)
            return Vector3.Distance(car, _points[0]);
        var best = float.MaxValue;
        for (var i = 1; i < _points.Length; i++)
        {
            var t = Math.Clamp(AlongLeg(i - 1, car), 0f, 1f);
            best = MathF.Min(best, Vector3.Distance(car, Vector3.Lerp(_points[i - 1], _points[i], t)));
        }
        return best;
    }

    /// <summary>The point <paramref name="index"/> and the yaw (degrees, 0 faces +Z) along the way there: towards the next point, or from the one before at the end.</summary>
    public (Vector3 At, float Yaw) PoseAt(int index)
    {
        var at = _points[index];
        var towards = index + 1 < _points.Length ? _points[index + 1] - at : index > 0 ? at - _points[index - 1] : Vector3.UnitZ;
        return (at, MathF.Atan2(towards.X, towards.Z) * 180f / MathF.PI);
    }

    // 0 at the leg's start, 1 at its end.
    private float AlongLeg(int from, Vector3 car)
    {
        var leg = _points[from + 1] - _points[from];
        var lengthSquared = leg.LengthSquared();
        return lengthSquared < 1e-6f ? 1f : Vector3.Dot(car - _points[from], leg) / lengthSquared;
    }
}
