using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;

namespace Curbside.Game.Content;

/// <summary>The props every scene is dressed with: cones, barriers, buildings and trees, made of primitives.</summary>
public static class Props
{
    public static void Cone(Engine engine, SceneObject parent, PropMaterials m, Vector3 at)
    {
        var cone = new SceneObject(engine, "Cone", parent) { IsStatic = true };
        cone.Transform.LocalPosition = at;
        Prop(engine, cone, "Base", MeshShape.Box, m.ConeOrange, new Vector3(0, 0.03f, 0), new Vector3(0.62f, 0.06f, 0.62f));
        Prop(engine, cone, "Body", MeshShape.Cone, m.ConeOrange, new Vector3(0, 0.42f, 0), new Vector3(0.46f, 0.72f, 0.46f));
        Prop(engine, cone, "Band", MeshShape.Cylinder, m.White, new Vector3(0, 0.44f, 0), new Vector3(0.26f, 0.12f, 0.26f));
    }

    public static void Barrier(Engine engine, SceneObject parent, PropMaterials m, Vector3 at, float yaw)
    {
        var barrier = new SceneObject(engine, "Barrier", parent) { IsStatic = true };
        barrier.Transform.LocalPosition = at;
        barrier.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        Prop(engine, barrier, "Board", MeshShape.Box, m.Barrier, new Vector3(0, 0.75f, 0), new Vector3(3.2f, 0.45f, 0.16f));
        Prop(engine, barrier, "Leg left", MeshShape.Box, m.White, new Vector3(-1.3f, 0.35f, 0), new Vector3(0.12f, 0.7f, 0.6f));
        Prop(engine, barrier, "Leg right", MeshShape.Box, m.White, new Vector3(1.3f, 0.35f, 0), new Vector3(0.12f, 0.7f, 0.6f));
    }

    public static void Building(Engine engine, SceneObject parent, PropMaterials m, Vector3 at, float width = 16, float height = 9)
    {
        var building = new SceneObject(engine, "Building", parent) { IsStatic = true };
        building.Transform.LocalPosition = at;
        Prop(engine, building, "Walls", MeshShape.Box, m.Walls, new Vector3(0, height / 2, 0), new Vector3(width, height, 8));
        Prop(engine, building, "Roof", MeshShape.Box, m.Roof, new Vector3(0, height + 0.15f, 0), new Vector3(width + 0.4f, 0.3f, 8.4f));
        Prop(engine, building, "Door", MeshShape.Box, m.Trim, new Vector3(0, 1.1f, -4.02f), new Vector3(1.8f, 2.2f, 0.1f));
    }

    public static void Tree(Engine engine, SceneObject parent, PropMaterials m, Vector3 at, float size)
    {
        var tree = new SceneObject(engine, "Tree", parent) { IsStatic = true };
        tree.Transform.LocalPosition = at;
        tree.Transform.LocalScale = new Vector3(size);
        Prop(engine, tree, "Trunk", MeshShape.Cylinder, m.Bark, new Vector3(0, 0.9f, 0), new Vector3(0.35f, 1.8f, 0.35f));
        Prop(engine, tree, "Crown", MeshShape.Cone, m.Leaves, new Vector3(0, 3.1f, 0), new Vector3(2.6f, 3.2f, 2.6f));
        Prop(engine, tree, "Top", MeshShape.Cone, m.Leaves, new Vector3(0, 4.3f, 0), new Vector3(1.8f, 2.2f, 1.8f));
    }

    public static MeshRenderer Prop(Engine engine, SceneObject parent, string name, MeshShape shape, Material material, Vector3 at, Vector3 scale)
    {
        var renderer = Part(engine, parent, name, shape, material, at, scale);
        renderer.GameObject.IsStatic = true;
        return renderer;
    }

    public static MeshRenderer Part(Engine engine, SceneObject parent, string name, MeshShape shape, Material material, Vector3 at, Vector3 scale)
    {
        var obj = new SceneObject(engine, name, parent);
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
}
