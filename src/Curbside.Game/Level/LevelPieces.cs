/*
 * Creates and configures the scene objects that level builders such as ArrowBuilder assemble. Mesh
 * and Place each parent a new object and set its transform relative to that parent, so a part
 * moves with whatever it hangs under; Box is Mesh with a fixed shape. Objects start static, and
 * anything that will move has to pass isStatic false.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;

namespace Curbside.Game.Level;

/// <summary>The small steps every level builder repeats: a mesh part, a collider, a static subtree.</summary>
internal static class LevelPieces
{
    /// <summary>A primitive or built mesh under <paramref name="parent"/>; static unless told otherwise.</summary>
    public static SceneObject Mesh(
        SceneObject parent, string name, MeshShape shape, Material material, Vector3 at, Vector3 scale,
        bool isStatic = true, MeshData? mesh = null)
    {
        var obj = new SceneObject(parent.Engine, name, parent) { IsStatic = isStatic };
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        // A supplied mesh overrides the shape argument, so passing Box together with a prism still
        // draws the prism.
        renderer.Shape = mesh is null ? shape : MeshShape.Custom;
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj;
    }

    public static SceneObject Box(SceneObject parent, string name, Material material, Vector3 at, Vector3 scale, bool isStatic = true) =>
        Mesh(parent, name, MeshShape.Box, material, at, scale, isStatic);

    /// <summary>An empty object placed on the ground at a pose.</summary>
    public static SceneObject Place(SceneObject parent, string name, float x, float z, float yaw, bool isStatic = true)
    {
        var obj = new SceneObject(parent.Engine, name, parent) { IsStatic = isStatic };
        // Height is fixed at the parent's level; ArrowBuilder lifts its arrow by 1.6 on a child
        // object instead.
        obj.Transform.LocalPosition = new Vector3(x, 0f, z);
        obj.Transform.LocalRotation = EulerMath.FromYaw(yaw);
        return obj;
    }

    public static BoxCollider BoxCollider(SceneObject obj, float width, float height, float length, Vector3 centre = default)
    {
        var collider = obj.AddComponent<BoxCollider>();
        collider.Size = new Vector3(width, height, length);
        collider.Center = centre;
        return collider;
    }

    /// <summary>
    /// Recurses through the children present at the call, so run it after the subtree is complete;
    /// parts added later keep their own flag.
    /// </summary>
    public static void MarkStatic(SceneObject obj)
    {
        obj.IsStatic = true;
        foreach (var child in obj.Children)
            MarkStatic(child);
    }
}
