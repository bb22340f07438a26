using static Curbside.Game.Content.LevelPieces;

namespace Curbside.Game.Content;

/// <summary>A flat arrow, a shaft and a head, lying in its parent's ground plane and pointing along its +Z.</summary>
public static class FlatArrow
{
    private static readonly Vector2[] s_head = [new(0.05f, -0.6f), new(0.95f, 0f), new(0.05f, 0.6f)];

    // One head for every arrow: uploaded once, and arrows of one material drawn as copies of it.
    private static readonly MeshData s_headMesh = PrismMesh.Extrude("Arrow head", s_head, 0.08f);

    public static void Add(SceneObject parent, Material material)
    {
        Box(parent, "Shaft", material, new Vector3(0, 0, -0.45f), new Vector3(0.4f, 0.08f, 1.0f), isStatic: false);
        // The head is a prism laid flat: its extrusion becomes the thickness.
        var head = Mesh(parent, "Head", MeshShape.Custom, material, Vector3.Zero, Vector3.One, isStatic: false,
            mesh: s_headMesh);
        head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
    }
}
