using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Modes.City;

/// <summary>
/// Drives a city level's reference drive through the real physics: the parking autopilot steers
/// along the lanes and round the corners into the bay, and this holds the brake whenever the road
/// ahead (<see cref="ClearAhead"/>: cars, red lights) is shorter than the car needs to stop in. Once
/// the bay has the car it lets go.
/// </summary>
public sealed class CityAutopilot : Component
{
    /// <summary>What is in the way (the scene's traffic when it has some); the road is always clear without it.</summary>
    public IClearAhead? ClearAhead;

    /// <summary>Deceleration planned for stops behind something (m/s²).</summary>
    public float Braking = 4f;

    /// <summary>Distance kept to whatever it stops behind (m).</summary>
    public float Gap = 3f;

    /// <summary>Driven from the car's first frame when set (the city's autopilot, as <c>--autopilot</c> asks); otherwise <see cref="Drive"/> starts it.</summary>
    public CityRoute? Route;

    private ParkingAutopilot? _pilot;
    private VehicleController? _car;
    private bool _braking;

    public bool IsParked { get; private set; }

    protected override void Start()
    {
        if (Route is not null)
            Drive(Route);
    }

    public void Drive(CityRoute route)
    {
        _car = GetComponent<VehicleController>();
        ClearAhead ??= FindObjectOfType<IClearAhead>();
        _pilot = GetComponent<ParkingAutopilot>() ?? GameObject.AddComponent<ParkingAutopilot>();
        // Town speeds: firmer slow-downs and livelier corners than in a car park.
        _pilot.Deceleration = 2.5f;
        _pilot.LateralAcceleration = 3f;
        _pilot.Drive(route.Drive);
        // The chase camera follows the player's controls, which rest now; it keeps to this car instead.
        if (FindObjectOfType<FollowCamera>() is { Target: null } camera)
            camera.Target = Transform;
    }

    protected override void FixedUpdate()
    {
        if (_car is null || _pilot is null || IsParked)
            return;
        if (GetComponent<PhysicsBody>() is { FreezeAll: true })
        {
            IsParked = true;
            _pilot.Stop();
            return;
        }
        var clear = ClearAhead?.MetresClear(_car) ?? float.PositiveInfinity;
        var stoppable = MathF.Sqrt(2f * Braking * MathF.Max(0f, clear - Gap));
        if (_car.Speed / 3.6f > stoppable || clear <= Gap)
        {
            _car.BrakeInput = 1f;
            _braking = true;
        }
        else if (_braking)
        {
            _car.BrakeInput = 0f;
            _braking = false;
        }
    }
}
