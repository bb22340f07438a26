using System.Numerics;

namespace Curbside.Platform.Input;

/// <summary>
/// A press or release on a UI element. <see cref="PointerId"/> is the finger id; the mouse acts
/// as finger 0 when no real finger is down.
/// </summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position)
{
    public float X => Position.X;

    public float Y => Position.Y;
}
