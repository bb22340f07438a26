using System.Globalization;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>Saves what the window shows as a PNG.</summary>
public static class ScreenCapture
{
    /// <summary>A fresh name in the screenshots folder, e.g. <c>curbside-20250101-120000-123.png</c>.</summary>
    public static string NewShotPath(string stateDirectory, DateTime now) =>
        Path.Combine(stateDirectory, "screenshots", $"curbside-{now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}.png");

    /// <summary>
    /// Reads the frame drawn so far (call before the frame is presented) and writes it; the error
    /// says why when that fails.
    /// </summary>
    public static bool Save(string path, out string error)
    {
        error = "";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Raylib's writer says only that it failed; opening the file first finds out why.
            using (File.Open(path, FileMode.OpenOrCreate, FileAccess.Write))
            {
            }
        }
        catch (Exception e)
        {
            error = e.Message;
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // The window has no use for its alpha channel; a PNG with holes in it would show them.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            if (!Raylib.ExportImage(image, path))
            {
                error = "the image could not be written";
                return false;
            }
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
