using System.Numerics;

namespace Curbside.Platform.Input;

/// <summary>A finger the device reports as down right now; the input state works out the phases.</summary>
public readonly record struct TouchPoint(int FingerId, Vector2 Position);
