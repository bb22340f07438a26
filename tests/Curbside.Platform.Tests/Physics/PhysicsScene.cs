using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Physics;

namespace Curbside.Platform.Tests.Physics;

/// <summary>A real engine in a fresh temp folder with helpers to place cars and walls on the ground.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly TempFolder _folder = new();

    public PhysicsScene()
    {
        Engine = new Engine(new HostOptions { DataDirectory = _folder.Path });
        Engine.MakeCurrent();
    }

    public Engine Engine { get; }

    public PhysicsWorld Physics => Engine.Physics;

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>A 2 m wide, 4 m long car body with its box on the same object.</summary>
    public PhysicsBody Car(string name, Vector3 position, float yawDegrees = 0f)
    {
        var obj = new SceneObject(Engine, name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = Yaw(yawDegrees);
        var body = obj.AddComponent<PhysicsBody>();
        obj.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 4f);
        return body;
    }

    /// <summary>A static box with no body: a wall, a prop, or with <paramref name="trigger"/> a zone.</summary>
    public BoxCollider Wall(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var obj = new SceneObject(Engine, name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A wall across the X axis at <paramref name="x"/>: 1 m thick, 20 m wide.</summary>
    public BoxCollider WallAcrossX(string name, float x, bool trigger = false) =>
        Wall(name, new Vector3(x, 0f, 0f), new Vector3(1f, 2f, 20f), trigger);

    public static T Add<T>(Component on) where T : Component, new() => on.GameObject.AddComponent<T>();

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            Engine.RunFrame(FrameSeconds);
    }

    /// <summary>Whole seconds at 60 frames a second: 50 physics steps each.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Round(seconds * 60));

    public void Dispose()
    {
        Engine.Dispose();
        _folder.Dispose();
    }
}
