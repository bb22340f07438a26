using Curbside.Platform.Core;

namespace Curbside.Platform.Physics;

// Placeholder until the physics layer lands.
public abstract class Collider : Component
{
}
