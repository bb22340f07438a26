namespace Curbside.Game.Modes.Drift;

/// <summary>A straight tyre wall from one floor point to another; solid, so a spin ends against it.</summary>
public sealed record CourseWall(float X1, float Z1, float X2, float Z2);
