/*
 * Answers ray and disc queries by handing a stored callback to the physics engine and reading back
 * what it left in fields. A query checks its input, flattens it to the plane, fills the fields,
 * and runs the engine's search, which calls back for each candidate shape. Both callbacks apply
 * the same filter through IsQueryable. Because the fields and the probe shape are shared, one
 * query must finish before another starts. PhysicsWorld syncs the simulation before calling in
 * here.
 */
using System.Numerics;
using Curbside.Platform.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using CircleShape = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using PolygonShape = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;

namespace Curbside.Platform.Physics;

/// <summary>
/// Rays and overlap tests in the ground plane. The callbacks are made once and the state of the
/// query running now lives in fields, so a query allocates nothing.
/// </summary>
internal sealed class WorldQueries
{
    /// <summary>A ray with no end is cut here; no level is near this big.</summary>
    private const float LongestRay = 100_000f;

    private readonly World _world;
    private readonly Log _log;
    private readonly RayCastReportFixtureDelegate _rayCallback;
    private readonly BroadPhaseQueryCallback _overlapCallback;
    /// <summary>
    /// One disc reused by overlap queries: its radius is set for each query and _probeTransform
    /// puts it in place.
    /// </summary>
    private readonly CircleShape _probe = new(1f, 0f);

    private bool _queryTriggers;
    private Fixture? _rayFixture;
    private AetherVector2 _rayPoint;
    private AetherVector2 _rayNormal;
    private float _rayFraction;
    private AetherTransform _probeTransform;
    private List<Collider>? _overlapResults;

    public WorldQueries(World world, Log log)
    {
        _world = world;
        _log = log;
        _rayCallback = OnRayHit;
        _overlapCallback = OnOverlapCandidate;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        var flat = PlaneMapping.ToPlane(direction);
        var length = flat.Length();
        // Only X and Z of the direction count, so a ray straight down has length 0 and is refused
        // here. An infinite maxDistance passes and is cut to LongestRay below.
        if (!FiniteCheck.IsFinite(origin) || !float.IsFinite(length) || length < 1e-6f || float.IsNaN(maxDistance))
        {
            _log.Error($"Physics raycast from {origin} along {direction} for {maxDistance} m: needs a finite origin "
                       + "and a direction along the ground; no hit.");
            return false;
        }
        if (maxDistance <= 0f)
            return false;
        var distance = MathF.Min(maxDistance, LongestRay);
        var start = PlaneMapping.ToPlane(origin);
        // Dividing by the length makes the ray exactly distance long, whatever the direction's
        // scale: (3, 9, 4) flattens to (3, 4) with length 5, so for 10 m the factor is 2 and the
        // offset (6, 8).
        var end = start + flat * (distance / length);
        _queryTriggers = includeTriggers;
        _rayFixture = null;
        _world.RayCast(_rayCallback, start, end);
        var found = _rayFixture;
        // Cleared so that this object does not keep a removed fixture alive between queries.
        _rayFixture = null;
        if (found?.Tag is not Collider collider)
            return false;
        // The fraction runs along the cut ray, so it is scaled by distance, not maxDistance: 0.25
        // of a 10 m ray is 2.5 m.
        hit = new RaycastHit(
            collider,
            PlaneMapping.ToWorld(_rayPoint, origin.Y),
            _rayFraction * distance,
            PlaneMapping.DirectionToWorld(_rayNormal));
        return true;
    }

    public int OverlapCircle(Vector3 center, float radius, List<Collider> results, bool includeTriggers = false)
    {
        if (!FiniteCheck.IsFinite(center) || !float.IsFinite(radius) || radius <= 0f)
        {
            _log.Error($"Physics overlap at {center} with radius {radius}: needs a finite centre and a positive radius; nothing found.");
            return 0;
        }
        var before = results.Count;
        var middle = PlaneMapping.ToPlane(center);
        _probe.Radius = radius;
        _probeTransform = new AetherTransform(middle, 0f);
        _queryTriggers = includeTriggers;
        _overlapResults = results;
        var extent = new AetherVector2(radius, radius);
        // The box only preselects; a shape near its corner can lie outside the disc, which Touches
        // then settles.
        var box = new AABB(middle - extent, middle + extent);
        // Straight to the broad phase: the world's own query wraps the callback anew on every call.
        _world.ContactManager.BroadPhase.Query(_overlapCallback, ref box);
        _overlapResults = null;
        // Counts new entries only: a collider already in the caller's list is neither added again
        // nor counted.
        return results.Count - before;
    }

    private float OnRayHit(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        // -1 tells the engine to ignore this shape and carry on with the ray at its present
        // length.
        if (!IsQueryable(fixture))
            return -1f;
        _rayFixture = fixture;
        _rayPoint = point;
        _rayNormal = normal;
        _rayFraction = fraction;
        // Returning the fraction shortens the ray to this hit. Shapes are reported in no set
        // order, but later reports can only be nearer, so the last one stored is the nearest.
        return fraction;
    }

    /// <summary>Queries run between sweeps, so a shape destroyed since the last step is skipped here.</summary>
    private bool IsQueryable(Fixture fixture) =>
        fixture.Tag is Collider { IsAlive: true } collider && (_queryTriggers || !collider.IsTrigger);

    private bool OnOverlapCandidate(int proxyId)
    {
        var fixture = _world.ContactManager.BroadPhase.GetProxy(proxyId).Fixture;
        // True asks the broad phase for the next candidate; false would end the search early.
        if (!IsQueryable(fixture) || fixture.Tag is not Collider collider || _overlapResults is null)
            return true;
        fixture.Body.GetTransform(out var bodyTransform);
        // The Contains check also keeps a collider made of several fixtures from being listed
        // twice.
        if (Touches(fixture, ref bodyTransform) && !_overlapResults.Contains(collider))
            _overlapResults.Add(collider);
        return true;
    }

    /// <summary>Shape against the probe disc through the contact routines, which unlike the generic overlap test allocate nothing.</summary>
    private bool Touches(Fixture fixture, ref AetherTransform bodyTransform)
    {
        var manifold = default(Manifold);
        switch (fixture.Shape)
        {
            case PolygonShape polygon:
                AetherCollision.CollidePolygonAndCircle(ref manifold, polygon, ref bodyTransform, _probe, ref _probeTransform);
                break;
            case CircleShape circle:
                AetherCollision.CollideCircles(ref manifold, circle, ref bodyTransform, _probe, ref _probeTransform);
                break;
            default:
                return false;
        }
        // The contact routines leave the point count at zero when the shapes are apart.
        return manifold.PointCount > 0;
    }
}
