using Raylib_cs;

namespace Curbside.BareFrame;

/// <summary>
/// The least a Raylib program does to show a frame: opens a window like the game's, clears it,
/// saves the frame as a PNG and closes. The start-up and memory figures run it beside the game,
/// published the same way. Usage: curbside-bare PNG [SECONDS]; with SECONDS it keeps drawing at
/// 60 frames a second for that long before it saves, as the game does in a held run.
/// </summary>
internal static class BareFrame
{
    public const string SavedLine = "saved";

    public static int Main(string[] args)
    {
        if (args.Length is < 1 or > 2 || (args.Length == 2 && !double.TryParse(args[1], out _)))
        {
            Console.Error.WriteLine("usage: curbside-bare PNG [SECONDS]");
            return 2;
        }
        var hold = args.Length == 2 ? double.Parse(args[1]) : 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "Curbside bench");
        if (!Raylib.IsWindowReady())
            return 1;
        if (hold > 0)
            Raylib.SetTargetFPS(60);
        try
        {
            // At least three frames, as the game presents two before it saves the third.
            for (var frame = 0; ; frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.SkyBlue);
                if (frame >= 2 && Raylib.GetTime() >= hold)
                {
                    Rlgl.DrawRenderBatchActive();
                    var saved = Save(args[0]);
                    Raylib.EndDrawing();
                    if (!saved)
                        return 1;
                    Console.WriteLine(SavedLine);
                    return 0;
                }
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static bool Save(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return saved;
    }
}
