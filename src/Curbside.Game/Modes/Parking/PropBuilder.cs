/*
 * Turns one level prop into scene objects in three steps: a root at the prop's place, meshes
 * chosen by kind, then a collider and the hurdle tag. Build drives all three, and the helpers
 * below it only shape one kind each. Cones, gates and garages leave Build early, because their
 * collision or their tag belongs to something other than a plain box on the root. No state is kept
 * between calls; the caller's hurdle list is the one thing shared, and it grows as props are
 * built.
 */
using Curbside.Game.Content;
using static Curbside.Game.Content.LevelPieces;

namespace Curbside.Game.Modes.Parking;

/// <summary>
/// Dresses one level prop: its meshes, and a solid collider on the prop's own object when it blocks,
/// tagged "Hurdle" when touching it costs an attempt. Everything but a moving gate and a knocked
/// cone is static.
/// </summary>
internal static class PropBuilder
{
    /// <summary>Builds the prop and adds the objects of it that cost an attempt to <paramref name="hurdles"/>.</summary>
    public static SceneObject Build(SceneObject parent, LevelProp p, int index, MaterialCatalogue m, List<SceneObject> hurdles)
    {
        var name = $"{PropKinds.NameOf(p.Kind)} {index}";
        // A car comes whole from the vehicle catalogue, so it has its own path and no case in the
        // switch below. The roots of gates and cones stay non-static because parts under them
        // move.
        var obj = p.Kind == PropKind.Car
            ? ParkedCar(parent, p, name)
            : Place(parent, name, p.X, p.Z, p.Yaw, isStatic: p.Kind is not (PropKind.Gate or PropKind.Cone));
        // A case that ends in break goes on to the shared collider and tag steps; a case that
        // returns has dealt with both itself. A new kind must choose one of the two.
        switch (p.Kind)
        {
            case PropKind.Cone: Cone(obj, m); Tag(obj, p, hurdles); return obj;
            case PropKind.Barrier: Props.BarrierParts(obj, p.Width, p.Length, m.Barrier, m.White, m.Trim); break;
            case PropKind.Wall: Wall(obj, p, m); break;
            case PropKind.Pillar: Pillar(obj, p, m); break;
            case PropKind.Bollard: Bollard(obj, m); break;
            case PropKind.Kerb: Box(obj, "Kerb", m.Kerb, new Vector3(0, p.Height / 2, 0), new Vector3(p.Width, p.Height, p.Length)); break;
            case PropKind.Container: Container(obj, p, m); break;
            case PropKind.Building: Building(obj, p, m); break;
            case PropKind.Fence: Fence(obj, p, m); break;
            case PropKind.Lamp: Lamp(obj, p, m); break;
            // The parts are scaled against a height of 5, so a tree 7.5 high is built at scale
            // 1.5.
            case PropKind.Tree: Props.TreeParts(obj, p.Height / 5f, m.Bark, m.Leaves); break;
            case PropKind.Ramp: Ramp(obj, p, m); break;
            case PropKind.Bay: Bay(obj, p, m.Paint); break;
            // The paint spans 0.002 to 0.022 above the ground, so it does not share a plane with
            // the surface under it.
            case PropKind.Line: Box(obj, "Paint", m.Paint, new Vector3(0, 0.012f, 0), new Vector3(p.Width, 0.02f, p.Length)); break;
            // Gate returns its moving panel, and that is what gets tagged: the panel carries the
            // collider, the root does not.
            case PropKind.Gate: Tag(Gate(obj, p, m), p, hurdles); return obj;
            case PropKind.Garage:
                // Each wall is a separate solid object, so one garage hurdle adds three entries to
                // the list, or four when it is shut and has a door.
                foreach (var wall in Garage(obj, p, m))
                    Tag(wall, p, hurdles);
                return obj;
        }
        // A hurdle gets a collider even when its kind is not solid, since a painted line marked as
        // a hurdle needs something to be touched.
        if (p.Hurdle || PropKinds.IsSolid(p.Kind))
            AddCollider(obj, p);
        Tag(obj, p, hurdles);
        return obj;
    }

