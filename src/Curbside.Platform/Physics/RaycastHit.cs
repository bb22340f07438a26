using System.Numerics;

namespace Curbside.Platform.Physics;

/// <summary>The first shape a ray met; only meaningful when the raycast returned true.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance, Vector3 Normal)
{
    /// <summary>The body the hit shape moves with; null for a static prop.</summary>
    public PhysicsBody? Body => Collider.Host;
}
