using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.Drift;

/// <summary>The pose of its object at every physics step it sees, as the previous step left it.</summary>
internal sealed class PoseProbe : Component
{
    public List<(Vector3 Position, Quaternion Rotation)> Poses { get; } = [];

    protected override void FixedUpdate() => Poses.Add((Transform.Position, Transform.Rotation));
}
