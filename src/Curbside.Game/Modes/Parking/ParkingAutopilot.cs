namespace Curbside.Game.Modes.Parking;

/// <summary>
/// Drives a car along a level's reference route through the real vehicle physics: pure pursuit
/// steering from the rear axle (mirrored for the backward legs), a speed per waypoint that eases
/// down into every stop, and a standstill wherever the route changes direction. It stops when told
/// the car touched the goal (<see cref="Stop"/>), or creeps a little past the last point and gives
/// up. Everything it does depends only on the physics state, so a run repeats exactly.
/// </summary>
public sealed class ParkingAutopilot : Component
{
    /// <summary>The car to drive; the controller on this object when left empty.</summary>
    public VehicleController? Vehicle;

    /// <summary>Gentle braking used to plan the slow-downs (m/s²).</summary>
    public float Deceleration = 0.8f;

    /// <summary>Sideways acceleration allowed in curves (m/s²).</summary>
    public float LateralAcceleration = 1.5f;

    /// <summary>Speed kept on the last metres into the bay, until the goal is touched (m/s).</summary>
    public float CreepSpeed = 0.6f;

    /// <summary>How far past the last point the car may creep looking for the goal (m).</summary>
    public float CreepReach = 2.5f;

    /// <summary>The steering aims at a point this far along the route: a floor, a share of the wheelbase, and more with speed.</summary>
    public float LookAheadMin = 1.5f;
    public float LookAheadWheelbases = 0.5f;
    public float LookAheadPerSpeed = 0.3f;

    /// <summary>Longest wait at a hold point before going anyway (s).</summary>
    public float MaxHoldSeconds = 25f;

    private const float StageEndSlack = 0.05f;
    private const float StoppedSpeed = 0.05f;
    private const float ApproachSpeed = 0.4f;
    private const float ClearLookAhead = 14f;
    private const float ClearSideOffset = 1.1f;
    private const float CruiseThrottle = 0.2f;
    private const float ThrottlePerShortfall = 0.6f;
    private const float BrakePerExcess = 0.12f;

    private RoutePath? _path;
    private int _stage;
    private float _progress;
    private float _holdTime;
    private bool _sawBlocked;
    private bool _ownBrake;
    private bool _tookControls;

    public AutopilotState State { get; private set; }

    public int StageIndex => _stage;

    /// <summary>Arc length reached along the current stage (m).</summary>
    public float Progress => _progress;

    public RoutePath? Path => _path;

    /// <summary>True once parked or out of route.</summary>
    public bool IsDone => State is AutopilotState.Parked or AutopilotState.Finished;

    /// <summary>Starts driving the route from the car's place now.</summary>
    public void Drive(IReadOnlyList<RoutePoint> route) => Drive(RoutePath.From(route));

    public void Drive(RoutePath path)
    {
        _path = path;
        _stage = 0;
        _progress = 0;
        State = AutopilotState.Driving;
        TakeTheWheel(true);
    }

    /// <summary>The car is parked: brake, hold still and drive no more.</summary>
    public void Stop()
    {
        State = AutopilotState.Parked;
        TakeTheWheel(false);
        if (Car is { } car)
        {
            car.Input = VehicleInput.None;
            car.BrakeInput = 1f;
            _ownBrake = true;
        }
    }

    protected override void FixedUpdate()
    {
        if (Car is not { } car || _path is null || State is AutopilotState.Idle or AutopilotState.Parked or AutopilotState.Finished)
            return;
        var stage = _path.Stages[_stage];
        var forward = Vector3.Normalize(LevelMath.Flat(car.Transform.Forward));
        var rear = RearAxle(car, forward);
        _progress = stage.Project(rear, _progress, 6f);

        switch (State)
        {
            case AutopilotState.Driving:
                Follow(car, stage, rear, forward);
                break;
            case AutopilotState.Stopping:
                Hold(car);
                if (MathF.Abs(car.ForwardSpeed) < StoppedSpeed)
                    NextStage(car, stage);
                break;
            case AutopilotState.Holding:
                Hold(car);
                WaitForWay(car, _path.Stages[_stage + 1]);
                break;
        }
    }

    private VehicleController? Car => Vehicle ??= GetComponent<VehicleController>();

    /// <summary>The player's controls would overwrite the inputs every frame, so they rest while the autopilot drives.</summary>
    private void TakeTheWheel(bool take)
    {
        if (Car?.GetComponent<PlayerVehicleInput>() is not { } hands)
            return;
        if (take && hands.Enabled)
        {
            hands.Enabled = false;
            _tookControls = true;
        }
        else if (!take && _tookControls)
        {
            hands.Enabled = true;
            _tookControls = false;
        }
    }

    private void Follow(VehicleController car, RouteStage stage, Vector3 rear, Vector3 forward)
    {
        if (!stage.IsLast && _progress >= stage.Length - StageEndSlack)
        {
            State = AutopilotState.Stopping;
            Hold(car);
            return;
        }
        if (stage.IsLast && _progress >= stage.Length + CreepReach)
        {
            State = AutopilotState.Finished;
            TakeTheWheel(false);
            Hold(car);
            return;
        }
        ReleaseBrake(car);
        var (steer, curvature) = Steer(car, stage, rear, forward);
        var wanted = WantedSpeed(stage, curvature);
        var along = stage.Reverse ? -car.ForwardSpeed : car.ForwardSpeed;
        var push = Push(wanted - along);
        car.Input = new VehicleInput(stage.Reverse ? -push : push, steer, false);
    }

