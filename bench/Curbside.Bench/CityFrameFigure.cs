using System.Diagnostics;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Ui;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// A held frame of city level 3 at rush hour against a held frame of parking level 17, each drawn
/// whole (scene, vignette, UI) by the game's renderers in the same window, uncapped, in interleaved
/// rounds. Beside the times: the mesh draws and vertices sent to the GPU, and those of the objects
/// inside the view, which is what a renderer that culls perfectly per object would send. Run it under xvfb-run.
/// </summary>
internal static class CityFrameFigure
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Rounds = 21;
    private const int FramesPerRound = 20;

    public static Reading Run()
    {
        if (!Display.Present)
            return Display.Absent;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Curbside bench");
        if (!Raylib.IsWindowReady())
            return Reading.NotRun("no window (run under xvfb-run)");
        try
        {
            using var city = new Held(HeldScene.City(3, seconds: 12));
            using var parking = new Held(HeldScene.Parking(17));
            for (var i = 0; i < 60; i++)
            {
                city.Frame();
                parking.Frame();
            }
            var cityTimes = new List<double>();
            var parkingTimes = new List<double>();
            for (var round = 0; round < Rounds; round++)
            {
                // Alternating which goes first keeps a slow spell of the machine from landing on one side.
                var cityFirst = round % 2 == 0;
                (cityFirst ? cityTimes : parkingTimes).Add((cityFirst ? city : parking).Round());
                (cityFirst ? parkingTimes : cityTimes).Add((cityFirst ? parking : city).Round());
            }
            var (c, p) = (Stats.Median(cityTimes), Stats.Median(parkingTimes));
            Console.WriteLine($"{Width}x{Height}, uncapped; LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "(unset)"}; {Rounds} interleaved rounds of {FramesPerRound} frames, medians");
            var cityCount = city.Count();
            var parkingCount = parking.Count();
            Console.WriteLine($"city 3: {c:F3} ms/frame; {cityCount}");
            Console.WriteLine($"parking 17: {p:F3} ms/frame; {parkingCount}");
            return new Reading(
                [new("frame", c / p, "×"), new("vertices sent", cityCount.VertexRatio, "× those in view")],
                $"city 3 {c:F2} ms, parking 17 {p:F2} ms; the city sends {cityCount.Draws} draws and {cityCount.Vertices} vertices of the {cityCount.VerticesInView} inside the view");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>A scene kept still, with the window's renderers of its own.</summary>
    private sealed class Held : IDisposable
    {
        private readonly HeldScene _scene;
        private readonly Engine _engine;
        private readonly SceneRenderer _renderer;
        private readonly VignettePainter _vignette = new();
        private readonly UiRenderer _ui;

        public Held(HeldScene scene)
        {
            (_scene, _engine) = (scene, scene.Engine);
            _renderer = new SceneRenderer(_engine.Log);
            _ui = new UiRenderer(_engine.Log);
        }

        public void Frame()
        {
            _engine.MakeCurrent();
            Raylib.BeginDrawing();
            _renderer.Draw(_engine, Width, Height);
            _vignette.Draw(_engine, Width, Height);
            _ui.Draw(_engine);
            Raylib.EndDrawing();
        }

        public double Round()
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < FramesPerRound; i++)
                Frame();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds / FramesPerRound;
        }

        /// <summary>What one frame sends, and what lies inside its view.</summary>
        public DrawCount Count()
        {
            var frame = new RecordedFrame();
            _renderer.Recording = frame;
            Frame();
            _renderer.Recording = null;
            long vertices = 0;
            foreach (var d in frame.Draws)
                vertices += (long)d.Part.VertexCount * d.Copies;
            var view = ViewFrustum.Looking(frame.Camera.Position, frame.Camera.Target, frame.Camera.Up, frame.Camera.FovY, (float)Width / Height, frame.Near, frame.Far);
            var (inView, inViewVertices) = (0, 0L);
            foreach (var r in _engine.Renderers.Meshes)
            {
                if ((r.Shape == MeshShape.Custom ? r.Mesh : PrimitiveMeshes.Shared(r.Shape)) is not { } mesh)
                    continue;
                var local = WorldBounds.Of(mesh.Vertices);
                if (!view.Sees(WorldBounds.Of(r.Transform.LocalToWorld, local.Min, local.Max)))
                    continue;
                inView++;
                inViewVertices += mesh.Vertices.Length;
            }
            return new DrawCount(frame.Draws.Count, vertices, inView, inViewVertices);
        }

        public void Dispose()
        {
            _ui.Dispose();
            _vignette.Dispose();
            _renderer.Dispose();
            _scene.Dispose();
        }
    }

    private readonly record struct DrawCount(int Draws, long Vertices, int DrawsInView, long VerticesInView)
    {
        public double VertexRatio => (double)Vertices / Math.Max(1, VerticesInView);

        public override string ToString() =>
            $"{Draws} mesh draws and {Vertices} vertices submitted; {DrawsInView} renderers and {VerticesInView} vertices inside the view";
    }
}
