using System.Numerics;
using Curbside.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Curbside.Platform.Physics;

/// <summary>
/// Makes its object a moving body in the ground plane: the simulation drives the object's X, Z and
/// yaw and leaves its height, pitch and roll as they are. Colliders on the object and on its
/// children form the body's shape. Setting the object's position or rotation in code teleports the
/// body. Drag is the physics engine's damping: each step, after forces, velocity is scaled by
/// max(0, 1 − drag·dt), and likewise the angular velocity with the angular drag.
/// </summary>
public sealed class PhysicsBody : Component
{
    // A frozen body stays dynamic so it keeps its contacts, but weighs so much that whatever hits it stops as at a wall.
    private const float FrozenMassFactor = 1e6f;

    private float _mass = 1f;
    private float _linearDrag;
    private float _angularDrag = 0.05f;
    private bool _isKinematic;
    private bool _freezeAll;
    private bool _passesThroughBodies;
    private Vector3 _pendingVelocity;
    private float _pendingAngularVelocity;

    // Simulation state, rebuilt on creation so a copy of a template never shares it.
    private Body? _body;
    private TransformWatch? _watch;
    private PlanePose _pose;
    private bool _massDirty;

    /// <summary>World velocity in metres per second; the height part is ignored.</summary>
    public Vector3 Velocity
    {
        get
        {
            if (_freezeAll)
                return Vector3.Zero;
            return Live is { } body ? PlaneMapping.DirectionToWorld(body.LinearVelocity) : _pendingVelocity with { Y = 0f };
        }
        set
        {
            if (!FiniteCheck.IsFinite(value))
            {
                Reject("velocity", value.ToString());
                return;
            }
            if (Live is { } body)
            {
                if (!_freezeAll)
                    body.LinearVelocity = PlaneMapping.ToPlane(value);
            }
            else
            {
                _pendingVelocity = value;
            }
        }
    }

    /// <summary>Turning speed about the up axis in degrees per second; positive turns forward towards +X.</summary>
    public float AngularVelocity
    {
        get
        {
            if (_freezeAll)
                return 0f;
            return Live is { } body ? PlaneMapping.AngularSpeedFromPlane(body.AngularVelocity) : _pendingAngularVelocity;
        }
        set
        {
            if (!float.IsFinite(value))
            {
                Reject("angular velocity", value.ToString());
                return;
            }
            if (Live is { } body)
            {
                if (!_freezeAll)
                    body.AngularVelocity = PlaneMapping.AngularSpeedToPlane(value);
            }
            else
            {
                _pendingAngularVelocity = value;
            }
        }
    }

