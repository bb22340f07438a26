using Curbside.Platform.Input;
using Curbside.Game.Content;
using Curbside.Game.Menu;

namespace Curbside.Game.Modes.Shared;

/// <summary>
/// "Back on track" for the level being played: its key, pad button (right stick click) or HUD button puts the car back,
/// stopped, on the level's way at the last point it passed, facing along it. A car off the way or stuck (throttle held,
/// not moving, for <see cref="StuckSeconds"/>) is offered it by a small prompt naming the key. What it costs is the mode's.
/// </summary>
public sealed class BackOnTrack : Component
{
    public const double StuckSeconds = 5;
    public const string ButtonName = "BackOnTrackButton";
    public const string LogText = "Back on track.";

    /// <summary>Below this the car counts as not moving, in km/h.</summary>
    private const float StillKmh = 1.5f;

    private TrackRoute _route = new([]);
    private float _offTrackMetres;
    private Action? _charge;
    private SceneObject? _car;
    private SceneObject? _hud;
    private SceneObject? _prompt;
    private TextLabel? _promptText;
    private double _stuckFor;

    // What the prompt was last written for, so a frame that shows it writes nothing new.
    private (Key Key, bool Lost)? _promptFor;

    /// <summary>The index of the last point of the way the car passed.</summary>
    public int Passed { get; private set; }

    /// <summary>The prompt's text while it shows, else null.</summary>
    public string? Offer => _prompt is { ActiveSelf: true } && _hud is { ActiveSelf: true } ? _promptText?.Text : null;

    public TrackRoute Route => _route;

    /// <summary>
    /// Puts the piece on <paramref name="manager"/>'s object for its vehicle, with the way its mode's definition
    /// gives, how far off it a car counts as lost, and what a use costs (none for nothing but time).
    /// </summary>
    public static BackOnTrack Attach(ModeManager manager, IEnumerable<Vector3> way, float offTrackMetres, Action? charge)
    {
        var piece = manager.GetComponent<BackOnTrack>() ?? manager.GameObject.AddComponent<BackOnTrack>();
        piece._route = new TrackRoute(way);
        piece._offTrackMetres = offTrackMetres;
        piece._charge = charge;
        piece._car = manager.Vehicle;
        piece.Passed = 0;
        // Every installed level has a way; a bare scene without one simply shows no button.
        piece._hud ??= piece.BuildHud();
        return piece;
    }

    /// <summary>The car, stopped, on the last point passed, facing along the way; then the mode's charge.</summary>
    public void Recover()
    {
        if (!Driving || _car is null)
            return;
        var (at, yaw) = _route.PoseAt(Passed);
        _car.Transform.Position = new Vector3(at.X, _car.Transform.Position.Y, at.Z);
        _car.Transform.Rotation = EulerMath.FromYaw(yaw);
        if (_car.GetComponent<PhysicsBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = 0;
        }
        _stuckFor = 0;
        Log.Info(LogText);
        _charge?.Invoke();
    }

    protected override void Update()
    {
        var driving = Driving;
        _hud?.SetActive(driving);
        if (!driving || _car is null)
            return;
        var at = _car.Transform.Position;
        Passed = _route.Advance(Passed, at);
        var controller = _car.GetComponent<VehicleController>();
        var pushing = controller is { Input.Drive: > 0.5f, Speed: < StillKmh };
        _stuckFor = pushing ? _stuckFor + Time.DeltaTime : 0;
        var lost = _route.DistanceFrom(at) > _offTrackMetres;
        var stuck = _stuckFor >= StuckSeconds;
        _prompt?.SetActive(lost || stuck);
        if (lost || stuck)
            WritePrompt(lost);
        if (Pressed())
            Recover();
    }

    /// <summary>Whether the player drives now: a level running, its car in play and free.</summary>
    public bool Driving =>
        _route.Count > 0 && Time.TimeScale > 0 && _car is { ActiveInHierarchy: true } car
        && car.GetComponent<PhysicsBody>() is not { FreezeAll: true };

    private void WritePrompt(bool lost)
    {
        var keys = DriveBindings.Of(Engine).KeysOf(DriveAction.BackOnTrack);
        var key = keys.Count > 0 ? keys[0] : Key.None;
        if (_promptFor == (key, lost) || _promptText is null)
            return;
        _promptFor = (key, lost);
        var press = key == Key.None ? "Use the Back on track button" : $"Press {KeyNames.Of(key)} to get back on track";
        _promptText.Text = (lost ? "Off the way? " : "Stuck? ") + press;
    }

    private bool Pressed()
    {
        var input = Engine.Input;
        if (DriveBindings.Of(Engine).WentDown(input, DriveAction.BackOnTrack))
            return true;
        // By index: a foreach over the read-only list would box its enumerator every frame.
        var pads = input.Gamepads;
        for (var i = 0; i < pads.Count; i++)
        {
            if (pads[i].IsConnected && pads[i].GetButtonDown(GamepadButton.RightStick))
                return true;
        }
        return false;
    }

    // Under the level panels, so pause and result screens cover it; on the right edge below the top view button and above
    // the pedals; the prompt low in the middle, above the rule notices and the hint, clear of the cards up top.
    private SceneObject BuildHud()
    {
        var canvas = UiKit.Canvas(Engine, "BackOnTrackCanvas", sortOrder: 8);
        var area = canvas.SafeArea("BackOnTrackArea");
        UiKit.Button(area, ButtonName, "Back on track", UiIcon.None, Placement.At(Anchor.Right, 170, 56).Offset(0, -20), Recover);
        var plate = UiKit.Panel(area, "BackOnTrackPrompt", Placement.At(Anchor.Bottom, 540, 48).Inset(0, 150));
        plate.Color = UiColors.Panel.WithAlpha(0.85f);
        plate.RaycastTarget = false;
        _promptText = UiKit.Label(plate.GameObject, "BackOnTrackPromptText", "", 22, Placement.Center(520, 44));
        _promptText.Color = UiColors.Amber;
        _promptText.RaycastTarget = false;
        _prompt = plate.GameObject;
        _prompt.SetActive(false);
        canvas.SetActive(false);
        return canvas;
    }

    protected override void OnDestroy() => Destroy(_hud);
}
