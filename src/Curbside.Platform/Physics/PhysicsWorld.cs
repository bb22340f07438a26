using System.Numerics;
using Curbside.Platform.Core;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Curbside.Platform.Physics;

/// <summary>
/// The run's physics: a gravity-free 2D world in the ground plane holding every body and collider.
/// Bodies and shapes are created, switched on or off and removed lazily, just before the next step
/// or query, so scene code may set sizes and flags in any order after adding components.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly Lifecycle _lifecycle;
    private readonly ContactDelivery _contacts;
    private readonly List<PhysicsBody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly WorldQueries _queries;
    private bool _dirty;

    internal PhysicsWorld(Engine engine)
    {
        // Continuous collision allocates on every step; the game keeps walls thick instead. The
        // switch is process-wide in the physics engine, and every run here wants it off.
        Settings.ContinuousPhysics = false;
        _world = new World(AetherVector2.Zero);
        _lifecycle = engine.Lifecycle;
        _contacts = new ContactDelivery(engine.Log);
        _contacts.Listen(_world.ContactManager);
        _world.ContactManager.ContactFilter = Meet;
        _queries = new WorldQueries(_world, engine.Log);
    }

    /// <summary>
    /// The nearest shape along a ray in the ground plane (the direction's height is ignored). Triggers
    /// are skipped unless asked for. The hit point is at the origin's height.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers = false)
    {
        Sync();
        return _queries.Raycast(origin, direction, maxDistance, out hit, includeTriggers);
    }

    /// <summary>
    /// Several rays, each as <see cref="Raycast(Vector3, Vector3, float, out RaycastHit, bool)"/> casts it
    /// alone: <paramref name="hits"/>[i] is what ray i met first, or null. Cheaper than a call a ray when
    /// the rays are short and near one another, as the shapes about them are looked up once.
    /// </summary>
    public void Raycast(ReadOnlySpan<Ray> rays, float maxDistance, Span<RaycastHit?> hits, bool includeTriggers = false)
    {
        if (hits.Length < rays.Length)
            throw new ArgumentException($"{rays.Length} rays need as many hits, not {hits.Length}.", nameof(hits));
        Sync();
        _queries.Raycasts(rays, maxDistance, hits, includeTriggers);
    }

    /// <summary>Adds to <paramref name="results"/> every collider overlapping a disc on the ground; returns how many were added.</summary>
    public int OverlapCircle(Vector3 center, float radius, List<Collider> results, bool includeTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        Sync();
        return _queries.OverlapCircle(center, radius, results, includeTriggers);
    }

    /// <summary>
    /// Whether <see cref="OverlapCircle"/> could find a shape on a body of this object: when false, none
    /// of them is in reach, and a look-out that only cares about them can skip the query.
    /// </summary>
    public bool MayOverlapCircle(SceneObject owner, Vector3 center, float radius)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Sync();
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is PhysicsBody { IsAlive: true, AetherBody: { } body } && _queries.MayOverlapCircle(body, center, radius))
                return true;
        }
        return false;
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

    /// <summary>Steps taken so far, so a benchmark can step a bare world exactly as often.</summary>
    internal long StepCount { get; private set; }

    /// <summary>The physics engine's own world, for benchmarks that copy it.</summary>
    internal World Simulation => _world;

    /// <summary>Two shapes may touch unless both move and one of them passes through bodies.</summary>
    private static bool Meet(Fixture a, Fixture b) =>
        a.Body.BodyType == BodyType.Static || b.Body.BodyType == BodyType.Static || !(PassesThrough(a) || PassesThrough(b));

    private static bool PassesThrough(Fixture fixture) => fixture.Body.Tag is PhysicsBody { PassesThroughBodies: true };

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
        if (_lifecycle.HasPendingDestructions)
            RemoveDestroyed();
        Sync();
        if (!(dt > 0f))
            return;
        _world.Step(dt);
        StepCount++;
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].AfterStep();
    }

    internal void DeliverContacts() => _contacts.Deliver();

    /// <summary>Only the physics engine's own step, for measuring what our layers add to it.</summary>
    internal void StepSimulationOnly(float dt) => _world.Step(dt);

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

    /// <summary>
    /// Takes destroyed bodies and colliders out, keeping the others in their order. One pass over
    /// each list, so a scene switch does not search every collider for every body.
    /// </summary>
    private void RemoveDestroyed()
    {
        var kept = 0;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsAlive)
            {
                _bodies[kept++] = body;
            }
            else
            {
                body.RemoveFrom(_world);
                _dirty = true;
            }
        }
        _bodies.RemoveRange(kept, _bodies.Count - kept);
        kept = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            // Every dead body has just left with its shapes; a collider left alive on one finds a new home on the next sync.
            if (collider.Host is { IsAlive: false })
                collider.ForgetBody();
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
}
