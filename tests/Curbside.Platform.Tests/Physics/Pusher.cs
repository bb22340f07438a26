using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;

namespace Curbside.Platform.Tests.Physics;

/// <summary>Pushes its object's body every physics step and counts the steps.</summary>
internal sealed class Pusher : Component
{
    public Vector3 Force { get; set; }

    public float Torque { get; set; }

    public int FixedUpdates { get; private set; }

    protected internal override void FixedUpdate()
    {
        FixedUpdates++;
        var body = GetComponent<PhysicsBody>()!;
        body.AddForce(Force);
        body.AddTorque(Torque);
    }
}
