/*
 * Turns a course description into scene objects. Build makes a root, switches it off while it is
 * still empty, and hangs everything else under it, so the course stays inactive until a caller
 * activates the root. Floor and walls come first, then the finish, then the gates from last to
 * first, because each gate holds a reference to the object after it. Gates and finish share the
 * same placing, trigger and arch helpers, and all poses are local to the root.
 */
using Curbside.Game.Content;
using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Modes.Drift;

/// <summary>
/// Builds a course under its own inactive root: the apron with its run-off, the tyre walls, the
/// chain of gates (only the first armed) ending in the finish arch, the target pose and the start point.
/// </summary>
public static class DriftCourseBuilder
{
    /// <summary>
    /// Sets the trigger's width and the spacing of posts, smoke and confetti here, and the
    /// crossings drawn on the level map, so these change together.
    /// </summary>
    public const float GateWidth = 14f;

    /// <summary>The concrete round the asphalt, each side.</summary>
    public const float RunOff = 8f;
    private const float WallThickness = 1.2f;
    private const float WallHeight = 0.9f;

    /// <param name="m">The shared surfaces for the scene's weather (wet or snowy aprons).</param>
    public static (SceneObject Root, SceneObject StartPoint) Build(Engine engine, DriftCourse course, SceneObject parent, MaterialCatalogue m)
    {
        var look = CourseMaterials.Of(engine);
        var root = new SceneObject(engine, course.Name, parent);
        root.SetActive(false);
        root.AddComponent<CourseLayout>().Course = course;
        var ground = new SceneObject(engine, "Apron", root) { IsStatic = true };
        Props.Prop(ground, "Run-off", MeshShape.Plane, m.Tiled(m.Concrete, new Vector2(course.Width / 8, course.Depth / 8)),
            new Vector3(0, 0.005f, 0), new Vector3(course.Width, 1, course.Depth));
        // Lies 0.005 above the run-off so the two planes do not flicker through each other. RunOff
        // comes off both sides: a 60 by 160 apron leaves 44 by 144 of asphalt.
        Props.Prop(ground, "Asphalt", MeshShape.Plane, m.Tiled(m.Asphalt, new Vector2(course.Width / 10, course.Depth / 10)),
            new Vector3(0, 0.01f, 0), new Vector3(course.Width - (2 * RunOff), 1, course.Depth - (2 * RunOff)));
        foreach (var wall in course.Walls ?? [])
            Wall(ground, wall, look.Tyres);

        // Walks backwards so the object to arm next already exists. With two checkpoints, i = 1
        // makes "Checkpoint 2" leading to the finish, then i = 0 makes "Checkpoint 1" leading to
        // "Checkpoint 2".
        SceneObject? next = Finish(engine, course.Finish, root, look);
        for (var i = course.Checkpoints.Count - 1; i >= 0; i--)
            next = Gate(engine, course.Checkpoints[i], root, i + 1, next, look);

        // The target has no mesh or collider; it is a tagged pose, found by its tag, while the
        // start point is handed back to the caller directly.
        var target = Marker(engine, "Target", course.Target, root);
        target.Tag = drift_collision.TargetTag;
        return (root, Marker(engine, "StartPoint", course.Start, root));
    }

    private static SceneObject Marker(Engine engine, string name, CoursePose pose, SceneObject root)
    {
        var marker = new SceneObject(engine, name, root);
        Place(marker, pose);
        return marker;
    }

    private static void Wall(SceneObject parent, CourseWall wall, Material tyres)
    {
        var from = new Vector3(wall.X1, 0, wall.Z1);
        var to = new Vector3(wall.X2, 0, wall.Z2);
        // The extra thickness carries each end 0.6 past its point, so walls that share a corner
        // overlap and leave no notch. From (-30, -80) to (-30, 80) the box is 161.2 long.
        var length = Vector3.Distance(from, to) + WallThickness;
        var part = Props.Prop(parent, "Tyre wall", MeshShape.Box, tyres, ((from + to) / 2) + new Vector3(0, WallHeight / 2, 0),
            new Vector3(WallThickness, WallHeight, length));
        var d = to - from;
        // The box is long on its local Z, and yaw 0 faces +Z, hence X before Z in Atan2: a wall
        // along +X gets 90 degrees. DriftAutopilot reads the wall's length from that same axis, so
        // keep it on Z.
        part.Transform.LocalEulerAngles = new Vector3(0, MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, 0);
        // A unit box is enough because the part's own scale already stretches it to the wall's
        // size.
        part.GameObject.AddComponent<BoxCollider>().Size = Vector3.One;
    }

    private static SceneObject Gate(Engine engine, CoursePose pose, SceneObject root, int number, SceneObject? next, CourseMaterials look)
    {
        var gate = new SceneObject(engine, $"Checkpoint {number}", root);
        Place(gate, pose);
        Trigger(gate);
        gate.AddComponent<AudioSource>().Clip = SoundBank.Coin;
        var checkpoint = gate.AddComponent<Checkpoint>();
        checkpoint.chek_main = Arch(engine, gate, "chek_main", look.Gate);
        WayThrough(engine, checkpoint.chek_main, look.Way);
        checkpoint.Particle = Arch(engine, gate, "Particle", look.Passed);
        // The confetti hangs under the passed arch, so switching that arch off on the next line
        // hides both until the gate is passed.
        GateBurst.Add(checkpoint.Particle, GateWidth, 4.2f, look.Confetti);
        checkpoint.Particle.SetActive(false);
        checkpoint.Smoke = Puffs(engine, gate, look.Smoke);
        checkpoint.Next = next;
        // For the last gate this is the step that hides the finish, which nothing else here
        // switches off.
        next?.SetActive(false);
        // Numbers start at 1, so only the first gate in driving order is left switched on.
        gate.SetActive(number == 1);
        return gate;
    }

