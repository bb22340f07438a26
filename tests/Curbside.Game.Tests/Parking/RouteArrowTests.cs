using System.Numerics;
using Curbside.Game.Modes.Parking;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Parking;

/// <summary>An arrow at the origin, 3 m reach, and one body placed about it.</summary>
public class RouteArrowTests
{
    // A car 1.75 m wide: its side is 0.875 m from its middle across the x axis.
    private static readonly Vector3 s_carSize = new(1.75f, 1.4f, 4f);

    public static TheoryData<string, Vector3, bool> Placements() => new()
    {
        // what stands there, where its body is, whether the arrow is still up
        { "car", new Vector3(20, 0, 0), true },
        { "car", new Vector3(3.8f, 0, 0), false },
        // Its box's corner of the broad phase meets the disc's box, the shape itself does not reach the disc.
        { "car", new Vector3(3.95f, 0, 0), true },
        { "car", new Vector3(3.6f, 0, 3.6f), true },
        { "car", new Vector3(0, 0, -4.5f), false },
        // Body far off, its shape on a child hung out to the arrow.
        { "car with a shape out front", new Vector3(8, 0, 0), false },
        // Not driving, yet still a car.
        { "switched-off car", new Vector3(1, 0, 0), false },
        { "car destroyed", new Vector3(1, 0, 0), true },
        { "body that is no car", new Vector3(1, 0, 0), true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void TheArrowGoes_OnlyOnceACarsShapeIsWithinReach(string what, Vector3 at, bool stays)
    {
        using var run = new TestHost();
        SceneObject arrow = null!;
        SceneObject body = null!;
        run.Start("Arrow", e =>
        {
            arrow = new SceneObject(e, "Arrow");
            arrow.AddComponent<RouteArrow>();
            body = new SceneObject(e, what);
            body.Transform.Position = at;
            body.AddComponent<PhysicsBody>();
            var shape = body;
            if (what == "car with a shape out front")
            {
                shape = new SceneObject(e, "Nose", body);
                shape.Transform.LocalPosition = new Vector3(-6.5f, 0, 0);
            }
            shape.AddComponent<BoxCollider>().Size = s_carSize;
            if (what != "body that is no car")
                body.AddComponent<VehicleController>().Enabled = what != "switched-off car";
        });
        if (what == "car destroyed")
            Component.Destroy(body.GetComponent<VehicleController>());

        run.Host.RunFrames(10);

        Assert.Equal(stays, arrow.ActiveSelf);
    }
}
