/*
 * Builds a circle from a checked radius when the base class attaches the collider; setting a new
 * radius only marks the shape for rebuilding at the next sync.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Curbside.Platform.Physics;

/// <summary>A disc in the ground plane, scaled by the larger of the object's X and Z scale.</summary>
public sealed class CircleCollider : Collider
{
    private const float MinRadius = 0.005f;

    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Reject("radius", value.ToString(), "a positive number");
                return;
            }
            _radius = value;
            ShapeChanged();
        }
    }

    internal override Shape CreateShape(AetherVector2 offset, float angle, Vector3 lossyScale)
    {
        // Radius 0.5 at scale (2, 5, -3) gives 1.5: height is ignored and mirroring cannot make it
        // negative.
        var radius = _radius * MathF.Max(MathF.Abs(lossyScale.X), MathF.Abs(lossyScale.Z));
        // Negated so that NaN from a bad scale also falls back to the minimum.
        if (!(radius >= MinRadius))
        {
            Log.Error($"CircleCollider on '{GameObject.Name}': radius {_radius} at scale {lossyScale} is too small to collide; "
                      + $"using {MinRadius} m.");
            radius = MinRadius;
        }
        // A circle needs no angle; on a dynamic body, ApplyMass replaces the density of 1.
        return new CircleShape(radius, 1f) { Position = offset };
    }
}