    /// <summary>
    /// Pure pursuit: the arc from the rear axle through a point ahead on the route gives the wheel
    /// angle. Backwards the rear axle leads, so the same arc asks for the opposite lock.
    /// </summary>
    private (float Steer, float Curvature) Steer(VehicleController car, RouteStage stage, Vector3 rear, Vector3 forward)
    {
        var speed = MathF.Abs(car.ForwardSpeed);
        var geometry = car.Geometry;
        var lookAhead = Math.Max(LookAheadMin, LookAheadWheelbases * geometry.Wheelbase) + (LookAheadPerSpeed * speed);
        var toTarget = stage.PointAt(_progress + lookAhead) - rear;
        var distance = Math.Max(toTarget.Length(), 0.1f);
        var travel = stage.Reverse ? -forward : forward;
        var curvature = 2f * MathF.Sin(LevelMath.SignedAngle(travel, toTarget / distance)) / distance;
        var wheelAngle = geometry.WheelAngleFor(curvature) * (stage.Reverse ? -1f : 1f);
        return (geometry.SteerInputFor(wheelAngle, car.Speed / 3.6f), curvature);
    }

    /// <summary>The route's speed here, eased down for what lies ahead and for the curve being driven.</summary>
    private float WantedSpeed(RouteStage stage, float curvature)
    {
        var floor = stage.IsLast ? CreepSpeed : ApproachSpeed;
        var wanted = stage.IsLast && _progress >= stage.Length ? CreepSpeed : stage.SpeedLimitAt(_progress, Deceleration, floor);
        wanted = MathF.Min(wanted, MathF.Sqrt(LateralAcceleration / Math.Max(MathF.Abs(curvature), 1e-3f)));
        return MathF.Max(wanted, floor);
    }

    /// <summary>
    /// Drive input for a speed shortfall (m/s): a steady push that covers rolling resistance plus a
    /// share of the gap, and a much lighter touch when too fast, since the brakes bite far harder
    /// than the engine pulls.
    /// </summary>
    private static float Push(float shortfall) =>
        shortfall >= 0
            ? Math.Clamp(CruiseThrottle + (ThrottlePerShortfall * shortfall), 0f, 1f)
            : Math.Clamp(BrakePerExcess * shortfall, -1f, 0f);

    private void NextStage(VehicleController car, RouteStage finished)
    {
        if (finished.HoldAtEnd)
        {
            State = AutopilotState.Holding;
            _holdTime = 0;
            _sawBlocked = false;
            return;
        }
        _stage++;
        _progress = 0;
        State = AutopilotState.Driving;
        ReleaseBrake(car);
    }

    /// <summary>Waits for the way to change from blocked to open, so the car goes at the start of an opening.</summary>
    private void WaitForWay(VehicleController car, RouteStage next)
    {
        _holdTime += (float)Time.FixedDeltaTime;
        var clear = IsClear(car, next);
        if (!clear)
            _sawBlocked = true;
        if (clear && (_sawBlocked || _holdTime >= MaxHoldSeconds))
        {
            _stage++;
            _progress = 0;
            State = AutopilotState.Driving;
            ReleaseBrake(car);
        }
    }

    private bool IsClear(VehicleController car, RouteStage next)
    {
        var reach = MathF.Min(next.Length, ClearLookAhead);
        for (var s = 0f; s < reach; s += 1f)
        {
            var a = next.PointAt(s);
            var b = next.PointAt(MathF.Min(s + 1f, reach));
            var along = b - a;
            var length = along.Length();
            if (length < 1e-3f)
                continue;
            var side = LevelMath.RightOf(along / length) * ClearSideOffset;
            // Three rays, down the middle and along both flanks of the car.
            for (var lane = -1; lane <= 1; lane++)
            {
                if (Engine.Physics.Raycast(a + (side * lane), along, length, out var hit)
                    && hit.Collider.GameObject.Tag == ParkingLevelBuilder.HurdleTag
                    && hit.Body != car.Body)
                    return false;
            }
        }
        return true;
    }

    private void Hold(VehicleController car)
    {
        car.Input = VehicleInput.None;
        car.BrakeInput = 1f;
        _ownBrake = true;
    }

    private void ReleaseBrake(VehicleController car)
    {
        if (!_ownBrake)
            return;
        car.BrakeInput = 0f;
        _ownBrake = false;
    }

    /// <summary>The middle of the rear axle, where the tyre forces of the rear wheels act.</summary>
    private static Vector3 RearAxle(VehicleController car, Vector3 forward)
    {
        var centre = car.Body is { } body ? body.WorldCenterOfMass : car.Transform.Position;
        return car.Geometry.RearAxle(LevelMath.Flat(centre), forward);
    }
}