    /// <summary>
    /// Sets the tag and extends the list together, so the two agree on which objects cost an
    /// attempt. Props that are not hurdles pass through unchanged.
    /// </summary>
    private static void Tag(SceneObject obj, LevelProp p, List<SceneObject> hurdles)
    {
        if (!p.Hurdle)
            return;
        obj.Tag = ParkingLevelBuilder.HurdleTag;
        hurdles.Add(obj);
    }

    private static void AddCollider(SceneObject obj, LevelProp p)
    {
        switch (p.Kind)
        {
            case PropKind.Car:
                // The catalogue body already carries its box.
                break;
            case PropKind.Bollard:
                obj.AddComponent<CircleCollider>().Radius = 0.14f;
                break;
            case PropKind.Lamp:
                obj.AddComponent<CircleCollider>().Radius = 0.16f;
                break;
            case PropKind.Tree:
                obj.AddComponent<CircleCollider>().Radius = 0.3f;
                break;
            default:
                // Flat props are raised to a box at least 0.2 high: a line with height 0 gets 0.2,
                // while a wall of 1.2 keeps its own height.
                BoxCollider(obj, p.Width, Math.Max(p.Height, 0.2f), p.Length);
                break;
        }
    }

    /// <summary>A loose cone: its parts hang under a pivot of their own so they can fall over.</summary>
    private static void Cone(SceneObject obj, MaterialCatalogue m)
    {
        var parts = new SceneObject(obj.Engine, "Cone parts", obj) { IsStatic = true };
        Props.ConeParts(parts, m.Cone, m.ConeBand);
        KnockableCone.AddTo(obj, parts);
    }

    /// <summary>
    /// The model and colour must be valid for the catalogue and the traffic palette, as they are
    /// looked up directly. The car does not go through Place, so its position, yaw and static
    /// marking are set here.
    /// </summary>
    private static SceneObject ParkedCar(SceneObject parent, LevelProp p, string name)
    {
        var model = VehicleCatalogue.Cars[p.Model];
        var car = CarBuilder.BuildProp(parent.Engine, model, name, Palette.Traffic[p.Color], parent);
        car.Transform.LocalPosition = new Vector3(p.X, 0f, p.Z);
        car.Transform.LocalRotation = EulerMath.FromYaw(p.Yaw);
        MarkStatic(car);
        return car;
    }

    /// <summary>
    /// Boxes are placed by their centre, hence half the height to stand on the ground. With a
    /// height of 1.2 the cap spans 1.2 to 1.28, resting on the wall and overhanging it slightly on
    /// all sides.
    /// </summary>
    private static void Wall(SceneObject obj, LevelProp p, MaterialCatalogue m)
    {
        Box(obj, "Wall", m.Block, new Vector3(0, p.Height / 2, 0), new Vector3(p.Width, p.Height, p.Length));
        Box(obj, "Cap", m.Roof, new Vector3(0, p.Height + 0.04f, 0), new Vector3(p.Width + 0.04f, 0.08f, p.Length + 0.08f));
    }

    /// <summary>
    /// The band spans 0.1 to 0.8 above the ground and stands 0.015 proud of each face, so it shows
    /// instead of lying in the pillar's own surface.
    /// </summary>
    private static void Pillar(SceneObject obj, LevelProp p, MaterialCatalogue m)
    {
        Box(obj, "Pillar", m.Block, new Vector3(0, p.Height / 2, 0), new Vector3(p.Width, p.Height, p.Length));
        // Painted hazard band at bumper height, so pillars read from the driver's view.
        Box(obj, "Band", m.Hazard, new Vector3(0, 0.45f, 0), new Vector3(p.Width + 0.03f, 0.7f, p.Length + 0.03f));
    }

    /// <summary>
    /// The sizes are fixed and take nothing from the level prop; the collider radius in AddCollider
    /// is fixed as well, so change them together.
    /// </summary>
    private static void Bollard(SceneObject obj, MaterialCatalogue m)
    {
        Mesh(obj, "Post", MeshShape.Cylinder, m.GatePaint, new Vector3(0, 0.45f, 0), new Vector3(0.24f, 0.9f, 0.24f));
        Mesh(obj, "Band", MeshShape.Cylinder, m.ConeBand, new Vector3(0, 0.75f, 0), new Vector3(0.25f, 0.1f, 0.25f));
    }

