using System.Numerics;

namespace Curbside.Platform.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. Y is up, units are
/// metres, Euler angles are degrees. The world matrix, its inverse and the world rotation are
/// worked out when first asked for and kept until this transform or one above it changes, so
/// the many readers of a still object (the renderer, physics, drivers) share one working-out.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // Kept world values. One with a value kept always has a parent with one kept, which knows it
    // (Below), so a change clears its subtree only as deep as anything is kept.
    private Kept _kept;
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;
    private bool _invertible;
    private Quaternion _rotation;

    [Flags]
    private enum Kept : byte
    {
        None = 0,
        Matrix = 1,
        Inverse = 2,
        Rotation = 4,
        Below = 8,
    }

    internal Transform(SceneObject owner) => GameObject = owner;

    public SceneObject GameObject { get; }

    public Transform? Parent => GameObject.Parent?.Transform;

    /// <summary>Told when code moves this transform, so a physics body can follow (a teleport).</summary>
    internal Action? Moved { get; set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            WorldChanged();
            NotifyMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            WorldChanged();
            NotifyMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            WorldChanged();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(_localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Parent is { } p ? Vector3.Transform(_localPosition, p.LocalToWorld) : _localPosition;
        set
        {
            _localPosition = Parent is { } p && p.WorldToLocal(out var inv)
                ? Vector3.Transform(value, inv)
                : value;
            WorldChanged();
            NotifyMoved();
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if ((_kept & Kept.Rotation) == 0)
            {
                _rotation = Parent is { } p ? Quaternion.Normalize(p.Rotation * _localRotation) : _localRotation;
                Keep(Kept.Rotation);
            }
            return _rotation;
        }
        set
        {
            var world = Quaternion.Normalize(value);
            _localRotation = Parent is { } p ? Quaternion.Normalize(Quaternion.Inverse(p.Rotation) * world) : world;
            WorldChanged();
            NotifyMoved();
        }
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    public Vector3 LossyScale => Parent is { } p ? p.LossyScale * _localScale : _localScale;

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
        * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if ((_kept & Kept.Matrix) == 0)
            {
                _localToWorld = Parent is { } p ? LocalMatrix * p.LocalToWorld : LocalMatrix;
                Keep(Kept.Matrix);
            }
            return _localToWorld;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Both at once, so a watching body is teleported once rather than twice.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        SetFromSimulation(position, rotation);
        NotifyMoved();
    }

    /// <summary>Written by physics after a step: moves the transform without teleporting the body back.</summary>
    internal void SetFromSimulation(Vector3 position, Quaternion rotation)
    {
        var moved = Moved;
        Moved = null;
        Position = position;
        Rotation = rotation;
        Moved = moved;
    }

    /// <summary>This transform now hangs from another parent, or none.</summary>
    internal void ParentChanged() => WorldChanged();

    private bool WorldToLocal(out Matrix4x4 inverse)
    {
        if ((_kept & Kept.Inverse) == 0)
        {
            _invertible = Matrix4x4.Invert(LocalToWorld, out _worldToLocal);
            Keep(Kept.Inverse);
        }
        inverse = _worldToLocal;
        return _invertible;
    }

    private void Keep(Kept value)
    {
        if (_kept == Kept.None && Parent is { } parent)
            parent._kept |= Kept.Below;
        _kept |= value;
    }

    private void WorldChanged()
    {
        if (_kept == Kept.None)
            return;
        var below = (_kept & Kept.Below) != 0;
        _kept = Kept.None;
        if (!below)
            return;
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Transform.WorldChanged();
    }

    private void NotifyMoved() => Moved?.Invoke();
}
