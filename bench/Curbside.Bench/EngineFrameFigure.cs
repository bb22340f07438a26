/*
 * Measures how fast the engine runs a synthetic scene without a window, and how much managed
 * memory each frame allocates. Run registers Build as the "Bench" scene's builder, loads that
 * scene, plays warm-up frames, then times a longer stretch on the same host. Build fills the scene
 * with static props carrying Spinner and bodies pushed by Driver, so the timed frames include
 * per-frame updates as well as physics steps. The judged number is frames per second; bytes per
 * frame travel along as details.
 */
using System.Diagnostics;
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Physics;

namespace Curbside.Bench;

/// <summary>
/// Headless frames per second on a scene of 1,000 objects of which 200 are moving bodies, and the
/// managed bytes allocated per frame once warmed up.
/// </summary>
internal static class EngineFrameFigure
{
    /// <summary>
    /// The total includes the movers, so Build makes 1000 - 200 = 800 static props.
    /// </summary>
    private const int Objects = 1000;
    private const int MovingBodies = 200;
    /// <summary>
    /// Played before the clock and the allocation counter are read, so start-up work such as JIT
    /// compilation stays mostly out of the result.
    /// </summary>
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 3000;

    public static Reading Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "curbside-bench", Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(new HostOptions { DataDirectory = dir });
        host.Engine.Scenes.Register("Bench", 0, Build);
        host.LoadScene("Bench");
        host.RunFrames(WarmupFrames);

        // This counter covers the calling thread only. It is read before the Stopwatch is created,
        // so that one small object is counted too, but spread over 3,000 frames it vanishes at the
        // one decimal shown.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.RunFrames(MeasuredFrames);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        // With 3,000 frames in 1.5 s this gives 2,000 frames/s, and the frame time printed below
        // is 0.500 ms.
        var fps = MeasuredFrames / clock.Elapsed.TotalSeconds;
        var bytesPerFrame = (double)allocated / MeasuredFrames;
        Console.WriteLine($"objects: {Objects}, moving bodies: {MovingBodies}, frames: {MeasuredFrames}");
        Console.WriteLine($"frame time: {clock.Elapsed.TotalMilliseconds / MeasuredFrames:F3} ms");
        Console.WriteLine($"allocated per frame: {bytesPerFrame:F1} bytes");
        // Clean-up is best effort: an IOException here must not cost the reading already taken.
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
        return new Reading([new("", fps, " frames/s", 0)], $"{bytesPerFrame:F1} B/frame");
    }

    private static void Build(Engine engine)
    {
        // A fixed seed gives the same sequence of positions on each run with the same runtime, so
        // readings compare like with like.
        var random = new Random(7);
        for (var i = 0; i < Objects - MovingBodies; i++)
        {
            var prop = new SceneObject(engine, $"prop{i}") { IsStatic = true };
            prop.Transform.Position = new Vector3(random.Next(-200, 200), 0, random.Next(-200, 200));
            // Every fourth prop gets a collider: 200 of the 800.
            if (i % 4 == 0)
                prop.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
            prop.AddComponent<Spinner>();
        }
        for (var i = 0; i < MovingBodies; i++)
        {
            var mover = new SceneObject(engine, $"mover{i}");
            // Lays the movers out 20 to a row, 8 units apart, in 10 rows. Mover 37 is column 17,
            // row 1, so x = 17 * 8 - 80 = 56 and z = 1 * 8 - 40 = -32.
            mover.Transform.Position = new Vector3((i % 20 * 8) - 80, 0, (i / 20 * 8) - 40);
            var body = mover.AddComponent<PhysicsBody>();
            body.Mass = 1000;
            mover.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.5f, 4.2f);
            mover.AddComponent<Driver>();
        }
    }

    /// <summary>A typical light per-frame component.</summary>
    private sealed class Spinner : Component
    {
        private float _angle;

        protected internal override void Update() => _angle += (float)Time.DeltaTime;
    }

    /// <summary>Pushes its body around in circles, as traffic would.</summary>
    private sealed class Driver : Component
    {
        private PhysicsBody? _body;

        /// <summary>
        /// Looks the body up once instead of on each physics step. Build adds the PhysicsBody
        /// before the Driver; without one, FixedUpdate does nothing.
        /// </summary>
        protected internal override void Start() => _body = GetComponent<PhysicsBody>();

        protected internal override void FixedUpdate()
        {
            if (_body is null)
                return;
            // The push follows the current heading while the constant torque keeps turning it,
            // which bends the path.
            _body.AddForce(Transform.Forward * 4000f);
            _body.AddTorque(800f);
        }
    }
}
