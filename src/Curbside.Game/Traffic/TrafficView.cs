namespace Curbside.Game.Traffic;

/// <summary>
/// What a camera could show, taken generously: a cone round its line of sight as wide as the widest
/// window would make it, out to its far clip. Traffic only appears, and only vanishes, outside it.
/// </summary>
public readonly struct TrafficView
{
    /// <summary>Width over height of the widest window the view is judged for.</summary>
    private const float WidestAspect = 2.4f;

    private readonly Vector3 _eye;
    private readonly Vector3 _forward;
    private readonly float _cosHalfAngle;
    private readonly float _far;

    public TrafficView(Vector3 eye, Vector3 forward, float verticalFieldOfView, float far)
    {
        _eye = eye;
        _forward = Vector3.Normalize(forward);
        var halfVertical = verticalFieldOfView * MathF.PI / 360f;
        var halfHorizontal = MathF.Atan(MathF.Tan(halfVertical) * WidestAspect);
        _cosHalfAngle = MathF.Cos(MathF.Max(halfHorizontal, halfVertical));
        _far = far;
    }

    public static TrafficView Of(Camera camera) =>
        new(camera.Transform.Position, camera.Transform.Forward, camera.FieldOfView, camera.FarClip);

    /// <summary>The chase camera's view of a car before the camera has caught up with it: from behind and above, along its heading.</summary>
    public static TrafficView Behind(Vector3 car, Vector3 heading) =>
        new(car - (Vector3.Normalize(heading with { Y = 0 }) * 8f) + new Vector3(0, 3f, 0), heading with { Y = 0 }, 60f, 600f);

    /// <summary>True when any part of a ball of <paramref name="radius"/> at <paramref name="point"/> could be in the picture.</summary>
    public bool Sees(Vector3 point, float radius)
    {
        var to = point - _eye;
        var distance = to.Length();
        if (distance <= radius)
            return true;
        if (distance - radius > _far)
            return false;
        // Widen the cone by the angle the ball takes up, so a car half in the picture counts as seen.
        var margin = MathF.Asin(Math.Clamp(radius / distance, 0f, 1f));
        var cos = Vector3.Dot(to / distance, _forward);
        return cos >= MathF.Cos(MathF.Min(MathF.PI, MathF.Acos(_cosHalfAngle) + margin));
    }
}
