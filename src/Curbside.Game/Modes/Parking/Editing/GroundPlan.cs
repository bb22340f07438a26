/*
 * Maps between ground metres and screen pixels, and paints the level through that mapping. The
 * plan keeps only the view it was constructed with, so a moved or zoomed view needs a new one;
 * EditorView makes one whenever it draws or reads the pointer. Draw clears the sketch and adds
 * shapes from the back to the front. The drawing methods turn footprints and poses into screen
 * points with ToScreen, then pass them to Line, Quad or Circle, which convert to the sketch's own
 * units.
 */
using Curbside.Game.World;

namespace Curbside.Game.Modes.Parking.Editing;

/// <summary>
/// Draws the edited level from above into a <see cref="Sketch"/>: the surround, the ground with its
/// grid, the props, the lifts and their triggers, the bay with its stop, the start, the route, the
/// closest pose of a failed proof and the selection. North (+Z) is up the screen and +X to the right, so yaw turns clockwise as in the game.
/// </summary>
public sealed class GroundPlan(Sketch sketch, Vector2 viewCentre, float pixelsPerMetre)
{
    private static readonly Color s_asphalt = Color.FromHex("#4b5058");
    private static readonly Color s_gridMinor = Color.White.WithAlpha(0.07f);
    private static readonly Color s_gridMajor = Color.White.WithAlpha(0.2f);
    private static readonly Color s_goal = UiColors.Success;
    private static readonly Color s_start = Color.FromHex("#3d8bfd");
    private static readonly Color s_forward = Color.FromHex("#5ee3ff");
    private static readonly Color s_reverse = Color.FromHex("#ffb347");
    private static readonly Color s_trigger = Color.FromHex("#f2d14a").WithAlpha(0.25f);
    private static readonly Color s_lift = Color.FromHex("#e8463a");
    private static readonly Color s_closest = Color.FromHex("#ff4d4d");

    /// <summary>
    /// The least width and length, in screen pixels, at which a solid prop is drawn.
    /// </summary>
    private const float MinPixels = 9f;

    private Vector2 Middle => sketch.ScreenRect.Center;

    /// <summary>
    /// Z is negated because screen Y grows downwards while north is up; the Y of viewCentre holds a
    /// Z. With the view at (0, 12) and 14 pixels per metre, ground point (2, 15) lands 28 pixels
    /// right of the middle and 42 above it.
    /// </summary>
    public Vector2 ToScreen(float x, float z) =>
        Middle + new Vector2((x - viewCentre.X) * pixelsPerMetre, -(z - viewCentre.Y) * pixelsPerMetre);

    /// <summary>
    /// The exact inverse of ToScreen, and the two must change together, or items would be picked
    /// and dragged away from where they are drawn. In the example above, 28 right and 42 up gives
    /// (2, 15) again.
    /// </summary>
    public Vector2 ToGround(Vector2 screen) =>
        viewCentre + new Vector2((screen.X - Middle.X) / pixelsPerMetre, -(screen.Y - Middle.Y) / pixelsPerMetre);

    // The plan is worked out in screen pixels; the sketch keeps its shapes in its own units from its middle.
    private Vector2 Local(Vector2 screen) => (screen - Middle) / sketch.Scale;

