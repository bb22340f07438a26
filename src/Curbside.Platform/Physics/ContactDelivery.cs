using Curbside.Platform.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Curbside.Platform.Physics;

/// <summary>
/// Records the contacts that begin during a step and hands them to the game after it, in the order
/// they began (the physics engine's own order, the same on every run of the same scene). Each side
/// is told: every live, enabled component on the collider's object and, if different, on its body's
/// object, that handles the hook; a side with no such component costs nothing. A hook that throws
/// is logged and the rest still run.
/// </summary>
internal sealed class ContactDelivery(Log log)
{
    private readonly List<ContactEvent> _pending = [];
    private readonly List<Component> _targets = [];

    /// <summary>Hooks into the physics engine's contact reports; called once per world.</summary>
    public void Listen(ContactManager manager)
    {
        manager.BeginContact = Record;
        manager.PreSolve = SwitchOffTriggers;
    }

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

    private bool Record(Contact contact)
    {
        var fixtureA = contact.FixtureA;
        var fixtureB = contact.FixtureB;
        if (fixtureA.Tag is not Collider a || fixtureB.Tag is not Collider b)
            return true;
        var isTrigger = a.IsTrigger || b.IsTrigger;
        var point = AetherVector2.Zero;
        var normal = AetherVector2.Zero;
        var velocityA = AetherVector2.Zero;
        var velocityB = AetherVector2.Zero;
        if (!isTrigger)
        {
            contact.GetWorldManifold(out normal, out var points);
            point = contact.Manifold.PointCount > 1 ? (points[0] + points[1]) * 0.5f : points[0];
            velocityA = fixtureA.Body.GetLinearVelocityFromWorldPoint(ref point);
            velocityB = fixtureB.Body.GetLinearVelocityFromWorldPoint(ref point);
        }
        _pending.Add(new ContactEvent(a, b, isTrigger, point, normal, velocityA, velocityB));
        return true;
    }

    /// <summary>
    /// Triggers are ordinary shapes to the physics engine, whose own sensors allocate on every step
    /// they overlap something; here their contacts are simply switched off before each solve.
    /// </summary>
    private static void SwitchOffTriggers(Contact contact, ref Manifold oldManifold)
    {
        if (Collider.IsTriggerFixture(contact.FixtureA) || Collider.IsTriggerFixture(contact.FixtureB))
            contact.Enabled = false;
    }

    private void SendTrigger(Collider receiver, Collider other)
    {
        CollectTargets(receiver, HookMask.TriggerEnter);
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
        CollectTargets(receiver, HookMask.CollisionEnter);
        if (_targets.Count == 0)
            return;
        var collision = new Collision(
            other,
            PlaneMapping.DirectionToWorld(relativeVelocity),
            PlaneMapping.ToWorld(contact.Point, receiver.Transform.Position.Y),
            PlaneMapping.DirectionToWorld(normalTowardsReceiver));
        foreach (var component in _targets)
        {
            if (!CanReceive(component))
                continue;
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

    private void CollectTargets(Collider receiver, HookMask hook)
    {
        _targets.Clear();
        AddComponentsOf(receiver.GameObject, hook);
        if (receiver.Host?.GameObject is { } bodyObject && bodyObject != receiver.GameObject)
            AddComponentsOf(bodyObject, hook);
    }

    private void AddComponentsOf(SceneObject obj, HookMask hook)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if ((components[i].Hooks & hook) != 0)
                _targets.Add(components[i]);
        }
    }

    private static bool CanReceive(Component c) =>
        c.IsAlive && c.Awoken && c.Enabled && c.GameObject.ActiveInHierarchy;

    private void Report(Component c, string hook, Exception e) =>
        log.Error($"{c.GetType().Name}.{hook} on '{c.GameObject.Name}' failed: {e}");
}
