using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// The least a Raylib program does to show a frame: opens a window like the game's, clears it,
/// saves the frame as a PNG and closes. The start-up figure times it against the game.
/// </summary>
internal static class BareFrame
{
    public const string SavedLine = "saved";

    public static int Run(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "Curbside bench");
        if (!Raylib.IsWindowReady())
            return 1;
        try
        {
            // Three frames, as the game presents two before it saves the third.
            for (var frame = 0; frame < 3; frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.SkyBlue);
                if (frame == 2)
                {
                    Rlgl.DrawRenderBatchActive();
                    var image = Raylib.LoadImageFromScreen();
                    Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
                    var saved = Raylib.ExportImage(image, path);
                    Raylib.UnloadImage(image);
                    if (!saved)
                        return 1;
                    Console.WriteLine(SavedLine);
                }
                Raylib.EndDrawing();
            }
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
