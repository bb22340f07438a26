/*
 * Turns a lesson's data into scene objects under one root, which is moved to the given origin so
 * that poses in the data stay relative to it. Build lays the roads first, then the kerbs and
 * fence, the start, triggers, bay, arrows, traffic, light and signs, with private helpers making
 * the pieces. It leaves the finished root switched off and returns the parts a running lesson
 * needs, such as the barrier and the light. SchoolMode finds the lesson and its ground again
 * through the components put on the root here.
 */
using Curbside.Game.Content;
using Curbside.Game.Modes.Drift;
using Curbside.Game.Modes.Parking;
using static Curbside.Game.Content.LevelPieces;

namespace Curbside.Game.Modes.School;

/// <summary>
/// Builds a lesson of the training ground under its root: asphalt with its markings, the rule
/// triggers, the route arrows (the direction object, hidden until the cutscene ends), the light or
/// the limit signs, the level's traffic (hidden until let loose) and the parking bay tagged "park"
/// with its marker and the "Target" pose the car is drawn onto.
/// </summary>
public static class SchoolGround
{
    /// <summary>
    /// Height of the asphalt (m). Flat pieces stack in multiples of it, paint at 0.04 and the bay's
    /// glow at 0.06, so that overlapping planes do not flicker.
    /// </summary>
    private const float Surface = 0.02f;

    /// <summary>The bay's painted lines, across and along.</summary>
    public const float BayWidth = 3f;

    /// <summary>
    /// Also sizes the bay on the map, so a change here moves both the paint and the map's outline.
    /// </summary>
    public const float BayLength = 5.6f;

    /// <summary>
    /// Needs at least one road and one arrow: the ground's size and the lay-by come from the roads,
    /// the way strip from the first arrow.
    /// </summary>
    public static BuiltSchoolLevel Build(SceneObject parent, SchoolLevel level, int index, Vector3 origin)
    {
        var engine = parent.Engine;
        var m = MaterialCatalogue.Of(engine);
        var root = new SceneObject(engine, $"School level {index + 1}", parent);
        root.Transform.Position = origin;
        root.AddComponent<LessonLayout>().Lesson = level;
        for (var i = 0; i < level.Roads.Count; i++)
            Road(root, level.Roads[i], i, m);
        // Lay runs before the kerbs are built, since it gives the edge its roads and returns the
        // ground rectangle that the rail follows.
        SchoolKerbs.Build(root, level.Roads, root.AddComponent<SchoolEdge>().Lay(level.Roads), m);

        var start = Place(root, "Start", level.Start.X, level.Start.Z, level.Start.Yaw, isStatic: false);
        foreach (var trigger in level.Triggers)
            Trigger(root, trigger, m);
        var (bay, barrier) = Bay(root, level.Bay, m);
        var direction = Direction(root, level, index, m);
        var traffic = Traffic(root, level, m);
        var light = level.Light is { } pose ? Light(root, pose, m) : null;
        foreach (var sign in level.LimitSigns)
            LimitSign(root, sign, m);
        // Only the root is switched off here; the arrows and traffic were switched off on their
        // own, so they stay hidden when the root is turned on.
        root.SetActive(false);
        return new BuiltSchoolLevel(root, start.Transform, direction, traffic, light, barrier, bay);
    }

    private static void Road(SceneObject root, SchoolRoad road, int index, MaterialCatalogue m)
    {
        // The texture scale follows the size, one unit to 8 m: an 8 by 100 m road gets 1 by 12.5.
        var asphalt = m.Tiled(m.Asphalt, new Vector2(road.Width / 8, road.Length / 8));
        Props.Prop(root, $"Road {index}", MeshShape.Plane, asphalt, new Vector3(road.X, Surface, road.Z), new Vector3(road.Width, 1, road.Length));
        if (!road.DoubleLine)
            return;
        // Each line is 0.12 m wide and centred 0.15 m off the middle, which leaves a gap of 0.18 m
        // between them.
        foreach (var side in new[] { -0.15f, 0.15f })
            Props.Prop(root, $"Double line {index}", MeshShape.Plane, m.PaintYellow, new Vector3(road.X + side, Surface * 2, road.Z), new Vector3(0.12f, 1, road.LineLength));
    }

