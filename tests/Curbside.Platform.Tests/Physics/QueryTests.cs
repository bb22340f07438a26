/*
 * Checks the physics world's ray and disc queries against real colliders in an engine made fresh
 * for each test. A test places shapes through PhysicsScene, runs the query and compares what comes
 * back with distances that follow from the shapes' sizes and centres. The batch test has no such
 * figures: it casts each ray again on its own and takes that answer as the reference. Input that
 * cannot be cast must give a miss and an error in the engine's log, not an exception.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;

namespace Curbside.Platform.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Each wall is 1 m thick, so its face stands half a metre before its centre: 5 - 0.5 = 4.5 for
    /// "near" and 3 - 0.5 = 2.5 for "zone". A reach of 4 m passes through the zone when triggers
    /// are off and stops short of 4.5, so nothing is hit.
    /// </summary>
    [Theory]
    [InlineData(false, 50f, "near", 4.5f)]
    [InlineData(true, 50f, "zone", 2.5f)]
    [InlineData(false, 4f, null, 0f)]
    [InlineData(false, float.PositiveInfinity, "near", 4.5f)]
    public void Raycast_HitsTheNearestSolid(bool includeTriggers, float maxDistance, string? expected, float distance)
    {
        using var scene = new PhysicsScene();
        scene.WallAcrossX("far", 10f);
        scene.WallAcrossX("near", 5f);
        scene.WallAcrossX("zone", 3f, trigger: true);
        // Its face is also 4.5 m from the origin, on the other side, so a cast that lost the sign
        // of the direction could return it at the right distance.
        var behind = scene.WallAcrossX("behind", -5f);

        // The direction's height part is ignored: the ray runs along the ground.
        var found = scene.Physics.Raycast(new Vector3(0f, 1.2f, 0f), new Vector3(2f, 1f, 0f), maxDistance, out var hit, includeTriggers);

        Assert.Equal(expected is not null, found);
        if (expected is null)
            return;
        Assert.Equal(expected, hit.Collider.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        // The point keeps the origin's height of 1.2 although the direction climbs, and the
        // distance is in metres although the direction's ground part is 2 long.
        Assert.Equal(new Vector3(distance, 1.2f, 0f), hit.Point);
        Assert.Equal(new Vector3(-1f, 0f, 0f), hit.Normal);
        Assert.Null(hit.Body);
        Assert.NotSame(behind, hit.Collider);
    }

    [Fact]
    public void Raycast_ReportsTheBodyOfAMovingShape()
    {
        using var scene = new PhysicsScene();
        var car = scene.Car("car", new Vector3(0f, 0f, 10f));

        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, out var hit));

        Assert.Same(car, hit.Body);
        // The car is 4 m long and centred at z = 10, so the ray meets its end at 10 - 2 = 8.
        Assert.Equal(8f, hit.Distance, 3);
    }

    /// <summary>
    /// A direction straight up leaves nothing once its height is ignored, and NaN is refused as a
    /// direction or a reach, whereas an infinite reach is valid.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 10f)]
    [InlineData(float.NaN, 0f, 1f, 10f)]
    [InlineData(1f, 0f, 0f, float.NaN)]
    public void Raycast_WithBadInput_LogsAndMisses(float dx, float dy, float dz, float maxDistance)
    {
        using var scene = new PhysicsScene();
        scene.WallAcrossX("wall", 5f);

        Assert.False(scene.Physics.Raycast(Vector3.Zero, new Vector3(dx, dy, dz), maxDistance, out _));

        Assert.True(scene.Engine.Log.Contains("Physics raycast", LogChannel.Error));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RaycastMany_MeetsWhatEachRayMeetsAlone(bool includeTriggers)
    {
        using var scene = new PhysicsScene();
        // The fixed seed gives the same shapes and rays on every run, so a mismatch can be
        // repeated.
        var random = new Random(3);
        for (var i = 0; i < 40; i++)
        {
            var at = new Vector3(random.Next(-12, 13) + random.NextSingle(), 0f, random.Next(-12, 13) + random.NextSingle());
            // The order of the tests matters: 0 and 35 become cars rather than posts, and only 6,
            // 12, 18, 24 and 36 are left to be triggers.
            if (i % 5 == 0)
                scene.Car($"car{i}", at, random.Next(0, 360));
            else if (i % 7 == 0)
                PhysicsScene.Add<CircleCollider>(scene.Wall($"post{i}", at, Vector3.One)).Radius = 0.4f;
            else
                scene.Wall($"box{i}", at, new Vector3(0.5f + random.NextSingle(), 1f, 0.5f + random.NextSingle()), trigger: i % 6 == 0);
        }
        scene.RunFrames(2);
        // A fan of short rays from many points, as a car's sensors cast them, and one ray that cannot be cast.
        var rays = new List<Ray> { new(Vector3.Zero, Vector3.UnitY) };
        for (var i = 0; i < 300; i++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            rays.Add(new(new Vector3(random.Next(-14, 15), 0.5f, random.Next(-14, 15)), new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle))));
        }
        // Straight along the axes too, as the sensors of a car standing square cast them: each ray's box is then a line.
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
        for (var i = 0; i < 80; i++)
            rays.Add(new(new Vector3(random.Next(-14, 15) + random.NextSingle(), 0f, random.Next(-14, 15) + random.NextSingle()), axes[i % 4]));
        var hits = new RaycastHit?[rays.Count];

        scene.Physics.Raycast([.. rays], 3f, hits, includeTriggers);

        var met = 0;
        for (var i = 0; i < rays.Count; i++)
        {
            // Hits are compared by index and as whole values, so the batch must keep the order of
            // the rays and leave null where one misses.
            RaycastHit? alone = scene.Physics.Raycast(rays[i].Origin, rays[i].Direction, 3f, out var hit, includeTriggers) ? hit : null;
            Assert.Equal(alone, hits[i]);
            met += alone is null ? 0 : 1;
        }
        // With 381 rays, between 50 and 331 must hit; otherwise the comparison could pass on
        // nearly all misses or nearly all hits.
        Assert.InRange(met, 50, rays.Count - 50);
        Assert.True(scene.Engine.Log.Contains("Physics raycast", LogChannel.Error));
    }

    [Fact]
    public void OverlapCircle_FindsTheShapesTouchingTheDisc()
    {
        using var scene = new PhysicsScene();
        var near = scene.Wall("near", new Vector3(2f, 0f, 0f), Vector3.One);
        scene.Wall("far", new Vector3(6f, 0f, 0f), Vector3.One);
        var zone = scene.Wall("zone", new Vector3(0f, 0f, -2f), Vector3.One, trigger: true);
        var results = new List<Collider>();

        // The near box begins at x = 1.5, inside the 1.6 m radius, and the far one at 5.5. The
        // zone also begins 1.5 m away but counts only when triggers are asked for.
        Assert.Equal(1, scene.Physics.OverlapCircle(Vector3.Zero, 1.6f, results));
        Assert.Equal([near], results);

        results.Clear();
        scene.Physics.OverlapCircle(Vector3.Zero, 1.6f, results, includeTriggers: true);
        Assert.Equal(2, results.Count);
        Assert.Contains(zone, results);
    }
}