    private static void Container(SceneObject obj, LevelProp p, MaterialCatalogue m)
    {
        var paint = m.Containers[p.Color];
        var unit = PropKinds.DefaultSize(PropKind.Container).Height;
        // The height is rounded to whole containers, never fewer than one: 0.3 units gives 1, 2.4
        // gives 2. The collider uses the prop's exact height, so only whole multiples of the unit
        // make meshes and collider match.
        var stacks = Math.Max(1, (int)MathF.Round(p.Height / unit));
        for (var i = 0; i < stacks; i++)
        {
            // Upper boxes step two colours at a time and wrap round: with 5 paints and colour 1,
            // the second box takes 3 and the third 0.
            var tone = m.Containers[(p.Color + (i * 2)) % m.Containers.Count];
            Box(obj, "Box", i == 0 ? paint : tone, new Vector3(0, (unit * i) + (unit / 2), 0), new Vector3(p.Width, unit - 0.04f, p.Length));
            Box(obj, "Doors", m.Trim, new Vector3(0, (unit * i) + (unit / 2), -(p.Length / 2) - 0.01f), new Vector3(p.Width - 0.2f, unit - 0.3f, 0.03f));
        }
    }

    /// <summary>
    /// The absolute value keeps the index from going negative, and the cast drops the fraction
    /// before the remainder is taken: x 2, z -10 gives 14 - 30 = -16, so 16 modulo the style count.
    /// Moving a building can therefore change its style.
    /// </summary>
    private static void Building(SceneObject obj, LevelProp p, MaterialCatalogue m)
    {
        // The style follows from the place, so a level looks the same every time it is built.
        var style = (int)MathF.Abs((p.X * 7f) + (p.Z * 3f)) % MaterialCatalogue.BuildingStyleCount;
        Props.BuildingParts(obj, p.Width, p.Height, p.Length, m.Buildings[style], m.Roof);
    }

    private static void Fence(SceneObject obj, LevelProp p, MaterialCatalogue m)
    {
        // Gaps are at most 2.5 wide: a width of 6 gives 4 posts, at -3, -1, 1 and 3. The minimum
        // of two also keeps the division by posts - 1 below from being by zero.
        var posts = Math.Max(2, (int)MathF.Ceiling(p.Width / 2.5f) + 1);
        for (var i = 0; i < posts; i++)
        {
            var x = (-p.Width / 2) + (p.Width * i / (posts - 1));
            Box(obj, "Post", m.FencePost, new Vector3(x, p.Height / 2, 0), new Vector3(0.08f, p.Height, 0.08f));
        }
        Box(obj, "Mesh", m.FenceMesh, new Vector3(0, p.Height / 2, 0), new Vector3(p.Width, p.Height - 0.1f, 0.03f));
        Box(obj, "Top rail", m.FencePost, new Vector3(0, p.Height - 0.03f, 0), new Vector3(p.Width, 0.06f, 0.06f));
    }

    private static void Lamp(SceneObject obj, LevelProp p, MaterialCatalogue m)
    {
        Box(obj, "Foot", m.Block, new Vector3(0, 0.2f, 0), new Vector3(0.45f, 0.4f, 0.45f));
        Mesh(obj, "Pole", MeshShape.Cylinder, m.Pole, new Vector3(0, p.Height / 2, 0), new Vector3(0.16f, p.Height, 0.16f));
        Box(obj, "Arm", m.Pole, new Vector3(0, p.Height - 0.05f, 0.55f), new Vector3(0.08f, 0.08f, 1.1f));
        Box(obj, "Head", m.LampHead, new Vector3(0, p.Height - 0.15f, 1.05f), new Vector3(0.32f, 0.12f, 0.55f));
        // The pool is drawn only when the catalogue has a material for it. It lies under the head,
        // at 0.04, which is above the painted lines, and widens with the lamp's height.
        if (m.LampPool is { } pool)
            Mesh(obj, "Light pool", MeshShape.Plane, pool, new Vector3(0, 0.04f, 1.05f), new Vector3(p.Height * 2f, 1, p.Height * 2f));
    }

