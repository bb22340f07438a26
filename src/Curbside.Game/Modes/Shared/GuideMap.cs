using Curbside.Game.Content;

namespace Curbside.Game.Modes.Shared;

/// <summary>
/// A small map in the top-left corner, under the level's card: the level's ground round the car (its roads or course,
/// edges, gates and bay, as the mode's definition lays them out), the way ahead of the last point passed, the target
/// (the way's last point, held on the rim while it lies beyond it) and the car as an arrow showing its heading. North is
/// up the map, or the car's heading is, as the player set.
/// </summary>
public sealed class GuideMap : Component
{
    public const string ObjectName = "GuideMap";

    /// <summary>The map's side in reference pixels, rim included.</summary>
    private const float Side = 120f;

    private const float Rim = 3f;

    /// <summary>The ground the map covers across, in metres.</summary>
    private const float Metres = 90f;

    private const float PixelsPerMetre = (Side - (2 * Rim)) / Metres;

    /// <summary>From the car to the map's corners, in metres: a stroke farther off than this is not drawn.</summary>
    private const float Reach = Metres * 0.71f;

    private const float TargetSize = 14f;

    /// <summary>Below this side, in reference pixels, the map is too small to read.</summary>
    private const float SmallestSide = 80f;

    /// <summary>Where the map stands at home, from the top left of the HUD's safe area, in reference pixels.</summary>
    private const float Left = 24f;

    private const float Top = 156f;

    /// <summary>Kept clear between the map and the speed dial under it, in reference pixels.</summary>
    private const float Gap = 6f;

    private static readonly Color s_ground = UiColors.DeepNavy;
    private static readonly Color s_road = Color.FromHex("#5d6773");
    private static readonly Color s_kerb = Color.FromHex("#b8c0c8");
    private static readonly Color s_edge = Color.FromHex("#e0604c");
    private static readonly Color s_gate = Color.FromHex("#5bc0eb");
    private static readonly Color s_bay = Color.White;
    private static readonly Color s_shade = new(0.05f, 0.07f, 0.1f, 0.9f);

    // The car's mark pointing up the map, in reference pixels about its middle: a body pointed at the nose, square at the tail.
    private static readonly Vector2[] s_carShape = [new(0, -10), new(5, -3.5f), new(5, 7.5f), new(-5, 7.5f), new(-5, -3.5f)];

    // Its windscreen, across the front of the body, so the nose reads at a glance.
    private static readonly Vector2[] s_windscreen = [new(-3.4f, -2f), new(3.4f, -2f), new(3.4f, 0.2f), new(-3.4f, 0.2f)];

    private BackOnTrack? _track;
    private SceneObject? _car;
    private SceneObject? _canvas;
    private LevelMap _map = new();
    private readonly List<MapStroke> _drawn = [];
    private readonly List<(Vector2 From, Vector2 To)> _projected = [];
    private Sketch? _ground;
    private Sketch? _carMark;
    private UiRect? _target;
    private UiRect? _frame;
    private UiRect? _dial;
    private float _side = Side;

    /// <summary>The strokes of the level's map drawn this frame: those within the map's reach of the car.</summary>
    public IReadOnlyList<MapStroke> Drawn => _drawn;

    public static GuideMap Attach(ModeManager manager, BackOnTrack track, LevelMap map)
    {
        var guide = manager.GetComponent<GuideMap>() ?? manager.GameObject.AddComponent<GuideMap>();
        guide._track = track;
        guide._car = manager.Vehicle;
        guide._map = map;
        // Room for every stroke, so the car coming within reach of more of them allocates nothing.
        guide._drawn.EnsureCapacity(map.Strokes.Count);
        guide._projected.EnsureCapacity(map.Strokes.Count);
        guide._dial = guide.FindObjectOfType<Speedometer>()?.GetComponent<UiRect>();
        guide._canvas ??= guide.Build();
        return guide;
    }

    protected override void LateUpdate()
    {
        if (_canvas is null || _track is null || _car is null)
            return;
        var route = _track.Route;
        var show = _track.Driving && route.Count > 1;
        _canvas.SetActive(show);
        if (!show)
            return;
        Place();
        var car = LevelMap.Ground(_car.Transform.Position);
        var forward = _car.Transform.Forward;
        var view = new MapView(car, MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI, Engine.Device.Settings.Current.MapOrientation, PixelsPerMetre);
        DrawGround(view, car);
        DrawWay(view, route);
        PinTarget(view.Project(LevelMap.Ground(route[route.Count - 1])));
        DrawCar(view.CarTurn);
    }

    // The map stands under the level's card. While the speed dial stands under it too, at the left edge beside the pads,
    // the map shrinks to the room above the dial; where that is too small to read (under a banner, at a large UI scale) it
    // keeps its size beside the dial instead.
    private void Place()
    {
        var frame = _frame!;
        var (side, x) = (Side, Left);
        if (_dial is { GameObject.ActiveInHierarchy: true } dial)
        {
            var (map, scale) = frame.Layout;
            var below = dial.ScreenRect;
            var home = map.X - ((frame.AnchoredPosition.X - Left) * scale);
            if (below.X < home + (Side * scale) && below.Bottom > map.Y)
            {
                var room = ((below.Y - map.Y) / scale) - Gap;
                if (room >= SmallestSide)
                    side = MathF.Min(Side, room);
                else
                    x = Left + ((below.Right - home) / scale) + Gap;
            }
        }
        if (side == _side && x == frame.AnchoredPosition.X)
            return;
        _side = side;
        frame.Size = new Vector2(side, side);
        frame.AnchoredPosition = new Vector2(x, Top);
    }

