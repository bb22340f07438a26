/*
 * Builds one headless game per entry of s_scales and warms them up together. TimeFrames then adds
 * a game sample and a bare-physics sample per frame to lists that share the scale's index. Run
 * divides each median by that of the first scale, so growth is read against a single yard. Yards
 * owns its host, its data folder and the bare copy of the physics world, which is made when timing
 * first starts, after warm-up.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;
using Curbside.Platform.Vehicles;

namespace Curbside.Bench;

/// <summary>
/// How the frame's cost grows with the scene: 1, 4 and 16 identical copies of a yard (a circling car, solid
/// props, knockable cones, moving scenery and a switched-off level's worth of objects beside it),
/// far enough apart never to meet. The three runs live side by side and are timed in interleaved
/// rounds, so a busy machine weighs on each alike. Beside each frame, a bare Aether world holding the
/// same bodies takes the same steps, to tell what the physics engine's own growth is.
/// </summary>
internal static class ScaleFigure
{
    private const int SolidProps = 60;
    private const int Cones = 6;
    private const int Movers = 10;
    private const int SwitchedOffObjects = 400;
    private const int Rounds = 15;
    private const int FramesPerRound = 100;
    private const double WarmupSeconds = 2;

    /// <summary>
    /// The first entry is the unit the others are divided by and the last is the one the returned
    /// reading reports, so the order matters.
    /// </summary>
    private static readonly int[] s_scales = [1, 4, 16];

    public static Reading Run()
    {
        var yards = s_scales.Select(static k => new Yards(k)).ToArray();
        try
        {
            var warmup = Stopwatch.StartNew();
            // The clock is checked only between full passes, so the three runs have played equally
            // many frames when warm-up ends.
            while (warmup.Elapsed.TotalSeconds < WarmupSeconds)
            {
                foreach (var y in yards)
                    y.Host.RunFrames(10);
            }
            var frames = yards.Select(static _ => new List<double>()).ToArray();
            var bare = yards.Select(static _ => new List<double>()).ToArray();
            for (var round = 0; round < Rounds; round++)
            {
                for (var i = 0; i < yards.Length; i++)
                    yards[i].TimeFrames(FramesPerRound, frames[i], bare[i]);
            }
            var unit = Stats.Median(frames[0]);
            var bareUnit = Stats.Median(bare[0]);
            var growth = new double[yards.Length];
            for (var i = 0; i < yards.Length; i++)
            {
                var p50 = Stats.Median(frames[i]);
                var bareP50 = Stats.Median(bare[i]);
                var lifecycle = yards[i].Host.Engine.Lifecycle;
                // With made-up medians of 50 µs (bare 20) at 1× and 200 µs (bare 100) at 4×, the
                // 4× row shows 4.00× for the frame, 5.00× for bare Aether, and 100 µs beyond it,
                // which is 100 / 30 = 3.33×.
                Console.WriteLine($"{s_scales[i],2}×: {lifecycle.Components.Count,6} components on {lifecycle.Objects.Count} objects; frame p50 {p50:F1} µs ({p50 / unit:F2}× the 1× frame), bare Aether p50 {bareP50:F1} µs ({bareP50 / bareUnit:F2}×), beyond it {p50 - bareP50:F1} µs ({(p50 - bareP50) / (unit - bareUnit):F2}×)");
                growth[i] = p50 / unit;
            }
            Console.WriteLine($"{Rounds} interleaved rounds of {FramesPerRound} frames each; linear growth reads 1, 4, 16");
            var ratios = string.Join(" : ", growth.Select(static g => g.ToString("F2", CultureInfo.InvariantCulture)));
            return new Reading(
                [new($"{s_scales[^1]}×", growth[^1], "× the 1× frame")],
                $"{ratios} at {string.Join(" : ", s_scales.Select(static s => $"{s}×"))}; frame p50 {unit:F1} µs at 1×, {Stats.Median(frames[^1]):F1} µs at {s_scales[^1]}×");
        }
        finally
        {
            foreach (var y in yards)
                y.Dispose();
        }
    }

    /// <summary>A headless run holding some copies of the yard.</summary>
    private sealed class Yards : IDisposable
    {
        private readonly string _dir = Path.Combine(Path.GetTempPath(), "curbside-bench", Guid.NewGuid().ToString("N"));
        private BareWorld? _bare;

        public Yards(int count)
        {
            Host = new HeadlessHost(new HostOptions { DataDirectory = _dir });
            var cars = new List<VehicleController>();
            Host.Engine.Scenes.Register("Yards", 0, e =>
            {
                // Yards fill a grid four wide, 400 apart: i = 6 lands at x = 800, z = 400. Props
                // reach at most 79 from their centre, which leaves a wide gap between neighbours.
                for (var i = 0; i < count; i++)
                    cars.Add(BuildYard(e, new Vector3(i % 4 * 400, 0, i / 4 * 400), i));
            });
            Host.LoadScene("Yards");
            Host.RunFrames(2);
            foreach (var car in cars)
            {
                // The player's controls would write the inputs back to nothing every frame.
                car.GetComponent<PlayerVehicleInput>()!.Enabled = false;
                car.Input = new VehicleInput(0.5f, 0.5f, false);
            }
        }

        public HeadlessHost Host { get; }

        public void TimeFrames(int frames, List<double> game, List<double> bare)
        {
            var engine = Host.Engine;
            // Several engines are alive in this process, so this one is made current before its
            // frames are run directly.
            engine.MakeCurrent();
            _bare ??= BareWorld.Of(engine.Physics.Simulation);
            var dt = (float)engine.Time.FixedDeltaTime;
            for (var i = 0; i < frames; i++)
            {
                // The copy takes the game's state before the frame, so both start from the same
                // poses; this happens outside both timed spans.
                _bare.Follow();
                // A frame does not always take one physics step: at 60 frames and 50 steps a
                // second, about one in six takes none. The difference in StepCount tells how many
                // the bare world must repeat.
                var steps = engine.Physics.StepCount;
                var start = Stopwatch.GetTimestamp();
                engine.RunFrame(Host.FrameDelta);
                var gameEnd = Stopwatch.GetTimestamp();
                for (var s = engine.Physics.StepCount - steps; s > 0; s--)
                    _bare.World.Step(dt);
                // This reads the clock as it is called, so it comes before the other Add, whose
                // cost would otherwise count as bare physics.
                bare.Add(Stopwatch.GetElapsedTime(gameEnd).TotalMicroseconds);
                game.Add(Stopwatch.GetElapsedTime(start, gameEnd).TotalMicroseconds);
            }
        }

        public void Dispose()
        {
            // The host goes first, so that it is finished with the folder before the folder is
            // deleted.
            Host.Dispose();
            try
            {
                Directory.Delete(_dir, recursive: true);
            }
            catch (IOException)
            {
            }
        }

        private static VehicleController BuildYard(Engine engine, Vector3 centre, int index)
        {
            // Every yard the same, so 16 of them are exactly 16 times the work of one.
            var random = new Random(7);
            var yard = new SceneObject(engine, $"Yard{index}");
            yard.Transform.Position = centre;
            for (var i = 0; i < SolidProps; i++)
            {
                var angle = i * MathF.Tau / SolidProps;
                var prop = new SceneObject(engine, $"Prop{i}", yard) { IsStatic = true };
                // Sixty props stand 6° apart, each at a whole-number radius from 40 to 79, since
                // the upper bound of Next is exclusive.
                prop.Transform.Position = centre + (new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * random.Next(40, 80));
                prop.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
                prop.AddComponent<MeshRenderer>();
            }
            for (var i = 0; i < Cones; i++)
            {
                var cone = new SceneObject(engine, $"Cone{i}", yard);
                cone.Transform.Position = centre + new Vector3(-30 + (i * 2), 0, 30);
                cone.AddComponent<PhysicsBody>().Mass = 3;
                cone.AddComponent<CircleCollider>().Radius = 0.2f;
                cone.AddComponent<MeshRenderer>().Shape = MeshShape.Cone;
            }
            for (var i = 0; i < Movers; i++)
            {
                var mover = new SceneObject(engine, $"Scenery{i}", yard);
                mover.Transform.Position = centre + new Vector3(30, 2, -30 + (i * 3));
                mover.AddComponent<Bob>();
                mover.AddComponent<MeshRenderer>();
            }
            var switchedOff = new SceneObject(engine, "Switched off", yard);
            // The parent is switched off before its children are made, so they are under an
            // inactive object from the start.
            switchedOff.SetActive(false);
            for (var i = 0; i < SwitchedOffObjects; i++)
            {
                var idle = new SceneObject(engine, $"Idle{i}", switchedOff);
                idle.AddComponent<MeshRenderer>();
                // One in four also gets a Bob, so each yard holds 400 idle renderers and 100 idle
                // movers.
                if (i % 4 == 0)
                    idle.AddComponent<Bob>();
            }
            var car = CarBuilder.BuildPlayerCar(engine, VehicleCatalogue.Cars[0], 0, Palette.Paints[0]);
            car.Transform.Position = centre;
            return car.GetComponent<VehicleController>()!;
        }
    }

    /// <summary>Scenery that moves every frame, as floating markers do.</summary>
    private sealed class Bob : Component
    {
        private Vector3 _home;

        /// <summary>
        /// The resting place is read once, after BuildYard has placed the object. Update offsets
        /// from it rather than from the current position, so the movement stays within 0.2 of home
        /// and does not drift.
        /// </summary>
        protected internal override void Start() => _home = Transform.Position;

        protected internal override void Update() =>
            Transform.Position = _home + new Vector3(0, MathF.Sin((float)Time.Time * 2f) * 0.2f, 0);
    }
}
