/*
 * Times the game's renderer against a bare replay of its own output and reports the ratio for each
 * level. For every level, Ratio holds a scene still, records one frame of it, builds a BareReplay
 * from that recording, warms both sides up, compares their pictures and then times them in turns.
 * Frame wraps a draw in Raylib's begin and end calls, and Round averages a run of such frames.
 * Everything runs on the one window opened at the start, and without a display or window the
 * result is a reading marked as not run.
 */
using System.Diagnostics;
using Curbside.Desktop.Rendering;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// The game's renderer drawing a parking level (1 and 17) against bare Raylib drawing the frame the
/// renderer recorded, in the same window, uncapped, in interleaved rounds. Run it under xvfb-run.
/// </summary>
internal static class DrawFigures
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Rounds = 21;
    private const int FramesPerRound = 30;

    private static readonly int[] s_levels = [1, 17];

    public static Reading Ratio()
    {
        if (!Display.Present)
            return Display.Absent;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Curbside bench");
        if (!Raylib.IsWindowReady())
            return Reading.NotRun("the window did not open");
        try
        {
            Console.WriteLine($"{Width}x{Height}, uncapped; LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "(unset)"}; {Rounds} interleaved rounds of {FramesPerRound} frames, medians");
            var values = new List<Measure>();
            var details = new List<string>();
            foreach (var level in s_levels)
            {
                // These are disposed at the end of each pass, the replay first and the scene last,
                // so their GPU resources go before the finally block closes the window.
                using var scene = HeldScene.Parking(level);
                using var renderer = new SceneRenderer(scene.Engine.Log);
                var frame = new RecordedFrame();
                renderer.Recording = frame;
                Frame(() => renderer.Draw(scene.Engine, Width, Height));
                // Recording stops after one frame, so the timed frames don't pay for it and the
                // replay's list stays fixed.
                renderer.Recording = null;
                using var bare = new BareReplay(frame);

                void Game() => renderer.Draw(scene.Engine, Width, Height);
                void Bare() => bare.Draw(Width, Height);
                // Sixty untimed frames a side keep first-use costs, such as JIT compilation, out
                // of the rounds.
                for (var i = 0; i < 60; i++)
                {
                    Frame(Game);
                    Frame(Bare);
                }
                var differing = DifferingPixels(Game, Bare);
                var game = new List<double>();
                var plain = new List<double>();
                for (var round = 0; round < Rounds; round++)
                {
                    // Alternating which goes first keeps a slow spell of the machine from landing on one side.
                    var gameFirst = round % 2 == 0;
                    (gameFirst ? game : plain).Add(Round(gameFirst ? Game : Bare));
                    (gameFirst ? plain : game).Add(Round(gameFirst ? Bare : Game));
                }
                var (g, b) = (Stats.Median(game), Stats.Median(plain));
                Console.WriteLine($"level {level}: {frame.Draws.Count} mesh draws, {differing} pixels differ between the two pictures; renderer {g:F3} ms/frame, bare Raylib {b:F3} ms/frame, ratio {g / b:F2}");
                // Above 1 the renderer is the slower side: 3 ms against 2 ms gives 1.5×.
                values.Add(new($"level {level}", g / b, "×"));
                details.Add($"level {level} {g:F3} vs {b:F3} ms, {differing} pixels differ");
            }
            return new Reading(values, $"bare Raylib; {string.Join(", ", details)}");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>How many pixels of the two pictures differ, to show the bare side draws the same frame.</summary>
    private static unsafe int DifferingPixels(Action first, Action second)
    {
        Image Shot(Action draw)
        {
            Raylib.BeginDrawing();
            draw();
            // Raylib batches some shapes, the sky gradient among them; this flushes them to the
            // framebuffer before it is read back.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            return image;
        }
        var a = Shot(first);
        var b = Shot(second);
        try
        {
            var pa = (byte*)a.Data;
            var pb = (byte*)b.Data;
            var differing = 0;
            for (var i = 0; i < a.Width * a.Height; i++)
            {
                // The screen image has four bytes a pixel, so one uint comparison covers all
                // channels, and a difference of one step in one channel counts the pixel.
                if (*(uint*)(pa + (i * 4)) != *(uint*)(pb + (i * 4)))
                    differing++;
            }
            return differing;
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }

    /// <summary>
    /// Returns mean milliseconds per frame: 30 frames in 60 ms give 2. Timing a run rather than
    /// single frames evens out jitter, and the caller takes the median over the rounds.
    /// </summary>
    private static double Round(Action draw)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < FramesPerRound; i++)
            Frame(draw);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / FramesPerRound;
    }

    private static void Frame(Action draw)
    {
        Raylib.BeginDrawing();
        draw();
        Raylib.EndDrawing();
    }
}