    // Roads twice, a lighter band under each so their sides read as kerbs where no other road joins; then the lines.
    private void DrawGround(MapView view, Vector2 car)
    {
        _drawn.Clear();
        var strokes = _map.Strokes;
        for (var i = 0; i < strokes.Count; i++)
        {
            if (strokes[i].DistanceTo(car) <= Reach)
                _drawn.Add(strokes[i]);
        }
        _projected.Clear();
        for (var i = 0; i < _drawn.Count; i++)
            _projected.Add((view.Project(_drawn[i].From), view.Project(_drawn[i].To)));
        var sketch = _ground!;
        sketch.Clear();
        for (var pass = 0; pass < 3; pass++)
        {
            for (var i = 0; i < _drawn.Count; i++)
            {
                var stroke = _drawn[i];
                var (from, to) = _projected[i];
                if (stroke.Ink == MapInk.Road && pass < 2)
                {
                    var kerb = pass == 0 ? 1.5f : 0f;
                    var along = to - from;
                    var end = along.LengthSquared() > 1e-6f ? Vector2.Normalize(along) * kerb : Vector2.Zero;
                    sketch.Band(from - end, to + end, (stroke.Metres * PixelsPerMetre) + (2 * kerb), pass == 0 ? s_kerb : s_road);
                }
                else if (stroke.Ink != MapInk.Road && pass == 2)
                {
                    sketch.Stroke(from, to, stroke.Ink == MapInk.Gate ? 2.5f : 1.5f, InkColor(stroke.Ink));
                }
            }
        }
    }

    private static Color InkColor(MapInk ink) => ink switch
    {
        MapInk.Gate => s_gate,
        MapInk.Bay => s_bay,
        _ => s_edge,
    };

    // From the car along the points still ahead, a dark line under an amber one so it reads on road and ground alike.
    private void DrawWay(MapView view, TrackRoute route)
    {
        var sketch = _ground!;
        for (var pass = 0; pass < 2; pass++)
        {
            var from = Vector2.Zero;
            for (var i = _track!.Passed + 1; i < route.Count; i++)
            {
                var to = view.Project(LevelMap.Ground(route[i]));
                sketch.Stroke(from, to, pass == 0 ? 5f : 2.5f, pass == 0 ? s_shade : UiColors.Amber);
                from = to;
            }
        }
    }

    // A target beyond the map is held on its rim, the way it lies.
    private void PinTarget(Vector2 at)
    {
        var limit = (_side / 2) - Rim - (TargetSize / 2);
        var most = MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Y));
        _target!.AnchoredPosition = most > limit ? at * (limit / most) : at;
    }

    private void DrawCar(float turn)
    {
        var sketch = _carMark!;
        sketch.Clear();
        var radians = turn * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        // An outline first, so the mark stands out on road, ground and route alike.
        AddShape(sketch, s_carShape, sin, cos, 1.3f, s_shade);
        AddShape(sketch, s_carShape, sin, cos, 1f, Color.White);
        AddShape(sketch, s_windscreen, sin, cos, 1f, s_shade);
    }

    // A fan of triangles from its first corner: the shapes are convex.
    private static void AddShape(Sketch sketch, Vector2[] shape, float sin, float cos, float size, Color color)
    {
        var first = Turned(shape[0] * size, sin, cos);
        for (var i = 1; i + 1 < shape.Length; i++)
            sketch.Triangle(first, Turned(shape[i] * size, sin, cos), Turned(shape[i + 1] * size, sin, cos), color);
    }

    // Clockwise on screen, y down.
    private static Vector2 Turned(Vector2 p, float sin, float cos) => new((p.X * cos) - (p.Y * sin), (p.X * sin) + (p.Y * cos));

    // Under the level panels, as the Back on track button is; below the level's card and the parking sensor bar under it.
    private SceneObject Build()
    {
        var canvas = UiKit.Canvas(Engine, "GuideMapCanvas", sortOrder: 8);
        var area = canvas.SafeArea("GuideMapArea");
        var frame = UiKit.Panel(area, ObjectName, Placement.At(Anchor.TopLeft, Side, Side).Inset(Left, Top));
        frame.Color = Color.FromHex("#e9edf1");
        frame.CornerRadius = 8;
        frame.RaycastTarget = false;
        _frame = frame.Rect;
        // Every piece a child of the frame, inside its rim, so the map is one block of the HUD.
        var face = frame.GameObject.Add<Image>("GuideMapFace", Placement.Fill(Rim));
        face.Color = s_ground;
        face.CornerRadius = 5;
        face.RaycastTarget = false;
        _ground = Layer(frame.GameObject, "Ground");
        var ring = Mark(frame.GameObject, "Target", TargetSize, Color.White);
        Mark(ring.GameObject, "TargetDot", TargetSize - 5, UiColors.Success);
        _target = ring;
        // Last, so the car shows over the way it stands on.
        _carMark = Layer(frame.GameObject, "Car");
        canvas.SetActive(false);
        return canvas;
    }

    private static Sketch Layer(SceneObject frame, string name)
    {
        var sketch = frame.Add<Sketch>(name, Placement.Fill(Rim));
        sketch.RaycastTarget = false;
        return sketch;
    }

    private static UiRect Mark(SceneObject parent, string name, float size, Color color)
    {
        var dot = parent.Add<Image>(name, Placement.Center(size, size));
        dot.Color = color;
        dot.CornerRadius = size / 2;
        dot.RaycastTarget = false;
        return dot.GetComponent<UiRect>()!;
    }

    protected override void OnDestroy() => Destroy(_canvas);
}