    private static SceneObject Finish(Engine engine, CoursePose pose, SceneObject root, CourseMaterials look)
    {
        var finish = new SceneObject(engine, "Finish", root) { Tag = drift_collision.FinishTag };
        Place(finish, pose);
        Trigger(finish);
        finish.AddComponent<AudioSource>().Clip = SoundBank.Success;
        // Child 0 lights at the line, child 1 half a second later.
        Arch(engine, finish, "FinishLights", look.Passed).SetActive(false);
        Arch(engine, finish, "FinishBanner", look.Finish).SetActive(false);
        // Added after the lights and the banner so those two keep child places 0 and 1; anything
        // new belongs below them.
        Arch(engine, finish, "FinishArch", look.Finish);
        // Fourteen squares, each 1 wide, centred from -6.5 to 6.5, cover -7 to 7, which is exactly
        // GateWidth. The count and offset are written out, so they must follow if that width
        // changes.
        var line = new SceneObject(engine, "FinishLine", finish);
        for (var i = 0; i < 14; i++)
            Props.Part(line, "Check", MeshShape.Box, i % 2 == 0 ? look.Finish : look.Tyres, new Vector3(-6.5f + i, 0.02f, 0), new Vector3(1, 0.02f, 1.2f));
        return finish;
    }

    private static void Trigger(SceneObject gate)
    {
        var trigger = gate.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Local X runs across the track and local Z along it, so the trigger fills the gate's
        // width and is 2 deep in the driving direction.
        trigger.Size = new Vector3(GateWidth, 3, 2);
    }

    /// <summary>Two posts and a beam across the track.</summary>
    private static SceneObject Arch(Engine engine, SceneObject gate, string name, Material material)
    {
        var arch = new SceneObject(engine, name, gate);
        // Post centres stand at 7.4 and the posts are 0.4 wide, so their inner faces are at 7.2,
        // just outside the trigger's edge at 7.
        var half = (GateWidth / 2) + 0.4f;
        foreach (var x in new[] { -half, half })
            Props.Part(arch, "Post", MeshShape.Box, material, new Vector3(x, 2f, 0), new Vector3(0.4f, 4f, 0.4f));
        // Reaches the posts' outer faces: 14.8 between centres plus one post's width gives 15.2.
        Props.Part(arch, "Beam", MeshShape.Box, material, new Vector3(0, 4.2f, 0), new Vector3((half * 2) + 0.4f, 0.5f, 0.4f));
        return arch;
    }

    /// <summary>
    /// The way to pass an armed gate: a broad arrow on the ground across its line and a bobbing one over its beam, tipped up
    /// towards a driver coming from behind. Under the arch, so they go when the gate is passed.
    /// </summary>
    private static void WayThrough(Engine engine, SceneObject arch, Material material)
    {
        var ground = new SceneObject(engine, "WayOnGround", arch);
        ground.Transform.LocalPosition = new Vector3(0, 0.03f, 0);
        ground.Transform.LocalScale = new Vector3(5f, 0.3f, 5f);
        FlatArrow.Add(ground, material);
        var bob = new SceneObject(engine, "WayOverBeam", arch);
        bob.Transform.LocalPosition = new Vector3(0, 6.2f, 0);
        bob.AddComponent<FloatingBob>();
        // The tilt and scale sit on a child so that the bobbing parent carries them along
        // unchanged. The negative angle about X raises the arrow's +Z end.
        var tilt = new SceneObject(engine, "Tilt", bob);
        tilt.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -50f * MathF.PI / 180f);
        tilt.Transform.LocalScale = new Vector3(2.4f, 2.4f, 2.4f);
        FlatArrow.Add(tilt, material);
    }

    /// <summary>Smoke pots at the posts' feet, marking a gate still to be passed.</summary>
    private static SceneObject Puffs(Engine engine, SceneObject gate, Material material)
    {
        var smoke = new SceneObject(engine, "Smoke", gate);
        // One unit further out than the post centres, at 8.4, which keeps the smoke off the
        // driving line.
        var half = (GateWidth / 2) + 1.4f;
        foreach (var x in new[] { -half, half })
        {
            Props.Part(smoke, "Puff", MeshShape.Sphere, material, new Vector3(x, 0.8f, 0), new Vector3(1.6f, 1.4f, 1.6f));
            Props.Part(smoke, "Puff", MeshShape.Sphere, material, new Vector3(x, 1.9f, 0.3f), new Vector3(1.1f, 1f, 1.1f));
        }
        return smoke;
    }

    private static void Place(SceneObject obj, CoursePose pose)
    {
        obj.Transform.LocalPosition = pose.Position;
        obj.Transform.LocalEulerAngles = new Vector3(0, pose.Yaw, 0);
    }
}
