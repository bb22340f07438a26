using System.Numerics;
using Curbside.Game.Content;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using static Curbside.Game.Level.LevelPieces;

namespace Curbside.Game.Level;

/// <summary>A flat amber arrow floating over the route and bobbing, pointing the way to drive.</summary>
internal static class ArrowBuilder
{
    public const float Height = 1.6f;

    private static readonly Vector2[] s_head = [new(0.05f, -0.55f), new(0.85f, 0f), new(0.05f, 0.55f)];

    public static SceneObject Build(SceneObject parent, LevelPose pose, int index, LevelMaterials m)
    {
        var anchor = Place(parent, $"Arrow {index}", pose.X, pose.Z, pose.Yaw, isStatic: false);
        var bob = new SceneObject(parent.Engine, "Bob", anchor);
        bob.Transform.LocalPosition = new Vector3(0, Height, 0);
        bob.AddComponent<FloatingBob>().Phase = index * 0.8f;
        Box(bob, "Shaft", m.Arrow, new Vector3(0, 0, -0.4f), new Vector3(0.34f, 0.08f, 0.9f), isStatic: false);
        // The head is a prism laid flat: its extrusion becomes the thickness.
        var head = Mesh(bob, "Head", MeshShape.Custom, m.Arrow, Vector3.Zero, Vector3.One, isStatic: false,
            mesh: PrismMesh.Extrude("Arrow head", s_head, 0.08f));
        head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        return anchor;
    }
}