    /// <summary>A concrete ramp rising towards its heading, between low side walls.</summary>
    private static void Ramp(SceneObject obj, LevelProp p, MaterialCatalogue m)
    {
        var half = p.Length / 2;
        // Points are distance along the ramp, then height; the shape is extruded across the width.
        // The 0.4 taken off leaves room for two walls 0.2 thick: a ramp 4 wide has a 3.6 slope and
        // walls centred at 1.9 either side.
        Vector2[] slope = [new(-half, 0f), new(half, 0f), new(half, p.Height)];
        Mesh(obj, "Slope", MeshShape.Custom, m.Concrete, Vector3.Zero, Vector3.One, mesh: PrismMesh.Extrude("Ramp slope", slope, p.Width - 0.4f));
        // Both ends are lifted by the same 0.9, so the wall top stays parallel to the slope.
        Vector2[] side = [new(-half, 0f), new(half, 0f), new(half, p.Height + 0.9f), new(-half, 0.9f)];
        var wall = PrismMesh.Extrude("Ramp wall", side, 0.2f);
        foreach (var x in new[] { (-p.Width / 2) + 0.1f, (p.Width / 2) - 0.1f })
            Mesh(obj, "Side wall", MeshShape.Custom, m.Block, new Vector3(x, 0, 0), Vector3.One, mesh: wall);
        // Each mark's height follows the slope at its z: for length 8 and height 2, z -2 gives 2 *
        // 2 / 8 = 0.5, plus 0.02 to clear the concrete.
        foreach (var z in new[] { -half * 0.5f, 0f, half * 0.5f })
            Box(obj, "Arrow paint", m.Paint, new Vector3(0, (p.Height * (z + half) / p.Length) + 0.02f, z), new Vector3(0.3f, 0.02f, 1.2f));
    }

    /// <summary>A painted bay: both side lines and the line at its far end (the prop's heading).</summary>
    public static void Bay(SceneObject obj, LevelProp p, Material paint)
    {
        const float line = 0.12f;
        foreach (var x in new[] { -p.Width / 2, p.Width / 2 })
            Box(obj, "Side line", paint, new Vector3(x, 0.012f, 0), new Vector3(line, 0.02f, p.Length));
        // Side lines are centred on the bay's edges, so the end line is one line width longer to
        // close the corners: a bay 2.6 wide gets 2.72.
        Box(obj, "End line", paint, new Vector3(0, 0.012f, p.Length / 2), new Vector3(p.Width + line, 0.02f, line));
    }

    /// <summary>A sliding gate: rail and posts stay, the panel runs along its width and back.</summary>
    private static SceneObject Gate(SceneObject obj, LevelProp p, MaterialCatalogue m)
    {
        // The rail covers the panel's whole travel with 0.3 spare at each end: width 4 and slide 4
        // give 8.6, from -2.3 to 6.3.
        var railLength = p.Width + p.Slide + 0.6f;
        Box(obj, "Rail", m.Rail, new Vector3(p.Slide / 2, 0.02f, 0), new Vector3(railLength, 0.04f, 0.2f));
        // The posts are set back to z -0.25, so their front face at -0.16 clears the panel's
        // collider, which reaches -0.1, as it slides past.
        foreach (var x in new[] { (-p.Width / 2) - 0.25f, (p.Width / 2) + 0.2f })
            Box(obj, "Post", m.FencePost, new Vector3(x, (p.Height + 0.4f) / 2, -0.25f), new Vector3(0.18f, p.Height + 0.4f, 0.18f));
        // Everything that slides hangs under this object and is built non-static, and the collider
        // sits here too so that it travels with the meshes.
        var panel = new SceneObject(obj.Engine, "Gate panel", obj);
        Box(panel, "Frame top", m.GatePaint, new Vector3(0, p.Height - 0.05f, 0), new Vector3(p.Width, 0.1f, 0.1f), isStatic: false);
        Box(panel, "Frame bottom", m.GatePaint, new Vector3(0, 0.15f, 0), new Vector3(p.Width, 0.1f, 0.1f), isStatic: false);
        // This counts gaps, and the loop draws one bar more: width 4 gives 11 gaps and 12 bars.
        var bars = Math.Max(3, (int)(p.Width / 0.35f));
        for (var i = 0; i <= bars; i++)
        {
            var x = (-p.Width / 2) + (p.Width * i / bars);
            Box(panel, "Bar", m.GatePaint, new Vector3(x, p.Height / 2, 0), new Vector3(0.06f, p.Height - 0.1f, 0.06f), isStatic: false);
        }
        Box(panel, "Sign", m.Barrier, new Vector3(0, p.Height * 0.55f, 0.06f), new Vector3(p.Width * 0.5f, 0.3f, 0.02f), isStatic: false);
        BoxCollider(panel, p.Width, p.Height, 0.2f);
        var slider = panel.AddComponent<SlidingGate>();
        slider.Slide = p.Slide;
        slider.OpenSeconds = p.OpenSeconds;
        slider.ClosedSeconds = p.ClosedSeconds;
        slider.MoveSeconds = p.MoveSeconds;
        return panel;
    }

