namespace Curbside.Platform.Vehicles;

/// <summary>
/// Engine and automatic gearbox: revs from wheel speed, torque from a curve that peaks at the
/// tuned RPM, and gear changes at the shift-up and shift-down revs.
/// </summary>
public struct Drivetrain
{
    private const float RadPerSecToRpm = 60f / (2f * MathF.PI);
    private const float Efficiency = 0.9f;
    private const float ShiftTime = 0.2f;

    private float _shiftTimer;

    /// <summary>−1 reverse, 1.. forward gears.</summary>
    public int Gear { get; private set; }

    public float Rpm { get; private set; }

    public readonly bool IsShifting => _shiftTimer > 0;

    /// <summary>Torque of the engine at the given revs (N·m): a broad hump peaking at the tuned RPM.</summary>
    public static float TorqueAt(float rpm, float maxTorque, float peakRpm, float redline)
    {
        if (rpm >= redline || maxTorque <= 0 || peakRpm <= 0)
            return 0;
        var x = (rpm - peakRpm) / peakRpm;
        return maxTorque * Math.Clamp(1f - (0.5f * x * x), 0.3f, 1f);
    }

    /// <summary>
    /// Advances revs and gear for one step and returns the drive force at the wheels (N, along the
    /// car; negative in reverse).
    /// </summary>
    public float Step(VehicleController car, float wheelSpeed, float throttle, bool reverse, float dt)
    {
        var ratios = car.GearRatios.Length > 0 ? car.GearRatios : [1f];
        if (reverse)
            Gear = -1;
        else if (Gear <= 0)
            Gear = 1;
        Gear = Math.Min(Gear, ratios.Length);

        var ratio = (Gear < 0 ? car.ReverseRatio : ratios[Gear - 1]) * Math.Max(car.FinalDriveRatio, 0.01f);
        var wheelRpm = MathF.Abs(wheelSpeed) / Math.Max(car.WheelRadius, 0.05f) * RadPerSecToRpm;
        var engineRpm = wheelRpm * ratio;
        // Revs the engine when the clutch slips at a standstill; settles towards the road speed.
        var target = Math.Max(engineRpm, car.IdleRPM + (throttle * Math.Max(car.MaxEngineTorqueAtRPM - car.IdleRPM, 0) * 0.6f));
        Rpm = Math.Clamp(Rpm + ((target - Rpm) * Math.Min(1f, dt * 8f)), car.IdleRPM, car.RedlineRPM);

        if (_shiftTimer > 0)
        {
            _shiftTimer -= dt;
        }
        else if (Gear > 0)
        {
            if (engineRpm > car.GearShiftUpRPM && Gear < ratios.Length)
                Shift(+1);
            else if (engineRpm < car.GearShiftDownRPM && Gear > 1)
                Shift(-1);
        }

        if (!car.EngineRunning || throttle <= 0 || IsShifting)
            return 0;
        var torque = TorqueAt(Math.Max(engineRpm, car.IdleRPM), car.MaxEngineTorque, car.MaxEngineTorqueAtRPM, car.RedlineRPM);
        var force = throttle * torque * ratio * Efficiency / Math.Max(car.WheelRadius, 0.05f);
        return Gear < 0 ? -force : force;
    }

    public void Reset()
    {
        Gear = 1;
        Rpm = 0;
        _shiftTimer = 0;
    }

    private void Shift(int by)
    {
        Gear += by;
        _shiftTimer = ShiftTime;
    }
}
