using System.Numerics;

namespace Curbside.Platform.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. Y is up, units are
/// metres, Euler angles are degrees.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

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
            NotifyMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            NotifyMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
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
            _localPosition = Parent is { } p && Matrix4x4.Invert(p.LocalToWorld, out var inv)
                ? Vector3.Transform(value, inv)
                : value;
            NotifyMoved();
        }
    }

    public Quaternion Rotation
    {
        get => Parent is { } p ? Quaternion.Normalize(p.Rotation * _localRotation) : _localRotation;
        set
        {
            var world = Quaternion.Normalize(value);
            _localRotation = Parent is { } p ? Quaternion.Normalize(Quaternion.Inverse(p.Rotation) * world) : world;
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

    public Matrix4x4 LocalToWorld => Parent is { } p ? LocalMatrix * p.LocalToWorld : LocalMatrix;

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

    private void NotifyMoved() => Moved?.Invoke();
}
