using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// A drivable car on a physics body: a two-axle tyre model, an engine with an automatic gearbox,
/// brakes and a handbrake. Drivers (the player's controls, an autopilot) write <see cref="Input"/>
/// each frame; the game may also hold the brake with <see cref="BrakeInput"/>. A disabled
/// controller takes no input and lets the car roll to a stop.
/// </summary>
public sealed class VehicleController : Component
{
    private const float DriftOnDegrees = 12f;
    private const float DriftOffDegrees = 8f;
    private const float DriftMinSpeed = 20f / 3.6f;

    // Tuning the game's modes write.
    public float FinalDriveRatio = 3.9f;
    public float MaxEngineTorque = 150f;
    public float MaxEngineTorqueAtRPM = 4200f;
    public float GearShiftUpRPM = 6000f;
    public float GearShiftDownRPM = 2600f;

    /// <summary>Top speed in km/h.</summary>
    public float MaxSpeed = 170f;

    // The car itself.
    public float Mass = 1150f;
    public float[] GearRatios = [3.6f, 2.1f, 1.45f, 1.1f, 0.87f];
    public float ReverseRatio = 3.4f;
    public float IdleRPM = 850f;
    public float RedlineRPM = 7000f;
    public float WheelRadius = 0.31f;
    public float Wheelbase = 2.5f;

    /// <summary>Share of the weight on the front axle at rest.</summary>
    public float FrontWeight = 0.6f;

    public float CentreOfMassHeight = 0.5f;
    public DrivenWheels DrivenWheels = DrivenWheels.Front;

    /// <summary>Deceleration of a full brake on good grip (m/s²).</summary>
    public float BrakeDeceleration = 10.5f;

    /// <summary>Air drag: force in N per (m/s)².</summary>
    public float DragCoefficient = 0.42f;

    public float RollingResistance = 0.015f;

    /// <summary>Top speed backwards in km/h.</summary>
    public float MaxReverseSpeed = 25f;

    public HandlingPreset Handling = HandlingPreset.Balanced;

    /// <summary>Share of the tyres' grip the road gives: 1 dry, less on a wet or snowy one (the scene's weather sets it).</summary>
    public float RoadGrip = 1f;

    /// <summary>Visual wheels: front ones steer, all spin.</summary>
    public Transform[] FrontWheels = [];

    public Transform[] RearWheels = [];

    // State the game and the drivers set.
    public bool EngineRunning = true;

    /// <summary>0..1, held by the game on top of the driver's own braking; 1 holds the car.</summary>
    public float BrakeInput;

    public VehicleInput Input;
    public IndicatorState Indicators;
    public bool HeadlightsOn;

    /// <summary>Held while the horn sounds.</summary>
    public bool Horn;

    private PhysicsBody? _body;
    private VehicleSettings? _settings;
    private Drivetrain _drivetrain;
    private float _steerAngle;
    private float _rearSlip;
    private float _longitudinalAcceleration;
    private float _lastForwardSpeed;
    private float _wheelSpin;

    // What the wheels were last turned to, and the steer rotation of that angle.
    private float _shownSpin = float.NaN;
    private float _shownSteer = float.NaN;
    private Transform[]? _shownFront;
    private Transform[]? _shownRear;
    private Quaternion _steerRotation;

    /// <summary>Speed over the ground in km/h.</summary>
    public float Speed { get; private set; }

    /// <summary>Speed along the car's heading in m/s; negative when reversing.</summary>
    public float ForwardSpeed { get; private set; }

    public float EngineRPM => _drivetrain.Rpm;

    /// <summary>−1 reverse, 1.. forward.</summary>
    public int Gear => _drivetrain.Gear;

    /// <summary>Set while the rear slides past the drift angle at speed.</summary>
    public bool IsDrifting { get; private set; }

    /// <summary>Slip angle of the rear tyres in degrees (positive: the rear steps out to the right).</summary>
    public float RearSlipAngle => _rearSlip * 180f / MathF.PI;

    /// <summary>Front wheel angle in degrees (positive right).</summary>
    public float SteerAngle => _steerAngle * 180f / MathF.PI;

    public bool IsBraking { get; private set; }

    public bool IsReversing => _drivetrain.Gear < 0 && ForwardSpeed < 0.1f;

    public PhysicsBody? Body => _body;

    /// <summary>Axles and steering lock under the handling in force.</summary>
    public VehicleGeometry Geometry => new(Wheelbase, FrontWeight, EffectiveHandling);

    /// <summary>The handling in force: the imposed preset when the override is on, else the car's own.</summary>
    public HandlingPreset EffectiveHandling
    {
        get
        {
            var settings = _settings ??= VehicleSettings.Of(Engine);
            return settings.OverrideBehaviour ? settings.SelectedPreset : Handling;
        }
    }

    /// <summary>Top speed in force, in km/h.</summary>
    public float EffectiveMaxSpeed
    {
        get
        {
            var limit = EffectiveHandling.SpeedLimit;
            return limit > 0 ? Math.Min(MaxSpeed, limit) : MaxSpeed;
        }
    }

    protected internal override void Awake()
    {
        _body = GetComponent<PhysicsBody>() ?? GameObject.AddComponent<PhysicsBody>();
        _body.Mass = Mass;
        _drivetrain.Reset();
        VehicleRegistry.Of(Engine).Add(this);
    }

