using System.Numerics;
using Curbside.Platform.Core;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using CircleShape = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;

namespace Curbside.Platform.Physics;

/// <summary>
/// The run's physics: a gravity-free 2D world in the ground plane holding every body and collider.
/// Bodies and shapes are created, switched on or off and removed lazily, just before the next step
/// or query, so scene code may set sizes and flags in any order after adding components.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>A ray with no end is cut here; no level is near this big.</summary>
    private const float LongestRay = 100_000f;

    private readonly Engine _engine;
    private readonly World _world;
    private readonly ContactDelivery _contacts;
    private readonly List<PhysicsBody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly RayCastReportFixtureDelegate _rayCallback;
    private readonly BroadPhaseQueryCallback _overlapCallback;
    private readonly CircleShape _probe = new(1f, 0f);
    private bool _dirty;

    // Scratch state of the query running now, kept in fields so queries allocate nothing.
    private bool _queryTriggers;
    private Fixture? _rayFixture;
    private AetherVector2 _rayPoint;
    private AetherVector2 _rayNormal;
    private float _rayFraction;
    private AetherTransform _probeTransform;
    private List<Collider>? _overlapResults;

    internal PhysicsWorld(Engine engine)
    {
        _engine = engine;
        // Continuous collision allocates on every step; the game keeps walls thick instead. The
        // switch is process-wide in the physics engine, and every run here wants it off.
        Settings.ContinuousPhysics = false;
        _world = new World(AetherVector2.Zero);
        _contacts = new ContactDelivery(engine.Log);
        _world.ContactManager.BeginContact = OnBeginContact;
        _world.ContactManager.PreSolve = OnPreSolve;
        _rayCallback = OnRayHit;
        _overlapCallback = OnOverlapCandidate;
    }

    /// <summary>
    /// The nearest shape along a ray in the ground plane (the direction's height is ignored). Triggers
    /// are skipped unless asked for. The hit point is at the origin's height.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        var flat = PlaneMapping.ToPlane(direction);
        var length = flat.Length();
        if (!FiniteCheck.IsFinite(origin) || !float.IsFinite(length) || length < 1e-6f || float.IsNaN(maxDistance))
        {
            _engine.Log.Error($"Physics raycast from {origin} along {direction} for {maxDistance} m: needs a finite origin "
                              + "and a direction along the ground; no hit.");
            return false;
        }
        if (maxDistance <= 0f)
            return false;
        var distance = MathF.Min(maxDistance, LongestRay);
        Sync();
        var start = PlaneMapping.ToPlane(origin);
        var end = start + flat * (distance / length);
        _queryTriggers = includeTriggers;
        _rayFixture = null;
        _world.RayCast(_rayCallback, start, end);
        var found = _rayFixture;
        _rayFixture = null;
        if (found?.Tag is not Collider collider)
            return false;
        hit = new RaycastHit(
            collider,
            PlaneMapping.ToWorld(_rayPoint, origin.Y),
            _rayFraction * distance,
            PlaneMapping.DirectionToWorld(_rayNormal));
        return true;
    }

    /// <summary>Adds to <paramref name="results"/> every collider overlapping a disc on the ground; returns how many were added.</summary>
    public int OverlapCircle(Vector3 center, float radius, List<Collider> results, bool includeTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!FiniteCheck.IsFinite(center) || !float.IsFinite(radius) || radius <= 0f)
        {
            _engine.Log.Error($"Physics overlap at {center} with radius {radius}: needs a finite centre and a positive radius; nothing found.");
            return 0;
        }
        Sync();
        var before = results.Count;
        var middle = PlaneMapping.ToPlane(center);
        _probe.Radius = radius;
        _probeTransform = new AetherTransform(middle, 0f);
        _queryTriggers = includeTriggers;
        _overlapResults = results;
        var extent = new AetherVector2(radius, radius);
        var box = new AABB(middle - extent, middle + extent);
        // Straight to the broad phase: the world's own query wraps the callback anew on every call.
        _world.ContactManager.BroadPhase.Query(_overlapCallback, ref box);
        _overlapResults = null;
        return results.Count - before;
    }

    /// <summary>Bodies in the simulation now, static bodies of lone colliders included.</summary>
    internal int SimulatedBodyCount
    {
        get
        {
            Sync();
            return _world.BodyList.Count;
        }
    }

    internal void Register(PhysicsBody body)
    {
        _bodies.Add(body);
        _dirty = true;
    }

    internal void Register(Collider collider)
    {
        _colliders.Add(collider);
        _dirty = true;
    }

    internal void MarkDirty() => _dirty = true;

    /// <summary>A destroyed component leaves with the next sweep; a whole scene going costs one pass.</summary>
    internal void Unregister() => _dirty = true;

    internal void Step(float dt)
    {
        // Destroy lands at the end of the frame, but a body destroyed in a hook must stop colliding in the next step.
        RemoveDestroyed();
        Sync();
        if (!(dt > 0f))
            return;
        _world.Step(dt);
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].AfterStep();
    }

    internal void DeliverContacts() => _contacts.Deliver();

    /// <summary>Brings the simulation in line with the scene: destroyed things leave, changed things are rebuilt.</summary>
    internal void Sync()
    {
        if (!_dirty)
            return;
        RemoveDestroyed();
        _dirty = false;
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].SyncState(_world);
        for (var i = 0; i < _colliders.Count; i++)
            _colliders[i].Sync(_world);
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].ApplyMassIfDirty();
    }

    /// <summary>Takes destroyed bodies and colliders out, keeping the others in their order.</summary>
    private void RemoveDestroyed()
    {
        var kept = 0;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsAlive)
                _bodies[kept++] = body;
            else
                RemoveBody(body);
        }
        _bodies.RemoveRange(kept, _bodies.Count - kept);
        kept = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (collider.IsAlive)
            {
                _colliders[kept++] = collider;
            }
            else
            {
                collider.Detach(_world);
                _dirty = true;
            }
        }
        _colliders.RemoveRange(kept, _colliders.Count - kept);
    }

    private void RemoveBody(PhysicsBody body)
    {
        // Its shapes go with it; the colliders left alive find a new home on the next sync.
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i].Host == body)
                _colliders[i].ForgetBody();
        }
        body.RemoveFrom(_world);
        _dirty = true;
    }

    private bool OnBeginContact(Contact contact)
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
        _contacts.Add(new ContactEvent(a, b, isTrigger, point, normal, velocityA, velocityB));
        return true;
    }

    /// <summary>
    /// Triggers are ordinary shapes to the physics engine, whose own sensors allocate on every step
    /// they overlap something; here their contacts are simply switched off before each solve.
    /// </summary>
    private static void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (Collider.IsTriggerFixture(contact.FixtureA) || Collider.IsTriggerFixture(contact.FixtureB))
            contact.Enabled = false;
    }

    private float OnRayHit(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        if (!IsQueryable(fixture))
            return -1f;
        _rayFixture = fixture;
        _rayPoint = point;
        _rayNormal = normal;
        _rayFraction = fraction;
        return fraction;
    }

    /// <summary>Queries run between sweeps, so a shape destroyed since the last step is skipped here.</summary>
    private bool IsQueryable(Fixture fixture) =>
        fixture.Tag is Collider { IsAlive: true } collider && (_queryTriggers || !collider.IsTrigger);

    private bool OnOverlapCandidate(int proxyId)
    {
        var fixture = _world.ContactManager.BroadPhase.GetProxy(proxyId).Fixture;
        if (!IsQueryable(fixture) || fixture.Tag is not Collider collider || _overlapResults is null)
            return true;
        fixture.Body.GetTransform(out var bodyTransform);
        if (nkast.Aether.Physics2D.Collision.Collision.TestOverlap(fixture.Shape, 0, _probe, 0, ref bodyTransform, ref _probeTransform)
            && !_overlapResults.Contains(collider))
            _overlapResults.Add(collider);
        return true;
    }
}
