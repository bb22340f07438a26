namespace Curbside.Game.Modes.Drift;

/// <summary>
/// Drives a drift course gate by gate to the finish through the real physics: it aims through the
/// next armed gate, keeps the pace up, and pulls the handbrake into a slide when the gate is well off
/// the nose, so the run really drifts. The player's controls rest while it drives.
/// </summary>
public sealed class DriftAutopilot : Component
{
    /// <summary>The course driven; its armed gate, else its live finish, is the next aim.</summary>
    public SceneObject? Course;

    public float CruiseKmh = 55f;
    public float SlideDegrees = 40f;

    private const double StuckSeconds = 1;
    private const double BackOffSeconds = 1.2;

    private readonly List<Checkpoint> _gates = [];
    private readonly List<BoxCollider> _walls = [];
    private VehicleController? _car;
    private double _stuck;
    private double _backingOff;

    protected override void Start()
    {
        _car = GetComponent<VehicleController>();
        GetComponent<PlayerVehicleInput>()?.Enabled = false;
    }

    protected override void FixedUpdate()
    {
        if (_car is null || Aim() is not { } aim)
            return;
        var to = aim - Transform.Position;
        var forward = Transform.Forward;
        var error = MathF.Atan2((forward.Z * to.X) - (forward.X * to.Z), (forward.X * to.X) + (forward.Z * to.Z)) * 180f / MathF.PI;
        var steer = Math.Clamp(error / 25f, -1f, 1f);
        if (BackingOff(steer))
            return;
        // On a slippery road it goes slower, as a driver would: the speed a bend holds grows with the root of the grip.
        var cruise = CruiseKmh * MathF.Sqrt(_car.RoadGrip);
        var slide = MathF.Abs(error) > SlideDegrees && _car.Speed > 30f;
        // Far off the nose it lifts, so it cannot orbit a gate it is circling too fast to reach.
        var drive = MathF.Abs(error) > 75f ? 0.15f : _car.Speed < cruise ? 1f : 0.3f;
        _car.Input = new VehicleInput(drive, steer, slide);
    }

    /// <summary>Nosed into a wall, it backs off with the wheel the other way, then tries again.</summary>
    private bool BackingOff(float steer)
    {
        var dt = Time.FixedDeltaTime;
        if (_backingOff > 0)
        {
            _backingOff -= dt;
            _car!.Input = new VehicleInput(-1f, -steer, false);
            return true;
        }
        _stuck = _car!.Speed < 4f ? _stuck + dt : 0;
        if (_stuck < StuckSeconds)
            return false;
        _stuck = 0;
        _backingOff = BackOffSeconds;
        return true;
    }

    private Vector3? Aim()
    {
        if (Course is null)
            return null;
        Course.GetComponentsInChildren(_gates, includeInactive: true);
        var next = ArmedGate() ?? (Course.FindChild("Finish") is { ActiveInHierarchy: true } finish ? finish : null);
        if (next is null)
            return null;
        var aim = Through(next);
        // A slide past a post, or a gate crossed the wrong way, can leave the next aim behind a tyre
        // wall; the way round is back by the gate that led to it.
        if (!Blocked(aim) || GateLeadingTo(next) is not { } lead)
            return aim;
        return Blocked(Through(lead)) ? lead.Transform.Position : Through(lead);
    }

    // Plain loops: this runs every physics step, where a query's enumerator or closure would be garbage.
    private SceneObject? ArmedGate()
    {
        foreach (var gate in _gates)
        {
            if (gate.GetComponent<BoxCollider>() is { Enabled: true, GameObject.ActiveInHierarchy: true })
                return gate.GameObject;
        }
        return null;
    }

    private SceneObject? GateLeadingTo(SceneObject next)
    {
        foreach (var gate in _gates)
        {
            if (gate.Next == next)
                return gate.GameObject;
        }
        return null;
    }

    private bool Blocked(Vector3 aim)
    {
        Course!.GetComponentsInChildren(_walls);
        var from = Flat(Transform.Position);
        var to = Flat(aim);
        foreach (var wall in _walls)
        {
            if (wall.IsTrigger)
                continue;
            var half = Flat(wall.Transform.Forward) * (wall.Transform.LossyScale.Z / 2);
            var middle = Flat(wall.Transform.Position);
            if (Crosses(from, to, middle - half, middle + half))
                return true;
        }
        return false;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    private static bool Crosses(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var ab = b - a;
        var cd = d - c;
        var denominator = Cross(ab, cd);
        if (MathF.Abs(denominator) < 1e-6f)
            return false;
        var t = Cross(c - a, cd) / denominator;
        var u = Cross(c - a, ab) / denominator;
        return t is >= 0 and <= 1 && u is >= 0 and <= 1;
    }

    // A point a little beyond the gate's middle, so the car crosses it square rather than clipping a post.
    private static Vector3 Through(SceneObject gate) => gate.Transform.Position + (gate.Transform.Forward * 4f);
}
