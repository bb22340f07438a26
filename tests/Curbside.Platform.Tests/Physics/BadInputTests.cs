/*
 * Feeds physics components values that make no sense and checks that the simulation carries on.
 * Bad body values and radii are logged as errors and dropped, keeping the earlier value. A box
 * with no thickness is also logged but still collides. PhysicsScene supplies the engine, cars and
 * walls, and the engine's log is searched for the message.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;

namespace Curbside.Platform.Tests.Physics;

public class BadInputTests
{
    /// <summary>
    /// A row holds a label for the test list, the bad change and the message expected after the
    /// object's name.
    /// </summary>
    public static TheoryData<string, Action<PhysicsBody>, string> BodyValues => new()
    {
        { "negative mass", b => b.Mass = -1f, "mass must be a positive number" },
        { "NaN velocity", b => b.Velocity = new Vector3(float.NaN, 0f, 0f), "velocity must be a finite number" },
        { "infinite force", b => b.AddForce(new Vector3(0f, 0f, float.PositiveInfinity)), "force must be a finite number" },
        { "negative drag", b => b.LinearDrag = -2f, "linear drag must be zero or more" },
    };

    [Theory]
    [MemberData(nameof(BodyValues))]
    public void BadBodyValue_IsLoggedAndIgnored(string _, Action<PhysicsBody> apply, string message)
    {
        using var scene = new PhysicsScene();
        var car = scene.Car("car", Vector3.Zero);
        car.Velocity = new Vector3(0f, 0f, 2f);

        apply(car);
        scene.RunSeconds(1);

        Assert.True(scene.Engine.Log.Contains($"PhysicsBody on 'car': {message}", LogChannel.Error));
        Assert.Equal(1f, car.Mass);
        Assert.Equal(0f, car.LinearDrag);
        // One second at 2 m/s must end at 2. A NaN velocity, an applied force or an accepted drag
        // would all move the car elsewhere, so one check serves all rows.
        Assert.Equal(2f, car.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void FlatBox_IsLogged_AndStillCollidesAsAThinShape(float depth, float scale)
    {
        using var scene = new PhysicsScene();
        var car = scene.Car("car", Vector3.Zero, yawDegrees: 90f);
        car.Velocity = new Vector3(5f, 0f, 0f);
        // Either the size or the scale is zero, so the thickness along X is 0 in both rows.
        // Unblocked, the car would reach 10 in two seconds.
        var sheet = scene.Wall("sheet", new Vector3(6f, 0f, 0f), new Vector3(depth, 1f, 20f));
        sheet.Transform.LocalScale = new Vector3(scale, 1f, 1f);

        scene.RunSeconds(2);

        Assert.True(scene.Engine.Log.Contains("BoxCollider on 'sheet': size", LogChannel.Error));
        Assert.True(car.Transform.Position.X < 6f);
    }

    [Fact]
    public void NonPositiveRadius_IsLoggedAndIgnored()
    {
        using var scene = new PhysicsScene();
        var circle = new SceneObject(scene.Engine, "post").AddComponent<CircleCollider>();

        circle.Radius = 0f;

        Assert.Equal(0.5f, circle.Radius);
        Assert.True(scene.Engine.Log.Contains("CircleCollider on 'post': radius must be a positive number", LogChannel.Error));
    }
}
