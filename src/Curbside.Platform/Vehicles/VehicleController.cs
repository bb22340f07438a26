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
    private const float Gravity = 9.81f;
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
    }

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
        var forward = Vector3.Normalize(Flat(Transform.Forward));
        var right = new Vector3(forward.Z, 0, -forward.X);
        var velocity = Flat(_body.Velocity);
        var forwardSpeed = Vector3.Dot(velocity, forward);
        ReadSpeeds(velocity, forward);

        // Resolve the driver's wish into throttle, brake and direction.
        var input = Input;
        var drive = Math.Clamp(input.Drive, -1f, 1f);
        float throttle = 0, brake = 0;
        var reverse = _drivetrain.Gear < 0 && forwardSpeed < 0.5f;
        if (drive > 0.05f)
        {
            if (forwardSpeed < -0.5f)
                brake = drive;
            else
            {
                throttle = drive;
                reverse = false;
            }
        }
        else if (drive < -0.05f)
        {
            if (forwardSpeed > 0.5f)
                brake = -drive;
            else
            {
                throttle = -drive;
                reverse = true;
            }
        }
        brake = Math.Max(brake, Math.Clamp(BrakeInput, 0f, 1f));
        IsBraking = brake > 0.05f;

        var speedKmh = MathF.Abs(forwardSpeed) * 3.6f;
        var limit = reverse ? MaxReverseSpeed : EffectiveMaxSpeed;
        throttle *= Math.Clamp((limit - speedKmh) / 3f, 0f, 1f);
        var driveForce = _drivetrain.Step(this, forwardSpeed, throttle, reverse, dt) * handling.PowerScale;

        // A fully held brake at walking pace parks the car instead of letting it creep.
        var speed = velocity.Length();
        if (brake >= 0.99f && throttle <= 0 && speed < 0.3f && MathF.Abs(_body.AngularVelocity) < 5f)
        {
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = 0;
            ReadSpeeds(Vector3.Zero, forward);
            IsDrifting = false;
            return;
        }

        // Steering: the lock narrows with speed; the assist steers into a slide.
        var maxSteer = handling.MaxSteerAngle * MathF.PI / 180f / (1f + (speed / Math.Max(handling.SteerFalloffSpeed, 0.1f)));
        var steer = Math.Clamp(input.Steer, -1f, 1f) * maxSteer;
        if (speed > 3f && forwardSpeed > 0)
            steer += handling.CounterSteerAssist * Math.Clamp(_rearSlip, -maxSteer * 1.5f, maxSteer * 1.5f);
        _steerAngle = Math.Clamp(steer, -maxSteer * 1.6f, maxSteer * 1.6f);

        // Axle loads with weight moving back under acceleration.
        var mass = Math.Max(_body.Mass, 1f);
        var wheelbase = Math.Max(Wheelbase, 0.5f);
        var frontShare = Math.Clamp(FrontWeight, 0.1f, 0.9f);
        var toFront = wheelbase * (1 - frontShare);
        var toRear = wheelbase * frontShare;
        _longitudinalAcceleration += (((forwardSpeed - _lastForwardSpeed) / dt) - _longitudinalAcceleration) * 0.2f;
        _lastForwardSpeed = forwardSpeed;
        var transfer = Math.Clamp(mass * _longitudinalAcceleration * CentreOfMassHeight / wheelbase, -mass * Gravity * 0.3f, mass * Gravity * 0.3f);
        var frontLoad = (mass * Gravity * frontShare) - transfer;
        var rearLoad = (mass * Gravity * (1 - frontShare)) + transfer;
        var frontMass = mass * frontShare;
        var rearMass = mass - frontMass;

        var cos = MathF.Cos(_steerAngle);
        var sin = MathF.Sin(_steerAngle);
        var frontForward = (forward * cos) + (right * sin);
        var frontRight = (right * cos) - (forward * sin);

        // Point velocities from the body's motion: v + ω × r, with ω about +Y (yaw rate).
        var yawRate = _body.AngularVelocity * MathF.PI / 180f;
        var frontVelocity = velocity + (right * (yawRate * toFront));
        var rearVelocity = velocity - (right * (yawRate * toRear));
        var frontLong = Vector3.Dot(frontVelocity, frontForward);
        var rearLong = Vector3.Dot(rearVelocity, forward);

        var (frontDrive, rearDrive) = DrivenWheels switch
        {
            DrivenWheels.Front => (driveForce, 0f),
            DrivenWheels.Rear => (0f, driveForce),
            _ => (driveForce * 0.4f, driveForce * 0.6f),
        };
        var brakeForce = brake * BrakeDeceleration * mass;
        var rearGrip = handling.RearGrip;
        var rearBrake = brakeForce * 0.35f;
        if (input.Handbrake)
        {
            rearGrip *= handling.HandbrakeGrip;
            rearBrake += rearGrip * rearLoad;
        }
        var frontRequest = frontDrive
            + TyreModel.Resist(frontLong, (brakeForce * 0.65f) + (RollingResistance * frontLoad), frontMass, dt);
        var rearRequest = rearDrive
            + TyreModel.Resist(rearLong, rearBrake + (RollingResistance * rearLoad), rearMass, dt);

        var slipPeak = handling.SlipPeakDegrees * MathF.PI / 180f;
        var front = TyreModel.Solve(frontLong, Vector3.Dot(frontVelocity, frontRight), frontLoad, handling.FrontGrip,
            slipPeak, frontMass, frontRequest, dt);
        var rear = TyreModel.Solve(rearLong, Vector3.Dot(rearVelocity, right), rearLoad, rearGrip,
            slipPeak, rearMass, rearRequest, dt);
        _rearSlip = forwardSpeed > 0.5f ? rear.SlipAngle : 0;

        // One force and one torque about the centre: the same push as the two axle forces, in two calls.
        var frontForce = (frontForward * front.Longitudinal) + (frontRight * front.Lateral);
        var rearForce = (forward * rear.Longitudinal) + (right * rear.Lateral);
        var torque = (toFront * Vector3.Cross(forward, frontForce).Y) - (toRear * Vector3.Cross(forward, rearForce).Y);
        _body.AddForce(frontForce + rearForce - (velocity * speed * DragCoefficient));
        _body.AddTorque(torque);

        UpdateDriftFlag(speed, forwardSpeed);
    }

    protected internal override void Update()
    {
        _wheelSpin += ForwardSpeed / Math.Max(WheelRadius, 0.05f) * (float)Time.DeltaTime;
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _wheelSpin);
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _steerAngle);
        foreach (var wheel in FrontWheels)
            wheel.LocalRotation = steer * spin;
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
