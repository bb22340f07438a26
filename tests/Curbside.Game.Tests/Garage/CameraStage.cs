using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Input;
using Curbside.Platform.Rendering;

namespace Curbside.Game.Tests.Garage;

/// <summary>A bare scene for one showroom camera: a camera 5 m behind a target at the origin, looking at it.</summary>
internal sealed class CameraStage : IDisposable
{
    private readonly TestHost _run = new();

    public CameraStage(Action<SceneObject, Transform> fit, Vector3? cameraAt = null)
    {
        _run.Start("Stage", engine =>
        {
            Target = new SceneObject(engine, "Target").Transform;
            Camera = new SceneObject(engine, "Camera");
            Camera.AddComponent<Camera>();
            Camera.Transform.Position = cameraAt ?? new Vector3(0, 0, -5);
            fit(Camera, Target);
        });
        Host.RunFrames(1);
    }

    public HeadlessHost Host => _run.Host;

    public SceneObject Camera { get; private set; } = null!;

    public Transform Target { get; private set; } = null!;

    public float FieldOfView => Camera.GetComponent<Camera>()!.FieldOfView;

    public float Yaw => Camera.Transform.EulerAngles.Y;

    /// <summary>Puts fingers down where given (none lifts them all) for the next frames.</summary>
    public void Fingers(params Vector2[] at) => Host.Engine.Input.SetTouches([.. at.Select((p, i) => new TouchPoint(i, p))]);

    /// <summary>One finger dragged by this many pixels each frame for a number of frames.</summary>
    public void Swipe(Vector2 perFrame, int frames, Vector2? from = null)
    {
        var at = from ?? new Vector2(600, 400);
        Fingers(at);
        Host.RunFrames(1);
        for (var k = 0; k < frames; k++)
        {
            at += perFrame;
            Fingers(at);
            Host.RunFrames(1);
        }
    }

    public void Dispose() => _run.Dispose();
}