    protected internal override void OnDestroy() => VehicleRegistry.Of(Engine).Remove(this);

    protected internal override void OnEnable()
    {
        if (_body is not null)
        {
            _body.LinearDrag = 0;
            _body.AngularDrag = 0;
        }
    }

    protected internal override void OnDisable()
    {
        IsBraking = false;
        IsDrifting = false;
        // No tyre model runs while disabled: drag stands in for rolling friction so the car settles.
        if (_body is { IsAlive: true })
        {
            _body.LinearDrag = 1.5f;
            _body.AngularDrag = 3f;
        }
    }

    protected internal override void FixedUpdate()
    {
        if (_body is null || !_body.IsAlive)
            return;
        var dt = (float)Time.FixedDeltaTime;
        if (_body.FreezeAll)
        {
            ReadSpeeds(Vector3.Zero, Flat(Transform.Forward));
            IsDrifting = false;
            return;
        }

        var handling = EffectiveHandling;
        var geometry = new VehicleGeometry(Wheelbase, FrontWeight, handling);
        var forward = Vector3.Normalize(Flat(Transform.Forward));
        var velocity = Flat(_body.Velocity);
        var forwardSpeed = Vector3.Dot(velocity, forward);
        ReadSpeeds(velocity, forward);

        var pedals = Pedals.Resolve(Input, BrakeInput, forwardSpeed, _drivetrain.Gear < 0);
        IsBraking = pedals.IsBraking;
        pedals = pedals.Governed(MathF.Abs(forwardSpeed) * 3.6f, pedals.Reverse ? MaxReverseSpeed : EffectiveMaxSpeed);
        var driveForce = _drivetrain.Step(this, forwardSpeed, pedals.Throttle, pedals.Reverse, dt) * handling.PowerScale;

        var speed = velocity.Length();
        if (pedals.HoldsStill(speed, _body.AngularVelocity))
        {
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = 0;
            ReadSpeeds(Vector3.Zero, forward);
            IsDrifting = false;
            return;
        }

        _steerAngle = Steering.WheelAngle(Input.Steer, geometry.SteerLock(speed), handling.CounterSteerAssist, _rearSlip, speed, forwardSpeed);

        var mass = Math.Max(_body.Mass, 1f);
        _longitudinalAcceleration += (((forwardSpeed - _lastForwardSpeed) / dt) - _longitudinalAcceleration) * 0.2f;
        _lastForwardSpeed = forwardSpeed;
        var loads = AxleLoads.Of(mass, geometry, CentreOfMassHeight, _longitudinalAcceleration);

        var motion = new ChassisMotion(forward, velocity, _body.AngularVelocity * MathF.PI / 180f, _steerAngle);
        var demand = new WheelDemand(driveForce, DrivenWheels, pedals.Brake * BrakeDeceleration * mass, Input.Handbrake);
        var tyres = TyreForces.Of(motion, geometry, loads, handling, demand, RollingResistance, dt, RoadGrip);
        _rearSlip = forwardSpeed > 0.5f ? tyres.Rear.SlipAngle : 0;
        _body.AddForce(tyres.Force - (velocity * speed * DragCoefficient));
        _body.AddTorque(tyres.Torque);

        UpdateDriftFlag(speed, forwardSpeed);
    }

    protected internal override void Update()
    {
        _wheelSpin += ForwardSpeed / Math.Max(WheelRadius, 0.05f) * (float)Time.DeltaTime;
        // A car at rest with its wheels held shows what it showed: no rotations to build or write.
        if (_wheelSpin == _shownSpin && _steerAngle == _shownSteer
            && ReferenceEquals(FrontWheels, _shownFront) && ReferenceEquals(RearWheels, _shownRear))
            return;
        _shownSpin = _wheelSpin;
        _shownFront = FrontWheels;
        _shownRear = RearWheels;
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _wheelSpin);
        if (_steerAngle != _shownSteer)
        {
            _shownSteer = _steerAngle;
            _steerRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _steerAngle);
        }
        var steered = _steerRotation * spin;
        foreach (var wheel in FrontWheels)
            wheel.LocalRotation = steered;
        foreach (var wheel in RearWheels)
            wheel.LocalRotation = spin;
    }

    /// <summary>Stops the car where it stands (start of a level, a teleport).</summary>
    public void ResetMotion()
    {
        if (_body is not null)
        {
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = 0;
        }
        _drivetrain.Reset();
        _lastForwardSpeed = 0;
        _longitudinalAcceleration = 0;
        _rearSlip = 0;
        IsDrifting = false;
    }

    private void ReadSpeeds(Vector3 velocity, Vector3 forward)
    {
        ForwardSpeed = Vector3.Dot(velocity, forward);
        Speed = velocity.Length() * 3.6f;
    }

    private void UpdateDriftFlag(float speed, float forwardSpeed)
    {
        var slip = MathF.Abs(RearSlipAngle);
        if (speed < DriftMinSpeed || forwardSpeed <= 0)
            IsDrifting = false;
        else if (slip > DriftOnDegrees)
            IsDrifting = true;
        else if (slip < DriftOffDegrees)
            IsDrifting = false;
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
