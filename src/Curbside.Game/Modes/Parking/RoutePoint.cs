namespace Curbside.Game.Modes.Parking;

/// <summary>
/// A point of the autopilot's reference route, for the middle of the car's rear axle. The flags
/// describe the way from the previous point to this one: backwards or not, and the speed in m/s.
/// A radius rounds the corner at this point with an arc; a hold makes the car wait here until the
/// way ahead opens (a moving gate).
/// </summary>
public sealed record RoutePoint(float X, float Z, bool Reverse = false, float Speed = 3f, float Radius = 0f, bool Hold = false);
