using Curbside.Game.Content;

namespace Curbside.Game.Modes.Shared;

/// <summary>
/// A small north-up map in the top-left corner, under the level's card: the car (a white dot) in the middle, the level's way
/// ahead of the last point passed as a line of dots, and the target (the way's last point) as a larger one.
/// </summary>
public sealed class GuideMap : Component
{
    public const string ObjectName = "GuideMap";

    /// <summary>The map's side in reference pixels.</summary>
    private const float Side = 120f;

    /// <summary>The ground the map covers across, in metres.</summary>
    private const float Metres = 90f;

    private const float DotMetres = 4f;
    private const int DotCount = 48;

    private BackOnTrack? _track;
    private SceneObject? _car;
    private SceneObject? _canvas;
    private UiRect[] _dots = [];
    private UiRect? _target;

    public static GuideMap Attach(ModeManager manager, BackOnTrack track)
    {
        var map = manager.GetComponent<GuideMap>() ?? manager.GameObject.AddComponent<GuideMap>();
        map._track = track;
        map._car = manager.Vehicle;
        map._canvas ??= map.Build();
        return map;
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
        var car = _car.Transform.Position;
        var used = 0;
        var from = car;
        for (var i = _track.Passed + 1; i < route.Count && used < _dots.Length; i++)
        {
            var leg = route[i] - from;
            var steps = Math.Max(1, (int)(leg.Length() / DotMetres));
            for (var s = 1; s <= steps && used < _dots.Length; s++)
                Put(_dots[used++], from + (leg * s / steps), car);
            from = route[i];
        }
        for (var i = used; i < _dots.Length; i++)
            _dots[i].GameObject.SetActive(false);
        Put(_target!, route[route.Count - 1], car);
    }

    // North-up: +Z is up the map; a point beyond its edge is not drawn.
    private static void Put(UiRect mark, Vector3 world, Vector3 car)
    {
        var k = Side / Metres;
        var at = new Vector2((world.X - car.X) * k, -(world.Z - car.Z) * k);
        var inside = MathF.Abs(at.X) <= (Side / 2) - 4 && MathF.Abs(at.Y) <= (Side / 2) - 4;
        mark.GameObject.SetActive(inside);
        mark.AnchoredPosition = at;
    }

    // Under the level panels, as the Back on track button is; below the level's card and above the speed dial.
    private SceneObject Build()
    {
        var canvas = UiKit.Canvas(Engine, "GuideMapCanvas", sortOrder: 8);
        var area = canvas.SafeArea("GuideMapArea");
        var plate = UiKit.Panel(area, ObjectName, Placement.At(Anchor.TopLeft, Side, Side).Inset(24, 150));
        plate.Color = UiColors.Panel.WithAlpha(0.8f);
        plate.RaycastTarget = false;
        var face = plate.GameObject;
        _dots = [.. Enumerable.Range(0, DotCount).Select(i => Mark(face, "Way", 5, UiColors.Amber))];
        _target = Mark(face, "Target", 12, UiColors.Success);
        // Last, so the car shows over the way it stands on.
        Mark(face, "Car", 12, Color.White);
        canvas.SetActive(false);
        return canvas;
    }

    private static UiRect Mark(SceneObject face, string name, float size, Color color)
    {
        var dot = face.Add<Image>(name, Placement.Center(size, size));
        dot.Color = color;
        dot.CornerRadius = size / 2;
        dot.RaycastTarget = false;
        return dot.GetComponent<UiRect>()!;
    }

    protected override void OnDestroy() => Destroy(_canvas);
}
