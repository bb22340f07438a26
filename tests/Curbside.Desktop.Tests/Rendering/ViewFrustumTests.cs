using System.Numerics;
using Curbside.Desktop.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

public class ViewFrustumTests
{
    private const float Aspect = 16f / 9f;

    // From the origin along +Z, 60° high: at 10 m the picture is about ±5.8 m high and ±10.3 m wide.
    private static readonly ViewFrustum s_ahead = ViewFrustum.Looking(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60, Aspect, 0.5f, 100);

    [Theory]
    [InlineData(-1, -1, 9, 1, 1, 11, true)] // straight ahead
    [InlineData(-1, -1, -11, 1, 1, -9, false)] // behind the camera
    [InlineData(-1, -1, 101, 1, 1, 120, false)] // beyond the far clip
    [InlineData(-1, -1, 95, 1, 1, 120, true)] // reaching in across the far clip
    [InlineData(-14, -1, 9, -12, 1, 11, false)] // off to one side
    [InlineData(12, -1, 9, 14, 1, 11, false)] // off to the other
    [InlineData(-12, -1, 9, -10, 1, 11, true)] // across the picture's edge
    [InlineData(-1, 7, 9, 1, 9, 11, false)] // above the picture
    [InlineData(-1, -9, 9, 1, -7, 11, false)] // below it
    [InlineData(-50, -1, -5, 50, 1, 200, true)] // round the camera and beyond everything
    [InlineData(-1, -1, 0.1f, 1, 1, 0.3f, false)] // between the camera and the near clip
    public void A_box_is_left_out_only_when_wholly_outside_the_view(float x0, float y0, float z0, float x1, float y1, float z1, bool seen)
    {
        Assert.Equal(seen, s_ahead.Sees(new WorldBounds(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1))));
    }

    [Fact]
    public void No_box_with_a_point_on_screen_is_left_out_from_any_camera()
    {
        var random = new Random(23);
        for (var view = 0; view < 40; view++)
        {
            var eye = Point(random, 30);
            var target = eye + Point(random, 1) + new Vector3(0, 0, 0.01f);
            var fov = 30 + (random.NextSingle() * 60);
            var frustum = ViewFrustum.Looking(eye, target, Vector3.UnitY, fov, Aspect, 0.3f, 80);
            var look = Matrix4x4.CreateLookAt(eye, target, Vector3.UnitY);
            for (var box = 0; box < 50; box++)
            {
                var min = Point(random, 60);
                var bounds = new WorldBounds(min, min + (Vector3.Abs(Point(random, 1)) * 20));
                if (!frustum.Sees(bounds))
                    Assert.DoesNotContain(Samples(bounds), p => OnScreen(Vector3.Transform(p, look), fov, 0.3f, 80));
            }
        }
    }

    [Fact]
    public void A_box_carried_by_a_turn_and_scale_is_bounded_by_its_carried_corners()
    {
        var world = Matrix4x4.CreateScale(2, 1, 3) * Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateRotationX(0.3f) * Matrix4x4.CreateTranslation(5, -2, 7);
        var (min, max) = (new Vector3(-1, 0, -0.5f), new Vector3(1, 2, 0.5f));

        var box = WorldBounds.Of(world, min, max);

        var corners = Enumerable.Range(0, 8).Select(i => Vector3.Transform(
            new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z), world)).ToArray();
        var expected = WorldBounds.Of(corners);
        Assert.True(Vector3.Distance(expected.Min, box.Min) < 1e-4f && Vector3.Distance(expected.Max, box.Max) < 1e-4f, $"{box} is not {expected}");
    }

    private static Vector3 Point(Random random, float size) =>
        new Vector3((random.NextSingle() * 2) - 1, (random.NextSingle() * 2) - 1, (random.NextSingle() * 2) - 1) * size;

    private static IEnumerable<Vector3> Samples(WorldBounds box)
    {
        const int steps = 6;
        for (var i = 0; i <= steps; i++)
        {
            for (var j = 0; j <= steps; j++)
            {
                for (var k = 0; k <= steps; k++)
                    yield return box.Min + ((box.Max - box.Min) * new Vector3(i, j, k) / steps);
            }
        }
    }

    // Inside the picture and between the clips, from the point's place in the camera's own frame (looking along −Z).
    private static bool OnScreen(Vector3 v, float fov, float near, float far)
    {
        var depth = -v.Z;
        var tan = MathF.Tan(fov * MathF.PI / 360f);
        return depth > near && depth < far && MathF.Abs(v.Y) < depth * tan && MathF.Abs(v.X) < depth * tan * Aspect;
    }
}
