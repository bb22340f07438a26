using Curbside.Game.Content;
using static Curbside.Game.Content.LevelPieces;

namespace Curbside.Game.Modes.Parking;

/// <summary>A flat amber arrow floating over the route and bobbing, pointing the way to drive.</summary>
internal static class ArrowBuilder
{
    public const float Height = 1.7f;

    private const float TiltDegrees = 50f;

    public static SceneObject Build(SceneObject parent, LevelPose pose, int index, MaterialCatalogue m)
    {
        var anchor = Place(parent, $"Arrow {index}", pose.X, pose.Z, pose.Yaw, isStatic: false);
        anchor.AddComponent<RouteArrow>();
        var bob = new SceneObject(parent.Engine, "Bob", anchor);
        bob.Transform.LocalPosition = new Vector3(0, Height, 0);
        bob.AddComponent<FloatingBob>().Phase = index * 0.8f;
        // Tipped up towards the driver coming from behind, so it reads as a sign rather than a sliver.
        var tilt = new SceneObject(parent.Engine, "Tilt", bob);
        tilt.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -TiltDegrees * LevelMath.DegreesToRadians);
        FlatArrow.Add(tilt, m.Arrow);
        return anchor;
    }
}
