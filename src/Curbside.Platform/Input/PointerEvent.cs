namespace Curbside.Platform.Input;

// Placeholder until the input layer lands.
public readonly record struct PointerEvent(float X, float Y);
