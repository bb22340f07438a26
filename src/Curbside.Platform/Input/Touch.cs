using System.Numerics;

namespace Curbside.Platform.Input;

/// <summary>One finger on the screen this frame, in screen pixels (top-left origin).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