    private static void Trigger(SceneObject root, SchoolTrigger trigger, MaterialCatalogue m)
    {
        var obj = Place(root, $"{trigger.Tag} trigger", trigger.X, trigger.Z, trigger.Yaw);
        obj.Tag = trigger.Tag;
        BoxCollider(obj, trigger.Width, 2f, trigger.Length).IsTrigger = true;
        // Painted on the trigger's own -Z side, so a car driving along its +Z meets the line
        // first. With a trigger 1 m long, the paint ends 0.5 m before the trigger begins.
        if (trigger.Tag == drivingcullision.TrafficTag)
            Props.Prop(obj, "Stop line", MeshShape.Plane, m.Paint, new Vector3(0, Surface * 2, -1.2f), new Vector3(trigger.Width, 1, 0.4f));
    }

    /// <summary>The bay: the trigger tagged "park" whose first child is the green marker, the pose the car settles on, and a barrier arm beside it.</summary>
    private static (SceneObject Park, PartAnimator Barrier) Bay(SceneObject root, LevelPose bay, MaterialCatalogue m)
    {
        var park = Place(root, "Parking bay", bay.X, bay.Z, bay.Yaw);
        park.Tag = drivingcullision.ParkTag;
        // Made before anything else is put under the bay, which keeps it the first child.
        var marker = new SceneObject(root.Engine, "Parked", park);
        Props.Prop(marker, "Glow", MeshShape.Plane, m.GoalGlow, new Vector3(0, Surface * 3, 0), new Vector3(2.8f, 1, 5.2f));
        marker.SetActive(false);
        // Smaller than the painted 3 by 5.6 m, by 0.3 m at each side and 1 m at each end, so
        // touching the lines is not enough to set it off.
        BoxCollider(park, 2.4f, 2f, 3.6f).IsTrigger = true;
        Outline(park, "Bay lines", BayWidth, BayLength, m.Paint, Surface * 2, 0.15f);
        var target = Place(root, "Target", bay.X, bay.Z, bay.Yaw, isStatic: false);
        target.Tag = drift_collision.TargetTag;

        var post = Place(park, "Barrier", 2.2f, 3.2f, 0, isStatic: false);
        Box(post, "Post", m.Pole, new Vector3(0, 0.5f, 0), new Vector3(0.25f, 1f, 0.25f), isStatic: false);
        // The arm's origin is the hinge. The stripes are 3.2 m long and centred 1.6 m along -X, so
        // one end sits on the post and turning the arm by -80 degrees about Z lifts the other.
        var arm = new SceneObject(root.Engine, "Arm", post);
        arm.Transform.LocalPosition = new Vector3(0, 0.95f, 0);
        Box(arm, "Stripes", m.Hazard, new Vector3(-1.6f, 0, 0), new Vector3(3.2f, 0.12f, 0.12f), isStatic: false);
        var barrier = arm.AddComponent<PartAnimator>();
        barrier.RaisedAngles = new Vector3(0, 0, -80);
        return (park, barrier);
    }

    /// <summary>Arrows along the route and a strip of stripes scrolling the way to go.</summary>
    private static SceneObject Direction(SceneObject root, SchoolLevel level, int index, MaterialCatalogue m)
    {
        var direction = new SceneObject(root.Engine, $"lvl{index + 1}dire", root);
        for (var i = 0; i < level.Arrows.Count; i++)
            ArrowBuilder.Build(direction, level.Arrows[i], i, m);
        var first = level.Arrows[0];
        // For a first arrow at Z 14 the strip is centred at Z 6 and runs from 2 to 10, ending 4 m
        // short of the arrow.
        var strip = Place(direction, "Way strip", first.X, first.Z - 8, first.Yaw, isStatic: false);
        var stripes = new Material("Way stripes", Color.White)
        {
            MainTexture = ProceduralTextures.Stripes(64, new Color(1f, 0.75f, 0.2f, 1), new Color(0.2f, 0.2f, 0.22f, 1), 4),
            TextureScale = new Vector2(1, 4),
        };
        var renderer = Props.Part(strip, "Stripes", MeshShape.Plane, stripes, new Vector3(0, Surface * 2, 0), new Vector3(1.2f, 1, 8));
        renderer.GameObject.AddComponent<Animationtexture>().Animationspeed = new Vector2(0, -0.5f);
        direction.SetActive(false);
        return direction;
    }

