using System.Numerics;

namespace Curbside.Platform.Physics;

/// <summary>A ray on the ground: where it starts and which way it goes (the direction's height is ignored).</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