    /// <summary>
    /// A lock-up: side and back walls, each its own solid part; shut ones have a roller door and a
    /// roof, the open one neither, so the chase camera can look in. Width and length are inside the walls.
    /// </summary>
    private static List<SceneObject> Garage(SceneObject obj, LevelProp p, MaterialCatalogue m)
    {
        const float wall = 0.25f;
        // Centres the side walls outside the prop's width: for width 3 they sit at 1.625, leaving
        // their inner faces at 1.5.
        var halfW = (p.Width / 2) + (wall / 2);
        var halfL = p.Length / 2;
        var parts = new List<SceneObject>
        {
            GaragePart(obj, "Left wall", m.Brick, new Vector3(-halfW, 0, 0), new Vector3(wall, p.Height, p.Length + wall)),
            GaragePart(obj, "Right wall", m.Brick, new Vector3(halfW, 0, 0), new Vector3(wall, p.Height, p.Length + wall)),
            GaragePart(obj, "Back wall", m.Brick, new Vector3(0, 0, halfL + (wall / 2)), new Vector3(p.Width + (2 * wall), p.Height, wall)),
        };
        if (p.Open)
        {
            // The header and beams are meshes only and are not added to the parts, so they are
            // neither solid nor tagged by this code.
            Box(obj, "Door header", m.Door, new Vector3(0, p.Height - 0.25f, -halfL), new Vector3(p.Width, 0.5f, 0.2f));
            foreach (var z in new[] { -halfL * 0.4f, halfL * 0.4f })
                Box(obj, "Roof beam", m.Trim, new Vector3(0, p.Height - 0.05f, z), new Vector3(p.Width + 0.3f, 0.1f, 0.15f));
        }
        else
        {
            // The door joins the parts, so it blocks and can cost an attempt like the walls; the
            // roof stays a mesh.
            parts.Add(GaragePart(obj, "Door", m.Door, new Vector3(0, 0, -halfL + 0.1f), new Vector3(p.Width, p.Height - 0.1f, 0.12f)));
            Box(obj, "Roof", m.Roof, new Vector3(0, p.Height + 0.06f, 0.1f), new Vector3(p.Width + (2 * wall) + 0.1f, 0.12f, p.Length + 0.5f));
        }
        return parts;
    }

    /// <summary>
    /// The footing is the ground point under the part's centre, so the mesh is lifted by half its
    /// height. Giving each part its own collider leaves the inside of the garage free to drive
    /// into.
    /// </summary>
    private static SceneObject GaragePart(SceneObject garage, string name, Material material, Vector3 footing, Vector3 size)
    {
        var part = new SceneObject(garage.Engine, name, garage) { IsStatic = true };
        part.Transform.LocalPosition = footing;
        Box(part, "Mesh", material, new Vector3(0, size.Y / 2, 0), size);
        BoxCollider(part, size.X, size.Y, size.Z);
        return part;
    }
}
