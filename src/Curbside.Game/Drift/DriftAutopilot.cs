using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Drift;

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
        Course.GetComponentsInChildren(_gates);
        foreach (var gate in _gates)
        {
            if (gate.GetComponent<BoxCollider>() is { Enabled: true })
                return Through(gate.GameObject);
        }
        return Course.FindChild("Finish") is { ActiveInHierarchy: true } finish ? Through(finish) : null;
    }

    // A point a little beyond the gate's middle, so the car crosses it square rather than clipping a post.
    private static Vector3 Through(SceneObject gate) => gate.Transform.Position + (gate.Transform.Forward * 4f);
}
