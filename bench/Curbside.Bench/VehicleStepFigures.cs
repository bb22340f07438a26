/*
 * Times two kinds of step on one shared rig of cars: FullStep runs the vehicle hooks, physics and
 * contact delivery, while BareStep advances only the simulation. Ratio alternates batches of both
 * and divides the totals; Allocations counts the bytes of full steps alone. Both kinds move the
 * same bodies, so each batch carries on from where the previous one left them.
 */
using System.Diagnostics;
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Platform.Hosting;
using Curbside.Platform.Vehicles;

namespace Curbside.Bench;

/// <summary>
/// What the vehicle layer costs on top of the physics engine: 50 cars driving, one step of the
/// vehicle hooks plus our physics step, against the physics engine's bare step of the same bodies.
/// </summary>
internal static class VehicleStepFigures
{
    private const int Cars = 50;
    private const int Rounds = 20;
    private const int StepsPerRound = 200;

    public static Reading Ratio()
    {
        using var rig = new Rig();
        // Let the JIT settle on optimised code for both paths before timing either.
        for (var i = 0; i < 3000; i++)
        {
            rig.FullStep();
            rig.BareStep();
        }
        double full = 0, bare = 0;
        for (var round = 0; round < Rounds; round++)
        {
            full += rig.Time(rig.FullStep);
            bare += rig.Time(rig.BareStep);
        }
        var ratio = full / bare;
        Console.WriteLine($"cars: {Cars}, steps: {Rounds * StepsPerRound} of each kind, interleaved");
        // The totals are seconds over 4000 steps, so a total of 0.8 s prints as 0.2000 ms/step.
        Console.WriteLine($"vehicle layer + physics: {full / (Rounds * StepsPerRound) * 1000:F4} ms/step");
        Console.WriteLine($"bare physics engine:     {bare / (Rounds * StepsPerRound) * 1000:F4} ms/step");
        return new Reading([new("", ratio, "×")], "bare Aether");
    }

    public static Reading Allocations()
    {
        using var rig = new Rig();
        // These steps are left uncounted, so that first-use allocations do not weigh on the
        // average.
        for (var i = 0; i < 500; i++)
            rig.FullStep();
        var before = GC.GetAllocatedBytesForCurrentThread();
        const int steps = 5000;
        for (var i = 0; i < steps; i++)
            rig.FullStep();
        // The counter covers only the current thread. The cast keeps fractions: 300 bytes over
        // 5000 steps reads 0.06, not 0.
        var perStep = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / steps;
        Console.WriteLine($"cars: {Cars}, steps measured: {steps}");
        return new Reading([new("", perStep, " B/step", 1)]);
    }

    /// <summary>Fifty cars circling with throttle and a little steer, far enough apart never to touch.</summary>
    private sealed class Rig : IDisposable
    {
        private readonly string _dir = Path.Combine(Path.GetTempPath(), "curbside-bench", Guid.NewGuid().ToString("N"));
        private readonly HeadlessHost _host;
        private readonly List<VehicleController> _cars = [];
        private readonly float _dt;

        public Rig()
        {
            _host = new HeadlessHost(new HostOptions { DataDirectory = _dir });
            _host.Engine.Scenes.Register("Cars", 0, e =>
            {
                for (var i = 0; i < Cars; i++)
                {
                    var model = VehicleCatalogue.Cars[i % VehicleCatalogue.Cars.Count];
                    var car = CarBuilder.BuildPlayerCar(e, model, i % VehicleCatalogue.Cars.Count, Palette.Paints[i % 8]);
                    // Ten cars to a row, 200 apart both ways: i = 27 stands at x = 400, z = -100.
                    car.Transform.Position = new Vector3((i % 10 * 200) - 1000, 0, (i / 10 * 200) - 500);
                    _cars.Add(car.GetComponent<VehicleController>()!);
                }
            });
            _host.LoadScene("Cars");
            _host.RunFrames(2);
            _dt = (float)_host.Engine.Time.FixedDeltaTime;
            // Set after the last RunFrames call, because the player's controls rewrite the inputs
            // every frame and the steps below run no whole frames. Even and odd cars steer
            // opposite ways.
            for (var i = 0; i < _cars.Count; i++)
                _cars[i].Input = new VehicleInput(0.6f, i % 2 == 0 ? 0.4f : -0.3f, false);
        }

        /// <summary>
        /// The hooks run before the physics step, so the step acts on what they have just applied;
        /// contacts are delivered once it has produced them.
        /// </summary>
        public void FullStep()
        {
            var engine = _host.Engine;
            engine.Lifecycle.RunFixedUpdates();
            engine.Physics.Step(_dt);
            engine.Physics.DeliverContacts();
        }

        public void BareStep() => _host.Engine.Physics.StepSimulationOnly(_dt);

        /// <summary>
        /// Returns the seconds for a whole batch, so reading the clock costs next to nothing per
        /// step.
        /// </summary>
        public double Time(Action step)
        {
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < StepsPerRound; i++)
                step();
            return clock.Elapsed.TotalSeconds;
        }

        public void Dispose()
        {
            _host.Dispose();
            try
            {
                Directory.Delete(_dir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
