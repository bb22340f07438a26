using Curbside.Platform.Core;

namespace Curbside.Platform.Physics;

// Placeholder until the physics layer lands.
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Engine engine)
    {
        _ = engine;
    }

    internal void Step(float dt)
    {
        _ = dt;
    }

    internal void DeliverContacts()
    {
    }
}