    /// <summary>Kilograms, spread evenly over the body's solid colliders.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Reject("mass", value.ToString(), "a positive number");
                return;
            }
            _mass = value;
            _massDirty = true;
            ApplyMassNow();
        }
    }

    public float LinearDrag
    {
        get => _linearDrag;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Reject("linear drag", value.ToString(), "zero or more");
                return;
            }
            _linearDrag = value;
            if (Live is { } body)
                body.LinearDamping = value;
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Reject("angular drag", value.ToString(), "zero or more");
                return;
            }
            _angularDrag = value;
            if (Live is { } body)
                body.AngularDamping = value;
        }
    }

    /// <summary>Moved only by code (its transform) or its velocity; forces and contacts do not push it.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            if (Live is null)
                return;
            // The physics engine drops the body's contacts on a type change; touching pairs report again.
            ApplyType(_body!);
            _massDirty = true;
            ApplyMassNow();
        }
    }

    /// <summary>
    /// Freezes position and rotation on every axis: the body stops at once, forces do nothing, yet it
    /// still reports contacts. Releasing it lets it move again from rest.
    /// </summary>
    public bool FreezeAll
    {
        get => _freezeAll;
        set
        {
            if (_freezeAll == value)
                return;
            _freezeAll = value;
            if (Live is not { } body)
                return;
            if (value)
            {
                _pose = _pose with { Position = body.Position, Angle = body.Rotation };
                body.LinearVelocity = AetherVector2.Zero;
                body.AngularVelocity = 0f;
            }
            _massDirty = true;
            ApplyMassNow();
        }
    }

    /// <summary>
    /// Meets only what stands still (walls, props, triggers): other moving bodies pass through it and
    /// it through them, as a replayed ghost car must, so its run is the one that was recorded.
    /// </summary>
    public bool PassesThroughBodies
    {
        get => _passesThroughBodies;
        set
        {
            if (_passesThroughBodies == value)
                return;
            _passesThroughBodies = value;
            // Off and on again drops the body's contacts, so they are found afresh under the new rule.
            if (Live is not { Enabled: true } body)
                return;
            body.Enabled = false;
            body.Enabled = true;
        }
    }

    /// <summary>The centre of mass in world space, at the object's height.</summary>
    public Vector3 WorldCenterOfMass =>
        Live is { } body ? PlaneMapping.ToWorld(body.WorldCenter, Transform.Position.Y) : Transform.Position;

    /// <summary>Only the simulation's own body, once this component has woken.</summary>
    internal Body? AetherBody => Awoken ? _body : null;

    /// <summary>The simulation body for the public calls, created on first use once the component is awake.</summary>
    private Body? Live
    {
        get
        {
            if (!IsAlive || !Awoken)
                return null;
            if (_body is null)
                Engine.Physics.Sync();
            return _body;
        }
    }

    /// <summary>A force in newtons at the centre of mass, for the next physics step.</summary>
    public void AddForce(Vector3 force)
    {
        if (!FiniteCheck.IsFinite(force))
        {
            Reject("force", force.ToString());
            return;
        }
        if (Pushable is { } body)
            body.ApplyForce(PlaneMapping.ToPlane(force));
    }

    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint)
    {
        if (!FiniteCheck.IsFinite(force) || !FiniteCheck.IsFinite(worldPoint))
        {
            Reject("force", $"{force} at {worldPoint}");
            return;
        }
        if (Pushable is { } body)
            body.ApplyForce(PlaneMapping.ToPlane(force), PlaneMapping.ToPlane(worldPoint));
    }

    /// <summary>A torque in newton-metres about the up axis; positive turns forward towards +X.</summary>
    public void AddTorque(float torque)
    {
        if (!float.IsFinite(torque))
        {
            Reject("torque", torque.ToString());
            return;
        }
        Pushable?.ApplyTorque(PlaneMapping.TorqueToPlane(torque));
    }

    /// <summary>Velocity of a world point carried by the body, turning included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (_freezeAll)
            return Vector3.Zero;
        return Live is { } body
            ? PlaneMapping.DirectionToWorld(body.GetLinearVelocityFromWorldPoint(PlaneMapping.ToPlane(worldPoint)))
            : Velocity;
    }

    /// <summary>A world direction in the body's heading frame (+Z forward, +X right).</summary>
    public Vector3 ToLocalDirection(Vector3 worldDirection) => PlaneMapping.ToLocalDirection(worldDirection, Angle);

    public Vector3 ToWorldDirection(Vector3 localDirection) => PlaneMapping.ToWorldDirection(localDirection, Angle);

    protected internal override void Awake()
    {
        _body = null;
        _watch = new TransformWatch(OnMoved);
        Engine.Physics.Register(this);
    }

    protected internal override void OnEnable() => Engine.Physics.MarkDirty();

    protected internal override void OnDisable() => Engine.Physics.MarkDirty();

    protected internal override void OnDestroy() => Engine.Physics.Unregister();

    /// <summary>Creates the simulation body on first use and matches its type and on/off state.</summary>
    internal void SyncState(World world)
    {
        if (_body is null)
            Create(world);
        var body = _body!;
        ApplyType(body);
        var enabled = IsActiveAndEnabled;
        if (body.Enabled != enabled)
            body.Enabled = enabled;
    }

    internal void MarkMassDirty() => _massDirty = true;

    internal void ApplyMassIfDirty()
    {
        if (_massDirty && _body is not null)
            ApplyMass(_body);
    }

    /// <summary>After a step: hold a frozen body, or write the new pose to the object.</summary>
    internal void AfterStep()
    {
        if (_body is not { Enabled: true } body)
            return;
        if (_freezeAll)
        {
            Hold(body);
            return;
        }
        var position = body.Position;
        var angle = body.Rotation;
        if (position == _pose.Position && angle == _pose.Angle)
            return;
        _pose = _pose with { Position = position, Angle = angle };
        Transform.SetFromSimulation(PlaneMapping.ToWorld(position, _pose.Height), PlaneMapping.RotationOf(angle, _pose.Tilt));
    }

    /// <summary>Takes the body out of the simulation for good.</summary>
    internal void RemoveFrom(World world)
    {
        _watch?.Clear();
        if (_body is null)
            return;
        world.Remove(_body);
        _body = null;
    }

    private Body? Pushable => !_freezeAll && Live is { BodyType: BodyType.Dynamic } body ? body : null;

    private float Angle => Live is { } body ? body.Rotation : PlaneMapping.AngleFromYaw(PlaneMapping.YawOf(Transform.Rotation));

    private void Create(World world)
    {
        _pose = PlaneMapping.PoseOf(Transform);
        var body = world.CreateBody(_pose.Position, _pose.Angle, _isKinematic ? BodyType.Kinematic : BodyType.Dynamic);
        body.Tag = this;
        // Nothing sleeps: a sleeping body would miss a gate or a trigger that code moves onto it.
        body.SleepingAllowed = false;
        body.LinearDamping = _linearDrag;
        body.AngularDamping = _angularDrag;
        if (!_freezeAll)
        {
            body.LinearVelocity = PlaneMapping.ToPlane(_pendingVelocity);
            body.AngularVelocity = PlaneMapping.AngularSpeedToPlane(_pendingAngularVelocity);
        }
        _pendingVelocity = Vector3.Zero;
        _pendingAngularVelocity = 0f;
        _body = body;
        _massDirty = true;
        _watch!.Watch(GameObject, null);
    }

    private void ApplyType(Body body)
    {
        var type = _isKinematic ? BodyType.Kinematic : BodyType.Dynamic;
        if (body.BodyType != type)
        {
            body.BodyType = type;
            _massDirty = true;
        }
    }

    private void ApplyMassNow()
    {
        if (Live is { } body)
            ApplyMass(body);
    }

    /// <summary>Spreads the mass over the solid shapes so that inertia follows the shape; triggers weigh nothing.</summary>
    private void ApplyMass(Body body)
    {
        _massDirty = false;
        if (body.BodyType != BodyType.Dynamic)
            return;
        var mass = _freezeAll ? _mass * FrozenMassFactor : _mass;
        var area = 0f;
        foreach (var fixture in body.FixtureList)
        {
            if (!Collider.IsTriggerFixture(fixture))
                area += fixture.Shape.MassData.Area;
        }
        foreach (var fixture in body.FixtureList)
            fixture.Shape.Density = Collider.IsTriggerFixture(fixture) || area <= 0f ? 0f : mass / area;
        body.FixedRotation = _freezeAll;
        body.ResetMassData();
        if (area <= 0f)
            body.Mass = mass;
    }

    private void Hold(Body body)
    {
        body.LinearVelocity = AetherVector2.Zero;
        body.AngularVelocity = 0f;
        if (body.Position == _pose.Position && body.Rotation == _pose.Angle)
            return;
        var position = _pose.Position;
        body.SetTransformIgnoreContacts(ref position, _pose.Angle);
    }

    /// <summary>Code moved the object or a parent: the body jumps there, keeping its velocity.</summary>
    private void OnMoved()
    {
        if (_body is null)
            return;
        _pose = PlaneMapping.PoseOf(Transform);
        _body.SetTransform(_pose.Position, _pose.Angle);
    }

    private void Reject(string what, string value, string expected = "a finite number") =>
        FiniteCheck.Reject(this, what, value, expected);
}
