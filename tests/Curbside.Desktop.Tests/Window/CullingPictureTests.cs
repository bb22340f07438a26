using Curbside.Desktop.Rendering;
using Curbside.Game;
using Curbside.Game.Scenes;
using Raylib_cs;

namespace Curbside.Desktop.Tests.Window;

/// <summary>
/// Leaving out what lies outside the view changes nothing on screen: a held frame of a city level,
/// drawn in a window of this process on a virtual display of its own, is the same to the pixel with
/// culling on and off, while fewer draws are sent with it on; and laying the walls' depth down
/// before they are lit changes nothing either.
/// </summary>
[Collection(GameProcess.Collection)]
public class CullingPictureTests
{
    private const int Width = 1280;
    private const int Height = 720;

    [XvfbTheory]
    [InlineData(3, 12.0)] // rush hour at dusk, the traffic out
    [InlineData(5, 25.0)] // by night, lit windows and lamps
    public void A_held_city_frame_is_the_same_culled_and_drawn_whole(int level, double seconds)
    {
        using var display = VirtualDisplay.Start();
        using var onDisplay = NativeEnvironment.Set("DISPLAY", display.Name);
        using var run = new TestHost(CurbsideGame.Register);
        CurbsideGame.Start(run.Engine, new StartOptions { Scene = DrivingScene.Name, Level = level, Autopilot = true });
        run.Host.RunSeconds(seconds);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Curbside culling test");
        try
        {
            Assert.True(Raylib.IsWindowReady(), "no window on the virtual display");
            using var renderer = new SceneRenderer(run.Engine.Log);
            // The first frames upload the meshes and textures.
            for (var i = 0; i < 3; i++)
                Shot(renderer, run, culling: true).Dispose();

            using var culled = Shot(renderer, run, culling: true);
            using var whole = Shot(renderer, run, culling: false);
            using var litOnly = Shot(renderer, run, culling: true, depthFirst: false);

            Assert.True(culled.Draws < whole.Draws, $"culling sent {culled.Draws} draws of {whole.Draws}");
            Assert.Equal(0, culled.Differences(whole));
            Assert.True(litOnly.Draws < culled.Draws, $"the depth pass added no draws ({culled.Draws} against {litOnly.Draws})");
            Assert.Equal(0, culled.Differences(litOnly));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static Picture Shot(SceneRenderer renderer, TestHost run, bool culling, bool depthFirst = true)
    {
        var frame = new RecordedFrame();
        (renderer.Culling, renderer.DepthFirst, renderer.Recording) = (culling, depthFirst, frame);
        Raylib.BeginDrawing();
        renderer.Draw(run.Engine, Width, Height);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        renderer.Recording = null;
        return new Picture(image, frame.Draws.Count);
    }

    private sealed class Picture(Image image, int draws) : IDisposable
    {
        public int Draws { get; } = draws;

        public unsafe int Differences(Picture other)
        {
            var a = (uint*)image.Data;
            var b = (uint*)other.Image.Data;
            var differing = 0;
            for (var i = 0; i < image.Width * image.Height; i++)
            {
                if (a[i] != b[i])
                    differing++;
            }
            return differing;
        }

        private Image Image => image;

        public void Dispose() => Raylib.UnloadImage(image);
    }
}
