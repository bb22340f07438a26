namespace Curbside.Game.Content;

/// <summary>The small steps every level builder repeats: a mesh part, a painted outline, a collider, a static subtree.</summary>
internal static class LevelPieces
{
    /// <summary>A primitive or built mesh under <paramref name="parent"/>; static unless told otherwise.</summary>
    public static SceneObject Mesh(
        SceneObject parent, string name, MeshShape shape, Material material, Vector3 at, Vector3 scale,
        bool isStatic = true, MeshData? mesh = null)
    {
        var renderer = Props.Part(parent, name, mesh is null ? shape : MeshShape.Custom, material, at, scale);
        renderer.Mesh = mesh;
        renderer.GameObject.IsStatic = isStatic;
        return renderer.GameObject;
    }

    public static SceneObject Box(SceneObject parent, string name, Material material, Vector3 at, Vector3 scale, bool isStatic = true) =>
        Mesh(parent, name, MeshShape.Box, material, at, scale, isStatic);

    /// <summary>An empty object placed on the ground at a pose.</summary>
    public static SceneObject Place(SceneObject parent, string name, float x, float z, float yaw, bool isStatic = true)
    {
        var obj = new SceneObject(parent.Engine, name, parent) { IsStatic = isStatic };
        obj.Transform.LocalPosition = new Vector3(x, 0f, z);
        obj.Transform.LocalRotation = EulerMath.FromYaw(yaw);
        return obj;
    }

    /// <summary>A painted rectangle of four lines centred on <paramref name="parent"/>; the end lines close the corners.</summary>
    public static void Outline(SceneObject parent, string name, float width, float length, Material paint, float y, float line, bool isStatic = true)
    {
        foreach (var x in new[] { -width / 2, width / 2 })
            Box(parent, name, paint, new Vector3(x, y, 0), new Vector3(line, 0.02f, length), isStatic);
        foreach (var z in new[] { -length / 2, length / 2 })
            Box(parent, name, paint, new Vector3(0, y, z), new Vector3(width + line, 0.02f, line), isStatic);
    }

    public static BoxCollider BoxCollider(SceneObject obj, float width, float height, float length, Vector3 centre = default)
    {
        var collider = obj.AddComponent<BoxCollider>();
        collider.Size = new Vector3(width, height, length);
        collider.Center = centre;
        return collider;
    }

    /// <summary>Marks a whole subtree as batchable (static) or as moving.</summary>
    public static void MarkStatic(SceneObject obj, bool isStatic = true)
    {
        obj.IsStatic = isStatic;
        foreach (var child in obj.Children)
            MarkStatic(child, isStatic);
    }
}
