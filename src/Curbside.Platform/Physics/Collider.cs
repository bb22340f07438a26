using System.Numerics;
using Curbside.Platform.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Curbside.Platform.Physics;

/// <summary>
/// A shape in the ground plane. It belongs to the <see cref="PhysicsBody"/> on its object or the
/// nearest parent; with no body anywhere above it, it stands still on a static body of its own
/// (props, walls, triggers) that follows when code moves the object or a parent. A trigger reports
/// entries but pushes nothing.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;
    private float _friction = 0.2f;
    private float _restitution;

    // Simulation state, rebuilt on wake so a copy of a template never shares it.
    private Fixture? _fixture;
    private PhysicsBody? _host;
    private Body? _ownBody;
    private TransformWatch? _watch;
    private bool _shapeDirty;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Offset of the shape in the object's own axes, scaled with the object; height is ignored.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (!FiniteCheck.IsFinite(value))
            {
                Reject("center", value.ToString(), "a finite position");
                return;
            }
            _center = value;
            ShapeChanged();
        }
    }

    public float Friction
    {
        get => _friction;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Reject("friction", value.ToString(), "zero or more");
                return;
            }
            _friction = value;
            if (Live is { } fixture)
                fixture.Friction = value;
        }
    }

    /// <summary>Bounciness, 0 (none) to 1 (keeps all its speed).</summary>
    public float Restitution
    {
        get => _restitution;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Reject("restitution", value.ToString(), "zero or more");
                return;
            }
            _restitution = value;
            if (Live is { } fixture)
                fixture.Restitution = value;
        }
    }

    /// <summary>The body this collider moves with: on its object or the nearest parent; null for a static collider.</summary>
    public PhysicsBody? AttachedBody => IsAlive && Awoken && _fixture is not null ? _host : FindBody(requireAwake: false);

    /// <summary>The body the shape sits on right now, as the contact hooks see it.</summary>
    internal PhysicsBody? Host => _host;

    internal Fixture? Fixture => Awoken ? _fixture : null;

    /// <summary>Whether the shape on this fixture is one of our triggers.</summary>
    internal static bool IsTriggerFixture(Fixture fixture) => fixture.Tag is Collider { IsTrigger: true };

    private Fixture? Live => IsAlive ? Fixture : null;

    /// <summary>Builds the shape at the given offset and angle in its body's frame.</summary>
    internal abstract Shape CreateShape(AetherVector2 offset, float angle, Vector3 lossyScale);

    protected internal override void Awake()
    {
        _fixture = null;
        _host = null;
        _ownBody = null;
        _watch = new TransformWatch(OnMoved);
        Engine.Physics.Register(this);
    }

    protected internal override void OnEnable() => Engine.Physics.MarkDirty();

    protected internal override void OnDisable() => Engine.Physics.MarkDirty();

    protected internal override void OnDestroy() => Engine.Physics.Unregister();

    /// <summary>A size or flag changed: the shape is rebuilt before the next step or query.</summary>
    private protected void ShapeChanged()
    {
        _shapeDirty = true;
        if (Awoken && IsAlive)
            Engine.Physics.MarkDirty();
    }

    private protected void Reject(string what, string value, string expected) =>
        FiniteCheck.Reject(this, what, value, expected);

    /// <summary>Puts the shape where it belongs now: on its body, on a static body of its own, or nowhere.</summary>
    internal void Sync(World world)
    {
        if (!IsActiveAndEnabled)
        {
            Detach(world);
            return;
        }
        var host = FindBody(requireAwake: true);
        if (_fixture is not null && !_shapeDirty && host == _host)
            return;
        Detach(world);
        Attach(world, host);
    }

    /// <summary>Takes the shape out of the simulation.</summary>
    internal void Detach(World world)
    {
        _watch?.Clear();
        if (_ownBody is not null)
        {
            world.Remove(_ownBody);
            _ownBody = null;
        }
        else if (_fixture is not null && _host?.AetherBody is { } body)
        {
            body.Remove(_fixture);
            _host.MarkMassDirty();
        }
        _fixture = null;
        _host = null;
    }

    /// <summary>The body went away with the shape on it; nothing is left to remove.</summary>
    internal void ForgetBody()
    {
        _watch?.Clear();
        _fixture = null;
        _host = null;
    }

    private void Attach(World world, PhysicsBody? host)
    {
        _shapeDirty = false;
        var worldCenter = Vector3.Transform(_center, Transform.LocalToWorld);
        var yaw = PlaneMapping.YawOf(Transform.Rotation);
        Body target;
        float hostAngle;
        AetherVector2 hostPosition;
        if (host?.AetherBody is { } hostBody)
        {
            target = hostBody;
            hostPosition = hostBody.Position;
            hostAngle = hostBody.Rotation;
        }
        else
        {
            host = null;
            var pose = PlaneMapping.PoseOf(Transform);
            target = world.CreateBody(pose.Position, pose.Angle, BodyType.Static);
            target.Tag = this;
            _ownBody = target;
            hostPosition = pose.Position;
            hostAngle = pose.Angle;
        }
        var offset = PlaneMapping.ToBodySpace(worldCenter, hostPosition, hostAngle);
        var angle = PlaneMapping.AngleFromYaw(yaw) - hostAngle;
        var fixture = target.CreateFixture(CreateShape(offset, angle, Transform.LossyScale));
        fixture.Tag = this;
        fixture.Friction = _friction;
        fixture.Restitution = _restitution;
        _fixture = fixture;
        _host = host;
        host?.MarkMassDirty();
        // A static shape follows its object and every parent; a shape on a body follows the objects between it and the body.
        _watch!.Watch(GameObject, host?.GameObject);
    }

    private PhysicsBody? FindBody(bool requireAwake)
    {
        for (var obj = GameObject; obj is not null; obj = obj.Parent)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is PhysicsBody { IsAlive: true } body && (!requireAwake || body.AetherBody is not null))
                    return body;
            }
        }
        return null;
    }

    private void OnMoved()
    {
        if (_fixture is null)
            return;
        if (_ownBody is not null)
        {
            var pose = PlaneMapping.PoseOf(Transform);
            _ownBody.SetTransform(pose.Position, pose.Angle);
        }
        else
        {
            ShapeChanged();
        }
    }
}
