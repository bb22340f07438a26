using System.Collections.Concurrent;

namespace Curbside.Game.Content;

/// <summary>
/// Builds a car's body from its model: a lower body cut round the wheel arches and a narrower
/// cabin, both with chamfered edges, glass let into the cabin, bumpers, grille, mirrors, lamps and
/// what the body style adds. Forward is +Z and the origin is on the ground at the car's middle.
/// The meshes of a model are built once and shared by every car of it.
/// </summary>
public static class CarBodyBuilder
{
    private const float BodyBevel = 0.08f;
    private const float CabinBevel = 0.11f;
    private const float ArchGap = 0.06f;
    private const int ArchSteps = 10;

    private static readonly ConcurrentDictionary<CarModel, CarMeshes> s_built = new(ReferenceEqualityComparer.Instance);

    public static CarMeshes For(CarModel model) => s_built.GetOrAdd(model, Build);

    private static CarMeshes Build(CarModel m)
    {
        var s = new Stations(m);
        var paint = new MeshBuilder();
        var glass = new MeshBuilder();
        var plastic = new MeshBuilder();
        var chrome = new MeshBuilder();
        var lamps = new LampBuilders();

        paint.Prism(LowerOutline(m, s), -s.HalfWidth, s.HalfWidth, BodyBevel);
        var cabin = CabinOutline(m, s);
        paint.Prism(cabin, -s.CabinHalfWidth, s.CabinHalfWidth, CabinBevel);
        Glass(glass, m, s, cabin);
        Arches(plastic, m, s);
        Bumpers(plastic, chrome, m, s);
        Tail(plastic, chrome, m, s);
        Sides(paint, plastic, chrome, m, s);
        CarLamps.Build(lamps, m, s);
        StyleParts(paint, plastic, m, s);

        var name = m.Name;
        return new CarMeshes(
            paint.ToMesh($"{name} paint"), glass.ToMesh($"{name} glass"), plastic.ToMesh($"{name} plastic"), chrome.ToMesh($"{name} chrome"),
            lamps.Head.ToMesh($"{name} headlights"), lamps.Brake.ToMesh($"{name} brake lamps"), lamps.Reverse.ToMesh($"{name} reverse lamps"),
            lamps.Left.ToMesh($"{name} left indicators"), lamps.Right.ToMesh($"{name} right indicators"),
            lamps.HeadHalo.ToMesh($"{name} headlight halo"), lamps.BrakeHalo.ToMesh($"{name} brake halo"),
            lamps.LeftHalo.ToMesh($"{name} left halo"), lamps.RightHalo.ToMesh($"{name} right halo"),
            lamps.Pool.ToMesh($"{name} headlight pool"));
    }

    /// <summary>The side outline of everything below the windows, with the wheel arches cut out of its foot.</summary>
    private static List<Vector2> LowerOutline(CarModel m, Stations s)
    {
        var (rear, front, foot) = (s.Rear, s.Front, m.RideHeight);
        var p = new List<Vector2> { new(rear + 0.14f, foot) };
        Arch(p, m, -m.Wheelbase / 2);
        Arch(p, m, m.Wheelbase / 2);
        p.Add(new(front - 0.16f, foot));
        p.Add(new(front, foot + 0.16f));
        p.Add(new(front, m.NoseHeight - 0.08f));
        p.Add(new(front - 0.1f, m.NoseHeight));
        // The bonnet rises to the windscreen with a little crown, and always clears the front wheels.
        var crownZ = (m.Wheelbase / 2) + ((m.WheelRadius + ArchGap) * 0.9f);
        var line = m.NoseHeight + ((m.BeltHeight - m.NoseHeight) * (front - 0.1f - crownZ) / (front - 0.1f - s.Cowl));
        // The flank over the arch must stay clearly taller than its two bevels.
        p.Add(new(crownZ, MathF.Max(line + 0.03f, (2 * m.WheelRadius) + ArchGap + (2.5f * BodyBevel))));
        p.Add(new(s.Cowl, m.BeltHeight));
        if (m.Style == BodyStyle.Pickup)
        {
            // Behind the cab the body is the bed's floor; the bed's walls stand on it.
            p.Add(new(s.RearGlassFoot, m.BeltHeight));
            p.Add(new(rear + 0.08f, m.BeltHeight));
            p.Add(new(rear, m.BeltHeight - 0.08f));
        }
        else if (s.RearGlassFoot - rear > 0.4f)
        {
            // A boot: its deck runs back from the rear window to the lid's edge.
            p.Add(new(s.RearGlassFoot, m.BeltHeight));
            p.Add(new(rear + 0.1f, m.TailHeight));
            p.Add(new(rear, m.TailHeight - 0.1f));
        }
        else
        {
            // A hatch: the tail is the rear window's foot, rounded over.
            p.Add(new(s.RearGlassFoot, m.BeltHeight));
            p.Add(new(rear, m.BeltHeight - 0.08f));
        }
        p.Add(new(rear, foot + 0.14f));
        return p;
    }

