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
    // Room for the shapes about a car in a crowded car park, so casting does not grow the list in play.
    private readonly List<(Fixture Fixture, int Child)> _nearRays = new(32);
    private readonly BroadPhaseQueryCallback _nearRaysCallback;
    private (AetherVector2 Start, AetherVector2 End, float Distance)[] _segments = [];

    public WorldQueries(World world, Log log)
    {
        _world = world;
        _log = log;
        _rayCallback = OnRayHit;
        _overlapCallback = OnOverlapCandidate;
        _nearRaysCallback = OnNearRays;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        if (!Segment(origin, direction, maxDistance, out var start, out var end, out var distance))
            return false;
        _queryTriggers = includeTriggers;
        _rayFixture = null;
        _world.RayCast(_rayCallback, start, end);
        var found = _rayFixture;
        _rayFixture = null;
        return Hit(found, origin, distance, out hit);
    }

    /// <summary>
    /// Each ray as <see cref="Raycast"/> casts it alone, with the shapes near the rays gathered once:
    /// one look through the broad phase instead of one a ray, then each ray tried against those few
    /// shapes only. Any shape a ray meets has its broad-phase box across the ray, so it is among them.
    /// </summary>
    public void Raycasts(ReadOnlySpan<Ray> rays, float maxDistance, Span<RaycastHit?> hits, bool includeTriggers)
    {
        _queryTriggers = includeTriggers;
        if (_segments.Length < rays.Length)
            _segments = new (AetherVector2, AetherVector2, float)[rays.Length];
        var segments = _segments.AsSpan(0, rays.Length);
        var reach = new AABB(new AetherVector2(float.MaxValue), new AetherVector2(float.MinValue));
        for (var i = 0; i < rays.Length; i++)
        {
            var ok = Segment(rays[i].Origin, rays[i].Direction, maxDistance, out var start, out var end, out var distance);
            segments[i] = (start, end, ok ? distance : float.NaN);
            if (!ok)
                continue;
            var box = new AABB(
                new AetherVector2(MathF.Min(start.X, end.X), MathF.Min(start.Y, end.Y)),
                new AetherVector2(MathF.Max(start.X, end.X), MathF.Max(start.Y, end.Y)));
            reach.Combine(ref box);
        }
        _nearRays.Clear();
        if (reach.LowerBound.X <= reach.UpperBound.X)
            _world.ContactManager.BroadPhase.Query(_nearRaysCallback, ref reach);
        for (var i = 0; i < rays.Length; i++)
        {
            var (start, end, distance) = segments[i];
            hits[i] = null;
            if (float.IsNaN(distance))
                continue;
            // The world's own ray walk keeps the nearest hit so far; of shapes met at exactly the same distance it keeps one of them.
            var input = new RayCastInput { Point1 = start, Point2 = end, MaxFraction = 1f };
            Fixture? found = null;
            foreach (var (fixture, child) in _nearRays)
            {
                if (!fixture.RayCast(out var output, ref input, child) || (found is not null && !(output.Fraction < _rayFraction)))
                    continue;
                found = fixture;
                _rayFraction = output.Fraction;
                _rayNormal = output.Normal;
            }
            if (found is null)
                continue;
            // The hit point as the world's own ray walk works it out, so both ways give the same bits.
            _rayPoint = ((1f - _rayFraction) * start) + (_rayFraction * end);
            if (Hit(found, rays[i].Origin, distance, out var hit))
                hits[i] = hit;
        }
        _nearRays.Clear();
    }

    /// <summary>The ray's segment in the ground plane, or false (with an error line for a bad ray) when there is none.</summary>
    private bool Segment(Vector3 origin, Vector3 direction, float maxDistance, out AetherVector2 start, out AetherVector2 end, out float distance)
    {
        start = end = default;
        distance = 0f;
        var flat = PlaneMapping.ToPlane(direction);
        var length = flat.Length();
        if (!FiniteCheck.IsFinite(origin) || !float.IsFinite(length) || length < 1e-6f || float.IsNaN(maxDistance))
        {
            _log.Error($"Physics raycast from {origin} along {direction} for {maxDistance} m: needs a finite origin "
                       + "and a direction along the ground; no hit.");
            return false;
        }
        if (maxDistance <= 0f)
            return false;
        distance = MathF.Min(maxDistance, LongestRay);
        start = PlaneMapping.ToPlane(origin);
        end = start + flat * (distance / length);
        return true;
    }

    private bool Hit(Fixture? found, Vector3 origin, float distance, out RaycastHit hit)
    {
        hit = default;
        if (found?.Tag is not Collider collider)
            return false;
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
        var box = BoxOf(middle, radius);
        // Straight to the broad phase: the world's own query wraps the callback anew on every call.
        _world.ContactManager.BroadPhase.Query(_overlapCallback, ref box);
        _overlapResults = null;
        return results.Count - before;
    }

    /// <summary>
    /// Whether <see cref="OverlapCircle"/> could find any shape of this body: false when none of its
    /// shapes' broad-phase boxes meets the disc's box, the broad phase's own first test. A disc it
    /// would refuse counts as maybe, so the query itself says what is wrong.
    /// </summary>
    public bool MayOverlapCircle(Body body, Vector3 center, float radius)
    {
        if (!FiniteCheck.IsFinite(center) || !float.IsFinite(radius) || radius <= 0f)
            return true;
        var box = BoxOf(PlaneMapping.ToPlane(center), radius);
        var broadPhase = _world.ContactManager.BroadPhase;
        var fixtures = body.FixtureList;
        for (var f = 0; f < fixtures.Count; f++)
        {
            var fixture = fixtures[f];
            var proxies = fixture.Proxies;
            for (var i = 0; i < fixture.ProxyCount; i++)
            {
                broadPhase.GetFatAABB(proxies[i].ProxyId, out var fat);
                if (AABB.TestOverlap(ref fat, ref box))
                    return true;
            }
        }
        return false;
    }

    private static AABB BoxOf(AetherVector2 middle, float radius)
    {
        var extent = new AetherVector2(radius, radius);
        return new AABB(middle - extent, middle + extent);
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

    private bool OnNearRays(int proxyId)
    {
        var proxy = _world.ContactManager.BroadPhase.GetProxy(proxyId);
        if (IsQueryable(proxy.Fixture))
            _nearRays.Add((proxy.Fixture, proxy.ChildIndex));
        return true;
    }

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
