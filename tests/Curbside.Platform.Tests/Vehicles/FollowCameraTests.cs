using System.Numerics;
using Curbside.Platform.Core;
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
}
