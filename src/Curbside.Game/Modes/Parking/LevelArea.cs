namespace Curbside.Game.Modes.Parking;

/// <summary>An upright rectangle on the ground: centre, extent across X and along Z.</summary>
public readonly record struct LevelArea(float X, float Z, float Width, float Length);
