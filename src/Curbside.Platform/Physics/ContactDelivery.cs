using Curbside.Platform.Core;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Curbside.Platform.Physics;

/// <summary>
/// Holds the contacts that began during a step and hands them to the game after it, in the order
/// they began. Each side is told: every live, enabled component on the collider's object and, if
/// different, on its body's object. A hook that throws is logged and the rest still run.
/// </summary>
internal sealed class ContactDelivery(Log log)
{
    private readonly List<ContactEvent> _pending = [];
    private readonly List<Component> _targets = [];

    public int PendingCount => _pending.Count;

    public void Add(in ContactEvent contact) => _pending.Add(contact);

    public void Deliver()
    {
        // Hooks cannot step the world, so nothing new should arrive meanwhile; anything that does waits for the next round.
        var count = _pending.Count;
        for (var i = 0; i < count; i++)
        {
            var contact = _pending[i];
            if (contact.IsTrigger)
            {
                SendTrigger(contact.A, contact.B);
                SendTrigger(contact.B, contact.A);
            }
            else
            {
                SendCollision(contact.A, contact.B, contact.VelocityB - contact.VelocityA, contact, -contact.Normal);
                SendCollision(contact.B, contact.A, contact.VelocityA - contact.VelocityB, contact, contact.Normal);
            }
        }
        _pending.RemoveRange(0, count);
    }

    private void SendTrigger(Collider receiver, Collider other)
    {
        CollectTargets(receiver);
        foreach (var component in _targets)
        {
            if (!CanReceive(component))
                continue;
            try
            {
                component.OnTriggerEnter(other);
            }
            catch (Exception e)
            {
                Report(component, nameof(Component.OnTriggerEnter), e);
            }
        }
        _targets.Clear();
    }

    private void SendCollision(
        Collider receiver,
        Collider other,
        AetherVector2 relativeVelocity,
        in ContactEvent contact,
        AetherVector2 normalTowardsReceiver)
    {
        CollectTargets(receiver);
        Collision? collision = null;
        foreach (var component in _targets)
        {
            if (!CanReceive(component))
                continue;
            collision ??= new Collision(
                other,
                PlaneMapping.DirectionToWorld(relativeVelocity),
                PlaneMapping.ToWorld(contact.Point, receiver.Transform.Position.Y),
                PlaneMapping.DirectionToWorld(normalTowardsReceiver));
            try
            {
                component.OnCollisionEnter(collision);
            }
            catch (Exception e)
            {
                Report(component, nameof(Component.OnCollisionEnter), e);
            }
        }
        _targets.Clear();
    }

    private void CollectTargets(Collider receiver)
    {
        _targets.Clear();
        AddComponentsOf(receiver.GameObject);
        if (receiver.Host?.GameObject is { } bodyObject && bodyObject != receiver.GameObject)
            AddComponentsOf(bodyObject);
    }

    private void AddComponentsOf(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            _targets.Add(components[i]);
    }

    private static bool CanReceive(Component c) =>
        c.IsAlive && c.Awoken && c.Enabled && c.GameObject.ActiveInHierarchy;

    private void Report(Component c, string hook, Exception e) =>
        log.Error($"{c.GetType().Name}.{hook} on '{c.GameObject.Name}' failed: {e}");
}
