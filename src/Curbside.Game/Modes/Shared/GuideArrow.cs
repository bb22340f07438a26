using Curbside.Game.Content;

namespace Curbside.Game.Modes.Shared;

/// <summary>
/// A 3D arrow floating over the car and pointing along the level's way to the next target: the point of the
/// <see cref="BackOnTrack"/> way after the last one passed, the last of them being the bay, gate line or finish.
/// Where the mode's own floating arrows show the way (<see cref="ModeDefinition.GuideOnlyWhenTargetHidden"/>) it
/// shows only while the target is out of the camera's view.
/// </summary>
public sealed class GuideArrow : Component
{
    public const string ObjectName = "GuideArrow";

    /// <summary>Above the roof of the tallest car, below the chase camera's line to the road ahead.</summary>
    public const float Height = 2.9f;

    /// <summary>Within this of the last point the arrow has nothing left to point at.</summary>
    private const float ArrivedMetres = 3f;

    // Tipped up towards the chase camera behind, so it reads as an arrow rather than a sliver.
    private const float TiltDegrees = 25f;

    // The window is designed for 16:9; a wider one only sees more.
    private const float Aspect = 16f / 9f;

    private BackOnTrack? _track;
    private SceneObject? _car;
    private SceneObject? _arrow;
    private bool _onlyWhenHidden;

    /// <summary>Whether the arrow shows now.</summary>
    public bool Showing => _arrow is { ActiveSelf: true };

    /// <summary>The index of the way's point it points at.</summary>
    public int TargetIndex => _track is { Route.Count: > 0 } t ? Math.Min(t.Passed + 1, t.Route.Count - 1) : 0;

    /// <summary>The arrow's heading in degrees (0 faces +Z), as last drawn.</summary>
    public float Yaw { get; private set; }

    public static GuideArrow Attach(ModeManager manager, BackOnTrack track, bool onlyWhenHidden)
    {
        var guide = manager.GetComponent<GuideArrow>() ?? manager.GameObject.AddComponent<GuideArrow>();
        guide._track = track;
        guide._car = manager.Vehicle;
        guide._onlyWhenHidden = onlyWhenHidden;
        guide._arrow ??= Build(manager.Engine);
        guide._arrow.SetActive(false);
        return guide;
    }

    protected override void LateUpdate()
    {
        if (_arrow is null || _track is null || _car is null)
            return;
        var route = _track.Route;
        var car = _car.Transform.Position;
        var target = route.Count > 1 ? route[TargetIndex] : car;
        var to = (target - car) with { Y = 0 };
        var show = _track.Driving && to.Length() > ArrivedMetres && !(_onlyWhenHidden && InView(route[route.Count - 1]));
        _arrow.SetActive(show);
        if (!show)
            return;
        Yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        _arrow.Transform.Position = car + new Vector3(0, Height, 0);
        _arrow.Transform.Rotation = EulerMath.FromYaw(Yaw);
    }

    /// <summary>Whether <paramref name="point"/> falls inside the main camera's view.</summary>
    private bool InView(Vector3 point)
    {
        if (Camera.Main(Engine) is not { } camera)
            return false;
        var local = Vector3.Transform(point - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        if (local.Z <= camera.NearClip || local.Z > camera.FarClip)
            return false;
        var tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return MathF.Abs(local.Y) <= local.Z * tanHalf && MathF.Abs(local.X) <= local.Z * tanHalf * Aspect;
    }

    private static SceneObject Build(Engine engine)
    {
        var arrow = new SceneObject(engine, ObjectName);
        var tilt = new SceneObject(engine, "Tilt", arrow);
        tilt.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -TiltDegrees * MathF.PI / 180f);
        tilt.Transform.LocalScale = new Vector3(1.05f, 1.05f, 1.05f);
        FlatArrow.Add(tilt, new Material("Guide arrow", Color.FromHex("#3ee07a")) { Emission = Color.FromHex("#1a7a3c") });
        return arrow;
    }

    protected override void OnDestroy() => Destroy(_arrow);
}
