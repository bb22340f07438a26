/*
 * Checks the ground shadow that ShadowFootprint.Of works out for a car body, using a car built
 * from two scaled parts under one turned parent. Part makes each child with a MeshRenderer, and
 * the spot's position, yaw, size and matrix are compared with values worked out by hand.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

public class ShadowFootprintTests
{
    [Fact]
    public void A_car_body_shadow_lies_under_it_at_the_bottom_of_its_wheels_turned_with_it()
    {
        using var run = new TestHost();
        var host = run.Host;
        var car = new SceneObject(host.Engine, "Car");
        car.Transform.LocalPosition = new Vector3(4, 0, -2);
        car.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var body = Part(host.Engine, car, new Vector3(0, 0.6f, 0), new Vector3(1.8f, 0.6f, 4));
        // The wheel reaches down to 0.35 - 0.7 / 2 = 0, the body only to 0.6 - 0.6 / 2 = 0.3. A
        // GroundY of 0 therefore shows that the other parts of the car were counted.
        Part(host.Engine, car, new Vector3(0.9f, 0.35f, 1.3f), new Vector3(0.7f, 0.7f, 0.3f));

        var spot = ShadowFootprint.Of(body, new Vector3(-0.5f), new Vector3(0.5f), _ => (new Vector3(-0.5f), new Vector3(0.5f)));

        Assert.Equal(0f, spot.GroundY, 3);
        Assert.Equal(4f, spot.Centre.X, 3);
        // Centre is a point on the ground plane, so its Y holds the car's world Z, -2.
        Assert.Equal(-2f, spot.Centre.Y, 3);
        Assert.Equal(MathF.PI / 2, spot.Yaw, 3);
        Assert.Equal(new Vector2(1.8f, 4f), spot.Size);
        // The quad's long side runs along the car's heading (+X after the turn).
        var nose = Vector3.Transform(new Vector3(0, 0, 0.5f), spot.ToMatrix(0.03f));
        Assert.Equal(4 + (2 * ShadowFootprint.Spread), nose.X, 3);
        Assert.Equal(0.03f, nose.Y, 3);
    }

    private static MeshRenderer Part(Engine engine, SceneObject parent, Vector3 at, Vector3 scale)
    {
        var obj = new SceneObject(engine, "Part", parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = scale;
        return obj.AddComponent<MeshRenderer>();
    }
}
