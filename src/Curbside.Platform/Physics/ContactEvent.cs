using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Curbside.Platform.Physics;

/// <summary>
/// Two shapes that began touching during a step. Point, normal (from A towards B) and the velocities
/// of each side at the point are recorded then, before the solver changes them.
/// </summary>
internal readonly record struct ContactEvent(
    Collider A,
    Collider B,
    bool IsTrigger,
    AetherVector2 Point,
    AetherVector2 Normal,
    AetherVector2 VelocityA,
    AetherVector2 VelocityB);
