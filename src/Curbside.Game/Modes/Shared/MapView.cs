using Curbside.Platform.Services;

namespace Curbside.Game.Modes.Shared;

/// <summary>
/// Where a ground point (X, Z) falls on the corner map: in reference pixels from the map's middle, y down, the car in the
/// middle and either north (+Z) up the map or, heading-up, the way the car faces.
/// </summary>
public readonly struct MapView
{
    private readonly Vector2 _car;
    private readonly Vector2 _up;
    private readonly Vector2 _right;
    private readonly float _pixelsPerMetre;

    /// <param name="yaw">The car's heading in degrees, 0 facing +Z, 90 facing +X.</param>
    public MapView(Vector2 car, float yaw, MapOrientation orientation, float pixelsPerMetre)
    {
        _car = car;
        _pixelsPerMetre = pixelsPerMetre;
        var turn = orientation == MapOrientation.HeadingUp ? yaw * MathF.PI / 180f : 0f;
        _up = new Vector2(MathF.Sin(turn), MathF.Cos(turn));
        _right = new Vector2(_up.Y, -_up.X);
        CarTurn = orientation == MapOrientation.HeadingUp ? 0f : yaw;
    }

    /// <summary>How far the car's mark turns from pointing up the map, in degrees clockwise.</summary>
    public float CarTurn { get; }

    public Vector2 Project(Vector2 ground)
    {
        var d = ground - _car;
        return new Vector2(Vector2.Dot(d, _right), -Vector2.Dot(d, _up)) * _pixelsPerMetre;
    }
}