    /// <summary>
    /// Thickness is in screen pixels like the points, so lines keep their width at any zoom.
    /// </summary>
    private void Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        sketch.Band(Local(from), Local(to), thickness / sketch.Scale, color);

    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color) => sketch.Quad(Local(a), Local(b), Local(c), Local(d), color);

    private void Circle(Vector2 centre, float radius, Color color) => sketch.Circle(Local(centre), radius / sketch.Scale, color);

    /// <summary>
    /// The order of the calls is the stacking order: what is added later lies over what came
    /// before, so the selection and the centre mark come last.
    /// </summary>
    public void Draw(ParkingLevel level, EditorItem? selected, LevelPose? closest)
    {
        sketch.Clear();
        var rect = sketch.ScreenRect;
        Quad(rect.Position, new Vector2(rect.Right, rect.Y), new Vector2(rect.Right, rect.Bottom), new Vector2(rect.X, rect.Bottom),
            Surround(level.Theme.Setting));
        Fill(EditorItem.Ground.FootprintIn(level), s_asphalt);
        Grid(level.Ground);
        for (var i = 0; i < level.Props.Count; i++)
            Prop(level.Props[i]);
        foreach (var trigger in level.Triggers)
            Fill(new LevelFootprint(trigger.X, trigger.Z, trigger.Yaw, trigger.Width, trigger.Length), s_trigger);
        // The lift's length is passed as the footprint's width, so it shows as a strip across the
        // way it faces, 0.3 m deep.
        foreach (var lift in level.Lifts)
            Fill(new LevelFootprint(lift.X, lift.Z, lift.Yaw, lift.Length, 0.3f), s_lift);
        Goal(level.Goal);
        Car(level.Start, s_start);
        Route(level.Route);
        // Only outlined, so what the car came up against stays visible beneath it.
        if (closest is { } pose)
            Car(pose, s_closest, filled: false);
        // A selected prop's index can be past the end of the list after a delete, and FootprintIn
        // would then fail on it.
        if (selected is { } item && item.IsIn(level))
            Outline(item.FootprintIn(level), UiColors.Amber, 3f);
        // A cross of fixed size marks the middle of the view, the point where the palette puts new
        // props.
        var centre = Middle;
        Line(centre - new Vector2(8, 0), centre + new Vector2(8, 0), 2f, Color.White.WithAlpha(0.6f));
        Line(centre - new Vector2(0, 8), centre + new Vector2(0, 8), 2f, Color.White.WithAlpha(0.6f));
    }

    private static Color Surround(LevelSetting setting) => setting switch
    {
        LevelSetting.Yard => Color.FromHex("#6b5a45"),
        LevelSetting.Deck => Color.FromHex("#2a2f36"),
        LevelSetting.Garage => Color.FromHex("#33302c"),
        _ => Color.FromHex("#3f6b3a"),
    };

    /// <summary>Lines every half metre when they are far enough apart to read, every 5 m stronger.</summary>
    private void Grid(LevelArea ground)
    {
        var spacing = EditorActions.Grid;
        // Doubles the spacing until lines are at least 7 pixels apart. From half a metre, 14
        // pixels per metre keeps 0.5 m, while 2 pixels per metre goes through 1 and 2 to 4 m.
        while (spacing * pixelsPerMetre < 7f)
            spacing *= 2f;
        var (left, right) = (ground.X - (ground.Width / 2f), ground.X + (ground.Width / 2f));
        var (bottom, top) = (ground.Z - (ground.Length / 2f), ground.Z + (ground.Length / 2f));
        // Starts at the first multiple of the spacing inside the ground, so lines stay on round
        // coordinates wherever the edge is. A left edge at -10.3 with 0.5 m spacing starts at -10.
        for (var x = MathF.Ceiling(left / spacing) * spacing; x <= right; x += spacing)
            Line(ToScreen(x, bottom), ToScreen(x, top), 1f, IsMajor(x) ? s_gridMajor : s_gridMinor);
        for (var z = MathF.Ceiling(bottom / spacing) * spacing; z <= top; z += spacing)
            Line(ToScreen(left, z), ToScreen(right, z), 1f, IsMajor(z) ? s_gridMajor : s_gridMinor);
    }

    /// <summary>
    /// The tolerance absorbs rounding from the repeated additions in Grid: 9.995 is within 0.01 of
    /// 10 and counts as major, 9.5 does not.
    /// </summary>
    private static bool IsMajor(float metres) => MathF.Abs(metres - (MathF.Round(metres / 5f) * 5f)) < 0.01f;

    private void Prop(LevelProp prop)
    {
        // Cones and bollards would be a pixel or two when the whole ground is in view.
        var least = MinPixels / pixelsPerMetre;
        // Solid props are enlarged for drawing only; EditorView.ItemAt and the selection outline
        // use the real footprint. At 2 pixels per metre the least side is 4.5 m, at 14 about 0.64
        // m. The "is var f" test always succeeds and just names the footprint for both branches.
        var footprint = LevelFootprint.Of(prop) is var f && PropKinds.IsSolid(prop.Kind)
            ? f with { Width = MathF.Max(f.Width, least), Length = MathF.Max(f.Length, least) }
            : f;
        // Props that are not solid get an outline alone, without fill or heading line, so the
        // ground shows through.
        if (!PropKinds.IsSolid(prop.Kind))
        {
            Outline(footprint, prop.Kind == PropKind.Bay ? Color.White.WithAlpha(0.85f) : Color.White.WithAlpha(0.6f), 2f);
            return;
        }
        var colour = PropColour(prop.Kind);
        // Hurdles are filled opaque and other solid props at 60 percent, which tells them apart at
        // equal colour.
        Fill(footprint, prop.Hurdle ? colour : colour.WithAlpha(0.6f));
        Outline(footprint, UiColors.Darker(colour, 0.45f), 1.5f);
        Heading(footprint, UiColors.Darker(colour, 0.6f));
    }

    private static Color PropColour(PropKind kind) => kind switch
    {
        PropKind.Cone => Color.FromHex("#ff7a1a"),
        PropKind.Barrier or PropKind.Gate => Color.FromHex("#e8463a"),
        PropKind.Wall or PropKind.Pillar or PropKind.Fence => Color.FromHex("#b9b2a6"),
        PropKind.Bollard or PropKind.Lamp => Color.FromHex("#f2d14a"),
        PropKind.Car => Color.FromHex("#8fa7c9"),
        PropKind.Container => Color.FromHex("#2f7fb8"),
        PropKind.Building or PropKind.Garage => Color.FromHex("#9a7b62"),
        PropKind.Tree => Color.FromHex("#2f8f3f"),
        PropKind.Ramp => Color.FromHex("#7d848c"),
        _ => Color.White,
    };

    private void Goal(GoalBay goal)
    {
        var bay = LevelFootprint.Of(goal);
        Fill(bay, s_goal.WithAlpha(0.3f));
        Outline(bay, s_goal, 2.5f);
        // The stop sits across the bay's front end, or its back end.
        var corners = bay.Corners();
        // Corners run round the footprint, with 0 and 3 at the front end and 1 and 2 at the back.
        // A change to that order in LevelFootprint would move the stop.
        var (a, b) = goal.Stop == StopEnd.Front ? (corners[0], corners[3]) : (corners[1], corners[2]);
        Line(ToScreen(a.X, a.Z), ToScreen(b.X, b.Z), 6f, Color.FromHex("#f5f5f0"));
    }

    /// <summary>
    /// The size comes from StartCar whatever the pose is for, so the start and the closest pose are
    /// drawn as the same car. Leaving out the fill still draws the outline and the nose.
    /// </summary>
    private void Car(LevelPose pose, Color colour, bool filled = true)
    {
        var car = LevelRules.StartCar(pose);
        if (filled)
            Fill(car, colour.WithAlpha(0.8f));
        Outline(car, colour, 2f);
        // A nose triangle, so the way it faces reads at a glance.
        var forward = LevelMath.Direction(pose.Yaw);
        var right = LevelMath.RightOf(forward);
        var centre = pose.Position;
        // The tip lies on the front edge and the base a sixth of the length ahead of the centre:
        // for a car 4.5 m long, 2.25 m and 0.75 m forward.
        var tip = centre + (forward * (car.Length / 2f));
        var back = centre + (forward * (car.Length / 6f));
        var side = right * (car.Width / 2.6f);
        var (t, l, r) = (ToScreen(tip.X, tip.Z), ToScreen((back - side).X, (back - side).Z), ToScreen((back + side).X, (back + side).Z));
        // Repeating the last corner folds the quad into a triangle.
        Quad(t, r, l, l, Color.White.WithAlpha(0.9f));
    }

    /// <summary>
    /// Each leg takes its colour from the point it leads to, so a point's Reverse flag describes
    /// the drive up to it. An empty route draws nothing, and a single point only its dot.
    /// </summary>
    private void Route(IReadOnlyList<RoutePoint> route)
    {
        for (var i = 1; i < route.Count; i++)
        {
            var (from, to) = (ToScreen(route[i - 1].X, route[i - 1].Z), ToScreen(route[i].X, route[i].Z));
            Line(from, to, 3f, route[i].Reverse ? s_reverse : s_forward);
        }
        // A second pass, so that the dots lie over the ends of the legs.
        foreach (var point in route)
            Circle(ToScreen(point.X, point.Z), 4f, point.Reverse ? s_reverse : s_forward);
    }

    /// <summary>
    /// Draws from the centre to the middle of the front edge. Prop passes the enlarged footprint,
    /// so the line is at least 4.5 pixels long.
    /// </summary>
    private void Heading(LevelFootprint footprint, Color colour)
    {
        var centre = new Vector3(footprint.X, 0f, footprint.Z);
        var front = centre + (LevelMath.Direction(footprint.Yaw) * (footprint.Length / 2f));
        Line(ToScreen(centre.X, centre.Z), ToScreen(front.X, front.Z), 2f, colour);
    }

    private void Fill(LevelFootprint footprint, Color colour)
    {
        // Relies on the corners following one another round the edge; in any other order the quad
        // would cross itself.
        var c = footprint.Corners();
        Quad(ToScreen(c[0].X, c[0].Z), ToScreen(c[1].X, c[1].Z), ToScreen(c[2].X, c[2].Z), ToScreen(c[3].X, c[3].Z), colour);
    }

    private void Outline(LevelFootprint footprint, Color colour, float thickness)
    {
        var c = footprint.Corners();
        for (var i = 0; i < 4; i++)
        {
            // The remainder closes the loop: after corner 3 comes corner 0.
            var (a, b) = (c[i], c[(i + 1) % 4]);
            Line(ToScreen(a.X, a.Z), ToScreen(b.X, b.Z), thickness, colour);
        }
    }
}
