/*
 * Test component that stores the collisions and triggers delivered to its object, so tests can
 * count and inspect them after the run.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Physics;

namespace Curbside.Platform.Tests.Physics;

/// <summary>Keeps every contact hook it receives.</summary>
internal sealed class ContactLog : Component
{
    public List<Collision> Collisions { get; } = [];

    public List<Collider> Triggers { get; } = [];

    public Action<Collision>? OnCollision { get; set; }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        // Stored before the callback runs, so the callback finds this contact in the list.
        Collisions.Add(collision);
        OnCollision?.Invoke(collision);
    }

    protected internal override void OnTriggerEnter(Collider other) => Triggers.Add(other);
}
