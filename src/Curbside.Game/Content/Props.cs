namespace Curbside.Game.Content;

/// <summary>
/// The props every scene is dressed with: cones, barriers, buildings and trees, made of primitives.
/// The parking levels build theirs from the same parts, in their own materials and sizes.
/// </summary>
public static class Props
{
    /// <summary>A building's depth when the scene gives none.</summary>
    private const float BuildingDepth = 8f;

    public static void Cone(SceneObject parent, MaterialCatalogue m, Vector3 at) =>
        ConeParts(Group(parent, "Cone", at), m.Cone, m.ConeBand);

    public static void Barrier(SceneObject parent, MaterialCatalogue m, Vector3 at, float yaw)
    {
        var barrier = Group(parent, "Barrier", at);
        barrier.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        BarrierParts(barrier, 3.2f, 0.6f, m.Barrier, m.White, m.Trim);
    }

    public static void Building(SceneObject parent, MaterialCatalogue m, Vector3 at, float width = 16, float height = 9)
    {
        var building = Group(parent, "Building", at);
        BuildingParts(building, width, height, BuildingDepth, m.Tiled(m.Buildings[0], new Vector2(2, 2)), m.Roof);
        Prop(building, "Door", MeshShape.Box, m.Trim, new Vector3(0, 1.1f, -(BuildingDepth / 2) - 0.02f), new Vector3(1.8f, 2.2f, 0.1f));
    }

    public static void Tree(SceneObject parent, MaterialCatalogue m, Vector3 at, float size) =>
        TreeParts(Group(parent, "Tree", at), size, m.Bark, m.Leaves);

    /// <summary>A road cone half a metre across: a square foot, the cone and a reflective band.</summary>
    public static void ConeParts(SceneObject cone, Material body, Material band)
    {
        Prop(cone, "Base", MeshShape.Box, body, new Vector3(0, 0.025f, 0), new Vector3(0.5f, 0.05f, 0.5f));
        Prop(cone, "Body", MeshShape.Cone, body, new Vector3(0, 0.4f, 0), new Vector3(0.38f, 0.7f, 0.38f));
        Prop(cone, "Band", MeshShape.Cylinder, band, new Vector3(0, 0.44f, 0), new Vector3(0.22f, 0.12f, 0.22f));
    }

    /// <summary>A striped board and rail on two legs, <paramref name="width"/> across, its feet <paramref name="depth"/> long.</summary>
    public static void BarrierParts(SceneObject barrier, float width, float depth, Material stripes, Material legs, Material feet)
    {
        Prop(barrier, "Board", MeshShape.Box, stripes, new Vector3(0, 0.78f, 0), new Vector3(width, 0.36f, 0.1f));
        Prop(barrier, "Rail", MeshShape.Box, stripes, new Vector3(0, 0.36f, 0), new Vector3(width * 0.96f, 0.18f, 0.08f));
        var leg = (width / 2) - 0.12f;
        foreach (var x in new[] { -leg, leg })
        {
            Prop(barrier, "Leg", MeshShape.Box, legs, new Vector3(x, 0.48f, 0), new Vector3(0.08f, 0.96f, 0.08f));
            Prop(barrier, "Foot", MeshShape.Box, feet, new Vector3(x, 0.04f, 0), new Vector3(0.14f, 0.08f, depth));
        }
    }

    /// <summary>A block of walls standing on the ground under a slightly wider flat roof.</summary>
    public static void BuildingParts(SceneObject building, float width, float height, float depth, Material walls, Material roof)
    {
        Prop(building, "Walls", MeshShape.Box, walls, new Vector3(0, height / 2, 0), new Vector3(width, height, depth));
        Prop(building, "Roof", MeshShape.Box, roof, new Vector3(0, height + 0.15f, 0), new Vector3(width + 0.3f, 0.3f, depth + 0.3f));
    }

    /// <summary>A trunk under two stacked cones of leaves; <paramref name="k"/> 1 is a tree of about five metres.</summary>
    public static void TreeParts(SceneObject tree, float k, Material bark, Material leaves)
    {
        Prop(tree, "Trunk", MeshShape.Cylinder, bark, new Vector3(0, 0.9f * k, 0), new Vector3(0.35f * k, 1.8f * k, 0.35f * k));
        Prop(tree, "Crown", MeshShape.Cone, leaves, new Vector3(0, 3.1f * k, 0), new Vector3(2.6f * k, 3.2f * k, 2.6f * k));
        Prop(tree, "Top", MeshShape.Cone, leaves, new Vector3(0, 4.3f * k, 0), new Vector3(1.8f * k, 2.2f * k, 1.8f * k));
    }

    /// <summary>A static part: the renderer can batch it with the rest of the scenery.</summary>
    public static MeshRenderer Prop(SceneObject parent, string name, MeshShape shape, Material material, Vector3 at, Vector3 scale)
    {
        var renderer = Part(parent, name, shape, material, at, scale);
        renderer.GameObject.IsStatic = true;
        return renderer;
    }

    public static MeshRenderer Part(SceneObject parent, string name, MeshShape shape, Material material, Vector3 at, Vector3 scale)
    {
        var obj = new SceneObject(parent.Engine, name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = material;
        return renderer;
    }

    public static void LookAt(Transform transform, Vector3 from, Vector3 to)
    {
        var d = to - from;
        var yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        var pitch = MathF.Atan2(-d.Y, MathF.Sqrt((d.X * d.X) + (d.Z * d.Z))) * 180f / MathF.PI;
        transform.LocalPosition = from;
        transform.LocalEulerAngles = new Vector3(pitch, yaw, 0);
    }

    private static SceneObject Group(SceneObject parent, string name, Vector3 at)
    {
        var obj = new SceneObject(parent.Engine, name, parent) { IsStatic = true };
        obj.Transform.LocalPosition = at;
        return obj;
    }
}
