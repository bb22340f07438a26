/*
 * Builds a run whose scene holds one car with a body, a collider and a controller, then steps it
 * frame by frame under a held input. The scene callback in the constructor is what sets Car, so
 * the properties that read it work only after that. Disposing ends the run.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;
using Curbside.Platform.Tests.Core;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Vehicles;

/// <summary>A plain car on an empty plane, driven by a script of inputs.</summary>
internal sealed class TestCar : IDisposable
{
    private readonly TestRun _run = new();

    public TestCar(Action<VehicleController>? tune = null)
    {
        _run.Start(e =>
        {
            var obj = new SceneObject(e, "car");
            obj.AddComponent<PhysicsBody>();
            obj.AddComponent<BoxCollider>().Size = new Vector3(1.75f, 1.4f, 4f);
            Car = obj.AddComponent<VehicleController>();
            tune?.Invoke(Car);
        });
    }

    public VehicleController Car { get; private set; } = null!;

    public Engine Engine => _run.Engine;

    public Vector3 Position => Car.Transform.Position;

    public float Heading => Car.Transform.EulerAngles.Y;

    /// <summary>Holds an input for the given seconds of game time.</summary>
    public void Drive(VehicleInput input, double seconds, Action? eachFrame = null)
    {
        // Sixty frames make a second of game time, so 1.2 seconds runs 72 frames; rounding keeps a
        // product just below a whole number from losing a frame.
        var frames = (int)Math.Round(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            Car.Input = input;
            _run.Host.RunFrames(1);
            eachFrame?.Invoke();
        }
    }

    public void Dispose() => _run.Dispose();
}