    /// <summary>A notch in the outline's foot round the wheel at <paramref name="z"/>, walked from the rear.</summary>
    private static void Arch(List<Vector2> p, CarModel m, float z)
    {
        var radius = m.WheelRadius + ArchGap;
        var centre = new Vector2(z, m.WheelRadius);
        var low = MathF.Asin(Math.Clamp((m.RideHeight - m.WheelRadius) / radius, -1f, 1f));
        for (var i = 0; i <= ArchSteps; i++)
            p.Add(Outline.OnCircle(centre, radius, MathF.PI - low - ((MathF.PI - (2 * low)) * i / ArchSteps)));
    }

    /// <summary>
    /// The cabin's side outline. Its foot lies a bevel below the window line, along the lines of the
    /// windscreen and rear window, so the windows start right at the body and the foot stays hidden.
    /// </summary>
    private static Vector2[] CabinOutline(CarModel m, Stations s)
    {
        var rise = m.Height - m.BeltHeight;
        var foot = m.BeltHeight - CabinBevel;
        var frontFoot = s.Cowl + ((s.Cowl - s.ScreenTop) * CabinBevel / rise);
        var rearFoot = s.RearGlassFoot - ((s.RoofEnd - s.RearGlassFoot) * CabinBevel / rise);
        return
        [
            new(rearFoot, foot), new(frontFoot, foot), new(s.ScreenTop, m.Height),
            new((s.ScreenTop + s.RoofEnd) / 2, m.Height + 0.015f), new(s.RoofEnd, m.Height),
        ];
    }

    private static void Glass(MeshBuilder glass, CarModel m, Stations s, Vector2[] cabin)
    {
        var window = Outline.Inset(cabin, CabinBevel + 0.035f);
        var x = s.CabinHalfWidth + 0.004f;
        var pillar = 0.05f;
        foreach (var pane in new[] { Outline.Between(window, s.BPillar + pillar, s.Front), Outline.Between(window, s.Rear, s.BPillar - pillar) })
        {
            if (pane.Length < 3)
                continue;
            glass.Polygon([.. pane.Select(p => new Vector3(x, p.Y, p.X))], Vector3.UnitX);
            glass.Polygon([.. pane.Select(p => new Vector3(-x, p.Y, p.X))], -Vector3.UnitX);
        }
        var across = s.CabinHalfWidth - CabinBevel - 0.03f;
        Pane(glass, cabin[1], cabin[2], m.BeltHeight + 0.02f, m.Height - 0.05f, across);
        Pane(glass, cabin[4], cabin[0], m.Height - 0.05f, Math.Max(m.BeltHeight, m.TailHeight) + 0.03f, across);
    }

    /// <summary>A window on the cabin's skin between two outline corners, cut to heights <paramref name="fromY"/>..<paramref name="toY"/>.</summary>
    private static void Pane(MeshBuilder glass, Vector2 a, Vector2 b, float fromY, float toY, float across)
    {
        var edge = b - a;
        var outward2 = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
        var outward = new Vector3(0, outward2.Y, outward2.X);
        Vector2 At(float y) => a + (edge * ((y - a.Y) / edge.Y)) + (outward2 * 0.006f);
        var (p, q) = (At(fromY), At(toY));
        glass.Quad(new(-across, p.Y, p.X), new(across, p.Y, p.X), new(across, q.Y, q.X), new(-across, q.Y, q.X), outward);
    }

    /// <summary>Dark linings inside the arches; on a tall car, wide cladding round them too.</summary>
    private static void Arches(MeshBuilder plastic, CarModel m, Stations s)
    {
        var radius = m.WheelRadius + ArchGap - 0.004f;
        var low = MathF.Asin(Math.Clamp((m.RideHeight - m.WheelRadius) / radius, -1f, 1f));
        var cladding = m.Style is BodyStyle.Suv or BodyStyle.Pickup;
        foreach (var z in new[] { -m.Wheelbase / 2, m.Wheelbase / 2 })
        {
            var centre = new Vector2(z, m.WheelRadius);
            foreach (var side in new[] { -1f, 1f })
            {
                plastic.ArchLining(centre, radius, side * (s.HalfWidth - 0.5f), side * (s.HalfWidth - 0.01f), low, MathF.PI - low, ArchSteps);
                if (cladding)
                    Flare(plastic, centre, radius, low, side * (s.HalfWidth + 0.012f), side);
            }
        }
    }

