using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Vehicles;

public class FollowCameraTests
{
    /// <summary>
    /// A handbrake spin turns the car faster than the camera swings round behind it; the car must
    /// stay near the middle of the picture all the same, for a high chase view and a low one.
    /// </summary>
    [Theory]
    [InlineData(8f, 5f, 26f)]
    [InlineData(7.5f, 3.1f, 14f)]
    public void HandbrakeSpin_KeepsTheCarInView(float distance, float height, float pitch)
    {
        FollowCamera camera = null!;
        using var t = new TestCar(c =>
        {
            c.DrivenWheels = DrivenWheels.Rear;
            camera = new SceneObject(c.Engine, "camera").AddComponent<FollowCamera>();
            camera.Target = c.Transform;
            camera.Distance = distance;
            camera.Height = height;
            camera.Pitch = pitch;
        });
        var worst = 0f;
        var turned = 0f;
        var heading = 0f;
        void Look()
        {
            turned += MathF.Abs(((t.Heading - heading + 540f) % 360f) - 180f);
            heading = t.Heading;
            var toCar = Vector3.Normalize(t.Position - camera.Transform.Position);
            var off = MathF.Acos(Math.Clamp(Vector3.Dot(camera.Transform.Forward, toCar), -1f, 1f)) * 180f / MathF.PI;
            worst = MathF.Max(worst, off);
        }

        t.Drive(new VehicleInput(1, 0, false), 5);
        heading = t.Heading;
        t.Drive(new VehicleInput(0, 1, true), 2, Look);
        t.Drive(VehicleInput.None, 3, Look);

        Assert.True(turned > 270f, $"the car should have spun round; it turned {turned}°");
        Assert.True(worst < 15f, $"the car was {worst}° off the middle of the view");
    }

    /// <summary>A tall wall the chase spot lies behind: the camera stops a lens radius in front of it, even when the wall stands closer than the car is long.</summary>
    [Theory]
    [InlineData(5f)]
    [InlineData(3f)]
    [InlineData(1.6f)]
    public void AWallBehindTheCar_StopsTheCamera_InFrontOfIt(float wallFace)
    {
        FollowCamera camera = null!;
        using var t = new TestCar(c =>
        {
            camera = new SceneObject(c.Engine, "camera").AddComponent<FollowCamera>();
            camera.Target = c.Transform;
            Wall(c.Engine, new Vector3(0, 0, -wallFace - 0.5f), new Vector3(30, 6, 1));
        });
        t.Drive(VehicleInput.None, 1);

        var lens = camera.Transform.Position;
        Assert.Equal(-(wallFace - camera.LensRadius), lens.Z, 2);
        Assert.Equal(camera.Height, lens.Y, 2);
        Assert.Equal(0, lens.X, 2);
    }

    /// <summary>
    /// Driving beside a tall wall and spinning on the handbrake swings the trailing camera out
    /// towards the wall: it must stay on the car's side, a lens radius off, in every frame.
    /// </summary>
    [Fact]
    public void ASpinBesideAWall_NeverTakesTheCameraThroughIt()
    {
        FollowCamera camera = null!;
        const float wallFace = -3f;
        using var t = new TestCar(c =>
        {
            c.DrivenWheels = DrivenWheels.Rear;
            camera = new SceneObject(c.Engine, "camera").AddComponent<FollowCamera>();
            camera.Target = c.Transform;
            Wall(c.Engine, new Vector3(wallFace - 1f, 0, 0), new Vector3(2, 6, 400));
        });
        var closest = float.MaxValue;
        void Look() => closest = MathF.Min(closest, camera.Transform.Position.X - wallFace);

        t.Drive(new VehicleInput(1, 0, false), 4, Look);
        t.Drive(new VehicleInput(0, 1, true), 2, Look);
        t.Drive(VehicleInput.None, 2, Look);

        Assert.True(closest >= camera.LensRadius - 0.05f, $"the camera came {closest} m from the wall's face");
        Assert.True(closest < 1.5f, $"the spin should have swung the camera towards the wall; it stayed {closest} m off");
    }

    private static void Wall(Engine engine, Vector3 at, Vector3 size)
    {
        var wall = new SceneObject(engine, "wall");
        wall.Transform.Position = at;
        wall.AddComponent<BoxCollider>().Size = size;
    }
}
