using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Platform.Physics;

/// <summary>
/// What a component learns when its object starts touching a solid: everything is seen from the
/// receiver. A value, so telling the handlers of a busy scene's contacts makes no garbage.
/// </summary>
public readonly struct Collision
{
    internal Collision(Collider collider, Vector3 relativeVelocity, Vector3 point, Vector3 normal)
    {
        Collider = collider;
        OtherBody = collider.Host;
        RelativeVelocity = relativeVelocity;
        Point = point;
        Normal = normal;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's object, so a tag on a child shape is what a check sees.</summary>
    public SceneObject GameObject => Collider.GameObject;

    /// <summary>The body the other collider belongs to; null for a static prop.</summary>
    public PhysicsBody? OtherBody { get; }

    /// <summary>The other side's velocity minus the receiver's, at the contact point, just before impact.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>Where they touch, at the height of the receiver's collider object.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit direction in the ground plane from the other side towards the receiver.</summary>
    public Vector3 Normal { get; }
}