    private static void Flare(MeshBuilder plastic, Vector2 centre, float radius, float low, float x, float side)
    {
        const float width = 0.09f;
        for (var i = 0; i < ArchSteps; i++)
        {
            var a0 = low + ((MathF.PI - (2 * low)) * i / ArchSteps);
            var a1 = low + ((MathF.PI - (2 * low)) * (i + 1) / ArchSteps);
            var (p0, p1) = (Outline.OnCircle(centre, radius, a0), Outline.OnCircle(centre, radius, a1));
            var (q0, q1) = (Outline.OnCircle(centre, radius + width, a0), Outline.OnCircle(centre, radius + width, a1));
            plastic.Quad(new(x, p0.Y, p0.X), new(x, p1.Y, p1.X), new(x, q1.Y, q1.X), new(x, q0.Y, q0.X), new Vector3(side, 0, 0));
        }
    }

    private static void Bumpers(MeshBuilder plastic, MeshBuilder chrome, CarModel m, Stations s)
    {
        var tall = m.Style is BodyStyle.Suv or BodyStyle.Pickup ? 0.3f : 0.22f;
        var y = m.RideHeight - 0.02f + (tall / 2);
        var width = s.HalfWidth * 2;
        plastic.Box(new Vector3(0, y, s.Front - 0.05f), new Vector3(width, tall, 0.22f), 0.05f);
        plastic.Box(new Vector3(0, y, s.Rear + 0.05f), new Vector3(width, tall, 0.22f), 0.05f);

        // The grille between the headlights, and a lower intake in the bumper.
        var grilleFoot = m.RideHeight + tall + 0.02f;
        var grilleTop = m.NoseHeight - (m.Style == BodyStyle.Sports ? 0.14f : 0.06f);
        var grilleWidth = m.Style == BodyStyle.Sports ? 0.5f : s.HalfWidth * (m.Style is BodyStyle.Suv or BodyStyle.Pickup ? 1.05f : 0.8f);
        var grille = m.Style is BodyStyle.Suv or BodyStyle.Pickup ? chrome : plastic;
        if (grilleTop - grilleFoot > 0.06f)
            grille.Box(new Vector3(0, (grilleFoot + grilleTop) / 2, s.Front + 0.005f), new Vector3(grilleWidth, grilleTop - grilleFoot, 0.04f), 0.02f);
        plastic.Box(new Vector3(0, y - 0.02f, s.Front + 0.07f), new Vector3(width * (m.Style == BodyStyle.Sports ? 0.7f : 0.45f), tall * 0.4f, 0.02f));

        // Number plates.
        chrome.Box(new Vector3(0, y + 0.01f, s.Front + 0.065f), new Vector3(0.5f, 0.12f, 0.02f));
        var rearPlateY = m.Style is BodyStyle.Hatchback ? m.RideHeight + tall + 0.12f : y + 0.01f;
        var rearPlateZ = rearPlateY > m.RideHeight + tall ? s.Rear - 0.008f : s.Rear - 0.065f;
        chrome.Box(new Vector3(0, rearPlateY, rearPlateZ), new Vector3(0.5f, 0.12f, 0.02f));
    }

    /// <summary>What sets the tails apart: a spare wheel on the tall car's tailgate, the sports car's exhausts and diffuser.</summary>
    private static void Tail(MeshBuilder plastic, MeshBuilder chrome, CarModel m, Stations s)
    {
        switch (m.Style)
        {
            case BodyStyle.Suv:
                var spare = new Vector3(0, (m.RideHeight + m.BeltHeight) / 2 + 0.12f, 0);
                plastic.DrumAlongZ(spare, m.WheelRadius * 0.78f, s.Rear + 0.02f, s.Rear - 0.2f, 16, 0.05f);
                chrome.DrumAlongZ(spare, m.WheelRadius * 0.35f, s.Rear - 0.15f, s.Rear - 0.215f, 12, 0.02f);
                break;
            case BodyStyle.Sports:
                plastic.Box(new Vector3(0, m.RideHeight + 0.04f, s.Rear + 0.1f), new Vector3(s.HalfWidth * 1.3f, 0.08f, 0.3f));
                foreach (var side in new[] { -1f, 1f })
                    chrome.DrumAlongZ(new Vector3(side * 0.42f, m.RideHeight + 0.08f, 0), 0.05f, s.Rear + 0.1f, s.Rear - 0.09f, 10, 0.01f);
                break;
        }
    }

