namespace Curbside.Game.Modes.School;

/// <summary>An invisible rule trigger of a school level: its tag, centre, size across and along, and heading.</summary>
public sealed record SchoolTrigger(string Tag, float X, float Z, float Width, float Length, float Yaw = 0);