    /// <summary>Cars parked in a lay-by along the far kerb, which join the lesson a few seconds in.</summary>
    private static SceneObject Traffic(SceneObject root, SchoolLevel level, MaterialCatalogue m)
    {
        var traffic = new SceneObject(root.Engine, "Traffic", root);
        var road = level.Roads[0];
        for (var i = 0; i < 2; i++)
        {
            // The remainder keeps the index inside the catalogue however few cars it holds.
            var model = VehicleCatalogue.Cars[(i + 2) % VehicleCatalogue.Cars.Count];
            var car = CarBuilder.BuildProp(root.Engine, model, $"Parked car {i + 1}", Palette.Paints[(i + 3) % Palette.Paints.Length], traffic);
            // On an 8 by 100 m road centred at (0, 40), the cars stand at X -6.2 and Z 15 and 65,
            // the middle of the lay-by's width.
            car.Transform.LocalPosition = new Vector3(road.X - (road.Width / 2) - 2.2f, 0, road.Z + ((i - 0.5f) * road.Length * 0.5f));
            car.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        }
        var layBy = new Vector3(road.X - (road.Width / 2) - 2.2f, Surface, road.Z);
        // Hung on the root and not on the traffic, so the concrete shows while the cars are still
        // hidden. Its 4.4 m width ends exactly at the road's edge.
        Props.Prop(root, "Lay-by", MeshShape.Plane, m.Tiled(m.Concrete, new Vector2(1, road.Length / 8)), layBy, new Vector3(4.4f, 1, road.Length * 0.8f));
        traffic.SetActive(false);
        return traffic;
    }

    /// <summary>
    /// The lamps are on the post's +Z face, so the yaw must turn that side to the driver: 180 for a
    /// car heading along +Z.
    /// </summary>
    private static CyclingSignal Light(SceneObject root, LevelPose pose, MaterialCatalogue m)
    {
        var post = Place(root, "Traffic light", pose.X, pose.Z, pose.Yaw, isStatic: false);
        Box(post, "Pole", m.Pole, new Vector3(0, 1.6f, 0), new Vector3(0.18f, 3.2f, 0.18f), isStatic: false);
        Box(post, "Head", m.Pole, new Vector3(0, 3.6f, 0), new Vector3(0.5f, 1.4f, 0.4f), isStatic: false);
        var lamps = post.AddComponent<SignalLamps>();
        lamps.Red = Lamp(post, "Red lamp", 4.05f);
        lamps.Amber = Lamp(post, "Amber lamp", 3.6f);
        lamps.Green = Lamp(post, "Green lamp", 3.15f);
        var signal = post.AddComponent<CyclingSignal>();
        // Joins the lamps to the signal, which can only be done once both components exist.
        lamps.Signal = signal;
        return signal;
    }

    /// <summary>
    /// Gives each lamp a material of its own, dark at first, so one can be lit without changing the
    /// others.
    /// </summary>
    private static Material Lamp(SceneObject post, string name, float height)
    {
        var material = new Material(name, Color.Black);
        Box(post, name, material, new Vector3(0, height, 0.21f), new Vector3(0.3f, 0.3f, 0.05f), isStatic: false);
        return material;
    }

    private static void LimitSign(SceneObject root, LevelPose pose, MaterialCatalogue m)
    {
        var sign = Place(root, "Limit sign", pose.X, pose.Z, pose.Yaw);
        Box(sign, "Pole", m.Pole, new Vector3(0, 1.1f, 0), new Vector3(0.1f, 2.2f, 0.1f));
        var ring = new Material("Limit ring", new Color(0.85f, 0.1f, 0.1f, 1));
        var face = new Material("Limit face", Color.White);
        // Cylinders stood on edge, facing the oncoming driver.
        Mesh(sign, "Ring", MeshShape.Cylinder, ring, new Vector3(0, 2.5f, 0), new Vector3(0.9f, 0.04f, 0.9f)).Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        // Set 0.03 m in front of the ring so the white is not hidden inside it; the smaller disc
        // leaves a red rim 0.125 m wide.
        Mesh(sign, "Face", MeshShape.Cylinder, face, new Vector3(0, 2.5f, 0.03f), new Vector3(0.65f, 0.04f, 0.65f)).Transform.LocalEulerAngles = new Vector3(90, 0, 0);
    }
}