    /// <summary>Sills, door seams and handles, mirrors.</summary>
    private static void Sides(MeshBuilder paint, MeshBuilder plastic, MeshBuilder chrome, CarModel m, Stations s)
    {
        var archEnd = (-m.Wheelbase / 2) + m.WheelRadius + ArchGap;
        var archStart = (m.Wheelbase / 2) - m.WheelRadius - ArchGap;
        var doorTop = m.BeltHeight - BodyBevel - 0.02f;
        var doorFoot = m.RideHeight + 0.1f;
        var doors = m.Style is BodyStyle.Sports or BodyStyle.Pickup ? new[] { s.Cowl - 0.06f, s.BPillar } : [s.Cowl - 0.06f, s.BPillar, Math.Max(archEnd + 0.08f, s.RoofEnd + 0.05f)];
        foreach (var side in new[] { -1f, 1f })
        {
            plastic.Box(new Vector3(side * (s.HalfWidth - 0.02f), m.RideHeight + 0.05f, (archEnd + archStart) / 2), new Vector3(0.08f, 0.1f, archStart - archEnd - 0.06f), 0.02f);
            foreach (var z in doors)
                plastic.Box(new Vector3(side * s.HalfWidth, (doorTop + doorFoot) / 2, z), new Vector3(0.008f, doorTop - doorFoot, 0.01f));
            for (var i = 0; i + 1 < doors.Length; i++)
                chrome.Box(new Vector3(side * (s.HalfWidth + 0.008f), doorTop - 0.1f, doors[i + 1] + 0.17f), new Vector3(0.025f, 0.035f, 0.15f), 0.008f);

            // Mirror: a painted shell on a dark arm, just behind the windscreen's foot.
            var mirrorZ = s.Cowl - 0.14f;
            var mirrorY = m.BeltHeight + 0.1f;
            plastic.Box(new Vector3(side * (s.CabinHalfWidth + 0.04f), mirrorY - 0.02f, mirrorZ + 0.01f), new Vector3(0.1f, 0.04f, 0.06f));
            paint.Box(new Vector3(side * (s.CabinHalfWidth + 0.13f), mirrorY, mirrorZ), new Vector3(0.16f, 0.12f, 0.1f), 0.03f);
        }
    }

    private static void StyleParts(MeshBuilder paint, MeshBuilder plastic, CarModel m, Stations s)
    {
        switch (m.Style)
        {
            case BodyStyle.Pickup:
                // The bed: two sides, the wall behind the cab and the tailgate round a dark liner.
                var bedLength = s.RearGlassFoot - s.Rear;
                var wallHeight = m.TailHeight - m.BeltHeight;
                var wallY = m.BeltHeight + (wallHeight / 2) - 0.02f;
                foreach (var side in new[] { -1f, 1f })
                    paint.Box(new Vector3(side * (s.HalfWidth - 0.05f), wallY, s.Rear + (bedLength / 2)), new Vector3(0.1f, wallHeight + 0.04f, bedLength), 0.03f);
                paint.Box(new Vector3(0, wallY, s.Rear + 0.05f), new Vector3(s.HalfWidth * 2, wallHeight + 0.04f, 0.1f), 0.03f);
                paint.Box(new Vector3(0, wallY, s.RearGlassFoot - 0.04f), new Vector3(s.HalfWidth * 2, wallHeight + 0.04f, 0.08f), 0.03f);
                plastic.Box(new Vector3(0, m.BeltHeight + 0.01f, s.Rear + (bedLength / 2)), new Vector3((s.HalfWidth * 2) - 0.2f, 0.02f, bedLength - 0.18f));
                break;
            case BodyStyle.Suv:
                foreach (var side in new[] { -1f, 1f })
                    plastic.Box(new Vector3(side * (s.CabinHalfWidth - 0.16f), m.Height + 0.05f, (s.ScreenTop + s.RoofEnd) / 2), new Vector3(0.05f, 0.05f, (s.ScreenTop - s.RoofEnd) * 0.85f), 0.015f);
                break;
            case BodyStyle.Sports:
                var wingZ = s.Rear + 0.2f;
                paint.Box(new Vector3(0, m.TailHeight + 0.2f, wingZ), new Vector3((s.HalfWidth * 2) - 0.24f, 0.05f, 0.3f), 0.02f);
                foreach (var side in new[] { -1f, 1f })
                {
                    plastic.Box(new Vector3(side * 0.55f, m.TailHeight + 0.09f, wingZ + 0.02f), new Vector3(0.05f, 0.2f, 0.12f));
                    // Intakes in the flanks behind the doors.
                    plastic.Box(new Vector3(side * (s.HalfWidth + 0.004f), m.RideHeight + 0.32f, (-m.Wheelbase / 2) + m.WheelRadius + 0.35f), new Vector3(0.01f, 0.12f, 0.4f));
                }
                break;
            default:
                // A small spoiler over the hatch, or a lip on the boot.
                if (m.Style == BodyStyle.Hatchback)
                    paint.Box(new Vector3(0, m.Height - 0.01f, s.RoofEnd - 0.04f), new Vector3((s.CabinHalfWidth * 2) - 0.16f, 0.04f, 0.16f), 0.015f);
                break;
        }
    }
}
